/*
 * Reads, checks and hands over the tables from enemies to quests, each as a ContentTable of its
 * own. TablesBundle builds the JSON options from the row shapes, lets a table read its file, and
 * calls Check only if that reading succeeded. Fill runs later, for each scene, and deserializes
 * records anew so that scenes share no live state. The row properties hold null until Read has
 * run, so Check and Fill depend on it. Checks that name a material also depend on the materials
 * table, which the bundle reads earlier.
 */
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>enemies.json: the street-battle enemies, read into <c>all_stats.enermy_arr</c> (the file calls the standing picture "figure").</summary>
internal sealed class EnemiesTable : ContentTable
{
    /// <summary>
    /// Fields are matched by their record names before the rename is applied, so enermy_figure has
    /// to stay in the field list although the file writes "figure". The name has no field in the
    /// record; it travels as side text and also labels the entry in problems.
    /// </summary>
    private static readonly RowShape<enermy> Shape = new()
    {
        fields = [nameof(enermy.level), nameof(enermy.hp), nameof(enermy.exp), nameof(enermy.atk), nameof(enermy.enermy_face), nameof(enermy.enermy_figure), nameof(enermy.gage_decrement)],
        renames = new Dictionary<string, string> { [nameof(enermy.enermy_figure)] = "figure" },
        side = ["name"], label = "name",
    };

    /// <summary>The highest level a battle shows.</summary>
    private const int MaxLevel = 999;

    public Rows<enermy> enemies { get; private set; } = null!;

    public override string name => "enemies.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => enemies = r.Rows("enemies", Shape);
    public override void Fill(TableTargets into) => into.all.enermy_arr = enemies.Fresh();

    /// <summary>
    /// Results of the single checks are ignored on purpose of nothing being indexed by them: the
    /// loop is bounded by the actual count, so a short or misnumbered list still gets its entries
    /// checked.
    /// </summary>
    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(enemies, "enemy");
        // With three enemies the problem names the missing ids as 3..4, with four just 4. More
        // than five are accepted.
        c.AtLeast(enemies.Count, MinEnemies, "enemies", "battles pick one of enemies 0..4");
        for (var i = 0; i < enemies.Count; i++)
        {
            var (n, e) = (enemies[i], enemies.Entry(i));
            c.Named(e, "name", enemies.Side(i, "name"));
            c.Range(e, "level", n.level, 1, MaxLevel);
            // The upper bound is the largest int, so only values below 1 can fail.
            c.Range(e, "hp", n.hp, 1, int.MaxValue);
            // NotNegative accepts 0 but refuses infinities and NaN as well as negative values.
            c.NotNegative(e, "atk", n.atk);
            c.NotNegative(e, "gage_decrement", n.gage_decrement);
            // An unknown picture was read as a sizeless sprite that kept its name, which is how
            // this check can still look it up and report it with its entry.
            c.Sprite(e, "enermy_face", n.enermy_face);
            c.Sprite(e, "figure", n.enermy_figure);
        }
    }
}

/// <summary>vaccines.json: what each vaccine kind costs, read into <c>all_stats.vaccine_arr</c>.</summary>
internal sealed class VaccinesTable : ContentTable
{
    private static readonly RowShape<vaccine> Shape = new()
    {
        fields = [nameof(vaccine.drug), nameof(vaccine.gold)], side = ["name"], label = "name",
    };

    public Rows<vaccine> vaccines { get; private set; } = null!;

    public override string name => "vaccines.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => vaccines = r.Rows("vaccines", Shape);
    public override void Fill(TableTargets into) => into.all.vaccine_arr = vaccines.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(vaccines, "vaccine");
        // Unlike the enemies, a longer list is refused too.
        c.Exactly(vaccines.Count, Vaccines, "vaccines");
        for (var i = 0; i < vaccines.Count; i++)
        {
            c.NotNegative(vaccines.Entry(i), "drug", vaccines[i].drug);
            c.NotNegative(vaccines.Entry(i), "gold", vaccines[i].gold);
        }
    }
}

/// <summary>machines.json: the upgrade prices shared by all machines and each machine's yield per level, read into <c>all_stats.machine_upgrade_arr</c> and <c>machine_arr</c>.</summary>
internal sealed class MachinesTable : ContentTable
{
    /// <summary>
    /// An upgrade has no name, so its label is made from the id: id 3 shows as entry 3 ("level 3 to
    /// 4").
    /// </summary>
    private static readonly RowShape<machine_upgrade> UpgradeShape = new()
    {
        fields = [nameof(machine_upgrade.item0), nameof(machine_upgrade.item0_max), nameof(machine_upgrade.item1), nameof(machine_upgrade.item1_max)],
        labelOfId = id => $"level {id} to {id + 1}",
    };

