using Duskmarrow.Engine;
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>
/// The checked tables of one content folder. Parsed once per process; <see cref="ApplyTo(GameScript)"/> reads
/// fresh records for every scene, so live state (owned carts, open forms, quest progress) never leaks between boots.
/// </summary>
public sealed class TablesBundle
{
    internal MaterialsTable materials { get; } = new();
    internal ItemsTable items { get; } = new();
    internal ObjectsTable objects { get; } = new();
    internal CartsTable carts { get; } = new();
    internal ShopsTable shops { get; } = new();
    internal EnemiesTable enemies { get; } = new();
    internal VaccinesTable vaccines { get; } = new();
    internal MachinesTable machines { get; } = new();
    internal ZombiesTable zombies { get; } = new();
    internal CookiesTable cookies { get; } = new();
    internal SkillsTable skills { get; } = new();
    internal TutorialTable tutorial { get; } = new();
    internal QuestsTable quests { get; } = new();

    /// <summary>Every table file, in the order they are read and checked (a table may ask only those before it).</summary>
    internal IReadOnlyList<ContentTable> files =>
        [materials, items, objects, carts, shops, enemies, vaccines, machines, zombies, cookies, skills, tutorial, quests];

    /// <summary>The highest material id a drop, an upgrade or a repair may name: 50 and above are no scrap.</summary>
    internal int lastMaterial => Math.Min(materials.read ? materials.materials.Count : EmptySlotMaterial, EmptySlotMaterial) - 1;
    /// <summary>How many items the shops may sell from, when the item table could be read.</summary>
    internal int? itemCount => items.read ? items.items.Count : null;

    /// <summary>The hit-point bar frame of each object grade (for <c>world_stats.object_hpbar_frame</c>).</summary>
    public IReadOnlyList<Sprite> hpbar_frames => objects.hpbar_frames;
    /// <summary>The man's base attack, speed and per-skill-level gains (scene settings of <c>player_stats</c>).</summary>
    public PlayerSettings player => skills.player!;

    public IReadOnlyList<string> material_names => Side(materials.materials, "name");
    public IReadOnlyList<string> enemy_names => Side(enemies.enemies, "name");
    public IReadOnlyList<string> vaccine_names => Side(vaccines.vaccines, "name");
    public IReadOnlyList<string> repair_names => Side(tutorial.repair, "name");
    /// <summary>Localization keys of each tutorial step's heading and instruction, step order.</summary>
    public IReadOnlyList<(string title, string plan)> tutorial_texts =>
        Enumerable.Range(0, tutorial.steps.Count).Select(i => (tutorial.steps.Side(i, "title"), tutorial.steps.Side(i, "plan"))).ToList();
    /// <summary>Localization key of each quest's description, quest order.</summary>
    public IReadOnlyList<string> quest_texts => Side(quests.quests, "text");

    private static List<string> Side<T>(Rows<T> rows, string field) where T : class =>
        Enumerable.Range(0, rows.Count).Select(i => rows.Side(i, field)).ToList();

    public void ApplyTo(GameScript registry) =>
        ApplyTo(registry._all_stats, registry._inven_stats, registry._store_stats, registry._player_stats, registry._tuto, registry._quest);

    public void ApplyTo(all_stats all, inven_stats inven, store_stats store, player_stats player, Tutorial_script tuto, quest_stats quest)
    {
        var into = new TableTargets(all, inven, store, player, tuto, quest);
        foreach (var table in files) table.Fill(into);
        FillScene(all);
        FillSlots(inven);
    }

    /// <summary>The parts of <c>all_stats</c> no file describes: scene objects the builders wire later.</summary>
    private static void FillScene(all_stats all)
    {
        all.zombie_color_basic = Enumerable.Repeat<GameObject?>(null, ZombieBaseLooks).ToList();
        all.zombie_waiting_time = Enumerable.Repeat<GameObject?>(null, ZombieCountdownParts).ToList();
        all.zombie_speedup_btn = null;
    }

    /// <summary>The slots are fixed by the save records, not by a file; a new game starts with its two pocket items.</summary>
    private static void FillSlots(inven_stats inven)
    {
        inven.inven_arr = Enumerable.Range(0, InventorySlots).Select(_ => new inven()).ToList();
        inven.pocket_arr = Enumerable.Range(0, PocketSlots).Select(_ => new pocket()).ToList();
        for (var i = 0; i < StartPocketItems.Count; i++)
        {
            inven.pocket_arr[i].stats = 1;
            inven.pocket_arr[i].item = StartPocketItems[i];
        }
    }

    /// <summary>Reads and checks every table file, adding every problem found; the bundle is usable only when none were.</summary>
    internal static TablesBundle Read(string contentDir, SpriteCatalog sprites, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages, ContentProblems problems)
    {
        var bundle = new TablesBundle();
        var options = TableJson.Options(sprites, bundle.files.SelectMany(t => t.shapes));
        foreach (var table in bundle.files)
        {
            var shown = ContentJson.Display(table.relative);
            if (ContentJson.TryRead<System.Text.Json.Nodes.JsonObject>(contentDir, table.relative, problems) is not { } root) continue;
            table.ReadFrom(new TableReader(shown, root, problems, options));
            if (table.read) table.Check(new TableCheck(shown, problems, sprites, languages), bundle);
        }
        return bundle;
    }
}
