/*
 * Boots the headless game on a save file that has been overwritten with junk bytes, emptied or cut
 * in half, and checks that play starts as if for a new player. Each case writes a genuine save,
 * damages its bytes on disk, then opens a second store over the same path and boots on that.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Core;

public class DamagedSaveBootTests
{
    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("torn")]
    public void A_damaged_store_file_starts_a_new_game_with_a_log_line(string damage)
    {
        var dir = Directory.CreateTempSubdirectory("duskmarrow-damaged-");
        try
        {
            var path = DataFolders.PrefsPath(dir.FullName);
            // A real save first, so "torn" cuts a valid file in half.
            var first = new FilePreferenceStore(path, new MemoryLog());
            SecurityPlayerPrefs.Configure(first, SecuritySettings.Default);
            SecurityPlayerPrefs.SetString("Last_playtime_GM", "12345");
            SecurityPlayerPrefs.Save();
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, damage switch
            {
                "garbage" => Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 % 251)).ToArray(),
                "empty" => [],
                _ => bytes[..(bytes.Length / 2)],
            });
            // A surviving backup could supply the undamaged save again, and the boot would then
            // never meet the damage.
            File.Delete(AtomicFile.BackupPath(path));

            var log = new MemoryLog();
            var store = new FilePreferenceStore(path, log);
            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store }).RunUntilStarted();

            Assert.Contains(log.lines, l => l.StartsWith("[Prefs]"));
            // 12345 was saved above, so reading the default back shows that nothing of the old
            // save was carried over.
            Assert.Equal("", SecurityPlayerPrefs.GetString("Last_playtime_GM", ""));
            Assert.Equal(0, game.world.Interval);
            Assert.NotEmpty(Directory.GetFiles(dir.FullName, "*.damaged-*"));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
