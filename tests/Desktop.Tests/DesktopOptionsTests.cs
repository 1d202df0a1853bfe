/*
 * Checks how a command line and environment variables become DesktopOptions, and how MachineDevice
 * arrives at the device figures. The parser receives its environment as a lookup function, so the
 * tests supply variables without changing those of the process. Most tests go through the local
 * Parse helper, while those about device variables pass their own lookup. Accepted input is
 * compared property by property, and refused input by the message of the DesktopOptionsException.
 */
namespace Desktop.Tests;

public sealed class DesktopOptionsTests
{
    /// <summary>
    /// Any name besides these two reads as null, so variables set on the test machine cannot reach
    /// the parser through this lookup, and the device figures stay unset.
    /// </summary>
    private static DesktopOptions Parse(string[] args, string? xdgDataHome = null)
        => DesktopOptions.Parse(args, name => name switch
        {
            "HOME" => "/home/player",
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        });

    [Fact]
    public void Window_options_are_read_with_a_separate_or_an_inline_value()
    {
        // Both spellings are mixed on one line. The upper-case .PNG shows that the extension check
        // ignores case, and --ab takes a negative number where --level stops at 0.
        var options = Parse(["--frames", "60", "--screenshot=/tmp/out/shot.PNG", "--data-dir", "/tmp/fresh",
            "--ab=-3", "--level", "0", "--scene", "ui-check", "--seed", "42"]);

        Assert.Equal(60, options.Frames);
        Assert.Equal("/tmp/out/shot.PNG", options.ScreenshotPath);
        Assert.Equal("/tmp/fresh", options.DataDir);
        // The log path has no option of its own here; it follows from the data folder.
        Assert.Equal("/tmp/fresh/Tidyland.log", options.LogPath);
        // The --ab value is stored among the remote values under its key, not in a property of its
        // own.
        Assert.Equal(-3, options.RemoteInts[DesktopOptions.AbRemoteKey]);
        Assert.Equal(0, options.Level);
        Assert.Equal("ui-check", options.Scene);
        Assert.Equal(42, options.Seed);
        Assert.False(options.Headless);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void Nothing_given_means_an_endless_window_with_no_remote_values()
    {
        var options = Parse([]);

        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Empty(options.RemoteInts);
        Assert.Null(options.Seed);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Device_figures_in_the_environment_replace_the_machines_and_the_rest_stay_unset()
    {
        // The spaces around 4 must be ignored, and the two variables answered with null must stay
        // null in the result, not become 0.
        var options = DesktopOptions.Parse([], name => name switch
        {
            DeviceOverrides.ProcessorMHzVariable => "2000",
            DeviceOverrides.ProcessorCountVariable => " 4 ",
            _ => null,
        });

        Assert.Equal(new DeviceOverrides(2000, 4, null, null), options.Device);
        Assert.Equal(DeviceOverrides.None, Parse([]).Device);
        // All four figures are overridden, so the expected value does not depend on the machine
        // running the test.
        Assert.Equal(new Engine.DeviceInfo(2000, 4, 512, 3000), MachineDevice.Read(new DeviceOverrides(2000, 4, 512, 3000)));
    }

    [Theory]
    [InlineData("fast")]
    [InlineData("0")]
    [InlineData("-2000")]
    [InlineData("2.4")]
    public void A_device_figure_that_is_not_a_positive_whole_number_is_refused_by_name(string text)
    {
        // Only the processor frequency is set, so the error can come from no other variable.
        var error = Assert.Throws<DesktopOptionsException>(() => DesktopOptions.Parse([], name => name == DeviceOverrides.ProcessorMHzVariable ? text : null));

        Assert.Equal($"TIDYLAND_PROCESSOR_MHZ must be a positive whole number, not '{text}'.", error.Message);
    }

    /// <summary>
    /// The kernel figure is in kHz, so 2600000 gives 2600 and wins over the 1800 in cpuinfo. When
    /// it is null or unreadable, the first "cpu MHz" line counts: 2445.414 gives 2445 and the later
    /// 1200 is ignored. With neither, the result is null.
    /// </summary>
    [Theory]
    [InlineData("2600000\n", "cpu MHz\t\t: 1800.000", 2600)]
    [InlineData(null, "model name\t: x\ncpu MHz\t\t: 2445.414\ncpu MHz\t\t: 1200.000", 2445)]
    [InlineData("garbage", "cpu MHz : 3100.5", 3100)]
    [InlineData(null, "processor\t: 0", null)]
    public void The_processor_frequency_is_the_kernels_maximum_else_the_first_cpuinfo_figure(string? maxKHz, string cpuInfo, int? expected)
        => Assert.Equal(expected, MachineDevice.ParseProcessorMHz(maxKHz, cpuInfo.Split('\n')));

    [Fact]
    public void Render_quality_and_the_benchmark_are_read()
    {
        var options = Parse(["--quality", "0", "--bench-frames", "300", "--scene", "demo-world"]);

        Assert.Equal(0, options.Quality);
        Assert.Equal(300, options.BenchFrames);
        // Quality left out stays null, which keeps it distinct from the valid lowest value 0.
        Assert.Null(Parse([]).Quality);
    }

    [Fact]
    public void Headless_run_and_relative_paths()
    {
        var options = Parse(["--headless", "--frames", "5", "--data-dir", "save"]);

        Assert.True(options.Headless);
        Assert.Equal(5, options.Frames);
        // A relative folder is resolved against the current directory, so the option holds a full
        // path.
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "save"), options.DataDir);
    }

