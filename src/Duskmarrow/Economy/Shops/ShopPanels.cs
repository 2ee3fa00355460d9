using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Fills the shop panels' content areas: the four item shops, the pub, the cart shop and the junk shop.</summary>
public static class ShopPanels
{
    public static void Build(world_stats world, store_stats store, all_stats tables)
    {
        RectTransform Content(int n) => PanelBuilder.ContentOf(world.ui_arr[n]);
        store.text_price_store = ItemShopPanel.Build(Content(Panels.Store), "store", store.list_store_arr, tables, "icon_gold",
            store.click_target_store, store.buy_store_item, store.target_num_store, () => store.target_num_store);
        store.text_price_store2 = ItemShopPanel.Build(Content(Panels.Store2), "store2", store.list_store2_arr, tables, "icon_gold",
            store.click_target_store2, store.buy_store2_item, store.target_num_store2, () => store.target_num_store2);
        store.text_price_stall = ItemShopPanel.Build(Content(Panels.Stall), "stall", store.list_stall_arr, tables, "icon_gold",
            store.click_target_stall, store.buy_stall_item, store.target_num_stall, () => store.target_num_stall);
        store.text_price_magicstore = ItemShopPanel.Build(Content(Panels.MagicStore), "magicstore", store.list_magicstore_arr, tables, "icon_dia",
            store.click_target_magicstore, store.buy_magicstore_item, store.target_num_magicstore, () => store.target_num_magicstore);
        Pub(Content(Panels.Pub), store, tables);
        CartShopView.Build(Content(Panels.CartShop), store, tables);
        JunkShop(Content(Panels.JunkShop), world, store);
        CookieStandView.Build(world, store, tables);
    }

    /// <summary>A price row: the currency symbol and the amount; returns the amount's label.</summary>
    internal static Text PriceTag(RectTransform parent, string name, string symbol, Vector2 at, Vector2 position, out Image symbolImage)
    {
        var row = UiKit.Pinned(parent, name + "_row", at, position, new Vector2(220, 58));
        UiKit.Backdrop(row, UiKit.PaperShade, 18).raycastTarget = false;
        var icon = UiKit.Pinned(row, name + "_symbol", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(42, 42));
        icon.pivot = new Vector2(0, 0.5f);
        symbolImage = UiKit.Picture(icon, symbol, UiKit.Ochre, 21);
        symbolImage.raycastTarget = false;
        var amount = UiKit.Rect(row, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(26, 0), new Vector2(-64, 0));
        return UiKit.Label(amount, "0", 28, UiKit.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>An item's picture from its table entry, or a plain shape when the art is missing.</summary>
    internal static Image ItemPicture(RectTransform rt, item_stats item)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        if (item.sprite != null) { img.sprite = item.sprite; img.preserveAspect = true; }
        else { img.color = UiKit.Teal; img.cornerRadius = 10; }
        return img;
    }

    private static void Pub(RectTransform content, store_stats store, all_stats tables)
    {
        if (store_stats.PubDrinkItem >= tables.item_arr.Count) return;
        var drink = tables.item_arr[store_stats.PubDrinkItem];
        var card = UiKit.Pinned(content, "pub_drink", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(220, 220));
        var face = UiKit.Card(card, UiKit.PaperLight);
        ItemPicture(UiKit.Inset(face, "pub_drink_picture", 24), drink);
        var hint = UiKit.Rect(content, "pub_hint", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(0, 50));
        UiKit.Localized(hint, "shop_pub_hint", 24, UiKit.Ink);
        var price = PriceTag(content, "text_price_pub", "icon_gold", new Vector2(0.5f, 0), new Vector2(-120, 10), out _);
        price.text = Currency.currency(drink.buy_price);
        var buy = UiKit.Pinned(content, "btn_buy_pub", new Vector2(0.5f, 0), new Vector2(120, 10), new Vector2(200, 62));
        UiKit.TextButton(buy, UiKit.Teal, "shop_drink", 28, store.buy_pub_item);
    }

    private static void JunkShop(RectTransform content, world_stats world, store_stats store)
    {
        var caption = UiKit.Rect(content, "junkshop_caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(0, 44));
        UiKit.Localized(caption, "junk_value", 24, UiKit.Ink);
        caption.gameObject.AddComponent<JunkTotalLine>().world = world;
        var plate = UiKit.Rect(content, "junkshop_price_plate", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(-20, 70));
        UiKit.Backdrop(plate, UiKit.Night, 20).raycastTarget = false;
        var coin = UiKit.Pinned(plate, "junkshop_coin", new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(48, 48));
        coin.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(coin, "icon_gold", UiKit.Ochre, 24).raycastTarget = false;
        var price = UiKit.Rect(plate, "text_price_junkshop", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(30, 0), new Vector2(-80, 0));
        world.text_price_junkshop = UiKit.Label(price, "0 x 1", 32, UiKit.Ochre, bold: true);

        (string name, string key, Color color, Action sell)[] buttons =
        [
            ("btn_sell_junkshop", "junk_sell", UiKit.Teal, store.sell_junkshop),
            ("btn_sellall_junkshop", "junk_sellall", UiKit.Brick, store.sellall_junkshop),
            ("btn_sellunuseful_junkshop", "junk_sellunuseful", UiKit.Ochre, store.sellunUseful_junkshop),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = UiKit.Pinned(content, buttons[i].name, new Vector2(0.5f, 1), new Vector2(0, -150 - i * 84), new Vector2(360, 70));
            UiKit.TextButton(b, buttons[i].color, buttons[i].key, 28, buttons[i].sell);
        }
    }
}
