using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The desktop's store: one JSON file in a data folder, read when the store is made and rewritten
/// whole by <see cref="Save"/>. A save writes a temporary file beside the target, flushes it to disk
/// and renames it over the target, so the file on disk is always a complete one; the file it replaces
/// is first copied to ".bak". A damaged or unreadable file is logged, moved aside with a ".damaged-"
/// suffix, and the backup is used instead (or an empty store): a bad file never stops the game.
/// A failed save is logged and leaves the store dirty, so the next save tries again.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    private readonly PreferenceFile _file = new();
    private string? _lastSaveError;

    /// <summary>Whether the file at <see cref="FilePath"/> is one we read or wrote, and so worth keeping as the backup.</summary>
    private bool _fileIsGood;

    public FilePreferenceStore(string folder, string fileName = DefaultFileName)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, fileName);
        BackupPath = FilePath + ".bak";
        TempPath = FilePath + ".tmp";
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    private string TempPath { get; }

    public override void Save()
    {
        if (!IsDirty)
            return;
        try
        {
            Directory.CreateDirectory(Folder);
            WriteTemp(_file.Write(Values).Span);
            if (_fileIsGood && File.Exists(FilePath))
                File.Copy(FilePath, BackupPath, overwrite: true);
            File.Move(TempPath, FilePath, overwrite: true);
            _fileIsGood = true;
            IsDirty = false;
            if (_lastSaveError is not null)
                Log.Info($"Preferences saved to {FilePath} again.");
            _lastSaveError = null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            // A full disk fails every frame; say so once, not sixty times a second.
            if (ex.Message != _lastSaveError)
                Log.Error($"Saving preferences to {FilePath} failed, will retry: {ex.Message}");
            _lastSaveError = ex.Message;
        }
    }

    private void WriteTemp(ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private void Load()
    {
        switch (TryRead(FilePath, out var values))
        {
            case ReadResult.Loaded:
                Replace(values!);
                _fileIsGood = true;
                return;
            case ReadResult.Missing:
                return;
        }

        if (TryRead(BackupPath, out values) == ReadResult.Loaded)
        {
            Replace(values!);
            Log.Warning($"Preferences restored from the backup {BackupPath}.");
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
            if (!File.Exists(path))
                return ReadResult.Missing;
            values = PreferenceFile.Parse(File.ReadAllBytes(path));
            return ReadResult.Loaded;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            var aside = MoveAside(path);
            Log.Error(aside is null
                ? $"Preferences file {path} is damaged or unreadable ({ex.Message}) and could not be moved aside."
                : $"Preferences file {path} is damaged or unreadable ({ex.Message}); moved aside to {aside}.");
            return ReadResult.Damaged;
        }
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 1; File.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        try
        {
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
