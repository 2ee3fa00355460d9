/*
 * Turns the man's stats into the three lines of the status panel, with the equipment bonus kept
 * apart in cyan brackets. Each call recomputes the text from the current fields, so code that
 * changes one of them has to call check_stats_info again.
 */
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The status panel's read-out: [0] attack, [1] speed, [2] defence.</summary>
    public List<Text> stats_info_text = new();

    /// <summary>Redraws attack, speed and defence with the fever and boost extras; called after skill,
    /// equipment, fever or boost changes.</summary>
    public void check_stats_info()
    {
        var p = h.script._player_stats;
        // Skills 1 and 2 are read below; with a shorter list the old text stays.
        if (p.player_arr.Count < 3) return;
        var inv = CultureInfo.InvariantCulture;
        float atkSkill = p.player_arr[1].player_skilllevel * p.atklevelplus;
        float speedSkill = p.player_arr[2].player_skilllevel * p.speedlevelplus;
        bool boost = p.atk_plus_onoff == 1;
        string extraAtk = p.itemeffect_atk.ToString(inv);

        string attack;
        if (boost)
        {
            // The boost adds level + 100 and fever level + 40, and they stack: at level 5 the
            // boost alone gives 105, both give 150.
            float a = p.player_atk + (fever_onoff ? p.player_level + 40 : 0) + (p.player_level + 100) + atkSkill;
            attack = $"<color=#ffd800>{a.ToString(inv)}</color><color=cyan>(+{extraAtk})</color>";
        }
        else if (fever_onoff)
        {
            float a = p.player_atk + (p.player_level + 40) + atkSkill;
            attack = $"<color=#ffd800>{a.ToString(inv)}</color><color=cyan>(+{extraAtk})</color>";
        }
        else attack = $"{(p.player_atk + atkSkill).ToString(inv)}<color=cyan>(+{extraAtk})</color>";

        string extraSpeed = p.itemeffect_speed.ToString("0.00", inv);
        string speed = fever_onoff
            ? $"<color=#ffd800>{(p.player_speed + 0.25f + speedSkill).ToString("0.00", inv)}</color><color=cyan>(+{extraSpeed})</color>"
            : $"{(p.player_speed + speedSkill).ToString("0.00", inv)}<color=cyan>(+{extraSpeed})</color>";

        string defence = $"0<color=cyan>(+{p.player_def.ToString(inv)})</color>";

        SetInfo(0, attack);
        SetInfo(1, speed);
        SetInfo(2, defence);
        // Toggles the parent, so whatever shares it with the countdown text appears and vanishes
        // too.
        if (p.text_atk_plustime != null && p.text_atk_plustime.transform.parent is { } holder)
            holder.gameObject.SetActive(boost);
    }

    private void SetInfo(int i, string text)
    {
        // A missing text is skipped, so the other lines still update.
        if (i < stats_info_text.Count && stats_info_text[i] != null) stats_info_text[i].text = text;
    }
}
