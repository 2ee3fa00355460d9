using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The status panel's skill selection and its upgrade button.</summary>
public partial class store_stats
{
    /// <summary>The selection frames, one per skill.</summary>
    public List<GameObject> target_status = new();
    public int target_num_status;
    /// <summary>The cost caption under the upgrade button.</summary>
    public Text? text_price_status;

    public void click_target_status(int a)
    {
        var skills = h.script._player_stats.player_arr;
        if (a < 0 || a >= skills.Count) return;
        h.script._world.sound_play(MenuSounds.Select);
        if (target_num_status >= 0 && target_num_status < target_status.Count) target_status[target_num_status].SetActive(false);
        if (a < target_status.Count) target_status[a].SetActive(true);
        target_num_status = a;
        check_price_status();
    }

    /// <summary>The cost caption of the selected skill: three points, or "max" once it cannot rise.</summary>
    public void check_price_status()
    {
        var skills = h.script._player_stats.player_arr;
        if (text_price_status == null || target_num_status < 0 || target_num_status >= skills.Count) return;
        var skill = skills[target_num_status];
        var key = skill.player_skilllevel < skill.max_skilllevel ? "main_status_3skillpoints" : "main_status_max";
        text_price_status.text = EngineHost.current!.platform.localization.Get(key);
    }

    public void upgrade_status() => h.script._player_stats.btn_stats_up(target_num_status);
}
