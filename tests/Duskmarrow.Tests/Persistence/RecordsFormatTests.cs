/*
 * Checks what the game's savers leave in the store: record names, write order and text format. One
 * theory calls each saver on a started game over a RecordingStore and compares its writes and
 * flush with the Savers table. Another plays a single session, cached in _session, and matches the
 * decoded text of each listed record with a pattern. A last test reads the raw gold entry. Entries
 * are found by StoredName, since the store holds hashed names, so the checks do not depend on the
 * loaders.
 */
using System.Text.RegularExpressions;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

public class RecordsFormatTests
{
    /// <summary>
    /// A saver's name against its records in write order. The test compares whole sequences, so a
    /// record added, dropped or moved in a saver needs the same change here.
    /// </summary>
    public static TheoryData<string, string[]> Savers => new()
    {
        { "Save_playerdata", ["Cartget", "Use_cart", "Skilllevel", "Skillexp", "Player_levelpoint", "Player_level", "Player_exp"] },
        { "Save_invendata", ["Inven_stats", "Inven_item", "Inven_item_num"] },
        { "Save_poketdata", ["Poket_stats", "Poket_item"] },
        { "Save_questdata", ["Quest_stats", "Quest_achievement_ing"] },
        { "Save_machinedata", ["Machine_item00", "Machine_item01", "Machine_level"] },
        { "Save_zombiedata", ["Zombie0_open", "Zombie1_open", "Zombie2_open", "Zombie3_open", "Zombie4_open"] },
        { "Save_playerhelthdata", ["Player_HP", "Generator", "Zombie_food", "Zombie_water"] },
        { "Save_zombie_changing", ["Zombie_changing", "Zombie_changing_time", "Zombie_changing_group", "Zombie_stats0", "Zombie_stats1"] },
        { "Save_systemdata", ["Atkplus_onoff", "Atk_plustime", "Vaccine_playAD", "Ad_delay", "Ad_delay_onoff", "Savings", "Guem_ri"] },
        { "save_repair_machine", ["Repair_machine"] },
        { "check_moneyData", ["MaxGold", "PlayerDia", "PlayerDrug", "PlayerGold"] },
    };

