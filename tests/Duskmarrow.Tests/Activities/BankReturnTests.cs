/*
 * Checks the bank's pure calculations without booting a game: the amount a return earns on a
 * balance, and the text for a history value.
 */
namespace Duskmarrow.Tests.Activities;

public class BankReturnTests
{
    /// <summary>
    /// The return is a fraction, not a percentage: 101 × 0.999 = 100.899, which pays 100.
    /// </summary>
    [Theory]
    [InlineData(10_000L, 0.5f, 5000)]
    [InlineData(10_000L, -0.315f, -3150)]
    // A loss is cut toward zero, not down: -31.815 pays -31.
    [InlineData(101L, -0.315f, -31)]
    [InlineData(101L, 0.999f, 100)]
    [InlineData(999_999L, 0f, 0)]
    public void The_amount_is_the_return_on_the_balance_cut_toward_zero(long savings, float r, int amount) =>
        Assert.Equal(amount, BankReturn.Amount(savings, r));

    /// <summary>
    /// The place picks the format: even places are rates, odd ones amounts. Zero takes the gain
    /// colour or a plus sign, and 1,234,567.9 is cut, not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0, 50f, "<color=#44CEEEFF>50.00%</color>")]
    [InlineData(0, 0f, "<color=#44CEEEFF>0.00%</color>")]
    [InlineData(2, -31.5f, "<color=#FF5C41FF>-31.50%</color>")]
    [InlineData(4, 299.95f, "<color=#44CEEEFF>299.95%</color>")]
    [InlineData(1, 5000f, "+5,000")]
    [InlineData(3, 0f, "+0")]
    [InlineData(5, -3150f, "-3,150")]
    [InlineData(7, 1_234_567.9f, "+1,234,567")]
    public void History_values_read_as_coloured_rates_and_signed_amounts(int place, float value, string shown) =>
        Assert.Equal(shown, BankReturn.HistoryText(place, value));
}