    /// <summary>
    /// A relative XDG_DATA_HOME is treated like a missing one, and the folder then falls back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/player/.local/share/Tidyland")]
    [InlineData("/data/xdg", "/data/xdg/Tidyland")]
    [InlineData("relative/xdg", "/home/player/.local/share/Tidyland")]
    public void Data_folder_defaults_to_the_xdg_data_home(string? xdgDataHome, string expected)
        => Assert.Equal(expected, Parse([], xdgDataHome).DataDir);

    /// <summary>
    /// On its own "nope" would be refused as a frame count, so the help flag must take effect even
    /// though it comes after the bad value.
    /// </summary>
    [Fact]
    public void Help_wins_over_anything_else_on_the_line()
        => Assert.True(Parse(["--frames", "nope", "-h"]).ShowHelp);

    /// <summary>
    /// Each expected text is a fragment of the message. A following option is not taken as a value,
    /// so "--frames --headless" lacks one, yet "-1" is taken and reaches the range check.
    /// 99999999999 exceeds the int maximum of 2147483647 and is reported as not being a whole
    /// number. The later cases combine options that are valid alone but conflict or need another.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames must be 1 or more")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--headless" }, "--frames needs a value")]
    [InlineData(new[] { "--level", "-1" }, "--level must be 0 or more")]
    [InlineData(new[] { "--ab", "1.5" }, "--ab needs a whole number")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "--screenshot", "/tmp/shot.jpg" }, "--screenshot must name a .png file")]
    [InlineData(new[] { "--scene", " " }, "--scene needs a non-empty value")]
    [InlineData(new[] { "--scene", "nosuch" }, "--scene: there is no scene 'nosuch'; the scenes are demo-world, demo-world-plain, ui-check, ad-check, ")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a non-empty value")]
    [InlineData(new[] { "--headless=yes", "--frames", "1" }, "--headless takes no value")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N")]
    [InlineData(new[] { "--headless", "--frames", "1", "--screenshot", "/tmp/a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--fast" }, "Unknown option '--fast'")]
    [InlineData(new[] { "--bench-ride" }, "--bench-ride is part of the game benchmark")]
    [InlineData(new[] { "--bench-ride", "--bench-frames", "10", "--scene", "ui-check" }, "--bench-ride is part of the game benchmark")]
    [InlineData(new[] { "60" }, "Unknown option '60'")]
    [InlineData(new[] { "--state-report=1" }, "--state-report takes no value")]
    [InlineData(new[] { "--state-report", "--headless", "--frames", "1" }, "--state-report tells what the window shows")]
    [InlineData(new[] { "--state-report", "--bench-frames", "10" }, "--state-report tells what the window shows")]
    [InlineData(new[] { "--quality", "3" }, "--quality must be 2 or less")]
    [InlineData(new[] { "--quality", "-1" }, "--quality must be 0 or more")]
    [InlineData(new[] { "--bench-frames", "0" }, "--bench-frames must be 1 or more")]
    [InlineData(new[] { "--bench-frames", "10", "--frames", "10" }, "leave out --frames")]
    [InlineData(new[] { "--headless", "--frames", "1", "--bench-frames", "10" }, "cannot be used with --headless")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string expected)
    {
        var error = Assert.Throws<DesktopOptionsException>(() => Parse(args));
        Assert.Contains(expected, error.Message);
    }
}
