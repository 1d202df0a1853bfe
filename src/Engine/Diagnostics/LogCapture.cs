/*
 * Registers a sink with the log on construction and gathers entries under a lock until disposal
 * removes that sink; gathered entries stay readable.
 */
namespace Engine;

/// <summary>The lines logged while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private readonly Action<LogEntry> _sink;

    internal LogCapture()
    {
        _sink = e =>
        {
            lock (_entries)
                _entries.Add(e);
        };
        Log.AddSink(_sink);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copies under the lock, so callers can enumerate while other threads log.
            lock (_entries)
                return [.. _entries];
        }
    }

    public IReadOnlyList<string> Messages => [.. Entries.Select(e => e.Message)];

    public bool Contains(string message) => Entries.Any(e => e.Message == message);

    public void Dispose() => Log.RemoveSink(_sink);
}
