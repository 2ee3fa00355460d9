using System.Globalization;

namespace Duskmarrow;

/// <summary>
/// The three languages the game speaks, by the names the saved "language" entry uses and by the codes
/// of the text files, and the system language of the desktop the game runs on.
/// </summary>
public static class GameLanguages
{
    public const string Entry = "language";
    public const string Traditional = "ChineseTraditional";
    public const string Simplified = "ChineseSimplified";
    public const string English = "English";
    public const string TraditionalCode = "zh-Hant";
    public const string SimplifiedCode = "zh-Hans";
    public const string EnglishCode = "en";
    /// <summary>How the picture swapper names Traditional Chinese.</summary>
    public const string TraditionalServiceName = "Chinese (Traditional)";

    /// <summary>The languages of the settings row, by button number.</summary>
    public static readonly IReadOnlyList<string> Row = [English, Simplified, Traditional];

    /// <summary>The button of the settings row that names the language of text-file code <paramref name="code"/>.</summary>
    public static int RowIndexOf(string code) => code switch
    {
        TraditionalCode => 2,
        SimplifiedCode => 1,
        _ => 0,
    };

    /// <summary>The text-file code of a saved language name; anything unknown reads as English.</summary>
    public static string CodeOf(string languageName) => languageName switch
    {
        Traditional => TraditionalCode,
        Simplified or "Chinese" => SimplifiedCode,
        _ => EnglishCode,
    };

    /// <summary>The desktop's language: the user interface culture, or the locale variables when the culture says nothing.</summary>
    public static string SystemLanguage() =>
        NameOf(CultureInfo.CurrentUICulture.Name,
            Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG"));

    /// <summary>"zh-TW", "zh_HK.UTF-8", "zh-Hant" read as Traditional; other "zh" as Simplified; the rest as English.</summary>
    public static string NameOf(string? cultureName, params string?[] localeVariables)
    {
        if (!string.IsNullOrEmpty(cultureName)) return FromTag(cultureName);
        foreach (var v in localeVariables)
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") return FromTag(v);
        return English;
    }

    private static string FromTag(string tag)
    {
        var t = tag.Split('.', '@')[0].Replace('_', '-').ToLowerInvariant();
        if (t != "zh" && !t.StartsWith("zh-", StringComparison.Ordinal)) return English;
        if (t.Contains("hant") || t.EndsWith("-tw") || t.EndsWith("-hk") || t.EndsWith("-mo")) return Traditional;
        return Simplified;
    }
}
