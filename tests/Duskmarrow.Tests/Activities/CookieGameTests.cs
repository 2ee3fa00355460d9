/*
 * Plays the cookie bet from the stand to the cracked cookie. buy_cookie checks gold and time of
 * day and opens the choice of odds; btn_cookie_choice then takes the stake, settles the result and
 * pays it at once. The animation that follows only reveals the outcome, and the HUD holds back the
 * win until it ends. The tests read the gold right after the choice and again after CrackSeconds
 * to tell payment from display. Seeds fix the luck, so tests that need a win or both outcomes loop
 * over several.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Activities;

public class CookieGameTests
{
    /// <summary>
    /// The animator's state name stands for what the player sees: idle, cracking, won or lost.
    /// </summary>
    private static Animator Cookie(HeadlessGame g) => g.world.cookie_animObject!.GetComponent<Animator>()!;

    /// <summary>A still game at the stand with stake <paramref name="stake"/> selected and the bet's quest running.</summary>
    private static HeadlessGame AtTheStand(int seed, int stake, IPreferenceStore? prefs = null)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { seed = seed, prefs = prefs });
        game.Frames(8);
        // With this coroutine stopped, time_stats stays at the value a test gives it, and night
        // cannot fall in the middle of a play.
        game.world.StopCoroutine("time_status");
        game.world.ui_clear();
        var w = game.world;
        game.registry._quest.quest_arr[world_stats.CookieQuest].stats = 0;
        w.time_stats = 0;
        w.ui_enter(Panels.CookieStand);
        // The stake is selected after the panel has opened, followed by one frame for the change
        // to take effect.
        game.registry._store_stats.click_target_cookie(stake);
        game.Frames(1);
        return game;
    }

    [Theory]
    [InlineData("short of gold", "effect_money")]
    [InlineData("deep night", "effect_deep")]
    public void A_refused_bet_opens_nothing_and_takes_nothing(string situation, string message)
    {
        var game = AtTheStand(1, 1);
        var w = game.world;
        long price = game.registry._all_stats.cookie_price_arr[1];
        // Each case breaks one condition. One gold short is the closest refusal; at night the
        // player holds ten times the price, so gold cannot be the cause.
        if (situation == "short of gold") w.gold = price - 1; else { w.gold = price * 10; w.time_stats = 3; }
        int quest = game.registry._quest.quest_arr[world_stats.CookieQuest].achievement_ing;
        long gold = w.gold;

        game.registry._store_stats.buy_cookie();
        // Waits before checking, so a message, payment or animation that arrived late would be
        // caught as well.
        game.Seconds(3);

        Assert.Equal(game.host.platform.localization.Get(message), w.effect_text.text);
        Assert.False(w.ui_arr[Panels.CookieChoice].activeSelf);
        Assert.Equal(gold, w.gold);
        Assert.Equal(quest, game.registry._quest.quest_arr[world_stats.CookieQuest].achievement_ing);
        Assert.Equal(CookieAnimations.Idle, Cookie(game).currentStateName);
    }

    /// <summary>
    /// Over many seeded plays each bet ends in exactly its two outcomes, the cookie shows which, the
    /// quest counts each play once, and the odds land near their one in two and one in three.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 3, 3)]
    public void A_bet_pays_its_multiple_or_nothing(int choice, int multiple, int oneIn)
    {
        // With 40 plays the integer bounds at the end are 10 to 40 wins for one in two, and 6 to
        // 26 for one in three.
        const int plays = 40;
        int wins = 0;
        for (int seed = 1; seed <= plays; seed++)
        {
            var game = AtTheStand(seed, 0);
            var w = game.world;
            long bet = game.registry._all_stats.cookie_price_arr[0];
            // The 5 left over tells the stake from the win. With a bet of 100, 105 gold becomes 5
            // on a loss and 5 + 200 = 205 on a win at double.
            w.gold = bet + 5;
            var quest = game.registry._quest.quest_arr[world_stats.CookieQuest];
            int counted = quest.achievement_ing;

            game.registry._store_stats.buy_cookie();
            Assert.True(w.ui_arr[Panels.CookieChoice].activeSelf);
            w.btn_cookie_choice(choice);
            Assert.False(w.ui_arr[Panels.CookieChoice].activeSelf);
            // Read before a single frame runs, so the result must already be in the gold.
            long paid = w.gold;
            Assert.Contains(paid, new[] { 5L, 5L + multiple * bet });
            Assert.Equal(counted + 1, quest.achievement_ing);

            game.Seconds(CookieAnimations.CrackSeconds + 1);
            // The end of the animation must not pay again.
            Assert.Equal(paid, w.gold);
            string shown = Cookie(game).currentStateName!;
            if (w.gold == 5) Assert.Equal(CookieAnimations.Lose, shown);
            else
            {
                Assert.Equal(5 + multiple * bet, w.gold);
                Assert.Equal(CookieAnimations.Win, shown);
                Assert.Equal(multiple * bet, w.cookie_last_win);
                wins++;
            }
            // Checked again after the crack, since the quest must count a play once and not a
            // second time at the reveal.
            Assert.Equal(counted + 1, quest.achievement_ing);
        }
        // Loose bounds: the seeds are fixed, so this only catches odds that are plainly wrong.
        Assert.InRange(wins, plays / oneIn / 2, plays * 2 / oneIn);
    }

    [Fact]
    public void The_result_pays_on_the_stake_taken_even_if_the_selection_moves()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var game = AtTheStand(seed, 1);
            var w = game.world;
            var prices = game.registry._all_stats.cookie_price_arr;
            // Exactly the stake, so a loss leaves 0 and a win leaves twice the price of stake 1.
            w.gold = prices[1];
            game.registry._store_stats.buy_cookie();
            w.btn_cookie_choice(0);
            // Moves the selection to the other stake while the cookie is cracking. A payment
            // worked out from the current selection would then use the wrong price.
            game.registry._store_stats.click_target_cookie(0);
            game.Seconds(CookieAnimations.CrackSeconds + 1);
            // A loss leaves 0 whichever stake is used, so it proves nothing and the next seed is
            // tried.
            if (w.gold == 0) continue;
            Assert.Equal(2L * prices[1], w.gold);
            return;
        }
        // Without a win the payment was not checked, so running out of seeds counts as a failure.
        Assert.Fail("no seed from 1 to 20 won the 1-in-2 bet");
    }

    /// <summary>
    /// The bet is settled when the odds are chosen: leaving the stand or the game while the cookie
    /// cracks keeps the paid result, and a reboot finds it in the saved gold. Over the seeds both
    /// outcomes come up, so the test sees a paid win survive as well as a loss.
    /// </summary>
    [Theory]
    [InlineData("closing the stand")]
    [InlineData("quitting and starting again")]
    public void Leaving_during_the_crack_keeps_the_paid_result(string leaving)
    {
        // Collects the distinct final balances. The bet is the same for each seed, so two entries
        // mean that a win and a loss were both seen.
        var outcomes = new HashSet<long>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var prefs = new MemoryPreferenceStore();
            var game = AtTheStand(seed, 0, prefs);
            var w = game.world;
            long bet = game.registry._all_stats.cookie_price_arr[0];
            w.gold = bet + 5;
            w.check_moneyData();
            game.registry._store_stats.buy_cookie();
            w.btn_cookie_choice(0);
            game.Frames(5);
            // Makes sure the player leaves during the crack, not before it starts or after it
            // ends.
            Assert.Equal(CookieAnimations.Crack, Cookie(game).currentStateName);
            long paid = w.gold;
            Assert.Contains(paid, new[] { 5L, 5L + 2 * bet });

            if (leaving == "closing the stand")
            {
                w.ui_exit_with_sound(Panels.CookieStand);
                // Closing the stand drops the suspense, and the HUD shows the paid gold at once.
                Assert.Equal(Currency.currency(paid), w.text_gold.text);
                game.Seconds(CookieAnimations.CrackSeconds + 1);
                // Opening the stand again and waiting a full crack must not pay the same bet
                // twice.
                w.ui_enter(Panels.CookieStand);
                game.Seconds(CookieAnimations.CrackSeconds + 1);
                Assert.Equal(paid, w.gold);
            }
            else game.Quit();

            // Both ways of leaving end in a new game on the same store. The first game is not quit
            // after closing the stand, so the gold must have been saved without it. The different
            // seed keeps the new game from repeating the old one's draws.
            var again = Games.Ready(new HeadlessOptions { seed = seed + 100, prefs = prefs });
            Assert.Equal(paid, again.world.gold);
            outcomes.Add(paid);
        }
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void The_cookie_reveals_the_result_already_paid()
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var game = AtTheStand(seed, 0);
            var w = game.world;
            long bet = game.registry._all_stats.cookie_price_arr[0];
            // The stake is all the gold there is, so what remains after the choice is the win
            // alone, or 0.
            w.gold = bet;
            game.registry._store_stats.buy_cookie();
            w.btn_cookie_choice(1);
            long paid = w.gold;
            game.Frames(5);
            // The HUD keeps the suspense: until the cookie cracks it shows the stake gone and nothing won.
            Assert.Equal(Currency.currency(0), w.text_gold.text);
            game.Seconds(CookieAnimations.CrackSeconds + 1);
            Assert.Equal(paid, w.gold);
            Assert.Equal(Currency.currency(paid), w.text_gold.text);
            Assert.Equal(paid == 0 ? CookieAnimations.Lose : CookieAnimations.Win, Cookie(game).currentStateName);
            // Equal to the gold only because the stake used up everything; a loss records 0.
            Assert.Equal(paid, w.cookie_last_win);
        }
    }

    [Fact]
    public void Gold_spent_while_the_choice_is_open_refuses_the_bet_instead_of_going_below_zero()
    {
        var game = AtTheStand(1, 0);
        var w = game.world;
        long bet = game.registry._all_stats.cookie_price_arr[0];
        w.gold = bet;
        game.registry._store_stats.buy_cookie();
        // One gold short after the choice has opened, so the check made by buy_cookie no longer
        // holds.
        w.gold = bet - 1;
        int quest = game.registry._quest.quest_arr[world_stats.CookieQuest].achievement_ing;

        // The gold has to be checked again here. Taking the stake regardless would leave -1 before
        // any win.
        w.btn_cookie_choice(0);
        game.Seconds(CookieAnimations.CrackSeconds + 1);

        Assert.Equal(game.host.platform.localization.Get("effect_money"), w.effect_text.text);
        Assert.Equal(bet - 1, w.gold);
        Assert.Equal(quest, game.registry._quest.quest_arr[world_stats.CookieQuest].achievement_ing);
        // The cookie stays idle, so a refused bet starts no crack.
        Assert.Equal(CookieAnimations.Idle, Cookie(game).currentStateName);
    }
}
