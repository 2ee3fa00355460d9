/*
 * Checks the parsed enemy, vaccine, machine, zombie, cookie, skill, tutorial and quest tables
 * against the limits in TableSizes and some fixed ranges. Each method takes one file's object and
 * hands its values to the given TableCheck, looking at ids and row counts before the rows where
 * the table has them. Some wrong list sizes and ids are thrown through c.Fail instead, which ends
 * that method at once. The methods share no state and do not call each other; those that check
 * material ids get the material count from their caller.
 */
using Duskmarrow.Engine;
using static Duskmarrow.TableSizes;

namespace Duskmarrow;

/// <summary>Checks of the other tables: enemies, vaccines, machines, the wife's forms, cookies, skills, tutorial, quests.</summary>
internal static class WorldTables
{
    /// <summary>Checks the enemies; returns their portraits and their standing figures, in table order.</summary>
    public static (List<Sprite> faces, List<Sprite> figures) CheckEnemies(TableCheck c, EnemiesFile f)
    {
        c.Ids(f.enemies, "enemy");
        c.AtLeast(f.enemies.Count, MinEnemies, "enemies", "battles pick one of enemies 0..4");
        var faces = new List<Sprite>();
        var figures = new List<Sprite>();
        foreach (var n in f.enemies)
        {
            var e = TableCheck.Entry(n);
            c.Named(e, "name", n.name);
            c.Range(e, "level", n.level, 1, 999);
            c.Range(e, "hp", n.hp, 1, int.MaxValue);
            c.NotNegative(e, "atk", n.atk);
            c.NotNegative(e, "gage_decrement", n.gage_decrement);
            // Each pass adds one sprite to both lists, so the same index in either list belongs to
            // the same enemy.
            faces.Add(c.Sprite(e, "enermy_face", n.enermy_face));
            figures.Add(c.Sprite(e, "figure", n.figure));
        }
        return (faces, figures);
    }

    /// <summary>
    /// The row count is fixed here, while enemies only have a minimum. A drug or gold value of 0
    /// passes; only negative ones fail.
    /// </summary>
    public static void CheckVaccines(TableCheck c, VaccinesFile f)
    {
        c.Ids(f.vaccines, "vaccine");
        c.Exactly(f.vaccines.Count, Vaccines, "vaccines");
        foreach (var v in f.vaccines)
        {
            var e = TableCheck.Entry(v);
            c.NotNegative(e, "drug", v.drug);
            c.NotNegative(e, "gold", v.gold);
        }
    }

    public static void CheckMachines(TableCheck c, MachinesFile f, int materialCount)
    {
        c.Ids(f.upgrades, "upgrade");
        c.AtLeast(f.upgrades.Count, MinMachineUpgrades, "upgrades", "machines rise from levels 0..8");
        // Usable material ids stop below the empty-slot picture at 50, even when more materials
        // follow it: 60 materials give 49 as the last id, 40 give 39.
        var lastMaterial = Math.Min(materialCount, EmptySlotMaterial) - 1;
        foreach (var u in f.upgrades)
        {
            var e = TableCheck.Entry(u);
            c.Range(e, "item0", u.item0, 0, lastMaterial);
            c.Range(e, "item1", u.item1, 0, lastMaterial);
            c.Range(e, "item0_max", u.item0_max, 1, int.MaxValue);
            c.Range(e, "item1_max", u.item1_max, 1, int.MaxValue);
        }

        c.Ids(f.machines, "machine");
        c.Exactly(f.machines.Count, Machines, "machines");
        foreach (var m in f.machines)
        {
            var e = TableCheck.Entry(m);
            c.Named(e, "group_name", m.group_name);
            // Extra levels are allowed and are range-checked below like the others; only a list
            // that is too short stops the method.
            if (m.num.Count < MinMachineLevels)
                throw c.Fail(e, $"num has {m.num.Count} values; it needs one per level 0..9 ({MinMachineLevels})");
            // Only machines 0 and 1 have a ceiling on their yield. For the others int.MaxValue
            // leaves just the rule that no value is negative.
            var max = m.id == 0 ? MaxGoldYield : m.id == 1 ? MaxDrugYield : int.MaxValue;
            for (var l = 0; l < m.num.Count; l++) c.Range(e, $"num[{l}]", m.num[l], 0, max);
        }
    }

