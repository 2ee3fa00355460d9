using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public const string FeverRoutine = "fever";
    public const string AdCodeRoutine = "adcode_flip";
    /// <summary>The plain store's key of the next drink advertisement's reward.</summary>
    public const string AdCodeKey = "adcode";
    public const int TradeFeverSeconds = 100;
    public const int AdFeverSeconds = 180;
    public const int AutoPlaySeconds = 300;
    public const int FeverDiamonds = 5;
    /// <summary>After a drink advertisement's period the button rests this long before the next offer.</summary>
    public const float AdCodeWaitSeconds = 20;
    /// <summary>The hint the drink advertisement shows while its period is pending or runs.</summary>
    public const int FeverHint = 3;

    /// <summary>True from the start of any fever or automatic-play period to its end; blocks a second one.</summary>
    public bool IsInFever;
    /// <summary>True while the fever damage and speed bonus applies (not during automatic play).</summary>
    public bool fever_onoff;
    /// <summary>Seconds of the period left.</summary>
    public float fever_stats;
    /// <summary>The period's full length, for the gauge.</summary>
    public float m_fTotalTime;
    /// <summary>True when the current or last period came from the drink advertisement; the message strip
    /// keeps the drink button away meanwhile.</summary>
    public bool m_bIsWatchAdFever;
    public GameObject? fever_frame;
    public Image? fever_gage;
    public Text? m_txEndTime;
    public Text? m_txKuangre;
    public GameObject? BG_fever;

    /// <summary>Starts a period: 100 s of fever from a trade or the fever monster; from the drink advertisement
    /// 300 s of automatic play or 180 s of fever, by the advertisement's code.</summary>
    public void start_fever(bool iswathcAdd)
    {
        if (IsInFever)
        {
            effect_systemtext(Messages.FeverRunning);
            EngineHost.current?.platform.log.Line("In fever");
            return;
        }
        IsInFever = true;
        if (!iswathcAdd)
        {
            StartFeverOf(TradeFeverSeconds);
            m_bIsWatchAdFever = false;
            drinkbtn?.SetActive(false);
            return;
        }
        if (WatchAdCode != 0)
        {
            fever_stats = AutoPlaySeconds;
            StopCoroutine(FeverRoutine);
            StartCoroutine(FeverRoutine, fever());
            m_fTotalTime = AutoPlaySeconds;
            fever_frame?.SetActive(true);
            h.script._player.SetCanTempAutoPlay(true);
            SetPeriodTitle("main_hud_zidong");
        }
        else StartFeverOf(AdFeverSeconds);
        if (autoplayhint.Count > FeverHint) autoplayhint[FeverHint]?.SetActive(true);
        m_bIsWatchAdFever = true;
    }

    private void StartFeverOf(int seconds)
    {
        fever_stats = seconds;
        effect(Effects.Fever);
        fever_onoff = true;
        m_fTotalTime = seconds;
        fever_frame?.SetActive(true);
        StopCoroutine(FeverRoutine);
        StartCoroutine(FeverRoutine, fever());
        check_stats_info();
        SetPeriodTitle("main_hud_kuangre");
        BG_fever?.SetActive(true);
    }

    private void SetPeriodTitle(string key)
    {
        if (m_txKuangre == null) return;
        if (m_txKuangre.gameObject.GetComponent<LocalizedText>() is { } loc) loc.Set(key);
        else m_txKuangre.text = EngineHost.current!.platform.localization.Get(key);
    }

    /// <summary>The period's countdown: one step a second after a frame, in real play time.</summary>
    public IEnumerator fever()
    {
        while (gameObject != null)
        {
            yield return null;
            if (fever_stats > 0)
            {
                fever_stats -= 1;
                if (fever_gage != null) fever_gage.fillAmount = fever_stats / m_fTotalTime;
                if (m_txEndTime != null) m_txEndTime.text = timestring_return((int)MathF.Round(fever_stats));
            }
            else stop_fever();
            // A period runs in real play time, also while a dialog holds the day.
            yield return DialogHold.RunningSeconds(1);
        }
    }

    public void stop_fever()
    {
        fever_onoff = false;
        IsInFever = false;
        fever_frame?.SetActive(false);
        StopCoroutine(FeverRoutine);
        BG_fever?.SetActive(false);
        check_stats_info();
        if (!m_bIsWatchAdFever)
        {
            drinkbtn?.SetActive(true);
            return;
        }
        drinkbtn?.SetActive(false);
        h.script._player.SetCanTempAutoPlay(false);
        StopCoroutine(AdCodeRoutine);
        StartCoroutine(AdCodeRoutine, FlipAdCode());
    }

    /// <summary>The drink advertisements alternate automatic play and diamonds with fever; with permanent
    /// automatic play bought, always the diamonds.</summary>
    private IEnumerator FlipAdCode()
    {
        yield return new WaitForSeconds(AdCodeWaitSeconds);
        bool autoBought = h.script._player.canAutoPlay;
        WatchAdCode = WatchAdCode == 0 && !autoBought ? 1 : 0;
        var prefs = EngineHost.current!.platform.prefs;
        prefs.SetInt(AdCodeKey, WatchAdCode);
        prefs.Save();
        drinkbtn?.SetActive(true);
        InitAdBtn(WatchAdCode);
        if (autoplayhint.Count > FeverHint) autoplayhint[FeverHint]?.SetActive(false);
    }

    /// <summary>The drink button: a running period refuses; otherwise the drink advertisement is asked for.</summary>
    public void WatchAdToFever()
    {
        if (IsInFever)
        {
            effect_systemtext(Messages.FeverRunning);
            return;
        }
        var ad = h.script._AD;
        ad.reward_num = RewardCodes.Fever;
        ad.ShowRewardedAd();
    }

    /// <summary>The drink advertisement's reward.</summary>
    public void FeverCallBack()
    {
        if (WatchAdCode == 0)
        {
            dia += FeverDiamonds;
            check_moneyData();
            effect(Effects.Diamond);
        }
        start_fever(true);
    }
}
