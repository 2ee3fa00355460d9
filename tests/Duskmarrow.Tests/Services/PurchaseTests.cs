/*
 * Drives purchases from the request to the payment and compares the player's balances before and
 * after. A test asks for a product, which marks it as pending and shows the loading cover; the
 * answer then comes from the test store's dialog or from a direct call to PurchaseComplete. Only a
 * completion that matches the pending request may pay, and it may do so once. Other tests cover
 * giving up with the back key, the order in which gifts are offered, the switch that shows the
 * purchase area, and toasts. Dialogs and toasts are found through static lookups, so they belong
 * to the game booted last.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;
using Xunit;

namespace Duskmarrow.Tests.Services;

/// <summary>Purchases through the desktop's test store: each product paid once, and only when it was asked for.</summary>
public class PurchaseTests
{
    /// <summary>
    /// Turning the sponsor's card off boots a game of its own on the same preferences, so the game
    /// returned here is the second one on them. Pass a store in when the test needs to keep hold of
    /// it.
    /// </summary>
    private static HeadlessGame Game(IPreferenceStore? prefs = null)
    {
        prefs ??= new MemoryPreferenceStore();
        AdFixture.TurnInterstitialOff(prefs);
        var log = new MemoryLog();
        return Games.Ready(new HeadlessOptions { prefs = prefs, activity = new TestStoreActivity(log), ads = new FakeVideoAds() });
    }

    private static IPreferenceStore Plain(HeadlessGame g) => g.host.platform.prefs;

    /// <summary>
    /// Needs a purchase already asked for: the dialog is looked up at once, and the lookup fails
    /// the test if no dialog exists. Frames are run before the click and again after it, so callers
    /// can check balances as soon as this returns.
    /// </summary>
    private static void BuyInTestStore(HeadlessGame g)
    {
        var store = GameObject.FindAny(TestStoreDialog.Root)!.GetComponent<TestStoreDialog>()!;
        Assert.NotNull(store.offered);
        g.Frames(15);
        g.Click("btn_test_store_buy");
        g.Frames(15);
    }

    /// <summary>
    /// One row of the purchase table: ask starts the request, measure reads the three balances, and
    /// gain is the difference expected between a reading before and one after.
    /// </summary>
    public sealed record Product(string id, Action<world_stats> ask, Func<HeadlessGame, (long dia, long gold, long drug)> measure, (long dia, long gold, long drug) gain)
    {
        /// <summary>
        /// Names the test case by its product id instead of by the record's delegates.
        /// </summary>
        public override string ToString() => id;
    }

    private static (long, long, long) Money(HeadlessGame g) => (g.world.dia, g.world.gold, g.world.drug);

    /// <summary>
    /// The gains are the amounts the game must pay, which need not match the number in a constant's
    /// name: ProductGems100 is expected to add 200 diamonds. Only the third gift also adds gold and
    /// the drug balance.
    /// </summary>
    public static TheoryData<Product> Products() => new()
    {
        new(world_stats.ProductGems100, w => w.BuyDiaInStore(1), Money, (200, 0, 0)),
        new(world_stats.ProductGems3000, w => w.BuyDiaInStore(2), Money, (3000, 0, 0)),
        new(world_stats.ProductGift1, w => w.GetGift(0), Money, (500, 0, 0)),
        new(world_stats.ProductGift2, w => w.GetGift(1), Money, (1500, 0, 0)),
        new(world_stats.ProductGift3, w => w.GetGift(2), Money, (10000, 100_000_000, 10_000_000)),
    };

    [Theory]
    [MemberData(nameof(Products))]
    public void Each_product_bought_in_the_test_store_is_paid_once(Product product)
    {
        var g = Game();
        var w = g.world;
        var (dia, gold, drug) = product.measure(g);
        product.ask(w);
        Assert.True(w.isPurchasing);
        Assert.True(w.purchaseLoading!.activeSelf);
        // The pending id is what a later completion is matched against, so it must be set before
        // the store answers.
        Assert.Equal(product.id, w.pendingProduct);
        BuyInTestStore(g);
        Assert.Equal((dia + product.gain.dia, gold + product.gain.gold, drug + product.gain.drug), product.measure(g));
        Assert.False(w.isPurchasing);
        Assert.False(w.purchaseLoading.activeSelf);
        // The same completion arrives again after the request has been settled. The balances must
        // stay where the first payment left them, for example 200 diamonds up and not 400 for the
        // first product.
        w.external.PurchaseComplete(product.id);
        Assert.Equal((dia + product.gain.dia, gold + product.gain.gold, drug + product.gain.drug), product.measure(g));
    }

    [Fact]
    public void An_unrequested_repeated_or_different_completion_pays_nothing()
    {
        var g = Game();
        var w = g.world;
        int dia = w.dia;
        // Nothing has been asked for yet, so even a known product id pays nothing.
        w.external.PurchaseComplete(world_stats.ProductGems3000);
        Assert.Equal(dia, w.dia);

        w.BuyDiaInStore(1);
        // The pending product is the small pack, so a completion for the large one pays nothing.
        // It must not use up the request either, because the matching completion below still has
        // to pay.
        w.external.PurchaseComplete(world_stats.ProductGems3000);
        Assert.Equal(dia, w.dia);
        w.external.PurchaseComplete(world_stats.ProductGems100);
        // The first matching completion adds 200 and closes the request, so this second one finds
        // nothing pending.
        w.external.PurchaseComplete(world_stats.ProductGems100);
        Assert.Equal(dia + 200, w.dia);
        w.external.PurchaseComplete("duskmarrow.unknown");
        Assert.Equal(dia + 200, w.dia);
    }

    [Fact]
    public void The_test_store_cancelled_by_the_back_key_pays_nothing_and_ends_the_wait()
    {
        var g = Game();
        var w = g.world;
        int dia = w.dia;
        w.BuyDiaInStore(2);
        g.Frames(15);
        g.Tap(KeyCode.Escape);
        g.Frames(15);
        Assert.Equal(dia, w.dia);
        Assert.False(w.isPurchasing);
        Assert.False(w.purchaseLoading!.activeSelf);
        // The back key must be used up by the store dialog. Had it also reached the game, a panel
        // such as the quit prompt would be open here.
        Assert.Empty(g.OpenPanels());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_store_that_never_answers_can_be_given_up_with_the_back_key()
    {
        // This activity never completes the purchase, so the loading cover stays until the player
        // backs out.
        var g = Games.Ready(new HeadlessOptions { activity = new LoggingAppActivity(new MemoryLog(), () => { }) });
        var w = g.world;
        int dia = w.dia;
        w.BuyDiaInStore(1);
        Assert.True(w.purchaseLoading!.activeSelf);
        g.Tap(KeyCode.Escape);
        Assert.False(w.purchaseLoading.activeSelf);
        Assert.False(w.isPurchasing);
        Assert.False(w.ui_arr[Panels.QuitPrompt].activeSelf);
        // A completion that comes after the player gave up no longer has a request to match and
        // pays nothing.
        w.external.PurchaseComplete(world_stats.ProductGems100);
        Assert.Equal(dia, w.dia);
    }

    [Fact]
    public void The_largest_gift_is_refused_before_payment_when_the_pocket_cannot_take_its_items()
    {
        var g = Game();
        var w = g.world;
        var pocket = g.registry._inven_stats.pocket_arr;
        int slots = Math.Min(g.registry._store_stats.GetShoreLength(), pocket.Count);
        // Fills the usable slots but one: with 10 slots, indexes 0 to 8 are taken and only 9 is
        // free. One free slot is too few for the largest gift, so the request must be refused
        // before any product becomes pending.
        for (int i = 0; i < slots - 1; i++) { pocket[i].stats = 1; pocket[i].item = 0; }
        int dia = w.dia;
        w.GetGift(2);
        Assert.False(w.isPurchasing);
        Assert.Null(w.pendingProduct);
        Assert.Equal(w.SystemMessageText(Messages.PocketFull), w.effect_text.text);
        Assert.Equal(dia, w.dia);

        // Emptying slot 0 leaves two free, which is enough. After the purchase the usable slots
        // are full again, so the gift's items took both.
        pocket[0].stats = 0;
        w.GetGift(2);
        BuyInTestStore(g);
        Assert.Equal(dia + 10000, w.dia);
        Assert.Equal(slots, pocket.Take(slots).Count(p => p.stats != 0));
        Assert.Equal(1, Plain(g).GetInt(world_stats.PurchaseAllKey, 0));
    }

    [Fact]
    public void Gift_2_is_offered_for_three_purchases_then_gift_3_and_after_it_none_ever_again()
    {
        var prefs = new MemoryPreferenceStore();
        var g = Game(prefs);
        var w = g.world;
        // Stores the gift code directly and has the world read it again, which brings up the
        // second gift without buying the first.
        Plain(g).SetInt(world_stats.GiftCodeKey, 1);
        w.InitGiftCode();
        Assert.True(w.giftBtn[1].activeSelf);
        for (int round = 0; round < 3; round++)
        {
            w.GetGift(1);
            BuyInTestStore(g);
            // Right after a purchase no gift is offered; the next one appears only when the pause
            // has run.
            Assert.All(w.giftBtn, b => Assert.False(b.activeSelf));
            g.Seconds(world_stats.GiftPause + 2);
            // Rounds 0 and 1 bring the second gift back, and round 2, the third purchase, moves on
            // to the third gift.
            Assert.True(w.giftBtn[round < 2 ? 1 : 2].activeSelf, $"after purchase {round + 1}");
        }
        w.GetGift(2);
        BuyInTestStore(g);
        g.Seconds(world_stats.GiftPause + 2);
        Assert.All(w.giftBtn, b => Assert.False(b.activeSelf));
        // Reading the stored code again must not revive an offer, so the end of the sequence is
        // kept and not merely hidden on screen.
        w.InitGiftCode();
        Assert.All(w.giftBtn, b => Assert.False(b.activeSelf));
    }

    [Theory]
    [InlineData("YES", true)]
    [InlineData("NO", false)]
    public void The_purchase_area_and_gifts_show_only_when_switched_on(string shown, bool on)
    {
        var prefs = new MemoryPreferenceStore();
        var first = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        // The switch is written and saved after the first boot. The second boot on the same
        // preferences is the one that reads it.
        SecurityPlayerPrefs.SetString("ShowAppInPurchase", shown);
        SecurityPlayerPrefs.Save();
        _ = first;
        var g = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs }).RunUntilStarted();
        g.Frames(2);
        Assert.Equal(on, g.world.isShowAppInPurchase);
        Assert.All(g.world.appInPurchaseButtons, b => Assert.Equal(on, b.activeSelf));
        Assert.Equal(on, g.world.giftBtn[0].activeSelf);
    }

    [Fact]
    public void The_free_diamonds_entry_plays_an_ad_without_the_delay_and_the_badges_come_back_later()
    {
        var ads = new FakeVideoAds();
        var g = AdFixture.Ready(ads);
        var w = g.world;
        // A running delay refuses the diamond ad when it is asked for through btn_watch_AD. The
        // store's free entry must play it all the same.
        w.ADdelay = 100;
        w.ADdelay_onoff = 1;
        w.BuyDiaInStore(0);
        Assert.False(w.dotInButton!.activeSelf);
        ads.Fire(AdEvents.Clicked);
        // A new game starts with 30 diamonds, and the ad's reward is added to them.
        Assert.Equal(30 + world_stats.AdDiamonds, w.dia);
        g.Seconds(world_stats.DotReturnSeconds + 2);
        Assert.True(w.dotInButton.activeSelf && w.dotInADs!.activeSelf);
    }

    [Fact]
    public void Toasts_show_and_the_quit_quits()
    {
        var g = Game();
        g.world.external.ShowToast("hello there");
        var toast = GameObject.Find(Toast.Root)?.GetComponent<Toast>();
        Assert.Equal("hello there", toast?.label?.text);
        g.Seconds(Toast.Seconds + 1);
        Assert.Null(GameObject.Find(Toast.Root));
        g.world.external.QuitGame();
        Assert.True(g.host.quitRequested);
    }

    [Fact]
    public void A_view_rewarded_without_the_click_tells_the_player_by_a_toast()
    {
        var ads = new FakeVideoAds();
        var log = new MemoryLog();
        var g = Games.Ready(new HeadlessOptions { ads = ads, activity = new TestStoreActivity(log) });
        g.world.btn_watch_AD(3);
        // The reward event comes without a click event, which is the one that pays in the other
        // tests, so the player gets a toast about clicking.
        ads.Fire(AdEvents.RewardSucceeded);
        Assert.Equal(AdsManager.ClickToEarnToast, GameObject.Find(Toast.Root)?.GetComponent<Toast>()?.label?.text);
    }
}
