/*
 * Plays fights in a headless game and checks punch damage, the gauge, enemy blows, prizes and the
 * ways a fight starts and ends. Fight prepares enemy 0 and opens the battle directly, while the
 * encounter tests go through effect_battle and wait for its animation. Taps call the button's
 * handler with no frame between them, so a test decides with Frames or Seconds when the gauge
 * drains and when a finished fight closes. The later tests also check that the clock, the panels
 * and the man's walking recover afterwards.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class BattleTests
{
    /// <summary>A fight against enemy 0 with the given hit points and drain, opened as the encounter's end opens it.</summary>
    private static HeadlessGame Fight(HeadlessGame game, int hp, float drain, bool bat = false, float atk = 4)
    {
        // The enemy's values are set before battle_start, because the fight takes its starting hit
        // points from them when it opens.
        var r = game.registry;
        var e = r._all_stats.enermy_arr[0];
        e.hp = hp;
        e.gage_decrement = drain;
        e.atk = atk;
        r._player_stats.itemeffect_bat = bat;
        r._battle.enermy_num = 0;
        r._battle.battle_start();
        return game;
    }

    /// <summary>
    /// No frame runs between the taps, so several of them add up without any drain.
    /// </summary>
    private static void Tap(HeadlessGame game, int times)
    {
        for (int i = 0; i < times; i++) game.registry._battle.btn_battle_attack();
    }

    /// <summary>
    /// The upper edge belongs to the lower band: 0.5 is still weak and 0.8 still solid, while
    /// anything above moves up. A gauge slightly over 1 remains heavy.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 1)]
    [InlineData(0.5f, false, 1)]
    [InlineData(0.5001f, false, 3)]
    [InlineData(0.8f, false, 3)]
    [InlineData(0.8001f, false, 9)]
    [InlineData(1.0001f, false, 9)]
    [InlineData(0.05f, true, 2)]
    [InlineData(0.5f, true, 2)]
    [InlineData(0.5001f, true, 5)]
    [InlineData(0.8f, true, 5)]
    [InlineData(0.8001f, true, 12)]
    [InlineData(1.0001f, true, 12)]
    public void A_punch_deals_by_the_gauge_band_and_the_bat(float gauge, bool bat, int damage) =>
        Assert.Equal(damage, BattleDamage.Of(gauge, bat));

    /// <summary>With no drain, taps 1-9 are weak, 10-15 solid and 16 on heavy; the gauge stops just above full.</summary>
    [Theory]
    [InlineData(false, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 3, 3, 3, 3, 3, 3, 9, 9, 9, 9, 9, 9, 9 })]
    [InlineData(true, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 5, 5, 5, 5, 5, 5, 12, 12, 12, 12, 12, 12, 12 })]
    public void Taps_from_an_empty_gauge_climb_the_bands(bool bat, int[] dealt)
    {
        // Hit points of 10000 outlast all 22 taps. The gauge grows by about 0.05 a tap and the tap
        // counts before its damage is dealt, so the tenth is expected to be solid already: ten
        // float additions of 0.05 come out just above 0.5.
        var game = Fight(Games.Still(), 10000, 0, bat);
        var b = game.registry._battle;
        foreach (var expected in dealt)
        {
            int before = b.enermy_hp_now;
            b.btn_battle_attack();
            Assert.Equal(expected, before - b.enermy_hp_now);
        }
        // 22 taps of 0.05 would reach 1.1, so this range shows that the gauge stopped growing.
        Assert.InRange(b.punch_stats, 1f, 1.05f);
        Assert.Equal(b.punch_stats, b.bttale_punch_gage!.fillAmount);
    }

    [Fact]
    public void The_gauge_drains_while_he_waits_and_rests_just_below_zero()
    {
        var game = Fight(Games.Still(), 100, 0.02f);
        var b = game.registry._battle;
        Tap(game, 2); // 0.1
        game.Seconds(1);
        // The drain is 0.02 a step, so the gauge may end up to one step below zero.
        Assert.InRange(b.punch_stats, -0.02f, 0f);
        float rest = b.punch_stats;
        game.Seconds(1);
        // Another second changes nothing: once below zero, the gauge is no longer drained.
        Assert.Equal(rest, b.punch_stats);
    }

    /// <summary>
    /// Both rows stay within the nine weak taps: 9 taps of 1 make 9, and with the bat 5 taps of 2
    /// make 10.
    /// </summary>
    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(10, true, 5)]
    public void The_last_tap_wins_and_the_panel_closes(int hp, bool bat, int taps)
    {
        var game = Fight(Games.Still(), hp, 0, bat);
        var w = game.world;
        var b = game.registry._battle;
        Tap(game, taps - 1);
        // Frames run with one tap still to go, to show that the fight stays open until the hit
        // points are used up.
        game.Frames(3);
        Assert.True(b.battle_onoff);
        Assert.True(w.ui_arr[Panels.Battle].activeSelf);
        Tap(game, 1);
        game.Frames(2);
        Assert.False(b.battle_onoff);
        Assert.False(w.ui_arr[Panels.Battle].activeSelf);
    }

    [Fact]
    public void An_overkill_shows_its_minus_until_the_panel_closes()
    {
        var game = Fight(Games.Still(), 1000, 0);
        var b = game.registry._battle;
        // Set after the fight has opened, since opening fills in the enemy's hit points. A tap at
        // 0.9 is heavy and deals 9, so 3 becomes -6, and the text is read before a frame can close
        // the panel.
        b.enermy_hp_now = 3;
        b.punch_stats = 0.9f;
        b.btn_battle_attack();
        Assert.Equal("-6/1000", b.battle_hp_text[1].text);
        game.Frames(2);
        Assert.False(b.battle_onoff);
    }

    /// <summary>Each tick of a fight the enemy lands a blow or not, and a blow takes his attack less the defence, or 1 when the defence holds.</summary>
    [Theory]
    [InlineData(20f, 5f, 15f)]
    [InlineData(5f, 5f, 1f)]
    [InlineData(3f, 8f, 1f)]
    public void The_enemy_strikes_about_one_tick_in_three(float atk, float def, float blow)
    {
        const int ticks = 300;
        const float Full = 60;
        var game = Fight(Games.Still(), 10000, 0, atk: atk);
        var w = game.world;
        game.registry._player_stats.player_def = def;
        int hits = 0;
        for (int i = 0; i < ticks; i++)
        {
            // Health is refilled before each tick, so the losses cannot add up to a collapse and
            // each tick's loss can be read by itself.
            w.player_HP = Full;
            w.time_day_value();
            float lost = Full - w.player_HP;
            // A tick may cost nothing or exactly one blow: 20 against a defence of 5 takes 15,
            // while 5 against 5 and 3 against 8 both take the minimum of 1.
            Assert.True(lost == 0 || Math.Abs(lost - blow) < 0.01f, $"a tick took {lost}");
            if (lost > 0) hits++;
        }
        // About 100 hits are expected in 300 ticks. With independent ticks the standard deviation
        // is near 8, so a margin of 40 makes a chance failure very unlikely.
        Assert.InRange(hits, ticks / 3 - 40, ticks / 3 + 40);
        Assert.True(game.registry._battle.battle_onoff);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_won_prize_is_gold_or_one_diamond_and_is_saved_before_any_refresh(int seed)
    {
        // The same store is handed to a second game below, which can only know the prize if the
        // first one wrote it there.
        var prefs = new MemoryPreferenceStore();
        var game = Fight(Games.Still(new HeadlessOptions { seed = seed, prefs = prefs }), 1, 0);
        var w = game.world;
        long gold = w.gold;
        int dia = w.dia;
        Tap(game, 1);
        game.Frames(2);
        long won = w.gold - gold;
        int gems = w.dia - dia;
        // The prize is one or the other, never both or neither; GoldPrizeEnd itself is outside the
        // range.
        Assert.True(won == 0 && gems == 1 || gems == 0 && won is >= battle_script.GoldPrizeFrom and < battle_script.GoldPrizeEnd, $"won {won} gold and {gems} diamonds");

        // The game is gone right after (killed, not quit): the next start finds the prize.
        var again = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs });
        Assert.Equal(gold + won, again.world.gold);
        Assert.Equal(dia + gems, again.world.dia);
    }

    /// <summary>
    /// These texts are matched word for word in the switch below, so a renamed ending would run
    /// without being brought about.
    /// </summary>
    public static TheoryData<string> Endings => new() { "won", "collapsed", "caught by the night", "beaten down by blows" };

    /// <summary>Every way a fight ends leaves the fight closed, and honest play (the answer button) leads to a running clock and a man who walks.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Every_ending_leaves_the_clock_and_the_man_free(string ending)
    {
        var game = Games.Ready();
        var w = game.world;
        var man = game.registry._player.player_object_one;
        man.transform.position = new Vector3(40f, PlayerBuilder.BodyHeight, 0);
        w.playerGPS = w.playerGPS_target = 6;
        game.Frames(3);
        // Only the winning case gets an enemy that can be beaten in a few taps. An attack of 1
        // keeps the blows small, so the man does not go down before the chosen ending is set off.
        Fight(game, ending == "won" ? 20 : 100000, 0, atk: 1);
        game.Frames(2);
        var b = game.registry._battle;
        Assert.True(b.battle_onoff);

        // Keys and the HUD do not end a fight.
        game.Tap(KeyCode.Escape);
        game.Tap(KeyCode.GamepadB);
        game.Frames(2);
        Assert.True(b.battle_onoff && w.ui_arr[Panels.Battle].activeSelf, "the back key closed the fight");

        switch (ending)
        {
            case "won":
                // With 20 hit points the fight is over well within 60 clicks; the limit keeps a
                // fight that never closes from hanging the test.
                for (int i = 0; i < 60 && b.battle_onoff; i++) game.Click("btn_battle_attack");
                break;
            case "collapsed":
                w.player_HP = 0.3f;
                w.check_PlayerhelthData();
                break;
            case "caught by the night":
                // Puts the first dot just past the third and gives the clock a little over a
                // second to notice it.
                w.time_dot[0].transform.position = w.time_dot[2].transform.position + new Vector3(0.01f, 0, 0);
                game.Seconds(1.2);
                break;
            case "beaten down by blows":
                // Raised in mid-fight. Blows land at random, so the test allows 30 seconds for one
                // to strike.
                game.registry._all_stats.enermy_arr[0].atk = 1000;
                game.Seconds(30);
                break;
        }
        game.Frames(2);
        Assert.False(b.battle_onoff, $"{ending}: the fight goes on");
        Assert.False(w.ui_arr[Panels.Battle].activeSelf, $"{ending}: the fight's panel stays");
        // A win brings up neither button, so each is clicked only if it can be found.
        foreach (var answer in new[] { "btn_collapse", "btn_nightout" })
            if (GameObject.Find(answer) != null) { game.Click(answer); game.Frames(3); }
        // Waits up to 90 frames for the panels to close, the clock to run and chr_attackstop to
        // return to 0. The assertions that follow then tell which of these failed.
        for (int i = 0; i < 90 && (game.OpenPanels().Length > 0 || !w.time_onoff || w.chr_attackstop != 0); i++) game.Frames(1);

        Assert.Empty(game.OpenPanels());
        Assert.True(w.time_onoff, $"{ending}: the clock stands");
        Assert.Equal(0, w.chr_attackstop);
        float x = man.transform.position.X;
        game.Hold(KeyCode.D);
        game.Frames(10);
        game.Release(KeyCode.D);
        Assert.True(Math.Abs(man.transform.position.X - x) > 0.1f, $"{ending}: he cannot walk");
    }

    [Fact]
    public void An_encounter_that_ends_after_the_night_caught_him_opens_no_fight()
    {
        var game = Games.Ready();
        var w = game.world;
        w.playerGPS = w.playerGPS_target = 6;
        w.effect_battle();
        w.ui_enter(Panels.NightOut);
        // Three seconds is longer than the 2.5 after which the next test finds an encounter's
        // fight open, so a fight that was going to open would have done so.
        game.Seconds(3);
        Assert.False(game.registry._battle.battle_onoff);
        Assert.True(w.ui_arr[Panels.NightOut].activeSelf);
        Assert.False(w.ui_arr[Panels.Battle].activeSelf);
    }

    [Fact]
    public void An_encounter_shows_the_enemy_face_and_opens_his_fight_when_its_animation_ends()
    {
        var game = Games.Ready();
        var w = game.world;
        var b = game.registry._battle;
        w.effect_battle();
        // The enemy is drawn as soon as the encounter starts, before the fight opens, so his face
        // can be shown during the animation.
        Assert.InRange(b.enermy_num, 0, 4);
        var e = game.registry._all_stats.enermy_arr[b.enermy_num];
        Assert.Same(e.enermy_face, b.enermy_face_object!.GetComponent<Image>()!.sprite);
        game.Seconds(0.5);
        // Half a second in, the animation must still be holding the fight back.
        Assert.False(b.battle_onoff);
        game.Seconds(2);
        Assert.True(b.battle_onoff);
        Assert.True(w.ui_arr[Panels.Battle].activeSelf);
        Assert.Equal(e.hp, b.enermy_hp_now);
        Assert.Equal($"{e.hp}/{e.hp}", b.battle_hp_text[1].text);
        Assert.Equal(e.level.ToString(), b.battle_lv_text[1].text);
        var enemies = game.registry._all_stats.enermy_arr;
        // Exactly the drawn enemy's figure may be active; one left on from another enemy would
        // stand in the same fight.
        for (int i = 0; i < enemies.Count; i++) Assert.Equal(i == b.enermy_num, enemies[i].enermy_object!.activeSelf);
    }
}
