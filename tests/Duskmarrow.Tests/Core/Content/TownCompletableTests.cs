namespace Duskmarrow.Tests.Core.Content;

/// <summary>
/// Proves from the shipped tables and the street as the game builds it that nothing a table asks for is out
/// of reach: every quest has something in the town that counts it, and every material a machine, a repair or
/// a revive needs drops from an object that stands on the street, often enough to be gathered at a sane pace.
/// A rebalance that breaks any of it fails here, naming what became unreachable.
/// </summary>
public class TownCompletableTests
{
    // How often the day reset brings each kind of object back: junk 3 in 4, safes 1 in 2, monsters always.
    private const double JunkPresence = 0.75, SafePresence = 0.5, MonsterPresence = 1;
    // A quest target or one machine level's price must be within this many days of breaking the whole street daily.
    private const double MostDays = 30;
    // Object quests count a kind the player should find on more than one spot, so one absent object never stalls them.
    private const int EligibleObjectsPerQuest = 2;
    // A repair is part of the tutorial: its material must come within the first day.
    private const double RepairDays = 1;
    // The held attack swings this often; a critical (5 draws of 30) takes three times as much.
    private const double SwingSeconds = 0.6, CriticalShare = 5.0 / 30;
    private const double SecondsPerTick = 1 + 1.0 / 30;
    // The items that add attack while carried.
    private const int FirstWeapon = 17, LastWeapon = 20;
    // A fully trained player breaks anything on the street in at most half a day, leaving the rest for the walk.
    private const double ShareOfDayToBreak = 0.5;

    // Quests fed by pocket items bought in the shops: quest, item fed to the wife.
    private static readonly (int quest, int item)[] FeedingQuests = [(1, 0), (2, 1), (3, 5), (4, 6)];
    // Quests counted by an object of one kind being hit or broken.
    private static readonly (int quest, int kind)[] KindQuests = [(16, object_mob_script.FeverMonster), (23, object_script.Safe)];
    // Quests every object counts (hits, breaks), the cart shop, and actions the town always offers
    // (teleports, trades, nights out, level-ups, deaths, vaccines, the bank, the cookie stand, sales, videos).
    private const int HitQuest = 0, BreakQuest = 28, CartQuest = 21;
    private static readonly int[] ActionQuests = [10, 17, 18, 19, 20, 22, 24, 25, 26, 27, 29];

    private sealed record Street(all_stats tables, store_stats shops, Tutorial_script tutorial, quest_stats quests, player_stats player,
        List<(int kind, double presence)> daily);

    /// <summary>The real game's street: which objects the day reset brings back, and how often.</summary>
    private static Street Shipped()
    {
        var game = Games.Still();
        var w = game.world;
        var r = game.registry;
        var daily = new List<(int, double)>();
        void Add(IEnumerable<Duskmarrow.Engine.GameObject> list, double presence) =>
            daily.AddRange(list.Select(o => (o.GetComponent<BreakableObject>()!.object_num, presence)));
        Add(w.tmp_object_arr, JunkPresence);
        Add(w.tmp_safe_arr, SafePresence);
        Add(w.object_arr, MonsterPresence);
        return new Street(r._all_stats, r._store_stats, r._tuto, r._quest, r._player_stats, daily);
    }

    private static bool IsMonster(int kind) => ObjectsBuilder.IsMonster(kind);

    /// <summary>Units of a material one day of breaking everything on the street brings home, on average.</summary>
    private static double DailySupply(Street s, int material) =>
        s.daily.Sum(o =>
        {
            var kind = s.tables.object_arr[o.kind];
            double units = 0;
            for (int k = 0; k < kind.drop_num; k++)
            {
                if (kind.drop_source[2 * k] != material) continue;
                int most = kind.drop_source[2 * k + 1];
                // Junk drops 1..most, a monster 1..most-1 (a most of 1 still gives 1).
                units += most < 1 ? 0 : IsMonster(o.kind) ? (most == 1 ? 1 : most / 2.0) : (most + 1) / 2.0;
            }
            return o.presence * units;
        });

    private static double DaysFor(Street s, int material, int units)
    {
        double supply = DailySupply(s, material);
        return supply <= 0 ? double.PositiveInfinity : units / supply;
    }

    private static void Reachable(List<string> faults, string what, double days, double most, string none = "nothing on the street drops it")
    {
        if (double.IsPositiveInfinity(days)) faults.Add($"{what}: {none}");
        else if (days > most) faults.Add($"{what}: takes {days:0.0} days of the whole street");
    }

