using System.Globalization;

namespace Duskmarrow;

/// <summary>
/// The arithmetic of the bank's daily return and how its history reads, kept apart from the draw so a
/// chosen return can be checked on its own.
/// </summary>
public static class BankReturn
{
    public const float LowestReturn = -0.315f;
    public const float HighestReturn = 2.9995f;
    /// <summary>Below this the balance earns nothing: 0 % and 0 are written.</summary>
    public const long SmallestEarning = 101;
    /// <summary>At or above this the balance earns nothing and deposits this large are refused.</summary>
    public const long Ceiling = 1_000_000;

    public const string GainColour = "#44CEEEFF";
    public const string LossColour = "#FF5C41FF";

    /// <summary>
    /// What return <paramref name="r"/> pays on <paramref name="savings"/>: worked in single precision
    /// and cut toward zero, as the history stores it, so the balance moves by exactly the shown amount.
    /// </summary>
    public static int Amount(long savings, float r) => unchecked((int)(r * (float)savings));

    /// <summary>Shifts the history one day older: today's pair moves to yesterday, the oldest falls off.</summary>
    public static void Shift(float[] history)
    {
        for (int i = 7; i >= 2; i--) history[i] = history[i - 2];
    }

    /// <summary>A rate in percent with two decimals, in the gain colour from zero up, the loss colour below.</summary>
    public static string RateText(float percent) =>
        $"<color={(percent >= 0 ? GainColour : LossColour)}>{percent.ToString("0.00", CultureInfo.InvariantCulture)}%</color>";

    /// <summary>An amount in the currency format, a gain marked with "+" (a loss carries its own minus).</summary>
    public static string AmountText(float amount) => (amount >= 0 ? "+" : "") + Currency.currency((long)amount);

    /// <summary>The text of history value <paramref name="i"/>: even places are rates, odd ones amounts.</summary>
    public static string HistoryText(int i, float value) => i % 2 == 0 ? RateText(value) : AmountText(value);
}
