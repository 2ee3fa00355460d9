using System.Text.Json;
using System.Text.RegularExpressions;

namespace Duskmarrow;

/// <summary>Reads one content file; any fault in it becomes a <see cref="ContentException"/> naming the file and the place.</summary>
internal static partial class ContentJson
{
    private static readonly JsonSerializerOptions Options = NewOptions();

    /// <summary>The reading rules every content file shares: comments and trailing commas allowed, no unknown field.</summary>
    public static JsonSerializerOptions NewOptions() => new()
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

    /// <summary>Like <see cref="Read{T}"/>, but a fault is added to <paramref name="problems"/> and null returned.</summary>
    public static T? TryRead<T>(string contentDir, string relative, ContentProblems problems) where T : class =>
        problems.Catch(() => Read<T>(contentDir, relative));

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
            throw new ContentException(shown, EntryOf(e.Path is { Length: > 1 } at ? at : PathOfFault(bytes)), $"malformed or mistyped JSON at {line}: {Tidy(e.Message)}", e);
        }
    }

    /// <summary>
    /// Where a syntax fault sits, as a path like "$.vaccines[2].id", found by reading the file up to it: a file read
    /// into a JSON tree (as the tables are) reports only the line of such a fault, not the entry.
    /// </summary>
    private static string? PathOfFault(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        // One frame per open container: whether it is a list, and the index or member name of its current child.
        var frames = new List<(bool list, int index, string? member)>();
        try
        {
            while (reader.Read())
            {
                var token = reader.TokenType;
                if (token == JsonTokenType.PropertyName)
                {
                    frames[^1] = frames[^1] with { member = reader.GetString() };
                    continue;
                }
                if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    frames.RemoveAt(frames.Count - 1);
                    continue;
                }
                if (frames.Count > 0 && frames[^1].list) frames[^1] = frames[^1] with { index = frames[^1].index + 1 };
                if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                    frames.Add((token == JsonTokenType.StartArray, -1, null));
            }
            return null;
        }
        catch (JsonException)
        {
            return "$" + string.Concat(frames.Select(f => f.list ? f.index >= 0 ? $"[{f.index}]" : "" : f.member != null ? "." + f.member : ""));
        }
    }

    /// <summary>The problem text of a value that does not fit its field, with the place inside the value it was found.</summary>
    public static string Mistyped(JsonException e, string where)
    {
        var inner = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : e.Path.StartsWith("$.", StringComparison.Ordinal) ? "." + e.Path[2..] : e.Path[1..];
        return $"malformed or mistyped JSON at {where}{inner}: {Tidy(e.Message)}";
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
