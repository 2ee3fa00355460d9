using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public const int AdDelaySeconds = 180;
    public const int AdDiamonds = 15;
    public const int FreeCoins = 10000;
    public const int FreeCoinsMultiple = 5;
    public const int CoinsOfferWait = 180;
    /// <summary>The drink button's two faces come first in <see cref="watchadbtn"/>.</summary>
    public const int DrinkFaces = 2;
    public const int KindGold = 0, KindDrugs = 1, KindDiamonds = 2;

    /// <summary>Kind of the last safe or free-coins reward: 0 gold, 1 drugs, 2 diamonds; -1 before any.</summary>
    public int variety = -1;
    /// <summary>Amount of that reward.</summary>
    public int count;
    public int WatchAdCode = 1;

    /// <summary>Seconds until the next advertisement is allowed.</summary>
    public int ADdelay;
    /// <summary>1 while the advertising delay runs.</summary>
    public int ADdelay_onoff;

    /// <summary>The reward icons of the safe and free-coins panels: gold, drugs, diamonds.</summary>
    public List<GameObject> safe_reward_icon = new();
    public Text? safe_reward_text;
    public GameObject? m_goDoubleBtn;
    public Text? free_coins_text;
    public GameObject? free_quinpleBtn;

    /// <summary>The advertisement buttons' entry: the diamond, attack and battle ads wait out the delay.</summary>
    public void btn_watch_AD(int a)
    {
        // Only codes 0 .. 9 have a placement; a larger one would read past the block list.
        if (a < 0 || a >= RewardCodes.Count) return;
        if ((a < 3 || a == 4) && ADdelay_onoff == 1)
        {
            effect_systemtext(Messages.AdTooEarly);
            return;
        }
        h.script._AD.reward_num = a;
        h.script._AD.ShowRewardedAd();
    }

    public void addelay_start()
    {
        ADdelay = AdDelaySeconds;
        ADdelay_onoff = 1;
        addelay_frame?.SetActive(true);
        check_addelay();
        Save_systemdata();
    }

    public void AD_reward_dia()
    {
        dia += AdDiamonds;
        check_moneyData();
        h.script._quest.quest_plus(29, 1);
        effect(Effects.Diamond);
        ui_clear();
        addelay_start();
        AdsManager.Log("AD_dia");
    }

    public void AD_reward_safe()
    {
        ui_clear();
        var stats = h.script._player_stats;
        int k = stats.randomint(0, 3);
        int n = k switch
        {
            KindDiamonds => stats.randomint(5, 31),
            KindDrugs => stats.randomint(1000, 50001),
            _ => stats.randomint(30000, 300001),
        };
        AddReward(k, n);
        check_moneyData();
        ui_enter(Panels.SafeReward);
        ShowRewardIcon(k);
        if (safe_reward_text != null) safe_reward_text.text = n.ToString(CultureInfo.InvariantCulture);
        variety = k;
        count = n;
        HideBrokenSafe();
        h.script._quest.quest_plus(23, 1);
        m_goDoubleBtn?.SetActive(true);
        AdsManager.Log("AD_safe");
    }

    public void DoubleReward()
    {
        if (variety == -1)
        {
            AdsManager.Log("Didn't assign the variety.");
            return;
        }
        m_goDoubleBtn?.SetActive(false);
        AddReward(variety, count);
        check_moneyData();
        if (safe_reward_text != null) safe_reward_text.text = (2L * count).ToString(CultureInfo.InvariantCulture);
    }

    public void GetCoins() => GetCoinsFree();

    public void GetCoinsFree()
    {
        ui_clear();
        gold += FreeCoins;
        check_moneyData();
        ui_enter(Panels.FreeCoins);
        ShowRewardIcon(KindGold);
        if (free_coins_text != null) free_coins_text.text = FreeCoins.ToString(CultureInfo.InvariantCulture);
        variety = KindGold;
        count = FreeCoins;
        HideBrokenSafe();
        h.script._quest.quest_plus(23, 1);
        // Taken once per offer: the button would otherwise pay again after a close by the back key.
        ShowAt(watchadbtn, 2, false);
        coins_time = CoinsOfferWait;
        free_quinpleBtn?.SetActive(true);
        AdsManager.Log("AD_safe");
    }

    public void QuintupleReward()
    {
        ShowAt(watchadbtn, 2, false);
        free_quinpleBtn?.SetActive(false);
        coins_time = CoinsOfferWait;
        gold += (long)(FreeCoinsMultiple - 1) * count;
        check_moneyData();
        if (free_coins_text != null) free_coins_text.text = ((long)FreeCoinsMultiple * count).ToString(CultureInfo.InvariantCulture);
    }

    public void CloseCoinsPanel()
    {
        AdsManager.Log("CloseCoinsPanel");
        ShowAt(watchadbtn, 2, false);
        coins_time = CoinsOfferWait;
        ui_exit(Panels.FreeCoins);
    }

    public void WatchAdToGetDouble() => btn_watch_AD(RewardCodes.DoubleSafe);
    public void WatchAdToGetQuintuple() => btn_watch_AD(RewardCodes.FiveFoldCoins);

    /// <summary>Shows the drink advertisement button whose face matches the reward the next video gives.</summary>
    public void InitWatchCode()
    {
        var prefs = EngineHost.current!.platform.prefs;
        if (prefs.HasKey(AdCodeKey)) WatchAdCode = prefs.GetInt(AdCodeKey, 1);
        else
        {
            WatchAdCode = 1;
            prefs.SetInt(AdCodeKey, 1);
            prefs.Save();
        }
        InitAdBtn(WatchAdCode);
    }

    public void InitAdBtn(int _num)
    {
        for (int i = 0; i < watchadbtn.Count; i++) ShowAt(watchadbtn, i, false);
        int face = h.script._player.canAutoPlay ? 0 : _num;
        // A stored code that names no drink face (a damaged record) leaves the button without one.
        if (face >= 0 && face < DrinkFaces) ShowAt(watchadbtn, face, true);
    }

    private void AddReward(int kind, int n)
    {
        switch (kind)
        {
            case KindGold: gold += n; break;
            case KindDrugs: drug += n; break;
            case KindDiamonds: dia += n; break;
        }
    }

    private void ShowRewardIcon(int kind)
    {
        foreach (var icon in safe_reward_icon) icon.SetActive(false);
        ShowAt(safe_reward_icon, kind, true);
    }

    private void HideBrokenSafe()
    {
        if (safe_broke >= 0 && safe_broke < tmp_safe_arr.Count) tmp_safe_arr[safe_broke].SetActive(false);
    }
}
