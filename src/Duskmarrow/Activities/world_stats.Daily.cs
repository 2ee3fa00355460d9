using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public const string DailyKey = "daily";
    public const string ZeroTimeKey = "ZeroTime";
    public const int CalendarDays = 7;

    public static readonly Color DailyHighlight1 = Rgb(75, 183, 208), DailyHighlight2 = Rgb(238, 45, 90);
    public static readonly Color DailyClaimed1 = Rgb(116, 106, 94), DailyClaimed2 = Rgb(49, 40, 27);

    /// <summary>The seven days' rewards: gold, drugs or diamonds and the amount.</summary>
    public static readonly (int kind, int amount)[] DailyRewards =
    [
        (KindGold, 10000), (KindGold, 20000), (KindDrugs, 20000), (KindGold, 200000),
        (KindDrugs, 200000), (KindDiamonds, 500), (KindDiamonds, 1000),
    ];

    public List<Button> dailyButton = new();
    public List<Image> dailyImage1 = new();
    public List<Image> dailyImage2 = new();
    /// <summary>The claimed mark of each day.</summary>
    public List<GameObject> dailyClaimedMark = new();

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static Engine.Platform.IPreferenceStore Plain => EngineHost.current!.platform.prefs;

    /// <summary>The daily check against the last claim's midnight: the next day offers the calendar, a missed day starts it again.</summary>
    public void VerifyTime()
    {
        switch (DailyCheck.For(dateString, Plain.GetInt(ZeroTimeKey, 0)))
        {
            case DailyCheck.Outcome.Nothing: return;
            case DailyCheck.Outcome.Restart:
                Plain.SetInt(DailyKey, 0);
                Plain.Save();
                break;
        }
        RefreshDailyPanel();
        StartCoroutine(GetTime(true));
    }

    public void RefreshDailyPanel()
    {
        ui_enter(Panels.Daily);
        int n = Plain.GetInt(DailyKey, 0);
        if (n < 0 || n >= CalendarDays) return;
        for (int i = 0; i < dailyButton.Count && i < CalendarDays; i++)
        {
            dailyButton[i].interactable = i == n;
            if (i < n) Tint(i, DailyClaimed1, DailyClaimed2);
            else if (i == n) Tint(i, DailyHighlight1, DailyHighlight2);
            if (i < dailyClaimedMark.Count) dailyClaimedMark[i].SetActive(i < n);
        }
    }

    private void Tint(int i, Color a, Color b)
    {
        if (i < dailyImage1.Count) dailyImage1[i].color = a;
        if (i < dailyImage2.Count) dailyImage2[i].color = b;
    }

    /// <summary>Claims day <paramref name="dayCount"/>: pays it, and writes the claim's midnight at once so a quit cannot claim it twice.</summary>
    public void DailyPanelOnClick(int dayCount)
    {
        if (dayCount < 0 || dayCount >= CalendarDays) return;
        var (kind, amount) = DailyRewards[dayCount];
        switch (kind)
        {
            case KindGold: gold += amount; break;
            case KindDrugs: drug += amount; break;
            case KindDiamonds: dia += amount; break;
        }
        check_moneyData();
        effect_systemtext(Messages.DailyClaimed);
        int n = Plain.GetInt(DailyKey, 0);
        Plain.SetInt(DailyKey, n < CalendarDays - 1 ? n + 1 : 0);
        SetZeroTime();
        ui_exit(Panels.Daily);
    }

    /// <summary>Writes the midnight of the day of the last answer as the day of the last claim.</summary>
    public void SetZeroTime()
    {
        Plain.SetInt(ZeroTimeKey, NetworkTime.MidnightOf(dateString));
        Plain.Save();
    }
}
