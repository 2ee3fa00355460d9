/*
 * Checks what one tick of time_status_value does to health, the wife's needs, the machines, the
 * attack boost and the saved records, and then how the running clock repeats it. Most tests use a
 * still game and call the tick themselves, so one call gives one exact change. The tests that
 * start from HeadlessGame.Boot and RunUntilStarted let seconds pass instead, and there the dot's
 * movement tells how many ticks took place. time_onoff holds back the day and the man's health,
 * but not the advertising delay.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Survival;

public class ClockTickTests
{
    // Place, health item worn, advertisement playing, wife's state, health before; then the health and needs a tick leaves.
    public static TheoryData<string, int, bool, bool, int, float, float, float, float> Rates => new()
    {
        { "inside the home he heals", 22, false, false, 5, 60f, 61.8f, 99.955f, 99.97f },
        { "inside the home he heals even during an advertisement", 22, false, true, 5, 60f, 61.8f, 99.955f, 99.97f },
        { "the home's other rooms hold his health", 20, false, false, 5, 60f, 60f, 99.955f, 99.97f },
        { "so does the door", 21, true, false, 5, 60f, 60f, 99.955f, 99.97f },
        { "outdoors he tires", 3, false, false, 5, 60f, 59.72f, 99.955f, 99.97f },
        { "outdoors with the health item he tires slower", 3, true, false, 5, 60f, 59.79f, 99.955f, 99.97f },
        { "an advertisement spares him", 3, false, true, 5, 60f, 60f, 99.955f, 99.97f },
        { "a dead wife needs nothing", 3, false, false, 7, 60f, 59.72f, 100f, 100f },
        { "a transforming wife still needs food and water", 9, false, false, 6, 60f, 59.72f, 99.955f, 99.97f },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void One_tick_applies_the_rates_of_the_place(string why, int gps, bool item, bool ad, int wife, float hp, float hpAfter, float waterAfter, float foodAfter)
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = gps;
        game.registry._player_stats.itemeffect_helth = item;
        game.registry._AD.isWatchingAds = ad;
        w.zombie_stats[0] = wife;
        w.player_HP = hp;
        w.zombie_water = 100;
        w.zombie_food = 100;

        // A tick adds 1.8 health at place 22 and takes 0.28 outdoors, or 0.21 with the health
        // item. The other rooms at home and a playing advertisement leave it at 60. Water falls by
        // 0.045 and food by 0.03 wherever he is, unless the wife is in state 7.
        w.time_status_value();

        Assert.True(Math.Abs(hpAfter - w.player_HP) < 1e-4, $"{why}: health {w.player_HP}");
        Assert.True(Math.Abs(waterAfter - w.zombie_water) < 1e-4, $"{why}: water {w.zombie_water}");
        Assert.True(Math.Abs(foodAfter - w.zombie_food) < 1e-4, $"{why}: food {w.zombie_food}");
        // The first rising-gauge mark belongs to place 22 alone, the one place where health goes
        // up. The check is passed over when the list is empty.
        if (w.gage_up.Count > 0) Assert.Equal(gps == 22, w.gage_up[0].activeSelf);
    }

    [Fact]
    public void A_man_at_no_health_loses_nothing_more()
    {
        var game = ClockFixture.Ready();
        game.world.playerGPS = 3;
        game.world.player_HP = 0;
        game.world.time_status_value();
        Assert.Equal(0f, game.world.player_HP);
    }

    // Machine, repaired, level: only a repaired machine produces, by its level's output.
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(0, 0, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 0, 4)]
    [InlineData(2, 1, 0)]
    [InlineData(2, 0, 2)]
    public void Only_repaired_machines_produce_by_their_level(int machine, int repaired, int level)
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 22;
        game.registry._tuto.repair_machine[machine] = repaired;
        w.machine_level[machine] = level;
        // Starting at 500 keeps the energy away from both its limits, 0 and 1000, so a clamp
        // cannot hide the gain.
        w.generator = 500;
        long gold = w.gold;
        int drug = w.drug;
        // The expected output is read from the machine table, so changing the table's numbers does
        // not break the test.
        int output = game.registry._all_stats.machine_arr[machine].num[level];

        w.time_status_value();

        // Machine 0 pays into gold and machine 1 into drug, each by the table. Machine 2 is
        // expected to add 1 to the generator, whatever the table holds. An unrepaired machine
        // leaves all three amounts as they were.
        Assert.Equal(gold + (machine == 0 && repaired == 1 ? output : 0), w.gold);
        Assert.Equal(drug + (machine == 1 && repaired == 1 ? output : 0), w.drug);
        Assert.Equal(500f + (machine == 2 && repaired == 1 ? 1 : 0), w.generator);
    }

    [Fact]
    public void The_attack_boost_counts_down_and_ends_when_its_time_is_up()
    {
        var game = ClockFixture.Ready();
        var stats = game.registry._player_stats;
        stats.atk_plus_onoff = 1;
        stats.atk_plustime = 2;
        game.world.time_status_value();
        // The first tick brings the time from 2 to 1 and keeps the boost. The second brings it to
        // 0 and switches the boost off in the same tick.
        Assert.Equal((1, 1), (stats.atk_plus_onoff, stats.atk_plustime));
        game.world.time_status_value();
        Assert.Equal((0, 0), (stats.atk_plus_onoff, stats.atk_plustime));
    }

    [Fact]
    public void Every_tick_writes_the_health_and_money_records_and_flushes()
    {
        // The test supplies its own preference store so that it can count the saves.
        var prefs = new MemoryPreferenceStore();
        var game = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs });
        game.world.playerGPS = 22;
        game.registry._tuto.repair_machine[0] = 1;
        // Starting the game may save as well, so the count is taken just before the tick and only
        // a rise is required.
        int saves = prefs.saveCount;

        game.world.time_status_value();

        Assert.True(prefs.saveCount > saves);
        Assert.Equal(game.world.gold, SecurityPlayerPrefs.GetLong("PlayerGold", -1));
    }

    [Fact]
    public void The_running_clock_ticks_the_day_forward_and_the_man_down()
    {
        var game = HeadlessGame.Boot().RunUntilStarted();
        game.world.ui_clear();
        var w = game.world;
        w.playerGPS = 3;
        w.player_HP = 100;
        float x = ClockFixture.DotX(w);

        game.Seconds(10);

        // Where the ten seconds fall between ticks is not fixed, so the count is worked out from
        // how far the dot moved. Health must then match that count: ten ticks leave 100 - 2.8 =
        // 97.2.
        int ticks = (int)Math.Round((ClockFixture.DotX(w) - x) / world_stats.DotStep);
        Assert.InRange(ticks, 8, 11);
        Assert.True(Math.Abs(100 - ticks * 0.28f - w.player_HP) < 1e-3, $"{ticks} ticks left {w.player_HP}");
    }

    [Fact]
    public void A_stopped_clock_freezes_the_day_and_the_man_but_not_the_advertising_delay()
    {
        var game = HeadlessGame.Boot().RunUntilStarted();
        var w = game.world;
        w.playerGPS = 3;
        w.player_HP = 100;
        w.time_onoff = false;
        w.ADdelay = 30;
        // The delay is set first, because check_addelay acts on the value it finds and begins the
        // countdown.
        w.check_addelay();
        float x = ClockFixture.DotX(w);

        game.Seconds(5);

        Assert.Equal(x, ClockFixture.DotX(w));
        Assert.Equal(100f, w.player_HP);
        // The delay has to have gone down from 30, by no more than the five seconds that passed.
        Assert.InRange(w.ADdelay, 25, 29);
        Assert.Equal(1, w.ADdelay_onoff);
    }

    [Fact]
    public void The_advertising_delay_stops_at_zero()
    {
        var game = HeadlessGame.Boot().RunUntilStarted();
        var w = game.world;
        w.ADdelay = 2;
        w.check_addelay();
        // Six seconds is well beyond the delay of 2, so a countdown that ran on below zero would
        // be caught.
        game.Seconds(6);
        Assert.Equal((0, 0), (w.ADdelay, w.ADdelay_onoff));
    }

    [Theory]
    [InlineData(3725, "62:05")]
    [InlineData(0, "00:00")]
    [InlineData(180, "03:00")]
    [InlineData(59, "00:59")]
    [InlineData(3600, "60:00")]
    public void Countdowns_show_minutes_that_do_not_wrap(int seconds, string shown)
    {
        var game = HeadlessGame.Boot();
        // Minutes are the whole seconds divided by 60 with no hours split off: 3725 is 62 minutes
        // and 5 seconds. Both parts are padded to two digits.
        Assert.Equal(shown, game.world.timestring_return(seconds));
    }
}
