/*
 * Turns the command line, with a few environment variables, into one settings object that
 * DesktopHost reads to pick a windowed or headless run, the data folder, the saved level and the
 * engine's inputs. Parse answers a help request first, then walks the arguments once, keeping each
 * value in a nullable local, then rejects combinations that contradict each other, and only then
 * builds the object. The small converters at the end check one value each and report bad input as
 * a DesktopOptionsException that names the option. The property setters are private, so values
 * other than the defaults come only from Parse, and code that holds an instance can rely on the
 * combinations it enforces.
 */
using System.Globalization;
using Desktop.Demo;
using Desktop.Interface;

namespace Desktop;

/// <summary>What the command line asked for. Paths are absolute once parsed.</summary>
public sealed class DesktopOptions
{
    /// <summary>The remote integer that selects the A/B mode.</summary>
    public const string AbRemoteKey = "Improve_Drop_Rate";

    /// <summary>
    /// A raw string: the indentation of the closing quotes is cut from each line, so "Usage" prints
    /// at the left edge, and no line may be indented less than those quotes. It is not
    /// interpolated, so {json} and $XDG_DATA_HOME print as written.
    /// </summary>
    public const string HelpText = """
        Usage: Tidyland [options]

          --frames N         run N frames of a fixed 1/60 s each, then exit (N >= 1)
          --screenshot PATH  save the last frame as a PNG file at PATH when the run ends
          --data-dir DIR     folder for the save file, the log and screenshots
                             (default: $XDG_DATA_HOME/Tidyland, or ~/.local/share/Tidyland)
          --ab N             remote value "Improve_Drop_Rate" the simulated SDK reports (A/B mode)
          --headless         open no window; run the frames with a fixed 1/60 s frame time (needs --frames)
          --level N          start as if N levels were won (N >= 0): --level 6 opens "Level 7"
          --scene NAME       open the debug scene NAME: demo-world, demo-world-plain, ui-check, ad-check,
                             template (the template level flow), office (the office prototype) or
                             company (the company view finished: every area open, every helper hired)
          --quality N        render quality 0 (low), 1 (medium) or 2 (high, the default; multisampling)
          --bench-frames N   measure N unpaced frames after a warm-up, print the frame times, exit:
                             of the --scene given, else of the game itself (the level of --level,
                             started by a touch and walked over its grass)
          --bench-ride       with --bench-frames and no --scene: the game benchmark rides the work truck
                             of the tool in hand, brought in at once, through the measured frames
          --seed N           seed of the game's random numbers
          --state-report     every few frames print a line "state {json}": the scene, every UI item
                             drawn (object, place, colour, text), an ad on screen, and where the
                             level's player, grass, sell truck, money pile and truck spot are
          --help, -h         show this text

        The machine's device figures can be replaced through the environment (positive whole numbers):
        TIDYLAND_PROCESSOR_MHZ, TIDYLAND_PROCESSOR_COUNT, TIDYLAND_GRAPHICS_MEMORY_MB, TIDYLAND_SYSTEM_MEMORY_MB.
        """;

    /// <summary>The debug scenes --scene can open.</summary>
    public static readonly IReadOnlyList<string> SceneNames = [DemoScenes.World, DemoScenes.Plain, UiCheckScene.Name, UiCheckScene.AdCheckName, DeveloperScenes.Template, DeveloperScenes.Office, CompanyShowcase.Name, DeveloperScenes.PrefsDemo];

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>Frames to run before exiting; runs until the window closes when not given.</summary>
    public int? Frames { get; private init; }

    /// <summary>
    /// Absolute and ending in .png, in upper or lower case; null when no screenshot was asked for.
    /// </summary>
    public string? ScreenshotPath { get; private init; }

    /// <summary>
    /// Parse fills this on both of its return paths, the help one included; the log and screenshot
    /// paths below are built from it.
    /// </summary>
    public string DataDir { get; private init; } = "";

    /// <summary>Remote integers for the simulated publisher SDK, by key.</summary>
    public IReadOnlyDictionary<string, int> RemoteInts { get; private init; } = new Dictionary<string, int>();

    /// <summary>
    /// When true, Parse has made sure that Frames is set, that ScreenshotPath and BenchFrames are
    /// null and that StateReport is false.
    /// </summary>
    public bool Headless { get; private init; }

    /// <summary>
    /// Null leaves the saved count alone, while 0 is a real value: DesktopHost then writes 0 over
    /// the count in the store before the first scene loads.
    /// </summary>
    public int? Level { get; private init; }