    /// <summary>
    /// Returns one inner list per group in file order, each holding its forms' sprites by form id.
    /// The position check on the forms is what makes index and id agree.
    /// </summary>
    public static List<List<Sprite>> CheckZombies(TableCheck c, ZombiesFile f)
    {
        c.Ids(f.groups, "group");
        c.Exactly(f.groups.Count, ZombieGroupSizes.Count, "groups");
        var sprites = new List<List<Sprite>>();
        foreach (var g in f.groups)
        {
            var ge = $"group {g.id}";
            // The group's id picks its required size, so this lookup depends on the ids and group
            // count tested above.
            if (g.forms.Count != ZombieGroupSizes[g.id])
                throw c.Fail(ge, $"has {g.forms.Count} forms; it must have exactly {ZombieGroupSizes[g.id]}");
            // Form ids restart at 0 in each group. Ids 0, 2 fail at position 1, because the second
            // form must have id 1.
            for (var i = 0; i < g.forms.Count; i++)
                if (g.forms[i].id != i)
                    throw c.Fail($"{ge} {TableCheck.Entry(g.forms[i])}", $"form at position {i} has id {g.forms[i].id}; ids must run 0..{g.forms.Count - 1} in order");
            var list = new List<Sprite>();
            foreach (var z in g.forms)
            {
                var e = $"{ge} {TableCheck.Entry(z)}";
                c.Key(e, "name", z.name);
                list.Add(c.Sprite(e, "sprite", z.sprite));
            }
            sprites.Add(list);
        }
        return sprites;
    }

    public static void CheckCookies(TableCheck c, CookiesFile f)
    {
        if (f.cookie_prices.Count == 0) throw c.Fail(null, "cookie_prices is empty; the cookie stand needs at least one price");
        // Prices carry no id, so the position in the list names the faulty one. A free cookie is
        // refused, as the lowest price is 1.
        for (var i = 0; i < f.cookie_prices.Count; i++) c.Range($"cookie {i}", "price", f.cookie_prices[i], 1, int.MaxValue);
    }

    public static void CheckSkills(TableCheck c, SkillsFile f)
    {
        c.Ids(f.skills, "skill");
        c.Exactly(f.skills.Count, Skills, "skills (health, attack, speed)");
        foreach (var s in f.skills)
        {
            var e = TableCheck.Entry(s);
            c.Named(e, "name", s.name);
            c.Range(e, "max_skilllevel", s.max_skilllevel, 1, 999);
        }
        var p = f.player;
        // The base attack and speed must be above 0, while the per-level increases may be 0, which
        // leaves a skill without growth.
        c.Positive("player", "player_atk", p.player_atk);
        c.NotNegative("player", "atklevelplus", p.atklevelplus);
        c.NotNegative("player", "hplevelplus", p.hplevelplus);
        c.Positive("player", "player_speed", p.player_speed);
        c.NotNegative("player", "speedlevelplus", p.speedlevelplus);
    }

    public static void CheckTutorial(TableCheck c, TutorialFile f, int materialCount)
    {
        c.Ids(f.steps, "step");
        c.Exactly(f.steps.Count, TutorialSteps, "steps");
        foreach (var s in f.steps)
        {
            var e = TableCheck.Entry(s);
            c.Key(e, "title", s.title);
            c.Key(e, "plan", s.plan);
        }
        c.Ids(f.repair, "repair");
        c.Exactly(f.repair.Count, Machines, "repair");
        // material_num is a material id, not an amount, so 0 is valid and the upper limit is the
        // same as for machine upgrades. There is one repair row per machine.
        foreach (var r in f.repair)
            c.Range(TableCheck.Entry(r), "material_num", r.material_num, 0, Math.Min(materialCount, EmptySlotMaterial) - 1);
    }

    public static void CheckQuests(TableCheck c, QuestsFile f)
    {
        c.Ids(f.quests, "quest");
        c.Exactly(f.quests.Count, Quests, "quests");
        foreach (var q in f.quests)
        {
            var e = TableCheck.Entry(q);
            // The target starts at 1, so a quest with an achievement of 0 is refused.
            c.Range(e, "achievement", q.achievement, 1, int.MaxValue);
            c.Key(e, "text", q.text);
        }
    }
}
