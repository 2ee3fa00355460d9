using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Moving gold in and out of the bank through the keypad: the typed amount never exceeds what may be
/// moved, and a deposit of a million or more is refused.
/// </summary>
public partial class world_stats
{
    public const int Deposit = 0, Withdrawal = 1;

    /// <summary>0 while depositing, 1 while withdrawing.</summary>
    public int enter_num_stats;
    /// <summary>The typed amount in decimal digits; "0" when nothing is typed.</summary>
    public string enter_num = "0";
    public Text? text_enter_num;

    public void btn_enter_num(int a)
    {
        sound_play(MenuSounds.Select);
        if (a == Withdrawal)
        {
            if (savings <= 0) { effect_systemtext(Messages.BankEntry); return; }
            enter_num_stats = Withdrawal;
        }
        else if (a == Deposit)
        {
            if (gold <= 0) { effect_systemtext(Messages.NoGold); return; }
            enter_num_stats = Deposit;
        }
        else return;
        ui_enter(Panels.BankKeypad);
        defult_enter_num();
    }

    public void defult_enter_num()
    {
        enter_num = "0";
        if (text_enter_num != null) text_enter_num.text = Currency.currency(0L);
    }

    public void btn_num(int a)
    {
        sound_play(MenuSounds.Select);
        if (a == 0 && EnteredAmount() == 0) { defult_enter_num(); return; }
        input_num(a);
    }

    public void input_num(int a)
    {
        if (a is < 0 or > 9) return;
        // Typed in 64 bits and clamped at once, so a long row of digits can never overflow.
        long limit = enter_num_stats == Deposit ? gold : savings;
        string typed = (EnteredAmount() == 0 ? "" : enter_num) + (char)('0' + a);
        long amount = typed.Length > 18 || !long.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? long.MaxValue : v;
        if (amount > limit) amount = Math.Max(0, limit);
        enter_num = amount.ToString(CultureInfo.InvariantCulture);
        if (text_enter_num != null) text_enter_num.text = Currency.currency(amount);
    }

    public void ok_enter_num()
    {
        sound_play(MenuSounds.Select);
        long amount = EnteredAmount();
        if (enter_num_stats == Deposit)
        {
            if (amount >= BankReturn.Ceiling)
            {
                EngineHost.current?.platform.log.Line(BankLimitLog);
                effect_systemtext(Messages.BankLimit);
                return;
            }
            gold -= amount;
            savings += amount;
        }
        else
        {
            gold += amount;
            savings -= amount;
        }
        check_bank();
        h.script._quest.quest_plus(BankQuest, 1);
        check_moneyData();
        sound_play(MenuSounds.Bank);
        ui_exit(Panels.BankKeypad);
        chr_attackstop = 0;
    }

    /// <summary>The typed amount; anything unreadable counts as nothing typed.</summary>
    public long EnteredAmount() =>
        long.TryParse(enter_num, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
