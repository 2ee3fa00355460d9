namespace Duskmarrow.Tests.Persistence;

/// <summary>
/// How many cases a fuzzer runs and from which seed. The suite runs a fixed seed and a bounded count;
/// DUSKMARROW_FUZZ=long multiplies the count for a bench run, DUSKMARROW_FUZZ_SEED picks another seed.
/// </summary>
internal static class FuzzBudget
{
    public const int FixedSeed = 20261225;
    public const int LongFactor = 50;

    public static int Seed =>
        int.TryParse(Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ_SEED"), out var s) ? s : FixedSeed;

    public static int Cases(int suiteCount) =>
        Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ") == "long" ? suiteCount * LongFactor : suiteCount;
}

/// <summary>Texts a store, a file or a server could hand the game: numbers at and past their limits, broken lists, noise.</summary>
internal static class HostileText
{
    private static readonly string[] Edges =
    [
        "", " ", "-", "+", ",", ",,", "0", "-0", "1", "-1", "2147483647", "2147483648", "-2147483648", "-2147483649",
        "9223372036854775807", "9223372036854775808", "-9223372036854775808", "NaN", "Infinity", "-Infinity", "1e39",
        "3.4E+38", "-3.4E+38", "1.5", "0x10", "1,000", " 1", "1 ", "١٢", "\u0000", "null", "true", "{}", "[]", "\"",
        "999999999999999", "1000000000000000", "1000001", "YES", "NO",
    ];

    public static string Next(Random r) => r.Next(10) switch
    {
        0 or 1 => Edges[r.Next(Edges.Length)],
        2 => r.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
        3 => r.NextInt64(long.MinValue, long.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
        4 => (r.NextSingle() * MathF.Pow(10, r.Next(-5, 40)) * (r.Next(2) == 0 ? -1 : 1)).ToString("G9", System.Globalization.CultureInfo.InvariantCulture),
        5 or 6 => string.Join(",", Enumerable.Range(0, r.Next(0, 40)).Select(_ => r.Next(3) == 0 ? Edges[r.Next(Edges.Length)] : r.Next(-3, 40).ToString(System.Globalization.CultureInfo.InvariantCulture))),
        7 => new string(Enumerable.Range(0, r.Next(0, 300)).Select(_ => (char)r.Next(0, 0xD800)).ToArray()),
        8 => new string((char)('0' + r.Next(10)), r.Next(1, 3000)),
        _ => string.Join(r.Next(2) == 0 ? "," : " ", Enumerable.Range(0, r.Next(1, 35)).Select(_ => Edges[r.Next(Edges.Length)])),
    };
}
