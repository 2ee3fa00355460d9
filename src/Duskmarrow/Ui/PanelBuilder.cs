/*
 * Turns a PanelLayout into game objects under one layer and leaves them hidden, listed in
 * world.ui_arr and world.ui_arr_sub for other code to show. Build creates the panels in drawing
 * order but stores them by number, then nests each sub-panel in the content area of its panel.
 * Object names are the link between the steps: ContentOf and SubPanel find the parts by the names
 * Panel and Ribbon gave them. SubPanelTitle later swaps the ribbon's text as sub-panels come and
 * go.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds every numbered panel from its layout: a dimmed backdrop, a paper card with a title ribbon,
/// a close button where the player may close it, and an empty content area that the owning
/// subsystem fills. Panels are found by name: "ui_panel_N", "ui_panel_N_content", "ui_sub_N".
/// </summary>
public static class PanelBuilder
{
    /// <summary>
    /// The layout must list its panels by number, since position n is taken as panel n, and must
    /// reach at least to BagFrame, because DrawingOrder yields the fixed numbers whatever the
    /// count.
    /// </summary>
    public static void Build(world_stats world, RectTransform layer, PanelLayout layout)
    {
        var panels = new GameObject[layout.panels.Count];
        // Sibling order is drawing order: the bag's frame and the shops lie under the bag and the pocket,
        // and the two overlays lie over everything they open on top of.
        foreach (var n in DrawingOrder(layout.panels.Count))
            panels[n] = Panel(world, layer, layout.panels[n]).gameObject;
        world.ui_arr = panels.ToList();

        // Panels must exist before this step, as each sub-panel is built inside its parent. The
        // index in ui_arr_sub is the position in the layout's list.
        world.ui_arr_sub = layout.subPanels
            .Select(s => SubPanel(panels[s.panel], s).gameObject)
            .ToList();

        // Hiding waits until everything is built, so each SubPanelTitle has read the panel's own
        // title before a sub-panel can be shown.
        foreach (var p in world.ui_arr) p.SetActive(false);
        foreach (var s in world.ui_arr_sub) s.SetActive(false);
    }

    /// <summary>
    /// Yields each panel number once, lowest drawn first. For 44 panels: 16, then 2 to 43 without
    /// 14, 15 and 16, then 14, 15, 0, 1.
    /// </summary>
    public static IEnumerable<int> DrawingOrder(int count)
    {
        yield return Panels.BagFrame;
        // Numbers placed by hand are skipped here; yielding one twice would build a second object
        // and leave the first outside ui_arr, where Build does not hide it.
        for (int n = Panels.FirstClosingOthers; n < count; n++) if (!IsGoods(n)) yield return n;
        // The scrap and the pocket lie on the frame of the shop they open with.
        yield return Panels.Bag;
        yield return Panels.Pocket;
        yield return Panels.CookieChoice;
        yield return Panels.BankKeypad;
    }

    private static bool IsGoods(int number) => number is Panels.BagFrame or Panels.Bag or Panels.Pocket;

    /// <summary>
    /// The same two numbers that lie below Panels.FirstClosingOthers; keep both in step.
    /// </summary>
    private static bool IsOverlay(int number) => number is Panels.CookieChoice or Panels.BankKeypad;

    /// <summary>
    /// Follows the path window, face, content by name and falls back to the panel's root if any
    /// step is missing, as for a panel built without a window.
    /// </summary>
    public static RectTransform ContentOf(GameObject panel) =>
        (RectTransform)(panel.transform.Find(panel.name + "_window")?.Find(panel.name + "_window_face")?.Find(panel.name + "_content")
            ?? panel.transform);

    private static RectTransform Panel(world_stats world, RectTransform layer, PanelSpec spec)
    {
        var name = $"ui_panel_{spec.number}";
        var root = UiKit.Fill(layer, name);
        // The keys walk the open panel's buttons; the two overlays hold them over the panel they open on.
        root.gameObject.AddComponent<FocusScope>().layer = IsOverlay(spec.number) ? FocusLayers.Overlay : FocusLayers.Panel;
        if (DialogHold.Holds(spec.number)) root.gameObject.AddComponent<DialogHold>();
        // A panel without a size stays a bare root: no backdrop, window, title or close button,
        // and its owner fills the root itself.
        if (spec.width <= 0 || spec.height <= 0) return root;
        if (spec.dim) UiKit.Backdrop(root, UiKit.Dim, 0);

        var window = UiKit.Pinned(root, name + "_window", new Vector2(0.5f), new Vector2(spec.x, spec.y), new Vector2(spec.width, spec.height));
        var face = UiKit.Card(window, UiKit.Paper);
        // The content is 112 lower than the face and shifted down 20, leaving 56 + 20 = 76 free at
        // the top for the ribbon, 36 at the bottom and 24 on each side.
        var content = UiKit.Rect(face, name + "_content", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -20), new Vector2(-48, -112));

        if (spec.title.Length > 0) Ribbon(window, name + "_title", spec.title, spec.width);
        if (spec.closable)
        {
            int number = spec.number;
            var close = UiKit.Pinned(window, name + "_close", new Vector2(1, 1), new Vector2(16, 16), new Vector2(64, 64));
            UiKit.IconButton(close, "icon_close", "X", UiKit.Brick, () => world.ui_exit_with_sound(number));
        }
        if (spec.body.Length > 0)
        {
            // The text takes the upper 70 percent of the content and leaves the rest free for the
            // owner's controls.
            var body = UiKit.Rect(content, name + "_body", new Vector2(0, 0.3f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
            var label = UiKit.Localized(body, spec.body, 26, UiKit.Ink, TextAnchor.UpperLeft);
            label.wrap = true;
        }
        if (spec.slots is { } grid) SlotWells(content, name, grid, spec.width - 56, spec.height - 120);
        if (spec.number == Panels.QuitPrompt) LeaveButtons(world, content);
        return root;
    }

    internal static void Ribbon(RectTransform window, string name, string key, float panelWidth)
    {
        // The ribbon is 72 percent of the panel's width, at most 420: a panel of 500 gets 360, one
        // of 700 would get 504 and is held to 420. It rises 24 above the window, so 52 of its 76
        // overlap the card.
        var ribbon = UiKit.Pinned(window, name, new Vector2(0.5f, 1), new Vector2(0, 24), new Vector2(Math.Min(panelWidth * 0.72f, 420), 76));
        ribbon.pivot = new Vector2(0.5f, 1);
        if (UiKit.HasSprite("panel_ribbon"))
        {
            var img = UiKit.Picture(ribbon, "panel_ribbon", UiKit.Ochre);
            img.preserveAspect = false;
        }
        else UiKit.Card(ribbon, UiKit.Ochre, 14, 3);
        // SubPanel looks this object up by its "_text" suffix to change the title, so the name
        // must stay.
        var text = UiKit.Rect(ribbon, name + "_text", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, 4), new Vector2(-60, -16));
        UiKit.Localized(text, key, 30, UiKit.PaperLight, bold: true).outline = UiKit.Ink;
    }

    private static void SlotWells(RectTransform content, string name, SlotGrid grid, float width, float height)
    {
        const float gap = 8;
        // The cells are square, so the tighter direction decides, up to 72. Five columns in a
        // width of 340 give (340 - 32) / 5 = 61.6; four rows in a height of 380 would allow 89, so
        // the cell is 61.6.
        float cell = Math.Min(Math.Min((width - gap * (grid.columns - 1)) / grid.columns, (height - gap * (grid.rows - 1)) / grid.rows), 72);
        for (int r = 0; r < grid.rows; r++)
            for (int c = 0; c < grid.columns; c++)
            {
                // Offsets are measured from the middle of the grid: five cells of 72 stand at
                // -160, -80, 0, 80 and 160. Row 0 gets the largest y and so lies on top.
                float x = (c - (grid.columns - 1) / 2f) * (cell + gap);
                float y = ((grid.rows - 1) / 2f - r) * (cell + gap);
                // Wells are numbered row by row: with five columns, row 1 and column 2 give 7.
                var well = UiKit.Pinned(content, $"{name}_well_{r * grid.columns + c}", new Vector2(0.5f), new Vector2(x, y), new Vector2(cell, cell));
                UiKit.Backdrop(well, UiKit.Mix(UiKit.PaperShade, UiKit.Ink, 0.08f), 10).raycastTarget = false;
                var inner = UiKit.Inset(well, well.gameObject.name + "_in", 3);
                UiKit.Backdrop(inner, UiKit.PaperShade, 8).raycastTarget = false;
            }
    }

    private static void LeaveButtons(world_stats world, RectTransform content)
    {
        var ask = UiKit.Rect(content, "leave_question", new Vector2(0, 0.45f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Localized(ask, "ui_leave_question", 28, UiKit.Ink);
        // Each button is 210 wide and centred 120 from the middle, which leaves 30 between them.
        var stay = UiKit.Pinned(content, "btn_leave_stay", new Vector2(0.5f, 0), new Vector2(-120, 10), new Vector2(210, 70));
        UiKit.TextButton(stay, UiKit.Teal, "ui_leave_stay", 26, () => world.ui_exit_with_sound(Panels.QuitPrompt));
        var quit = UiKit.Pinned(content, "btn_app_quit", new Vector2(0.5f, 0), new Vector2(120, 10), new Vector2(210, 70));
        UiKit.TextButton(quit, UiKit.Brick, "ui_leave_quit", 26, world.btn_app_quit);
    }

    private static RectTransform SubPanel(GameObject panel, SubPanelSpec spec)
    {
        var sub = UiKit.Fill(ContentOf(panel), $"ui_sub_{spec.number}");
        // Only a sub-panel with its own title, in a panel that has a ribbon, gets the title swap;
        // otherwise the ribbon stays as it is.
        if (spec.title.Length > 0 && panel.transform.Find(panel.name + "_window")?.Find(panel.name + "_title")?.Find(panel.name + "_title_text") is { } ribbon
            && ribbon.gameObject.GetComponent<LocalizedText>() is { } label)
            sub.gameObject.AddComponent<SubPanelTitle>().Bind(label, spec.title);
        var speaker = UiKit.Rect(sub, $"ui_sub_{spec.number}_speaker", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 44));
        UiKit.Localized(speaker, spec.speaker, 28, UiKit.Brick, TextAnchor.MiddleLeft, bold: true);
        // Being 52 shorter and shifted down 26 frees 52 at the top and nothing at the bottom, so
        // the line starts 8 below the speaker's strip of 44.
        var line = UiKit.Rect(sub, $"ui_sub_{spec.number}_line", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, -26), new Vector2(0, -52));
        UiKit.Localized(line, spec.line, 24, UiKit.Ink, TextAnchor.UpperLeft);
        return sub;
    }
}

/// <summary>Gives the panel a sub-panel's own title while that sub-panel is shown, and gives the panel's back when it is hidden.</summary>
public sealed class SubPanelTitle : MonoBehaviour
{
    /// <summary>
    /// Null until Bind, so an OnEnable or OnDisable that comes earlier does nothing.
    /// </summary>
    private LocalizedText? _label;
    private string _title = "", _panelTitle = "";

    /// <summary>
    /// Must run while the label still holds the panel's own key, because that key is what OnDisable
    /// puts back.
    /// </summary>
    public void Bind(LocalizedText label, string title)
    {
        _label = label;
        _title = title;
        _panelTitle = label.key;
    }

    /// <summary>
    /// The last call wins: when one titled sub-panel replaces another, hide the old one first, or
    /// its OnDisable puts the panel's title over the new one.
    /// </summary>
    public override void OnEnable() => _label?.Set(_title);
    public override void OnDisable() => _label?.Set(_panelTitle);
}
