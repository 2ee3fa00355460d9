/*
 * Lays out the diary panel once as a tree of rectangles and leaves the references that later
 * updates need in world_stats and in each zombie_stats form. Build runs Summary for the left
 * column and Book for the scrolling list, then adds the DiaryPanel component that asks for a check
 * whenever the panel is enabled. Book walks the groups with a running y, calling Header and Cell
 * for each and Ending beside the last form. What is built here is a starting state: zero counts,
 * dark pictures, "???" names, with frame, badges, portal and closing words hidden.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The wife's diary: on the left the completion in percent, the vaccines brewed and the count of each
/// group, framed in gold once the collection is whole; on the right a scrolling book of her forms by
/// group, each a dark silhouette with "???" until she has worn it, then her picture and its name; at
/// the end her last form with the portal it opens.
/// </summary>
public static class DiaryPanelBuilder
{
    public const int Columns = 5;
    /// <summary>
    /// Five cells and four gaps take 5 * 84 + 4 * 12 = 468 units, or 480 with a Margin on both
    /// sides. RowPitch is CellHeight plus 8, so change the two together or rows will touch.
    /// </summary>
    public const float CellWidth = 84, CellHeight = 104, CellGap = 12, RowPitch = 112, HeaderHeight = 44;
    private const float SummaryWidth = 216, Margin = 6;

    /// <summary>A form not found yet: the picture multiplied down to a dark shape that still hints at its outline.</summary>
    public static readonly Color Silhouette = new(0.1f, 0.08f, 0.14f, 1f);
    private static readonly Color Gold = UiKit.Ochre;

    /// <summary>Builds the diary into its panel once; false when it is already there or the panel is missing.</summary>
    public static bool Build(world_stats world)
    {
        // Summary sets text_diary_achieve, so that field doubles as the mark that the diary is
        // built. The count test protects the index two lines below.
        if (world.text_diary_achieve != null || world.ui_arr.Count <= Panels.Diary) return false;
        // The all_stats component must sit on the same object as world, because Book reads the
        // groups from it.
        var all = world.GetComponent<all_stats>()!;
        var panel = world.ui_arr[Panels.Diary];
        var content = PanelBuilder.ContentOf(panel);

        Summary(world, content);
        Book(world, all, content);
        // The field is set only after the component is added; DiaryPanel.OnEnable skips its check
        // while world is still null.
        panel.AddComponent<DiaryPanel>().world = world;
        return true;
    }

    private static void Summary(world_stats world, RectTransform content)
    {
        // Anchored to the full left edge: the width is fixed at 216, and a size of 0 on the
        // stretched axis means the full height of the content.
        var column = UiKit.Rect(content, "diary_summary", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(SummaryWidth, 0));
        var face = UiKit.Card(column, UiKit.Night, 18, 3);

        var title = UiKit.Rect(face, "diary_collected", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(-20, 26));
        UiKit.Localized(title, "diary_collected", 20, UiKit.PaperShade, bold: true);
        var percent = UiKit.Rect(face, "text_diary_achieve", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-20, 60));
        world.text_diary_achieve = UiKit.Label(percent, "<color=cyan>00%</color>", 50, UiKit.PaperLight, bold: true);
        world.text_diary_achieve.outline = UiKit.Ink;

        var rule = UiKit.Rect(face, "diary_rule", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(-36, 3));
        UiKit.Backdrop(rule, UiKit.Mix(UiKit.Night, UiKit.Paper, 0.3f), 1).raycastTarget = false;

        // Names and numbers are two labels of the same lines, so each count sits beside its name.
        var info = UiKit.Rect(face, "diary_info", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -122), new Vector2(-32, 170));
        var names = UiKit.Fill(info, "diary_info_labels");
        var labels = UiKit.Localized(names, "diary_info_labels", 19, UiKit.PaperShade, TextAnchor.UpperLeft);
        // Wrapping is off on both labels, since one wrapped name would push the names below it out
        // of line with their counts.
        labels.wrap = false;
        var counts = UiKit.Fill(info, "text_info_vaccine");
        // The line breaks must match those of the localized names. The totals 14, 14, 14 and 16
        // agree with VaccineRules.DrawSize for groups 0 to 3.
        world.text_info_vaccine = UiKit.Label(counts, "0\n\n0/14\n0/14\n0/14\n0/16", 19, UiKit.PaperLight, TextAnchor.UpperRight, bold: true);
        world.text_info_vaccine.wrap = false;

        // The frame hangs on the column, not on the card's face, so it runs around the outer edge;
        // it is hidden until the collection is complete.
        world.perfect_vaccine_frame = PerfectFrame(column).gameObject;
        world.perfect_vaccine_frame.SetActive(false);
    }

    /// <summary>A gold frame drawn over the summary, with its badge at the foot.</summary>
    private static RectTransform PerfectFrame(RectTransform column)
    {
        var frame = UiKit.Fill(column, "perfect_vaccine_frame");
        const float edge = 7;
        // Along its stretched axis a bar has size 0, which means the full side; only the thickness
        // of 7 is given.
        Bar(frame, "top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, edge));
        Bar(frame, "bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, edge));
        Bar(frame, "left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(edge, 0));
        Bar(frame, "right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(edge, 0));

        var badge = UiKit.Pinned(frame, "perfect_vaccine_badge", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(188, 46));
        UiKit.Backdrop(badge, UiKit.Ink, 23).raycastTarget = false;
        var plate = UiKit.Inset(badge, "perfect_vaccine_badge_face", 3);
        UiKit.Backdrop(plate, Gold, 20).raycastTarget = false;
        ProgressionPanels.Icon(plate, "perfect_vaccine_star", "icon_star", new Vector2(0, 0.5f), new Vector2(22, 0), 32, UiKit.PaperLight);
        // Stretched over the plate, starting 40 from the left to clear the star and ending 6 short
        // of the right edge.
        var text = UiKit.Rect(plate, "perfect_vaccine_text", Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(-46, 0));
        UiKit.Localized(text, "diary_perfect", 19, UiKit.PaperLight, bold: true).outline = UiKit.Ink;
        return frame;
    }

    private static void Bar(RectTransform frame, string side, Vector2 min, Vector2 max, Vector2 size)
    {
        // The pivot is the midpoint of the anchors, for example (0.5, 1) for the top bar and (0,
        // 0.5) for the left one, so at position zero each bar lies flush with its side and
        // thickens inwards.
        var pivot = new Vector2((min.X + max.X) / 2, (min.Y + max.Y) / 2);
        var bar = UiKit.Rect(frame, "perfect_vaccine_frame_" + side, min, max, pivot, Vector2.Zero, size);
        UiKit.Backdrop(bar, Gold, 3).raycastTarget = false;
    }

    private static void Book(world_stats world, all_stats all, RectTransform content)
    {
        // The view is 232 narrower than the content and its centre moves right by 116, so its left
        // edge lands at 232, 16 past the summary, and its right edge meets the content's.
        var view = UiKit.Rect(content, "diary_view", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((SummaryWidth + 16) / 2, 0), new Vector2(-(SummaryWidth + 16), 0));
        view.gameObject.AddComponent<RectMask2D>();
        // The list spans the whole view (a narrower one would be pulled to the left when scrolled); its margin is inside.
        var list = UiKit.Rect(view, "diary_list", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = view;
        // Drags and wheel turns over the gaps between the cells scroll too.
        UiKit.Backdrop(view, new Color(0, 0, 0, 0), 0);

        // The running offset from the top of the list; it goes negative as rows are added below
        // one another.
        float y = 0;
        var groups = all.zombie_group_arr;
        for (int g = 0; g < groups.Count && g < 4; g++)
        {
            Header(world, list, g, y, gauge: true);
            y -= HeaderHeight;
            var forms = groups[g].zombie_group_arr;
            // Form 7, for example, falls in column 7 % 5 = 2 and row 7 / 5 = 1, so x is 6 + 2 * 96
            // = 198 and y is one RowPitch lower.
            for (int f = 0; f < forms.Count; f++)
                Cell(list, forms[f], $"diary_form_{g}_{f}", Margin + f % Columns * (CellWidth + CellGap), y - f / Columns * RowPitch);
            // Rounds up to whole rows: 14 forms give 18 / 5 = 3 rows, 16 give 4, and an empty
            // group gives 0, leaving just the gap of 8.
            y -= (forms.Count + Columns - 1) / Columns * RowPitch + 8;
        }
        // The fifth group shows its first form alone, with the portal and closing words to its
        // right on the same row.
        if (groups.Count > 4 && groups[4].zombie_group_arr.Count > 0)
        {
            Header(world, list, 4, y, gauge: false);
            y -= HeaderHeight;
            Cell(list, groups[4].zombie_group_arr[0], "diary_form_4_0", Margin, y);
            Ending(world, list, y);
            y -= RowPitch;
        }
        // The height is known only now. With groups of 14, 14, 14, 16 and a last form, y ends at
        // -1820 and the list is 1828 high. ScrollRect needs this to know how far it can move.
        list.sizeDelta = new Vector2(list.sizeDelta.X, -y + 8);
    }

    private static void Header(world_stats world, RectTransform list, int g, float y, bool gauge)
    {
        var row = UiKit.Rect(list, $"diary_group_{g}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(-2 * Margin, HeaderHeight - 6));
        UiKit.Backdrop(row, UiKit.PaperShade, 12).raycastTarget = false;
        var name = UiKit.Rect(row, $"diary_group_{g}_name", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(170, 0));
        UiKit.Localized(name, $"diary_group_{g}", 20, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        // The last group has a name only, so nothing is stored in the gauge and count arrays for
        // it.
        if (!gauge) return;

        var bar = UiKit.Pinned(row, $"zombie_diary_gage_{g}", new Vector2(1, 0.5f), new Vector2(-84, 0), new Vector2(190, 20));
        world.zombie_diary_gage[g] = UiKit.Gauge(bar, g == 3 ? UiKit.Brick : UiKit.Teal);
        var count = UiKit.Pinned(row, $"diary_group_{g}_count", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(68, 30));
        world.diary_group_count[g] = UiKit.Label(count, "0/0", 20, UiKit.Ink, TextAnchor.MiddleRight, bold: true);
    }

    private static void Cell(RectTransform list, zombie_stats form, string name, float x, float y)
    {
        var cell = UiKit.Rect(list, name, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, y), new Vector2(CellWidth, CellHeight));
        // The cell's backdrops ignore the pointer, so a drag that starts on them can reach the
        // view's backdrop and scroll the list.
        UiKit.Backdrop(cell, UiKit.Mix(UiKit.PaperShade, UiKit.Ink, 0.1f), 12).raycastTarget = false;
        var well = UiKit.Inset(cell, name + "_well", 3);
        UiKit.Backdrop(well, UiKit.PaperLight, 10).raycastTarget = false;

        var picture = UiKit.Pinned(well, name + "_image", new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(66, 66));
        var img = picture.gameObject.AddComponent<Image>();
        // The real sprite is set from the start and only the tint hides it, so revealing a form is
        // a matter of changing the colour.
        img.sprite = form.sprite;
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.color = Silhouette;
        if (form.sprite == null) img.cornerRadius = 10;
        // The form keeps its picture, name label and badge, so whoever updates it needs no lookup
        // by name.
        form.image = picture.gameObject;

        var label = UiKit.Rect(well, name + "_name", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 1), new Vector2(-4, 30));
        form.text_name = UiKit.Label(label, "???", 13, UiKit.Ink, bold: true);
        form.text_name.wrap = true;

        // The newest first find wears a small "new" badge until another takes it.
        var alarm = UiKit.Pinned(cell, name + "_alarm", new Vector2(1, 1), new Vector2(-4, -4), new Vector2(40, 22));
        // With the pivot in its top right corner the badge extends down and left, staying inside
        // the cell.
        alarm.pivot = new Vector2(1, 1);
        UiKit.Backdrop(alarm, UiKit.Brick, 10).raycastTarget = false;
        UiKit.Localized(UiKit.Fill(alarm, name + "_alarm_text"), "new_form_title", 13, UiKit.PaperLight, bold: true).raycastTarget = false;
        form.alarm = alarm.gameObject;
        alarm.gameObject.SetActive(false);
    }

    /// <summary>The portal her last form opens, and the diary's closing words beside it.</summary>
    private static void Ending(world_stats world, RectTransform list, float y)
    {
        // Gives 108, so the portal spans 108 to 208 and the words start at 220. They end one
        // Margin short of the list's right edge.
        float x = Margin + CellWidth + CellGap + 6;
        var portal = UiKit.Rect(list, "finalboss_potal", new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, y - 2), new Vector2(100, 100));
        // The rings are stacked from the largest to the smallest; in another order a wide one
        // would cover those inside it.
        Ring(portal, "finalboss_potal_rim", 0, UiKit.Ink);
        Ring(portal, "finalboss_potal_outer", 4, UiKit.Night);
        Ring(portal, "finalboss_potal_swirl", 14, UiKit.Teal);
        Ring(portal, "finalboss_potal_inner", 28, UiKit.Mix(UiKit.Teal, UiKit.PaperLight, 0.5f));
        Ring(portal, "finalboss_potal_core", 40, UiKit.PaperLight);
        world.finalboss_potal = portal.gameObject;
        world.finalboss_potal.SetActive(false);

        var words = UiKit.Rect(list, "diary_final_text", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(x + 112, y), new Vector2(-(x + 112 + Margin), CellHeight));
        var text = UiKit.Localized(words, "diary_final_text", 17, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        text.wrap = true;
        world.diary_final_text = words.gameObject;
        world.diary_final_text.SetActive(false);
    }

    private static void Ring(RectTransform portal, string name, float inset, Color color)
    {
        var ring = UiKit.Inset(portal, name, inset);
        // On the portal's square of 100 this radius is half the ring's side, which makes a circle:
        // inset 14 leaves 72 across and a radius of 36.
        UiKit.Backdrop(ring, color, 50 - inset).raycastTarget = false;
    }
}
