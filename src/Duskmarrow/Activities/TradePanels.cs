using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The trade rows of the passing characters' talk panels: what he pays and what he gets, with pictures
/// and amounts, what is left today (or what the man holds of the price), and the trade button.
/// </summary>
public static class TradePanels
{
    // One offer a row, read left to right: price, arrow, goods, what is left today, the button.
    private const float RowHeight = 46, RowGap = 4;
    private const float LineTop = 44, LineHeight = 32, OffersGap = 8;
    private const float IconSize = 36, AmountWidth = 120;
    private const int AmountFont = 20, StatusFont = 18;
    private const float PayX = 8, ArrowX = PayX + IconSize + 4 + AmountWidth + 4, ArrowWidth = 30;
    private const float GetX = ArrowX + ArrowWidth + 6, StatusX = GetX + IconSize + 4 + AmountWidth + 4;
    private const float ButtonWidth = 108, ButtonInset = 4, StatusGap = 6;

    /// <summary>One offer: the price's picture and amount, the goods' picture and amount, the button's action,
    /// and what the status reads (null for none).</summary>
    private sealed record Offer(string name, string paySprite, string pay, string getSprite, string get, Action<store_stats> trade, Func<string?> status);

    public static void Build(world_stats world, store_stats store)
    {
        var inv = world.GetComponent<inven_stats>()!;
        string Have(int material) => Format("trade_have", inv.inven_arr.Where(s => s.stats == 1 && s.item == material).Sum(s => s.item_num));
        string HavePocket(int item) => Format("trade_have", inv.pocket_arr.Count(s => s.stats == 1 && s.item == item));
        string Left(GameObject? trader, int done) => store_stats.DealsLeft(trader, done) is var n && n > 0 ? Format("trade_left", n) : Text("trade_gone");

        Rows(world, SubPanels.TradeQuest, store,
        [
            new("btn_npc_trade0", "icon_gold", "500,000", "icon_drug", "1,000", s => s.btn_npc_trade0(), () => null),
            new("btn_npc_trade1", "icon_dia", "1", "icon_gold", "50,000", s => s.btn_npc_trade1(), () => null),
            new("btn_npc_trade2", "icon_drug", "500", "icon_gold", "250,000", s => s.btn_npc_trade2(), () => null),
            new("btn_npc_trade3", "item_09", "1", "fb_fever_0", "100 s", s => s.btn_npc_trade3(), () => HavePocket(store_stats.FeverFood)),
            new("btn_npc_trade4", "mat_47", "1", "icon_dia", "1", s => s.btn_npc_trade4(), () => Have(store_stats.DiamondChip)),
            new("btn_npc_trade5", "mat_48", "1", "icon_drug", "2,000", s => s.btn_npc_trade5(), () => Have(store_stats.DrugCell)),
        ]);
        Rows(world, SubPanels.Exchanger, store,
        [
            new("btn_npc_goldtodia", "icon_gold", "100,000", "icon_dia", "1", s => s.btn_npc_goldtodia(), () => Left(world.npc_coin_to_gems, store.sell_gold_time)),
            new("btn_npc_exchange_1", "icon_dia", "5", "icon_drug", "1,000", s => s.btn_npc_exchange_1(), () => null),
        ]);
        Rows(world, SubPanels.FoodSeller, store,
        [
            new("btn_npc_purchasefood", "item_05", "1", "icon_gold", "10,000", s => s.btn_npc_purchasefood(),
                () => Left(world.npc_buy_food_boy, store.sell_food_time) + "  " + HavePocket(store_stats.SoldFood)),
        ]);
        Rows(world, SubPanels.DrugSeller, store,
        [
            new("btn_npc_buysavedrug", "icon_dia", "1", "mat_17", "1", s => s.btn_npc_buysavedrug(), () => Have(store_stats.SaveDrug)),
        ]);
        Rows(world, SubPanels.PlaneSeller, store,
        [
            new("btn_npc_buyfeiji", "mat_49", "1", "icon_gold", "5,000,000", s => s.btn_npc_buyfeiji(), () => Have(store_stats.Plane)),
        ]);
        Rows(world, SubPanels.PlaneSeller2, store,
        [
            new("btn_npc_buyfeiji01", "mat_46", "1", "icon_gold", "5,000,000", s => s.btn_npc_buyfeiji01(), () => Have(store_stats.Plane2)),
        ]);
    }

    private static string Text(string key) => EngineHost.current!.platform.localization.Get(key);
    private static string Format(string key, int n) => string.Format(CultureInfo.InvariantCulture, Text(key), n);

