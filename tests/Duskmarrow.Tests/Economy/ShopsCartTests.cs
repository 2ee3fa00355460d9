/*
 * Buys and switches carts in a headless game and checks the balance, the cart in use, the shop's
 * two texts and the log. Each test takes an unowned cart of the wanted payment kind, selects it
 * with click_target_sot and then presses buy_sot_item. The selection has to come first, because
 * buy_sot_item takes no argument and acts on the cart chosen before it. Quest 21 counts a
 * purchase, and must not move when the cart already in use is pressed again.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class ShopsCartTests
{
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>
    /// Takes the first unowned cart paid in gold (gold_price above 0) or, with forGold false, in
    /// diamonds. FindIndex gives -1 when none fits, and the callers' indexing then throws.
    /// </summary>
    private static int Cart(HeadlessGame g, bool forGold) =>
        g.registry._all_stats.cart_arr.FindIndex(c => c.get == 0 && (c.gold_price > 0) == forGold);

    [Fact]
    public void A_gold_cart_is_bought_put_in_use_counted_and_saved()
    {
        var game = Games.Ready();
        var w = game.world;
        var s = game.registry._store_stats;
        int c = Cart(game, forGold: true);
        var cart = game.registry._all_stats.cart_arr[c];
        int quest = game.registry._quest.quest_arr[21].achievement_ing;
        // Exactly the price, so the balance of 0 asserted below also shows that an equal amount is
        // enough.
        w.gold = cart.gold_price;
        s.click_target_sot(c);
        Assert.Equal((Currency.currency(cart.gold_price), Text(game, "mian_sot_goumai")), (s.text_price_sot!.text, s.text_button_sot!.text));

        s.buy_sot_item();

        Assert.Equal((0L, 1, c), (w.gold, cart.get, w.use_cart));
        Assert.Equal(quest + 1, game.registry._quest.quest_arr[21].achievement_ing);
        Assert.Equal(("0", "-"), (s.text_price_sot.text, s.text_button_sot.text));
        Assert.Contains(game.log.lines, l => l.StartsWith("[Analytics] PurchaseCar_useGlod", StringComparison.Ordinal));
        Assert.Equal(cart.weight, w.CartCapacity);

        // The second game shares only the prefs, so what it knows of the cart must have been saved
        // by the purchase.
        var reloaded = HeadlessGame.Boot(new HeadlessOptions { prefs = game.prefs }).RunUntilStarted();
        Assert.Equal(c, reloaded.world.use_cart);
        Assert.Equal(1, reloaded.registry._all_stats.cart_arr[c].get);
    }

    [Fact]
    public void A_diamond_cart_reports_its_gold_price_not_the_diamonds_paid()
    {
        var game = Games.Ready();
        var w = game.world;
        var s = game.registry._store_stats;
        int c = Cart(game, forGold: false);
        var cart = game.registry._all_stats.cart_arr[c];
        // Three above the price: the 3 left over shows that open_price was the amount taken.
        w.dia = cart.open_price + 3;
        long gold = w.gold;
        s.click_target_sot(c);
        Assert.Equal(Currency.currency(cart.open_price), s.text_price_sot!.text);
        Assert.Same(s.m_spPayMent[1], s.m_imgPayMent!.sprite);

        s.buy_sot_item();

        Assert.Equal((3, gold, c), (w.dia, w.gold, w.use_cart));
        Assert.Contains(game.log.lines, l => l.StartsWith("[Analytics] PurchaseCar_useDiamond", StringComparison.Ordinal)
            && l.Contains($"price={cart.gold_price}") && !l.Contains($"price={cart.open_price}"));
    }

    [Fact]
    public void An_owned_cart_switches_for_free_and_pressing_again_does_nothing()
    {
        var game = Games.Ready();
        var w = game.world;
        var s = game.registry._store_stats;
        int c = Cart(game, forGold: true);
        game.registry._all_stats.cart_arr[c].get = 1;
        long gold = w.gold;
        s.click_target_sot(c);
        Assert.Equal(("0", Text(game, "mian_sot_change")), (s.text_price_sot!.text, s.text_button_sot!.text));

        s.buy_sot_item();
        Assert.Equal((c, gold), (w.use_cart, w.gold));
        Assert.Equal("-", s.text_button_sot.text);

        int quest = game.registry._quest.quest_arr[21].achievement_ing;
        // The feedback effect plays a frame late, so the switch's own effect is run first and then
        // erased. Whatever lastPlayed holds at the end can then only come from the second press.
        game.Frames(1);
        game.world.effect_object_arr[5].GetComponent<FeedbackEffect>()!.lastPlayed = null;
        s.buy_sot_item();
        Assert.Equal((c, gold, quest), (w.use_cart, w.gold, game.registry._quest.quest_arr[21].achievement_ing));
        game.Frames(1);
        Assert.Null(game.world.effect_object_arr[5].GetComponent<FeedbackEffect>()!.lastPlayed);
    }
}
