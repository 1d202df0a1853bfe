using System.Diagnostics;
using Desktop.Interface;
using Desktop.Rendering;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The Raylib window: runs the host's frames at its target frame rate with the measured frame time,
/// reports size, focus and closing to the host, and draws each frame.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Tidyland";
    // Not F12: the bundled Raylib library already writes its own capture to the working folder on F12.
    public const KeyboardKey ScreenshotKey = KeyboardKey.F9;

    private readonly FrameRenderer _renderer;
    private readonly InputBridge _input = new();
    private int _appliedFrameRate = int.MinValue;
    private bool _focused = true;
    private bool _disposed;

    private GameWindow(FrameRenderer renderer) => _renderer = renderer;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the window; null when the display refused it. Ask <see cref="DisplayProbe"/> first.</summary>
    /// <param name="multisample">Smooth edges with 4x multisampling; it can only be chosen before the window opens.</param>
    public static GameWindow? TryOpen(FrameRenderer renderer, bool multisample)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
            return null;
        // Escape belongs to the game (back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow(renderer);
    }

    /// <summary>
    /// Runs frames until the window closes or <see cref="DesktopOptions.Frames"/> have run, then saves
    /// the last frame when a screenshot was asked for.
    /// </summary>
    public int Run(EngineHost host, DesktopOptions options)
    {
        if (options.BenchFrames is { } benchFrames)
        {
            return options.Scene is null
                ? new GameBenchmark(this, host).Run(benchFrames, options.BenchRide)
                : new RenderBenchmark(this, host).Run(RenderBenchmark.ScenesToCompare(options.Scene), benchFrames);
        }
        var report = options.StateReport ? new StateReport() : null;
        var frames = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose())
                return DrawLastFrame(host, options.ScreenshotPath);

            ApplyTargetFrameRate(host.Clock.TargetFrameRate);
            PollFocus(host);
            if (Raylib.IsWindowResized())
                host.Screen.Resize(Width, Height);

            _input.Feed(host);
            // A counted run steps a fixed frame time, so what it shows does not hang on the machine's speed.
            host.RunFrame(options.Frames is null ? Math.Clamp(Raylib.GetFrameTime(), 0f, FrameClock.MaxDeltaTime) : DesktopHost.FixedFrameSeconds);
            frames++;

            if (frames == options.Frames)
                return DrawLastFrame(host, options.ScreenshotPath);
            DrawFrame(host, options);
            report?.AfterFrame(host);
        }
    }

    private void DrawFrame(EngineHost host, DesktopOptions options)
    {
        Raylib.BeginDrawing();
        Draw(host);
        if (Raylib.IsKeyPressed(ScreenshotKey))
            SaveScreenshot(Path.Combine(options.ScreenshotFolder, $"Tidyland-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        // Captures the game asked for are taken once the frame is drawn.
        foreach (var path in host.GetModule<Engine.Rendering.ScreenCaptures>().TakeRequests())
            SaveScreenshot(path);
        Raylib.EndDrawing();
    }

    private int DrawLastFrame(EngineHost host, string? screenshotPath)
    {
        Raylib.BeginDrawing();
        Draw(host);
        var saved = screenshotPath is null || SaveScreenshot(screenshotPath);
        Raylib.EndDrawing();
        return saved ? ExitCodes.Ok : ExitCodes.Failure;
    }

    /// <summary>
    /// One frame as fast as the machine allows: a fixed simulation step, no frame-rate cap and no
    /// vertical sync, for measurements.
    /// </summary>
    internal void RunUnpacedFrame(EngineHost host, float frameSeconds)
    {
        if (_appliedFrameRate != 0)
        {
            _appliedFrameRate = 0;
            Raylib.SetTargetFPS(0);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        var start = Stopwatch.GetTimestamp();
        host.RunFrame(frameSeconds);
        var engineDone = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Draw(host);
        var drawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        LastSplit = new FrameSplit(start, engineDone, drawn, Stopwatch.GetTimestamp());
    }

    internal RenderStats Stats => _renderer.Stats;

    /// <summary>Where the last unpaced frame's time went.</summary>
    internal FrameSplit LastSplit { get; private set; }

    private void Draw(EngineHost host) => _renderer.Draw(host);

    private static bool SaveScreenshot(string path)
    {
        if (ScreenCapture.SaveFrame(path))
        {
            Log.Info($"Screenshot saved to {path}");
            return true;
        }
        Log.Error($"The screenshot could not be written to {path}");
        return false;
    }

    private void ApplyTargetFrameRate(int frameRate)
    {
        if (frameRate == _appliedFrameRate)
            return;
        _appliedFrameRate = frameRate;
        // Raylib reads 0 as "as fast as possible", as the clock does for 0 or below.
        Raylib.SetTargetFPS(Math.Max(0, frameRate));
    }

    private void PollFocus(EngineHost host)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused)
            return;
        _focused = focused;
        Log.Info(focused ? "Window gained focus" : "Window lost focus");
        host.NotifyFocus(focused);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
