/*
 * Turns a content folder and an art folder into one checked GameContent. Load reads the sprite
 * catalogue and the language texts first, because the checks of the tables resolve names against
 * both. LoadTables then takes each table through the same two steps, parsing with ContentJson and
 * checking with GoodsTables or WorldTables, and gathers the entries and the resolved sprites into
 * a TablesBundle. A fault throws out of the whole call, so a caller gets either everything or
 * nothing.
 */
namespace Duskmarrow;

/// <summary>
/// The one reader of the game's content: every table under content/tables/, the town under content/town/, the texts under content/lang/ and the art
/// catalogue, checked together because the tables name sprites and text keys. Broken content throws a
/// <see cref="ContentException"/> naming the file and the entry; nothing half-loaded is ever returned.
/// </summary>
public static class ContentLoader
{
    public static GameContent Load(string contentDir, string artDir)
    {
        var sprites = SpriteCatalog.Load(artDir);
        var languages = LanguageFiles.Load(contentDir);
        return new GameContent
        {
            contentDir = contentDir,
            sprites = sprites,
            languages = languages,
            tables = LoadTables(contentDir, sprites, languages),
            town = TownFile.Load(contentDir, sprites),
            townObjects = TownObjects.Load(contentDir, sprites),
        };
    }

    internal static TablesBundle LoadTables(string contentDir, SpriteCatalog sprites, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages)
    {
        // Sets check before reading, so the caller's checker already carries this table's display
        // path, for example content/tables/items.json.
        T Read<T>(string name, out TableCheck check) where T : class
        {
            var relative = Path.Combine("tables", name);
            check = new TableCheck(ContentJson.Display(relative), sprites, languages);
            return ContentJson.Read<T>(contentDir, relative);
        }

        // The single variable c is replaced by every Read, so a table's check must run before the
        // next Read; otherwise its errors would name the wrong file. Materials come first because
        // objects, machines and tutorial are checked against their count.
        var materials = Read<MaterialsFile>("materials.json", out var c);
        var (matSprites, matUp) = GoodsTables.CheckMaterials(c, materials);
        var items = Read<ItemsFile>("items.json", out c);
        var itemSprites = GoodsTables.CheckItems(c, items);
        var objects = Read<ObjectsFile>("objects.json", out c);
        var frames = GoodsTables.CheckObjects(c, objects, materials.materials.Count);
        var carts = Read<CartsFile>("carts.json", out c);
        GoodsTables.CheckCarts(c, carts);
        // Shops store item ids, so items must be read before this point to supply the upper bound.
        var shops = Read<ShopsFile>("shops.json", out c);
        GoodsTables.CheckShops(c, shops, items.items.Count);
        var enemies = Read<EnemiesFile>("enemies.json", out c);
        var (faces, figures) = WorldTables.CheckEnemies(c, enemies);
        var vaccines = Read<VaccinesFile>("vaccines.json", out c);
        WorldTables.CheckVaccines(c, vaccines);
        var machines = Read<MachinesFile>("machines.json", out c);
        WorldTables.CheckMachines(c, machines, materials.materials.Count);
        var zombies = Read<ZombiesFile>("zombies.json", out c);
        var zombieSprites = WorldTables.CheckZombies(c, zombies);
        var cookies = Read<CookiesFile>("cookies.json", out c);
        WorldTables.CheckCookies(c, cookies);
        var skills = Read<SkillsFile>("skills.json", out c);
        WorldTables.CheckSkills(c, skills);
        var tutorial = Read<TutorialFile>("tutorial.json", out c);
        WorldTables.CheckTutorial(c, tutorial, materials.materials.Count);
        var quests = Read<QuestsFile>("quests.json", out c);
        WorldTables.CheckQuests(c, quests);

        // The sprite lists were built by the checks in entry order, and TablesBundle pairs them
        // with the entries by index.
        return new TablesBundle
        {
            objects = objects, materials = materials, items = items, carts = carts, enemies = enemies, vaccines = vaccines,
            machines = machines, zombies = zombies, cookies = cookies, shops = shops, skills = skills, tutorial = tutorial,
            quests = quests, materialSprites = matSprites, materialUpSprites = matUp, itemSprites = itemSprites,
            enemyFaces = faces, enemyFigures = figures, zombieSprites = zombieSprites, hpbar_frames = frames,
        };
    }
}
