/*
 * Holds the parsed tables with their resolved sprites and copies them into a scene's scripts.
 * ContentLoader fills every property once, after the checks have passed; ApplyTo can then run for
 * any number of scenes, each time replacing the scripts' lists with newly built ones. Entries and
 * sprites are matched by index, so the parallel lists must keep file order. Names and text keys
 * that the scene records do not carry are offered as separate lists in the same order.
 */
using Duskmarrow.Engine;
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>
/// The checked tables of one content folder. Parsed once per process; <see cref="ApplyTo(GameScript)"/> makes
/// fresh records for every scene, so live state (owned carts, open forms, quest progress) never leaks between boots.
/// </summary>
public sealed class TablesBundle
{
    /// <summary>
    /// The null! defaults only quiet the compiler; a bundle is usable once the loader's initializer
    /// has set all of these.
    /// </summary>
    internal ObjectsFile objects { get; init; } = null!;
    internal MaterialsFile materials { get; init; } = null!;
    internal ItemsFile items { get; init; } = null!;
    internal CartsFile carts { get; init; } = null!;
    internal EnemiesFile enemies { get; init; } = null!;
    internal VaccinesFile vaccines { get; init; } = null!;
    internal MachinesFile machines { get; init; } = null!;
    internal ZombiesFile zombies { get; init; } = null!;
    internal CookiesFile cookies { get; init; } = null!;
    internal ShopsFile shops { get; init; } = null!;
    internal SkillsFile skills { get; init; } = null!;
    internal TutorialFile tutorial { get; init; } = null!;
    internal QuestsFile quests { get; init; } = null!;

    /// <summary>
    /// Parallel to materials.materials: sprite i belongs to material i. The other sprite lists
    /// follow their tables in the same way.
    /// </summary>
    internal List<Sprite> materialSprites { get; init; } = null!;
    internal List<Sprite> materialUpSprites { get; init; } = null!;
    internal List<Sprite> itemSprites { get; init; } = null!;
    internal List<Sprite> enemyFaces { get; init; } = null!;
    internal List<Sprite> enemyFigures { get; init; } = null!;
    /// <summary>
    /// Indexed by group and then by form, matching zombies.groups and each group's forms.
    /// </summary>
    internal List<List<Sprite>> zombieSprites { get; init; } = null!;

    /// <summary>The hit-point bar frame of each object grade (for <c>world_stats.object_hpbar_frame</c>).</summary>
    public IReadOnlyList<Sprite> hpbar_frames { get; internal init; } = [];
    /// <summary>The man's base attack, speed and per-skill-level gains (scene settings of <c>player_stats</c>).</summary>
    public PlayerSettings player => skills.player;

    /// <summary>
    /// Builds a new list on each access, as do the name and text lists below, so fetch it once
    /// before a loop. The position is the material id.
    /// </summary>
    public IReadOnlyList<string> material_names => materials.materials.Select(m => m.name).ToList();
    public IReadOnlyList<string> enemy_names => enemies.enemies.Select(e => e.name).ToList();
    public IReadOnlyList<string> vaccine_names => vaccines.vaccines.Select(v => v.name).ToList();
    public IReadOnlyList<string> repair_names => tutorial.repair.Select(r => r.name).ToList();
    /// <summary>Localization keys of each tutorial step's heading and instruction, step order.</summary>
    public IReadOnlyList<(string title, string plan)> tutorial_texts => tutorial.steps.Select(s => (s.title, s.plan)).ToList();
    /// <summary>Localization key of each quest's description, quest order.</summary>
    public IReadOnlyList<string> quest_texts => quests.quests.Select(q => q.text).ToList();

    /// <summary>
    /// Takes the six target scripts from the registry, so these must already be set on it when this
    /// is called.
    /// </summary>
    public void ApplyTo(GameScript registry) =>
        ApplyTo(registry._all_stats, registry._inven_stats, registry._store_stats, registry._player_stats, registry._tuto, registry._quest);

