using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one layout every shop shares. The shop's panel is the frame (its title, its close button, the
/// dimmed street behind); inside it a counter card holds what the shop offers, on the side the goods
/// panel it opens with leaves free, or across the whole frame when it opens alone; along the frame's
/// foot the till row says what the purchase comes to and carries the shop's button.
/// </summary>
internal static class ShopFrame
{
    public enum Side { Left, Right, Whole }

    private const float TillHeight = 62;
    private const float TillGap = 14;
    private const float ButtonWidth = 240;
    private const float ButtonGap = 16;
    private const float SymbolSize = 42;
    private const int LineSize = 26;
    private const float WaresMargin = 24;
    /// <summary>Room at the card's top for its ribbon.</summary>
    private const float RibbonRoom = 52;

    public sealed record Counter(RectTransform card, RectTransform wares, RectTransform till);

    /// <summary>
    /// The counter card of <paramref name="panel"/>: the mirror of <paramref name="goods"/> (the scrap or
    /// pocket panel shown beside it) for <see cref="Side.Left"/> and <see cref="Side.Right"/>, or the span
    /// of both for <see cref="Side.Whole"/>, so every shop's card lines up with the bag's.
    /// </summary>
    public static Counter Build(GameObject panel, GameObject goods, Side side, string name, string ribbonKey = "")
    {
        var content = PanelBuilder.ContentOf(panel);
        var window = Window(panel) ?? content;
        var goodsWindow = Window(goods) ?? (RectTransform)goods.transform;
        var size = goodsWindow.sizeDelta;
        float x = Math.Abs(goodsWindow.anchoredPosition.X);
        // The two cards side by side span this much; the till row always does, so its line and button
        // sit in the same place in every shop.
        float span = 2 * (x + size.X / 2);
        if (side == Side.Whole) { size.X = span; x = 0; }
        else if (side == Side.Left) x = -x;
        // Content sits inside the window's face; its centre is offset from the panel's centre by both.
        var centre = new Vector2(x, goodsWindow.anchoredPosition.Y) - window.anchoredPosition - content.anchoredPosition;

        var card = UiKit.Pinned(content, name + "_counter", new Vector2(0.5f), centre, size);
        var face = UiKit.Card(card, UiKit.Paper);
        bool ribbon = ribbonKey.Length > 0;
        if (ribbon) PanelBuilder.Ribbon(card, name + "_counter_title", ribbonKey, size.X);
        float top = ribbon ? RibbonRoom : WaresMargin;
        var wares = UiKit.Rect(face, name + "_wares", Vector2.Zero, Vector2.One, new Vector2(0.5f),
            new Vector2(0, (WaresMargin - top) / 2), new Vector2(-2 * WaresMargin, -(top + WaresMargin)));

        var till = UiKit.Pinned(content, name + "_till", new Vector2(0.5f),
            new Vector2(centre.X - x, centre.Y - size.Y / 2 - TillGap - TillHeight / 2), new Vector2(span, TillHeight));
        return new Counter(card, wares, till);
    }

    /// <summary>
    /// The till row: a dark plate with the currency's symbol and the line "price × count = total", and the
    /// shop's button at its right when it has one. The price label named <paramref name="priceName"/> is the
    /// read-out the shop's rules write; it is kept for them out of sight, while the player reads the line, which says the same
    /// with its units.
    /// </summary>
    public static (Text? priceLabel, Image symbol, Button? button) Till(Counter counter, string? priceName, string symbol,
        Func<TillSum> sum, TillButton? button = null)
    {
        var till = counter.till;
        float plateWidth = button != null ? till.sizeDelta.X - ButtonWidth - ButtonGap : till.sizeDelta.X;
        var plate = UiKit.Rect(till, till.gameObject.name + "_plate", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(plateWidth, 0));
        UiKit.Backdrop(plate, UiKit.Night, 18).raycastTarget = false;
        var icon = UiKit.Pinned(plate, till.gameObject.name + "_symbol", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(SymbolSize, SymbolSize));
        icon.pivot = new Vector2(0, 0.5f);
        var image = UiKit.Picture(icon, symbol, UiKit.Ochre, SymbolSize / 2);
        image.raycastTarget = false;
        var lineRt = UiKit.Rect(plate, till.gameObject.name + "_line", Vector2.Zero, Vector2.One, new Vector2(0.5f),
            new Vector2((SymbolSize + 12) / 2, 0), new Vector2(-(SymbolSize + 36), 0));
        UiKit.Localized(lineRt, "", LineSize, UiKit.Ochre, bold: true);
        lineRt.gameObject.AddComponent<TillLine>().sum = sum;

        Text? price = null;
        if (priceName != null)
        {
            var kept = UiKit.Fill(till, priceName);
            price = UiKit.Label(kept, "0", LineSize, UiKit.Ochre);
            kept.gameObject.SetActive(false);
        }

        Button? pressed = null;
        if (button != null)
        {
            var b = UiKit.Pinned(till, button.name, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(ButtonWidth, TillHeight));
            b.pivot = new Vector2(1, 0.5f);
            pressed = button.caption.Length > 0
                ? UiKit.TextButton(b, button.color, button.caption, 28, button.press)
                : UiKit.Button(b, button.color, "", 28, button.press);
        }
        return (price, image, pressed);
    }

    private static RectTransform? Window(GameObject panel) => panel.transform.Find(panel.name + "_window") as RectTransform;
}

/// <summary>The till's button: its name, its caption key ("" for a caption the shop's rules write) and what it does.</summary>
internal sealed record TillButton(string name, string caption, Color color, Action press);
