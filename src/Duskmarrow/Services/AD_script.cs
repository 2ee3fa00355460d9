using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The rewarded-advertisement flow.</summary>
public partial class AD_script : MonoBehaviour
{
    /// <summary>What the next rewarded advertisement pays for.</summary>
    public int reward_num;
    /// <summary>True from the request of a rewarded advertisement until its result or failure is handled;
    /// the clock spares the man's health meanwhile.</summary>
    public bool isWatchingAds;

    public void ShowRewardedAd()
    {
        var ads = EngineHost.current?.platform.ads;
        if (ads != null && ads.CanShow(rewardedBlock)) ads.Show(rewardedBlock);
    }

    /// <summary>The placement the rewarded advertisements use, from the settings.</summary>
    public string rewardedBlock = "";

    /// <summary>Shows a full-screen advertisement when the main scene starts, if the provider has one for the
    /// interstitial placement. No provider offers interstitials yet, so the start goes on without one.</summary>
    public void ShowInterstitialAds() { }
}
