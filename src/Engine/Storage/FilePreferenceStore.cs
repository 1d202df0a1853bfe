using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The desktop's store: one JSON file in a data folder, read when the store is made and rewritten
/// whole by <see cref="Save"/>. A save writes a temporary file beside the target, flushes it to disk,
/// renames it over the target and flushes the folder, so the file on disk is always a complete one.
/// The file it replaces is first kept as ".bak" the same way; a backup that cannot be written is
/// reported and never stops the save. A damaged or unreadable file (or a folder in its place) is
/// logged and moved aside with a ".damaged-" suffix; a missing or damaged file falls back to the
/// backup, else to an empty store: a bad file never stops the game. A failed save is logged and
/// leaves the store dirty, so the next save tries again.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    private readonly PreferenceFile _file = new();
    private string? _lastSaveError;
    private string? _lastBackupError;

    /// <summary>Whether the file at <see cref="FilePath"/> is one we read or wrote, and so worth keeping as the backup.</summary>
    private bool _fileIsGood;
    private readonly Lock _gate = new();
    private byte[]? _queued;
    private Task? _writer;

    public FilePreferenceStore(string folder, string fileName = DefaultFileName)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    private string TempPath { get; }

    private string BackupTempPath { get; }

    public override void Save()
    {
        WaitForWriter();
        if (!IsDirty)
            return;
        if (TryWrite(_file.Write(Values).Span))
            IsDirty = false;
    }

    /// <summary>
    /// Takes the values as they are now and writes them on a worker, so a large file does not hold
    /// up the frame. A newer call while one is being written replaces the one still waiting; a
    /// failed write leaves the store dirty, so the next save tries again.
    /// </summary>
    public override void SaveSoon()
    {
        if (!IsDirty)
            return;
        var bytes = _file.Write(Values).ToArray();
        IsDirty = false;
        lock (_gate)
        {
            _queued = bytes;
            if (_writer is null || _writer.IsCompleted)
                _writer = Task.Run(WriteQueued);
        }
    }

    private void WriteQueued()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                if (_queued is null)
                    return;
                bytes = _queued;
                _queued = null;
            }
            if (!TryWrite(bytes))
                IsDirty = true;
        }
    }

    private void WaitForWriter()
    {
        Task? writer;
        lock (_gate)
            writer = _writer;
        writer?.Wait();
    }

    private bool TryWrite(ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            WriteFlushed(TempPath, bytes);
            if (_fileIsGood)
                KeepBackup();
            File.Move(TempPath, FilePath, overwrite: true);
            DirectoryFlush.Flush(Folder);
            _fileIsGood = true;
            if (_lastSaveError is not null)
                Log.Info($"Preferences saved to {FilePath} again.");
            _lastSaveError = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            ReportOnce(ref _lastSaveError, ex, $"Saving preferences to {FilePath} failed, will retry");
            return false;
        }
    }

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The good file being replaced becomes the backup; the save goes on when it cannot.</summary>
    private void KeepBackup()
    {
        try
        {
            if (!File.Exists(FilePath))
                return;
            File.Copy(FilePath, BackupTempPath, overwrite: true);
            using (var copy = new FileStream(BackupTempPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                copy.Flush(flushToDisk: true);
            File.Move(BackupTempPath, BackupPath, overwrite: true);
            _lastBackupError = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(BackupTempPath);
            ReportOnce(ref _lastBackupError, ex, $"Keeping the backup {BackupPath} failed; saving goes on without it");
        }
    }

    // A full disk fails every frame; say so once, not sixty times a second.
    private static void ReportOnce(ref string? last, Exception ex, string what)
    {
        if (ex.Message != last)
            Log.Error($"{what}: {ex.Message}");
        last = ex.Message;
    }

    private void Load()
    {
        var main = TryRead(FilePath, out var values);
        if (main == ReadResult.Loaded)
        {
            Replace(values!);
            _fileIsGood = true;
            return;
        }

        var backup = TryRead(BackupPath, out values);
        if (backup == ReadResult.Loaded)
        {
            Replace(values!);
            Log.Warning($"Preferences restored from the backup {BackupPath}.");
        }
        else if (main == ReadResult.Missing && backup == ReadResult.Missing)
        {
            return;
        }
        else
        {
            Log.Warning($"Preferences start empty: neither {FilePath} nor its backup could be read.");
        }
        // Write a sound file again soon, even if nothing changes.
        IsDirty = true;
    }

    private static ReadResult TryRead(string path, out Dictionary<string, PreferenceValue>? values)
    {
        values = null;
        try
        {
            if (Directory.Exists(path))
                return Damaged(path, "it is a folder, not a file");
            if (!File.Exists(path))
                return ReadResult.Missing;
            values = PreferenceFile.Parse(File.ReadAllBytes(path));
            return ReadResult.Loaded;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            return Damaged(path, ex.Message);
        }
    }

    private static ReadResult Damaged(string path, string problem)
    {
        var aside = MoveAside(path);
        Log.Error(aside is null
            ? $"Preferences file {path} is damaged or unreadable ({problem}) and could not be moved aside."
            : $"Preferences file {path} is damaged or unreadable ({problem}); moved aside to {aside}.");
        return ReadResult.Damaged;
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; Path.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, target);
            else
                File.Move(path, target);
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left over; the next save overwrites it.
        }
    }

    private enum ReadResult
    {
        Missing,
        Loaded,
        Damaged,
    }
}
