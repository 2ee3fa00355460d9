using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The HUD's currency labels; the interface builder wires them.</summary>
    public Text text_gold = null!;
    public Text text_dia = null!;
    public Text text_drug = null!;

    // No lower bound here: every spender compares with the price first and refuses with a message. The upper
    // bound keeps a full purse full: an addition saturates instead of wrapping round to a debt.
    public long gold { get => _gold; set => _gold = CurrencyLimits.Saturate(value, CurrencyLimits.GoldMax); }
    public int dia { get => _dia; set => _dia = CurrencyLimits.Saturate(value, CurrencyLimits.DiaMax); }
    public int drug { get => _drug; set => _drug = CurrencyLimits.Saturate(value, CurrencyLimits.DrugMax); }
    private long _gold = 11000;
    private int _dia = 30, _drug = 90;

    /// <summary>Redraws the three amounts and writes them; every change of a currency ends here.</summary>
    public void check_moneyData()
    {
        if (text_dia != null) text_dia.text = Currency.currency(dia);
        if (text_drug != null) text_drug.text = Currency.currency(drug);
        if (text_gold != null) text_gold.text = Currency.currency(ShownGold);

        // The highest gold is kept as a 32-bit number: once gold outgrows it the record stops parsing,
        // reads as 0, and every refresh reports again. The leaderboard only ever sees the larger amount.
        var inv = CultureInfo.InvariantCulture;
        int maxGold = int.TryParse(SecurityPlayerPrefs.GetString("MaxGold", "0"), NumberStyles.Integer, inv, out var m) ? m : 0;
        if (gold > maxGold)
        {
            var text = gold.ToString(inv);
            SecurityPlayerPrefs.SetString("MaxGold", text);
            NativeBridge.CallFromGame("reportLeaderboardMoney", text);
        }

        SecurityPlayerPrefs.SetInt("PlayerDia", dia);
        SecurityPlayerPrefs.SetInt("PlayerDrug", drug);
        SecurityPlayerPrefs.SetLong("PlayerGold", gold);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>A debug action: a little experience and a step of the day.</summary>
    public void test_money()
    {
        var stats = h.script._player_stats;
        stats.player_exp += 25;
        stats.check_player_level();
        if (time_dot.Count > 0 && time_dot[0] != null)
            time_dot[0].transform.position += new Vector3(0.02975f, 0, 0);
    }
}