    /// <summary>
    /// One of SceneNames, or null when --scene was not given.
    /// </summary>
    public string? Scene { get; private init; }

    /// <summary>Render quality level to start with; the engine's default when not given.</summary>
    public int? Quality { get; private init; }

    /// <summary>Frames the render benchmark measures; no benchmark when not given.</summary>
    public int? BenchFrames { get; private init; }

    /// <summary>The game benchmark measures a work-truck ride.</summary>
    public bool BenchRide { get; private init; }

    /// <summary>The window prints its state report (see <see cref="StateReport"/>).</summary>
    public bool StateReport { get; private init; }

    public int? Seed { get; private init; }

    /// <summary>
    /// When true, the arguments were not read: apart from DataDir, the other properties hold their
    /// defaults.
    /// </summary>
    public bool ShowHelp { get; private init; }

    /// <summary>Device figures the environment gives in place of the machine's.</summary>
    public DeviceOverrides Device { get; private init; } = DeviceOverrides.None;

    public string LogPath => Path.Combine(DataDir, "Tidyland.log");

    public string ScreenshotFolder => Path.Combine(DataDir, "screenshots");

    /// <summary>Reads <paramref name="args"/>; <paramref name="environment"/> looks up environment variables.</summary>
    /// <exception cref="DesktopOptionsException">An option is unknown, repeated, missing its value or has a bad one.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // Help wins over everything else, so it still works beside an unknown option or a bad
        // device variable, neither of which is looked at on this path. The search covers values
        // too: "--scene -h" also shows the help.
        if (args.Contains("--help") || args.Contains("-h"))
            return new DesktopOptions { ShowHelp = true, DataDir = DefaultDataDir(environment) };

        // Null means "not given", which the combination checks and the final object must tell
        // apart from a given 0, as in --level 0 or --seed 0.
        int? frames = null, level = null, seed = null, ab = null, quality = null, benchFrames = null;
        string? screenshot = null, dataDir = null, scene = null;
        var headless = false;
        var benchRide = false;
        var stateReport = false;
        var seen = new HashSet<string>();

        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var name = arg;
            string? inlineValue = null;
            // Splits "--level=6" into the name "--level" and the value "6". The first '=' decides,
            // so "--data-dir=/a=b" keeps "/a=b" whole. The index must be above 2 to leave at least
            // one character after the dashes; "--=6" stays unsplit and ends as an unknown option,
            // and an argument without '=' gives -1.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is > 2 and var equals)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }
            // Compares names after the split, so "--level 3 --level=4" counts as a repeat.
            if (!seen.Add(name))
                throw new DesktopOptionsException($"{name} is given more than once.");

            // Fetches the value of the current option, from after the '=' or from the next
            // argument. In the second case it moves the loop's index past that argument, so call
            // it at most once per option: a second call would swallow the argument after it.
            string Value()
            {
                if (inlineValue is not null)
                    return inlineValue;
                // Only a double dash marks the next argument as an option, so "--seed -5" reads
                // -5. A value that itself begins with two dashes has to be written with '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new DesktopOptionsException($"{name} needs a value.");
                return args[++i];
            }

