using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// Named text values kept in the plain preference store in a form a player cannot read or edit: the name is
/// replaced by a salted MD5, the value carries its own MD5 and is AES-encrypted. A value whose check does not
/// match reads as missing, so a tampered or damaged entry falls back to the caller's default.
/// </summary>
public static class SecurityPlayerPrefs
{
    /// <summary>The store and the keys derived from the secrets, one set per boot.</summary>
    public sealed class State
    {
        internal int keySize;
        internal int blockSize;
        internal int hashLen;
        internal string saltForKey = "";
        internal byte[] keys = [];
        internal byte[] iv = [];
        internal SecuritySettings settings = SecuritySettings.Default;
        internal SecuritySettings? derivedFrom;
        internal IPreferenceStore? store;
        // One cipher for the set's key, and the stored names and values last seen, so a clock tick that
        // writes the same records again costs no new cipher, hash or string.
        internal Aes? aes;
        internal readonly Dictionary<string, string> storedNames = new(StringComparer.Ordinal);
        internal readonly Dictionary<string, (string value, string stored)> lastWritten = new(StringComparer.Ordinal);
        internal readonly Dictionary<string, (string stored, string value)> lastRead = new(StringComparer.Ordinal);
        internal byte[] plainBuffer = [];
        internal byte[] cipherBuffer = [];
    }

    // Code outside every game (a tool, a test of the format) keeps its own set per thread.
    [ThreadStatic] private static State? _standalone;

    private static State S => GameContext.Running?.prefs ?? (_standalone ??= new State());

    private const int Iterations = 1000;

