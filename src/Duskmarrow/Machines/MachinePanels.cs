/*
 * Fills panel and prompt objects that already exist with pictures, labels, gauges and buttons.
 * Build walks the upgrade panels and then the repair prompts, and skips those whose target is
 * missing. The upgrade side stores the controls it makes in the machine's machine_ui, so whatever
 * updates levels, yields or deliveries later reaches them through those fields. The repair side
 * keeps its count label in a RepairPromptCount on the prompt itself, which recounts the inventory
 * when enabled. Everything hangs on h.script, whose _all_stats and _tuto must be set before Build
 * runs.
 */
using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The gold and drug machines' upgrade panels and the deliver button; the repair prompts' buttons.</summary>
public static class MachinePanels
{
    /// <summary>
    /// Indexed by machine like the panels array in Build and as long as it; a third upgrade panel
    /// needs a third entry here and in GaugeTints, or UpgradePanel indexes past the end.
    /// </summary>
    private static readonly string[] MachineArt = ["machine_gold", "machine_drug"];
    private static readonly Color[] GaugeTints = [UiKit.Ochre, UiKit.Hex(0x6f8a5a)];

    public static void Build(world_stats world)
    {
        var all = h.script._all_stats;
        int[] panels = [Panels.GoldMachine, Panels.DrugMachine];
        // Stops at the shorter of the two lists: with one machine_ui only the gold panel is
        // filled.
        for (int m = 0; m < panels.Length && m < all.machine_ui_arr.Count; m++)
            if (panels[m] < world.ui_arr.Count)
                UpgradePanel(PanelBuilder.ContentOf(world.ui_arr[panels[m]]), m, all.machine_ui_arr[m]);
        var tuto = h.script._tuto;
        for (int m = 0; m < tuto.machine_onoff_arr.Count; m++)
        {
            // The repair prompts follow one another in the machines' order: gold, drug, generator.
            int sub = SubPanels.RepairGold + m;
            // For m = 2 this looks at RepairGold + 2. An index past the list, or a transform that
            // is no RectTransform, leaves that prompt unfilled instead of throwing.
            if (sub < world.ui_arr_sub.Count && world.ui_arr_sub[sub].transform is RectTransform prompt)
                RepairPrompt(prompt, m, tuto.machine_onoff_arr[m].material_num);
        }
    }

    private static void UpgradePanel(RectTransform content, int m, machine_ui ui)
    {
        string n = $"machine_{m}";
        var c = new Vector2(0.5f);

        var frame = UiKit.Pinned(content, n + "_frame", c, new Vector2(-226, 28), new Vector2(240, 290));
        var face = UiKit.Card(frame, UiKit.PaperLight, 18, 3);
        var art = UiKit.Pinned(face, n + "_art", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(176, 190));
        UiKit.Picture(art, MachineArt[m], UiKit.Night).raycastTarget = false;
        var level = UiKit.Pinned(face, n + "_level", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(200, 56));
        UiKit.Backdrop(level, UiKit.Night, 16).raycastTarget = false;
        ui.level = UiKit.Label(UiKit.Fill(level, n + "_level_text"), "lv.1", 34, UiKit.PaperLight, bold: true);

        ui.current_effect = YieldRow(content, n + "_now", "machine_now", new Vector2(30, 150));
        ui.next_effect = YieldRow(content, n + "_next", "machine_next", new Vector2(240, 150));

        (ui.item0, ui.gage_item0, ui.text_item0_now) = MaterialRow(content, n + "_item0", 64, GaugeTints[m]);
        (ui.item1, ui.gage_item1, ui.text_item1_now) = MaterialRow(content, n + "_item1", -30, GaugeTints[m]);

        var hint = UiKit.Pinned(content, n + "_hint", c, new Vector2(-226, -160), new Vector2(260, 56));
        UiKit.Localized(hint, "machine_hint", 18, UiKit.Mix(UiKit.Ink, UiKit.Paper, 0.3f)).wrap = true;

        var deliver = UiKit.Pinned(content, "btn_machine_upgrade_" + m, c, new Vector2(140, -140), new Vector2(300, 72));
        int machine = m;
        // The lambda reads h.script when clicked, so the press goes to the store object current
        // then, with this panel's own index: 0 for gold, 1 for drug.
        UiKit.TextButton(deliver, UiKit.Teal, "machine_deliver", 28, () => h.script._store_stats.btn_machine_upgrade(machine));
    }

