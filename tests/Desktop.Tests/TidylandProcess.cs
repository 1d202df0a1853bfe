using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built executable (Tidyland.dll sits beside the test assembly) and collects its output.</summary>
public static class TidylandProcess
{
    /// <summary>
    /// Only a guard against a game that hangs: what a run shows depends on its frame count, never on
    /// its wall time, and a heavily loaded machine takes over a minute to draw a few hundred frames.
    /// </summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    // xvfb-run's default screen is 640x480 at 8 bits: too small and no GL visual.
    private static readonly string[] s_xvfbArguments = ["-a", "-s", "-screen 0 1080x1920x24"];

    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "Tidyland.dll");

    public static string DotnetPath => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host
        ? host
        : "dotnet";

    /// <summary>Runs without any display: DISPLAY and WAYLAND_DISPLAY are removed.</summary>
    public static ProcessResult RunWithoutDisplay(params string[] args)
    {
        var start = Prepare(DotnetPath);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(AppPath);
        AddAll(start, args);
        return Run(start);
    }

    /// <summary>Runs under a fresh virtual X display when xvfb-run exists, else on the current display.</summary>
    public static ProcessResult RunInWindow(params string[] args)
    {
        ProcessStartInfo start;
        if (WindowEnvironment.XvfbRun is { } xvfbRun)
        {
            start = Prepare(xvfbRun);
            AddAll(start, [.. s_xvfbArguments, DotnetPath]);
        }
        else
        {
            start = Prepare(DotnetPath);
        }
        start.ArgumentList.Add(AppPath);
        AddAll(start, args);
        return Run(start);
    }

    /// <summary>
    /// Runs in a window like <see cref="RunInWindow"/>, and kills the game with SIGKILL at the first
    /// line of its output <paramref name="killAt"/> accepts: no quit, no last save. The output up to
    /// the kill is returned with the game's exit code (137 when killed).
    /// </summary>
    public static ProcessResult KillInWindow(Func<string, bool> killAt, params string[] args)
    {
        var start = Prepare(WindowEnvironment.XvfbRun ?? "sh");
        if (WindowEnvironment.XvfbRun is not null)
            AddAll(start, [.. s_xvfbArguments, "sh"]);
        // The shell says its process id, then becomes the game: that id is the game's own.
        AddAll(start, ["-c", "echo \"$$\"; exec \"$0\" \"$@\"", DotnetPath, AppPath, .. args]);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = new System.Text.StringBuilder();
        var reader = Task.Run(() =>
        {
            var game = int.Parse(process.StandardOutput.ReadLine() ?? "", System.Globalization.CultureInfo.InvariantCulture);
            var killed = false;
            while (process.StandardOutput.ReadLine() is { } text)
            {
                lock (stdout)
                    stdout.AppendLine(text);
                if (killed || !killAt(text))
                    continue;
                using var target = Process.GetProcessById(game);
                target.Kill();
                killed = true;
            }
        });
        if (!reader.Wait(Timeout) || !process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            lock (stdout)
                Assert.Fail($"Tidyland was not killed within {Timeout.TotalSeconds} s.\n{stdout}\n{stderr.Result}");
        }
        process.WaitForExit();
        lock (stdout)
            return new ProcessResult(process.ExitCode, stdout.ToString(), stderr.Result);
    }

    /// <summary>The device, locale and time zone the game is run with, so it runs the same on any machine.</summary>
    public static IReadOnlyDictionary<string, string> PinnedEnvironment { get; } = new Dictionary<string, string>
    {
        [DeviceOverrides.ProcessorMHzVariable] = "2600",
        [DeviceOverrides.ProcessorCountVariable] = "4",
        [DeviceOverrides.GraphicsMemoryVariable] = "2048",
        [DeviceOverrides.SystemMemoryVariable] = "8192",
        ["LANG"] = "en_US.UTF-8",
        ["LC_ALL"] = "en_US.UTF-8",
        ["TZ"] = "UTC",
    };

    private static ProcessStartInfo Prepare(string fileName)
    {
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var (name, value) in PinnedEnvironment)
            start.Environment[name] = value;
        return start;
    }

    private static void AddAll(ProcessStartInfo start, IEnumerable<string> args)
    {
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
    }

    private static ProcessResult Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"Tidyland did not exit within {Timeout.TotalSeconds} s.\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, stdout.Result, stderr.Result);
    }
}
