using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's level, skills and derived stats.</summary>
public partial class player_stats : MonoBehaviour
{
    /// <summary>Points a skill press costs.</summary>
    public const int SkillPressCost = 3;
    /// <summary>Skill experience one press adds; ten make a skill level.</summary>
    public const float SkillPressExp = 1.9f;
    public const float SkillExpPerLevel = 10f;
    /// <summary>Level points each new level pays.</summary>
    public const int PointsPerLevel = 10;
    /// <summary>Past any level experience can reach; a saved level beyond it is damage, and its points would wrap.</summary>
    public const int MaxLevel = 1_000_000;

    public int level_point;
    public int player_level = 1;
    public float player_exp;
    /// <summary>1 while the attack boost runs.</summary>
    public int atk_plus_onoff;
    /// <summary>Seconds of attack boost left.</summary>
    public int atk_plustime;

    // The views; the status panel builder wires them. Any of them may be missing.
    public Text? text_level_point;
    public Text? text_player_level;
    public Image? gage_player_exp;
    public GameObject? icon_levelup;
    public Text? text_atk_plustime;

    /// <summary>Experience needed for the next level at <paramref name="level"/>.</summary>
    public static float ExpThreshold(int level) => level * 3.6f + 3f;

    /// <summary>Called after any gain of experience: at most one level per call, whatever the surplus.</summary>
    public void check_player_level()
    {
        if (player_exp >= ExpThreshold(player_level)) level_up();
        if (gage_player_exp != null) gage_player_exp.fillAmount = player_exp / ExpThreshold(player_level);

        var level = player_level.ToString(CultureInfo.InvariantCulture);
        if (text_player_level != null) text_player_level.text = level;
        var battle = h.script._battle.battle_lv_text;
        if (battle.Count > 0 && battle[0] != null) battle[0].text = level;

        check_icon_levelup();
        h.script._world.Save_playerdata();
    }

    public void level_up()
    {
        h.script._world.effect_level();
        // The surplus is dropped on purpose: each level starts from an empty bar.
        player_exp = 0;
        player_level += 1;
        level_point += PointsPerLevel;
        h.script._quest.quest_plus(19, 1);
    }

    /// <summary>Spends three level points on skill <paramref name="a"/> (0 health, 1 attack, 2 speed).</summary>
    public void btn_stats_up(int a)
    {
        if (a < 0 || a >= player_arr.Count) return;
        var skill = player_arr[a];
        // The price caption already reads "max"; a press there is simply ignored.
        if (skill.player_skilllevel >= skill.max_skilllevel) return;
        if (level_point < SkillPressCost)
        {
            h.script._world.effect_systemtext(Messages.NoSkillPoint);
            return;
        }
        level_point -= SkillPressCost;
        skill.player_skillexp += SkillPressExp;
        skilllevel_up(a);
        check_player_stats();
    }

    public void skilllevel_up(int b)
    {
        var skill = player_arr[b];
        var world = h.script._world;
        if (skill.player_skillexp >= SkillExpPerLevel)
        {
            skill.player_skillexp -= SkillExpPerLevel;
            skill.player_skilllevel += 1;
            world.effect(Effects.Celebration);
            world.check_stats_info();
        }
        else world.sound_play(MenuSounds.Trade);
    }

    /// <summary>Redraws every skill and the level points, and saves.</summary>
    public void check_player_stats()
    {
        foreach (var skill in player_arr)
        {
            bool atMax = skill.player_skilllevel >= skill.max_skilllevel;
            var level = skill.player_skilllevel.ToString(CultureInfo.InvariantCulture);
            if (skill.text_skilllevel != null)
                skill.text_skilllevel.text = atMax ? $"<color=#F3E6D5FF>{level}</color>" : $"<color=#4BCBFFFF>{level}</color>";
            if (skill.gage_skillexp != null) skill.gage_skillexp.fillAmount = atMax ? 1f : skill.player_skillexp * 0.1f;
            skill.max?.SetActive(atMax);
        }
        if (text_level_point != null) text_level_point.text = level_point.ToString(CultureInfo.InvariantCulture);
        check_icon_levelup();
        h.script._world.Save_playerdata();
    }

    /// <summary>The level-up icon means "you can press a skill now".</summary>
    public void check_icon_levelup() => icon_levelup?.SetActive(level_point > SkillPressCost - 1);

    /// <summary>Shows the boost's time left, or ends the boost once its time is used up.</summary>
    public void check_atkplus()
    {
        if (atk_plustime <= 0)
        {
            atk_plus_onoff = 0;
            h.script._world.check_stats_info();
        }
        else if (text_atk_plustime != null) text_atk_plustime.text = h.script._world.timestring_return(atk_plustime);
    }
}
