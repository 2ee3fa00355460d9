/*
 * Creates the root canvas with three layers under it, fills the top and bottom bars, and leaves
 * SubUI empty for the panels. Build calls the private methods in turn, and what has to change
 * later (amount labels, alarm badge, drink button, menu layouts) is handed over through fields of
 * world_stats. GameUi.Build runs it after setting UiKit.sprites and before PanelBuilder, which is
 * given the SubUI layer stored here.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the heads-up display: the currencies on the top left, the panel buttons on the top right
/// (foldable), the drink button, and the stick and action button on the bottom bar.
/// </summary>
public static class HudBuilder
{
    /// <summary>The top-right buttons: object name, icon, letter when the icon is missing, label key, panel.</summary>
    public static readonly (string name, string icon, string letter, string key, int panel)[] PanelButtons =
    [
        ("btn_hud_bag", "icon_bag", "B", "hud_bag", Panels.Bag),
        ("btn_hud_status", "icon_status", "S", "hud_status", Panels.Status),
        ("btn_hud_quest", "icon_quest", "Q", "hud_quest", Panels.Quests),
        ("btn_hud_diary", "icon_diary", "D", "hud_diary", Panels.Diary),
        ("btn_hud_map", "icon_map", "M", "hud_map", Panels.Map),
        ("btn_hud_setup", "icon_setup", "O", "hud_setup", Panels.Settings),
    ];

    public static Canvas Build(world_stats world)
    {
        var root = new GameObject("UI Root", ui: true);
        var canvas = root.AddComponent<Canvas>();

        // Siblings draw in the order they are created, so SubUI comes last and the panels inside
        // it cover both bars.
        world.TopButtons = UiKit.Fill(root.transform, "TopButtons");
        world.BelowButtons = UiKit.Fill(root.transform, "BelowButtons");
        world.SubUI = UiKit.Fill(root.transform, "SubUI");
        // The display's buttons take the keys only when the player asks (Tab, gamepad Select): until then they walk and swing.
        foreach (var bar in new[] { world.TopButtons, world.BelowButtons })
        {
            var scope = bar.gameObject.AddComponent<FocusScope>();
            // Hud is the lowest focus layer, so an open panel or dialog takes the keys away from
            // the bars.
            scope.layer = FocusLayers.Hud;
            scope.waitsForEngage = true;
        }

        Currencies(world, world.TopButtons);
        Layouts(world, world.TopButtons);
        DrinkButton(world, world.TopButtons);
        FeverHud.Build(world, world.TopButtons);
        BottomBar(world.BelowButtons);
        return canvas;
    }

    private static void Currencies(world_stats world, RectTransform top)
    {
        var bar = UiKit.Pinned(top, "hud_money", new Vector2(0, 1), new Vector2(16, -14), new Vector2(560, 66));
        UiKit.Backdrop(bar, UiKit.Ink, 33);
        var face = UiKit.Inset(bar, "hud_money_face", 3);
        UiKit.Backdrop(face, UiKit.Plate, 30);
        world.text_gold = Amount(face, "text_gold", "icon_gold", UiKit.Ochre, 0);
        world.text_dia = Amount(face, "text_dia", "icon_dia", UiKit.Teal, 1);
        world.text_drug = Amount(face, "text_drug", "icon_drug", UiKit.Brick, 2);
    }

    private static Text Amount(RectTransform bar, string name, string icon, Color fallback, int index)
    {
        // Each cell takes a third of the bar: index 1 spans 1/3 to 2/3 of its width. Another
        // currency needs a new divisor here as well as a new call in Currencies.
        var cell = UiKit.Rect(bar, name + "_cell", new Vector2(index / 3f, 0), new Vector2((index + 1) / 3f, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var pic = UiKit.Pinned(cell, name + "_icon", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(46, 46));
        // The icon ignores the pointer so that the cell under it, which carries the tooltip,
        // receives it.
        UiKit.Picture(pic, icon, fallback, 23).raycastTarget = false;
        TooltipView.Add(cell, "tip_" + name, focusable: true);
        var amount = UiKit.Rect(cell, name, Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(-68, 0));
        // The pivot and position given above are replaced here. The label is 68 narrower than its
        // cell and sits 31 right of the middle, so it starts at 34 + 31 = 65, clear of the icon
        // that ends at 10 + 46 = 56, and stops 34 - 31 = 3 before the cell's right edge.
        amount.pivot = new Vector2(0.5f);
        amount.anchoredPosition = new Vector2(31, 0);
        var t = UiKit.Label(amount, "0", 28, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true);
        t.outline = UiKit.Ink;
        return t;
    }

    /// <summary>
    /// Builds the menu's three states as separate layers, so that changing state only means showing
    /// one and hiding the others.
    /// </summary>
    private static void Layouts(world_stats world, RectTransform top)
    {
        var none = UiKit.Fill(top, "interface_0");
        var folded = UiKit.Fill(top, "interface_1");
        var open = UiKit.Fill(top, "interface_2");

        var expand = UiKit.Pinned(folded, "btn_menu_open", new Vector2(1, 1), new Vector2(-18, -16), new Vector2(78, 78));
        UiKit.IconButton(expand, "arrow_left", "<", UiKit.Teal, () => world.interface_btn(1));
        TooltipView.Add(expand, "tip_menu_open");
        // The arrow says what it does: it opens the menu of panels.
        var expandCaption = UiKit.Rect(expand, "btn_menu_open_caption", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(24, 26));
        UiKit.Localized(expandCaption, "hud_menu", 20, UiKit.PaperLight).outline = UiKit.Ink;

        // x is the offset from the right edge and moves left. The fold button is 54 wide and the
        // step 66, so the first panel button lands at -84; each further one is 90 on (78 wide plus
        // a gap of 12), which puts the sixth at -534.
        float x = -18;
        var fold = UiKit.Pinned(open, "btn_menu_fold", new Vector2(1, 1), new Vector2(x, -24), new Vector2(54, 54));
        UiKit.IconButton(fold, "arrow_right", ">", UiKit.Night, () => world.interface_btn(0));
        TooltipView.Add(fold, "tip_menu_fold");
        x -= 66;
        // Placing runs from right to left, so the table is reversed to make it read left to right
        // on screen, the bag first.
        foreach (var (name, icon, letter, key, panel) in PanelButtons.Reverse())
        {
            var b = UiKit.Pinned(open, name, new Vector2(1, 1), new Vector2(x, -10), new Vector2(78, 78));
            int number = panel;
            UiKit.IconButton(b, icon, letter, UiKit.Ochre, () => world.ui_enter_with_sound(number));
            TooltipView.Add(b, "tip_" + key);
            var label = UiKit.Rect(b, name + "_caption", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1), new Vector2(0, 2), new Vector2(24, 26));
            UiKit.Localized(label, key, 20, UiKit.PaperLight).outline = UiKit.Ink;
            // The alarm badge is tied to the diary's panel number, not to a position in the table,
            // so reordering PanelButtons leaves it on the right button. Without a diary entry
            // new_zombie_alarm would not be set here.
            if (panel == Panels.Diary) world.new_zombie_alarm = Badge(b);
            x -= 90;
        }
        // The index is the state: 0 shows nothing, 1 the opening arrow, 2 the full row. Only the
        // first two are hidden below, so the menu starts open.
        world.interface_arr = [none.gameObject, folded.gameObject, open.gameObject];
        none.gameObject.SetActive(false);
        folded.gameObject.SetActive(false);
    }

    /// <summary>
    /// The badge starts hidden and ignores the pointer, so a press on that corner still reaches the
    /// button beneath.
    /// </summary>
    private static GameObject Badge(RectTransform button)
    {
        var badge = UiKit.Pinned(button, "new_zombie_alarm", new Vector2(1, 1), new Vector2(6, 6), new Vector2(30, 30));
        UiKit.Picture(badge, "badge_alarm", UiKit.Brick, 15).raycastTarget = false;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static void DrinkButton(world_stats world, RectTransform top)
    {
        // The money bar reaches down to -14 - 66 = -80, so -96 leaves a gap of 16 below it.
        var drink = UiKit.Pinned(top, "drinkbtn", new Vector2(0, 1), new Vector2(20, -96), new Vector2(78, 78));
        UiKit.IconButton(drink, "icon_energy", "F", UiKit.Teal, world.WatchAdToFever);
        TooltipView.Add(drink, "tip_drink");
        world.drinkbtn = drink.gameObject;
    }

    /// <summary>
    /// Only builds the shapes and tooltips: no click handler is attached to the stick or the action
    /// button here.
    /// </summary>
    private static void BottomBar(RectTransform below)
    {
        var stick = UiKit.Pinned(below, "joystick_base", new Vector2(0, 0), new Vector2(40, 36), new Vector2(180, 180));
        UiKit.Picture(stick, "stick_base", new Color(0.17f, 0.13f, 0.2f, 0.35f), 90);
        // The knob is a child of the base and pinned to its centre, so a zero position is its rest
        // position.
        var knob = UiKit.Pinned(stick, "joystick_knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84));
        UiKit.Picture(knob, "stick_knob", new Color(0.95f, 0.91f, 0.82f, 0.7f), 42);
        TooltipView.Add(stick, "tip_stick", focusable: true);

        var action = UiKit.Pinned(below, "btn_action", new Vector2(1, 0), new Vector2(-44, 40), new Vector2(156, 156));
        // With its own art the button is that picture plus a bare Button component; otherwise
        // UiKit draws a plain one with no caption.
        if (UiKit.HasSprite("btn_action"))
        {
            UiKit.Picture(action, "btn_action", UiKit.Ochre);
            action.gameObject.AddComponent<Button>();
        }
        else UiKit.Button(action, UiKit.Ochre, "", 30);
        // The action button acts on press, so the keys do not press it; focused, it still explains itself.
        TooltipView.Add(action, "tip_action", focusable: true);
    }
}
