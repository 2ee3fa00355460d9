/*
 * Assembles the shop panels once their owners exist, wiring buttons to store_stats methods and
 * handing the created price labels back to the fields those methods write. Build gives each shop a
 * counter from ShopFrame, then fills it through ItemShopPanel, the private methods here, or a
 * separate view class. Visible amounts are passed as functions rather than values, so the till
 * lines follow later changes in selection or scrap without another build.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Fills the shop panels, each in the one shop layout: the four item shops, the pub, the cart shop, the cookie stand and the junk shop.</summary>
public static class ShopPanels
{
    /// <summary>
    /// Needs world.ui_arr filled and the store's position lists loaded beforehand: panels are
    /// fetched by index, and a grid is built from what its list holds at this moment.
    /// </summary>
    public static void Build(world_stats world, store_stats store, all_stats tables)
    {
        GameObject Panel(int n) => world.ui_arr[n];
        var pocket = Panel(Panels.Pocket);
        // The selection goes in twice: by value to light the first frame, and as a lambda so the
        // till and info lines see later changes of the field.
        store.text_price_store = ItemShopPanel.Build(Panel(Panels.Store), pocket, "store", store.list_store_arr, tables, ShopMoney.Gold,
            store.click_target_store, store.buy_store_item, store.target_num_store, () => store.target_num_store);
        store.text_price_store2 = ItemShopPanel.Build(Panel(Panels.Store2), pocket, "store2", store.list_store2_arr, tables, ShopMoney.Gold,
            store.click_target_store2, store.buy_store2_item, store.target_num_store2, () => store.target_num_store2);
        store.text_price_stall = ItemShopPanel.Build(Panel(Panels.Stall), pocket, "stall", store.list_stall_arr, tables, ShopMoney.Gold,
            store.click_target_stall, store.buy_stall_item, store.target_num_stall, () => store.target_num_stall);
        store.text_price_magicstore = ItemShopPanel.Build(Panel(Panels.MagicStore), pocket, "magicstore", store.list_magicstore_arr, tables, ShopMoney.Diamonds,
            store.click_target_magicstore, store.buy_magicstore_item, store.target_num_magicstore, () => store.target_num_magicstore);
        // The pocket only supplies measurements here: Side.Whole spans the width that the pocket
        // and its mirrored card would cover together.
        Pub(ShopFrame.Build(Panel(Panels.Pub), pocket, ShopFrame.Side.Whole, "pub"), store, tables);
        CartShopView.Build(ShopFrame.Build(Panel(Panels.CartShop), pocket, ShopFrame.Side.Whole, "sot"), store, tables);
        // The junk shop is measured against the bag and takes the side on which the bag's own
        // offset is kept positive, whereas the item shops use the negated one.
        JunkShop(ShopFrame.Build(Panel(Panels.JunkShop), Panel(Panels.Bag), ShopFrame.Side.Right, "junkshop", JunkCounterKey), world, store);
        CookieStandView.Build(world, store, tables, ShopFrame.Build(Panel(Panels.CookieStand), pocket, ShopFrame.Side.Whole, "cookie"));
    }

    private const string JunkCounterKey = "junk_counter";

    /// <summary>An item's picture from its table entry, or a plain shape when the art is missing.</summary>
    internal static Image ItemPicture(RectTransform rt, item_stats item)
    {
        var img = rt.gameObject.AddComponent<Image>();
        // Pictures ignore taps so that the button on the cell beneath receives them.
        img.raycastTarget = false;
        if (item.sprite != null) { img.sprite = item.sprite; img.preserveAspect = true; }
        else { img.color = UiKit.Teal; img.cornerRadius = 10; }
        return img;
    }

    private static void Pub(ShopFrame.Counter counter, store_stats store, all_stats tables)
    {
        // With an item table too short to hold the drink, the counter stays empty and no till is
        // made. The purchase method makes the same check.
        if (store_stats.PubDrinkItem >= tables.item_arr.Count) return;
        var drink = tables.item_arr[store_stats.PubDrinkItem];
        var card = UiKit.Pinned(counter.wares, "pub_drink", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(240, 240));
        var face = UiKit.Card(card, UiKit.PaperLight);
        ItemPicture(UiKit.Inset(face, "pub_drink_picture", 24), drink);
        var hint = UiKit.Rect(counter.wares, "pub_hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0, 50));
        UiKit.Localized(hint, "shop_pub_hint", 28, UiKit.Ink, bold: true);
        var (price, _, _) = ShopFrame.Till(counter, "text_price_pub", "icon_gold", () => TillSum.Gold(drink.buy_price),
            new TillButton("btn_buy_pub", "shop_drink", UiKit.Teal, store.buy_pub_item));
        // The pub has one fixed item, so its hidden label is written once here and needs no field
        // in the store.
        price!.text = Currency.currency(drink.buy_price);
    }

    /// <summary>
    /// The three sell buttons stand on the counter itself, so the till is given none and its plate
    /// takes the full row width.
    /// </summary>
    private static void JunkShop(ShopFrame.Counter counter, world_stats world, store_stats store)
    {
        (string name, string key, Color color, Action sell)[] buttons =
        [
            ("btn_sell_junkshop", "junk_sell", UiKit.Teal, store.sell_junkshop),
            ("btn_sellall_junkshop", "junk_sellall", UiKit.Brick, store.sellall_junkshop),
            ("btn_sellunuseful_junkshop", "junk_sellunuseful", UiKit.Ochre, store.sellunUseful_junkshop),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The factor 1 - i stacks the buttons around the centre at 96, 0 and -96. At 76 high
            // they leave 20 units between neighbours.
            var b = UiKit.Pinned(counter.wares, buttons[i].name, new Vector2(0.5f), new Vector2(0, (1 - i) * 96), new Vector2(380, 76));
            UiKit.TextButton(b, buttons[i].color, buttons[i].key, 28, buttons[i].sell);
        }
        // What the whole scrap fetches: its value times the level bonus, the sum "sell everything" pays.
        var (price, _, _) = ShopFrame.Till(counter, "text_price_junkshop", "icon_gold",
            () => TillSum.Junk(world.tmp_all_sellprice, world.LevelMultiplier()));
        price!.text = "0 x 1";
        // Hands the label to world_stats, which also owns the scrap value and level multiplier
        // that the till line reads through the lambda above.
        world.text_price_junkshop = price;
    }
}
