namespace Duskmarrow;

/// <summary>
/// The secrets the encrypted store derives its keys from. They define the save format: any other values
/// make every existing save unreadable, so the defaults must never change between versions.
/// </summary>
/// <param name="salt">8 bytes as 16 hexadecimal digits.</param>
/// <param name="namePassPhrase">32 lowercase hexadecimal digits; hides the entry names.</param>
/// <param name="cipherPassPhrase">32 lowercase hexadecimal digits; encrypts the values.</param>
public sealed record SecuritySettings(string salt, string namePassPhrase, string cipherPassPhrase)
{
    public static readonly SecuritySettings Default = new(
        "be9722f533a16763",
        "00280a3b3430c11408ba7ea1f46b8025",
        "99f35c5ea2326919ed4a7046990ef46b");

    public byte[] SaltBytes() => Convert.FromHexString(salt);

    /// <summary>What is wrong with the values, entry by entry; empty when they can be used.</summary>
    public IEnumerable<(string entry, string problem)> Problems()
    {
        if (!SettingsText.IsHex(salt, 16, lowercaseOnly: false)) yield return ("salt", "must be 16 hexadecimal digits (8 bytes)");
        if (!SettingsText.IsHex(namePassPhrase, 32, lowercaseOnly: true)) yield return ("namePassPhrase", "must be 32 lowercase hexadecimal digits");
        if (!SettingsText.IsHex(cipherPassPhrase, 32, lowercaseOnly: true)) yield return ("cipherPassPhrase", "must be 32 lowercase hexadecimal digits");
        if (namePassPhrase == cipherPassPhrase) yield return ("cipherPassPhrase", "must differ from namePassPhrase");
    }
}

internal static class SettingsText
{
    public static bool IsHex(string? text, int length, bool lowercaseOnly) =>
        text != null && text.Length == length && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f' || !lowercaseOnly && c is >= 'A' and <= 'F');

    public static bool IsAlphanumeric(string? text, int length) =>
        text != null && text.Length == length && text.All(char.IsAsciiLetterOrDigit);

    public static bool IsWebLink(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
