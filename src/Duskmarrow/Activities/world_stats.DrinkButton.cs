using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The drink button: a period already running is said so; otherwise the fever advertisement is asked for.</summary>
    public void WatchAdToFever()
    {
        if (IsInFever())
        {
            effect_systemtext(Messages.FeverRunning);
            return;
        }
        var ad = h.script._AD;
        ad.reward_num = RewardCodes.Fever;
        ad.ShowRewardedAd();
    }
}

/// <summary>What a rewarded advertisement pays for (the reward codes of the advertisement flow).</summary>
public static class RewardCodes
{
    public const int Fever = 7;
}
