using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>The frame's saves written off the game's thread: same file, same order, nothing lost at pause or quit.</summary>
public class BackgroundSaveTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ListLog _log = new();
    private string StorePath => _dir.File("prefs.dat");

    public void Dispose() => _dir.Dispose();

    private FilePreferenceStore Open(bool background = true) => new(StorePath, _log) { writesInBackground = background };

    private static void Fill(IPreferenceStore s, int n)
    {
        s.SetString("language", "zh-Hant 繁體 \"quoted\"\n");
        s.SetString("record " + n % 3, "value " + n);
        s.SetInt("negative", int.MinValue);
        s.SetInt("day", n);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_file_holds_exactly_what_the_store_format_encodes_and_no_temporary_file_is_left(bool background)
    {
        var s = Open(background);
        for (int n = 0; n < 5; n++)
        {
            Fill(s, n);
            s.SaveSoon();
        }
        s.WaitForSaves();

        Assert.Equal(FilePreferenceStore.Encode(s.Snapshot()), File.ReadAllBytes(StorePath));
        // Writes waiting behind one another may be folded into one, so the backup may or may not be there yet.
        Assert.Contains("prefs.dat", _dir.Names());
        Assert.DoesNotContain(_dir.Names(), n => n.Contains(AtomicFile.TempMarker, StringComparison.Ordinal));
        Assert.Empty(_log.lines);
    }

    [Fact]
    public void Later_saves_win_and_a_save_after_a_background_one_keeps_both_changes()
    {
        var s = Open();
        for (int n = 0; n < 40; n++)
        {
            s.SetInt("day", n);
            s.SaveSoon();
        }
        s.SetString("after", "the last change");
        // The plain save waits for the writes in flight, then writes what came after them.
        s.Save();

        var again = Open(background: false);
        Assert.Equal(39, again.GetInt("day"));
        Assert.Equal("the last change", again.GetString("after"));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    public void A_change_made_in_the_last_frame_is_on_the_disk_when_pause_or_quit_returns(string how)
    {
        var store = Open();
        // A slow disk: the last frame's write is surely still on its way when the game is told to stop.
        store.backgroundWriteStarting = () => Thread.Sleep(SlowDiskMs);
        var host = new EngineHost(TestPlatform.Create(store), new ScriptedInput());
        host.RegisterScene(0, "test", _ => { });
        host.LoadScene(0);
        int frame = 0;
        host.render = _ =>
        {
            store.SetInt("day", ++frame);
            host.SaveAtFrameEnd(store);
        };
        for (int i = 0; i < 10; i++) host.Step(TestWorld.Frame);

        if (how == "quit") host.NotifyQuit();
        else host.NotifyPause(true);

        // Read as a restart would find it, without a store that would tidy up a write in flight.
        Assert.True(FilePreferenceStore.TryDecode(File.ReadAllBytes(StorePath), out var saved, out _));
        Assert.Equal(10, saved["day"]);
    }

    private const int SlowDiskMs = 100;

    [Fact]
    public void A_failed_background_write_is_told_on_the_game_thread_and_tried_again()
    {
        var folder = _dir.File("data");
        var s = new FilePreferenceStore(Path.Combine(folder, "prefs.dat"), _log) { writesInBackground = true };
        // A file where the folder should be: every write fails until it is gone.
        File.WriteAllText(folder, "in the way");
        s.SetInt("day", 3);
        s.SaveSoon();
        s.WaitForSaves();
        Assert.Contains(_log.lines, l => l.StartsWith("[Prefs] Could not save", StringComparison.Ordinal));

        File.Delete(folder);
        s.SaveSoon();
        s.WaitForSaves();
        Assert.Equal(3, new FilePreferenceStore(Path.Combine(folder, "prefs.dat"), _log).GetInt("day"));
    }
}
