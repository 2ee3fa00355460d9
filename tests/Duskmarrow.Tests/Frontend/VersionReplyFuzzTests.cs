/*
 * Feeds VersionCheck.Read with random JSON, much of it damaged, and checks that whatever it
 * accepts also passes the version and link checks. Value and Object call each other to build
 * nested replies, with Escape keeping most strings well formed. One seeded generator drives all
 * choices, so the order of the random calls decides every case.
 */
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Persistence;

namespace Duskmarrow.Tests.Frontend;

/// <summary>Whatever a version server answers, the reading never throws and never lets through what the title must not act on.</summary>
public class VersionReplyFuzzTests
{
    private const int SuiteCases = 4000;

    /// <summary>
    /// The four real keys are mixed with a wrongly cased one, an unknown one and an empty one. An
    /// object may draw the same key twice.
    /// </summary>
    private static readonly string[] Keys = ["message", "build", "jumpUrl", "bundleId", "Message", "x", ""];

    private static readonly string[] Links =
    [
        "https://example.invalid/duskmarrow", "http://127.0.0.1:8080/x", "file:///etc/passwd", "javascript:alert(1)",
        "https://a.invalid/\"; rm -rf ~", "ftp://a.invalid/", "//a.invalid/x", "https://", "", "https://a.invalid/" + new string('a', 3000),
    ];

    private static string Value(Random r, int depth)
    {
        // Beyond depth 2 only the five plain kinds can be drawn, which ends the recursion. Above
        // that, 6 and 7 both fall to the default, so objects come up twice as often as arrays.
        switch (r.Next(depth > 2 ? 5 : 8))
        {
            case 0: return new[] { "1", "0", "-1", "1.0", "1e0", "2147483648", "null", "true", "false" }[r.Next(9)];
            case 1: return "\"" + Escape(Links[r.Next(Links.Length)]) + "\"";
            case 2: return "\"" + Escape(HostileText.Next(r)) + "\"";
            // Not escaped, so the entry with \n puts a raw line break inside the string, which
            // JSON forbids.
            case 3: return "\"" + new[] { "1.0.3", "1.1.0", " 1.1.0", "1.1.0\n", "ShowAppInPurchase", "\u202e1.0" }[r.Next(6)] + "\"";
            case 4: return "\"" + Escape(new string(Enumerable.Range(0, r.Next(0, 60)).Select(_ => (char)r.Next(0, 0xFFFF)).ToArray())) + "\"";
            case 5: return "[" + string.Join(",", Enumerable.Range(0, r.Next(0, 3)).Select(_ => Value(r, depth + 1))) + "]";
            default: return Object(r, depth + 1);
        }
    }

    private static string Object(Random r, int depth) =>
        "{" + string.Join(",", Enumerable.Range(0, r.Next(0, 6)).Select(_ => $"\"{Keys[r.Next(Keys.Length)]}\":{Value(r, depth)}")) + "}";

    private static string Escape(string s)
    {
        var b = new System.Text.StringBuilder();
        foreach (var c in s)
        {
            if (c == '"' || c == '\\') b.Append('\\').Append(c);
            else if (c < ' ' || char.IsSurrogate(c)) b.Append("\\u").Append(((int)c).ToString("x4"));
            else b.Append(c);
        }
        return b.ToString();
    }

    [Fact]
    public void Random_replies_are_read_safely_and_never_throw()
    {
        var random = new Random(FuzzBudget.Seed);
        for (int c = 0; c < FuzzBudget.Cases(SuiteCases); c++)
        {
            var body = random.Next(4) == 0 ? Value(random, 0) : Object(random, 0);
            // The cut may fall anywhere from 0 to the full length, so empty and untouched bodies
            // both occur.
            if (random.Next(6) == 0) body = body[..random.Next(body.Length + 1)];
            if (random.Next(10) == 0) body += HostileText.Next(random);
            try
            {
                var reply = VersionCheck.Read(body);
                // Null means the reply was refused, which is a valid result.
                if (reply == null) continue;
                if (reply.build != null) Assert.True(VersionCheck.IsVersionName(reply.build), $"case {c}: build {reply.build}");
                if (reply.jumpUrl != null) Assert.True(SafeLinkOpener.TryValidate(reply.jumpUrl, out _), $"case {c}: link {reply.jumpUrl}");
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"case {c} (seed {FuzzBudget.Seed}) threw on {LogText.Cut(body)}:\n{e}");
            }
        }
    }
}
