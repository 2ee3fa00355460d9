/*
 * Puts a store's folder into a bad state by hand, opens the store on it, then checks the values,
 * the log lines and the files left behind. The main file, its backup and any temporary file are
 * written directly with FilePreferenceStore.Encode, and different water values show which file
 * won. The test framework makes a new instance for each test case, so the folder and log are not
 * shared between cases.
 */
using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>What the store does when the folder around it is not as it left it: a backup it cannot replace,
/// a write cut between its renames, a file that is not a file, a store too big to be the game's.</summary>
public class StoreHardeningTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ListLog _log = new();
    private string StorePath => _dir.File("prefs.dat");

    public void Dispose() => _dir.Dispose();

    private FilePreferenceStore Open() => new(StorePath, _log);

    [Fact]
    public void A_backup_that_cannot_be_replaced_costs_the_backup_not_the_saves()
    {
        var s = Open();
        s.SetString("water", "85.42");
        s.Save();
        // A folder with something in it sits where the backup belongs, so a file cannot simply be
        // moved over it.
        Directory.CreateDirectory(AtomicFile.BackupPath(StorePath) + "/in-the-way");
        for (int i = 0; i < 3; i++)
        {
            s.SetString("water", $"80.{i}");
            s.Save();
        }

        // The last of the three saves wrote 80.2, and a newly opened store must find it in the
        // main file.
        Assert.Equal("80.2", Open().GetString("water"));
        // Three saves met the same obstacle, yet the warning may appear just once.
        Assert.Single(_log.lines, l => l.Contains("Could not keep the backup", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.lines, l => l.Contains("Could not save", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two entries, a count that the oversized-store test uses to recognise the backup.
    /// </summary>
    private static Dictionary<string, object> Entries(string water) => new() { ["water"] = water, ["daily"] = 2 };

    private string Temp(string tag = "0123abcd") => StorePath + AtomicFile.TempMarker + tag;

    /// <summary>
    /// What is on disk beside the temporary file. BackupOnly is the state between the two renames,
    /// when the old main file has moved away and the new one is not yet in place.
    /// </summary>
    public enum Left { MainAndBackup, BackupOnly, Nothing }

    /// <summary>A whole temporary file is the newest save wherever the kill fell; it is promoted and kept.</summary>
    [Theory]
    [InlineData(Left.MainAndBackup)]
    [InlineData(Left.BackupOnly)]
    [InlineData(Left.Nothing)]
    public void A_whole_temporary_file_is_the_save_that_was_cut_short(Left left)
    {
        // Values fall with age: 90 is the backup, 85.42 the main file and 80.79 the newest save.
        if (left != Left.Nothing) File.WriteAllBytes(AtomicFile.BackupPath(StorePath), FilePreferenceStore.Encode(Entries("90")));
        if (left == Left.MainAndBackup) File.WriteAllBytes(StorePath, FilePreferenceStore.Encode(Entries("85.42")));
        File.WriteAllBytes(Temp(), FilePreferenceStore.Encode(Entries("80.79")));

        var s = Open();
        Assert.Equal("80.79", s.GetString("water"));
        // The temporary file has been renamed to the main name before loading, so the source
        // counts as main.
        Assert.Equal("main", s.loadedFrom);
        Assert.Contains(_log.lines, l => l.Contains("cut short", StringComparison.Ordinal));
        // No temporary file may remain. With nothing else there at first, no backup appears
        // either.
        Assert.Equal(left == Left.Nothing ? ["prefs.dat"] : ["prefs.dat", "prefs.dat.bak"], _dir.Names());
        // The old main file must have become the backup, replacing the 90 that was there.
        if (left == Left.MainAndBackup)
            Assert.Equal("85.42", new FilePreferenceStore(AtomicFile.BackupPath(StorePath), _log).GetString("water"));
    }

    [Fact]
    public void A_torn_first_save_starts_a_new_game_and_says_so()
    {
        var whole = FilePreferenceStore.Encode(Entries("80.79"));
        // Half of a valid file cannot match the hash in its header, and there is no main file or
        // backup to fall back on.
        File.WriteAllBytes(Temp(), whole[..(whole.Length / 2)]);

        var s = Open();
        Assert.Equal(0, s.Count);
        Assert.Contains(_log.lines, l => l.Contains("unfinished first save", StringComparison.Ordinal));
        // The torn file is removed, and opening alone does not write a new main file.
        Assert.Empty(_dir.Names());
    }

    [Fact]
    public async Task A_fifo_under_the_store_name_is_refused_instead_of_hanging_the_start()
    {
        // The test relies on the mkfifo command, so on other systems it returns early and counts
        // as passed.
        if (!OperatingSystem.IsLinux()) return;
        // The backup gives the store something to load once it has refused the fifo.
        File.WriteAllBytes(AtomicFile.BackupPath(StorePath), FilePreferenceStore.Encode(Entries("90")));
        using (var mk = System.Diagnostics.Process.Start("mkfifo", StorePath)) mk.WaitForExit();

        // The bound only stops a hang from stalling the suite; a store opens in milliseconds.
        var s = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("90", s.GetString("water"));
        Assert.Contains(_log.lines, l => l.Contains("not a regular file", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each case is large in one way: a single huge value, or very many tiny ones.
    /// </summary>
    public static TheoryData<string, int, int> OversizedStores => new()
    {
        { "one entry of 5 MB", 1, 5 * 1024 * 1024 },
        { "10,001 entries", 10_001, 1 },
    };

    [Theory]
    [MemberData(nameof(OversizedStores))]
    public void A_store_far_bigger_than_the_game_writes_is_set_aside_as_damaged(string what, int entries, int length)
    {
        // The store's own encoder writes the file, so its size is what gets it refused, not a bad
        // hash.
        var big = Enumerable.Range(0, entries).ToDictionary(i => "k" + i, _ => (object)new string('x', length));
        File.WriteAllBytes(StorePath, FilePreferenceStore.Encode(big));
        File.WriteAllBytes(AtomicFile.BackupPath(StorePath), FilePreferenceStore.Encode(Entries("90")));

        var s = Open();
        // Two entries means the backup was loaded. Assert.True is used so that a failure names the
        // case.
        Assert.True(s.Count == 2, what);
        Assert.Equal("backup", s.loadedFrom);
        Assert.Contains(_log.lines, l => l.Contains("damaged", StringComparison.Ordinal));
    }
}
