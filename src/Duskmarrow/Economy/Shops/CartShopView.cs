/*
 * Builds the cart counter once from the cart table and hands the store the frames, sprites and
 * till parts it uses later. Lists filled in the loop are indexed by cart number, so the frame, the
 * mark and the tap callback of one card agree. Taps and purchases go to the store's own methods,
 * while the till gets Sum as a callback and so prices the current selection. The cart in use is
 * followed separately, by a component that compares the world's value every frame.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The cart shop's counter: a card per cart (tap to select, a tick when owned); the till shows the price and the button.</summary>
internal static class CartShopView
{
    private const int Columns = 5;
    private const float Width = 156;
    private const float Height = 168;
    private const float Gap = 14;
    /// <summary>Two rows of cards sit in the middle of the counter.</summary>
    private const float Top = 26;

    public static void Build(ShopFrame.Counter counter, store_stats store, all_stats tables)
    {
        var content = counter.wares;
        store.target_sot = new List<GameObject>();
        var marks = content.gameObject.AddComponent<CartInUseMarks>();
        // Gold is at index 0 and diamonds at index 1; an entry is null when the sprite is not
        // available.
        store.m_spPayMent = [SpriteOrNull("icon_gold"), SpriteOrNull("icon_dia")];
        for (int i = 0; i < tables.cart_arr.Count; i++)
        {
            var cart = tables.cart_arr[i];
            int r = i / Columns, c = i % Columns;
            // Centres the five columns on the counter: column 0 lands at -340, column 2 at 0 and
            // column 4 at 340.
            float x = (c - (Columns - 1) / 2f) * (Width + Gap);
            // Measured down from the top edge to the card's centre: row 0 sits at -110 and row 1
            // at -292.
            var cell = UiKit.Pinned(content, $"sot_cart_{i}", new Vector2(0.5f, 1), new Vector2(x, -Height / 2 - Top - r * (Height + Gap)), new Vector2(Width, Height));
            cell.pivot = new Vector2(0.5f);

            // The negative inset makes the frame reach 5 units past the card, so it shows as a rim
            // around it.
            var frame = UiKit.Inset(cell, $"target_sot_{i}", -5);
            UiKit.Backdrop(frame, UiKit.Ochre, 20).raycastTarget = false;
            frame.gameObject.SetActive(i == store.target_num_sot);
            store.target_sot.Add(frame.gameObject);

            UiKit.Backdrop(cell, UiKit.Ink, 16);
            var face = UiKit.Inset(cell, $"sot_cart_{i}_face", 3);
            UiKit.Backdrop(face, UiKit.PaperLight, 13).raycastTarget = false;
            var picture = UiKit.Rect(face, $"sot_cart_{i}_picture", new Vector2(0, 0.25f), Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-14, -10));
            UiKit.Picture(picture, $"cart_{i}", UiKit.Teal).raycastTarget = false;
            var capacity = UiKit.Rect(face, $"sot_cart_{i}_capacity", Vector2.Zero, new Vector2(1, 0.25f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            UiKit.Label(capacity, $"{cart.weight:0}kg", 24, UiKit.Ink, bold: true);

            var tick = UiKit.Pinned(cell, $"sot_cart_{i}_get", new Vector2(1, 1), new Vector2(-4, -4), new Vector2(32, 32));
            tick.pivot = new Vector2(1, 1);
            UiKit.Picture(tick, "icon_check", UiKit.Teal, 16).raycastTarget = false;
            tick.gameObject.SetActive(cart.get != 0);
            // The cart's own record keeps the tick, so it can be switched on without rebuilding
            // the counter.
            cart.get_icon = tick.gameObject;

            var inUse = UiKit.Pinned(cell, $"sot_cart_{i}_inuse", new Vector2(0, 1), new Vector2(-6, 8), new Vector2(78, 26));
            inUse.pivot = new Vector2(0, 1);
            UiKit.Backdrop(inUse, UiKit.Teal, 13).raycastTarget = false;
            UiKit.Localized(UiKit.Inset(inUse, $"sot_cart_{i}_inuse_text", 2), "cart_in_use", 16, UiKit.PaperLight, bold: true).outline = UiKit.Ink;
            marks.marks.Add(inUse.gameObject);

            // The lambda needs its own copy: the loop variable is shared, and after the loop every
            // card would report the cart count.
            int number = i;
            cell.gameObject.AddComponent<Button>().AddListener(() => store.click_target_sot(number));
        }

        var (price, symbol, button) = ShopFrame.Till(counter, "text_price_sot", "icon_gold", () => Sum(store, tables.cart_arr),
            new TillButton("btn_buy_sot", "", UiKit.Teal, store.buy_sot_item));
        store.text_price_sot = price;
        store.m_imgPayMent = symbol;
        // The label is found by name, so renaming the button breaks this link silently and leaves
        // the field null.
        store.text_button_sot = button!.transform.Find("btn_buy_sot_label")?.GetComponent<Text>();
    }

    /// <summary>What the selected cart costs, in what it is sold for; nothing once it is the player's.</summary>
    internal static TillSum Sum(store_stats store, List<cart_stats> carts)
    {
        // A selection outside the list counts as owned, which avoids an index error and shows no
        // price.
        if (store.target_num_sot < 0 || store.target_num_sot >= carts.Count) return TillSum.Owned;
        var cart = carts[store.target_num_sot];
        if (cart.get != 0) return TillSum.Owned;
        return cart.forDiamonds ? TillSum.Diamonds(cart.open_price) : TillSum.Gold(cart.gold_price);
    }

    private static Sprite? SpriteOrNull(string name) => UiKit.sprites != null && UiKit.sprites.Has(name) ? UiKit.sprites.Get(name) : null;
}

/// <summary>Marks the cart in use on the shop's cards, whichever way it changed.</summary>
public sealed class CartInUseMarks : MonoBehaviour
{
    public readonly List<GameObject> marks = new();

    public override void Update()
    {
        int used = h.script._world.use_cart;
        // Only marks whose state differs are touched; a cart number outside the list hides them
        // all.
        for (int i = 0; i < marks.Count; i++)
            if (marks[i].activeSelf != (i == used)) marks[i].SetActive(i == used);
    }
}
