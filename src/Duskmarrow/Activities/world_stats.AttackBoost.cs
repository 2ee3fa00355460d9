namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Starts, or resumes after a load, the attack boost for <paramref name="seconds"/>.</summary>
    public void AD_reward_atk(int seconds)
    {
        var stats = h.script._player_stats;
        stats.atk_plus_onoff = 1;
        stats.atk_plustime = seconds;
        stats.check_atkplus();
    }
}
