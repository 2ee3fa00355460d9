/*
 * Joins randomly picked words into short scripts and feeds each to InputScript.Parse, which must
 * return either a script or an error. One Random drives every choice, so a seed fixes the whole
 * run of cases.
 */
namespace Duskmarrow.Desktop.Tests;

/// <summary>Seeded random input scripts from the commands' own words and hostile numbers: read or refused with a line number, never thrown.</summary>
public class InputScriptFuzzTests
{
    private const int SuiteCases = 5000;

    /// <summary>
    /// Adding, removing or reordering entries changes the texts a given seed produces.
    /// </summary>
    private static readonly string[] Words =
    [
        "wait", "frames", "key", "down", "up", "tap", "type", "stick", "press", "drag", "release", "click", "scroll", "shot",
        "speed", "window", "unfocused", "minimised", "focused", "Space", "A", "GamepadA", "F11", "#", "0", "-1", "0.5",
        "1e308", "-1e308", "NaN", "Infinity", "2147483648", "-2147483649", "99999999999999999999", "60", "0.1", "61",
        "\t", "\u00a0", "Ｓpace", "/tmp/x.png", "..", "\u0000",
    ];

    [Fact]
    public void Random_scripts_parse_or_are_refused_and_never_throw()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ_SEED"), out var s) ? s : 20261225;
        // "long" gives 250,000 cases; replaying a failure numbered 5000 or above needs it as well
        // as the seed.
        int cases = Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ") == "long" ? SuiteCases * 50 : SuiteCases;
        var random = new Random(seed);
        for (int c = 0; c < cases; c++)
        {
            // Lazy: the words are drawn when the Join below enumerates this, so a second
            // enumeration would give different lines and shift later cases. A line of zero words
            // is blank.
            var lines = Enumerable.Range(0, random.Next(1, 6)).Select(_ =>
                string.Join(random.Next(4) == 0 ? "  " : " ", Enumerable.Range(0, random.Next(0, 5)).Select(_ => Words[random.Next(Words.Length)])));
            var text = string.Join(random.Next(3) == 0 ? "\r\n" : "\n", lines);
            try
            {
                var (script, error) = InputScript.Parse(text);
                Assert.True(script != null ^ error != null, $"case {c}: both or neither of a script and an error");
                if (error != null) Assert.Contains("line", error);
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // Failed assertions bypass this through the filter and keep their own message.
                Assert.Fail($"case {c} (seed {seed}) threw on {text.ReplaceLineEndings(" | ")}:\n{e}");
            }
        }
    }
}
