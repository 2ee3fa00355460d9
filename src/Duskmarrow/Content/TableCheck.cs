namespace Duskmarrow;

/// <summary>The checks one content file goes through; every failure names the file and the entry.</summary>
internal sealed class TableCheck(string file, SpriteCatalog sprites, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages)
{
    /// <summary>The length of a highlighted slot picture's name, the only slot pictures that have it.</summary>
    public const int HighlightNameLength = 11;

    public string file { get; } = file;

    public ContentException Fail(string? entry, string problem) => new(file, entry, problem);

    public static string Entry(IContentEntry e) => e.label is { Length: > 0 } l ? $"entry {e.id} (\"{l}\")" : $"entry {e.id}";

    /// <summary>Ids must run 0, 1, 2, ... in file order: the game indexes every table by position.</summary>
    public void Ids<T>(IReadOnlyList<T> entries, string what) where T : IContentEntry
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].id != i)
                throw Fail(Entry(entries[i]), $"{what} at position {i} has id {entries[i].id}; ids must run 0..{entries.Count - 1} in order");
    }

    public void Exactly(int count, int needed, string what)
    {
        if (count != needed) throw Fail(null, $"{what} has {count} entries; it must have exactly {needed}");
    }

    /// <summary>A table shorter than the game addresses; <paramref name="reserved"/> tells which ids go missing.</summary>
    public void AtLeast(int count, int needed, string what, string reserved)
    {
        if (count < needed)
            throw Fail(null, $"{what} has {count} entries; it needs at least {needed}, missing reserved id(s) {MissingIds(count, needed)}: {reserved}");
    }

    private static string MissingIds(int count, int needed) =>
        needed - count == 1 ? $"{count}" : $"{count}..{needed - 1}";

    public void Range(string entry, string field, int value, int min, int max)
    {
        if (value < min || value > max) throw Fail(entry, $"{field} is {value}; it must be {min}..{max}");
    }

    public void Positive(string entry, string field, float value)
    {
        if (!(value > 0) || !float.IsFinite(value)) throw Fail(entry, $"{field} is {value}; it must be above 0");
    }

    public void NotNegative(string entry, string field, float value)
    {
        if (!(value >= 0) || !float.IsFinite(value)) throw Fail(entry, $"{field} is {value}; it must not be negative");
    }

    public void Named(string entry, string field, string value)
    {
        if (string.IsNullOrWhiteSpace(value)) throw Fail(entry, $"{field} is empty");
    }

    public Engine.Sprite Sprite(string entry, string field, string name)
    {
        if (!sprites.Has(name)) throw Fail(entry, $"{field} names the unknown sprite \"{name}\" (no {name}.svg under assets/art)");
        return sprites.Get(name);
    }

    /// <summary>A text key must exist in every language, English first: a missing one would show the bare key.</summary>
    public void Key(string entry, string field, string key)
    {
        Named(entry, field, key);
        if (!languages.TryGetValue("en", out var en) || !en.ContainsKey(key))
            throw Fail(entry, $"{field} \"{key}\" is missing from content/lang/en.json");
        foreach (var (lang, texts) in languages)
            if (!texts.ContainsKey(key))
                throw Fail(entry, $"{field} \"{key}\" is missing from content/lang/{lang}.json");
    }
}
