using System.Diagnostics;

namespace Desktop.Tests.Road;

/// <summary>
/// A private X server for one test: Xvfb on a display number it picks itself (so parallel runs never
/// share one), with a screen just the size of the game's window and 24-bit colour for GL.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(30);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display as DISPLAY names it, e.g. ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(string xvfb, int width, int height)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The server writes the display number it took to the given descriptor once it accepts clients.
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {xvfb}.");
        var errors = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(s_startLimit) || number.Result is not { Length: > 0 } line)
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb named no display within {s_startLimit.TotalSeconds} s: {errors.Result}");
        }
        return new VirtualDisplay(server, ":" + line.Trim());
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        if (!server.HasExited)
            server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
