/*
 * Reads the street layout and checks it in one pass, so a single run reports as many faults as it
 * can find. Load parses the file through ContentJson and then puts the values through a
 * TableCheck, which adds failures to the shared problems instead of throwing. A layout with failed
 * checks is still returned, so the caller has to consult the problems before using it; null means
 * nothing could be parsed.
 */
namespace Duskmarrow;

/// <summary>content/town/street.json: the floors, layers, pieces and destinations; every picture it names must exist.</summary>
internal static class TownFile
{
    public const string Relative = "town/street.json";

    /// <summary>The highest destination a teleport addresses (the home) decides the least count.</summary>
    public const int MinSpots = 78;

    public static TownLayout? Load(string contentDir, SpriteCatalog sprites, ContentProblems problems)
    {
        var town = ContentJson.TryRead<TownLayout>(contentDir, Relative, problems);
        if (town == null) return null;
        // The language map is empty because only Key looks at it, and no text key is checked here.
        var c = new TableCheck(ContentJson.Display(Relative), problems, sprites, new Dictionary<string, IReadOnlyDictionary<string, string>>());
        c.That(town.left < town.right, null, $"left {town.left} must be below right {town.right}");
        c.That(town.spawnX >= town.left && town.spawnX <= town.right, null, $"spawnX {town.spawnX} lies outside the street ({town.left}..{town.right})");
        for (var i = 0; i < town.rooms.Count; i++)
            c.That(town.rooms[i].left < town.rooms[i].right, $"room {i} (\"{town.rooms[i].name}\")", "left must be below right");
        for (var i = 0; i < town.layers.Count; i++)
            c.Sprite($"layer {i} (\"{town.layers[i].name}\")", "sprite", town.layers[i].sprite);
        var names = new HashSet<string>();
        for (var i = 0; i < town.pieces.Count; i++)
        {
            var p = town.pieces[i];
            var entry = $"piece {i} (\"{p.name}\")";
            // A piece may leave its sprite name empty to have no picture; a layer may not.
            if (p.sprite.Length > 0) c.Sprite(entry, "sprite", p.sprite);
            c.That(names.Add(p.name), entry, "shares its name with an earlier piece; places are found by name");
            c.That(p.zoneWidth >= 0 && p.zoneHeight >= 0, entry, "has a negative zone");
            if (p.tag == "spot")
                c.That(p.spot_num >= 0 && p.spot_num < town.spotCount, entry, $"sends the man to destination {p.spot_num}, which does not exist (0..{town.spotCount - 1})");
        }
        c.That(town.spotCount >= MinSpots, null, $"spotCount {town.spotCount} is below {MinSpots}");
        var ids = new HashSet<int>();
        foreach (var s in town.spots)
        {
            // The duplicate test runs only for an id in range, so one bad id gives one problem.
            // With spotCount 78, id 77 passes and 78 fails.
            if (c.That(s.id >= 0 && s.id < town.spotCount, $"spot {s.id}", $"lies outside 0..{town.spotCount - 1}"))
                c.That(ids.Add(s.id), $"spot {s.id}", "is listed twice");
        }
        return town;
    }
}