    /// <summary>Chooses the plain store and the secrets; the keys are derived again only when the secrets change.</summary>
    public static void Configure(IPreferenceStore store, SecuritySettings settings)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(settings);
        S.store = store;
        S.settings = settings;
    }

    /// <summary>Forgets the store and the derived keys: the next use starts from the host's store and the default secrets.</summary>
    public static void Reset()
    {
        S.store = null;
        S.settings = SecuritySettings.Default;
        S.derivedFrom = null;
    }

    private static IPreferenceStore Store =>
        S.store ?? EngineHost.current?.platform.prefs
        ?? throw new InvalidOperationException("SecurityPlayerPrefs has no store: call Configure or run inside a host");

    /// <summary>Builds the keys of the current set on first use, and again after the secrets changed.</summary>
    private static State EnsureKeys()
    {
        var s = S;
        if (s.derivedFrom == s.settings) return s;
        s.keySize = 256;
        s.blockSize = 128;
        s.hashLen = 32;
        var salt = s.settings.SaltBytes();
        s.saltForKey = Convert.ToBase64String(Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(s.settings.namePassPhrase), salt, Iterations, HashAlgorithmName.SHA1, s.blockSize / 8));
        // One continuous output: the key is its first 32 bytes and the IV the 16 after them.
        var both = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(s.settings.cipherPassPhrase), salt, Iterations, HashAlgorithmName.SHA1, s.keySize / 8 + s.blockSize / 8);
        s.keys = both[..(s.keySize / 8)];
        s.iv = both[(s.keySize / 8)..];
        s.aes?.Dispose();
        s.aes = Aes.Create();
        s.aes.Key = s.keys;
        s.storedNames.Clear();
        s.lastWritten.Clear();
        s.lastRead.Clear();
        s.derivedFrom = s.settings;
        return s;
    }

    public static string MakeHash(string original) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(original)));

    public static byte[] Encrypt(byte[] bytes)
    {
        var s = EnsureKeys();
        return s.aes!.EncryptCbc(bytes, s.iv, PaddingMode.PKCS7);
    }

    /// <summary>The inverse of <see cref="Encrypt(byte[])"/>; a wrong length or padding throws <see cref="CryptographicException"/>.</summary>
    public static byte[] Decrypt(byte[] bytes)
    {
        var s = EnsureKeys();
        return s.aes!.DecryptCbc(bytes, s.iv, PaddingMode.PKCS7);
    }

    public static string Encrypt(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    /// <summary>The plain text of a stored value; "" when it is not Base64 or does not decrypt.</summary>
    public static string Decrypt(string text)
    {
        try
        {
            return Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(text)));
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return "";
        }
    }

    private static string StoredName(string name)
    {
        var s = EnsureKeys();
        if (s.storedNames.TryGetValue(name, out var stored)) return stored;
        stored = MakeHash(name + s.saltForKey);
        s.storedNames[name] = stored;
        return stored;
    }

    public static void SetSecurityValue(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var s = EnsureKeys();
        var key = StoredName(name);
        // The IV is the set's own, so the same value always encrypts to the same text: a record written again
        // unchanged (every clock tick) reuses the text it gave last time instead of encrypting anew.
        if (s.lastWritten.TryGetValue(key, out var last) && string.Equals(last.value, value, StringComparison.Ordinal))
        {
            Store.SetString(key, last.stored);
            return;
        }
        var stored = EncryptChecked(s, value);
        Store.SetString(key, stored);
        s.lastWritten[key] = (value, stored);
    }

    /// <summary>Encrypt(value + MakeHash(value)), built in the set's own buffers: only the stored text is new.</summary>
    private static string EncryptChecked(State s, string value)
    {
        const int md5Bytes = 16;
        int valueBytes = Encoding.UTF8.GetByteCount(value);
        int plainLength = valueBytes + s.hashLen;
        if (s.plainBuffer.Length < plainLength) s.plainBuffer = new byte[Math.Max(plainLength, s.plainBuffer.Length * 2)];
        var plain = s.plainBuffer.AsSpan(0, plainLength);
        Encoding.UTF8.GetBytes(value, plain);
        Span<byte> hash = stackalloc byte[md5Bytes];
        MD5.HashData(plain[..valueBytes], hash);
        // The check is lowercase hex, ASCII, so its UTF-8 bytes are its characters.
        var hex = plain[valueBytes..];
        for (int i = 0; i < md5Bytes; i++)
        {
            hex[2 * i] = (byte)HexDigits[hash[i] >> 4];
            hex[2 * i + 1] = (byte)HexDigits[hash[i] & 0xF];
        }
        int cipherLength = s.aes!.GetCiphertextLengthCbc(plainLength, PaddingMode.PKCS7);
        if (s.cipherBuffer.Length < cipherLength) s.cipherBuffer = new byte[Math.Max(cipherLength, s.cipherBuffer.Length * 2)];
        int written = s.aes.EncryptCbc(plain, s.iv, s.cipherBuffer, PaddingMode.PKCS7);
        return Convert.ToBase64String(s.cipherBuffer.AsSpan(0, written));
    }

    private const string HexDigits = "0123456789abcdef";

    public static string GetSecurityValue(string name)
    {
        var s = EnsureKeys();
        var key = StoredName(name);
        var stored = Store.GetString(key, "");
        if (stored.Length == 0) return "";
        // A value read (or written) before is known by its stored text, which the same keys always decrypt the same.
        if (s.lastRead.TryGetValue(key, out var read) && string.Equals(read.stored, stored, StringComparison.Ordinal)) return read.value;
        if (s.lastWritten.TryGetValue(key, out var wrote) && string.Equals(wrote.stored, stored, StringComparison.Ordinal)) return wrote.value;
        var plain = Decrypt(stored);
        int hashLen = s.hashLen;
        if (plain.Length < hashLen) return "";
        var value = plain[..^hashLen];
        var check = plain[^hashLen..];
        if (!string.Equals(MakeHash(value), check, StringComparison.Ordinal)) return "";
        s.lastRead[key] = (stored, value);
        return value;
    }

    /// <summary>True when a stored value decrypts with the current keys and carries its own check.</summary>
    internal static bool IsReadableValue(string stored)
    {
        var plain = Decrypt(stored);
        int hashLen = EnsureKeys().hashLen;
        return plain.Length >= hashLen && string.Equals(MakeHash(plain[..^hashLen]), plain[^hashLen..], StringComparison.Ordinal);
    }

    public static void SetString(string name, string value) => SetSecurityValue(name, value);

    public static void SetInt(string name, int value) => SetSecurityValue(name, value.ToString(CultureInfo.InvariantCulture));

    public static void SetLong(string name, long value) => SetSecurityValue(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>At most 7 significant digits, so 87.5f is "87.5" and 0.1f is "0.1" as saves have always held them.</summary>
    public static void SetFloat(string name, float value) => SetSecurityValue(name, FloatText(value));

    internal static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string GetString(string name, string defaultValue)
    {
        var value = GetSecurityValue(name);
        return value.Length == 0 ? defaultValue : value;
    }

    public static int GetInt(string name, int defaultValue) =>
        int.TryParse(GetSecurityValue(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static long GetLong(string name, long defaultValue) =>
        long.TryParse(GetSecurityValue(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static float GetFloat(string name, float defaultValue) =>
        float.TryParse(GetSecurityValue(name), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static void DeleteKey(string name) => Store.DeleteKey(StoredName(name));

    /// <summary>Clears the whole plain store, the plain flags of the other records included: a new game.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Writes the store: inside a frame once, when the frame ends, however many changes it made (a clock
    /// tick saves several records); outside a frame at once.
    /// </summary>
    public static void Save()
    {
        if (EngineHost.current is { inFrame: true } host) host.SaveAtFrameEnd(Store);
        else Store.Save();
    }
}
