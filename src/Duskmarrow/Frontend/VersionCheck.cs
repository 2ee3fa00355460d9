using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>What the version server said, reduced to what the title may act on.</summary>
public sealed record VersionReply(string? build, string? jumpUrl, bool showPurchases);

/// <summary>
/// The title's question to the version server and the reading of its answer. The answer comes from
/// outside, so it is read defensively: anything that is not a JSON object with "message" the number 1
/// is no answer at all, a build that is no version name says nothing about the version, and a link
/// that is not an absolute http or https address is dropped.
/// </summary>
public static class VersionCheck
{
    /// <summary>The request body, word for word what the server expects (single quotes included).</summary>
    public const string Body = "{'appname':'duskmarrow', 'channel':'offical','platform':'android','language':'chinese'}";
    public const int TimeoutMilliseconds = 800;
    public static readonly TimeSpan Timeout = TimeSpan.FromMilliseconds(TimeoutMilliseconds);
    /// <summary>The encrypted entry that switches the in-app purchase buttons on, and the bundle id that asks for it.</summary>
    public const string PurchaseSwitch = "ShowAppInPurchase";
    public const string PurchaseOn = "YES", PurchaseOff = "NO";
    /// <summary>The longest build name taken as a version; anything longer is no version name.</summary>
    public const int MaxBuildLength = 32;

    public static IReadOnlyDictionary<string, string> Headers() => new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json",
        ["Content-Length"] = Encoding.UTF8.GetByteCount(Body).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The version name of the running game, from its assembly (major.minor.patch).</summary>
    public static string InstalledVersion() =>
        typeof(VersionCheck).Assembly.GetName().Version is { } v ? v.ToString(3) : "0.0.0";

    /// <summary>The reply of a finished request; null when it failed or is not a valid answer.</summary>
    public static VersionReply? Read(HttpResult result) => result.ok ? Read(result.body) : null;

    /// <summary>The reply in <paramref name="body"/>; null unless it is a JSON object whose "message" is the number 1.</summary>
    public static VersionReply? Read(string body)
    {
        if (!JsonText.TryParseObject(body, out var o)) return null;
        if (!o.TryGetProperty("message", out var m) || m.ValueKind != JsonValueKind.Number || !m.TryGetInt32(out var message) || message != 1)
            return null;
        var build = StringMember(o, "build");
        if (build != null && !IsVersionName(build)) build = null;
        var link = StringMember(o, "jumpUrl");
        if (link != null && !SafeLinkOpener.TryValidate(link, out _)) link = null;
        return new VersionReply(build, link, StringMember(o, "bundleId") == PurchaseSwitch);
    }

    /// <summary>Short, printable and on one line: something a label can show as it stands.</summary>
    public static bool IsVersionName(string text) =>
        text.Length is > 0 and <= MaxBuildLength && text.All(c => !char.IsControl(c) && !char.IsSurrogate(c)) && text.Trim() == text;

    private static string? StringMember(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
