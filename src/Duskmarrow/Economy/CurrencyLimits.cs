namespace Duskmarrow;

/// <summary>
/// The most a currency can hold. Far beyond what play earns, and far enough below the type's own limit that
/// no reward added to a full purse can wrap it round to a negative amount: the purse stays full instead.
/// </summary>
public static class CurrencyLimits
{
    /// <summary>The largest gold the five-group label shows with a first group of three digits.</summary>
    public const long GoldMax = 999_999_999_999_999;
    /// <summary>The largest amount the 32-bit label shows with a first group of three digits.</summary>
    public const int DiaMax = 999_999_999;
    public const int DrugMax = 999_999_999;

    public static long Saturate(long value, long max) => Math.Min(value, max);

    public static int Saturate(int value, int max) => Math.Min(value, max);

    /// <summary>Gold is never spent below 0; diamonds and drugs are only bounded above, as a negative count does not wrap.</summary>
    public static bool IsGold(long value) => value is >= 0 and <= GoldMax;
}
