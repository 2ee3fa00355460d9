/*
 * Covers the two timed bonuses: the fever period, with its countdown, refusal rule and
 * advertisement rewards, and the attack boost, with its quests and its time away from the game.
 * FeverTests moves the countdown by running frames through StepUntil, and sets fever_stats to 0
 * where the full wait would prove nothing more. AttackBoostTests grants the boost with
 * AD_reward_atk, then compares the state before and after an absence on a clock that it advances
 * by hand.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Activities;

public class FeverTests
{
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>Runs countdown steps (one a second after a frame) until <paramref name="until"/> holds.</summary>
    private static void StepUntil(HeadlessGame game, Func<bool> until, int limit = 400)
    {
        // The limit is in countdown steps, with 31 frames allowed for each: the default of 400
        // gives 12400 frames, a limit of 2 only 62. The condition is tested before each frame, so
        // the run stops on the first frame where it holds.
        for (int i = 0; i < limit * 31 && !until(); i++) game.Frames(1);
        Assert.True(until(), "the countdown never got there");
    }

    [Fact]
    public void A_trade_fever_counts_100_steps_then_ends_and_shows_the_drink_button()
    {
        var game = Games.Still();
        var w = game.world;
        // Shown first so that both changes can be seen: the fever hides the button, and its end
        // brings it back.
        w.drinkbtn!.SetActive(true);
        w.start_fever(false);
        Assert.True(w.IsInFever && w.fever_onoff && w.fever_frame!.activeSelf && w.BG_fever!.activeSelf);
        Assert.False(w.drinkbtn.activeSelf);
        game.Frames(2);
        // The first step is taken at once, so two frames already show 99 of the 100 seconds.
        Assert.Equal("01:39", w.m_txEndTime!.text);
        Assert.Equal(Text(game, "main_hud_kuangre"), w.m_txKuangre!.text);
        StepUntil(game, () => w.fever_stats == 0);
        Assert.Equal("00:00", w.m_txEndTime.text);
        // Reaching zero does not end the fever; the next step does. That is why 00:00 can be read
        // while IsInFever still holds, and why the wait below is limited to two steps.
        Assert.True(w.IsInFever);
        StepUntil(game, () => !w.IsInFever, 2);
        Assert.False(w.fever_onoff || w.fever_frame.activeSelf || w.BG_fever.activeSelf);
        Assert.True(w.drinkbtn.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_period_is_refused_with_its_message_and_changes_nothing(bool fromAd)
    {
        var game = Games.Still();
        var w = game.world;
        w.start_fever(fromAd);
        // Long enough for the countdown to have moved, so a second start that refilled it would
        // change fever_stats and be noticed.
        game.Frames(40);
        float left = w.fever_stats, total = w.m_fTotalTime;
        bool bonus = w.fever_onoff;
        w.start_fever(false);
        w.WatchAdToFever();
        Assert.Equal(Text(game, "_new_zhengzai"), w.effect_text.text);
        Assert.Equal((left, total, bonus), (w.fever_stats, w.m_fTotalTime, w.fever_onoff));
        // The refusal must come before any advertisement is requested; otherwise the player would
        // watch one for nothing.
        Assert.NotEqual(RewardCodes.Fever, game.registry._AD.reward_num);
    }

    [Fact]
    public void Drink_advertisements_alternate_automatic_play_and_diamonds_with_fever()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Games.Still(new HeadlessOptions { prefs = prefs });
        var w = game.world;
        int dia = w.dia;

        // The first reward is automatic play: the period runs, but fever_onoff stays false and no
        // diamonds are paid. The second call, further down, pays the diamonds and starts a fever
        // with its bonus.
        w.FeverCallBack();
        Assert.True(w.IsInFever);
        Assert.False(w.fever_onoff);
        Assert.Equal(world_stats.AutoPlaySeconds, w.m_fTotalTime);
        Assert.Equal(Text(game, "main_hud_zidong"), w.m_txKuangre!.text);
        Assert.Equal(dia, w.dia);
        w.fever_stats = 0;
        StepUntil(game, () => !w.IsInFever, 2);
        // Unlike the end of a trade fever, this one leaves the button hidden until the wait of
        // AdCodeWaitSeconds is over.
        Assert.False(w.drinkbtn!.activeSelf);
        game.Seconds(world_stats.AdCodeWaitSeconds + 1);
        Assert.Equal(0, w.WatchAdCode);
        // The default of 1 makes a missing key fail, so the 0 must really have been saved.
        Assert.Equal(0, prefs.GetInt(world_stats.AdCodeKey, 1));
        Assert.True(w.drinkbtn.activeSelf);

        w.FeverCallBack();
        Assert.Equal(dia + world_stats.FeverDiamonds, w.dia);
        Assert.True(w.fever_onoff);
        Assert.Equal(world_stats.AdFeverSeconds, w.m_fTotalTime);
    }

    /// <summary>Level 12: fever adds 52 or 124 on a critical, the boost 112 or 224, and both add.</summary>
    [Theory]
    [InlineData(true, false, 10, 30 + 52)]
    [InlineData(true, false, 0, 90 + 124)]
    [InlineData(false, true, 10, 30 + 112)]
    [InlineData(false, true, 0, 90 + 224)]
    [InlineData(true, true, 10, 30 + 52 + 112)]
    [InlineData(true, true, 0, 90 + 124 + 224)]
    public void Fever_and_boost_add_their_strike_bonuses_together(bool fever, bool boost, int draw, float damage) =>
        Assert.Equal(damage, BreakableObject.SwingDamage(30, draw, fever, boost, 12));
}

public class AttackBoostTests
{
    /// <summary>
    /// Reads the quest's progress counter. Tests compare it with an earlier reading, so its
    /// starting value does not matter.
    /// </summary>
    private static int Quest(HeadlessGame g, int n) => g.registry._quest.quest_arr[n].achievement_ing;

    [Fact]
    public void The_watched_boost_counts_its_quests_closes_the_panels_and_starts_the_delay()
    {
        var game = Games.Still();
        var w = game.world;
        int q26 = Quest(game, world_stats.BoostQuest), q29 = Quest(game, world_stats.WatchedAdQuest);
        w.ui_enter(Panels.Status);
        w.AD_reward_atk(world_stats.BoostSeconds);
        Assert.Equal((1, world_stats.BoostSeconds), (game.registry._player_stats.atk_plus_onoff, game.registry._player_stats.atk_plustime));
        Assert.Equal((q26 + 1, q29 + 1), (Quest(game, world_stats.BoostQuest), Quest(game, world_stats.WatchedAdQuest)));
        Assert.False(w.ui_arr[Panels.Status].activeSelf);
        Assert.Equal(world_stats.AdDelaySeconds, w.ADdelay);
    }

    /// <summary>
    /// Granting the boost also counts two quests, closes the panels and starts the advertising
    /// delay. Coming back must restore the boost without repeating any of these, so each is put in
    /// a state where a repeat would show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restart_or_a_pause_changes_nothing_of_the_boost_but_its_time(bool restart)
    {
        const int Away = 40;
        var prefs = new MemoryPreferenceStore();
        var game = Games.Ready(new HeadlessOptions { prefs = prefs });
        var w = game.world;
        w.AD_reward_atk(world_stats.BoostSeconds);
        // The advertising delay runs out on the clock (its last running second is what the record keeps), and he
        // has opened a panel since.
        w.ADdelay = 1;
        game.Seconds(2.5);
        Assert.Equal(0, w.ADdelay_onoff);
        w.ui_enter(Panels.Status);
        w.Save_systemdata();
        int q26 = Quest(game, world_stats.BoostQuest), q29 = Quest(game, world_stats.WatchedAdQuest);
        int left = game.registry._player_stats.atk_plustime;

        if (restart)
        {
            game.Quit();
            game.clock.Advance(Away);
            // The same store and the same clock go into the new game, so it finds the saved boost
            // and sees the 40 seconds that passed between the two.
            game = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs, clock = game.clock });
            w = game.world;
        }
        else
        {
            game.Pause();
            game.clock.Advance(Away);
            game.Resume();
            game.Frames(1);
            Assert.True(w.ui_arr[Panels.Status].activeSelf, "the return closed his panel");
        }

        var stats = game.registry._player_stats;
        Assert.Equal(1, stats.atk_plus_onoff);
        // The absence is charged in full and exactly: the time left at the save, less 40 seconds.
        Assert.Equal(left - Away, stats.atk_plustime);
        Assert.Equal((q26, q29), (Quest(game, world_stats.BoostQuest), Quest(game, world_stats.WatchedAdQuest)));
        // A delay above 0 here would mean that the reward had been granted a second time.
        Assert.Equal(0, w.ADdelay);
    }
}
