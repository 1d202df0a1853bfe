/*
 * Runs the game as a separate process through TidylandProcess and judges it by what it leaves
 * behind: exit code, error output, log and screenshot. The two window tests first check that a
 * window can be opened, run a counted number of frames, then decode the saved picture and examine
 * its pixels. The other tests run without a display and cover headless mode, the missing-display
 * exit and argument errors. Each test passes its own temporary folder as the data directory, so
 * the log it reads comes from its own run.
 */
using StbImageSharp;

namespace Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this folder starts empty and a screenshot or
    /// log found in it can't be left over from another test.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_counted_run_in_a_window_saves_a_drawn_screenshot_and_a_log()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);
        var shot = Path.Combine(_dir, "shot.png");

        // 2.5 s of game time: the SDK is ready after 1 s, then the play scene loads under its 0.5 s overlay.
        var result = TidylandProcess.RunInWindow("--frames", "150", "--screenshot", shot, "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{result}");
        // Asking for RedGreenBlue forces three bytes per pixel whatever the PNG holds; IsFlat and
        // the sampling in the dirt test both index by that stride.
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(image.Height > image.Width, $"The window should be portrait, was {image.Width} x {image.Height}.");
        Assert.False(IsFlat(image.Data), "The screenshot is one flat colour: nothing was drawn or it was read after the buffer swap.");
        var log = File.ReadAllText(Path.Combine(_dir, "Tidyland.log"));
        Assert.Contains("Tidyland starting: window", log);
        Assert.Contains($"Screenshot saved to {shot}", log);
    }

    [WindowFact]
    public void A_washing_level_shows_its_dirt_mask_over_the_washed_stone()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);
        var shot = Path.Combine(_dir, "dirt.png");

        // Past the work-truck spot's arrival shot (some 2.1 s and its blend back), when the play camera shows the level again.
        var result = TidylandProcess.RunInWindow("--level", "3", "--frames", "240", "--screenshot", shot, "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The far part of the screen (its top fifth, above the player's surroundings) is the dirty
        // ground: brown (red over green over blue), where the stone under it is grey.
        var brown = 0;
        // Samples every fourth pixel of every fourth row. For a 540 x 960 image that is rows 30 to
        // 190 and columns 67 to 471, 41 x 102 = 4182 samples, of which more than 3136 must be
        // brown.
        var samples = 0;
        for (var y = image.Height / 32; y < image.Height / 5; y += 4)
        {
            for (var x = image.Width / 8; x < image.Width * 7 / 8; x += 4)
            {
                var i = (y * image.Width + x) * 3;
                int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
                samples++;
                // The margins keep grey out: (120, 90, 70) counts as brown, while (100, 100, 100)
                // fails the first comparison.
                if (r > g + 15 && g > b + 10)
                    brown++;
            }
        }
        Assert.True(brown > samples * 3 / 4, $"{brown} of {samples} samples of the dirty ground are brown.");
    }

    [Fact]
    public void Headless_frames_need_no_display()
    {
        var result = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "5", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        Assert.Contains("Tidyland starting: headless", File.ReadAllText(Path.Combine(_dir, "Tidyland.log")));
    }

    [Fact]
    public void A_window_without_a_display_exits_2_with_one_line_instead_of_crashing()
    {
        var result = TidylandProcess.RunWithoutDisplay("--frames", "5", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.NoDisplay, result.ToString());
        // Compares the whole error output, so a stack trace or a second line fails the test too.
        Assert.Equal(DisplayProbe.MissingDisplayMessage + Environment.NewLine, result.Stderr);
    }

    [Fact]
    public void A_bad_command_line_exits_64_and_names_the_fault()
    {
        var result = TidylandProcess.RunWithoutDisplay("--frames", "ten", "--data-dir", _dir);

        // There is no display here either, so this code rather than NoDisplay shows that arguments
        // are checked first.
        Assert.True(result.ExitCode == ExitCodes.BadArguments, result.ToString());
        Assert.Contains("--frames needs a whole number, not 'ten'", result.Stderr);
    }

    /// <summary>
    /// Compares each byte with the same channel of the first pixel, found by i % 3. In 10, 20, 30,
    /// 10, 20, 31 the byte at 5 is checked against the one at 2 and differs, so the picture isn't
    /// flat. A single pixel or an empty array counts as flat.
    /// </summary>
    private static bool IsFlat(byte[] rgb)
    {
        for (var i = 3; i < rgb.Length; i++)
        {
            if (rgb[i] != rgb[i % 3])
                return false;
        }
        return true;
    }
}
