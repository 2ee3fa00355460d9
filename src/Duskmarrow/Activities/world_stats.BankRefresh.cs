using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The paid extra draw: 5 diamonds for a new return, twice in a window of 24 hours of real time that
/// starts at the first draw after the last window ended.
/// </summary>
public partial class world_stats
{
    public const int RefreshPrice = 5;
    public const int RefreshesPerWindow = 2;
    public const int RefreshWindowSeconds = 86400;
    public const string RefreshTimeKey = "RefreshTime", RefreshCountKey = "RefreshCount";

    public void RefreshBank()
    {
        if (savings >= BankReturn.Ceiling)
        {
            EngineHost.current?.platform.log.Line(BankLimitLog);
            effect_systemtext(Messages.BankLimit);
            return;
        }
        var prefs = EngineHost.current!.platform.prefs;
        int now = GameClock.UnixNow32;
        if (prefs.GetInt(RefreshTimeKey, 0) < now)
        {
            prefs.SetInt(RefreshTimeKey, now + RefreshWindowSeconds);
            prefs.SetInt(RefreshCountKey, 0);
            prefs.Save();
        }
        int used = prefs.GetInt(RefreshCountKey, RefreshesPerWindow);
        if (used >= RefreshesPerWindow) { effect_systemtext(Messages.BankRefreshLimit); return; }

        // The attempt counts from here, even when the diamonds or the balance refuse it below.
        prefs.SetInt(RefreshCountKey, used + 1);
        prefs.Save();
        if (dia < RefreshPrice) { effect_systemtext(Messages.NoDiamonds); return; }
        if (savings < 100) { effect_systemtext(Messages.BankRefresh); return; }

        dia -= RefreshPrice;
        check_moneyData();
        effect_success();
        bank_guem_ri_oneshot();
    }

    /// <summary>Draws left in the current window, for the panel's caption.</summary>
    public int RefreshesLeft()
    {
        var prefs = EngineHost.current!.platform.prefs;
        if (prefs.GetInt(RefreshTimeKey, 0) < GameClock.UnixNow32) return RefreshesPerWindow;
        return Math.Max(0, RefreshesPerWindow - prefs.GetInt(RefreshCountKey, RefreshesPerWindow));
    }
}
