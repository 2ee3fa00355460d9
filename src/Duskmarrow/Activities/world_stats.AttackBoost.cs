namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The boost's advertisement reward.</summary>
    public const int BoostSeconds = 180;
    /// <summary>Quests the boost's advertisement counts.</summary>
    public const int BoostQuest = 26, WatchedAdQuest = 29;

    /// <summary>Starts the attack boost for <paramref name="seconds"/>: the advertisement's reward, which also
    /// counts its quests, closes the panels and starts the advertising delay.</summary>
    public void AD_reward_atk(int seconds)
    {
        ResumeAttackBoost(seconds);
        var quest = h.script._quest;
        quest.quest_plus(BoostQuest, 1);
        quest.quest_plus(WatchedAdQuest, 1);
        ui_clear();
        addelay_start();
        check_stats_info();
    }

    /// <summary>A saved boost going on after a start or a return: only its time continues; the reward's
    /// quests, its closing of the panels and its advertising delay happened when it was watched.</summary>
    public void ResumeAttackBoost(int seconds)
    {
        var stats = h.script._player_stats;
        stats.atk_plus_onoff = 1;
        stats.atk_plustime = seconds;
        stats.check_atkplus();
        check_stats_info();
    }
}