    [Theory]
    [MemberData(nameof(Savers))]
    public void Each_saver_writes_its_records_in_order_then_flushes(string routine, string[] records)
    {
        var store = new RecordingStore();
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store }).RunUntilStarted();
        var w = game.world;
        // Ad_delay and Ad_delay_onoff are expected of Save_systemdata, so a delay is set running;
        // the played session below sets none, and its table lists neither.
        w.ADdelay = 90; w.ADdelay_onoff = 1;
        // check_moneyData is expected to write MaxGold as well, so gold is raised above the 11,000
        // a new game starts with.
        w.gold = 50_000;
        // Drops whatever the start itself wrote, so that only the events of the one routine are
        // compared.
        store.events.Clear();

        object target = routine == "save_repair_machine" ? game.registry._tuto : w;
        target.GetType().GetMethod(routine)!.Invoke(target, null);

        var format = StoredEntryFormat.Shipped;
        // The single flush must come last: a flush between two records, or a second one, breaks
        // the equality.
        var expected = records.Select(format.StoredName).Append("<save>");
        Assert.Equal(expected, store.events);
    }

    private const string Int = @"-?\d+";
    private const string Float = @"-?\d+(\.\d+)?";
    /// <summary>
    /// One value, then n - 1 more with a comma before each: for n = 3 the group repeats {2} times,
    /// so 0,0,0 matches and 0,0 does not.
    /// </summary>
    private static string List(string one, int n) => $"{one}(,{one}){{{n - 1}}}";

    /// <summary>Every record a session writes, with its format and, where a new game fixes it, its text.</summary>
    public static TheoryData<string, string, string?> SessionRecords => new()
    {
        { "PlayerGold", Int, "10500" }, { "PlayerDia", Int, "30" }, { "PlayerDrug", Int, "90" }, { "MaxGold", Int, "11000" },
        { "Skilllevel", List(Int, 3), "0,0,0" }, { "Skillexp", List(Float, 3), "0,0,0" },
        { "Cartget", List(Int, 9), "1,0,0,0,0,0,0,0,0" }, { "Use_cart", Int, "0" },
        { "Player_levelpoint", Int, null }, { "Player_level", Int, null }, { "Player_exp", Float, null },
        { "Inven_stats", List(Int, 30), null }, { "Inven_item", List(Int, 30), null }, { "Inven_item_num", List(Int, 30), null },
        { "Poket_stats", List(Int, 30), null }, { "Poket_item", List(Int, 30), null },
        { "Quest_stats", List(Int, 30), null }, { "Quest_achievement_ing", List(Int, 30), null },
        { "Machine_item00", List(Int, 3), "0,0,0" }, { "Machine_item01", List(Int, 3), "0,0,0" }, { "Machine_level", List(Int, 3), "0,0,0" },
        { "Repair_machine", List(Int, 3), null },
        { "Zombie0_open", List(Int, 14), null }, { "Zombie1_open", List(Int, 14), null }, { "Zombie2_open", List(Int, 14), null },
        { "Zombie3_open", List(Int, 16), null }, { "Zombie4_open", Int, null },
        { "Player_HP", Float, "87.5" }, { "Generator", Float, null }, { "Zombie_food", Float, null }, { "Zombie_water", Float, null },
        { "Zombie_changing", Int, "0" }, { "Zombie_changing_time", Int, "0" }, { "Zombie_changing_group", Int, "0" },
        { "Zombie_stats0", Int, "5" }, { "Zombie_stats1", Int, "0" },
        { "Atkplus_onoff", Int, "0" }, { "Atk_plustime", Int, "0" }, { "Vaccine_playAD", Int, "0" },
        { "Savings", Int, "0" }, { "Guem_ri", List(Float, 8), "0,0,0,0,0,0,0,0" },
        { "Last_playtime_GM", Int, null },
    };

    /// <summary>
    /// Filled by the first case that needs it; xUnit runs the cases of one class one after another,
    /// so no lock guards it.
    /// </summary>
    private static MemoryPreferenceStore? _session;

    /// <summary>A short session: walk, spend, save every group, leave. Played once; every case reads its store.</summary>
    private static IReadOnlyDictionary<string, object> Session()
    {
        if (_session != null) return _session.saved;
        var store = new MemoryPreferenceStore();
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store }).RunUntilStarted();
        game.Hold(KeyCode.D);
        game.Seconds(2);
        game.Release(KeyCode.D);
        var w = game.world;
        // 11,000 less 500 gives the expected PlayerGold of 10500, while MaxGold stays at 11000.
        w.gold -= 500;
        w.check_moneyData();
        // Set after the walk, so its frames cannot change the value. None of the explicit saves
        // below covers the health records; they rely on Pause.
        w.player_HP = 87.5f;
        w.Save_playerdata(); w.Save_invendata(); w.Save_poketdata(); w.Save_questdata(); w.Save_machinedata();
        w.Save_zombiedata(); game.registry._tuto.save_repair_machine();
        game.Pause();
        // Assigned only when the session has run through, so one that throws is played again by
        // the next case instead of leaving a half-filled store.
        _session = store;
        return store.saved;
    }

    [Theory]
    [MemberData(nameof(SessionRecords))]
    public void A_played_session_leaves_each_record_under_its_name_in_its_format(string name, string pattern, string? text)
    {
        var saved = Session();
        var format = StoredEntryFormat.Shipped;
        Assert.True(saved.TryGetValue(format.StoredName(name), out var stored), $"{name} was not written");
        var value = format.Decode(Assert.IsType<string>(stored));
        Assert.NotNull(value);
        Assert.Matches(new Regex($"^{pattern}$"), value);
        if (text != null) Assert.Equal(text, value);
    }

    [Fact]
    public void Gold_beyond_32_bits_is_written_whole()
    {
        var game = HeadlessGame.Boot();
        // More than four thousand times int.MaxValue, so a cast to int on the way to the store
        // would change the digits.
        game.world.gold = 9_000_000_000_000;
        game.world.check_moneyData();
        var format = StoredEntryFormat.Shipped;
        var stored = (string)((MemoryPreferenceStore)game.prefs).saved[format.StoredName("PlayerGold")];
        Assert.Equal("9000000000000", format.Decode(stored));
    }
}
