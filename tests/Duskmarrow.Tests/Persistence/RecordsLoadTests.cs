/*
 * Checks the loaders against the state they should leave in the game. The tests start a still
 * game, put values in its fields or records in its store, run one loader or all of them through
 * Records.LoadAll, and compare the fields. Scramble overwrites the live state before a full load,
 * so that values left from the start cannot pass for loaded ones, and Snapshot turns the state
 * into one string for comparing before and after. The other tests cover a restart, the repaired
 * machines and the pocket's locks.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

public class RecordsLoadTests
{
    /// <summary>
    /// Without a store each call gets a fresh, empty one, so a test sees another game's records
    /// only when it passes them in.
    /// </summary>
    private static HeadlessGame Started(IPreferenceStore? store = null) =>
        HeadlessGame.BootStill(new HeadlessOptions { prefs = store ?? new MemoryPreferenceStore() });

    /// <summary>Puts a value other than the new game's into everything the loaders fill.</summary>
    private static void Scramble(GameScript r)
    {
        // A value here has to differ from the new game's, or a loader that does nothing would
        // pass: gold is 1 against 11,000, the player's level 9 against 1.
        var w = r._world;
        w.gold = 1; w.dia = 1; w.drug = 1; w.day = 9; w.use_cart = 3; w.buy_pocket_sheet_data = 2;
        foreach (var s in r._player_stats.player_arr) { s.player_skilllevel = 5; s.player_skillexp = 5; }
        foreach (var c in r._all_stats.cart_arr) c.get = 1;
        // The first cart is the one a new game owns, so its flag is turned the other way from the
        // rest.
        r._all_stats.cart_arr[0].get = 0;
        r._player_stats.level_point = 7; r._player_stats.player_level = 9; r._player_stats.player_exp = 3;
        foreach (var s in r._inven_stats.inven_arr) { s.stats = 1; s.item = 2; s.item_num = 3; }
        // Covers the first sheet's ten slots. In slots 2 to 9 a stats of 0 is also the new game's
        // value, so there it is the item, 9 against 0, that shows the load.
        for (int i = 0; i < 10; i++) { r._inven_stats.pocket_arr[i].stats = 0; r._inven_stats.pocket_arr[i].item = 9; }
        foreach (var q in r._quest.quest_arr) { q.stats = 2; q.achievement_ing = 4; }
        foreach (var m in r._all_stats.machine_arr) { m.item0_now = 4; m.item1_now = 4; }
        w.machine_level[0] = w.machine_level[1] = w.machine_level[2] = 2;
        foreach (var g in r._all_stats.zombie_group_arr) foreach (var z in g.zombie_group_arr) z.open = 1;
        w.player_HP = 50; w.generator = 1; w.zombie_food = 1; w.zombie_water = 1;
        foreach (var t in r._tuto.tutorial_arr) t.tuto_completed = 1;
        r._tuto.repair_machine[0] = r._tuto.repair_machine[1] = r._tuto.repair_machine[2] = 1;
        w.vaccine_playAD = 4; w.savings = 5;
        Array.Fill(w.guem_ri_data, 1f);
        w.zombie_stats[0] = 2; w.zombie_stats[1] = 3;
    }

    [Fact]
    public void An_empty_store_loads_the_new_game()
    {
        var game = Started();
        var r = game.registry;
        var w = game.world;
        // The order matters: the start has already loaded a new game, so the fields are spoiled
        // first, then the records removed, and what is checked afterwards can only come from the
        // loaders' defaults.
        Scramble(r);
        SecurityPlayerPrefs.DeleteAll();
        w.Interval = 0;

        Records.LoadAll(w);

        Assert.Equal((11000L, 30, 90, 0), (w.gold, w.dia, w.drug, w.day));
        Assert.Equal((1, 0f, 0), (r._player_stats.player_level, r._player_stats.player_exp, r._player_stats.level_point));
        Assert.All(r._player_stats.player_arr, s => Assert.Equal((0, 0f), (s.player_skilllevel, s.player_skillexp)));
        Assert.Equal(0, w.use_cart);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0], r._all_stats.cart_arr.Select(c => c.get));
        Assert.All(r._inven_stats.inven_arr, s => Assert.Equal((0, 0, 0), (s.stats, s.item, s.item_num)));
        Assert.Equal(0, w.buy_pocket_sheet_data);
        // A new pocket holds goods in its first two slots, items 1 and 6; the other eight of the
        // sheet are empty.
        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 0, 0], r._inven_stats.pocket_arr.Take(10).Select(p => p.stats));
        Assert.Equal([1, 6, 0, 0, 0, 0, 0, 0, 0, 0], r._inven_stats.pocket_arr.Take(10).Select(p => p.item));
        Assert.All(r._quest.quest_arr, q => Assert.Equal((0, 0), (q.stats, q.achievement_ing)));
        Assert.All(r._all_stats.machine_arr, m => Assert.Equal((0, 0), (m.item0_now, m.item1_now)));
        Assert.Equal([0, 0, 0], w.machine_level);
        Assert.All(r._all_stats.zombie_group_arr.SelectMany(g => g.zombie_group_arr), z => Assert.Equal(0, z.open));
        Assert.Equal((120f, 1000f, 100f, 100f), (w.player_HP, w.generator, w.zombie_food, w.zombie_water));
        Assert.All(r._tuto.tutorial_arr, t => Assert.Equal(0, t.tuto_completed));
        Assert.Equal([0, 0, 0], r._tuto.repair_machine);
        Assert.Equal((0, 0L), (w.vaccine_playAD, w.savings));
        Assert.All(w.guem_ri_data, v => Assert.Equal(0f, v));
        Assert.Equal([5, 0], w.zombie_stats);
        // Scramble leaves these three alone: they check that loading an empty store starts no
        // transformation, boost or ad delay.
        Assert.Equal((0, 0, 0), (w.zombie_change_ing, r._player_stats.atk_plus_onoff, w.ADdelay_onoff));
    }

    [Fact]
    public void A_fresh_pocket_has_only_its_first_sheet_and_a_full_list_fills_every_slot()
    {
        var game = Started();
        var pocket = game.registry._inven_stats.pocket_arr;
        Assert.Equal(30, pocket.Count);
        // Three sheets of ten make the 30 slots; the slots from index 10 on must be empty after a
        // plain start.
        Assert.All(pocket.Skip(10), p => Assert.Equal((0, 0), (p.stats, p.item)));

        // The states alternate 0, 1, 0, 1 and the items run from 1 to 30 without a repeat, so a
        // list read one place off or into the wrong field shows at once. No bought sheet is
        // recorded, yet all 30 slots must be filled.
        var full = string.Join(",", Enumerable.Range(0, 30).Select(i => i % 2));
        var items = string.Join(",", Enumerable.Range(0, 30).Select(i => i + 1));
        Records.Write("Poket_stats", full);
        Records.Write("Poket_item", items);
        game.world.Load_poketdata();
        Assert.Equal(Enumerable.Range(0, 30).Select(i => i % 2), pocket.Select(p => p.stats));
        Assert.Equal(Enumerable.Range(1, 30), pocket.Select(p => p.item));
    }

    [Fact]
    public void What_the_savers_write_the_loaders_read_back()
    {
        var game = Started();
        var r = game.registry;
        var w = game.world;
        // Five billion does not fit in 32 bits and the drug count is negative, so the round trip
        // covers both width and sign.
        w.gold = 5_000_000_000; w.dia = 1234; w.drug = -3; w.use_cart = 4;
        // 0.1f has no exact binary form, so it comes back equal only if the text keeps enough
        // digits.
        for (int i = 0; i < 3; i++) { r._player_stats.player_arr[i].player_skilllevel = i + 2; r._player_stats.player_arr[i].player_skillexp = 0.1f + i; }
        for (int i = 0; i < 9; i++) r._all_stats.cart_arr[i].get = i % 2;
        r._player_stats.level_point = 13; r._player_stats.player_level = 27; r._player_stats.player_exp = 87.5f;
        for (int i = 0; i < 30; i++)
        {
            var s = r._inven_stats.inven_arr[i]; s.stats = 1; s.item = i; s.item_num = 30 - i;
            // i + 2 reaches 31 in the last slot; the remainder keeps it a valid index into
            // item_arr, since an item outside the table would be refused on loading.
            var p = r._inven_stats.pocket_arr[i]; p.stats = i % 3 == 0 ? 1 : 0; p.item = (i + 2) % r._all_stats.item_arr.Count;
            var q = r._quest.quest_arr[i]; q.stats = i % 3; q.achievement_ing = i * 7;
        }
        for (int i = 0; i < 3; i++) { r._all_stats.machine_arr[i].item0_now = 10 + i; r._all_stats.machine_arr[i].item1_now = 20 + i; w.machine_level[i] = i + 1; }
        // Flattened, so that the open flags alternate across groups of different lengths without
        // repeating those lengths here.
        var forms = r._all_stats.zombie_group_arr.SelectMany(g => g.zombie_group_arr).ToList();
        for (int i = 0; i < forms.Count; i++) forms[i].open = i % 2;
        w.player_HP = 87.5f; w.generator = 640.25f; w.zombie_food = 12.5f; w.zombie_water = 0.1f;
        // Form 15 is the last of group 3, whose record holds 16 values; in a group of 14 the same
        // number would be out of range.
        w.zombie_stats[0] = 3; w.zombie_stats[1] = 15;
        r._tuto.repair_machine[0] = 1; r._tuto.repair_machine[2] = 1;
        w.vaccine_playAD = 2; w.savings = -7_000_000_000;
        w.guem_ri_data = [1.5f, -20, 0.25f, 300, 0, 0, 7, 8];

        w.Save_playerdata(); w.Save_invendata(); w.Save_poketdata(); w.Save_questdata(); w.Save_machinedata();
        w.Save_zombiedata(); w.Save_playerhelthdata(); w.Save_zombie_changing(); w.Save_systemdata(); w.check_moneyData();
        r._tuto.save_repair_machine();
        // Taken after the saves and before Scramble: it has to describe the state the records were
        // written from.
        var expected = Snapshot(r);

        Scramble(r);
        w.Interval = 0;
        w.playerGPS = 0;
        Records.LoadAll(w);

        Assert.Equal(expected, Snapshot(r));
        // A refused record is reported with a "[Save]" line, so this also catches one whose
        // refusal the comparison alone might not show.
        Assert.DoesNotContain(game.log.lines, l => l.StartsWith("[Save]"));
    }

    private static string Snapshot(GameScript r)
    {
        // The day, the bought sheets and the completed tutorial steps are left out although
        // Scramble changes them, because the savers this test calls do not write their records.
        // Any field added here needs a saver in that test.
        var w = r._world;
        var p = r._player_stats;
        return string.Join("|",
            $"{w.gold},{w.dia},{w.drug},{w.use_cart},{p.level_point},{p.player_level},{p.player_exp}",
            string.Join(",", p.player_arr.Select(s => $"{s.player_skilllevel}/{s.player_skillexp}")),
            string.Join(",", r._all_stats.cart_arr.Select(c => c.get)),
            string.Join(",", r._inven_stats.inven_arr.Select(s => $"{s.stats}/{s.item}/{s.item_num}")),
            string.Join(",", r._inven_stats.pocket_arr.Select(s => $"{s.stats}/{s.item}")),
            string.Join(",", r._quest.quest_arr.Select(q => $"{q.stats}/{q.achievement_ing}")),
            string.Join(",", r._all_stats.machine_arr.Select(m => $"{m.item0_now}/{m.item1_now}")) + ";" + string.Join(",", w.machine_level),
            string.Join(",", r._all_stats.zombie_group_arr.SelectMany(g => g.zombie_group_arr).Select(z => z.open)),
            $"{w.player_HP},{w.generator},{w.zombie_food},{w.zombie_water},{w.zombie_stats[0]},{w.zombie_stats[1]}",
            string.Join(",", r._tuto.repair_machine),
            $"{w.vaccine_playAD},{w.savings}," + string.Join(",", w.guem_ri_data));
    }

    [Fact]
    public void A_restart_finds_what_leaving_saved()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Started(prefs);
        // Past the tutorial, which keeps the wife fed at every start while it runs.
        SecurityPlayerPrefs.SetInt(Tutorial_script.FirstTimeKey, 1);
        game.world.gold = 98765; game.world.dia = 12; game.world.drug = 345; game.world.savings = 4_000_000_000;
        game.world.zombie_food = 42.5f;
        game.Quit();

        // The second game gets its own store, built from the entries the first one left, so the
        // amounts below must have been written by the time Quit returned.
        var again = Started(MemoryPreferenceStore.From(prefs.saved));
        Assert.Equal((98765L, 12, 345, 4_000_000_000L), (again.world.gold, again.world.dia, again.world.drug, again.world.savings));
        Assert.Equal(42.5f, again.world.zombie_food);
    }

    [Fact]
    public void Once_the_tutorial_was_finished_every_machine_counts_as_repaired()
    {
        var game = Started();
        // Only the middle machine is repaired, which tells the record's own values apart from both
        // the new game's 0, 0, 0 and the finished tutorial's 1, 1, 1.
        Records.Write("Repair_machine", "0,1,0");
        game.registry._tuto.Load_tuto_completed();
        Assert.Equal([0, 1, 0], game.registry._tuto.repair_machine);

        // The record still reads 0,1,0; the second load must set all three machines because of
        // first_time alone.
        singletone.Instance.first_time = 1;
        game.registry._tuto.Load_tuto_completed();
        Assert.Equal([1, 1, 1], game.registry._tuto.repair_machine);
    }
    /// <summary>
    /// Each bought sheet removes one lock: none leaves both, one leaves the second with its button,
    /// and two or more remove both without touching the button.
    /// </summary>
    [Theory]
    // sheets bought → lockOne, lockTwo, lockTwoBtn shown (null: left as it was)
    [InlineData(0, true, true, false)]
    [InlineData(1, false, true, true)]
    [InlineData(2, false, false, null)]
    [InlineData(5, false, false, null)]
    public void The_pocket_locks_follow_the_sheets_bought(int sheets, bool one, bool two, bool? button)
    {
        var game = Started();
        var w = game.world;
        w.lockOne = new Duskmarrow.Engine.GameObject("lockOne");
        w.lockTwo = new Duskmarrow.Engine.GameObject("lockTwo");
        w.lockTwoBtn = new Duskmarrow.Engine.GameObject("lockTwoBtn");
        // Both starting states are needed to prove that the button is left alone: with two sheets
        // it must stay shown when it began shown and hidden when it began hidden.
        foreach (var startsShown in new[] { true, false })
        {
            // The locks start opposite to what is expected, so a loader that leaves them untouched
            // fails.
            w.lockOne.SetActive(!one); w.lockTwo.SetActive(!two); w.lockTwoBtn.SetActive(startsShown);
            SecurityPlayerPrefs.SetInt("Poket_buy_sheet", sheets);
            w.Load_poketdata();
            Assert.Equal(sheets, w.buy_pocket_sheet_data);
            Assert.Equal((one, two, button ?? startsShown), (w.lockOne.activeSelf, w.lockTwo.activeSelf, w.lockTwoBtn.activeSelf));
        }
    }
}
