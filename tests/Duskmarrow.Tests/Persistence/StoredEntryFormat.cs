using System.Security.Cryptography;
using System.Text;

namespace Duskmarrow.Tests.Persistence;

/// <summary>
/// A second, separate reading of how an encrypted entry sits in the plain store, written from the format
/// alone: its own PBKDF2 over HMAC-SHA1, its own hex digests and the block-transform AES interface.
/// </summary>
internal sealed class StoredEntryFormat
{
    public string saltForKey { get; }
    public byte[] key { get; }
    public byte[] iv { get; }

    public StoredEntryFormat(string saltHex, string namePassPhrase, string cipherPassPhrase)
    {
        var salt = Convert.FromHexString(saltHex);
        saltForKey = Convert.ToBase64String(Pbkdf2Sha1(Encoding.UTF8.GetBytes(namePassPhrase), salt, 1000, 16));
        var stream = Pbkdf2Sha1(Encoding.UTF8.GetBytes(cipherPassPhrase), salt, 1000, 48);
        key = stream.Take(32).ToArray();
        iv = stream.Skip(32).ToArray();
    }

    public static StoredEntryFormat Shipped => new(
        SecuritySettings.Default.salt, SecuritySettings.Default.namePassPhrase, SecuritySettings.Default.cipherPassPhrase);

    public static string Md5Hex(string text)
    {
        var sb = new StringBuilder();
        foreach (var b in MD5.HashData(Encoding.UTF8.GetBytes(text))) sb.Append(b.ToString("x2"));
        return sb.ToString();
    }

    public string StoredName(string name) => Md5Hex(name + saltForKey);

    /// <summary>The value text of a stored entry, or null when the checksum does not hold.</summary>
    public string? Decode(string stored)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var decryptor = aes.CreateDecryptor(key, iv);
        var cipher = Convert.FromBase64String(stored);
        var plain = Encoding.UTF8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
        var value = plain[..^32];
        return Md5Hex(value) == plain[^32..] ? value : null;
    }

    /// <summary>Base64 of AES over exactly <paramref name="plain"/>: lets a test store entries the game never would.</summary>
    public string EncryptRaw(string plain)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var encryptor = aes.CreateEncryptor(key, iv);
        var bytes = Encoding.UTF8.GetBytes(plain);
        return Convert.ToBase64String(encryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    /// <summary>RFC 2898 PBKDF2: block i is U1 ^ U2 ^ ... with U1 = HMAC(P, S || INT(i)), Uj = HMAC(P, Uj-1).</summary>
    private static byte[] Pbkdf2Sha1(byte[] password, byte[] salt, int iterations, int length)
    {
        using var hmac = new HMACSHA1(password);
        var output = new List<byte>();
        for (int block = 1; output.Count < length; block++)
        {
            var u = hmac.ComputeHash([.. salt, (byte)(block >> 24), (byte)(block >> 16), (byte)(block >> 8), (byte)block]);
            var t = (byte[])u.Clone();
            for (int j = 1; j < iterations; j++)
            {
                u = hmac.ComputeHash(u);
                for (int k = 0; k < t.Length; k++) t[k] ^= u[k];
            }
            output.AddRange(t);
        }
        return output.Take(length).ToArray();
    }
}
