/*
 * Feeds random text to NetworkTime.TryParse and checks that each answer is either refused or is a
 * real moment. Text builds a string from Field's values and mostly plausible separators, so that
 * many cases come close to a valid time instead of failing at the first character. All draws come
 * from one seeded Random, which makes a run repeatable.
 */
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Persistence;

namespace Duskmarrow.Tests.Activities;

/// <summary>Whatever the time service answers, the reading never throws and only ever accepts a real date and time.</summary>
public class TimeTextFuzzTests
{
    private const int SuiteCases = 6000;

    /// <summary>
    /// Draws 4 and 5 both reach the last arm, so a third of the fields are arbitrary integers. The
    /// others reach just past the valid ranges, such as -5 to 69 or the years 1960 to 10049.
    /// </summary>
    private static string Field(Random r) => r.Next(6) switch
    {
        0 => r.Next(-5, 70).ToString(System.Globalization.CultureInfo.InvariantCulture),
        1 => r.Next(1960, 10050).ToString(System.Globalization.CultureInfo.InvariantCulture),
        2 => HostileText.Next(r),
        3 => r.Next(0, 100).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
        _ => r.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static string Text(Random r)
    {
        if (r.Next(8) == 0) return HostileText.Next(r);
        var seps = new[] { "-", "-", " ", ":", ":", "" };
        var b = new System.Text.StringBuilder();
        int fields = r.Next(3, 9);
        for (int i = 0; i < fields; i++)
        {
            b.Append(Field(r));
            // The separator follows the position, as in a date and time; one in five is swapped
            // for a wrong one. From the sixth field on it is empty, so extra digits run straight
            // into the seconds.
            if (i < fields - 1) b.Append(r.Next(5) == 0 ? new[] { "|", "/", "--", "  ", "T" }[r.Next(5)] : seps[Math.Min(i, seps.Length - 1)]);
        }
        return r.Next(10) == 0 ? " " + b + "\n" : b.ToString();
    }

    [Fact]
    public void Random_time_answers_are_read_or_refused_and_never_throw()
    {
        var random = new Random(FuzzBudget.Seed);
        for (int c = 0; c < FuzzBudget.Cases(SuiteCases); c++)
        {
            var text = Text(random);
            try
            {
                if (!NetworkTime.TryParse(text, out var a)) continue;
                // What it accepts is a real moment: it has a midnight and a time stamp.
                var at = new DateTime(a.year, a.month, a.day, a.hour, a.minute, a.second);
                Assert.InRange(at.Year, 1970, 9999);
                _ = a.UnixSeconds(midnight: false);
                _ = NetworkTime.MidnightOf(a.UnixSeconds(midnight: true));
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // Failed assertions pass the filter above and keep their own message. A case
                // depends on all the draws before it, so repeating it means running from case 0
                // with the same seed.
                Assert.Fail($"case {c} (seed {FuzzBudget.Seed}) threw on {LogText.Cut(text)}:\n{e}");
            }
        }
    }
}
