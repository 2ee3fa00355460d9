/*
 * Checks how the day advances, ends and starts again by placing the clock's dot, time_dot[0],
 * beside its marker objects and running single steps by hand. Marker 1 is the start of the day and
 * marker 2 its end, while 3, 4 and 5 begin evening, night and deep night. time_day_value moves the
 * dot and ends the day, check_BG_npc turns the dot's position into a phase, and day_reset opens
 * the next day. ClockFixture.Ready gives a game whose clock routine is stopped, so a test that
 * needs elapsed time has to start that routine or advance frames itself.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

public class ClockDayTests
{
    [Fact]
    public void Every_start_up_begins_a_new_day_at_the_start_marker()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        Assert.Equal(1, w.day);
        Assert.Equal("01", w.text_day!.text);
        Assert.Equal(0, w.time_stats);
        Assert.True(w.time_onoff);
        Assert.Equal("sky_day", ClockFixture.Sky(w)?.name);
        Assert.Equal("1", SecurityPlayerPrefs.GetString("Day", ""));
    }

    [Fact]
    public void The_day_ends_on_the_first_tick_that_finds_the_dot_past_the_end_marker()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 22;
        ClockFixture.DotAt(w, 2);

        // The dot stands exactly on marker 2, which does not count as past it, so this tick only
        // moves it on. The next tick finds it past the marker, raises the day to 2 and returns the
        // dot to marker 1.
        w.time_day_value();
        Assert.Equal(1, w.day);
        Assert.True(ClockFixture.DotX(w) > ClockFixture.MarkerX(w, 2));

        w.time_day_value();
        Assert.Equal(2, w.day);
        Assert.Equal(ClockFixture.MarkerX(w, 1), ClockFixture.DotX(w));
    }

    // Where the day ends; whether a new day begins at once; whether the man is carried inside (spot 23).
    [Theory]
    [InlineData(22, true, false)]
    [InlineData(20, true, false)]
    [InlineData(21, true, true)]
    [InlineData(0, false, false)]
    [InlineData(4, false, false)]
    [InlineData(10, false, false)]
    public void The_day_ends_by_where_the_man_is(int gps, bool newDay, bool carriedInside)
    {
        var game = ClockFixture.Ready();
        // Spots are laid out from x = 200 in steps of 2, so spot 23 stands at 246 and being
        // carried there cannot be mistaken for staying on the street.
        ClockFixture.LayOutSpots(game);
        var w = game.world;
        var man = game.registry._player;
        w.playerGPS = gps;
        w.playerGPS_target = 22;
        var before = man.transform.position;
        // A dot already slightly past the end marker lets a single tick end the day.
        ClockFixture.DotAt(w, 2, 0.0001f);

        w.time_day_value();

        Assert.Equal(newDay ? 2 : 1, w.day);
        Assert.Equal(newDay, w.time_onoff);
        // Without a new day the clock stays stopped, chr_attackstop becomes 1 and panel 3 opens.
        // Day, clock, man and panel have to agree in every row.
        Assert.Equal(newDay ? 0 : 1, w.chr_attackstop);
        Assert.Equal(!newDay, w.ui_arr[3].activeSelf);
        var spot23 = man.spot_object[23].transform.position;
        if (carriedInside) Assert.Equal(spot23.X, man.transform.position.X, 3);
        else Assert.Equal(before.X, man.transform.position.X, 3);
    }

    [Fact]
    public void A_night_out_stands_the_clock_until_the_day_is_reset()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 5;
        ClockFixture.DotAt(w, 2, 0.0001f);
        // The fixture stopped this routine, so it is started again here. Its first tick finds the
        // dot past the end marker and stops the clock.
        game.world.StartCoroutine("time_status");
        game.Seconds(3);
        Assert.False(w.time_onoff);
        // Both values are read after the clock has stopped, so the exact comparisons below show
        // that five more seconds move nothing.
        float stuck = ClockFixture.DotX(w);
        float hp = w.player_HP;

        game.Seconds(5);

        Assert.Equal(stuck, ClockFixture.DotX(w));
        Assert.Equal(hp, w.player_HP);
        Assert.Equal(1, w.day);
    }

    [Fact]
    public void Phases_follow_the_dot_and_change_the_sky_and_the_street_once_each()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 3;
        var seen = new List<(int phase, string? sky, bool dark)>();
        // Whatever a phase shows or hides on its first tick, it leaves alone on later ticks.
        bool lampPutOut = false, traderCameBack = false;
        // The guard ends the loop if the dot ever stops advancing. A full day takes at most 900
        // ticks by the range tested below, so 2000 is never reached in a working game.
        int guard = 0;
        while (ClockFixture.DotX(w) <= ClockFixture.MarkerX(w, 2) && guard++ < 2000)
        {
            w.time_day_value();
            var now = (w.time_stats, ClockFixture.Sky(w)?.name, w.deepnight!.activeSelf);
            // Only a change of phase, sky or darkness is recorded, so a phase lasting many ticks
            // gives one entry and a flicker back would add an extra one.
            if (seen.Count == 0 || seen[^1] != now)
            {
                seen.Add(now);
                // The test undoes one effect of each phase by hand: the first lamp in evening, the
                // first street figure at night. If later ticks applied the phase again, the lamp
                // would be lit and the figure hidden at the end.
                if (now.time_stats == 1) { w.icon_night_open[0].SetActive(false); lampPutOut = true; }
                if (now.time_stats == 2) { w.tmp_npc_arr[0].SetActive(true); traderCameBack = true; }
            }
        }

        Assert.Equal(
            [(0, "sky_day", false), (1, "sky_evening", false), (2, "sky_night", false), (3, "sky_night", true)],
            seen);
        Assert.True(lampPutOut && traderCameBack);
        Assert.False(w.icon_night_open[0].activeSelf);
        Assert.True(w.tmp_npc_arr[0].activeSelf);
        Assert.All(w.tmp_night_arr, o => Assert.True(o.activeSelf));
        Assert.All(w.tmp_npc_arr.Skip(1), o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void A_day_is_several_minutes_of_ticks_with_its_phases_in_order()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        // The array counts from 0 and the markers from 1, so x[0] is the start, x[1] the end, and
        // x[2] to x[4] the three later phases. Deep night may begin exactly at the end marker but
        // not after it.
        float[] x = [.. Enumerable.Range(1, 5).Select(i => ClockFixture.MarkerX(w, i))];
        Assert.True(x[0] < x[2] && x[2] < x[3] && x[3] < x[4] && x[4] <= x[1]);
        // Distance divided by the step per tick gives the length of a day. At about one tick a
        // second, 180 to 900 ticks is three to fifteen minutes.
        float ticks = (x[1] - x[0]) / world_stats.DotStep;
        Assert.InRange(ticks, 180, 900);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deep_night_darkens_the_street_but_not_the_home(bool atHome)
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = atHome ? 22 : 3;
        ClockFixture.DotAt(w, 5, 0.001f);
        // The phase is worked out from the dot's position alone, so no ticks are needed. It is 3
        // in both rows, and only the darkness depends on the place.
        w.check_BG_npc();
        Assert.Equal(3, w.time_stats);
        Assert.Equal(!atHome, w.deepnight!.activeSelf);
    }

    [Fact]
    public void A_new_day_puts_the_street_back_and_announces_itself()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 3;
        ClockFixture.DotAt(w, 4, 0.001f);
        w.check_BG_npc();
        Assert.All(w.tmp_npc_arr, o => Assert.False(o.activeSelf));
        // Stopping the clock first shows that day_reset starts it again by itself.
        w.time_onoff = false;

        w.day_reset();

        Assert.Equal(0, w.time_stats);
        Assert.True(w.time_onoff);
        Assert.Equal("sky_day", ClockFixture.Sky(w)?.name);
        Assert.False(w.deepnight!.activeSelf);
        // Only the first four figures are certain to return. Those from index 4 on come out by
        // chance, so they are left out here.
        Assert.All(w.tmp_npc_arr.Take(4), o => Assert.True(o.activeSelf));
        Assert.All(w.tmp_night_arr.Concat(w.icon_night_open), o => Assert.False(o.activeSelf));
        Assert.Equal(ClockFixture.MarkerX(w, 1), ClockFixture.DotX(w));
        Assert.Equal(w.SystemMessageText(Messages.NewDay), w.effect_text.text);
        Assert.EndsWith("<color=lime>Day 02</color>", w.effect_text.text);
    }

    [Fact]
    public void Occasional_people_come_out_on_about_two_days_in_three()
    {
        // A fixed seed keeps the draws the same on each run.
        var game = ClockFixture.Ready(seed: 11);
        var w = game.world;
        int outings = 0, days = 300, occasional = w.tmp_npc_arr.Count - 4;
        Assert.True(occasional > 0);
        for (int d = 0; d < days; d++)
        {
            w.day_reset();
            outings += w.tmp_npc_arr.Skip(4).Count(o => o.activeSelf);
        }
        // With one occasional figure, 300 draws at two in three have a standard deviation of about
        // 0.027, so this band allows roughly three deviations either way.
        Assert.InRange(outings / (double)(days * occasional), 0.58, 0.75);
    }

    // The day before the reset; then whether the food boy and the exchanger are out on the new day.
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    [InlineData(5, false, false)]
    [InlineData(6, false, true)]
    public void The_limited_characters_keep_their_days(int dayBefore, bool boy, bool exchanger)
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.day = dayBefore;
        w.day_reset();
        // The row names the day before the reset, so the row with 5 describes day 6, when the
        // exchanger is out and the food boy is not.
        Assert.Equal(dayBefore + 1, w.day);
        Assert.Equal(boy, w.npc_buy_food_boy!.activeSelf);
        Assert.Equal(exchanger, w.npc_coin_to_gems!.activeSelf);
        // The label pads the day to two digits, while the saved record holds the plain number: day
        // 4 is shown as 04 and saved as 4.
        Assert.Equal((dayBefore + 1).ToString("00"), w.text_day!.text);
        Assert.Equal((dayBefore + 1).ToString(), SecurityPlayerPrefs.GetString("Day", ""));
    }

    [Fact]
    public void The_day_bar_shows_the_dot_between_start_and_end()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        var dot = (RectTransform)GameObject.FindAny("daybar_dot")!.transform;
        ClockFixture.DotAt(w, 3);
        // The bar is brought up to date by a frame, not by moving the dot.
        game.Frames(1);
        Assert.Equal(ClockHud.Evening, dot.anchorMin.X, 3);
        // One unit past the end marker must still show as 1, so the bar's dot cannot leave the
        // bar.
        ClockFixture.DotAt(w, 2, 1f);
        game.Frames(1);
        Assert.Equal(1f, dot.anchorMin.X, 3);
    }
}
