/*
 * Checks that a damaged save record falls back to its default, is named in the log and does not
 * stop the game. The first two tests overwrite one record in a started game and call
 * Records.LoadAll; the last one fills a store before the game boots from it. A list is judged as a
 * whole, so one bad entry or a wrong count discards the good entries too.
 */
namespace Duskmarrow.Tests.Persistence;

public class RecordsDamageTests
{
    private static HeadlessGame Started() => HeadlessGame.BootStill();

    /// <summary>
    /// Builds a list of n equal entries. Adding one more to Count(29) gives the 30 the inventory
    /// expects, so in those rows the added entry is the only fault, while Count(29) and Count(31)
    /// test the length alone.
    /// </summary>
    private static string Count(int n, string value = "7") => string.Join(",", Enumerable.Repeat(value, n));

    /// <summary>Each damaged record, and what its table must still hold afterwards: the whole default.</summary>
    public static TheoryData<string, string, string> DamagedLists => new()
    {
        { "Inven_item", Count(29), "inven" },
        { "Inven_item", Count(31), "inven" },
        { "Inven_item", Count(29) + ",x", "inven" },
        { "Inven_item", Count(30) + ",", "inven" },
        { "Inven_item", Count(29) + ", 7", "inven" },
        { "Inven_item", Count(29) + ",7.5", "inven" },
        { "Inven_item", Count(29) + ",99999999999", "inven" },
        { "Inven_item", Count(29) + ",51", "inven" },
        { "Inven_stats", Count(29, "1") + ",2", "inven" },
        { "Quest_stats", Count(8), "quest" },
        { "Skillexp", "1,2", "skills" },
        { "Skillexp", "1,2,abc", "skills" },
        { "Skillexp", "1,NaN,2", "skills" },
        { "Cartget", Count(10, "1"), "carts" },
        { "Machine_level", "1,2", "machines" },
        { "Machine_level", "0,99,0", "machines" },
        { "Machine_level", "0,-1,0", "machines" },
        { "Zombie3_open", Count(14, "1"), "zombies" },
        { "Guem_ri", "1,2,3,4,5,6,7", "bank" },
        { "Tuto_completed", "1,1,1", "tutorial" },
        { "Poket_item", Count(31), "pocket" },
        { "Poket_item", "3,,4", "pocket" },
        { "Poket_item", ",", "pocket" },
        { "Poket_item", "1,31", "pocket" },
        { "Skilllevel", "0,51,0", "skill levels" },
    };

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void A_list_that_does_not_fit_its_table_is_ignored_whole_and_named_in_the_log(string name, string value, string table)
    {
        var game = Started();
        var r = game.registry;
        Records.Write(name, value);
        Records.LoadAll(game.world);

        // The quotes around the name make the match exact, so a message about a record with a
        // longer name cannot satisfy it.
        Assert.Contains(game.log.lines, l => l.StartsWith("[Save]") && l.Contains($"\"{name}\""));
        switch (table)
        {
            // The good entries in the damaged lists are mostly 7, so a table filled up to the bad
            // entry would show non-zero items here.
            case "inven": Assert.All(r._inven_stats.inven_arr, s => Assert.Equal(0, s.item)); break;
            case "quest": Assert.All(r._quest.quest_arr, q => Assert.Equal(0, q.stats)); break;
            case "skills": Assert.All(r._player_stats.player_arr, s => Assert.Equal(0f, s.player_skillexp)); break;
            // A default is not always all zeros: the first cart is owned from the start, and the
            // pocket below begins with items 1 and 6.
            case "carts": Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0], r._all_stats.cart_arr.Select(c => c.get)); break;
            case "machines": Assert.Equal([0, 0, 0], game.world.machine_level); break;
            case "zombies": Assert.All(r._all_stats.zombie_group_arr[3].zombie_group_arr, z => Assert.Equal(0, z.open)); break;
            case "bank": Assert.All(game.world.guem_ri_data, v => Assert.Equal(0f, v)); break;
            case "skill levels": Assert.All(r._player_stats.player_arr, s => Assert.Equal(0, s.player_skilllevel)); break;
            case "tutorial": Assert.All(r._tuto.tutorial_arr, t => Assert.Equal(0, t.tuto_completed)); break;
            case "pocket": Assert.Equal([1, 6, 0, 0], r._inven_stats.pocket_arr.Take(4).Select(p => p.item)); break;
            // A row with a mistyped table label fails here instead of passing without a check.
            default: throw new ArgumentException(table);
        }
    }

    /// <summary>
    /// The values are out of range on either side, not numbers at all, or, like 1e99, too large for
    /// a float.
    /// </summary>
    [Theory]
    [InlineData("Use_cart", "9")]
    [InlineData("Use_cart", "-1")]
    [InlineData("Use_cart", "cart")]
    [InlineData("Zombie_stats0", "8")]
    [InlineData("PlayerGold", "lots")]
    [InlineData("Player_HP", "1e99")]
    public void A_single_value_that_does_not_fit_reads_as_its_default(string name, string value)
    {
        var game = Started();
        var w = game.world;
        Records.Write(name, value);
        Records.LoadAll(w);
        Assert.Contains(game.log.lines, l => l.StartsWith("[Save]") && l.Contains($"\"{name}\""));
        // Each row damages one record, but all four values are compared, so a fault in one must
        // not disturb the others either.
        Assert.Equal((0, 5, 11000L, 120f), (w.use_cart, w.zombie_stats[0], w.gold, w.player_HP));
    }

    [Fact]
    public void A_start_on_a_store_of_damaged_records_still_runs()
    {
        var store = new Duskmarrow.Engine.Platform.MemoryPreferenceStore();
        // Must come before the SetString calls, which write to whichever store is configured.
        SecurityPlayerPrefs.Configure(store, SecuritySettings.Default);
        string[] damaged = ["Inven_stats", "Poket_stats", "Machine_level", "Cartget", "Guem_ri", "Zombie0_open", "Tuto_completed", "Use_cart"];
        // Use_cart is left out because it holds a single number, not a list; it gets an
        // out-of-range 40 below.
        foreach (var name in damaged.SkipLast(1)) SecurityPlayerPrefs.SetString(name, "1,2,x");
        SecurityPlayerPrefs.SetString("Use_cart", "40");
        SecurityPlayerPrefs.SetString("PlayerGold", "5000");

        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store }).RunUntilStarted();

        // The one intact record must still be read: 5000 and not the default 11000 shows that
        // damage elsewhere does not reset the whole save.
        Assert.Equal(5000, game.world.gold);
        Assert.Equal(0, game.world.use_cart);
        Assert.All(damaged, name => Assert.Contains(game.log.lines, l => l.StartsWith("[Save]") && l.Contains($"\"{name}\"")));
    }
}
