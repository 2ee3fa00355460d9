/*
 * Drives the bank's keypad for deposits and withdrawals: open it with btn_enter_num, press digits
 * with btn_num, confirm with ok_enter_num. AtTheBank puts the game at the bank panel with known
 * balances, and Type presses the keys. The tests follow the limits at each step: opening needs
 * something to move, typing is capped at what is available, and confirming refuses a deposit of a
 * million.
 */
namespace Duskmarrow.Tests.Activities;

public class BankEntryTests
{
    private static quest Quest(HeadlessGame g) => g.registry._quest.quest_arr[world_stats.BankQuest];

    /// <summary>A still game at the bank with this much gold and savings, and the bank's quest running.</summary>
    private static HeadlessGame AtTheBank(long gold, long savings)
    {
        var game = Games.Still();
        var w = game.world;
        // Quest state and balances are set before the panel opens, so it opens on these numbers.
        // The message text is cleared after that.
        Quest(game).stats = 0;
        w.gold = gold;
        w.savings = savings;
        w.ui_enter(Panels.Bank);
        w.effect_text.text = "";
        return game;
    }

    /// <summary>
    /// Presses one key per character, and c - '0' turns '7' into 7.
    /// </summary>
    private static void Type(world_stats w, string digits)
    {
        foreach (char c in digits) w.btn_num(c - '0');
    }

    /// <summary>
    /// A deposit is capped by the gold and a withdrawal by the savings: 9999999 typed against 500
    /// gold stays at 500. Leading zeros fall away. The 22 nines are more digits than a long can
    /// hold, so the cap has to work while the digits come in.
    /// </summary>
    [Theory]
    [InlineData(world_stats.Deposit, 500L, 0L, "9999999", "500")]
    [InlineData(world_stats.Deposit, 500L, 0L, "00042", "42")]
    [InlineData(world_stats.Withdrawal, 0L, 1234L, "98765", "1,234")]
    [InlineData(world_stats.Withdrawal, 0L, 5_000_000_000L, "9999999999999999999999", "5,000,000,000")]
    public void The_typed_amount_never_passes_what_may_be_moved(int mode, long gold, long savings, string typed, string shown)
    {
        var game = AtTheBank(gold, savings);
        var w = game.world;
        w.btn_enter_num(mode);
        Assert.True(w.ui_arr[Panels.BankKeypad].activeSelf);

        Type(w, typed);

        Assert.Equal(shown, w.text_enter_num!.text);
        // enter_num keeps bare digits, and only the label has thousands separators.
        Assert.Equal(shown.Replace(",", ""), w.enter_num);
    }

    /// <summary>
    /// A deposit looks at the gold and a withdrawal at the savings, whatever the other balance
    /// holds. Gold below zero is treated like none.
    /// </summary>
    [Theory]
    [InlineData(world_stats.Deposit, 0L, 100L, Messages.NoGold)]
    [InlineData(world_stats.Deposit, -20L, 100L, Messages.NoGold)]
    [InlineData(world_stats.Withdrawal, 100L, 0L, Messages.BankEntry)]
    public void Nothing_to_move_keeps_the_entry_shut(int mode, long gold, long savings, int message)
    {
        var game = AtTheBank(gold, savings);
        var w = game.world;

        w.btn_enter_num(mode);

        Assert.False(w.ui_arr[Panels.BankKeypad].activeSelf);
        Assert.Equal(w.SystemMessageText(message), w.effect_text.text);
        Assert.Equal((gold, savings), (w.gold, w.savings));
    }

    /// <summary>
    /// The first row deposits 999,999, the most that is accepted, and may carry the savings past a
    /// million. The second shows that confirming 0 moves nothing but still counts for the quest.
    /// The third withdraws two million, as the limit on deposits does not apply to withdrawals.
    /// </summary>
    [Theory]
    [InlineData(world_stats.Deposit, 2_000_000L, 10L, "999999", 1_000_001L, 1_000_009L)]
    [InlineData(world_stats.Deposit, 300L, 0L, "0", 300L, 0L)]
    [InlineData(world_stats.Withdrawal, 10L, 2_500_000L, "2000000", 2_000_010L, 500_000L)]
    public void A_confirmed_move_shifts_the_gold_counts_once_and_is_saved(int mode, long gold, long savings, string typed, long goldAfter, long savingsAfter)
    {
        var game = AtTheBank(gold, savings);
        var w = game.world;
        int counted = Quest(game).achievement_ing;
        w.btn_enter_num(mode);
        Type(w, typed);

        w.ok_enter_num();

        Assert.Equal((goldAfter, savingsAfter), (w.gold, w.savings));
        Assert.Equal(counted + 1, Quest(game).achievement_ing);
        Assert.False(w.ui_arr[Panels.BankKeypad].activeSelf);
        Assert.True(w.ui_arr[Panels.Bank].activeSelf);
        Assert.Equal(Currency.currency(savingsAfter), w.text_savings[8].text);
        Assert.Equal(0, w.chr_attackstop);
        // Read from the stored preferences, not from the running game. The default of -1 would
        // expose an entry that was not saved.
        Assert.Equal(savingsAfter, SecurityPlayerPrefs.GetLong("Savings", -1));
        Assert.Equal(goldAfter, SecurityPlayerPrefs.GetLong("PlayerGold", -1));
    }

    [Fact]
    public void A_deposit_of_a_million_is_refused_and_the_entry_stays_open()
    {
        // Three million in gold keeps the typing cap out of the way, so the refusal can only come
        // from confirming.
        var game = AtTheBank(3_000_000, 10);
        var w = game.world;
        int counted = Quest(game).achievement_ing;
        w.btn_enter_num(world_stats.Deposit);
        Type(w, "1000000");

        w.ok_enter_num();

        Assert.Equal((3_000_000L, 10L), (w.gold, w.savings));
        Assert.Equal(counted, Quest(game).achievement_ing);
        Assert.True(w.ui_arr[Panels.BankKeypad].activeSelf);
        // The typed amount survives the refusal, so the player can correct it.
        Assert.Equal("1000000", w.enter_num);
        Assert.Equal(w.SystemMessageText(Messages.BankLimit), w.effect_text.text);
        Assert.True(game.log.Contains(world_stats.BankLimitLog));
    }
}
