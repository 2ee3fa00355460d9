using System.Text.Json;
using System.Text.Json.Serialization;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The handful of values that are neither tables nor scene data: the store's secrets, the service addresses,
/// the ad and analytics keys and the links. Shipped in content/settings.json; a player's own settings.json in
/// the data folder overrides any of them. Absent values take the compiled-in defaults, which equal the shipped file.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";
    public const string TimePath = "/cgi-bin/cgi_svrtime";
    public const string CrossPromotionPath = "/Cross/CrossPromotion";
    public const int AdBlockCount = 9;

    public SecuritySettings security { get; init; } = SecuritySettings.Default;
    /// <summary>Scheme, host and port of the network-time service.</summary>
    public string timeHost { get; init; } = "http://127.0.0.1:8080";
    /// <summary>Scheme, host and port of the cross-promotion and version server.</summary>
    public string crossPromotionHost { get; init; } = "http://127.0.0.1:8080";
    /// <summary>The video-ad SDK's application key: 20 letters and digits.</summary>
    public string adAppKey { get; init; } = "l2jVhob8MpScNB6TeQ4D";
    /// <summary>The nine rewarded block ids (19 letters and digits each); slots 0, 5, 6 and 8 share one placement.</summary>
    public IReadOnlyList<string> adBlockIds { get; init; } =
    [
        "CeMYndz6fcx0VTjGZlr", "YMz9rK052cy9h8QPgfe", "2A6fCkUqo0qX5BzsvcZ", "ZTQtmtjijCMBaW88ems", "DysKAvqRCkp0wX7jwgC",
        "CeMYndz6fcx0VTjGZlr", "CeMYndz6fcx0VTjGZlr", "g2ucUvpgkioVGda9lZp", "CeMYndz6fcx0VTjGZlr",
    ];
    public string interstitialBlockId { get; init; } = "YuKZyvcVKPopedGFnP9";
    /// <summary>The analytics application key: 24 hexadecimal digits.</summary>
    public string analyticsKey { get; init; } = "2addf00b6ce28d628f0388b5";
    /// <summary>Where the rate prompt sends the player.</summary>
    public string storePageLink { get; init; } = "https://duskmarrow.example/store";
    /// <summary>The game's web page: the update dialog's download link until the server names another.</summary>
    public string webPageLink { get; init; } = "https://duskmarrow.example/";
    /// <summary>The store page of the game the title screen promotes.</summary>
    public string promotedGameStoreLink { get; init; } = "https://duskmarrow.example/more";

    public string timeUrl => timeHost.TrimEnd('/') + TimePath;
    public string crossPromotionUrl => crossPromotionHost.TrimEnd('/') + CrossPromotionPath;

    public static readonly GameSettings Defaults = new();

    // Value equality, the block-id list compared by content, so settings read from equal files are equal.
    public bool Equals(GameSettings? other) =>
        other is not null && security == other.security && timeHost == other.timeHost
        && crossPromotionHost == other.crossPromotionHost && adAppKey == other.adAppKey
        && adBlockIds.SequenceEqual(other.adBlockIds) && interstitialBlockId == other.interstitialBlockId
        && analyticsKey == other.analyticsKey && storePageLink == other.storePageLink
        && webPageLink == other.webPageLink && promotedGameStoreLink == other.promotedGameStoreLink;

    public override int GetHashCode() => HashCode.Combine(security, timeHost, adAppKey, analyticsKey);

    /// <summary>
    /// Shipped settings overlaid with the player's. Broken shipped settings are our fault and throw a
    /// <see cref="ContentException"/> naming the entry; a broken player file is ignored with a log line.
    /// </summary>
    public static GameSettings Load(string contentDir, string? dataDir, ILog log)
    {
        var shown = ContentJson.Display(contentDir, FileName);
        var settings = Defaults;
        var shipped = Path.Combine(contentDir, FileName);
        if (File.Exists(shipped))
        {
            settings = Overlay(settings, ReadFile(shipped, out var fault), out var problem);
            if (fault != null) throw new ContentException(shown, fault.Value.entry, fault.Value.problem);
            if (problem != null) throw new ContentException(shown, problem.Value.entry, problem.Value.problem);
        }
        else log.Line($"[Settings] {shown} is missing; using the built-in settings");

        if (dataDir == null) return settings;
        var own = Path.Combine(dataDir, FileName);
        if (!File.Exists(own)) return settings;
        var file = ReadFile(own, out var ownFault);
        if (ownFault != null)
        {
            log.Line($"[Settings] Ignored {own}: {ownFault.Value.entry}: {ownFault.Value.problem}");
            return settings;
        }
        var merged = Overlay(settings, file, out var ownProblem);
        if (ownProblem != null)
        {
            log.Line($"[Settings] Ignored {own}: {ownProblem.Value.entry}: {ownProblem.Value.problem}");
            return settings;
        }
        return merged;
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static SettingsFile? ReadFile(string path, out (string entry, string problem)? fault)
    {
        fault = null;
        try
        {
            var file = JsonSerializer.Deserialize<SettingsFile>(File.ReadAllBytes(path), Options);
            if (file == null) fault = ("(file)", "holds null instead of a JSON object");
            return file;
        }
        catch (JsonException e)
        {
            fault = (string.IsNullOrEmpty(e.Path) ? "(file)" : e.Path.TrimStart('$', '.'), "malformed or mistyped JSON: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = ("(file)", "cannot be read: " + e.Message);
        }
        return null;
    }

    private static GameSettings Overlay(GameSettings basis, SettingsFile? f, out (string entry, string problem)? problem)
    {
        problem = null;
        if (f == null) return basis;
        var s = basis with
        {
            security = new SecuritySettings(
                f.security?.salt ?? basis.security.salt,
                f.security?.namePassPhrase ?? basis.security.namePassPhrase,
                f.security?.cipherPassPhrase ?? basis.security.cipherPassPhrase),
            timeHost = f.timeHost ?? basis.timeHost,
            crossPromotionHost = f.crossPromotionHost ?? basis.crossPromotionHost,
            adAppKey = f.ads?.appKey ?? basis.adAppKey,
            adBlockIds = f.ads?.blockIds is { } ids ? [.. ids] : basis.adBlockIds,
            interstitialBlockId = f.ads?.interstitialBlockId ?? basis.interstitialBlockId,
            analyticsKey = f.analyticsKey ?? basis.analyticsKey,
            storePageLink = f.links?.storePage ?? basis.storePageLink,
            webPageLink = f.links?.webPage ?? basis.webPageLink,
            promotedGameStoreLink = f.links?.promotedGameStore ?? basis.promotedGameStoreLink,
        };
        problem = s.Problems().Cast<(string, string)?>().FirstOrDefault();
        return s;
    }

    /// <summary>Every value that cannot be used, by its entry name in the file.</summary>
    public IEnumerable<(string entry, string problem)> Problems()
    {
        foreach (var (entry, problem) in security.Problems()) yield return ("security." + entry, problem);
        if (!SettingsText.IsWebLink(timeHost)) yield return ("timeHost", "must be an absolute http or https address");
        if (!SettingsText.IsWebLink(crossPromotionHost)) yield return ("crossPromotionHost", "must be an absolute http or https address");
        if (!SettingsText.IsAlphanumeric(adAppKey, 20)) yield return ("ads.appKey", "must be 20 letters and digits");
        if (adBlockIds.Count != AdBlockCount) yield return ("ads.blockIds", $"must list {AdBlockCount} block ids");
        for (int i = 0; i < adBlockIds.Count; i++)
            if (!SettingsText.IsAlphanumeric(adBlockIds[i], 19)) yield return ($"ads.blockIds[{i}]", "must be 19 letters and digits");
        if (!SettingsText.IsAlphanumeric(interstitialBlockId, 19)) yield return ("ads.interstitialBlockId", "must be 19 letters and digits");
        if (!SettingsText.IsHex(analyticsKey, 24, lowercaseOnly: false)) yield return ("analyticsKey", "must be 24 hexadecimal digits");
        if (!SettingsText.IsWebLink(storePageLink)) yield return ("links.storePage", "must be an absolute http or https link");
        if (!SettingsText.IsWebLink(webPageLink)) yield return ("links.webPage", "must be an absolute http or https link");
        if (!SettingsText.IsWebLink(promotedGameStoreLink)) yield return ("links.promotedGameStore", "must be an absolute http or https link");
    }

    private sealed class SettingsFile
    {
        public SecurityPart? security { get; set; }
        public string? timeHost { get; set; }
        public string? crossPromotionHost { get; set; }
        public AdsPart? ads { get; set; }
        public string? analyticsKey { get; set; }
        public LinksPart? links { get; set; }
    }

    private sealed class SecurityPart
    {
        public string? salt { get; set; }
        public string? namePassPhrase { get; set; }
        public string? cipherPassPhrase { get; set; }
    }

    private sealed class AdsPart
    {
        public string? appKey { get; set; }
        public string[]? blockIds { get; set; }
        public string? interstitialBlockId { get; set; }
    }

    private sealed class LinksPart
    {
        public string? storePage { get; set; }
        public string? webPage { get; set; }
        public string? promotedGameStore { get; set; }
    }
}
