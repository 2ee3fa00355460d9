/*
 * Loads every language file in the lang folder into a dictionary from language name to its texts.
 * ContentJson parses each file, and the load fails if the folder or the English file is absent.
 */
using System.Text.Json;

namespace Duskmarrow;

/// <summary>content/lang/&lt;language&gt;.json: one flat JSON object of text key to text per language.</summary>
internal static class LanguageFiles
{
    public const string Folder = "lang";

    public static Dictionary<string, IReadOnlyDictionary<string, string>> Load(string contentDir)
    {
        var dir = Path.Combine(contentDir, Folder);
        var result = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        if (!Directory.Exists(dir)) throw new ContentException("content/lang", null, "the language folder is missing");
        var files = Directory.GetFiles(dir, "*.json");
        // Ordinal order makes the load, and the first broken file reported, independent of how the
        // file system lists the folder.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var relative = Path.Combine(Folder, Path.GetFileName(file));
            var texts = ContentJson.Read<Dictionary<string, string>>(contentDir, relative);
            // The file name without its extension becomes the language name, so en.json is stored
            // under "en".
            result[Path.GetFileNameWithoutExtension(file)] = texts;
        }
        if (!result.ContainsKey("en")) throw new ContentException("content/lang/en.json", null, "the English texts are missing");
        return result;
    }
}
