/*
 * Holds the machine levels and redraws what depends on them: the upgrade panels and the digit
 * sprites on the machines. check_machine has the scene built, fills each panel from its level, the
 * price table and the counters paid so far, and ends with check_machine_ani. Both displays take
 * the current yields from the same two text helpers. Nothing here changes a level or a counter, so
 * check_machine has to run after code that does.
 */
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Each machine's level, 0..9 (shown as 1..10).</summary>
    public int[] machine_level = new int[TableSizes.MachineLevelValues];

    /// <summary>The digit windows on the machines: [0..2] the gold machine's output, [3..4] the drug machine's.</summary>
    public List<GameObject> machine_ani_num = new();

    /// <summary>The level a machine may still rise from; level 9 has no price left to pay.</summary>
    public const int MachineTopLevel = 9;

    /// <summary>Set once the machines' panels, digit windows and repair prompts are in the scene.</summary>
    internal bool machines_built;

    /// <summary>Redraws both upgrade panels and the machines' digit windows.</summary>
    public void check_machine()
    {
        // Comes first because it creates the digit windows that check_machine_ani draws into; once
        // built, it returns at once.
        MachineScene.EnsureBuilt(this);
        var all = h.script._all_stats;
        var ui = all.machine_ui_arr;
        var upgrades = all.machine_upgrade_arr;
        for (int i = 0; i < ui.Count && i < machine_level.Length && i < all.machine_arr.Count; i++)
        {
            var panel = ui[i];
            int level = machine_level[i];
            var group = all.machine_arr[i];
            SetText(panel.level, string.Format(CultureInfo.InvariantCulture, "lv.{0}", level + 1));
            // Level 8 is the last that can show a price, and only if the table has a row 8;
            // num[level + 1] then reads entry 9, so num must reach one past the level.
            if (level < MachineTopLevel && level < upgrades.Count)
            {
                var price = upgrades[level];
                SetIcon(panel.item0, price.item0);
                SetIcon(panel.item1, price.item1);
                string format = i == 0 ? "000" : "00";
                SetText(panel.next_effect, group.num[level + 1].ToString(format, CultureInfo.InvariantCulture) + "/s");
                // A price of 0 counts as fully paid, which also avoids dividing by zero; the cast
                // keeps the fraction, so 3 of 12 fills 0.25.
                SetFill(panel.gage_item0, price.item0_max > 0 ? (float)group.item0_now / price.item0_max : 1f);
                SetText(panel.text_item0_now, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", group.item0_now, price.item0_max));
                SetFill(panel.gage_item1, price.item1_max > 0 ? (float)group.item1_now / price.item1_max : 1f);
                SetText(panel.text_item1_now, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", group.item1_now, price.item1_max));
            }
            else
            {
                if (upgrades.Count > 0)
                {
                    // With no next price, the icons are those of the last usable row: row 8 when
                    // the table has 9 or more, row 4 when it has 5.
                    var last = upgrades[Math.Min(upgrades.Count, MachineTopLevel) - 1];
                    SetIcon(panel.item0, last.item0);
                    SetIcon(panel.item1, last.item1);
                }
                SetText(panel.next_effect, "max");
                SetFill(panel.gage_item0, 1f);
                SetFill(panel.gage_item1, 1f);
                SetText(panel.text_item0_now, "complete");
                SetText(panel.text_item1_now, "complete");
            }
        }
        if (ui.Count > 0) SetText(ui[0].current_effect, GoldYieldText() + "/s");
        if (ui.Count > 1) SetText(ui[1].current_effect, DrugYieldText() + "/s");
        check_machine_ani();
    }

    /// <summary>Shows the current yields on the machines themselves, one digit picture per window.</summary>
    public void check_machine_ani()
    {
        // Gold 45 and drug 7 give "04507", matched to the windows by position, so the drug digits
        // line up only while the gold yield stays below 1000.
        string digits = GoldYieldText() + DrugYieldText();
        for (int i = 0; i < machine_ani_num.Count && i < digits.Length; i++)
        {
            int d = digits[i] - '0';
            if (d < 0 || d >= num_image.Count) continue;
            if (machine_ani_num[i].GetComponent<SpriteRenderer>() is { } r) r.sprite = num_image[d];
        }
    }

    private string GoldYieldText() =>
        h.script._all_stats.machine_arr[0].num[machine_level[0]].ToString("000", CultureInfo.InvariantCulture);

    private string DrugYieldText() =>
        h.script._all_stats.machine_arr[1].num[machine_level[1]].ToString("00", CultureInfo.InvariantCulture);

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    private static void SetFill(Image? img, float fill)
    {
        if (img != null) img.fillAmount = Math.Clamp(fill, 0f, 1f);
    }

    private static void SetIcon(GameObject? icon, int material)
    {
        var sources = h.script._all_stats.source_arr;
        // A missing image, an id outside the table or a material without sprite_up leaves the icon
        // as it was.
        if (icon?.GetComponent<Image>() is not { } img || material < 0 || material >= sources.Count) return;
        if (sources[material].sprite_up is { } up) { img.sprite = up; img.preserveAspect = true; img.color = Color.white; }
    }
}
