using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

/// <summary>A save written under other pass phrases: the new game that starts says so once, and the old one is kept.</summary>
public class ForeignKeysTests
{
    private static readonly SecuritySettings Other = new("0123456789abcdef", "11111111111111111111111111111111", "22222222222222222222222222222222");

    /// <summary>A store as a game under <see cref="Other"/> leaves it after a few minutes of play.</summary>
    private static MemoryPreferenceStore PlayedUnderOtherKeys()
    {
        var store = new MemoryPreferenceStore();
        var played = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        played.Frames(8);
        var entries = store.Snapshot().Where(e => e.Value is string).Select(e => e.Key).ToList();
        Assert.True(entries.Count >= ForeignKeysCheck.MinEntries);
        // Write the same records again under the other keys, as that game would have.
        var other = new MemoryPreferenceStore();
        SecurityPlayerPrefs.Configure(other, Other);
        foreach (var name in new[] { "PlayerGold", "PlayerDia", "PlayerDrug", "Day", "Player_HP", "Generator", "Zombie_food", "Zombie_water", "Player_level" })
            SecurityPlayerPrefs.SetString(name, "77");
        SecurityPlayerPrefs.Reset();
        other.SetInt("daily", 3);
        return other;
    }

    [Fact]
    public void A_store_no_current_key_can_read_is_reported_in_the_log_and_once_on_screen()
    {
        var store = PlayedUnderOtherKeys();
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        game.Frames(8);
        Assert.Single(game.log.lines, l => l.StartsWith("[Save] None of the store's 9 entries", StringComparison.Ordinal));
        Assert.Equal(game.world.SystemMessageText(Messages.ForeignSave), game.world.effect_text.text);

        // The new game's own entries read from now on: a second start says nothing.
        SecurityPlayerPrefs.Save();
        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        again.Frames(8);
        Assert.DoesNotContain(again.log.lines, l => l.Contains("current keys", StringComparison.Ordinal));
        Assert.NotEqual(again.world.SystemMessageText(Messages.ForeignSave), again.world.effect_text.text);
    }

    [Fact]
    public void A_store_file_written_under_other_keys_is_copied_aside_whole()
    {
        var dir = Path.Combine(Path.GetTempPath(), "duskmarrow-foreign-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "prefs.dat");
            var file = new FilePreferenceStore(path, new MemoryLog());
            foreach (var (k, v) in PlayedUnderOtherKeys().Snapshot())
                if (v is string s) file.SetString(k, s);
            file.Save();
            var before = File.ReadAllBytes(path);

            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = new FilePreferenceStore(path, new MemoryLog()) });
            game.Frames(8);
            var kept = Assert.Single(Directory.GetFiles(dir, "prefs.dat." + ForeignKeysCheck.KeptLabel + "-*"));
            Assert.Equal(before, File.ReadAllBytes(kept));
            Assert.Contains(game.log.lines, l => l.Contains(kept, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
