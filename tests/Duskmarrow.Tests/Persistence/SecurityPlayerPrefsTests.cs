/*
 * Checks the encrypted preference wrapper against a second reader of the same format, so a mistake
 * shared by the wrapper's own writing and reading still shows. The constructor points the static
 * SecurityPlayerPrefs at an in-memory store with the default secrets, and Dispose resets it,
 * because static state would otherwise carry over into the next test. Tests either write through
 * the wrapper and inspect _plain with Format, or plant text in _plain and read it through the
 * wrapper. An entry sits under a hash of its name, and its text is the value plus a 32-character
 * checksum, encrypted and put into Base64.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

public class SecurityPlayerPrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty store.
    /// </summary>
    private readonly MemoryPreferenceStore _plain = new();
    /// <summary>
    /// Shipped derives its keys afresh on each access, thousands of HMAC rounds, so the result is
    /// kept once for the whole class.
    /// </summary>
    private static readonly StoredEntryFormat Format = StoredEntryFormat.Shipped;

    public SecurityPlayerPrefsTests() => SecurityPlayerPrefs.Configure(_plain, SecuritySettings.Default);

    public void Dispose() => SecurityPlayerPrefs.Reset();

    /// <summary>
    /// The fallback is not valid Base64, so decoding an entry that was never written throws instead
    /// of passing for a value.
    /// </summary>
    private string StoredText(string name) => _plain.GetString(Format.StoredName(name), "<absent>");

    [Fact]
    public void Saves_keep_the_exact_stored_form_of_every_earlier_version()
    {
        // Worked out once by a separate implementation of the format; a change here orphans every save.
        SecurityPlayerPrefs.SetLong("PlayerGold", 11000);
        SecurityPlayerPrefs.SetFloat("Player_HP", 87.5f);
        // Comparing the whole snapshot also proves that nothing besides the two entries was
        // written. The literals do not come from Format, so this holds even if the wrapper and the
        // test's reader drift together.
        Assert.Equal(new Dictionary<string, object>
        {
            ["fe24de77f9164216c03e3ff6974fa41a"] = "zT1gCZMmYMTclzpE3n6f9k+O2FYkZop4p3RVLLlmQCFLMO/oyl2FssgU2gv1GHpl",
            ["79abbe2cebbf32bdff1fbac19fa74fa2"] = "LQTMtV8nwGKBjELDxW9oNA+a5khZqYkpg4EQvCj3A+TPmZkwd+zoF1Ix1FfXvsLK",
        }, _plain.Snapshot());
        // Pins the test's own key derivation too, since the other tests trust Format for names and
        // contents.
        Assert.Equal("mINtGUopcq5CDWCq1bKDdw==", Format.saltForKey);
    }

    /// <summary>
    /// The 16-byte value covers a block boundary: with its 32 checksum characters it makes 48
    /// bytes, so PKCS7 adds a full block of padding and the cipher is 64 bytes long. The Chinese
    /// text makes the byte count differ from the character count.
    /// </summary>
    [Theory]
    [InlineData("Inven_stats", "0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0")]
    [InlineData("ShowAppInPurchase", "YES")]
    [InlineData("language", "繁體中文 ✓")]
    [InlineData("exactly 16 bytes", "0123456789abcdef")]
    [InlineData("a", "x")]
    public void Every_written_entry_decodes_with_an_independent_reading_of_the_format(string name, string value)
    {
        SecurityPlayerPrefs.SetString(name, value);
        var (storedName, storedText) = Assert.Single(_plain.Snapshot());
        Assert.Equal(Format.StoredName(name), storedName);
        Assert.Matches("^[0-9a-f]{32}$", storedName);
        // Decode gives null when the checksum fails, so this equality covers the checksum as well
        // as the value.
        Assert.Equal(value, Format.Decode((string)storedText));
        Assert.Equal(value, SecurityPlayerPrefs.GetString(name, "default"));
    }

    /// <summary>
    /// Each row holds the write, the name, the exact text expected in the store, the read and the
    /// value read back. The reads pass 7 as default, which no row expects, so falling back to the
    /// default fails, even for a stored 0. Expected values are boxed and must have the getter's own
    /// type, hence -11000L for GetLong.
    /// </summary>
    public static TheoryData<Action, string, string, Func<object>, object> Numbers => new()
    {
        { () => SecurityPlayerPrefs.SetInt("n", 0), "n", "0", () => SecurityPlayerPrefs.GetInt("n", 7), 0 },
        { () => SecurityPlayerPrefs.SetInt("n", -5), "n", "-5", () => SecurityPlayerPrefs.GetInt("n", 7), -5 },
        { () => SecurityPlayerPrefs.SetInt("n", int.MinValue), "n", "-2147483648", () => SecurityPlayerPrefs.GetInt("n", 7), int.MinValue },
        { () => SecurityPlayerPrefs.SetLong("n", long.MaxValue), "n", "9223372036854775807", () => SecurityPlayerPrefs.GetLong("n", 7), long.MaxValue },
        { () => SecurityPlayerPrefs.SetLong("n", -11000), "n", "-11000", () => SecurityPlayerPrefs.GetLong("n", 7), -11000L },
        { () => SecurityPlayerPrefs.SetFloat("n", 120f), "n", "120", () => SecurityPlayerPrefs.GetFloat("n", 7), 120f },
        { () => SecurityPlayerPrefs.SetFloat("n", 87.5f), "n", "87.5", () => SecurityPlayerPrefs.GetFloat("n", 7), 87.5f },
        { () => SecurityPlayerPrefs.SetFloat("n", 0.1f), "n", "0.1", () => SecurityPlayerPrefs.GetFloat("n", 7), 0.1f },
        { () => SecurityPlayerPrefs.SetFloat("n", -0.25f), "n", "-0.25", () => SecurityPlayerPrefs.GetFloat("n", 7), -0.25f },
        // Seven significant digits: a third loses its last digits on the way through the store.
        { () => SecurityPlayerPrefs.SetFloat("n", 1f / 3f), "n", "0.3333333", () => SecurityPlayerPrefs.GetFloat("n", 7), 0.3333333f },
        { () => SecurityPlayerPrefs.SetFloat("n", 100050f), "n", "100050", () => SecurityPlayerPrefs.GetFloat("n", 7), 100050f },
        { () => SecurityPlayerPrefs.SetFloat("n", 123456789f), "n", "1.234568E+08", () => SecurityPlayerPrefs.GetFloat("n", 7), 123456800f },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_are_stored_as_invariant_decimal_text_and_read_back(Action write, string name, string text, Func<object> read, object expected)
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        // A comma-decimal culture must not leak into the save.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            write();
            Assert.Equal(text, Format.Decode(StoredText(name)));
            Assert.Equal(expected, read());
        }
        finally
        {
            // The thread goes back to a pool, so the culture must be restored even when an
            // assertion fails, or later tests would run under de-DE.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Text_that_is_not_a_number_reads_as_text_and_as_the_default_number()
    {
        SecurityPlayerPrefs.SetString("Day", "tomorrow");
        Assert.Equal("tomorrow", SecurityPlayerPrefs.GetString("Day", "0"));
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("Day", -1));
        Assert.Equal(-1L, SecurityPlayerPrefs.GetLong("Day", -1));
        Assert.Equal(-1f, SecurityPlayerPrefs.GetFloat("Day", -1));

        // 64-bit text is not a 32-bit number either ("MaxGold" is read this way).
        SecurityPlayerPrefs.SetLong("MaxGold", 3_000_000_000);
        // 3,000,000,000 is above int.MaxValue (2,147,483,647). The read must give the default 0,
        // not the wrapped value -1,294,967,296.
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("MaxGold", 0));
    }

    /// <summary>
    /// The empty value really is stored, as a checksum with nothing before it, and decodes to "".
    /// The getter cannot tell it from a missing entry, because GetSecurityValue reports missing as
    /// "" too, so the caller's default comes back.
    /// </summary>
    [Fact]
    public void An_empty_value_reads_like_a_missing_one()
    {
        SecurityPlayerPrefs.SetString("ShowAppInPurchase", "");
        Assert.Equal("", Format.Decode(StoredText("ShowAppInPurchase")));
        Assert.Equal("0", SecurityPlayerPrefs.GetString("ShowAppInPurchase", "0"));
        Assert.Equal("0", SecurityPlayerPrefs.GetString("never written", "0"));
        Assert.Equal(4, SecurityPlayerPrefs.GetInt("never written", 4));
    }

    /// <summary>
    /// Each row turns the good stored text for 11000 into a bad one. That text is 5 value
    /// characters plus 32 checksum characters, padded to 48 bytes, or 64 Base64 characters. The
    /// rows break different layers in turn: the Base64 form, the block length, the minimum length
    /// of 32 after decrypting, and the checksum with its lower-case spelling.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Tamperings => new()
    {
        { "first character changed", s => Swap(s, 0) },
        { "a middle character changed", s => Swap(s, s.Length / 2) },
        { "last cipher character changed", s => Swap(s, s.Length - 3) },
        { "not Base64", s => "*" + s[1..] },
        { "one block cut off", s => Convert.ToBase64String(Convert.FromBase64String(s)[..^16]) },
        { "not a whole block", s => Convert.ToBase64String(Convert.FromBase64String(s)[..^3]) },
        { "a stray Base64 padding character", s => s + "=" },
        { "plain text", _ => "11000" },
        { "too short after decrypting", _ => Format.EncryptRaw("11000") },
        { "checksum of another value", _ => Format.EncryptRaw("99999" + StoredEntryFormat.Md5Hex("11000")) },
        { "checksum in capitals", _ => Format.EncryptRaw("11000" + StoredEntryFormat.Md5Hex("11000").ToUpperInvariant()) },
    };

    /// <summary>
    /// Puts B where an A stands and A anywhere else, so the result always differs from the input
    /// and stays within the Base64 alphabet.
    /// </summary>
    private static string Swap(string s, int i) => s[..i] + (s[i] == 'A' ? 'B' : 'A') + s[(i + 1)..];

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_or_foreign_entry_reads_as_missing(string how, Func<string, string> tamper)
    {
        SecurityPlayerPrefs.SetLong("PlayerGold", 11000);
        var storedName = Format.StoredName("PlayerGold");
        // Written straight to the plain store, so the wrapper gets no notice of the change and
        // must find it when reading.
        _plain.SetString(storedName, tamper(_plain.GetString(storedName)));

        // Assert.True is used for its message, which names the failing row.
        Assert.True(SecurityPlayerPrefs.GetSecurityValue("PlayerGold") == "", how);
        Assert.Equal(42L, SecurityPlayerPrefs.GetLong("PlayerGold", 42));
        Assert.Equal("dflt", SecurityPlayerPrefs.GetString("PlayerGold", "dflt"));
    }

    /// <summary>
    /// Control for the tampering rows that use EncryptRaw: the same construction with the right
    /// checksum is accepted, so those rows are refused for their content and not for how they were
    /// made.
    /// </summary>
    [Fact]
    public void An_untouched_self_made_entry_is_accepted_which_shows_the_tampering_cases_are_fair()
    {
        _plain.SetString(Format.StoredName("PlayerGold"), Format.EncryptRaw("11000" + StoredEntryFormat.Md5Hex("11000")));
        Assert.Equal(11000L, SecurityPlayerPrefs.GetLong("PlayerGold", 42));
    }

    [Fact]
    public void The_same_value_always_gives_the_same_stored_text_and_names_do_not_collide()
    {
        SecurityPlayerPrefs.SetInt("Zombie_stats0", 5);
        var first = StoredText("Zombie_stats0");
        SecurityPlayerPrefs.SetInt("Zombie_stats0", 6);
        SecurityPlayerPrefs.SetInt("Zombie_stats0", 5);
        Assert.Equal(first, StoredText("Zombie_stats0"));

        SecurityPlayerPrefs.SetInt("Zombie_stats1", 5);
        Assert.NotEqual(Format.StoredName("Zombie_stats0"), Format.StoredName("Zombie_stats1"));
        // The name has no part in the encrypted text: 5 under another name gives the same text,
        // and only the stored name tells the two entries apart.
        Assert.Equal(first, StoredText("Zombie_stats1"));
        Assert.Equal(2, _plain.Count);
    }

    [Fact]
    public void What_was_written_or_read_before_never_hides_the_plain_store_changing_under_it()
    {
        SecurityPlayerPrefs.SetInt("Day", 3);
        Assert.Equal(3, SecurityPlayerPrefs.GetInt("Day", -1));
        var written = StoredText("Day");

        // Another valid entry put in its place is read, not the value remembered for the name.
        _plain.SetString(Format.StoredName("Day"), Format.EncryptRaw("7" + StoredEntryFormat.Md5Hex("7")));
        Assert.Equal(7, SecurityPlayerPrefs.GetInt("Day", -1));

        // Writing the first value again puts its text back, and a cleared store reads as missing.
        SecurityPlayerPrefs.SetInt("Day", 3);
        Assert.Equal(written, StoredText("Day"));
        Assert.Equal(3, SecurityPlayerPrefs.GetInt("Day", -1));
        // Clears the store behind the wrapper's back. The write of 3 that follows must reach the
        // store although 3 was also the last value written for this name.
        _plain.DeleteAll();
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("Day", -1));
        SecurityPlayerPrefs.SetInt("Day", 3);
        Assert.Equal(written, StoredText("Day"));
    }

    [Fact]
    public void DeleteKey_removes_one_entry_and_DeleteAll_also_clears_the_plain_flags()
    {
        SecurityPlayerPrefs.SetInt("Day", 3);
        SecurityPlayerPrefs.SetInt("Player_level", 4);
        _plain.SetInt("daily", 2);
        _plain.SetInt("unlock", 1);
        _plain.SetInt("adcode", 1);
        _plain.SetString("language", "English");

        SecurityPlayerPrefs.DeleteKey("Day");
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("Day", 0));
        Assert.Equal(4, SecurityPlayerPrefs.GetInt("Player_level", 0));
        // Two encrypted and four plain entries were written, and one was deleted, which leaves
        // five.
        Assert.Equal(5, _plain.Count);

        SecurityPlayerPrefs.DeleteAll();
        Assert.Equal(0, _plain.Count);
        Assert.False(_plain.HasKey("unlock"));
    }

    [Fact]
    public void Save_flushes_the_plain_store()
    {
        SecurityPlayerPrefs.SetInt("Day", 3);
        // Setting a value changes the store in memory; nothing is flushed until Save is called.
        Assert.Equal(0, _plain.saveCount);
        SecurityPlayerPrefs.Save();
        Assert.Equal(1, _plain.writeCount);
        Assert.Contains(Format.StoredName("Day"), _plain.saved.Keys);
    }

    [Fact]
    public void Other_secrets_cannot_read_the_entries_and_the_shipped_ones_read_them_again()
    {
        SecurityPlayerPrefs.SetInt("Day", 12);
        var other = new SecuritySettings("0011223344556677", new string('a', 32), new string('b', 32));
        SecurityPlayerPrefs.Configure(_plain, other);
        // The stored name depends on the secrets as well, so under the other ones "Day" leads to a
        // different entry and reads as missing.
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("Day", -1));
        SecurityPlayerPrefs.SetInt("Day", 13);
        var otherFormat = new StoredEntryFormat(other.salt, other.namePassPhrase, other.cipherPassPhrase);
        Assert.Equal("13", otherFormat.Decode(_plain.GetString(otherFormat.StoredName("Day"))));

        SecurityPlayerPrefs.Configure(_plain, SecuritySettings.Default);
        // The 13 went under another stored name, so it did not overwrite the 12. Both entries
        // share one store.
        Assert.Equal(12, SecurityPlayerPrefs.GetInt("Day", -1));
    }
}