    private static readonly RowShape<machine_group> MachineShape = new()
    {
        fields = [nameof(machine_group.group_name), nameof(machine_group.num)], label = "group_name",
    };

    /// <summary>Indexed by the level being left.</summary>
    public Rows<machine_upgrade> upgrades { get; private set; } = null!;
    public Rows<machine_group> machines { get; private set; } = null!;

    public override string name => "machines.json";
    public override IEnumerable<RowShape> shapes => [UpgradeShape, MachineShape];

    protected override void Read(TableReader r)
    {
        upgrades = r.Rows("upgrades", UpgradeShape);
        machines = r.Rows("machines", MachineShape);
    }

    /// <summary>
    /// The file says nothing about machine_ui; one blank object is made per machine so that both
    /// lists can be indexed by the same machine id.
    /// </summary>
    public override void Fill(TableTargets into)
    {
        into.all.machine_upgrade_arr = upgrades.Fresh();
        into.all.machine_arr = machines.Fresh();
        into.all.machine_ui_arr = Enumerable.Range(0, machines.Count).Select(_ => new machine_ui()).ToList();
    }

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(upgrades, "upgrade");
        // Ten levels need only nine upgrades: row 8 leads from level 8 to 9, and nothing leads on
        // from 9.
        c.AtLeast(upgrades.Count, MinMachineUpgrades, "upgrades", "machines rise from levels 0..8");
        for (var i = 0; i < upgrades.Count; i++)
        {
            var (u, e) = (upgrades[i], upgrades.Entry(i));
            // lastMaterial is the lower of the material count and 50, minus 1: 60 materials give
            // 49, 20 give 19. If the material table could not be read it is 49, so that failure
            // does not cause false reports here.
            c.Range(e, "item0", u.item0, 0, tables.lastMaterial);
            c.Range(e, "item1", u.item1, 0, tables.lastMaterial);
            c.Range(e, "item0_max", u.item0_max, 1, int.MaxValue);
            c.Range(e, "item1_max", u.item1_max, 1, int.MaxValue);
        }

        c.Ids(machines, "machine");
        c.Exactly(machines.Count, Machines, "machines");
        for (var i = 0; i < machines.Count; i++)
        {
            var (m, e) = (machines[i], machines.Entry(i));
            c.Named(e, "group_name", m.group_name);
            // Extra values are allowed, and the loop below holds them to the same limit.
            c.That(m.num.Count >= MinMachineLevels, e, $"num has {m.num.Count} values; it needs one per level 0..9 ({MinMachineLevels})");
            // The limit follows the id written in the file, not the position: machine 0 may yield
            // up to 999, machine 1 up to 99, and any other id has no limit below the int range.
            var id = machines.id(i);
            var max = id == 0 ? MaxGoldYield : id == 1 ? MaxDrugYield : int.MaxValue;
            for (var l = 0; l < m.num.Count; l++) c.Range(e, $"num[{l}]", m.num[l], 0, max);
        }
    }
}

/// <summary>zombies.json: the wife's forms in their five groups, read into <c>all_stats.zombie_group_arr</c> (the file calls a group's list "forms").</summary>
internal sealed class ZombiesTable : ContentTable
{
    private static readonly RowShape<zombie_stats> FormShape = new()
    {
        fields = [nameof(zombie_stats.name), nameof(zombie_stats.sprite)], label = "name",
    };

    /// <summary>
    /// Kept in file order, with the id as written or -1 if unusable. Read appends without clearing,
    /// so it must run just once per instance.
    /// </summary>
    private readonly List<(int id, Rows<zombie_stats> forms)> groups = new();

    public override string name => "zombies.json";
    public override IEnumerable<RowShape> shapes => [FormShape];

