using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duskmarrow;

/// <summary>
/// How the entries of one list in a table file are read into the game's own record type. Every entry holds its
/// <c>id</c>; <see cref="fields"/> are the record's fields the file sets (all required); <see cref="side"/> are
/// texts the entry carries that the record has no field for (names and text keys the views and the check use);
/// <see cref="renames"/> maps a record field to a different member name in the file. The record's other fields
/// (live state, scene references) are never read from content.
/// </summary>
internal abstract class RowShape
{
    public abstract Type type { get; }
    public required string[] fields { get; init; }
    public string[] side { get; init; } = [];
    public IReadOnlyDictionary<string, string> renames { get; init; } = new Dictionary<string, string>();
    /// <summary>The record field or side text whose value names the entry in a problem, when it has one.</summary>
    public string? label { get; init; }
    /// <summary>A label made from the id instead, for entries without a name.</summary>
    public Func<int, string>? labelOfId { get; init; }
}

internal sealed class RowShape<T> : RowShape where T : class
{
    public override Type type => typeof(T);
}

/// <summary>
/// The entries of one list as read and checked: ids, the records the check looks at, the side texts, and the
/// file's own text of every record so that each boot gets fresh records of its own.
/// </summary>
internal sealed class Rows<T> where T : class
{
    private readonly List<int> ids = new();
    private readonly List<T> records = new();
    private readonly List<Dictionary<string, string>> sides = new();
    private readonly List<string?> labels = new();
    private readonly JsonSerializerOptions options;
    private string json = "[]";

    public Rows(JsonSerializerOptions options) => this.options = options;

    public int Count => records.Count;
    public T this[int i] => records[i];
    public IEnumerable<T> all => records;
    public int id(int i) => ids[i];
    public string Side(int i, string field) => sides[i][field];

    /// <summary>"entry 9 (\"Washing machine\")", or "entry 9" for an entry without a name.</summary>
    public string Entry(int i) => labels[i] is { Length: > 0 } l ? $"entry {ids[i]} (\"{l}\")" : $"entry {ids[i]}";

    internal void Add(int id, T record, Dictionary<string, string> side, string? label)
    {
        ids.Add(id);
        records.Add(record);
        sides.Add(side);
        labels.Add(label);
    }

    internal void Seal(JsonArray stripped) => json = stripped.ToJsonString();

    /// <summary>New records read from the checked file, sharing nothing with earlier ones.</summary>
    public List<T> Fresh() => JsonSerializer.Deserialize<List<T>>(json, options)!;
}

/// <summary>Reads the members of one table file; every fault is added to the problems and the file marked unread.</summary>
internal sealed class TableReader(string file, JsonObject root, ContentProblems problems, JsonSerializerOptions options)
{
    private readonly HashSet<string> taken = new(StringComparer.Ordinal);

    /// <summary>Whether every member read into its shape; a table's checks run only on a file that did.</summary>
    public bool ok { get; private set; } = true;

    public void Fail(string? entry, string problem)
    {
        problems.Add(file, entry, problem);
        ok = false;
    }

    private JsonNode? Member(string name)
    {
        taken.Add(name);
        if (root[name] is { } node) return node;
        Fail(null, $"has no \"{name}\"");
        return null;
    }

    /// <summary>A member read as a whole, such as a list of numbers or one settings object.</summary>
    public T? Value<T>(string name) where T : class
    {
        var node = Member(name);
        if (node == null) return null;
        try { return node.Deserialize<T>(options) ?? Null<T>(name); }
        catch (JsonException e)
        {
            Fail(name, ContentJson.Mistyped(e, name));
            return null;
        }
    }

    private T? Null<T>(string name) where T : class
    {
        Fail(name, "is null");
        return null;
    }

    public Rows<T> Rows<T>(string name, RowShape<T> shape) where T : class => Rows(Member(name), name, shape);

    /// <summary>The entries of a list found at <paramref name="path"/>, such as the forms inside one group.</summary>
    public Rows<T> Rows<T>(JsonNode? node, string path, RowShape<T> shape) where T : class
    {
        var rows = new Rows<T>(options);
        if (node == null) return rows;
        if (node is not JsonArray list)
        {
            Fail(path, "is not a list");
            return rows;
        }
        var stripped = new JsonArray();
        for (var i = 0; i < list.Count; i++)
        {
            var at = $"{path}[{i}]";
            if (list[i] is not JsonObject entry)
            {
                Fail(at, "is not a JSON object");
                continue;
            }
            if (!TryId(entry, out var id))
            {
                Fail(at, "has no whole-number \"id\"");
                continue;
            }
            var label = shape.labelOfId?.Invoke(id) ?? (shape.label is { } named ? Text(entry[named]) : null);
            var shown = label is { Length: > 0 } ? $"entry {id} (\"{label}\")" : $"entry {id}";
            var record = (JsonObject)entry.DeepClone();
            record.Remove("id");
            var side = new Dictionary<string, string>(StringComparer.Ordinal);
            var whole = true;
            foreach (var field in shape.side)
            {
                if (Text(record[field]) is { } text) side[field] = text;
                else
                {
                    Fail(shown, $"{field} is missing or not a text");
                    whole = false;
                }
                record.Remove(field);
            }
            if (!whole) continue;
            try
            {
                rows.Add(id, record.Deserialize<T>(options)!, side, label);
                stripped.Add(record);
            }
            catch (JsonException e)
            {
                Fail(shown, ContentJson.Mistyped(e, at));
            }
        }
        rows.Seal(stripped);
        return rows;
    }

    /// <summary>A member nobody reads is a misspelling or a leftover; say so rather than ignore it (the rest still reads).</summary>
    public void NoOthers()
    {
        foreach (var (name, _) in root)
            if (!taken.Contains(name)) Unknown(null, name);
    }

    public void Unknown(string? entry, string member) => problems.Add(file, entry, $"has the unknown member \"{member}\"");

    private static bool TryId(JsonObject entry, out int id)
    {
        id = -1;
        return entry["id"] is JsonValue v && v.TryGetValue(out id);
    }

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
