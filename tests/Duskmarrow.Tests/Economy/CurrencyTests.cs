/*
 * Pins down the text that Currency.currency gives for 32-bit and 64-bit amounts, including zero,
 * negative amounts and the ends of both ranges.
 */
namespace Duskmarrow.Tests.Economy;

public class CurrencyTests
{
    /// <summary>
    /// Inner groups keep their zeros, as in 1,005. The lowest int is included because its positive
    /// counterpart does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "5")]
    [InlineData(100, "100")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1005, "1,005")]
    [InlineData(10500, "10,500")]
    [InlineData(999999, "999,999")]
    [InlineData(1000000, "1,000,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1000000001, "1,000,000,001")]
    [InlineData(2147483647, "2,147,483,647")]
    [InlineData(-5, "-5")]
    [InlineData(-1234, "-1,234")]
    [InlineData(-1000000, "-1,000,000")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Thirty_two_bit_amounts_get_a_comma_every_three_digits(int value, string shown)
    {
        Assert.Equal(shown, Currency.currency(value));
        // Every 32-bit amount prints the same in the 64-bit form.
        Assert.Equal(shown, Currency.currency((long)value));
    }

    /// <summary>
    /// At most four commas are placed, counted from the right, and whatever remains stays together
    /// in front. Thus 1234567890123456 becomes 1234,567,890,123,456 and not 1,234,567,890,123,456.
    /// </summary>
    [Theory]
    [InlineData(12345678901234L, "12,345,678,901,234")]
    [InlineData(1234567890123456L, "1234,567,890,123,456")]
    [InlineData(999999999999L, "999,999,999,999")]
    [InlineData(1000000000000L, "1,000,000,000,000")]
    [InlineData(5000000007L, "5,000,000,007")]
    [InlineData(-7000000000L, "-7,000,000,000")]
    [InlineData(long.MaxValue, "9223372,036,854,775,807")]
    [InlineData(long.MinValue, "-9223372,036,854,775,808")]
    public void Sixty_four_bit_amounts_keep_every_digit_in_their_first_group(long value, string shown)
    {
        Assert.Equal(shown, Currency.currency(value));
    }
}
