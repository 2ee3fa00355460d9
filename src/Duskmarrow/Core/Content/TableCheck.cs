using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The checks one content file goes through. A failed check adds its problem, naming the file and the entry,
/// and answers false so that a check whose result later ones index by can stop them; the others go on, so
/// one pass reports everything that is wrong.
/// </summary>
internal sealed class TableCheck(string file, ContentProblems problems, SpriteCatalog sprites, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages)
{
    /// <summary>The length of a highlighted slot picture's name, the only slot pictures that have it.</summary>
    public const int HighlightNameLength = 11;

    public string file { get; } = file;

    public bool Fail(string? entry, string problem)
    {
        problems.Add(file, entry, problem);
        return false;
    }

    public bool That(bool holds, string? entry, string problem) => holds || Fail(entry, problem);

    /// <summary>
    /// Ids must run 0, 1, 2, ... in file order: the game indexes every table by position. Only the first id out of
    /// place is reported, as every later one follows from it. <paramref name="within"/> names the enclosing entry.
    /// </summary>
    public bool Ids<T>(Rows<T> rows, string what, string? within = null) where T : class
    {
        for (var i = 0; i < rows.Count; i++)
            if (rows.id(i) != i)
                return Fail(within == null ? rows.Entry(i) : $"{within} {rows.Entry(i)}",
                    $"{what} at position {i} has id {rows.id(i)}; ids must run 0..{rows.Count - 1} in order");
        return true;
    }

    public bool Exactly(int count, int needed, string what) =>
        That(count == needed, null, $"{what} has {count} entries; it must have exactly {needed}");

    /// <summary>A table shorter than the game addresses; <paramref name="reserved"/> tells which ids go missing.</summary>
    public bool AtLeast(int count, int needed, string what, string reserved) =>
        That(count >= needed, null, $"{what} has {count} entries; it needs at least {needed}, missing reserved id(s) {MissingIds(count, needed)}: {reserved}");

    private static string MissingIds(int count, int needed) =>
        needed - count == 1 ? $"{count}" : $"{count}..{needed - 1}";

    public bool Range(string entry, string field, int value, int min, int max) =>
        That(value >= min && value <= max, entry, $"{field} is {value}; it must be {min}..{max}");

    public bool Positive(string entry, string field, float value) =>
        That(value > 0 && float.IsFinite(value), entry, $"{field} is {value}; it must be above 0");

    public bool NotNegative(string entry, string field, float value) =>
        That(value >= 0 && float.IsFinite(value), entry, $"{field} is {value}; it must not be negative");

    public bool Named(string entry, string field, string? value) =>
        That(!string.IsNullOrWhiteSpace(value), entry, $"{field} is empty");

    public bool Sprite(string entry, string field, Sprite? sprite) => Sprite(entry, field, sprite?.name ?? "");

    public bool Sprite(string entry, string field, string name) =>
        That(sprites.Has(name), entry, $"{field} names the unknown sprite \"{name}\" (no {name}.svg under assets/art)");

    /// <summary>
    /// A text key must exist in every language, English first: a missing one would show the bare key. A language
    /// file that could not be read has its own problem already and is not asked.
    /// </summary>
    public bool Key(string entry, string field, string? key)
    {
        if (!Named(entry, field, key)) return false;
        var ok = true;
        foreach (var (lang, texts) in languages.OrderBy(l => l.Key == LanguageFiles.English ? 0 : 1))
            if (!texts.ContainsKey(key!))
                ok = Fail(entry, $"{field} \"{key}\" is missing from content/lang/{lang}.json");
        return ok;
    }
}