    /// <summary>A small caption over a big number: what the machine pays now, or after the next level.</summary>
    private static Text YieldRow(RectTransform content, string name, string key, Vector2 at)
    {
        var box = UiKit.Pinned(content, name, new Vector2(0.5f), at, new Vector2(190, 92));
        UiKit.Backdrop(box, UiKit.PaperShade, 14).raycastTarget = false;
        // In the 92-high box the caption's 30 and the value's 54, with their margins of 4 and 6,
        // use up the height; larger type needs a taller box.
        var caption = UiKit.Rect(box, name + "_caption", new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(0, 30));
        UiKit.Localized(caption, key, 20, UiKit.Brick, bold: true);
        var value = UiKit.Rect(box, name + "_value", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(0, 54));
        return UiKit.Label(value, "", 36, UiKit.Ink, bold: true);
    }

    /// <summary>One material of the price: its highlighted picture, a gauge of what was delivered, and the count.</summary>
    private static (GameObject icon, Image gauge, Text count) MaterialRow(RectTransform content, string name, float y, Color tint)
    {
        // The parts are placed around y: for y = 64 the gauge sits at 76 and the count at 42. The
        // callers' rows are 94 apart, which leaves 14 between the 80-high wells.
        var well = UiKit.Pinned(content, name + "_well", new Vector2(0.5f), new Vector2(-42, y), new Vector2(80, 80));
        UiKit.Backdrop(well, UiKit.PaperShade, 12).raycastTarget = false;
        var icon = UiKit.Inset(well, name + "_icon", 6);
        // No sprite is set here; the icon object is returned so that the picture can be given
        // later.
        icon.gameObject.AddComponent<Image>().raycastTarget = false;
        var gauge = UiKit.Pinned(content, name + "_gauge", new Vector2(0.5f), new Vector2(160, y + 12), new Vector2(290, 30));
        var fill = UiKit.Gauge(gauge, tint);
        var text = UiKit.Pinned(content, name + "_count", new Vector2(0.5f), new Vector2(160, y - 22), new Vector2(290, 30));
        var count = UiKit.Label(text, "", 22, UiKit.Ink, bold: true);
        return (icon.gameObject, fill, count);
    }

    private static void RepairPrompt(RectTransform prompt, int m, int material)
    {
        string n = $"repair_{m}";
        var at = new Vector2(1, 0);
        var well = UiKit.Pinned(prompt, n + "_well", at, new Vector2(-420, 4), new Vector2(72, 72));
        UiKit.Backdrop(well, UiKit.PaperShade, 12).raycastTarget = false;
        var icon = UiKit.Inset(well, n + "_icon", 6);
        var sources = h.script._all_stats.source_arr;
        var picture = icon.gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        // An index outside source_arr or an entry without a sprite leaves the picture empty, while
        // the count and the button are still built.
        if (material >= 0 && material < sources.Count && sources[material].sprite is { } s) { picture.sprite = s; picture.preserveAspect = true; }
        var countBox = UiKit.Pinned(prompt, n + "_count", at, new Vector2(-290, 4), new Vector2(150, 72));
        var count = UiKit.Label(countBox, "", 24, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var button = UiKit.Pinned(prompt, "btn_repair_machine_" + m, at, new Vector2(-10, 8), new Vector2(200, 68));
        int machine = m;
        UiKit.TextButton(button, UiKit.Teal, "machine_repair", 28, () => h.script._tuto.btn_repair_machine(machine));
        var carried = prompt.gameObject.AddComponent<RepairPromptCount>();
        carried.material = material;
        // Set after AddComponent, so an OnEnable that runs during the add finds no label and
        // returns; the count then appears the next time the prompt is enabled.
        carried.label = count;
    }
}

/// <summary>How much of the repair material the man carries, read each time the prompt opens.</summary>
public sealed class RepairPromptCount : MonoBehaviour
{
    /// <summary>
    /// Both an index into source_arr for the icon and the number compared with a slot's item.
    /// </summary>
    public int material;
    public Text? label;

    public override void OnEnable()
    {
        if (label == null || h.script == null) return;
        int have = 0;
        // Adds up the slots with stats 1 that hold the material, so stacks of 2 and 3 show as "5 /
        // 1".
        foreach (var slot in h.script._inven_stats.inven_arr)
            if (slot.stats == 1 && slot.item == material) have += slot.item_num;
        label.text = string.Format(CultureInfo.InvariantCulture, "{0} / 1", have);
        // Above zero means the "1" written into the text is covered; a different price would have
        // to change both lines.
        label.color = have > 0 ? UiKit.Hex(0x4f6b45) : UiKit.Brick;
    }
}
