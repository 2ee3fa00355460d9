/*
 * Reads the street layout and checks its bounds and picture names before handing it on. It borrows
 * TableCheck for the error messages and the sprite lookup.
 */
namespace Duskmarrow;

/// <summary>content/town/street.json: the street's ends, its layers and pieces; every picture it names must exist.</summary>
internal static class TownFile
{
    public const string Relative = "town/street.json";

    public static TownLayout Load(string contentDir, SpriteCatalog sprites)
    {
        var town = ContentJson.Read<TownLayout>(contentDir, Relative);
        // The empty language dictionary is enough because no text key is checked here; a call to
        // c.Key would fail for every key.
        var c = new TableCheck(ContentJson.Display(Relative), sprites, new Dictionary<string, IReadOnlyDictionary<string, string>>());
        if (!(town.left < town.right)) throw c.Fail(null, $"left {town.left} must be below right {town.right}");
        // Both ends are allowed: in a street from 0 to 100, spawnX 0 and 100 pass and 101 fails.
        if (town.spawnX < town.left || town.spawnX > town.right)
            throw c.Fail(null, $"spawnX {town.spawnX} lies outside the street ({town.left}..{town.right})");
        for (var i = 0; i < town.layers.Count; i++)
            c.Sprite($"layer {i} (\"{town.layers[i].name}\")", "sprite", town.layers[i].sprite);
        // The returned sprite is dropped; the call is made only to throw on an unknown name.
        for (var i = 0; i < town.pieces.Count; i++)
            c.Sprite($"piece {i} (\"{town.pieces[i].name}\")", "sprite", town.pieces[i].sprite);
        return town;
    }
}
