/*
 * Builds the amount keypad once into the given content rectangle and wires its keys to world,
 * which holds the state of the entry. Build leaves the amount label in world.text_enter_num and
 * hands the mode and limit labels to a BankEntryView on the root. From then on that view compares
 * world's mode, gold and savings with what it last showed and rewrites only what differs.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The amount entry over the bank: what is being done and the typed amount on the left with the
/// confirm button, the digit keypad and its clear key on the right.
/// </summary>
public static class BankEntryBuilder
{
    private const float Key = 62, Gap = 6;

    public static void Build(world_stats world, RectTransform content)
    {
        if (content.Find(BankPanelBuilder.EntryRoot) != null) return;
        var root = UiKit.Fill(content, BankPanelBuilder.EntryRoot);

        var left = UiKit.Rect(root, "bank_entry_side", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(220, 0));
        var mode = UiKit.Rect(left, "bank_entry_mode", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(0, 36));
        var modeText = UiKit.Localized(mode, "bank_entry_deposit", 24, UiKit.Brick, TextAnchor.MiddleLeft, bold: true);

        // Offsets stack downwards from the top: the mode ends at 36, the field runs from 40 to 104
        // and the limit starts at 108.
        var field = UiKit.Rect(left, "bank_entry_field", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(0, 64));
        UiKit.Backdrop(field, UiKit.Ink, 12).raycastTarget = false;
        var well = UiKit.Inset(field, "bank_entry_well", 3);
        UiKit.Backdrop(well, UiKit.PaperLight, 10).raycastTarget = false;
        var amount = UiKit.Inset(well, "text_enter_num", 8);
        world.text_enter_num = UiKit.Label(amount, Currency.currency(0L), 34, UiKit.Ink, TextAnchor.MiddleRight, bold: true);

        var limit = UiKit.Rect(left, "bank_entry_limit", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(0, 54));
        var limitText = UiKit.Localized(limit, "bank_entry_most", 18, UiKit.Ink, TextAnchor.UpperLeft);
        limitText.wrap = true;

        var ok = UiKit.Rect(left, "btn_ok_enter_num", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, Key));
        UiKit.TextButton(ok, UiKit.Teal, "bank_entry_ok", 28, world.ok_enter_num);

        var pad = UiKit.Rect(root, "bank_keypad", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(3 * Key + 2 * Gap, 4 * Key + 3 * Gap));
        // Digit 5 gives column 4 % 3 = 1 and row 4 / 3 = 1; digits 1 to 3 fill the top row.
        for (int digit = 1; digit <= 9; digit++)
            Digit(world, pad, digit, (digit - 1) % 3, (digit - 1) / 3, 1);
        var clear = UiKit.Rect(pad, "btn_defult_enter_num", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(Key, Key));
        UiKit.Button(clear, UiKit.Brick, "C", 28, () => { world.sound_play(MenuSounds.Select); world.defult_enter_num(); });
        // Zero is 2 * 62 + 6 = 130 wide from x = 68, so it ends at the pad's right edge, 198; the
        // clear key holds column 0 of this row.
        Digit(world, pad, 0, 1, 3, 2);

        var view = root.gameObject.AddComponent<BankEntryView>();
        view.world = world;
        view.mode = modeText.gameObject.GetComponent<LocalizedText>()!;
        view.limit = limitText.gameObject.GetComponent<LocalizedText>()!;
    }

    /// <summary>A key of the pad at column and row (row 0 at the top), <paramref name="span"/> keys wide.</summary>
    private static void Digit(world_stats world, RectTransform pad, int digit, int column, int row, int span)
    {
        // Positions count up from the pad's lower-left corner while rows count down, hence 3 -
        // row: row 0 lands at y = 204, row 3 at 0.
        float x = column * (Key + Gap), y = (3 - row) * (Key + Gap);
        var key = UiKit.Rect(pad, $"btn_num_{digit}", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(span * Key + (span - 1) * Gap, Key));
        // The lambda captures this call's own parameter, so each key keeps its digit; captured
        // straight from Build's for loop, the variable would be shared by all nine.
        UiKit.Button(key, UiKit.Night, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, () => world.btn_num(digit));
    }
}

/// <summary>Names what the entry does and the most that may be moved, each time it opens.</summary>
public sealed class BankEntryView : MonoBehaviour
{
    public world_stats world = null!;
    public LocalizedText mode = null!;
    public LocalizedText limit = null!;

    public override void OnEnable() => Update();

    public override void Update()
    {
        // Build assigns world only after adding the component, so an update before that has
        // nothing to read.
        if (world == null) return;
        bool deposit = world.enter_num_stats == world_stats.Deposit;
        string modeKey = deposit ? "bank_entry_deposit" : "bank_entry_withdraw";
        if (mode.key != modeKey) mode.Set(modeKey);
        // A deposit is limited by the gold in hand and by one less than the ceiling, a withdrawal
        // by the savings; a negative result becomes 0.
        long most = Math.Max(0, deposit ? Math.Min(world.gold, BankReturn.Ceiling - 1) : world.savings);
        // Formatted only when it changes: the view runs every frame the keypad is open.
        if (most == _shownMost && limit.args != null) return;
        _shownMost = most;
        limit.Set("bank_entry_most", Currency.currency(most));
    }

    /// <summary>
    /// No limit is below 0, so -1 makes the first update write the label.
    /// </summary>
    private long _shownMost = -1;
}
