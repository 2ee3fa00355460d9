using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The bank: savings earn or lose a random return at every new day, and the panel shows today's
/// return and the three before it.
/// </summary>
public partial class world_stats
{
    public const int BankQuest = 24;
    public const string BankLimitLog = "超过银行最大投资限制！";

    /// <summary>The bank balance.</summary>
    public long savings { get; set; }
    /// <summary>The return history: [0] today's rate in percent, [1] today's amount, then the three draws before, newest first.</summary>
    public float[] guem_ri_data = new float[TableSizes.GuemRiValues];
    /// <summary>[0] .. [7] show the history values, [8] the balance; the bank panel wires them.</summary>
    public List<Text> text_savings = new();

    /// <summary>One draw of the return: the history moves a day older and the balance takes the new return.</summary>
    public void bank_guem_ri_oneshot()
    {
        BankReturn.Shift(guem_ri_data);
        long s = savings;
        if (s < BankReturn.SmallestEarning)
        {
            guem_ri_data[0] = 0;
            guem_ri_data[1] = 0;
        }
        else if (s < BankReturn.Ceiling)
        {
            float r = h.script._player_stats.randomfloat(BankReturn.LowestReturn, BankReturn.HighestReturn);
            int amount = BankReturn.Amount(s, r);
            guem_ri_data[1] = amount;
            guem_ri_data[0] = r * 100f;
            savings += amount;
        }
        else
        {
            // Today's pair keeps the shifted values: the balance sits out until it drops below the ceiling.
            effect_systemtext(Messages.BankLimit);
        }
        check_bank();
    }

    /// <summary>Redraws the history and the balance and writes them.</summary>
    public void check_bank()
    {
        // The panel's labels come with the panel; building it is harmless once and a no-op after.
        if (text_savings.Count == 0) BankPanelBuilder.Build(this);
        for (int i = 0; i < guem_ri_data.Length && i < text_savings.Count; i++)
            text_savings[i].text = BankReturn.HistoryText(i, guem_ri_data[i]);
        if (text_savings.Count > 8) text_savings[8].text = Currency.currency(savings);
        Save_systemdata();
    }
}
