/*
 * Shows that a refused purchase does nothing except display its message. Refusals lists the
 * situations with the message key each should give, and Case turns a situation's name into a setup
 * that creates the obstacle and a press that tries to buy. The theory first gives the player
 * plenty of everything, then runs the setup, takes a Snapshot, presses and compares. That order
 * matters, since the setup overrides just the values that should cause the refusal.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class ShopsTests
{
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>The feedback effect plays on the next frame; this runs it and reads what played.</summary>
    private static string? LastSuccess(HeadlessGame g)
    {
        g.Frames(1);
        return g.world.effect_object_arr[5].GetComponent<FeedbackEffect>()!.lastPlayed;
    }

    /// <summary>Everything a shop could touch, so a refusal can be shown to have touched none of it.</summary>
    private static string Snapshot(HeadlessGame g)
    {
        // The state is flattened into one string so that a single comparison covers it. A value
        // left out of the string could change without any test noticing, so state that a shop
        // newly touches belongs here too.
        var w = g.world;
        var r = g.registry;
        var pocket = string.Join(",", r._inven_stats.pocket_arr.Select(p => $"{p.stats}:{p.item}"));
        var carts = string.Join(",", r._all_stats.cart_arr.Select(c => c.get));
        return $"{w.gold}|{w.dia}|{w.player_HP}|{w.use_cart}|{pocket}|{carts}|{r._quest.quest_arr[21].achievement_ing}";
    }

    /// <summary>
    /// Occupies the first count slots with item 0 and frees the rest, so a count of 0 empties the
    /// pocket.
    /// </summary>
    private static void FillPocket(HeadlessGame g, int count)
    {
        var pocket = g.registry._inven_stats.pocket_arr;
        for (int i = 0; i < pocket.Count; i++) { pocket[i].stats = i < count ? 1 : 0; pocket[i].item = 0; }
    }

    /// <summary>
    /// A shop's list holds item numbers only; the price is looked up in the item table.
    /// </summary>
    private static int Price(HeadlessGame g, List<list_store> shop, int position) =>
        g.registry._all_stats.item_arr[shop[position].item_num].buy_price;

    /// <summary>
    /// The second value is a localization key, or null where the refusal is silent. Each name must
    /// match an arm of Case, whose last arm throws for an unknown one.
    /// </summary>
    public static TheoryData<string, string?> Refusals => new()
    {
        { "store short of gold", "effect_money" },
        { "second store short of gold", "effect_money" },
        { "stall short of gold", "effect_money" },
        { "magic store short of diamonds", "effect_diamond" },
        { "store with the unlocked pocket full", "effect_pocketfull" },
        { "magic store with the unlocked pocket full", "effect_pocketfull" },
        { "gift with the unlocked pocket full", "effect_pocketfull" },
        { "store with a broken sheet state", null },
        { "pub short of gold", "effect_money" },
        { "gold cart short of gold", "effect_money" },
        { "diamond cart short of diamonds", "effect_diamond" },
        { "cookie short of gold", "effect_money" },
        { "cookie in the dead of night", "effect_deep" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shows_its_message_and_changes_nothing(string situation, string? message)
    {
        var game = Games.Ready();
        var w = game.world;
        var s = game.registry._store_stats;
        var carts = game.registry._all_stats.cart_arr;
        // Ample money and an empty pocket rule out other grounds for refusal, so the obstacle
        // added by setup is the one being tested.
        FillPocket(game, 0);
        w.gold = 1_000_000; w.dia = 10_000; w.player_HP = 50;
        w.time_stats = 0;
        var (setup, press) = Case(situation, game, w, s, carts);
        setup();
        // Wiping the old text lets an empty string after the press prove that a silent refusal
        // really wrote nothing.
        w.effect_text.text = "";
        // Taken after setup, so that the lowered balance or filled pocket counts as the starting
        // state and not as a change.
        var before = Snapshot(game);
        press();
        Assert.Equal(before, Snapshot(game));
        Assert.Equal(message == null ? "" : Text(game, message), w.effect_text.text);
        Assert.Null(LastSuccess(game));
        Assert.False(w.ui_arr[0].activeSelf);
    }

    private static (Action setup, Action press) Case(string situation, HeadlessGame game, world_stats w, store_stats s, List<cart_stats> carts)
    {
        // An unowned cart has get 0, and a gold_price of 0 or less means it is paid in diamonds
        // through open_price.
        int goldCart = carts.FindIndex(c => c.get == 0 && c.gold_price > 0);
        int diaCart = carts.FindIndex(c => c.get == 0 && c.gold_price <= 0);
        var t = game.registry._all_stats;
        // Shortages are set to the price minus 1, the largest balance that must still be refused:
        // a price of 100 leaves 99. The pocket cases fill just the unlocked slots, 10 at sheet
        // state 0 and 20 at state 1, so a shop that counted locked slots as free would wrongly
        // sell. The lambdas run only when the theory calls them, so nothing is changed while the
        // pair is being built.
        return situation switch
        {
            "store short of gold" => (() => w.gold = Price(game, s.list_store_arr, 0) - 1, s.buy_store_item),
            "second store short of gold" => (() => w.gold = Price(game, s.list_store2_arr, 0) - 1, s.buy_store2_item),
            "stall short of gold" => (() => w.gold = Price(game, s.list_stall_arr, 0) - 1, s.buy_stall_item),
            "magic store short of diamonds" => (() => w.dia = Price(game, s.list_magicstore_arr, 0) - 1, s.buy_magicstore_item),
            "store with the unlocked pocket full" => (() => { w.buy_pocket_sheet_data = 0; FillPocket(game, 10); }, s.buy_store_item),
            "magic store with the unlocked pocket full" => (() => { w.buy_pocket_sheet_data = 1; FillPocket(game, 20); }, s.buy_magicstore_item),
            "gift with the unlocked pocket full" => (() => { w.buy_pocket_sheet_data = 0; FillPocket(game, 10); }, () => s.buy_stall_item(7)),
            "store with a broken sheet state" => (() => w.buy_pocket_sheet_data = 7, s.buy_store_item),
            "pub short of gold" => (() => w.gold = t.item_arr[store_stats.PubDrinkItem].buy_price - 1, s.buy_pub_item),
            "gold cart short of gold" => (() => { s.target_num_sot = goldCart; w.gold = carts[goldCart].gold_price - 1; }, s.buy_sot_item),
            "diamond cart short of diamonds" => (() => { s.target_num_sot = diaCart; w.dia = carts[diaCart].open_price - 1; }, s.buy_sot_item),
            "cookie short of gold" => (() => { s.target_num_cookie = 0; w.gold = t.cookie_price_arr[0] - 1; }, s.buy_cookie),
            "cookie in the dead of night" => (() => { s.target_num_cookie = 0; w.time_stats = 3; }, s.buy_cookie),
            _ => throw new ArgumentException(situation),
        };
    }
}
