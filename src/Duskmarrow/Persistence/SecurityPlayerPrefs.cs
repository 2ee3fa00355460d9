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
        s.derivedFrom = s.settings;
        return s;
    }

    public static string MakeHash(string original) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(original)));

    public static byte[] Encrypt(byte[] bytes)
    {
        var s = EnsureKeys();
        using var aes = Aes.Create();
        aes.Key = s.keys;
        return aes.EncryptCbc(bytes, s.iv, PaddingMode.PKCS7);
    }

    /// <summary>The inverse of <see cref="Encrypt(byte[])"/>; a wrong length or padding throws <see cref="CryptographicException"/>.</summary>
    public static byte[] Decrypt(byte[] bytes)
    {
        var s = EnsureKeys();
        using var aes = Aes.Create();
        aes.Key = s.keys;
        return aes.DecryptCbc(bytes, s.iv, PaddingMode.PKCS7);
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
        return MakeHash(name + EnsureKeys().saltForKey);
    }

    public static void SetSecurityValue(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.SetString(StoredName(name), Encrypt(value + MakeHash(value)));
    }

    public static string GetSecurityValue(string name)
    {
        var stored = Store.GetString(StoredName(name), "");
        if (stored.Length == 0) return "";
        var plain = Decrypt(stored);
        int hashLen = EnsureKeys().hashLen;
        if (plain.Length < hashLen) return "";
        var value = plain[..^hashLen];
        var check = plain[^hashLen..];
        return string.Equals(MakeHash(value), check, StringComparison.Ordinal) ? value : "";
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
