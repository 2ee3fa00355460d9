using System.Globalization;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The facade over the video-advertising SDK: its key and block ids, the preload and the SDK's event
/// handlers. Its state lasts for the whole boot, like the SDK behind it.
/// </summary>
public sealed class AdsManager : MonoBehaviour
{
    public delegate void OnCallBack();

    /// <summary>What the facade keeps for one boot.</summary>
    public sealed class State
    {
        public string appKey = "";
        public string[] slots = new string[GameSettings.AdBlockCount];
        public string interstitial = "";
        public string[] blockids = new string[GameSettings.AdBlockCount];
        public bool isClickAd;
        public bool initialized;
    }

    /// <summary>The toast of a view that ended without the click that pays.</summary>
    public const string ClickToEarnToast = "需要点击广告才能获取奖励哟";

    private static State S => GameContext.Current.ads;

    public static string VideoAdAppkey => S.appKey;
    public static string InterstitialAdBlockiId => S.interstitial;
    public static string[] blockids => S.blockids;
    public static bool isClickAd { get => S.isClickAd; set => S.isClickAd = value; }
    public static bool initialized => S.initialized;

    /// <summary>The nine slots' block ids in slot order (slots 0, 5, 6 and 8 share one placement).</summary>
    public static string VideoAdBlockId(int slot) => slot >= 0 && slot < S.slots.Length ? S.slots[slot] : "";

    /// <summary>Takes the key and the block ids from the settings.</summary>
    public static void Configure(GameSettings settings)
    {
        S.appKey = settings.adAppKey;
        for (int i = 0; i < S.slots.Length; i++) S.slots[i] = i < settings.adBlockIds.Count ? settings.adBlockIds[i] : "";
        S.interstitial = settings.interstitialBlockId;
    }

    private static IVideoAds? Sdk => EngineHost.current?.platform.ads;

    public static void InitializeAds()
    {
        InitVideoAdSDK();
        PreloadAd();
    }

    public static void InitVideoAdSDK()
    {
        for (int i = 0; i < S.blockids.Length; i++) S.blockids[i] = S.slots[i];
        Sdk?.Initialize(S.appKey, OnSdkEvent);
        S.initialized = true;
    }

    public static void PreloadAd()
    {
        foreach (var id in S.blockids.Distinct()) Sdk?.Preload(id);
    }

    /// <summary>
    /// Shows a rewarded video for <paramref name="VideoAdBlockId"/>. When the SDK has none to show the
    /// request fails at once through <paramref name="cancelFun"/>: left waiting, the man would stop losing
    /// health for the rest of the run.
    /// </summary>
    public static void ShowIncentivizeAds(OnCallBack rewardFun, OnCallBack cancelFun, string VideoAdBlockId)
    {
        isClickAd = false;
        Log(VideoAdBlockId);
        if (IsReadyIncentivizeAds(VideoAdBlockId)) Sdk!.Show(VideoAdBlockId);
        else cancelFun();
    }

    /// <summary>Offers the interstitial, unless the player has turned it off in the settings.</summary>
    public static void ShowInterstitialAds()
    {
        if (singletone.Instance.interstitial_onoff != 0) return;
        if (IsReadyPlayAd(S.interstitial)) Sdk!.Show(S.interstitial);
    }

    public static bool IsReadyPlayAd(string blockId) => Sdk?.CanShow(blockId) ?? false;
    public static bool IsReadyIncentivizeAds(string blockId) => IsReadyPlayAd(blockId);

    public static void Log(string text) => EngineHost.current?.platform.log.Line(text);

    public void ShowBannerAds() { }
    public void HideBannerAds() { }
    public void DestroyBanner() { }

    /// <summary>The SDK's events; a rewarded result goes to the main scene's flow, which ignores what it did not ask for.</summary>
    public static void OnSdkEvent(string name, string message)
    {
        Log($"[Ads] {name} {message}".TrimEnd());
        var ad = GameContext.Running?.script?._AD;
        switch (name)
        {
            case AdEvents.PreloadSucceeded:
                foreach (var placement in message.Split(',', StringSplitOptions.RemoveEmptyEntries))
                    Log(string.Format(CultureInfo.InvariantCulture, "{0}: intParam {1} floatParam {2} stringParam {3} imageParam {4}", placement, -44, -44.44f, "NONE", ""));
                break;
            case AdEvents.PreloadFailed:
            case AdEvents.ShowFailed:
            case AdEvents.RewardFailed:
                ad?.NewShowAdFailed();
                break;
            case AdEvents.Clicked:
                isClickAd = true;
                ad?.NewHandleShowResult();
                break;
            case AdEvents.RewardSucceeded:
                if (!isClickAd && ad != null && ad.requestOutstanding) h.script._world.external.ShowToast(ClickToEarnToast);
                break;
            case AdEvents.Closed:
                ad?.AdClosed();
                break;
        }
    }
}
