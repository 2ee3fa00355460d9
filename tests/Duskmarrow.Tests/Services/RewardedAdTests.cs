/*
 * Follows a rewarded advertisement from the request to its payment. A request starts in
 * btn_watch_AD, or by setting reward_num and calling ShowRewardedAd; the code selects a placement,
 * isWatchingAds stays true while the request is open, and the SDK's answer pays and closes it. The
 * tests choose the SDK: FakeVideoAds waits for the test to fire an event, SponsorVideoAds shows a
 * card to claim or close, and others fail, stay silent or answer twice. Further tests cover the
 * delay between ads, the doubled and five-fold prizes, and the sponsor's cards at start and on
 * return.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Xunit;

namespace Duskmarrow.Tests.Services;

/// <summary>The rewarded advertisements: which placement each code plays, what each pays, and that it pays once.</summary>
public class RewardedAdTests
{
    /// <summary>
    /// Codes 2 and 3 share slot 2, so from 3 up to 9 the slot is the code less one: code 7 plays
    /// slot 6. Codes outside 0 to 9 give -1, which means no placement.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    [InlineData(8, 7)]
    [InlineData(9, 8)]
    [InlineData(10, -1)]
    [InlineData(-1, -1)]
    public void Each_code_plays_its_slots_placement(int code, int slot)
    {
        Assert.Equal(slot, AD_script.SlotOf(code));
        var ads = new FakeVideoAds();
        var game = Games.Ready(new HeadlessOptions { ads = ads });
        // Counted after the boot, so an ad shown at start is not taken for the one requested here.
        int before = ads.shown.Count;
        game.registry._AD.reward_num = code;
        game.registry._AD.ShowRewardedAd();
        if (slot < 0)
        {
            Assert.Equal(before, ads.shown.Count);
            // A refused code must not leave the game marked as watching, since no answer would
            // come to clear the mark.
            Assert.False(game.registry._AD.isWatchingAds);
            return;
        }
        Assert.Equal(GameSettings.Defaults.adBlockIds[slot], ads.shown[^1]);
        Assert.True(game.registry._AD.isWatchingAds);
    }

    /// <summary>
    /// One row of the reward table: before prepares the world, measure reads a single number, and
    /// gain is how much that number must rise.
    /// </summary>
    public sealed record Reward(string name, int code, Action<HeadlessGame> before, Func<HeadlessGame, long> measure, long gain)
    {
        public override string ToString() => name;
    }

    /// <summary>
    /// Measures are written so that a payment raises them. The vaccine flag drops from 1 to 0, so
    /// it is negated and goes from -1 to 0. The five-fold row takes the free coins once beforehand,
    /// so the ad adds only the other four shares, 40000 on top of 10000.
    /// </summary>
    public static TheoryData<Reward> Rewards() => new()
    {
        new("diamonds", 0, _ => { }, g => g.world.dia, world_stats.AdDiamonds),
        new("attack boost", 1, _ => { }, g => g.registry._player_stats.atk_plus_onoff, 1),
        new("vaccine ad", 2, g => g.world.vaccine_playAD = 1, g => -g.world.vaccine_playAD, 1),
        new("safe", 3, _ => { }, g => g.world.ui_arr[Panels.SafeReward].activeSelf ? 1 : 0, 1),
        new("double", 5, g => { g.world.variety = world_stats.KindGold; g.world.count = 700; }, g => g.world.gold, 700),
        new("five-fold", 8, g => g.world.GetCoins(), g => g.world.gold, 4 * world_stats.FreeCoins),
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Each_reward_through_the_sponsor_card_is_paid_once(Reward reward)
    {
        var game = AdFixture.Ready(new SponsorVideoAds());
        reward.before(game);
        // Read after the preparation, so coins paid while preparing are not counted as part of the
        // reward.
        long start = reward.measure(game);
        game.world.btn_watch_AD(reward.code);
        var card = AdFixture.Card();
        Assert.True(card is { playing: true }, "the sponsor's card shows");
        // The card cannot be claimed when it opens; the helper waits out the countdown before it
        // presses the button.
        Assert.False(card!.claimable);
        AdFixture.Claim(game);
        Assert.Equal(start + reward.gain, reward.measure(game));
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.False(card.playing);
        // Pressing the gone card's claim again pays nothing more.
        card.Claim();
        game.Frames(2);
        Assert.Equal(start + reward.gain, reward.measure(game));
    }

    [Fact]
    public void A_card_closed_before_its_claim_pays_nothing_and_lets_the_game_go_on()
    {
        var game = AdFixture.Ready(new SponsorVideoAds());
        int dia = game.world.dia;
        game.world.btn_watch_AD(0);
        // The card stops game time, so closing it must set the scale back to 1 or the game would
        // stay frozen.
        Assert.Equal(0f, Time.timeScale);
        game.Seconds(1);
        game.Tap(KeyCode.Escape);
        game.Frames(20);
        Assert.Equal(dia, game.world.dia);
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.world.ui_arr[Panels.QuitPrompt].activeSelf, "the back key went to the card, not to the quit prompt");
    }

    /// <summary>
    /// Runs with an SDK that reports itself ready and then fails, and with one that is not ready.
    /// Both must end in the same way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_sdk_ends_the_request_at_once_with_message_22(bool saysReady)
    {
        var game = AdFixture.Ready(new FailingVideoAds(saysReady));
        int dia = game.world.dia;
        game.world.btn_watch_AD(0);
        // No frame runs between the request and this check, so the failure has to be handled
        // within the call itself.
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.Equal(AdFixture.MessageText(game, Messages.AdFailed), AdFixture.Strip(game));
        Assert.Equal(dia, game.world.dia);
    }

    [Fact]
    public void The_return_ad_fails_without_a_message()
    {
        var game = AdFixture.Ready(new FailingVideoAds(canShow: false));
        // Empties the strip first, so a message left over from the start cannot be mistaken for
        // one from the failed ad.
        game.world.effect_text.text = "";
        // The return ad is not asked for by the player, so it is requested here through reward_num
        // and not through a button, and its failure stays quiet.
        game.registry._AD.reward_num = AD_script.ReturnCode;
        game.registry._AD.ShowRewardedAd();
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.Equal("", AdFixture.Strip(game));
    }

    [Fact]
    public void A_silent_sdk_is_given_up_so_health_drains_again()
    {
        var game = AdFixture.Ready(new SilentVideoAds());
        game.world.btn_watch_AD(3);
        Assert.True(game.registry._AD.isWatchingAds);
        // With no answer at all, only the timeout can end the request. The extra second makes sure
        // it has passed.
        game.Seconds(AD_script.RequestTimeout + 1);
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.Equal(AdFixture.MessageText(game, Messages.AdFailed), AdFixture.Strip(game));
    }

    [Fact]
    public void An_sdk_that_answers_twice_pays_once()
    {
        var ads = new DoubleAnsweringVideoAds();
        var game = AdFixture.Ready(ads);
        int dia = game.world.dia;
        // The SDK answers twice without any event fired by the test. The first answer closes the
        // request, so the second finds nothing to pay.
        game.world.btn_watch_AD(0);
        Assert.Equal(dia + world_stats.AdDiamonds, game.world.dia);
        Assert.False(game.registry._AD.isWatchingAds);
    }

    [Fact]
    public void A_result_pays_the_code_of_its_request_and_unasked_results_pay_nothing()
    {
        var ads = new FakeVideoAds();
        var game = AdFixture.Ready(ads);
        var w = game.world;
        int dia = w.dia;
        // No request is open, so a click event alone pays nothing.
        ads.Fire(AdEvents.Clicked);
        Assert.Equal(dia, w.dia);

        w.btn_watch_AD(0);
        game.registry._AD.reward_num = 3; // a later caller changes the code while the first video plays
        // Payment follows the code held when the request was made. The diamonds of code 0 arrive,
        // and the safe panel that code 3 would open stays closed.
        ads.Fire(AdEvents.Clicked);
        Assert.Equal(dia + world_stats.AdDiamonds, w.dia);
        Assert.False(w.ui_arr[Panels.SafeReward].activeSelf);
        ads.Fire(AdEvents.Clicked);
        Assert.Equal(dia + world_stats.AdDiamonds, w.dia);
    }

    /// <summary>
    /// Covers the first code past the range, one further out and a negative one. None may reach the
    /// SDK or leave a request open.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(-3)]
    public void A_code_without_a_placement_is_refused(int code)
    {
        var ads = new FakeVideoAds();
        var game = AdFixture.Ready(ads);
        int shown = ads.shown.Count;
        game.world.btn_watch_AD(code);
        Assert.Equal(shown, ads.shown.Count);
        Assert.False(game.registry._AD.isWatchingAds);
    }

    /// <summary>
    /// Codes 0, 1, 2 and 4 keep to the delay, while 3, 5 and 8 play in spite of it. A new code that
    /// should be spaced out needs a row here.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void While_the_delay_runs_only_the_spaced_ads_are_refused(int code, bool plays)
    {
        var ads = new FakeVideoAds();
        var game = AdFixture.Ready(ads);
        game.world.ADdelay = 100;
        game.world.ADdelay_onoff = 1;
        int shown = ads.shown.Count;
        game.world.btn_watch_AD(code);
        // A playing code adds exactly one entry to the shown list. A refused one adds none and
        // puts the too-early message on the strip.
        Assert.Equal(plays ? shown + 1 : shown, ads.shown.Count);
        if (!plays) Assert.Equal(AdFixture.MessageText(game, Messages.AdTooEarly), AdFixture.Strip(game));
    }

    [Fact]
    public void The_diamond_reward_starts_the_delay_and_refuses_the_next_until_it_has_run()
    {
        var ads = new FakeVideoAds();
        var game = AdFixture.Ready(ads);
        var w = game.world;
        w.btn_watch_AD(0);
        ads.Fire(AdEvents.Clicked);
        // The delay starts when the reward is paid, with its full length and its flag set
        // together.
        Assert.Equal((world_stats.AdDelaySeconds, 1), (w.ADdelay, w.ADdelay_onoff));
        int shown = ads.shown.Count;
        w.btn_watch_AD(0);
        Assert.Equal(shown, ads.shown.Count);
        game.Seconds(world_stats.AdDelaySeconds * 1.1); // each tick waits a frame besides its second
        // When the delay runs out, both the flag and its frame on screen must be cleared before
        // the next request can play.
        Assert.Equal(0, w.ADdelay_onoff);
        Assert.False(w.addelay_frame!.activeSelf);
        w.btn_watch_AD(0);
        Assert.Equal(shown + 1, ads.shown.Count);
    }

    [Fact]
    public void Doubling_a_safe_prize_of_12_diamonds_shows_24_and_the_free_coins_five_fold_shows_50000()
    {
        var game = AdFixture.Ready(new FakeVideoAds());
        var w = game.world;
        w.ui_enter(Panels.SafeReward);
        w.variety = world_stats.KindDiamonds;
        // Sets the prize by hand without paying it, so doubling adds just the second 12 to the
        // balance while the text shows the total of 24. The double button then goes away, so the
        // prize is doubled once.
        w.count = 12;
        int dia = w.dia;
        w.DoubleReward();
        Assert.Equal((dia + 12, "24", false), (w.dia, w.safe_reward_text!.text, w.m_goDoubleBtn!.activeSelf));

        long gold = w.gold;
        w.GetCoins();
        Assert.Equal((gold + 10000, "10000"), (w.gold, w.free_coins_text!.text));
        w.QuintupleReward();
        // The first 10000 were paid by GetCoins, so the five-fold reward adds 40000 to reach
        // 50000. The text shows the total and not the added part, and the coins timer stands at
        // 180.
        Assert.Equal((gold + 50000, "50000", 180), (w.gold, w.free_coins_text.text, w.coins_time));
    }

    [Fact]
    public void Doubling_with_no_prize_before_it_pays_nothing()
    {
        var game = AdFixture.Ready(new FakeVideoAds());
        var w = game.world;
        long gold = w.gold;
        // A variety of -1 means no prize has been drawn. DoubleReward must then log the problem
        // and leave the gold alone.
        w.variety = -1;
        w.DoubleReward();
        Assert.Equal(gold, w.gold);
        Assert.Contains("Didn't assign the variety.", game.log.lines);
    }

    [Fact]
    public void The_free_coins_are_taken_once_per_offer_even_when_the_panel_is_backed_out_of()
    {
        var game = AdFixture.Ready(new FakeVideoAds());
        var w = game.world;
        // With the timer at 0, the offer's button appears within two seconds.
        w.coins_time = 0;
        game.Seconds(2);
        Assert.True(w.watchadbtn[2].activeSelf);
        long gold = w.gold;
        game.Click("watchadbtn_2");
        // Backs out without pressing anything in the panel. The coins must still have been paid
        // once and the offer's button must be gone, so it cannot be taken again.
        game.Tap(KeyCode.Escape);
        Assert.False(w.watchadbtn[2].activeSelf);
        Assert.Equal(gold + world_stats.FreeCoins, w.gold);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 0)]
    public void The_drink_button_wears_the_face_of_its_code(bool stored, int code, int face)
    {
        var prefs = new MemoryPreferenceStore();
        if (stored) prefs.SetInt(world_stats.AdCodeKey, code);
        var game = AdFixture.Ready(new FakeVideoAds(), prefs: prefs);
        // With nothing stored the code falls back to 1; a stored 0 or 1 is kept.
        Assert.Equal(stored ? code : 1, game.world.WatchAdCode);
        Assert.True(game.world.watchadbtn[stored ? code : 1].activeSelf);
        // The two buttons exclude each other, and 1 minus the code gives the index of the other
        // one.
        Assert.False(game.world.watchadbtn[1 - (stored ? code : 1)].activeSelf);
        // Without a stored key the default -1 would show here, so the fallback of 1 must have been
        // written back at start.
        Assert.Equal(stored ? code : 1, prefs.GetInt(world_stats.AdCodeKey, -1));
        _ = face;
    }

    [Fact]
    public void The_sponsor_card_shows_at_start_closes_at_once_and_a_setting_turns_it_off()
    {
        var prefs = new MemoryPreferenceStore();
        // Boots directly because the fixture's Ready would turn the start's card off.
        var game = HeadlessGame.Boot(new HeadlessOptions { ads = new SponsorVideoAds(), prefs = prefs }).RunUntilStarted();
        var card = AdFixture.Card();
        Assert.True(card is { playing: true });
        Assert.False(GameObject.Find("btn_sponsor_claim") != null, "the start's card has nothing to claim");
        game.Frames(10);
        game.Click("btn_sponsor_close");
        game.Frames(15);
        Assert.False(card!.playing);
        Assert.Equal(1f, Time.timeScale);
        game.world.btn_interstitial_onoff();

        HeadlessGame.Boot(new HeadlessOptions { ads = new SponsorVideoAds(), prefs = prefs }).RunUntilStarted();
        // Accepts both no card at all and a card that is not playing.
        Assert.False(AdFixture.Card() is { playing: true });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_return_after_a_minute_away_shows_a_card_with_nothing_to_claim_unless_turned_off(bool off)
    {
        var prefs = new MemoryPreferenceStore();
        if (off) AdFixture.TurnInterstitialOff(prefs);
        var game = HeadlessGame.Boot(new HeadlessOptions { ads = new SponsorVideoAds(), prefs = prefs }).RunUntilStarted();
        // Clears the card shown at start, if there is one, so a card found later can only come
        // from the return.
        AdFixture.Card()?.Cancel();
        game.Frames(15);
        game.Focus(false);
        // One second more than the minute away that brings the card up. The focus must be lost
        // before the clock moves, so that the time counts as absence.
        game.clock.Advance(61);
        game.Focus(true);
        game.Frames(15);
        var card = AdFixture.Card();
        Assert.Equal(!off, card is { playing: true });
        Assert.Null(GameObject.Find("btn_sponsor_claim"));
        game.Tap(KeyCode.Escape);
        game.Frames(15);
        Assert.False(game.registry._AD.isWatchingAds);
        Assert.Equal(1f, Time.timeScale);
    }
}