    [Fact]
    public void Every_material_a_machine_a_repair_or_a_revive_needs_drops_from_the_street_at_a_sane_pace()
    {
        var s = Shipped();
        var faults = new List<string>();
        for (int level = 0; level < s.tables.machine_upgrade_arr.Count; level++)
        {
            var price = s.tables.machine_upgrade_arr[level];
            Reachable(faults, $"machine level {level + 1} material {price.item0}", DaysFor(s, price.item0, price.item0_max), MostDays);
            Reachable(faults, $"machine level {level + 1} material {price.item1}", DaysFor(s, price.item1, price.item1_max), MostDays);
        }
        foreach (var (machine, i) in s.tutorial.machine_onoff_arr.Select((m, i) => (m, i)))
            Reachable(faults, $"repair of machine {i} material {machine.material_num}", DaysFor(s, machine.material_num, 1), RepairDays);
        Reachable(faults, $"revive material {store_stats.ReviveMaterial}",
            DaysFor(s, store_stats.ReviveMaterial, store_stats.ReviveMaterialCount), MostDays);
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_quest_has_a_source_in_the_town_and_its_target_is_reachable()
    {
        var s = Shipped();
        var quests = s.quests.quest_arr;
        var faults = new List<string>();
        var covered = new HashSet<int>();
        int Target(int q) => quests[q].achievement;

        // The collection quests: kinds broken on the street, on more than one spot.
        var byQuest = Enumerable.Range(0, s.tables.object_arr.Count).GroupBy(object_script.QuestOf).Where(g => g.Key >= 0);
        foreach (var group in byQuest)
        {
            var eligible = s.daily.Where(o => group.Contains(o.kind) && !IsMonster(o.kind)).ToList();
            if (eligible.Count < EligibleObjectsPerQuest)
                faults.Add($"quest {group.Key}: {eligible.Count} object(s) of kinds {string.Join(",", group)} come back each day");
            double perDay = eligible.Sum(o => o.presence);
            Reachable(faults, $"quest {group.Key} ({Target(group.Key)} objects)", perDay <= 0 ? double.PositiveInfinity : Target(group.Key) / perDay, MostDays, "none stands on the street");
            covered.Add(group.Key);
        }
        foreach (var (quest, kind) in KindQuests)
        {
            double perDay = s.daily.Where(o => o.kind == kind).Sum(o => o.presence);
            Reachable(faults, $"quest {quest} (kind {kind} x{Target(quest)})", perDay <= 0 ? double.PositiveInfinity : Target(quest) / perDay, MostDays, "none stands on the street");
            covered.Add(quest);
        }
        foreach (var (material, quest) in store_stats.CollectingQuests)
        {
            Reachable(faults, $"quest {quest} (sell {Target(quest)} of material {material})", DaysFor(s, material, Target(quest)), MostDays);
            covered.Add(quest);
        }
        var sold = s.shops.list_store_arr.Concat(s.shops.list_store2_arr).Concat(s.shops.list_stall_arr).Concat(s.shops.list_magicstore_arr)
            .Select(p => p.item_num).ToHashSet();
        foreach (var (quest, item) in FeedingQuests)
        {
            if (!sold.Contains(item)) faults.Add($"quest {quest}: no shop sells item {item}");
            covered.Add(quest);
        }
        if (!s.tables.cart_arr.Any(c => c.get == 0 && (c.gold_price > 0 || c.open_price > 0))) faults.Add($"quest {CartQuest}: no cart to buy");
        if (s.daily.Count == 0) faults.Add($"quests {HitQuest} and {BreakQuest}: nothing to break");
        covered.UnionWith([CartQuest, HitQuest, BreakQuest, .. ActionQuests]);

        faults.AddRange(Enumerable.Range(0, quests.Count).Where(q => !covered.Contains(q)).Select(q => $"quest {q}: no source is known"));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_fully_trained_player_breaks_everything_on_the_street_and_the_final_boss_within_half_a_day()
    {
        var s = Shipped();
        var p = s.player;
        double attack = p.player_atk + p.player_arr[1].max_skilllevel * p.atklevelplus
            + Enumerable.Range(FirstWeapon, LastWeapon - FirstWeapon + 1).Sum(i => s.tables.item_arr[i].effect);
        double perSwing = attack * (1 + 2 * CriticalShare);
        double swingsPerDay = ClockHud.DayLength / world_stats.DotStep * SecondsPerTick / SwingSeconds;
        double canBreak = perSwing * swingsPerDay * ShareOfDayToBreak;

        var kinds = s.daily.Select(o => o.kind).Append(object_mob_script.FinalMonster).Distinct();
        var tooTough = kinds.Where(k => s.tables.object_arr[k].max_hp > canBreak)
            .Select(k => $"kind {k} ({s.tables.object_arr[k].max_hp} hit points, at most {canBreak:0} in half a day)");
        Assert.Empty(tooTough);
    }
}
