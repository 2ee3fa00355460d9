using System.Globalization;
using System.Text;

namespace Duskmarrow;

/// <summary>Every amount the player sees, with thousands separators: "1,234,567", "-5".</summary>
public static class Currency
{
    /// <summary>Diamonds, drugs, prices, sale totals, quest progress.</summary>
    public static string currency(int value)
    {
        // The magnitude is taken in 64 bits so that the most negative amount has one too.
        ulong a = value < 0 ? (ulong)(-(long)value) : (ulong)value;
        ulong d; int g;
        if (a > 999_999_999) { d = 1_000_000_000; g = 4; }
        else if (a > 999_999) { d = 1_000_000; g = 3; }
        else if (a >= 1000) { d = 1000; g = 2; }
        else { d = 1; g = 1; }
        return Groups(value < 0, a, d, g);
    }

    /// <summary>Gold, the bank balance and the bank's amounts. Above a thousand trillion the first group grows past three digits.</summary>
    public static string currency(long value)
    {
        ulong a = value < 0 ? unchecked((ulong)(-(value + 1)) + 1) : (ulong)value;
        ulong d; int g;
        if (a > 999_999_999_999) { d = 1_000_000_000_000; g = 5; }
        else if (a > 999_999_999) { d = 1_000_000_000; g = 4; }
        else if (a > 999_999) { d = 1_000_000; g = 3; }
        else if (a >= 1000) { d = 1000; g = 2; }
        else { d = 1; g = 1; }
        return Groups(value < 0, a, d, g);
    }

    private static string Groups(bool negative, ulong a, ulong d, int groups)
    {
        var sb = new StringBuilder(negative ? "-" : "");
        for (int i = 0; i < groups; i++)
        {
            ulong q = a / d;
            sb.Append(i == 0
                ? q.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, ",{0:000}", q));
            a -= q * d;
            d /= 1000;
        }
        return sb.ToString();
    }
}