            switch (name)
            {
                case "--frames": frames = Int(name, Value(), min: 1); break;
                case "--screenshot": screenshot = Png(name, Value()); break;
                case "--data-dir": dataDir = FullPath(name, Value()); break;
                // With int.MinValue as the lower bound the range check never fails, so negative
                // values are accepted here and for --seed.
                case "--ab": ab = Int(name, Value(), min: int.MinValue); break;
                case "--level": level = Int(name, Value(), min: 0); break;
                case "--scene": scene = SceneName(name, Value()); break;
                case "--seed": seed = Int(name, Value(), min: int.MinValue); break;
                case "--quality": quality = Int(name, Value(), min: 0, max: 2); break;
                case "--bench-frames": benchFrames = Int(name, Value(), min: 1); break;
                case "--headless":
                    if (inlineValue is not null)
                        throw new DesktopOptionsException("--headless takes no value.");
                    headless = true;
                    break;
                case "--bench-ride":
                    if (inlineValue is not null)
                        throw new DesktopOptionsException("--bench-ride takes no value.");
                    benchRide = true;
                    break;
                case "--state-report":
                    if (inlineValue is not null)
                        throw new DesktopOptionsException("--state-report takes no value.");
                    stateReport = true;
                    break;
                default:
                    // Stray words without dashes end here too. The message quotes the whole
                    // argument, with any "=value" part.
                    throw new DesktopOptionsException($"Unknown option '{arg}'.");
            }
        }

        // The combinations are checked after the loop, so the order of the options does not
        // matter. The first rule broken gives the message: --headless with --bench-frames is told
        // about drawing, not about the missing --frames.
        if (headless && screenshot is not null)
            throw new DesktopOptionsException("--screenshot needs a window; it cannot be used with --headless.");
        if (headless && benchFrames is not null)
            throw new DesktopOptionsException("--bench-frames measures drawing; it cannot be used with --headless.");
        if (frames is not null && benchFrames is not null)
            throw new DesktopOptionsException("--bench-frames runs its own frames; leave out --frames.");
        if (benchRide && (benchFrames is null || scene is not null))
            throw new DesktopOptionsException("--bench-ride is part of the game benchmark: give --bench-frames N and no --scene.");
        if (stateReport && (headless || benchFrames is not null))
            throw new DesktopOptionsException("--state-report tells what the window shows as it plays; it cannot be used with --headless or --bench-frames.");
        if (headless && frames is null)
            throw new DesktopOptionsException("--headless needs --frames N: there is no window to close.");

        // Without --ab the dictionary stays empty, which differs from --ab 0, where the key is
        // present with the value 0. Reading the device figures can also throw, so a malformed
        // variable stops a run whose arguments are all valid.
        return new DesktopOptions
        {
            Frames = frames,
            ScreenshotPath = screenshot,
            DataDir = dataDir ?? DefaultDataDir(environment),
            RemoteInts = ab is { } value ? new Dictionary<string, int> { [AbRemoteKey] = value } : new Dictionary<string, int>(),
            Headless = headless,
            Level = level,
            Scene = scene,
            Quality = quality,
            BenchFrames = benchFrames,
            BenchRide = benchRide,
            StateReport = stateReport,
            Seed = seed,
            Device = DeviceOverrides.Read(environment),
        };
    }

    /// <summary>The XDG data home (a relative one does not count, as the XDG rules say) plus "Tidyland".</summary>
    public static string DefaultDataDir(Func<string, string?> environment)
    {
        // Tries XDG_DATA_HOME, then HOME, then the user profile folder the runtime reports. With
        // XDG_DATA_HOME=data, a relative path, and HOME=/home/u the result is
        // /home/u/.local/share/Tidyland.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Tidyland");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Tidyland");
    }

    /// <summary>
    /// Both bounds are inclusive: for --quality, with 0 to 2, the text "3" parses, passes the lower
    /// check and fails the upper one. Only digits with an optional leading sign parse, so "1,000",
    /// "6.0", " 6" and the empty text left by "--level=" are refused. A number too large for an
    /// int, such as 3000000000, gets the "whole number" message as well.
    /// </summary>
    private static int Int(string name, string text, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, s_invariant, out var value))
            throw new DesktopOptionsException($"{name} needs a whole number, not '{text}'.");
        if (value < min)
            throw new DesktopOptionsException($"{name} must be {min} or more, not {value}.");
        if (value > max)
            throw new DesktopOptionsException($"{name} must be {max} or less, not {value}.");
        return value;
    }

    /// <summary>
    /// Returns the text unchanged, without trimming it; blank text throws.
    /// </summary>
    private static string NonEmpty(string name, string text)
        => string.IsNullOrWhiteSpace(text) ? throw new DesktopOptionsException($"{name} needs a non-empty value.") : text;

    /// <summary>
    /// The name must match exactly, letter case and surrounding spaces included.
    /// </summary>
    private static string SceneName(string name, string text)
        => SceneNames.Contains(NonEmpty(name, text))
            ? text
            : throw new DesktopOptionsException($"{name}: there is no scene '{text}'; the scenes are {string.Join(", ", SceneNames)}.");

    /// <summary>
    /// Resolves a relative path against the current directory without asking whether anything
    /// exists there. NonEmpty is called only for its exception, and path errors are turned into the
    /// option exception so that the user sees which option to change.
    /// </summary>
    private static string FullPath(string name, string text)
    {
        NonEmpty(name, text);
        try
        {
            return Path.GetFullPath(text);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DesktopOptionsException($"{name} is not a usable path: '{text}'.");
        }
    }

    /// <summary>
    /// Checks the ending on the resolved path, ignoring case, so "shot.PNG" passes; the message
    /// quotes what the user typed rather than the absolute path.
    /// </summary>
    private static string Png(string name, string text)
    {
        var path = FullPath(name, text);
        return path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? path
            : throw new DesktopOptionsException($"{name} must name a .png file, not '{text}'.");
    }
}