    protected override void Read(TableReader r)
    {
        // Groups are taken as raw objects because each one nests a list that needs its own row
        // shape. When the member is absent or mistyped, Value has already reported it, and the
        // empty list merely skips the loop.
        var list = r.Value<List<System.Text.Json.Nodes.JsonObject>>("groups") ?? [];
        for (var i = 0; i < list.Count; i++)
        {
            var (g, at) = (list[i], $"groups[{i}]");
            // A missing, textual or fractional id becomes -1, so the test below catches it
            // together with negative ids.
            var id = g["id"] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue<int>(out var n) ? n : -1;
            // The reader's NoOthers looks only at the root's members, so misspellings inside a
            // group have to be caught here. Unknown reports them without marking the file as
            // unread.
            foreach (var (member, _) in g)
                if (member is not ("id" or "forms")) r.Unknown(at, member);
            if (id < 0) r.Fail(at, "has no whole-number \"id\"");
            // Rows returns an empty list for a null node without a word, so the problem has to be
            // raised here.
            if (g["forms"] == null) r.Fail(at, "has no \"forms\"");
            groups.Add((id, r.Rows(g["forms"], $"{at}.forms", FormShape)));
        }
    }

    public override void Fill(TableTargets into) =>
        into.all.zombie_group_arr = groups.Select(g => new zombie_group { zombie_group_arr = g.forms.Fresh() }).ToList();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        // The explicit -1 matters: the plain default would be 0, which is a valid position. Ids 0,
        // 2, 1 give position 1, reported as group 2; later ones are not reported.
        var misplaced = Enumerable.Range(0, groups.Count).FirstOrDefault(i => groups[i].id != i, -1);
        // Fail answers false, so ordered is true only when no group is misplaced.
        var ordered = misplaced < 0 || c.Fail($"group {groups[misplaced].id}",
            $"group at position {misplaced} has id {groups[misplaced].id}; ids must run 0..{groups.Count - 1} in order");
        c.Exactly(groups.Count, ZombieGroupSizes.Count, "groups");
        foreach (var (id, forms) in groups)
        {
            var ge = $"group {id}";
            // Sizes are looked up by id, so they are compared only when the ids are in order;
            // otherwise one swapped pair would add misleading size problems. The second test keeps
            // a surplus group, such as id 5, from indexing past the five sizes.
            if (ordered && id < ZombieGroupSizes.Count)
                c.That(forms.Count == ZombieGroupSizes[id], ge, $"has {forms.Count} forms; it must have exactly {ZombieGroupSizes[id]}");
            c.Ids(forms, "form", within: ge);
            for (var i = 0; i < forms.Count; i++)
            {
                var e = $"{ge} {forms.Entry(i)}";
                // A form's name is a text key, so it must exist in each language that was read,
                // whereas an enemy's name only has to be non-blank.
                c.Key(e, "name", forms[i].name);
                c.Sprite(e, "sprite", forms[i].sprite);
            }
        }
    }
}

/// <summary>cookies.json: the price of each cookie, read into <c>all_stats.cookie_price_arr</c>.</summary>
internal sealed class CookiesTable : ContentTable
{
    /// <summary>
    /// Plain numbers rather than records, so this table needs no row shape.
    /// </summary>
    private List<int> prices = [];

    public override string name => "cookies.json";
    protected override void Read(TableReader r) => prices = r.Value<List<int>>("cookie_prices") ?? [];
    /// <summary>
    /// The spread makes a new collection, so changes the game makes to its prices do not reach the
    /// checked ones.
    /// </summary>
    public override void Fill(TableTargets into) => into.all.cookie_price_arr = [.. prices];

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.That(prices.Count > 0, null, "cookie_prices is empty; the cookie stand needs at least one price");
        for (var i = 0; i < prices.Count; i++) c.Range($"cookie {i}", "price", prices[i], 1, int.MaxValue);
    }
}

/// <summary>skills.json: the three skills, read into <c>player_stats.player_arr</c>, and the man's base values they build on.</summary>
internal sealed class SkillsTable : ContentTable
{
    private static readonly RowShape<player_stats_arr> Shape = new()
    {
        fields = [nameof(player_stats_arr.name), nameof(player_stats_arr.max_skilllevel)], label = "name",
    };

    /// <summary>The highest top level a skill may have.</summary>
    private const int MaxTopLevel = 999;

    public Rows<player_stats_arr> skills { get; private set; } = null!;
    public PlayerSettings? player { get; private set; }

    public override string name => "skills.json";
    public override IEnumerable<RowShape> shapes => [Shape];

    /// <summary>
    /// PlayerSettings has no row shape, so the field restriction that applies to the skills leaves
    /// it alone.
    /// </summary>
    protected override void Read(TableReader r)
    {
        player = r.Value<PlayerSettings>("player");
        skills = r.Rows("skills", Shape);
    }