    private static void Rows(world_stats world, int sub, store_stats store, Offer[] offers)
    {
        if (sub >= world.ui_arr_sub.Count) return;
        var root = (RectTransform)world.ui_arr_sub[sub].transform;
        // The talk line keeps to one line above the offers.
        if (root.Find(root.gameObject.name + "_line") is RectTransform line)
        {
            line.anchorMin = new Vector2(0, 1);
            line.anchorMax = new Vector2(1, 1);
            line.pivot = new Vector2(0.5f, 1);
            line.anchoredPosition = new Vector2(0, -LineTop);
            line.sizeDelta = new Vector2(0, LineHeight);
        }
        // The talk panel takes the height his offers need while he is shown: it grows upwards for a trader with
        // more offers than it holds, and shrinks to fit one with a single offer instead of leaving a gap.
        float need = LineTop + LineHeight + offers.Length * RowHeight + (offers.Length - 1) * RowGap + OffersGap;
        root.gameObject.AddComponent<TalkRoom>().Bind(world, need);
        var view = root.gameObject.AddComponent<TradeRows>();
        for (int i = 0; i < offers.Length; i++)
        {
            var o = offers[i];
            var row = UiKit.Rect(root, o.name + "_row", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0),
                new Vector2(0, (offers.Length - 1 - i) * (RowHeight + RowGap)), new Vector2(0, RowHeight));
            UiKit.Backdrop(row, UiKit.PaperShade, 12).raycastTarget = false;
            Goods(row, o.name + "_pay", o.paySprite, o.pay, PayX);
            var arrow = UiKit.Pinned(row, o.name + "_arrow", new Vector2(0, 0.5f), new Vector2(ArrowX, 0), new Vector2(ArrowWidth, 40));
            arrow.pivot = new Vector2(0, 0.5f);
            UiKit.Label(arrow, "→", 28, UiKit.Brick, bold: true);
            Goods(row, o.name + "_get", o.getSprite, o.get, GetX);
            // The status fills what the goods and the button leave, so it never runs under either.
            var status = UiKit.Rect(row, o.name + "_status", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f),
                new Vector2(StatusX, 0), new Vector2(-(StatusX + ButtonWidth + ButtonInset + StatusGap), 0));
            var label = UiKit.Label(status, "", StatusFont, UiKit.Ink, TextAnchor.MiddleLeft);
            label.wrap = false;
            var btn = UiKit.Pinned(row, o.name, new Vector2(1, 0.5f), new Vector2(-ButtonInset, 0), new Vector2(ButtonWidth, RowHeight - 6));
            btn.pivot = new Vector2(1, 0.5f);
            var offer = o;
            UiKit.TextButton(btn, UiKit.Teal, "trade_btn", 22, () => offer.trade(store));
            view.Add(label, o.status);
        }
    }

    private static void Goods(RectTransform row, string name, string sprite, string amount, float x)
    {
        var pic = UiKit.Pinned(row, name + "_icon", new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(IconSize, IconSize));
        pic.pivot = new Vector2(0, 0.5f);
        UiKit.Picture(pic, sprite, UiKit.Ochre, 19).raycastTarget = false;
        var text = UiKit.Pinned(row, name + "_amount", new Vector2(0, 0.5f), new Vector2(x + IconSize + 4, 0), new Vector2(AmountWidth, 40));
        text.pivot = new Vector2(0, 0.5f);
        UiKit.Label(text, amount, AmountFont, UiKit.Ink, TextAnchor.MiddleLeft, bold: true).wrap = false;
    }
}

/// <summary>
/// Gives the talk panel the height a trader's offers need while his sub-panel shows, growing or shrinking it with
/// its bottom edge in place, and gives the panel back its own height when another sub-panel takes its place.
/// </summary>
public sealed class TalkRoom : MonoBehaviour
{
    /// <summary>The talk panel's frame around its content: the ribbon above, the margin below.</summary>
    private const float Frame = 112;
    private RectTransform? _window;
    private Vector2 _size, _position;
    private float _height;

    public void Bind(world_stats world, float contentHeight)
    {
        var panel = world.ui_arr[Panels.Talk];
        _window = panel.transform.Find(panel.name + "_window") as RectTransform;
        if (_window == null) return;
        _size = _window.sizeDelta;
        _position = _window.anchoredPosition;
        _height = contentHeight + Frame;
        if (gameObject.activeInHierarchy) OnEnable();
    }

    public override void OnEnable()
    {
        if (_window == null) return;
        _window.sizeDelta = new Vector2(_size.X, _height);
        _window.anchoredPosition = _position + new Vector2(0, (_height - _size.Y) / 2);
    }

    public override void OnDisable()
    {
        if (_window == null) return;
        _window.sizeDelta = _size;
        _window.anchoredPosition = _position;
    }
}

/// <summary>Keeps each offer's "left today" or "you have" line current while the trader's panel shows.</summary>
public sealed class TradeRows : MonoBehaviour
{
    private readonly List<(Text label, Func<string?> read)> _rows = new();

    public void Add(Text label, Func<string?> read) => _rows.Add((label, read));

    public override void Update()
    {
        foreach (var (label, read) in _rows)
        {
            var s = read() ?? "";
            if (label.text != s) label.text = s;
        }
    }
}
