using System.Diagnostics;

namespace Desktop.Tests.Road;

/// <summary>
/// The real game in a window on a given X display, run with its state report on: every report line
/// becomes the <see cref="Latest"/> state, the other output is kept for failure messages. Waits count
/// the game's frames, never the clock; only <see cref="Deadline"/> bounds the whole run.
/// </summary>
public sealed class WindowGame : IDisposable
{
    private const string ReportPrefix = "state ";
    private const int KeptLines = 60;

    private readonly Process _process;
    private readonly Queue<string> _output = new();
    private readonly object _gate = new();
    private WindowState? _latest;
    private Exception? _badReport;

    private WindowGame(Process process, DateTime deadline)
    {
        _process = process;
        Deadline = deadline;
    }

    /// <summary>When the whole run gives up, however far it got.</summary>
    public DateTime Deadline { get; }

    public WindowState Latest
    {
        get
        {
            lock (_gate)
                return _latest ?? throw new InvalidOperationException("No state report has come yet.");
        }
    }

    public static WindowGame Start(string display, DateTime deadline, params string[] args)
    {
        var start = new ProcessStartInfo(TidylandProcess.DotnetPath)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var (name, value) in TidylandProcess.PinnedEnvironment)
            start.Environment[name] = value;
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.ArgumentList.Add(TidylandProcess.AppPath);
        foreach (var arg in args.Append("--state-report"))
            start.ArgumentList.Add(arg);
        var game = new WindowGame(new Process { StartInfo = start, EnableRaisingEvents = true }, deadline);
        game.Run();
        return game;
    }

    private void Run()
    {
        _process.OutputDataReceived += (_, e) => Take(e.Data);
        _process.ErrorDataReceived += (_, e) => Take(e.Data);
        _process.Exited += (_, _) =>
        {
            lock (_gate)
                Monitor.PulseAll(_gate);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        lock (_gate)
        {
            if (line.StartsWith(ReportPrefix, StringComparison.Ordinal))
            {
                try
                {
                    _latest = WindowState.Parse(line[ReportPrefix.Length..]);
                }
                catch (Exception ex)
                {
                    _badReport ??= ex;
                }
            }
            else
            {
                _output.Enqueue(line);
                if (_output.Count > KeptLines)
                    _output.Dequeue();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The first report after the one of frame <paramref name="frame"/> (any report when negative).</summary>
    public WindowState After(int frame)
    {
        lock (_gate)
        {
            while (true)
            {
                if (_badReport is not null)
                    Assert.Fail($"A state report could not be read: {_badReport.Message}\n{Output()}");
                if (_latest is { } state && state.Frame > frame)
                    return state;
                if (_process.HasExited)
                    Assert.Fail($"The game exited with code {_process.ExitCode} at {_latest?.ToString() ?? "its start"}.\n{Output()}");
                var left = Deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                    Assert.Fail($"The window test ran out of time at {_latest?.ToString() ?? "the game's start"}.\n{Output()}");
                Monitor.Wait(_gate, left);
            }
        }
    }

    /// <summary>Reports until <paramref name="done"/> holds; fails when <paramref name="frames"/> frames pass first.</summary>
    public WindowState WaitFor(Func<WindowState, bool> done, int frames, string what)
    {
        var state = After(-1);
        var end = state.Frame + frames;
        while (!done(state))
        {
            if (state.Frame > end)
                Assert.Fail($"{what}: not within {frames} frames; {state}.\n{Output()}");
            state = After(state.Frame);
        }
        return state;
    }

    /// <summary>The game's last lines of output besides the reports.</summary>
    public string Output()
    {
        lock (_gate)
            return string.Join('\n', _output);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
