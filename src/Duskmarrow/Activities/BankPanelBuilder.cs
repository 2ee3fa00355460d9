/*
 * Builds the bank screen once from code, then keeps part of it current. Build lays out the two
 * purses, the history and the three buttons, and passes the history and balance labels to world
 * through text_savings, whose order matters. The gold label and the draws-left caption go to a
 * BankPanelView instead, which polls world and rewrites them when their values change. The same
 * call also fills the keypad panel through BankEntryBuilder, and the deposit and withdraw buttons
 * call world.btn_enter_num with their mode.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The bank (the balance beside the gold in hand, the four days of returns, the deposit, withdraw
/// and extra-draw buttons) and the keypad that opens over it for an amount.
/// </summary>
public static class BankPanelBuilder
{
    public const string Root = "bank_content";
    /// <summary>
    /// BankEntryBuilder gives its root this name and looks it up to tell whether the keypad is
    /// already built.
    /// </summary>
    public const string EntryRoot = "bank_entry_content";
    public const int HistoryDays = 4;

    /// <summary>Fills panels 6 and 1 once; a later call finds them filled and does nothing.</summary>
    public static void Build(world_stats world)
    {
        // The panel list must reach past the bank's index before it can be read; with a shorter
        // list nothing is built and a later call can try again.
        if (world.ui_arr.Count <= Panels.Bank) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.Bank]);
        if (content.Find(Root) != null) return;
        var root = UiKit.Fill(content, Root);

        // Rebuilt from empty so that indices match positions: 0 to 7 are the history's rate and
        // amount pairs, and 8 is the balance. Adding a label before the balance would shift it.
        world.text_savings.Clear();
        var history = History(root);
        var balance = Purse(root, "bank_balance", 0, "bank_savings", "icon_gold", UiKit.Night, UiKit.Ochre);
        var inHand = Purse(root, "bank_gold", 1, "bank_in_hand", "icon_gold", UiKit.Mix(UiKit.PaperShade, UiKit.Ink, 0.1f), UiKit.Ink);
        world.text_savings.AddRange(history);
        world.text_savings.Add(balance);

        Button(root, "btn_bank_deposit", 0, UiKit.Teal, "bank_deposit", () => world.btn_enter_num(world_stats.Deposit));
        Button(root, "btn_bank_withdraw", 1, UiKit.Ochre, "bank_withdraw", () => world.btn_enter_num(world_stats.Withdrawal));
        // The wording of this button comes from RefreshCaption, which also returns the one label
        // in it that changes during play.
        var refresh = Button(root, "btn_bank_refresh", 2, UiKit.Brick, "", world.RefreshBank);
        var left = RefreshCaption(refresh);

        var view = root.gameObject.AddComponent<BankPanelView>();
        view.world = world;
        view.gold = inHand;
        view.refreshesLeft = left;

        // Reached only by the call that fills the bank, since later calls return at the check for
        // Root; the keypad's panel must therefore be in the list by then.
        if (world.ui_arr.Count > Panels.BankKeypad) BankEntryBuilder.Build(world, PanelBuilder.ContentOf(world.ui_arr[Panels.BankKeypad]));
    }

    /// <summary>A plate with an amount: the balance on the left, the gold in hand on the right. Returns the amount's label.</summary>
    private static Text Purse(RectTransform root, string name, int column, string captionKey, string icon, Color face, Color ink)
    {
        // Column 0 spans anchors 0 to 0.5 and column 1 spans 0.5 to 1; the width of -12 leaves 6
        // units free on each side of a plate.
        var plate = UiKit.Rect(root, name, new Vector2(column * 0.5f, 1), new Vector2(column * 0.5f + 0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(-12, 92));
        UiKit.Backdrop(plate, face, 16).raycastTarget = false;
        var caption = UiKit.Rect(plate, name + "_caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(-24, 34));
        UiKit.Localized(caption, captionKey, 22, column == 0 ? UiKit.PaperLight : UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var coin = UiKit.Pinned(plate, name + "_coin", new Vector2(0, 0), new Vector2(34, 30), new Vector2(40, 40));
        // Centring the pivot makes the pinned offset the middle of the coin, so it covers x from
        // 14 to 54 and the amount can start at 62.
        coin.pivot = new Vector2(0.5f);
        UiKit.Picture(coin, icon, UiKit.Ochre, 20).raycastTarget = false;
        var amount = UiKit.Rect(plate, name + "_amount", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(62, 6), new Vector2(-76, 50));
        var text = UiKit.Label(amount, "0", 36, ink, TextAnchor.MiddleLeft, bold: true);
        if (column == 0) text.outline = UiKit.Ink;
        return text;
    }

    /// <summary>Four columns, today first, each with its rate over its amount. Returns the eight labels in history order.</summary>
    private static List<Text> History(RectTransform root)
    {
        var labels = new List<Text>();
        // The purses are 92 high, so starting at 104 leaves 12 units between them and this plate.
        var plate = UiKit.Rect(root, "bank_history", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(-12, 178));
        UiKit.Backdrop(plate, UiKit.Night, 18).raycastTarget = false;
        var title = UiKit.Rect(plate, "bank_history_title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(-28, 32));
        UiKit.Localized(title, "bank_history", 22, UiKit.PaperShade, TextAnchor.MiddleLeft, bold: true);
        for (int d = 0; d < HistoryDays; d++)
        {
            // The cast keeps the division fractional: day 1 spans 0.25 to 0.5, where integer
            // division would give 0 for both.
            float x0 = d / (float)HistoryDays, x1 = (d + 1) / (float)HistoryDays;
            // Taking 54 off the height and moving the centre down 18 leaves 45 units above the
            // cell for the title, which ends at 38, and 9 below.
            var cell = UiKit.Rect(plate, $"bank_day_{d}", new Vector2(x0, 0), new Vector2(x1, 1), new Vector2(0.5f), new Vector2(0, -18), new Vector2(-14, -54));
            // Today stands out; the older days sit back.
            UiKit.Backdrop(cell, d == 0 ? UiKit.Mix(UiKit.Night, UiKit.Teal, 0.35f) : UiKit.Mix(UiKit.Night, UiKit.Ink, 0.5f), 12).raycastTarget = false;
            var day = UiKit.Rect(cell, $"bank_day_{d}_name", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(-8, 28));
            UiKit.Localized(day, $"bank_day_{d}", 20, d == 0 ? UiKit.Ochre : UiKit.PaperShade, bold: d == 0);
            // Each day adds its rate and then its amount, so day 2 owns labels 4 and 5; the object
            // names carry the same numbers as the list positions.
            var rate = UiKit.Rect(cell, $"text_savings_{2 * d}", new Vector2(0, 0.36f), new Vector2(1, 0.76f), new Vector2(0.5f), Vector2.Zero, new Vector2(-8, 0));
            labels.Add(UiKit.Label(rate, "", 30, UiKit.PaperLight, bold: true));
            var amount = UiKit.Rect(cell, $"text_savings_{2 * d + 1}", new Vector2(0, 0.04f), new Vector2(1, 0.38f), new Vector2(0.5f), Vector2.Zero, new Vector2(-8, 0));
            labels.Add(UiKit.Label(amount, "", 22, UiKit.PaperLight));
        }
        return labels;
    }

    /// <summary>
    /// Places button n in its third of the bottom edge, 8 units in from each side, and returns its
    /// rectangle so that a caller can add a caption of its own.
    /// </summary>
    private static RectTransform Button(RectTransform root, string name, int n, Color color, string key, Action onClick)
    {
        var b = UiKit.Rect(root, name, new Vector2(n / 3f, 0), new Vector2((n + 1) / 3f, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(-16, 92));
        UiKit.TextButton(b, color, key, 28, onClick);
        return b;
    }

    /// <summary>The extra draw's face: its name and price on top, the draws left below.</summary>
    private static LocalizedText RefreshCaption(RectTransform button)
    {
        // The name keeps clear of the price: 80 narrower and shifted left by 32, it stops 72 units
        // short of the right edge, while the price covers 64 to 4 from that edge.
        var top = UiKit.Rect(button, "btn_bank_refresh_name", new Vector2(0, 0.45f), Vector2.One, new Vector2(0.5f), new Vector2(-32, 0), new Vector2(-80, -8));
        var name = UiKit.Localized(top, "bank_refresh", 22, UiKit.Paper, bold: true);
        name.outline = UiKit.Ink;
        name.wrap = false;
        var price = UiKit.Pinned(button, "btn_bank_refresh_price", new Vector2(1, 0.72f), new Vector2(-34, 0), new Vector2(60, 34));
        price.pivot = new Vector2(0.5f);
        var gem = UiKit.Pinned(price, "btn_bank_refresh_gem", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(26, 26));
        gem.pivot = new Vector2(0.5f);
        UiKit.Picture(gem, "icon_dia", UiKit.Teal, 13).raycastTarget = false;
        // The cost starts at 0.45 * 60 = 27, just past the gem, which ends at 25.
        var five = UiKit.Rect(price, "btn_bank_refresh_cost", new Vector2(0.45f, 0), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Label(five, world_stats.RefreshPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), 24, UiKit.Paper, bold: true).outline = UiKit.Ink;
        var bottom = UiKit.Rect(button, "btn_bank_refresh_left", Vector2.Zero, new Vector2(1, 0.45f), new Vector2(0.5f), new Vector2(0, 4), new Vector2(-16, -4));
        UiKit.Localized(bottom, "bank_refresh_left", 18, UiKit.PaperLight);
        // The view needs the LocalizedText rather than the Text, because it sets the key again
        // with new numbers.
        return bottom.gameObject.GetComponent<LocalizedText>()!;
    }
}

/// <summary>Keeps the bank's live figures current while it is open: the gold in hand and the draws left.</summary>
public sealed class BankPanelView : MonoBehaviour
{
    public world_stats world = null!;
    public Text gold = null!;
    public LocalizedText refreshesLeft = null!;

    /// <summary>
    /// Last values written to the labels. The starting values stand for nothing shown yet, so the
    /// first comparison fails and both labels get written.
    /// </summary>
    private long _shownGold = long.MinValue;
    private int _shownLeft = -1;

    public override void OnEnable()
    {
        // Forgetting what was shown makes the update below rewrite both labels each time the panel
        // opens, even if the figures stayed the same.
        _shownGold = long.MinValue;
        _shownLeft = -1;
        Update();
    }

    public override void Update()
    {
        if (world == null) return;
        // Runs on every update, so the amount is formatted only after the gold has changed.
        if (world.gold != _shownGold)
        {
            _shownGold = world.gold;
            gold.text = Currency.currency(_shownGold);
        }
        int left = world.RefreshesLeft();
        if (left != _shownLeft)
        {
            _shownLeft = left;
            // The caption takes two numbers, the draws left and the number allowed per window.
            refreshesLeft.Set("bank_refresh_left", left, world_stats.RefreshesPerWindow);
        }
    }
}
