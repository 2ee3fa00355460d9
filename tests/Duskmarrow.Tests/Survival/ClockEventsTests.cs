/*
 * Covers what happens alongside the day clock: enemy hits during a fight, a fight cut off by the
 * end of the day, the free-coins offer and the developer action. The fight tests call
 * time_day_value directly, which moves the dot and may also take health in the same tick. The
 * offer tests stop coinsCountTimer, put their own buttons in watchadbtn and start it again,
 * because the routine works on that list and on coins_time.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

public class ClockEventsTests
{
    // Enemy attack, the man's defence, the health a hit takes.
    [Theory]
    [InlineData(12f, 5f, 7f)]
    [InlineData(5f, 12f, 1f)]
    [InlineData(5f, 5f, 1f)]
    [InlineData(8.5f, 8f, 0.5f)]
    public void In_a_fight_the_enemy_hits_about_one_tick_in_three(float atk, float def, float hit)
    {
        var game = ClockFixture.Ready(seed: 5);
        var w = game.world;
        var battle = game.registry._battle;
        w.playerGPS = 3;
        battle.battle_onoff = true;
        battle.enermy_num = 0;
        game.registry._all_stats.enermy_arr[0].atk = atk;
        game.registry._player_stats.player_def = def;
        int hits = 0, ticks = 90;
        for (int i = 0; i < ticks; i++)
        {
            // Health is refilled before each tick so that every hit is measured alone and the man
            // never collapses.
            w.player_HP = 100;
            float x = ClockFixture.DotX(w);
            w.time_day_value();
            Assert.Equal(x + world_stats.DotStep, ClockFixture.DotX(w), 5);
            if (w.player_HP == 100) continue;
            // A hit takes attack minus defence, and 1 when that is not above zero. 12 against 5
            // takes 7 and 5 against 12 takes 1, but 8.5 against 8 takes 0.5, so 1 is not a general
            // minimum.
            Assert.Equal(100 - hit, w.player_HP, 4);
            hits++;
        }
        // One in three of 90 ticks is 30 hits, and the range leaves 12 either way for chance.
        Assert.InRange(hits, 18, 42);
    }

    [Fact]
    public void The_day_ending_away_from_home_ends_a_fight_as_not_won()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.playerGPS = 3;
        game.registry._battle.battle_onoff = true;
        ClockFixture.DotAt(w, 2, 0.0001f);
        w.time_day_value();
        Assert.False(game.registry._battle.battle_onoff);
        Assert.False(w.time_onoff);
    }

    // The drink advertisement buttons shown, then whether the free-coins offer shows and the wait it sets.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_free_coins_offer_waits_for_the_drink_advertisements(bool drink0, bool drink1, bool offered)
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.StopCoroutine("coinsCountTimer");
        w.watchadbtn = [new GameObject("test_drink_0"), new GameObject("test_drink_1"), new GameObject("test_coins")];
        w.watchadbtn[0].SetActive(drink0);
        w.watchadbtn[1].SetActive(drink1);
        // The offer starts in the opposite state to the expected one, so the routine has to change
        // it to pass.
        w.watchadbtn[2].SetActive(!offered);
        w.coins_time = 0;

        w.StartCoroutine("coinsCountTimer");
        game.Frames(1);

        Assert.Equal(offered, w.watchadbtn[2].activeSelf);
        // While either drink button shows, the offer is hidden and a wait of 10 is set before the
        // next try.
        Assert.Equal(offered ? 0 : 10, w.coins_time);
    }

    [Fact]
    public void The_free_coins_offer_counts_its_wait_down_first()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        w.StopCoroutine("coinsCountTimer");
        w.watchadbtn = [new GameObject("test_drink_0"), new GameObject("test_drink_1"), new GameObject("test_coins")];
        foreach (var b in w.watchadbtn) b.SetActive(false);
        w.coins_time = 2;
        w.StartCoroutine("coinsCountTimer");
        // The first check falls inside the wait of 2 and the second, at three seconds in all,
        // falls after it.
        game.Seconds(1.5);
        Assert.False(w.watchadbtn[2].activeSelf);
        game.Seconds(1.5);
        Assert.True(w.watchadbtn[2].activeSelf);
    }

    [Fact]
    public void The_developer_action_fills_the_purse()
    {
        var game = ClockFixture.Ready();
        var w = game.world;
        long gold = w.gold;
        int drug = w.drug, dia = w.dia;
        w.test_day_reset();
        Assert.Equal((gold + 100000, drug + 5000, dia + 30), (w.gold, w.drug, w.dia));
        // The default of -1 would show up if the purse had not been saved.
        Assert.Equal(w.gold, SecurityPlayerPrefs.GetLong("PlayerGold", -1));
    }
}
