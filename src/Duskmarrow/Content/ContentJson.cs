using System.Text.Json;
using System.Text.RegularExpressions;

namespace Duskmarrow;

/// <summary>Reads one content file; any fault in it becomes a <see cref="ContentException"/> naming the file and the place.</summary>
internal static partial class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        // A misspelt field would otherwise fall back to its default without a word.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>"content/tables/items.json" for a file of the content folder, whatever that folder is called.</summary>
    public static string Display(string relative) => "content/" + relative.Replace('\\', '/');

    /// <summary>The folder's own name never shows: a fixture copy reports the same path as the shipped folder.</summary>
    public static string Display(string contentDir, string relative) => Display(relative);

    public static T Read<T>(string contentDir, string relative) where T : class
    {
        var shown = Display(relative);
        var path = Path.Combine(contentDir, relative);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(shown, null, $"cannot be read: {e.Message}", e);
        }
        try
        {
            return JsonSerializer.Deserialize<T>(bytes, Options)
                ?? throw new ContentException(shown, null, "holds null instead of a JSON object");
        }
        catch (JsonException e)
        {
            var line = e.LineNumber is long l ? $"line {l + 1}" : "somewhere";
            throw new ContentException(shown, EntryOf(e.Path), $"malformed or mistyped JSON at {line}: {Tidy(e.Message)}", e);
        }
    }

    /// <summary>"$.materials[17].weight" becomes "entry 17 (materials[17].weight)" so the fault is easy to find.</summary>
    private static string? EntryOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return null;
        var m = IndexPattern().Match(path);
        var where = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path;
        return m.Success ? $"entry {m.Groups[1].Value} ({where})" : where;
    }

    private static string Tidy(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    [GeneratedRegex(@"\[(\d+)\]")]
    private static partial Regex IndexPattern();
}
