/*
 * Builds the status panel and hands its changing parts to the objects that drive it. Build works
 * from top to bottom: the level row, one card per entry of player_arr, the read-out and the
 * upgrade row. Labels and gauges go to player_stats and its skills, the selection frames and the
 * price caption to store_stats, and the read-out texts to world_stats. Presses go to store_stats,
 * which selects a skill or upgrades. StatusPanelView sits on the content object and refreshes the
 * price and the read-out whenever the panel is enabled.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The status panel: level and experience on top, the three skill cards (press one to select it), the
/// attack, speed and defence read-out, and the upgrade button with its cost caption.
/// </summary>
public static class StatusPanelBuilder
{
    /// <summary>Icon of each skill card, in skill order (health, attack, speed).</summary>
    private static readonly string[] SkillIcons = ["icon_health", "item_25", "item_23"];
    /// <summary>
    /// Runs parallel to SkillIcons: both are read by the index into player_arr, so a further skill
    /// needs an entry in each or SkillCard throws.
    /// </summary>
    private static readonly Color[] SkillTints = [UiKit.Hex(0xd0614f), UiKit.Ochre, UiKit.Hex(0x5aa6c8)];
    private static readonly Color CardFace = UiKit.Night;
    private static readonly Color SkillExpTint = UiKit.Hex(0x4bcbff);
    // The speed cell gets the most room: it shows two decimals twice, and fever colours it.
    private static readonly float[] CellEdges = [0f, 0.3f, 0.7f, 1f];

    public static void Build(world_stats world, player_stats stats, store_stats store, RectTransform content)
    {
        content.gameObject.AddComponent<StatusPanelView>();
        LevelRow(stats, content);
        // Starts empty because each SkillCard call appends its frame. Since the cards are built in
        // skill order, a frame's position in the list is its skill's index.
        store.target_status = new List<GameObject>();
        for (int i = 0; i < stats.player_arr.Count; i++) SkillCard(stats, store, content, i);
        ReadOut(world, stats, content);
        UpgradeRow(store, content);
        // Has to follow the card loop, as it needs every frame. Only the frame whose index equals
        // target_num_status stays visible, so the panel opens with the current choice marked.
        for (int i = 0; i < store.target_status.Count; i++) store.target_status[i].SetActive(i == store.target_num_status);
    }

    /// <summary>
    /// The texts "1" and "0" are only starting values; the labels and the gauge are stored in
    /// player_stats, which holds them for later updates.
    /// </summary>
    private static void LevelRow(player_stats stats, RectTransform content)
    {
        var row = UiKit.Rect(content, "status_level_row", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(0, 58));
        UiKit.Backdrop(row, UiKit.PaperShade, 16).raycastTarget = false;
        ProgressionPanels.Icon(row, "status_level_icon", "icon_level", new Vector2(0, 0.5f), new Vector2(34, 0), 46, UiKit.Ochre);
        var caption = UiKit.Pinned(row, "status_level_caption", new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(80, 44));
        UiKit.Localized(caption, "status_level", 24, UiKit.Ink, TextAnchor.MiddleRight);
        var level = UiKit.Pinned(row, "text_player_level", new Vector2(0, 0.5f), new Vector2(180, 0), new Vector2(70, 50));
        stats.text_player_level = UiKit.Label(level, "1", 34, UiKit.Brick, TextAnchor.MiddleLeft, bold: true);

        ProgressionPanels.Icon(row, "status_exp_icon", "icon_exp", new Vector2(0, 0.5f), new Vector2(250, 0), 36, UiKit.Teal);
        var bar = UiKit.Pinned(row, "gage_player_exp", new Vector2(0, 0.5f), new Vector2(280, 0), new Vector2(200, 26));
        stats.gage_player_exp = UiKit.Gauge(bar, UiKit.Hex(0x8cc063));

        var points = UiKit.Pinned(row, "status_points", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(180, 46));
        UiKit.Backdrop(points, UiKit.Ink, 23).raycastTarget = false;
        var pointsCaption = UiKit.Rect(points, "status_points_caption", Vector2.Zero, new Vector2(0.62f, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Localized(pointsCaption, "status_points", 20, UiKit.PaperLight);
        // Caption and value split the 180-wide pill at 62%, about 112 to 68. Both rects use the
        // same fraction, so neither can run into the other.
        var pointsValue = UiKit.Rect(points, "text_level_point", new Vector2(0.62f, 0), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        stats.text_level_point = UiKit.Label(pointsValue, "0", 28, UiKit.Ochre, bold: true);
        stats.icon_levelup = ProgressionPanels.Icon(points, "icon_levelup", "icon_star", new Vector2(0, 0.5f), new Vector2(-14, 10), 38, UiKit.Ochre);
        stats.icon_levelup.SetActive(false);
    }

    private static void SkillCard(player_stats stats, store_stats store, RectTransform content, int i)
    {
        var skill = stats.player_arr[i];
        // Centres the three cards on the middle one: x is -236, 0 and 236. At 218 wide they stand
        // 18 apart.
        float x = (i - 1) * 236;
        var slot = UiKit.Pinned(content, $"status_skill_{i}", new Vector2(0.5f, 1), new Vector2(x, -72), new Vector2(218, 168));

        // The negative inset makes the frame 6 larger than the card on each side. It is created
        // first and so lies behind the card, which leaves just an ochre rim in view. Two
        // neighbouring frames would still have 18 - 12 = 6 between them.
        var frame = UiKit.Inset(slot, $"target_status_{i}", -6);
        UiKit.Backdrop(frame, UiKit.Ochre, 24).raycastTarget = false;
        store.target_status.Add(frame.gameObject);

        var card = UiKit.Fill(slot, $"btn_status_skill_{i}");
        // Unlike the frame, the face and the badge, this backdrop keeps its raycast target,
        // because it is the surface that receives the button's presses.
        UiKit.Backdrop(card, UiKit.Ink, 20);
        var face = UiKit.Inset(card, $"btn_status_skill_{i}_face", 3);
        UiKit.Backdrop(face, CardFace, 17).raycastTarget = false;
        int number = i;
        card.gameObject.AddComponent<Button>().AddListener(() => store.click_target_status(number));

        ProgressionPanels.Icon(face, $"status_skill_{i}_icon", SkillIcons[i], new Vector2(0, 1), new Vector2(12, -8), 50, SkillTints[i]);
        var name = UiKit.Rect(face, $"status_skill_{i}_name", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(70, -10), new Vector2(-78, 48));
        UiKit.Localized(name, $"status_skill_{i}", 24, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true);

        var lvCaption = UiKit.Pinned(face, $"status_skill_{i}_lv", new Vector2(0.5f, 0.5f), new Vector2(-40, -6), new Vector2(60, 40));
        UiKit.Localized(lvCaption, "status_level", 20, UiKit.PaperShade, TextAnchor.MiddleRight);
        var level = UiKit.Pinned(face, $"text_skilllevel_{i}", new Vector2(0.5f, 0.5f), new Vector2(30, -6), new Vector2(80, 48));
        skill.text_skilllevel = UiKit.Label(level, "0", 38, Color.white, TextAnchor.MiddleLeft, bold: true);
        skill.text_skilllevel.outline = UiKit.Ink;

        var bar = UiKit.Pinned(face, $"gage_skillexp_{i}", new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(184, 22));
        skill.gage_skillexp = UiKit.Gauge(bar, SkillExpTint);

        var max = UiKit.Pinned(face, $"status_skill_{i}_max", new Vector2(1, 1), new Vector2(-4, 4), new Vector2(66, 30));
        // With the pivot in the top right corner, the offset of (-4, 4) lets the badge stand 4
        // above the face's top edge, whatever its size.
        max.pivot = new Vector2(1, 1);
        UiKit.Backdrop(max, UiKit.Brick, 12).raycastTarget = false;
        var maxText = UiKit.Fill(max, $"status_skill_{i}_max_text");
        UiKit.Localized(maxText, "status_max_badge", 18, UiKit.PaperLight, bold: true);
        skill.max = max.gameObject;
        max.gameObject.SetActive(false);
    }

    /// <summary>
    /// Fills world.stats_info_text in cell order, so the code that writes attack, speed and defence
    /// must use indexes 0, 1 and 2 in that order.
    /// </summary>
    private static void ReadOut(world_stats world, player_stats stats, RectTransform content)
    {
        var strip = UiKit.Rect(content, "status_info", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -252), new Vector2(0, 54));
        UiKit.Backdrop(strip, UiKit.Night, 16).raycastTarget = false;
        string[] icons = ["item_25", "item_23", "item_27"];
        world.stats_info_text = new List<Text>();
        for (int i = 0; i < 3; i++)
        {
            // Cell i runs from edge i to edge i + 1, so three cells need four edges. The middle
            // cell spans 0.3 to 0.7, which is 40% of the strip.
            var cell = UiKit.Rect(strip, $"status_info_{i}", new Vector2(CellEdges[i], 0), new Vector2(CellEdges[i + 1], 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            ProgressionPanels.Icon(cell, $"status_info_{i}_icon", icons[i], new Vector2(0, 0.5f), new Vector2(8, 0), 36, UiKit.Ochre);
            var caption = UiKit.Rect(cell, $"status_info_{i}_caption", new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(84, 0));
            UiKit.Localized(caption, $"status_info_{i}", 20, UiKit.PaperShade, TextAnchor.MiddleLeft);
            // The value begins at 138, just past the caption, which spans 50 to 134. Being 140
            // narrower than the cell, it ends 2 short of the right edge at any cell width.
            var value = UiKit.Rect(cell, $"stats_info_text_{i}", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(138, 0), new Vector2(-140, 0));
            var t = UiKit.Label(value, "", 22, UiKit.PaperLight, TextAnchor.MiddleLeft, bold: true);
            // A long value must stay on one line, since the strip has no height for a second.
            t.wrap = false;
            world.stats_info_text.Add(t);
        }

        // The boost's countdown sits over the attack cell while the boost runs.
        var boost = UiKit.Pinned(strip, "status_boost", new Vector2(0, 1), new Vector2(118, 14), new Vector2(136, 30));
        UiKit.Backdrop(boost, UiKit.Brick, 14).raycastTarget = false;
        var time = UiKit.Fill(boost, "text_atk_plustime");
        stats.text_atk_plustime = UiKit.Label(time, "00:00", 20, UiKit.PaperLight, bold: true);
        // player_stats keeps just the inner text, so setting that text shows nothing until this
        // parent badge is activated as well.
        boost.gameObject.SetActive(false);
    }

    private static void UpgradeRow(store_stats store, RectTransform content)
    {
        var price = UiKit.Pinned(content, "text_price_status", new Vector2(0.5f, 1), new Vector2(-150, -318), new Vector2(280, 58));
        store.text_price_status = UiKit.Label(price, "", 24, UiKit.Ink, TextAnchor.MiddleRight, bold: true);
        var button = UiKit.Pinned(content, "btn_upgrade_status", new Vector2(0.5f, 1), new Vector2(130, -318), new Vector2(220, 58));
        UiKit.TextButton(button, UiKit.Teal, "status_upgrade", 26, () =>
        {
            // The caption is refreshed after the upgrade, not before, so it shows the cost that
            // holds once the purchase has been handled.
            store.upgrade_status();
            store.check_price_status();
        });
    }
}

/// <summary>Refreshes what the status panel shows each time it opens (the cost caption, the read-out).</summary>
public sealed class StatusPanelView : MonoBehaviour
{
    public override void OnEnable()
    {
        // The component can be enabled while the panel is still being built, before the registry
        // has published itself; the refresh is then skipped and happens at the next opening.
        if (h.script == null) return;
        h.script._store_stats.check_price_status();
        h.script._world.check_stats_info();
    }
}