    /// <summary>
    /// Assigns whole lists instead of editing those present, so earlier contents, including any
    /// progress held in them, are dropped. A reference to an old list taken before the call no
    /// longer shows the scene's state.
    /// </summary>
    public void ApplyTo(all_stats all, inven_stats inven, store_stats store, player_stats player, Tutorial_script tuto, quest_stats quest)
    {
        FillAllStats(all);
        FillSlots(inven);
        store.list_store_arr = Shop(shops.store);
        store.list_store2_arr = Shop(shops.store2);
        store.list_stall_arr = Shop(shops.stall);
        store.list_magicstore_arr = Shop(shops.magicstore);
        // Carries over just the name and the maximum level; other members of the record keep their
        // defaults.
        player.player_arr = skills.skills.Select(s => new player_stats_arr { name = s.name, max_skilllevel = s.max_skilllevel }).ToList();
        // One blank record per step, since the step's texts are read from tutorial_texts; only the
        // count comes from the table.
        tuto.tutorial_arr = tutorial.steps.Select(_ => new tutorial()).ToList();
        tuto.machine_onoff_arr = tutorial.repair.Select(r => new machine_onoff { material_num = r.material_num }).ToList();
        // A new array starts with every element at 0.
        tuto.repair_machine = new int[Machines];
        quest.quest_arr = quests.quests.Select(q => new quest { achievement = q.achievement }).ToList();
    }

    private void FillAllStats(all_stats all)
    {
        // Spreading drop_source makes a new list for each object. Assigning the parsed list itself
        // would let one scene's change show up in the next.
        all.object_arr = objects.objects.Select(o => new object_stats
        {
            name = o.name, grade = o.grade, exp = o.exp, max_hp = o.max_hp, drop_num = o.drop_num, drop_source = [.. o.drop_source],
        }).ToList();
        // The index i picks both pictures of the material. The record gets no name here; names
        // come from material_names.
        all.source_arr = materials.materials.Select((m, i) => new source_stats
        {
            grade = m.grade, weight = m.weight, sprite = materialSprites[i], sprite_up = materialUpSprites[i], sell_price = m.sell_price,
        }).ToList();
        all.item_arr = items.items.Select((t, i) => new item_stats
        {
            name = t.name, weight = t.weight, sprite = itemSprites[i], buy_price = t.buy_price, effect = t.effect,
        }).ToList();
        all.cart_arr = carts.carts.Select(k => new cart_stats
        {
            name = k.name, open_price = k.open_price, gold_price = k.gold_price, get = k.get, weight = k.weight,
        }).ToList();
        // Face and figure come from two parallel lists, so enemy i takes element i of each.
        all.enermy_arr = enemies.enemies.Select((n, i) => new enermy
        {
            level = n.level, hp = n.hp, exp = n.exp, atk = n.atk, enermy_face = enemyFaces[i], enermy_figure = enemyFigures[i], gage_decrement = n.gage_decrement,
        }).ToList();
        all.vaccine_arr = vaccines.vaccines.Select(v => new vaccine { drug = v.drug, gold = v.gold }).ToList();
        all.machine_upgrade_arr = machines.upgrades.Select(u => new machine_upgrade
        {
            item0 = u.item0, item0_max = u.item0_max, item1 = u.item1, item1_max = u.item1_max,
        }).ToList();
        all.machine_arr = machines.machines.Select(m => new machine_group { group_name = m.group_name, num = [.. m.num] }).ToList();
        // One blank interface record per machine group, keeping this list the same length as
        // machine_arr.
        all.machine_ui_arr = machines.machines.Select(_ => new machine_ui()).ToList();
        // Filled with nulls up to a fixed length, so that slots can be assigned by index without
        // growing the list.
        all.zombie_color_basic = Enumerable.Repeat<GameObject?>(null, ZombieBaseLooks).ToList();
        all.zombie_waiting_time = Enumerable.Repeat<GameObject?>(null, ZombieCountdownParts).ToList();
        // gi is the group and fi the form within it, so the form at group 2, position 1 takes
        // zombieSprites[2][1].
        all.zombie_group_arr = zombies.groups.Select((g, gi) => new zombie_group
        {
            zombie_group_arr = g.forms.Select((z, fi) => new zombie_stats { name = z.name, sprite = zombieSprites[gi][fi] }).ToList(),
        }).ToList();
        // Copied for the same reason as drop_source: the parsed list stays untouched by the scene.
        all.cookie_price_arr = [.. cookies.cookie_prices];
        all.zombie_speedup_btn = null;
    }

    /// <summary>
    /// Creates all slots empty, then puts the start items into the first pockets, in order. There
    /// must be at least as many pockets as start items, or the indexing throws.
    /// </summary>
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

    /// <summary>
    /// Makes one record per position, so an item listed twice gets two independent records.
    /// </summary>
    private static List<list_store> Shop(List<int> ids) => ids.Select(id => new list_store { item_num = id }).ToList();
}
