/*
 * Covers the life of a headless game from boot to leaving: the registry, the measured time away,
 * the camera, the button bars, advertisements on focus changes and repeatability. Most tests boot
 * a game with chosen options, drive it through frames, clock jumps or focus changes, and read the
 * world afterwards. The registry h.script and SecurityPlayerPrefs are static, so they are read as
 * the latest boot left them.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Core;

public class StartupTests
{
    [Fact]
    public void First_launch_has_no_away_time_and_publishes_the_registry_before_start_up()
    {
        var game = HeadlessGame.Boot();
        Assert.NotNull(h.script);
        Assert.Same(game.world, h.script._world);
        Assert.Equal(0, game.world.Interval);
        // Every registry field is set by the scene.
        foreach (var f in typeof(GameScript).GetFields())
            Assert.True(f.GetValue(h.script) != null, $"registry field {f.Name} is not set");
    }

    /// <summary>
    /// The time away is held between 0 and 100000 seconds. Three days are 259200 seconds and are
    /// cut to 100000, and a clock set back by an hour gives 0 rather than -3600.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(3 * 24 * 3600, 100000)]
    [InlineData(100000, 100000)]
    [InlineData(-3600, 0)]
    public void Resume_measures_the_time_away_clamped(int secondsAway, long expected)
    {
        // The start-up has to be finished first, because a pause before the records are loaded
        // does not save.
        var game = HeadlessGame.Boot().RunUntilStarted();
        game.Pause();
        game.clock.Advance(secondsAway);
        game.Resume();
        Assert.Equal(expected, game.world.Interval);
    }

    [Fact]
    public void Leaving_writes_the_time_of_leaving_and_flushes_the_store()
    {
        var prefs = new MemoryPreferenceStore();
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs });
        // Past the start-up: until it has loaded the records there is nothing of his to save.
        game.Frames(5);
        // Counted after the start-up frames, so that only a flush made by quitting can raise it.
        int saves = prefs.saveCount;
        game.Quit();
        Assert.True(prefs.saveCount > saves);
        long written = long.Parse(SecurityPlayerPrefs.GetString("Last_playtime_GM", "0"));
        Assert.Equal(singletone.SecondsSinceEpoch(game.clock.Now), written);
        // The copy in memory must agree with the stored text, since both stand for the same
        // moment.
        Assert.Equal(written, singletone.Instance.Lastplaytime);
    }

    [Fact]
    public void An_unparsable_time_of_leaving_reads_as_no_away_time()
    {
        var game = HeadlessGame.Boot();
        game.Frames(5);
        game.Pause();
        // Written after the pause, because pausing stores a proper time of leaving that would
        // replace this text.
        SecurityPlayerPrefs.SetString("Last_playtime_GM", "yesterday");
        game.clock.Advance(500);
        game.Resume();
        // The clock moved by 500 seconds, so any result but 0 would mean that a time was still
        // taken from somewhere.
        Assert.Equal(0, game.world.Interval);
        Assert.Equal(0, singletone.Instance.Lastplaytime);
    }

    /// <summary>
    /// The offset depends on width divided by height: 1.33 gives 0.32, 1.6 gives 0.28, and both
    /// 1.78 and 2.17 give 0.18.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.32f)]
    [InlineData(1280, 800, 0.28f)]
    [InlineData(1920, 1080, 0.18f)]
    [InlineData(2340, 1080, 0.18f)]
    public void The_camera_follows_the_man_at_the_offset_of_the_aspect_ratio(int w, int hgt, float offset)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { screenWidth = w, screenHeight = hgt });
        game.world.player.transform.position += new System.Numerics.Vector3(3.5f, 0, 0);
        game.Frames(1);
        var man = game.world.player.transform.position;
        var cam = game.world.cam.transform.position;
        // After a single frame the camera is already level with the man, so it jumps to him and
        // does not glide.
        Assert.Equal(man.X, cam.X, 4);
        Assert.Equal(man.Y + offset, cam.Y, 4);
    }

    [Fact]
    public void A_held_camera_stays_where_it_is()
    {
        var game = HeadlessGame.Boot();
        var before = game.world.cam.transform.position;
        // A value of 1 holds the camera. Two frames with the man moved away would be enough for it
        // to follow otherwise.
        game.world.cameralimit_stats = 1;
        game.world.player.transform.position += new System.Numerics.Vector3(2, 0, 0);
        game.Frames(2);
        Assert.Equal(before, game.world.cam.transform.position);
    }

    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(2000, 1000, true)]
    // 1.99 held as a 32-bit float is a hair above 1.99 in double precision, so it counts as very wide.
    [InlineData(1990, 1000, true)]
    [InlineData(1980, 1000, false)]
    [InlineData(1920, 1080, false)]
    public void Only_very_wide_screens_shrink_the_button_bars(int w, int hgt, bool shrinks)
    {
        // The mobile option matters here: the same 2340 by 1080 screen keeps full-size bars on a
        // desktop.
        var game = HeadlessGame.Boot(new HeadlessOptions { screenWidth = w, screenHeight = hgt, mobile = true });
        var world = game.world;
        float expected = shrinks ? 0.9f : 1f;
        Assert.Equal(expected, world.BelowButtons.localScale.X, 4);
        Assert.Equal(expected, world.TopButtons.localScale.X, 4);
        Assert.Equal(expected, world.SubUI.localScale.X, 4);
        if (shrinks)
        {
            Assert.Equal(new System.Numerics.Vector2(0, -14), world.BelowButtons.anchoredPosition);
            Assert.Equal(new System.Numerics.Vector2(0, 5), world.TopButtons.anchoredPosition);
            Assert.Equal(new System.Numerics.Vector2(0, 10), world.TopButtons.sizeDelta);
        }
    }

    [Theory]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    public void A_desktop_window_keeps_its_button_bars_at_full_size_however_wide(int w, int hgt)
    {
        // The shrink keeps a phone's rounded corners and notch clear; a desktop window has neither.
        var game = HeadlessGame.Boot(new HeadlessOptions { screenWidth = w, screenHeight = hgt });
        Assert.Equal(1f, game.world.TopButtons.localScale.X, 4);
        Assert.Equal(1f, game.world.BelowButtons.localScale.X, 4);
        Assert.Equal(1f, game.world.SubUI.localScale.X, 4);
    }

    /// <summary>
    /// The limit is strict: 61 seconds apart shows one advertisement, exactly 60 shows none.
    /// </summary>
    [Theory]
    [InlineData(61, 1)]
    [InlineData(60, 0)]
    public void A_second_focus_change_more_than_a_minute_later_asks_for_an_advertisement(int secondsApart, int shown)
    {
        var ads = new FakeVideoAds { canShow = true };
        var game = HeadlessGame.Boot(new HeadlessOptions { ads = ads });
        // Taking the difference leaves out anything shown during the boot.
        int before = ads.shown.Count;
        game.Focus(false);
        game.clock.Advance(secondsApart);
        game.Focus(true);
        Assert.Equal(shown, ads.shown.Count - before);
        // Losing and regaining the focus count separately, which makes 2.
        Assert.Equal(2, game.world.focusCount);
    }

    [Fact]
    public void Focus_changes_during_a_purchase_are_ignored()
    {
        var game = HeadlessGame.Boot();
        game.world.isPurchasing = true;
        game.Focus(false);
        game.Focus(true);
        Assert.Equal(0, game.world.focusCount);
    }

    [Fact]
    public void Two_runs_with_the_same_seed_and_inputs_end_in_the_same_state()
    {
        // Plays one fixed run and returns its end state as text. The R format keeps every digit of
        // the position, so the smallest drift shows, and sorting the keys by ordinal removes any
        // effect of dictionary order.
        string Run()
        {
            var prefs = new MemoryPreferenceStore();
            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, seed = 42 });
            game.Hold(KeyCode.D);
            game.Seconds(3);
            game.Release(KeyCode.D);
            game.Seconds(2);
            // Pausing makes the game store its time of leaving, so that is part of the compared
            // preferences.
            game.Pause();
            var p = game.world.player.transform.position;
            return $"{p.X:R},{p.Y:R}|" + string.Join(";", prefs.saved.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value));
        }

        Assert.Equal(Run(), Run());
    }
}
