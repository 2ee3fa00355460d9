/*
 * Runs the bank's daily draw on chosen balances and checks the balance, the history and the texts
 * on the panel. The history is an array of pairs, rate in the even places and amount in the odd
 * ones, newest first. A draw moves everything back by one pair and then fills the first.
 * WithBalance prepares a still game with a known history, and AssertShifted checks the move
 * afterwards. The last test reaches the draw through day_reset and reads the result back in a
 * second game on the same store.
 */
namespace Duskmarrow.Tests.Activities;

public class BankDrawTests
{
    /// <summary>
    /// Eight different values, so a shift by the wrong distance cannot pass unnoticed.
    /// </summary>
    private static readonly float[] History = [11f, 12f, 13f, 14f, 15f, 16f, 17f, 18f];

    /// <summary>
    /// Clears the message text last, so whatever a test finds there was written by the draw.
    /// </summary>
    private static HeadlessGame WithBalance(long savings, int seed = 1)
    {
        var game = Games.Still(seed);
        game.world.savings = savings;
        History.CopyTo(game.world.guem_ri_data, 0);
        game.world.effect_text.text = "";
        return game;
    }

    /// <summary>
    /// Places 2 to 7 must hold 11 to 16, and the oldest pair, 17 and 18, drops out. Places 0 and 1
    /// are left to the caller because they depend on how the draw went.
    /// </summary>
    private static void AssertShifted(float[] now)
    {
        for (int i = 2; i < 8; i++) Assert.Equal(History[i - 2], now[i]);
    }

    [Theory]
    [InlineData(-5L)]
    [InlineData(0L)]
    [InlineData(100L)]
    public void A_balance_below_101_earns_nothing_and_writes_a_zero_day(long savings)
    {
        var game = WithBalance(savings);
        var w = game.world;

        w.bank_guem_ri_oneshot();

        Assert.Equal(savings, w.savings);
        Assert.Equal(0f, w.guem_ri_data[0]);
        Assert.Equal(0f, w.guem_ri_data[1]);
        AssertShifted(w.guem_ri_data);
        // Zero takes the gain colour, and the amount below takes a plus sign.
        Assert.Equal("<color=#44CEEEFF>0.00%</color>", w.text_savings[0].text);
        Assert.Equal("+0", w.text_savings[1].text);
    }

    [Theory]
    [InlineData(1_000_000L)]
    [InlineData(5_000_000_000L)]
    public void A_balance_of_a_million_or_more_earns_nothing_and_says_so(long savings)
    {
        var game = WithBalance(savings);
        var w = game.world;

        w.bank_guem_ri_oneshot();

        Assert.Equal(savings, w.savings);
        // Today's pair keeps what the shift left there.
        Assert.Equal(History[0], w.guem_ri_data[0]);
        Assert.Equal(History[1], w.guem_ri_data[1]);
        AssertShifted(w.guem_ri_data);
        Assert.Equal(w.SystemMessageText(Messages.BankLimit), w.effect_text.text);
        Assert.Equal(Currency.currency(savings), w.text_savings[8].text);
    }

    /// <summary>
    /// Across seeded draws on both ends of the earning range the return stays within its bounds, the
    /// balance moves by exactly the amount shown, and both gains and losses turn up.
    /// </summary>
    [Theory]
    [InlineData(101L)]
    [InlineData(10_000L)]
    [InlineData(999_999L)]
    public void A_draw_applies_a_bounded_return_to_the_balance(long savings)
    {
        bool gain = false, loss = false;
        // Fixed seeds make the 24 draws the same in each run, so the check for both gains and
        // losses cannot fail by chance.
        for (int seed = 1; seed <= 24; seed++)
        {
            var game = WithBalance(savings, seed);
            var w = game.world;

            w.bank_guem_ri_oneshot();

            float rate = w.guem_ri_data[0], amount = w.guem_ri_data[1];
            // The return runs from -31.5 to 299.95 percent, and the extra thousandth absorbs float
            // rounding.
            Assert.InRange(rate, -31.5f - 1e-3f, 299.95f + 1e-3f);
            double expected = savings * (double)rate / 100;
            // Recomputed in double from the stored rate. The margin covers the dropped fraction,
            // which is under 1, plus the float error in the rate.
            Assert.InRange(amount, expected - 1.5, expected + 1.5);
            // A whole number, so the cast to long in the next check loses nothing.
            Assert.Equal(Math.Truncate(amount), amount);
            Assert.Equal(savings + (long)amount, w.savings);
            AssertShifted(w.guem_ri_data);
            Assert.Equal(BankReturn.RateText(rate), w.text_savings[0].text);
            Assert.Equal(BankReturn.AmountText(amount), w.text_savings[1].text);
            Assert.Equal(Currency.currency(w.savings), w.text_savings[8].text);
            Assert.StartsWith(rate >= 0 ? "<color=#44CEEEFF>" : "<color=#FF5C41FF>", w.text_savings[0].text);
            // An amount of zero counts as neither a gain nor a loss.
            gain |= amount > 0;
            loss |= amount < 0;
        }
        Assert.True(gain && loss, "two dozen seeds gave only gains or only losses");
    }

    [Fact]
    public void A_new_day_draws_once_and_the_draw_is_saved()
    {
        var prefs = new Duskmarrow.Engine.Platform.MemoryPreferenceStore();
        var game = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs, seed = 3 });
        var w = game.world;
        w.savings = 20_000;
        History.CopyTo(w.guem_ri_data, 0);

        w.day_reset();
        long after = w.savings;
        // A copy, so the values compared below are fixed at this moment.
        float[] history = (float[])w.guem_ri_data.Clone();

        // Only the newest amount is added, so a day reset that drew twice would not add up.
        Assert.Equal(20_000 + (long)history[1], after);
        AssertShifted(history);
        // Read back by a second game on the same store; its own start-up draws once more on top.
        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs, seed = 4 }).RunUntilStarted();
        var w2 = again.world;
        // The second game's start-up draw pushes the saved pair from places 0 and 1 to 2 and 3.
        // The rate is compared to three decimals, the amount exactly.
        Assert.Equal(history[0], w2.guem_ri_data[2], 3);
        Assert.Equal(history[1], w2.guem_ri_data[3]);
        Assert.Equal(history[4], w2.guem_ri_data[6]);
        // The new draw is applied on top of the saved balance, which shows that the balance was
        // read back too.
        Assert.Equal(after + (long)w2.guem_ri_data[1], w2.savings);
    }
}
