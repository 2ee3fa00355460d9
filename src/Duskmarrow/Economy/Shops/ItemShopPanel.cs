/*
 * Lays out one item shop: a grid of tappable cells, two info lines, and a till with the buy
 * button. Build writes each cell's highlight frame into the shared position list, so the shop code
 * behind the select callback can switch frames without knowing this layout. A tap reports only its
 * index. The till line and the info component receive selectedNow and so read the current
 * selection for themselves, while the returned label has to be written by the caller's code.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One item shop: a grid of its positions (tap to select), the selected price and the buy button.</summary>
internal static class ItemShopPanel
{
    private const float Gap = 10;
    private const string WaresKey = "shop_wares";

    /// <summary>Two rows fit above the item's name and the buy row; a longer list gets a fifth, smaller column.</summary>
    private static (int columns, float cell) GridFor(int count) => count > 8 ? (5, 84) : (4, 100);

    /// <summary>
    /// Builds the shop on the counter beside the pocket and returns its price label; each position's frame
    /// becomes its <c>target</c>.
    /// </summary>
    public static Text Build(GameObject panel, GameObject pocket, string shop, List<list_store> positions, all_stats tables, ShopMoney money,
        Action<int> select, Action buy, int selected, Func<int> selectedNow)
    {
        var counter = ShopFrame.Build(panel, pocket, ShopFrame.Side.Left, shop, WaresKey);
        var content = counter.wares;
        var (columns, size) = GridFor(positions.Count);
        // The pivot is at the top, so the 80 units taken off the height free the foot, where the
        // info strip occupies 4 to 68.
        var grid = UiKit.Rect(content, $"{shop}_grid", new Vector2(0, 0), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, -80));
        for (int i = 0; i < positions.Count; i++)
        {
            int item = positions[i].item_num;
            // A position with an unknown item leaves a gap instead of shifting later cells,
            // because place, name and callback all use i. Its target is left untouched.
            if (item < 0 || item >= tables.item_arr.Count) continue;
            int r = i / columns, c = i % columns;
            // Centres the columns on zero: four cells of 100 land at -165, -55, 55 and 165, five
            // of 84 at -188 to 188 in steps of 94.
            float x = (c - (columns - 1) / 2f) * (size + Gap);
            var cell = UiKit.Pinned(grid, $"{shop}_item_{i}", new Vector2(0.5f, 1), new Vector2(x, -size / 2 - 6 - r * (size + Gap)), new Vector2(size, size));
            cell.pivot = new Vector2(0.5f);

            var frame = UiKit.Inset(cell, $"{shop}_target_{i}", -5);
            UiKit.Backdrop(frame, UiKit.Ochre, 20).raycastTarget = false;
            positions[i].target = frame.gameObject;
            frame.gameObject.SetActive(i == selected);

            UiKit.Backdrop(cell, UiKit.Ink, 16);
            var face = UiKit.Inset(cell, $"{shop}_item_{i}_face", 3);
            UiKit.Backdrop(face, UiKit.PaperLight, 13).raycastTarget = false;
            ShopPanels.ItemPicture(UiKit.Inset(face, $"{shop}_item_{i}_picture", 12), tables.item_arr[item]);
            // A for loop shares one i among its lambdas, so without this copy a tap on any cell
            // would report positions.Count.
            int position = i;
            cell.gameObject.AddComponent<Button>().AddListener(() => select(position));
        }

        var info = UiKit.Rect(content, $"{shop}_info", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(-8, 64));
        var nameLine = UiKit.Rect(info, $"{shop}_info_name", new Vector2(0, 0.5f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var useLine = UiKit.Rect(info, $"{shop}_info_use", Vector2.Zero, new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var shown = content.gameObject.AddComponent<ItemShopInfo>();
        UiKit.Localized(nameLine, "", 26, UiKit.Ink, bold: true);
        UiKit.Localized(useLine, "", 20, UiKit.Brick);
        shown.name_line = nameLine.gameObject.GetComponent<LocalizedText>()!;
        shown.use_line = useLine.gameObject.GetComponent<LocalizedText>()!;
        shown.positions = positions;
        shown.items = tables.item_arr;
        shown.selected = selectedNow;

        // Returns 0 for a selection or item outside its list, since the till line calls this
        // repeatedly and must not throw.
        int PriceOf(int position)
        {
            if (position < 0 || position >= positions.Count) return 0;
            int id = positions[position].item_num;
            return id >= 0 && id < tables.item_arr.Count ? tables.item_arr[id].buy_price : 0;
        }
        var (price, _, _) = ShopFrame.Till(counter, $"text_price_{shop}", TillSum.Symbol(money), () => TillSum.Of(money, PriceOf(selectedNow())),
            new TillButton($"btn_buy_{shop}", "shop_buy", UiKit.Teal, buy));
        // Selecting rewrites this label only on a tap, so the opening price is set here. It isn't
        // null because a price name was passed.
        price!.text = Currency.currency(PriceOf(selected));
        return price;
    }
}
