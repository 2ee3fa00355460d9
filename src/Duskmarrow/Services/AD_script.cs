using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The rewarded-advertisement flow of the main scene. One request at a time: the reward code is taken when
/// the ad is asked for and paid once, so an SDK that reports twice, late or unasked pays nothing more.
/// </summary>
public partial class AD_script : MonoBehaviour
{
    /// <summary>Reward codes 0 .. 9; the last one only marks the return to the game.</summary>
    public const int CodeCount = 10;
    public const int ReturnCode = RewardCodes.Return;
    public const int ReturnSlot = 8;
    /// <summary>A view the SDK never ends is given up after this many real seconds.</summary>
    public const float RequestTimeout = 120f;
    public const string ShownLog = "广告播放完成";
    public const string ReturnLog = "恢复广告播放！";

    public AdsManager? adManager;
    /// <summary>What the next rewarded advertisement pays for.</summary>
    public int reward_num;
    /// <summary>True from the request of a rewarded advertisement until its result or failure is handled;
    /// the clock spares the man's health meanwhile.</summary>
    public bool isWatchingAds;

    // The code of the request still waiting for its result, or -1.
    private int _requested = -1;
    private float _waited;

    /// <summary>True while a request waits for the SDK's answer.</summary>
    public bool requestOutstanding => _requested >= 0;

    /// <summary>The block slot of reward code <paramref name="code"/>: the code for 0 .. 2, one less for 3 .. 8, 8 for 9; -1 for no code.</summary>
    public static int SlotOf(int code) => code switch
    {
        < 0 or >= CodeCount => -1,
        <= 2 => code,
        ReturnCode => ReturnSlot,
        _ => code - 1,
    };

    public void ShowRewardedAd()
    {
        int slot = SlotOf(reward_num);
        if (slot < 0) { AdsManager.Log($"[Ads] no reward code {reward_num}"); return; }
        // The return to the game pays nothing: it is the start's card again, and the same setting turns it off.
        if (reward_num == ReturnCode && singletone.Instance.interstitial_onoff != 0) return;
        // A second request while one is on screen would pay the first with the second's code.
        if (requestOutstanding) return;
        Music()?.Pause();
        isWatchingAds = true;
        _requested = reward_num;
        _waited = 0;
        AdsManager.OnCallBack failure = slot == ReturnSlot ? NewShowAdFailed2 : NewShowAdFailed;
        AdsManager.ShowIncentivizeAds(NewHandleShowResult, failure, AdsManager.blockids[slot] ?? "");
    }

    public void NewHandleShowResult()
    {
        if (!requestOutstanding) return;
        int code = _requested;
        End();
        AdsManager.Log(ShownLog);
        AdsManager.Log(string.Format("{0},ad id = {1}", "The ad was successfully shown.", code));
        var w = h.script._world;
        switch (code)
        {
            case RewardCodes.Diamonds: w.AD_reward_dia(); break;
            case RewardCodes.AttackBoost: w.AD_reward_atk(world_stats.BoostSeconds); break;
            case RewardCodes.VaccineCounter: w.vaccine_playAD = 0; w.Save_systemdata(); break;
            case RewardCodes.Safe: w.AD_reward_safe(); break;
            case RewardCodes.StreetFight: w.watch_add_battle(); break;
            case RewardCodes.DoubleSafe: w.DoubleReward(); break;
            case RewardCodes.BrewAgain: h.script._store_stats.MakeVaccineAgain(); break;
            case RewardCodes.Fever: w.FeverCallBack(); break;
            case RewardCodes.FiveFoldCoins: w.QuintupleReward(); break;
            case ReturnCode: AdsManager.Log(ReturnLog); break;
        }
    }

    public void NewShowAdFailed()
    {
        if (!requestOutstanding) return;
        if (_requested == ReturnCode) { NewShowAdFailed2(); return; }
        End();
        h.script._world.effect_systemtext(Messages.AdFailed);
    }

    public void NewShowAdFailed2()
    {
        if (!requestOutstanding) return;
        End();
    }

    /// <summary>The view closed: without the click that pays, the request ends quietly.</summary>
    public void AdClosed()
    {
        if (requestOutstanding) End();
    }

    private void End()
    {
        _requested = -1;
        isWatchingAds = false;
        Music()?.UnPause();
    }

    public override void Update()
    {
        if (!requestOutstanding) return;
        _waited += Time.unscaledDeltaTime;
        if (_waited >= RequestTimeout) NewShowAdFailed();
    }

    private static AudioSource? Music() => h.script._world.cam?.GetComponent<AudioSource>();

    /// <summary>Offers the interstitial when the main scene starts.</summary>
    public void ShowInterstitialAds() => AdsManager.ShowInterstitialAds();
}
