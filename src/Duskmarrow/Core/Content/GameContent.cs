namespace Duskmarrow;

/// <summary>Everything read from the content and art folders: the checked tables, the town, the texts of every language, the art.</summary>
public sealed class GameContent
{
    public required string contentDir { get; init; }
    public required TablesBundle tables { get; init; }
    public required SpriteCatalog sprites { get; init; }
    public required TownLayout town { get; init; }
    public required TownObjects townObjects { get; init; }
    /// <summary>Language code ("en", "zh-Hans", "zh-Hant") to its texts by key.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages { get; init; }
}

/// <summary>Content is read once per process and folder; every boot then makes its own records from it.</summary>
public static class GameContentCache
{
    private static readonly Dictionary<(string, string), GameContent> Cache = new();
    private static readonly Lock Gate = new();

    public static GameContent Get(string contentDir, string artDir)
    {
        var key = (Path.GetFullPath(contentDir), Path.GetFullPath(artDir));
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out var content))
                Cache[key] = content = ContentLoader.Load(key.Item1, key.Item2);
            return content;
        }
    }
}
