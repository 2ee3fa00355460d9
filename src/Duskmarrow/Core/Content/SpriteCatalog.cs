using System.Globalization;
using System.Numerics;
using System.Xml;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Every picture under the art folder, by file name without ".svg". Only each file's root element is read
/// (for its size, 100 SVG units to one world unit); the desktop program rasterizes the files itself.
/// </summary>
public sealed class SpriteCatalog
{
    public const float UnitsPerWorldUnit = 100f;

    private readonly Dictionary<string, string> paths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public string artDir { get; }
    public IReadOnlyCollection<string> names => paths.Keys;

    private SpriteCatalog(string artDir) => this.artDir = artDir;

    public static SpriteCatalog Load(string artDir)
    {
        var catalog = new SpriteCatalog(artDir);
        if (!Directory.Exists(artDir))
            throw new ContentException("assets/art", null, $"the art folder \"{artDir}\" does not exist");
        var files = Directory.GetFiles(artDir, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var shown = Display(artDir, file);
            if (catalog.paths.TryGetValue(name, out var other))
                throw new ContentException(shown, null, $"sprite name \"{name}\" is already taken by {Display(artDir, other)}");
            catalog.paths[name] = file;
            catalog.sprites[name] = new Sprite(name, ReadSize(file, shown) / UnitsPerWorldUnit);
        }
        return catalog;
    }

    private readonly SortedSet<string> asked = new(StringComparer.Ordinal);

    /// <summary>
    /// Names the game asked for and found no picture of. The scene falls back quietly (a plain shape or
    /// nothing), so without this list a missing file would only show as a hole in the picture.
    /// </summary>
    public IReadOnlyCollection<string> missing
    {
        // A copy: games on other threads may be asking while this is read.
        get { lock (asked) return asked.ToArray(); }
    }

    public bool Has(string name)
    {
        if (paths.ContainsKey(name)) return true;
        lock (asked) asked.Add(name);
        return false;
    }

    /// <summary>The sprite of that name if there is one, without noting a miss (a content check reports it itself).</summary>
    internal bool TryGet(string name, out Sprite sprite) => sprites.TryGetValue(name, out sprite!);

    /// <summary>The shared sprite of that name; sprites are immutable, so every boot may hand out the same one.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var s)) return s;
        lock (asked) asked.Add(name);
        throw new KeyNotFoundException($"no sprite \"{name}\" under {artDir}");
    }

    public string PathOf(string name) =>
        paths.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no sprite \"{name}\" under {artDir}");

    private static string Display(string artDir, string file) =>
        "assets/art/" + Path.GetRelativePath(artDir, file).Replace('\\', '/');

    private static Vector2 ReadSize(string file, string shown)
    {
        string? viewBox, width, height;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
            using var reader = XmlReader.Create(file, settings);
            reader.MoveToContent();
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
                throw new ContentException(shown, null, "the root element is not <svg>");
            viewBox = reader.GetAttribute("viewBox");
            width = reader.GetAttribute("width");
            height = reader.GetAttribute("height");
        }
        catch (XmlException e)
        {
            throw new ContentException(shown, null, $"not readable as SVG (line {e.LineNumber}): {e.Message}", e);
        }

        if (viewBox != null)
        {
            var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && TryNumber(parts[2], out var w) && TryNumber(parts[3], out var hgt) && w > 0 && hgt > 0)
                return new Vector2(w, hgt);
            throw new ContentException(shown, null, $"viewBox \"{viewBox}\" does not give a positive width and height");
        }
        if (TryLength(width, out var ww) && TryLength(height, out var hh) && ww > 0 && hh > 0)
            return new Vector2(ww, hh);
        throw new ContentException(shown, null, "the <svg> root has neither a viewBox nor a usable width and height");
    }

    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool TryLength(string? s, out float value)
    {
        value = 0;
        if (s == null) return false;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return TryNumber(s, out value);
    }
}
