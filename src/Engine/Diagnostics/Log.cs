using System.Text;

namespace Engine;

/// <summary>
/// The engine's log. Lines go to every sink: the console by default, a file once
/// <see cref="OpenFile"/> is called, and any capture a test holds. Logging never stops the game: a
/// line the file cannot take (a full disk) is dropped and counted, and the count is written once the
/// file takes lines again.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static readonly List<Action<LogEntry>> s_sinks = [];
    private static Stream? s_file;
    private static int s_dropped;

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
            if (s_file is not null)
                WriteToFile(s_file, Format(entry));
            foreach (var sink in s_sinks)
                sink(entry);
        }
    }

    private static void WriteToFile(Stream file, string line)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);
        if (s_dropped > 0 && !TryAppend(file, $"{stamp} [warn] {s_dropped} log lines were dropped: the log file could not be written."))
        {
            s_dropped++;
            return;
        }
        s_dropped = 0;
        if (!TryAppend(file, $"{stamp} {line}"))
            s_dropped++;
    }

    // Whole lines in one write on an unbuffered stream, so a failed write leaves nothing half-kept to retry.
    private static bool TryAppend(Stream file, string line)
    {
        try
        {
            file.Write(Encoding.UTF8.GetBytes(line + Environment.NewLine));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            return false;
        }
    }

    private static string Format(LogEntry e) => e.Level switch
    {
        LogLevel.Warning => "[warn] " + e.Message,
        LogLevel.Error => "[error] " + e.Message,
        _ => e.Message,
    };

    /// <summary>Appends every line to <paramref name="path"/>, written through as logged.</summary>
    /// <exception cref="IOException">The file cannot be opened (also <see cref="UnauthorizedAccessException"/>).</exception>
    public static void OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        OpenStream(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0));
    }

    /// <summary>Appends every line to <paramref name="stream"/>, which the log then owns.</summary>
    internal static void OpenStream(Stream stream)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = stream;
            s_dropped = 0;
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
