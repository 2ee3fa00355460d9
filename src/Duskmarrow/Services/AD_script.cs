using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The rewarded-advertisement flow.</summary>
public partial class AD_script : MonoBehaviour
{
    /// <summary>What the next rewarded advertisement pays for.</summary>
    public int reward_num;

    public void ShowRewardedAd()
    {
        var ads = EngineHost.current?.platform.ads;
        if (ads != null && ads.CanShow(rewardedBlock)) ads.Show(rewardedBlock);
    }

    /// <summary>The placement the rewarded advertisements use, from the settings.</summary>
    public string rewardedBlock = "";

    public void ShowInterstitial() { }
}