    /// <summary>
    /// The base values are not copied here; they are handed out through the bundle's player
    /// property.
    /// </summary>
    public override void Fill(TableTargets into) => into.player.player_arr = skills.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(skills, "skill");
        c.Exactly(skills.Count, Skills, "skills (health, attack, speed)");
        for (var i = 0; i < skills.Count; i++)
        {
            c.Named(skills.Entry(i), "name", skills[i].name);
            c.Range(skills.Entry(i), "max_skilllevel", skills[i].max_skilllevel, 1, MaxTopLevel);
        }
        // Not null at this point: if Value gives null it has also marked the file as unread, and
        // then no check runs.
        var p = player!;
        // The base attack and speed must be above 0, while the gains per level may be 0.
        c.Positive("player", "player_atk", p.player_atk);
        c.NotNegative("player", "atklevelplus", p.atklevelplus);
        c.NotNegative("player", "hplevelplus", p.hplevelplus);
        c.Positive("player", "player_speed", p.player_speed);
        c.NotNegative("player", "speedlevelplus", p.speedlevelplus);
    }
}

/// <summary>tutorial.json: the tutorial steps' text keys and the material that repairs each machine, read into <c>Tutorial_script</c>.</summary>
internal sealed class TutorialTable : ContentTable
{
    /// <summary>
    /// No field is read, so the file's texts stay in the side texts and Fresh yields one blank
    /// record per step.
    /// </summary>
    private static readonly RowShape<tutorial> StepShape = new() { fields = [], side = ["title", "plan"], label = "title" };
    private static readonly RowShape<machine_onoff> RepairShape = new()
    {
        fields = [nameof(machine_onoff.material_num)], side = ["name"], label = "name",
    };

    public Rows<tutorial> steps { get; private set; } = null!;
    public Rows<machine_onoff> repair { get; private set; } = null!;

    public override string name => "tutorial.json";
    public override IEnumerable<RowShape> shapes => [StepShape, RepairShape];

    protected override void Read(TableReader r)
    {
        steps = r.Rows("steps", StepShape);
        repair = r.Rows("repair", RepairShape);
    }

    /// <summary>
    /// The repair_machine array starts as zeros and takes its length from the constant, not the
    /// file; the exact count demanded in Check keeps it in line with the repair list.
    /// </summary>
    public override void Fill(TableTargets into)
    {
        into.tuto.tutorial_arr = steps.Fresh();
        into.tuto.machine_onoff_arr = repair.Fresh();
        into.tuto.repair_machine = new int[Machines];
    }

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(steps, "step");
        c.Exactly(steps.Count, TutorialSteps, "steps");
        for (var i = 0; i < steps.Count; i++)
        {
            // Key adds one problem for each language lacking the text, English first.
            c.Key(steps.Entry(i), "title", steps.Side(i, "title"));
            c.Key(steps.Entry(i), "plan", steps.Side(i, "plan"));
        }
        c.Ids(repair, "repair");
        c.Exactly(repair.Count, Machines, "repair");
        for (var i = 0; i < repair.Count; i++) c.Range(repair.Entry(i), "material_num", repair[i].material_num, 0, tables.lastMaterial);
    }
}

/// <summary>quests.json: each quest's target, read into <c>quest_stats.quest_arr</c>, and the text key of its description.</summary>
internal sealed class QuestsTable : ContentTable
{
    /// <summary>
    /// The text key serves as the entry's label too, so a problem shows the key and not the
    /// translated description.
    /// </summary>
    private static readonly RowShape<quest> Shape = new() { fields = [nameof(quest.achievement)], side = ["text"], label = "text" };

    public Rows<quest> quests { get; private set; } = null!;

    public override string name => "quests.json";
    public override IEnumerable<RowShape> shapes => [Shape];
    protected override void Read(TableReader r) => quests = r.Rows("quests", Shape);
    public override void Fill(TableTargets into) => into.quest.quest_arr = quests.Fresh();

    public override void Check(TableCheck c, TablesBundle tables)
    {
        c.Ids(quests, "quest");
        // The count is fixed in both directions, so adding a quest to the file alone fails here;
        // the constant has to change with it.
        c.Exactly(quests.Count, Quests, "quests");
        for (var i = 0; i < quests.Count; i++)
        {
            c.Range(quests.Entry(i), "achievement", quests[i].achievement, 1, int.MaxValue);
            c.Key(quests.Entry(i), "text", quests.Side(i, "text"));
        }
    }
}
