namespace Engine;

/// <summary>
/// The engine's log. Lines go to every sink: the console by default, a file once
/// <see cref="OpenFile"/> is called, and any capture a test holds.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static readonly List<Action<LogEntry>> s_sinks = [];
    private static StreamWriter? s_file;

    /// <summary>Whether lines are echoed to standard output; tests switch it off.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (s_gate)
        {
            if (ToConsole)
                (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(Format(entry));
            s_file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Format(entry)}");
            foreach (var sink in s_sinks)
                sink(entry);
        }
    }

    private static string Format(LogEntry e) => e.Level switch
    {
        LogLevel.Warning => "[warn] " + e.Message,
        LogLevel.Error => "[error] " + e.Message,
        _ => e.Message,
    };

    /// <summary>Appends every line to <paramref name="path"/>, flushed as written.</summary>
    public static void OpenFile(string path)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
        }
    }

    /// <summary>Collects lines until disposed.</summary>
    public static LogCapture Capture() => new();

    internal static void AddSink(Action<LogEntry> sink)
    {
        lock (s_gate)
            s_sinks.Add(sink);
    }

    internal static void RemoveSink(Action<LogEntry> sink)
    {
        lock (s_gate)
            s_sinks.Remove(sink);
    }
}
