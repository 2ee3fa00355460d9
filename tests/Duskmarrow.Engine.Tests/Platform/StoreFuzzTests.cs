/*
 * Feeds damaged and random store files to FilePreferenceStore, first straight to TryDecode and
 * then through files on disk. Good builds a valid store, and Mutate either damages it or ignores
 * it and builds a random body under a matching hash. One Random per test supplies the draws in
 * order, so a case can be repeated only by running from the start with the same seed, and an added
 * or removed draw changes the cases after it.
 */
using System.Security.Cryptography;
using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>
/// Seeded random store files: bytes flipped, cut or inserted into a real store, and random bodies under a
/// correct header and hash, so the decoder's JSON handling is reached too. Decoding never throws, and a store
/// opened on such a file always comes up. DUSKMARROW_FUZZ=long runs fifty times as many; DUSKMARROW_FUZZ_SEED picks the seed.
/// </summary>
public class StoreFuzzTests
{
    private const int SuiteCases = 4000;
    private const int OpenedOnDisk = 300;

    /// <summary>
    /// A missing or unreadable seed variable falls back to the fixed number, so ordinary runs
    /// repeat the same cases.
    /// </summary>
    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ_SEED"), out var s) ? s : 20261225;
    private static int Cases(int n) => Environment.GetEnvironmentVariable("DUSKMARROW_FUZZ") == "long" ? n * 50 : n;

    /// <summary>
    /// JSON fragments joined at random. They include half-open objects, a lone surrogate escape, a
    /// number one past the int range and one too large for a double.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "{", "}", "[", "]", ":", ",", "\"strings\"", "\"ints\"", "\"k\"", "\"\\u0000\"", "\"\\ud800\"", "1", "-1", "2147483648",
        "1e400", "1.5", "null", "true", "\"x\"", " ", "\n", "\"strings\":{", "\"ints\":{", "}}", "\"a\":\"b\"", "\"a\":1",
    ];

    /// <summary>
    /// The draw is 0 to 5 and the default takes both 3 and 5, so about a third of the cases are
    /// random bodies.
    /// </summary>
    private static byte[] Mutate(Random r, byte[] good)
    {
        var bytes = good.ToList();
        switch (r.Next(6))
        {
            case 4:
                // The right shape with random names and numbers: the entry loops see every kind of value.
                string Name() => "\"" + new string((char)r.Next(32, 127), r.Next(0, 5)).Replace("\\", "/").Replace("\"", "'") + "\"";
                string Value() => new[] { "1", "-1", "2147483648", "1.5", "\"t\"", "null", "[]", "{}", "1e3" }[r.Next(9)];
                var pairs = (int n) => string.Join(",", Enumerable.Range(0, n).Select(_ => Name() + ":" + Value()));
                var shaped = Encoding.UTF8.GetBytes($"{{\"strings\":{{{pairs(r.Next(0, 4))}}},\"ints\":{{{pairs(r.Next(0, 4))}}}}}");
                // The hash is taken over the body just built, so the header matches and the
                // entries themselves get examined.
                return [.. Encoding.ASCII.GetBytes($"{FilePreferenceStore.Magic} {FilePreferenceStore.FormatVersion} {Convert.ToHexStringLower(SHA256.HashData(shaped))}\n"), .. shaped];
            case 0:
                // Flips 1 to 7 single bits. The same bit can be drawn twice and flip back, so a
                // case may end up undamaged.
                for (int i = r.Next(1, 8); i > 0; i--) bytes[r.Next(bytes.Count)] ^= (byte)(1 << r.Next(8));
                return [.. bytes];
            case 1:
                // The length drawn is below the full count, so at least one byte is lost and the
                // result may be empty.
                return [.. bytes.Take(r.Next(bytes.Count))];
            case 2:
                // Inserts 1 to 39 random bytes before an existing byte, never after the last one.
                bytes.InsertRange(r.Next(bytes.Count), Enumerable.Range(0, r.Next(1, 40)).Select(_ => (byte)r.Next(256)));
                return [.. bytes];
            default:
                // A random body with a header that vouches for it: only the body's own shape can refuse it.
                var body = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, r.Next(1, 60)).Select(_ => Pieces[r.Next(Pieces.Length)])));
                var header = Encoding.ASCII.GetBytes($"{FilePreferenceStore.Magic} {FilePreferenceStore.FormatVersion} {Convert.ToHexStringLower(SHA256.HashData(body))}\n");
                return [.. header, .. body];
        }
    }

    /// <summary>
    /// Holds 1 to 19 entries, ints under even keys and strings under odd ones. Characters stay
    /// below U+D800, so no string contains half a surrogate pair.
    /// </summary>
    private static byte[] Good(Random r) => FilePreferenceStore.Encode(Enumerable.Range(0, r.Next(1, 20))
        .ToDictionary(i => "k" + i, i => i % 2 == 0 ? (object)r.Next() : new string((char)r.Next(32, 0xD7FF), r.Next(0, 30))));

    [Fact]
    public void Random_store_bytes_decode_or_are_refused_and_never_throw()
    {
        var random = new Random(Seed);
        int accepted = 0;
        for (int c = 0; c < Cases(SuiteCases); c++)
        {
            var bytes = Mutate(random, Good(random));
            try
            {
                // A refusal must carry a reason. The assertion's own exception passes the catch
                // filter below, so it is not reported as a decoder crash.
                if (FilePreferenceStore.TryDecode(bytes, out _, out var problem)) accepted++;
                else Assert.False(string.IsNullOrEmpty(problem), $"case {c}: refused without a reason");
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                // The bytes go into the message so the failing input can be replayed alone,
                // without running the cases before it.
                Assert.Fail($"case {c} (seed {Seed}) threw on {Convert.ToBase64String(bytes)}:\n{e}");
            }
        }
        Assert.True(accepted > 0, "no case reached a readable store: the fuzzer tests nothing past the checks");
    }

    [Fact]
    public void A_store_opened_on_random_main_and_backup_files_always_comes_up()
    {
        var random = new Random(Seed + 1);
        using var dir = new TempFolder();
        var path = dir.File("prefs.dat");
        for (int c = 0; c < Cases(OpenedOnDisk); c++)
        {
            // Clears what the last case left, so a good backup from an earlier save cannot rescue
            // this one.
            foreach (var f in Directory.GetFiles(dir.path)) File.Delete(f);
            File.WriteAllBytes(path, Mutate(random, Good(random)));
            // The backup is present in about half the cases and the leftover temporary file in
            // about a third, so the mixes of files vary.
            if (random.Next(2) == 0) File.WriteAllBytes(AtomicFile.BackupPath(path), Mutate(random, Good(random)));
            if (random.Next(3) == 0) File.WriteAllBytes(path + AtomicFile.TempMarker + "fuzz", Mutate(random, Good(random)));
            var store = new FilePreferenceStore(path, new ListLog());
            // Coming up is not enough: the store must also save over the wreckage, and a second
            // store must read back this case's own number.
            store.SetInt("after", c);
            store.Save();
            Assert.Equal(c, new FilePreferenceStore(path, new ListLog()).GetInt("after"));
        }
    }
}
