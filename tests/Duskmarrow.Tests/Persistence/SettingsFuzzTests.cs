/*
 * Writes random, often broken settings.json files into a temporary folder and loads each one as
 * the player's settings. Json builds the text recursively from hostile strings, odd literals, hex
 * strings, arrays and objects with known keys. Every load must return without throwing and leave
 * security settings that report no problems.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

/// <summary>A player's settings.json as a random edit leaves it: the game reads it or ignores it with a line, never throws.</summary>
public class SettingsFuzzTests
{
    private const int SuiteCases = 1500;

    private static readonly string[] Keys =
        ["security", "salt", "namePassPhrase", "cipherPassPhrase", "timeHost", "adAppKey", "analyticsKey", "links", "x"];

    private static string Json(Random r, int depth)
    {
        // Below depth 2 only the three leaf cases can be drawn, which ends the recursion. Above
        // that, objects are twice as likely as arrays.
        switch (r.Next(depth > 2 ? 3 : 6))
        {
            case 0: return "\"" + HostileText.Next(r).Replace("\\", "/").Replace("\"", "'").Replace("\u0000", "") + "\"";
            case 1: return new[] { "1", "-1", "1e999", "null", "true", "0.5", "\"00280a3b3430c11408ba7ea1f46b8025\"", "\"be9722f533a16763\"" }[r.Next(8)];
            case 2: return "\"" + Convert.ToHexStringLower(BitConverter.GetBytes(r.NextInt64())) + Convert.ToHexStringLower(BitConverter.GetBytes(r.NextInt64())) + "\"";
            case 3: return "[" + string.Join(",", Enumerable.Range(0, r.Next(0, 3)).Select(_ => Json(r, depth + 1))) + "]";
            default:
                // Keys are drawn independently, so an object of up to four members can repeat a
                // key.
                return "{" + string.Join(",", Enumerable.Range(0, r.Next(0, 5)).Select(_ => $"\"{Keys[r.Next(Keys.Length)]}\":{Json(r, depth + 1)}")) + "}";
        }
    }

    [Fact]
    public void Random_player_settings_are_read_or_ignored_and_never_throw()
    {
        // One generator runs through all cases, so repeating case c means starting from the same
        // seed and running the cases before it too.
        var random = new Random(FuzzBudget.Seed);
        var dir = Path.Combine(Path.GetTempPath(), "duskmarrow-settings-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            for (int c = 0; c < FuzzBudget.Cases(SuiteCases); c++)
            {
                var text = Json(random, 0);
                // A few of them cut short or with noise, as a crash in an editor leaves them.
                if (random.Next(5) == 0) text = text[..random.Next(text.Length + 1)];
                if (random.Next(8) == 0) text += HostileText.Next(random);
                File.WriteAllText(Path.Combine(dir, GameSettings.FileName), text);
                try
                {
                    var s = GameSettings.Load(GamePaths.ContentDir, dir, new MemoryLog());
                    Assert.Empty(s.security.Problems());
                }
                catch (Exception e) when (e is not Xunit.Sdk.XunitException)
                {
                    // Failed assertions pass the filter untouched; any other exception becomes a
                    // failure that names the case, the seed and the text.
                    Assert.Fail($"case {c} (seed {FuzzBudget.Seed}) threw on {LogText.Cut(text)}:\n{e}");
                }
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
