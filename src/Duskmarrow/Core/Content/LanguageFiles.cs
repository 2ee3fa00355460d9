namespace Duskmarrow;

/// <summary>content/lang/&lt;language&gt;.json: one flat JSON object of text key to text per language.</summary>
internal static class LanguageFiles
{
    public const string Folder = "lang";
    public const string English = "en";

    /// <summary>Every language's texts; any problem throws a <see cref="ContentException"/> listing them all.</summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> Load(string contentDir)
    {
        var problems = new ContentProblems();
        var result = Load(contentDir, problems);
        if (problems.Count > 0) throw new ContentException(problems.all);
        return result;
    }

    /// <summary>Every language file that reads; each one that does not, and a missing English file, is a problem.</summary>
    public static Dictionary<string, IReadOnlyDictionary<string, string>> Load(string contentDir, ContentProblems problems)
    {
        var dir = Path.Combine(contentDir, Folder);
        var result = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        if (!Directory.Exists(dir))
        {
            problems.Add("content/lang", null, "the language folder is missing");
            return result;
        }
        var files = Directory.GetFiles(dir, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var language = Path.GetFileNameWithoutExtension(file);
            found.Add(language);
            var texts = ContentJson.TryRead<Dictionary<string, string>>(contentDir, Path.Combine(Folder, Path.GetFileName(file)), problems);
            if (texts != null) result[language] = texts;
        }
        if (!found.Contains(English)) problems.Add($"content/lang/{English}.json", null, "the English texts are missing");
        return result;
    }
}
