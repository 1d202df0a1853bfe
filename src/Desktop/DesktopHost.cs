using Engine;
using Engine.Rendering;
using Engine.Sdk;
using Engine.Storage;

namespace Desktop;

/// <summary>
/// Starts one game on the desktop: opens the log in the data folder, opens the window (or none when
/// headless), builds the engine host on the scene list and runs it to the end.
/// </summary>
public sealed class DesktopHost(DesktopOptions options, IReadOnlyList<SceneDefinition> scenes)
{
    /// <summary>The frame time of counted, headless and measured runs.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    /// <summary>The saved count of levels won, which --level sets before the first scene loads.</summary>
    public const string SavedLevelKey = "level";

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        if (!options.Headless && DisplayProbe.FindProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return ExitCodes.NoDisplay;
        }

        if (DataFolder.FindProblem(options.DataDir) is { } folderProblem)
        {
            Console.Error.WriteLine($"Tidyland: {folderProblem} Pick another with --data-dir.");
            return ExitCodes.DataFolderUnusable;
        }

        OpenLogFile();
        try
        {
            Log.Info($"Tidyland starting: {(options.Headless ? "headless" : "window")}, data folder {options.DataDir}");
            var code = options.Headless ? RunHeadless() : RunWindow();
            Log.Info($"Tidyland exiting with code {code}");
            return code;
        }
        catch (Exception ex)
        {
            Log.Error($"Tidyland stopped on an unexpected fault: {ex}");
            return ExitCodes.Failure;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    // A folder that cannot take the log still plays: the lines go to the console only.
    private void OpenLogFile()
    {
        try
        {
            Log.OpenFile(options.LogPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tidyland: the log file {options.LogPath} cannot be written ({ex.Message}); logging to the console only.");
        }
    }

    private int RunHeadless()
    {
        using var host = CreateEngineHost(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        host.Step(options.Frames ?? 0, FixedFrameSeconds);
        host.NotifyQuit();
        return ExitCodes.Ok;
    }

    private int RunWindow()
    {
        using var window = GameWindow.TryOpen(new FrameRenderer(), multisample: options.Quality == QualitySettings.LevelCount - 1);
        if (window is null)
        {
            Log.Error("The window could not be opened.");
            return ExitCodes.NoDisplay;
        }
        using var host = CreateEngineHost(window.Width, window.Height);
        var code = window.Run(host, options);
        host.NotifyQuit();
        return code;
    }

    /// <summary>
    /// The simulated banner fills the room panels keep clear for one: 60 units of the 1080 x 1920
    /// reference canvas on screens up to 720 pixels wide, else 100, at the canvas's scale.
    /// </summary>
    internal static float BannerPixels(int width, int height)
        => MathF.Round((width <= 720 ? 60f : 100f) * MathF.Sqrt(width / 1080f * (height / 1920f)));

    /// <summary>A debug build of the executable is a developer's: its cheat keys answer.</summary>
#if DEBUG
    private const bool IsDeveloperBuild = true;
#else
    private const bool IsDeveloperBuild = false;
#endif

    private EngineHost CreateEngineHost(int width, int height)
    {
        var device = MachineDevice.Read(options.Device);
        Log.Info($"Device: {device.ProcessorFrequencyMHz} MHz, {device.ProcessorCount} cores, {device.GraphicsMemoryMB} MB graphics, {device.SystemMemoryMB} MB memory");
        var host = new EngineHost(new EngineHostOptions
        {
            Scenes = scenes,
            Store = new FilePreferenceStore(options.DataDir),
            DataFolder = options.DataDir,
            Publisher = new SimulatedPublisherSdk(new SimulatedSdkOptions
            {
                RemoteInts = options.RemoteInts,
                // A benchmark of the game measures play, not the wait for the SDK at boot.
                ReadyDelaySeconds = options.BenchFrames is null ? new SimulatedSdkOptions().ReadyDelaySeconds : 0.0,
                BannerHeight = BannerPixels(width, height),
            }),
            Analytics = new SimulatedAnalyticsSdk(),
            Seed = options.Seed,
            Device = device,
            ScreenWidth = width,
            ScreenHeight = height,
            DeveloperBuild = IsDeveloperBuild,
        });
        if (options.Level is { } level)
            host.Store.SetInt(SavedLevelKey, level);
        if (options.Quality is { } quality)
            host.GetModule<QualitySettings>().Level = quality;
        host.Scenes.SceneLoaded += static scene => Log.Info($"Scene loaded: {scene.Name}");
        // Without scenes there is nothing to load; the window shows its background.
        if (scenes.Count > 0)
            host.Start();
        return host;
    }
}
