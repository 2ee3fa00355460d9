/*
 * Runs FilePreferenceStore against real files in a temporary folder, covering round trips,
 * deletions, skipped saves, damaged files, the backup and leftover temporary files. The usual path
 * is to open a store, change it, call Save, and open a second store on the same path, so the
 * asserted values come from disk and not from memory. Stores made by Open share _log, so a check
 * on its lines covers the writer and the reader. xUnit builds a new instance of the class per test
 * case, which gives each case its own folder and log.
 */
using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ListLog _log = new();
    private string StorePath => _dir.File("prefs.dat");

    public void Dispose() => _dir.Dispose();

    private FilePreferenceStore Open() => new(StorePath, _log);

    /// <summary>
    /// Values picked to strain the file format: quotes, a line break, non-ASCII text in a key and
    /// in values, a NUL, an empty string and both ends of the int range.
    /// </summary>
    private static void Fill(IPreferenceStore s)
    {
        s.SetString("language", "zh-Hant 繁體 \"quoted\"\n");
        s.SetString("empty", "");
        s.SetString("ü key", "nul \u0000 inside");
        s.SetInt("daily", 6);
        s.SetInt("negative", int.MinValue);
        s.SetInt("FirstFocus", int.MaxValue);
    }

    [Fact]
    public void Saved_values_come_back_after_reopening_with_their_kinds()
    {
        var s = Open();
        Fill(s);
        s.Save();

        var again = Open();
        Assert.Equal("main", again.loadedFrom);
        Assert.Equal("zh-Hant 繁體 \"quoted\"\n", again.GetString("language"));
        Assert.True(again.HasKey("empty"));
        // The unused default tells a stored empty string from a missing key.
        Assert.Equal("", again.GetString("empty", "default"));
        Assert.Equal("nul \u0000 inside", again.GetString("ü key"));
        Assert.Equal(6, again.GetInt("daily"));
        Assert.Equal(int.MinValue, again.GetInt("negative"));
        Assert.Equal(int.MaxValue, again.GetInt("FirstFocus"));
        // A name holds one kind; asking for the other kind gives the default.
        Assert.Equal(-1, again.GetInt("language", -1));
        Assert.Equal("none", again.GetString("daily", "none"));
        Assert.Empty(_log.lines);
    }

    [Fact]
    public void Writing_the_other_kind_replaces_the_value()
    {
        var s = Open();
        s.SetString("adcode", "1");
        s.SetInt("adcode", 2);
        s.Save();
        var again = Open();
        Assert.Equal(2, again.GetInt("adcode"));
        Assert.Equal("gone", again.GetString("adcode", "gone"));
        // One entry is left, so the int took the string's place instead of sitting beside it under
        // the same name.
        Assert.Equal(1, again.Count);
    }

    [Fact]
    public void Deletions_last_only_once_saved()
    {
        var s = Open();
        Fill(s);
        s.Save();
        s.DeleteKey("daily");
        // Deleting a key that does not exist must be accepted quietly.
        s.DeleteKey("never-there");
        // A new store reads the file as last saved, so it still sees the key that s has dropped
        // only in memory.
        Assert.True(Open().HasKey("daily"));
        s.Save();
        var afterOne = Open();
        Assert.False(afterOne.HasKey("daily"));
        Assert.True(afterOne.HasKey("language"));

        afterOne.DeleteAll();
        afterOne.Save();
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void Saves_without_changes_leave_the_files_alone()
    {
        var s = Open();
        s.SetInt("daily", 1);
        s.Save();
        // The second write would turn the first file into the backup.
        s.SetInt("daily", 1);
        s.Save();
        Assert.DoesNotContain("prefs.dat.bak", _dir.Names());
        s.SetInt("daily", 2);
        s.Save();
        Assert.Contains("prefs.dat.bak", _dir.Names());
        // The backup is a complete store that can be opened by its own path. It holds 1, the value
        // from before the save that wrote 2.
        Assert.Equal(1, new FilePreferenceStore(StorePath + ".bak", _log).GetInt("daily"));
    }

    [Fact]
    public void A_missing_folder_is_created_by_the_first_save()
    {
        var deep = Path.Combine(_dir.path, "a", "b", "prefs.dat");
        var s = new FilePreferenceStore(deep, _log);
        Assert.Equal(0, s.Count);
        s.SetInt("unlock", 1);
        s.Save();
        Assert.True(new FilePreferenceStore(deep, _log).HasKey("unlock"));
        // Neither the missing folder at opening nor its creation at saving counts as something to
        // report.
        Assert.Empty(_log.lines);
    }

    /// <summary>
    /// Pairs a label with a function from the saved bytes to the spoilt ones. The checksum case
    /// changes the last character before the first line break: a 0 becomes 1 and anything else
    /// becomes 0, so the byte differs whatever it was.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "random garbage", _ => Encoding.UTF8.GetBytes("\u0001\u0002 not a store at all \u00ff") },
        { "empty file", _ => [] },
        { "cut in half", b => b[..(b.Length / 2)] },
        { "last byte lost", b => b[..^1] },
        { "one body bit flipped", b => { var c = (byte[])b.Clone(); c[^10] ^= 0x04; return c; } },
        { "checksum digit changed", b => { var c = (byte[])b.Clone(); int i = Array.IndexOf(c, (byte)'\n') - 1; c[i] = c[i] == (byte)'0' ? (byte)'1' : (byte)'0'; return c; } },
        { "unknown version", b => Encoding.ASCII.GetBytes(Encoding.ASCII.GetString(b).Replace("duskmarrow-prefs 1 ", "duskmarrow-prefs 9 ")) },
        { "plain JSON without header", _ => Encoding.UTF8.GetBytes("{\"strings\":{},\"ints\":{\"daily\":3}}") },
        { "zeros", b => new byte[b.Length] },
    };

    /// <summary>
    /// One save leaves no backup, so a spoilt main file leaves nothing to restore and the store has
    /// to start empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_without_backup_starts_empty_moves_the_file_aside_and_logs(string damage, Func<byte[], byte[]> spoil)
    {
        var s = Open();
        Fill(s);
        s.Save();
        var spoilt = spoil(File.ReadAllBytes(StorePath));
        File.WriteAllBytes(StorePath, spoilt);

        var again = Open();

        Assert.Equal(0, again.Count);
        Assert.Equal("none", again.loadedFrom);
        Assert.False(File.Exists(StorePath), damage);
        // The rest of the name after the prefix is not fixed, so the file is found by prefix, and
        // exactly one may exist.
        var aside = Assert.Single(_dir.Names(), n => n.StartsWith("prefs.dat.damaged-", StringComparison.Ordinal));
        // The damaged bytes are kept unchanged, so they can still be examined after the store has
        // moved on.
        Assert.Equal(spoilt, File.ReadAllBytes(_dir.File(aside)));
        Assert.Contains(_log.lines, l => l.StartsWith("[Prefs] ", StringComparison.Ordinal) && l.Contains("damaged"));
        Assert.Contains(_log.lines, l => l.StartsWith("[Prefs] No readable store", StringComparison.Ordinal));

        // The fresh store saves normally over the gap.
        again.SetInt("daily", 4);
        again.Save();
        Assert.Equal(4, Open().GetInt("daily"));
    }

    [Fact]
    public void A_damaged_main_file_falls_back_to_the_backup_which_then_survives_the_next_save()
    {
        // Two saves leave 2 in the main file and 1 in the backup, so the number read back tells
        // which file it came from.
        var s = Open();
        s.SetInt("daily", 1);
        s.Save();
        s.SetInt("daily", 2);
        s.Save();
        File.WriteAllText(StorePath, "{ torn");

        var again = Open();
        Assert.Equal("backup", again.loadedFrom);
        Assert.Equal(1, again.GetInt("daily"));
        Assert.Contains(_log.lines, l => l.Contains("Restored the store from its backup"));

        // Restored content is written back at the next save even without a change, and the damaged file
        // never becomes the backup.
        again.Save();
        Assert.Equal("main", Open().loadedFrom);
        Assert.Equal(1, Open().GetInt("daily"));
        // Opening the backup directly shows that it still holds a readable 1 and was not replaced
        // by the torn text.
        Assert.Equal(1, new FilePreferenceStore(StorePath + ".bak", new ListLog()).GetInt("daily"));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_reads_the_backup()
    {
        // What a kill between the two renames of a save leaves behind.
        var s = Open();
        s.SetInt("daily", 5);
        s.Save();
        // After a single save no backup exists yet, so the target name is free; File.Move without
        // overwrite would throw otherwise.
        File.Move(StorePath, StorePath + ".bak");
        var again = Open();
        Assert.Equal(5, again.GetInt("daily"));
        Assert.Equal("backup", again.loadedFrom);
        // A missing main file is not a damaged one, and the log must not call it so.
        Assert.DoesNotContain(_log.lines, l => l.Contains("damaged"));
    }

    [Fact]
    public void Temporary_files_of_a_killed_writer_are_removed_at_load()
    {
        var s = Open();
        s.SetInt("daily", 3);
        s.Save();
        // Builds a leftover name as the store path, the marker and a suffix. Cleaning up goes by
        // such names, so other.txt has to survive.
        File.WriteAllText(StorePath + AtomicFile.TempMarker + "0123abcd", "half a wri");
        File.WriteAllText(_dir.File("other.txt"), "not ours");

        var again = Open();
        Assert.Equal(3, again.GetInt("daily"));
        Assert.Equal(["other.txt", "prefs.dat"], _dir.Names());
    }
}
