/*
 * Checks how loading the saved records accounts for the seconds the player was away. Most tests
 * write records by hand, set Interval to the time away and call one loader, which must happen in
 * that order because the loader uses both. One test instead goes through pause and resume, where
 * the game works out Interval from the clock. The last two cover when the delay records are saved
 * and when the final boss is hidden.
 */
namespace Duskmarrow.Tests.Persistence;

public class RecordsAwayTimeTests
{
    private static world_stats Started() => HeadlessGame.Boot().RunUntilStarted().world;

    /// <summary>
    /// The time left is the saved time minus the time away, but at least 3: 600 - 500 gives 100,
    /// 504 - 500 gives 4, and 400 - 500 would be -100 and becomes 3.
    /// </summary>
    [Theory]
    [InlineData(600, 500, 100)]
    [InlineData(400, 500, 3)]
    [InlineData(503, 500, 3)]
    [InlineData(504, 500, 4)]
    [InlineData(45, 0, 45)]
    public void A_running_transformation_loses_the_time_away_but_never_ends_unseen(int left, long away, int expected)
    {
        var w = Started();
        Records.Write("Zombie_changing", "1");
        Records.Write("Zombie_changing_time", left.ToString());
        Records.Write("Zombie_changing_group", "3");
        Records.Write("Zombie_stats0", "5");
        w.Interval = away;
        w.Load_zombie_stats();
        // The saved state was 5 but loads as 6, because a transformation is running; the next
        // test, without one, gets its saved state back unchanged.
        Assert.Equal((expected, 3, 6), (w.zombie_change_time, w.zombie_change_group, w.zombie_stats[0]));
        Assert.Equal(1, w.zombie_change_ing);
    }

    [Fact]
    public void No_transformation_leaves_its_timer_alone_and_keeps_the_saved_state()
    {
        var w = Started();
        Records.Write("Zombie_changing", "0");
        Records.Write("Zombie_changing_time", "600");
        Records.Write("Zombie_stats0", "2");
        Records.Write("Zombie_stats1", "9");
        // Set to 0 so that both a loaded 600 and a subtraction of the 100 seconds away would show.
        w.zombie_change_time = 0;
        w.Interval = 100;
        w.Load_zombie_stats();
        Assert.Equal((0, 2, 9), (w.zombie_change_time, w.zombie_stats[0], w.zombie_stats[1]));
    }

    /// <summary>
    /// The time away is added first, and the result is then tested: 15 or less becomes 35. So 10 +
    /// 3 = 13 comes back as 35, while 10 + 10 = 20 stays, and 15 is raised but 15.5 is not.
    /// </summary>
    [Theory]
    // health, at home, away → health; the caps come later, with the survival refresh
    [InlineData(50f, true, 100000, 100050f)]
    [InlineData(10f, false, 100000, 35f)]
    [InlineData(15f, false, 0, 35f)]
    [InlineData(15.5f, false, 0, 15.5f)]
    [InlineData(10f, true, 3, 35f)]
    [InlineData(10f, true, 10, 20f)]
    [InlineData(80f, false, 5000, 80f)]
    public void Health_rises_by_the_time_away_only_at_home_and_a_near_collapse_comes_back_at_35(float hp, bool atHome, long away, float expected)
    {
        var w = Started();
        // Written with a decimal point whatever the machine's culture, so that 15.5 is not stored
        // as "15,5".
        Records.Write("Player_HP", hp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Records.Write("Generator", "200");
        w.playerGPS = atHome ? 22 : 21;
        w.Interval = away;
        w.Load_playerhelthdata();
        Assert.Equal(expected, w.player_HP);
        // The generator gains the whole time away in every row, at home or not, unlike health.
        Assert.Equal(200f + away, w.generator);
    }

    /// <summary>
    /// A boost whose time is used up exactly, 100 - 100, counts as ended, and a longer absence
    /// leaves 0, not a negative time.
    /// </summary>
    [Theory]
    // boost seconds left, away → on, left
    [InlineData(300, 100, 1, 200)]
    [InlineData(100, 100, 0, 0)]
    [InlineData(100, 5000, 0, 0)]
    [InlineData(180, 0, 1, 180)]
    public void The_attack_boost_resumes_with_what_is_left_or_ends(int left, long away, int on, int expected)
    {
        var w = Started();
        Records.Write("Atkplus_onoff", "1");
        Records.Write("Atk_plustime", left.ToString());
        w.Interval = away;
        w.Load_systemdata();
        var stats = h.script._player_stats;
        Assert.Equal((on, expected), (stats.atk_plus_onoff, stats.atk_plustime));
    }

    [Theory]
    // delay seconds, away → delay, running
    [InlineData(180, 60, 120, 1)]
    [InlineData(180, 180, 0, 0)]
    [InlineData(30, 100000, 0, 0)]
    public void The_advertising_delay_counts_the_time_away_off(int delay, long away, int expected, int running)
    {
        var w = Started();
        Records.Write("Ad_delay_onoff", "1");
        Records.Write("Ad_delay", delay.ToString());
        w.Interval = away;
        w.Load_systemdata();
        Assert.Equal((expected, running), (w.ADdelay, w.ADdelay_onoff));
    }

    [Fact]
    public void Pausing_and_resuming_applies_the_real_time_away()
    {
        var game = HeadlessGame.Boot().RunUntilStarted();
        var w = game.world;
        w.zombie_change_ing = 1; w.zombie_change_time = 600; w.zombie_change_group = 1; w.zombie_stats[0] = 6;
        w.generator = 100;
        // Only the clock moves between pause and resume. The 500 seconds then take the
        // transformation from 600 to 100 and the generator from 100 to 600.
        game.Pause();
        game.clock.Advance(500);
        game.Resume();
        Assert.Equal(500, w.Interval);
        Assert.Equal(100, w.zombie_change_time);
        Assert.Equal(600f, w.generator);
    }

    [Fact]
    public void Saving_the_system_record_without_a_running_delay_leaves_the_delay_records_as_they_were()
    {
        var w = Started();
        Records.Write("Ad_delay", "77");
        Records.Write("Ad_delay_onoff", "1");
        // With the delay off, saving must skip both records; writing the zeros held in memory
        // would replace the "77" and "1" stored above.
        w.ADdelay = 0; w.ADdelay_onoff = 0;
        w.Save_systemdata();
        Assert.Equal(("77", "1"), (Records.Text("Ad_delay"), Records.Text("Ad_delay_onoff")));

        w.ADdelay = 150; w.ADdelay_onoff = 1;
        w.Save_systemdata();
        Assert.Equal(("150", "1"), (Records.Text("Ad_delay"), Records.Text("Ad_delay_onoff")));
    }

    [Fact]
    public void After_the_ending_the_final_boss_stays_hidden()
    {
        var w = Started();
        var boss = new Duskmarrow.Engine.GameObject("boss");
        w.finalboss = boss;
        w.Load_systemdata();
        // The first load is the control: it shows that loading alone does not hide the boss, so
        // the later change comes from ending_complete.
        Assert.True(boss.activeSelf);
        singletone.Instance.ending_complete = 1;
        w.Load_systemdata();
        Assert.False(boss.activeSelf);
    }
}
