/*
 * Tests the preference store on real files in a temporary folder that is removed after each test.
 * The usual path is to set values, save, and open a second store on the same folder, which can
 * know only what reached the disk. Other tests damage, remove or block the main file or its backup
 * between those steps, and check which values come back, what is logged and whether the store is
 * dirty. The last ones cover SaveSoon and the host's frame, where the writing is handed over and
 * Save waits for it.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string MainFile => _folder.File(FilePreferenceStore.DefaultFileName);

    /// <summary>
    /// Each call reads the folder afresh, so it stands for a restart of the game. Changes not yet
    /// saved in another store are not seen.
    /// </summary>
    private FilePreferenceStore Open() => new(_folder.Path);

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        var store = Open();
        store.SetInt("money", 1250);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Zoë \"the\" cleaner\n✓");
        store.SetString("odd \"key\"/../ü", "x");
        // Set and deleted before the save, so the key must not reach the file at all.
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = Open();
        Assert.False(reopened.IsDirty);
        Assert.Equal(1250, reopened.GetInt("money"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" cleaner\n✓", reopened.GetString("name"));
        Assert.Equal("x", reopened.GetString("odd \"key\"/../ü"));
        Assert.False(reopened.HasKey("gone"));
        // A first save has no earlier file to back up, so just the main file remains, with no
        // temporary one beside it.
        Assert.Single(Directory.GetFiles(_folder.Path));

        // The type a value was written through is kept: any other getter gives its default.
        Assert.Equal(7, reopened.GetInt("volume", 7));
        Assert.Equal(-1f, reopened.GetFloat("money", -1f));
        Assert.Equal("none", reopened.GetString("money", "none"));
        Assert.Equal(3, reopened.GetInt("name", 3));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Save();

        // Compares bits because ordinary equality would miss a lost sign, as -0 equals 0, and says
        // little about NaN. The case 16777217 is already rounded to 16777216 before it is stored,
        // a float having 24 bits of precision.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_keeps_the_previous_one_as_backup()
    {
        var store = Open();
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        Assert.True(store.IsDirty);
        // The second save turns the file holding 1 into the backup and puts 2 in its place.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.False(File.Exists(MainFile + ".tmp"));
        Assert.Contains("\"level\"", File.ReadAllText(MainFile));
        Assert.Equal(2, Open().GetInt("level"));
        // Opens the backup as if it were a main file, by passing its name, to read the values
        // inside.
        Assert.Equal(1, new FilePreferenceStore(_folder.Path, FilePreferenceStore.DefaultFileName + ".bak").GetInt("level"));
    }

    /// <summary>
    /// The cases in turn: empty, cut off, zero bytes, a root that is no object, another format
    /// number, a value of the wrong type, two types for one value, an int above 2147483647, bytes
    /// that are no UTF-8 in a key and in a value, and half of a surrogate pair. One bad value is
    /// enough to reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"format\": 1, \"values\": {\"money\": {\"int\": 5}")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("[]")]
    [InlineData("{\"format\": 9, \"values\": {}}")]
    [InlineData("{\"format\": 1, \"values\": {\"money\": {\"int\": \"5\"}}}")]
    [InlineData("{\"format\": 1, \"values\": {\"money\": {\"int\": 5, \"float\": 1}}}")]
    [InlineData("{\"format\": 1, \"values\": {\"money\": {\"int\": 99999999999}}}")]
    [InlineData("{\"format\": 1, \"values\": {\"k\u00ff\": {\"string\": \"x\"}}}")]
    [InlineData("{\"format\": 1, \"values\": {\"k\": {\"string\": \"\u00ff\"}}}")]
    [InlineData("{\"format\": 1, \"values\": {\"k\": {\"string\": \"\\ud800\"}}}")]
    public void A_damaged_file_is_moved_aside_and_the_backup_is_used(string damage)
    {
        var store = Open();
        store.SetInt("money", 100);
        store.SetString("skin", "red");
        store.Save();
        // A second save is needed for a backup to exist. It holds the first save, so money and
        // skin are recovered but gems would not be.
        store.SetInt("gems", 3);
        store.Save();
        // One byte a character, so \u00ff stands for the byte 0xFF, which is no UTF-8.
        File.WriteAllBytes(MainFile, Encoding.Latin1.GetBytes(damage));

        using var log = Log.Capture();
        var recovered = Open();

        Assert.Equal(100, recovered.GetInt("money"));
        Assert.Equal("red", recovered.GetString("skin"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "*.damaged-*"));
        Assert.StartsWith(MainFile + ".damaged-", aside);
        // The damaged bytes are kept unchanged under the new name, and the log names both paths so
        // that they can be found.
        Assert.Equal(Encoding.Latin1.GetBytes(damage), File.ReadAllBytes(aside));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(MainFile) && e.Message.Contains(aside));

        // A sound file is written back at the next save, and the good backup is not overwritten by the bad one.
        Assert.True(recovered.IsDirty);
        recovered.Save();
        Assert.Equal(100, Open().GetInt("money"));
        Assert.Equal(100, new FilePreferenceStore(_folder.Path, FilePreferenceStore.DefaultFileName + ".bak").GetInt("money"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_file_or_a_folder_in_its_place_falls_back_to_the_backup(bool folderInPlace)
    {
        var store = Open();
        store.SetInt("money", 100);
        store.Save();
        store.SetInt("money", 200);
        store.Save();
        // The main file held 200 and the backup 100, so reading 100 proves where the value came
        // from.
        File.Delete(MainFile);
        if (folderInPlace)
            Directory.CreateDirectory(Path.Combine(MainFile, "inside"));

        var recovered = Open();

        Assert.Equal(100, recovered.GetInt("money"));
        Assert.True(recovered.IsDirty);
        recovered.Save();
        Assert.True(File.Exists(MainFile));
        Assert.Equal(100, Open().GetInt("money"));
        // A folder in the way is moved aside like a damaged file, since the save needs its name.
        // With nothing there, there is nothing to move.
        Assert.Equal(folderInPlace ? 1 : 0, Directory.GetDirectories(_folder.Path, "*.damaged-*").Length);
    }

    [Fact]
    public void A_backup_that_cannot_be_replaced_never_stops_the_save()
    {
        // This first save makes no backup, which leaves the name free for the folder below.
        var store = Open();
        store.SetInt("money", 1);
        store.Save();
        // A folder where the backup goes: no rename or copy can replace it, whoever runs the game.
        Directory.CreateDirectory(Path.Combine(MainFile + ".bak", "inside"));

        using var log = Log.Capture();
        store.SetInt("money", 2);
        store.Save();
        store.SetInt("money", 3);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(3, Open().GetInt("money"));
        // Two saves meet the same blocked backup, but it is logged once. The new values still
        // reach the main file each time.
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(MainFile + ".bak", error.Message);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void With_the_file_and_its_backup_damaged_the_store_starts_empty()
    {
        File.WriteAllText(MainFile, "{ nope");
        File.WriteAllText(MainFile + ".bak", "also nope");

        using var log = Log.Capture();
        var store = Open();

        Assert.False(store.HasKey("money"));
        // Both files are moved aside, each with its own error, and neither stops the store from
        // opening or from saving later.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.damaged-*").Length);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        store.SetInt("money", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("money"));
    }

    [Fact]
    public void A_failed_save_is_logged_once_keeps_the_store_dirty_and_is_retried()
    {
        // The store's folder path is taken by a plain file, so the folder cannot be made and each
        // save fails until the file is deleted.
        var blocked = _folder.File("blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePreferenceStore(blocked);
        store.SetInt("money", 42);

        using var log = Log.Capture();
        store.Save();
        // Fails in the same way as the first, but must not add a second error to the log.
        store.Save();

        Assert.True(store.IsDirty);
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(store.FilePath, error.Message);

        File.Delete(blocked);
        // Nothing is set again: the value 42 was kept in memory through the failures, and being
        // dirty makes this save write it.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(42, new FilePreferenceStore(blocked).GetInt("money"));
    }

    [Fact]
    public void The_host_saves_a_change_at_the_end_of_its_frame()
    {
        using var host = new EngineHost(new EngineHostOptions { Store = Open(), RethrowHookExceptions = true });
        host.Store.SetInt("level", 4);
        host.RunFrame(1f / 60f);
        Assert.False(host.Store.IsDirty);
        // A second change right after the first frame's save, so the last value must win even if
        // the first write is not finished yet.
        host.Store.SetInt("level", 5);
        host.RunFrame(1f / 60f);

        // The frame only hands the values to the writer; a save waits for it and has nothing left to write.
        host.Store.Save();
        Assert.Equal(5, Open().GetInt("level"));
    }

    [Fact]
    public void A_write_after_the_frame_that_fails_leaves_the_store_dirty_for_the_next_save()
    {
        var blocked = _folder.File("blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var store = new FilePreferenceStore(blocked);
        store.SetInt("money", 42);

        store.SaveSoon();
        // Waits for the handed-over write. Its failure must make the store dirty again, or the
        // change would be taken as saved and lost.
        store.Save();
        Assert.True(store.IsDirty);

        File.Delete(blocked);
        // The same two calls with the way clear, now ending with the value on disk.
        store.SaveSoon();
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(42, new FilePreferenceStore(blocked).GetInt("money"));
    }
}
