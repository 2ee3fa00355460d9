namespace Duskmarrow;

/// <summary>One breakable thing standing on the street: its kind, where it stands, and for safes their number.</summary>
public sealed class TownObject
{
    public int kind;
    public float x;
    public int safe_num;
}

/// <summary>content/town/objects.json: which breakable objects stand where along the street.</summary>
public sealed class TownObjects
{
    public const string Relative = "town/objects.json";
    /// <summary>Outdoor area k covers this far either side of 6k.</summary>
    public const float AreaHalfWidth = 3f;
    public const int OutdoorAreas = 11;

    public List<TownObject> objects = new();

    internal static TownObjects? Load(string contentDir, SpriteCatalog sprites, ContentProblems problems)
    {
        var file = ContentJson.TryRead<TownObjects>(contentDir, Relative, problems);
        if (file == null) return null;
        var c = new TableCheck(ContentJson.Display(Relative), problems, sprites, new Dictionary<string, IReadOnlyDictionary<string, string>>());
        var safes = new HashSet<int>();
        for (int i = 0; i < file.objects.Count; i++)
        {
            var o = file.objects[i];
            var entry = $"object {i}";
            if (c.Range(entry, "kind", o.kind, 0, TableSizes.MinObjects - 1)) c.Sprite(entry, "kind", SpriteName(o.kind));
            c.That(o.x >= -AreaHalfWidth && o.x <= 6 * (OutdoorAreas - 1) + AreaHalfWidth, entry, $"x {o.x} lies outside the outdoor areas");
            if (o.kind == object_script.Safe) c.That(safes.Add(o.safe_num), entry, $"safe_num {o.safe_num} is used by an earlier safe");
        }
        return file;
    }

    public static string SpriteName(int kind) => "obj_" + kind.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
