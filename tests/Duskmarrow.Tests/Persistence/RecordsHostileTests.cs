using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Persistence;

/// <summary>
/// A store from another version, a damaged disk or a player's editor: every record the start-up reads, one
/// hostile value at a time. Whatever it holds, the start-up runs to the end and the clock ticks; a record the
/// tables cannot take is ignored whole with its "[Save]" line, and any other value is loaded as it stands.
/// </summary>
public class RecordsHostileTests
{
    public enum Outcome { Loaded, Ignored }

    private const Outcome L = Outcome.Loaded;
    private const Outcome I = Outcome.Ignored;

    /// <summary>Records that live unencrypted as plain integers carry this prefix in the table.</summary>
    private const string Plain = "plain:";

    private const string IntMax = "2147483647";
    private const string IntMin = "-2147483648";
    private const string LongMax = "9223372036854775807";
    private const string LongMin = "-9223372036854775808";
    private const string FloatMax = "3.4E+38";

    private static string List(int n, string value = "0") => string.Join(",", Enumerable.Repeat(value, n));

    /// <summary>A list of <paramref name="n"/> values that are all <paramref name="fill"/> but the one at <paramref name="at"/>.</summary>
    private static string With(int n, int at, string value, string fill = "0") =>
        string.Join(",", Enumerable.Range(0, n).Select(i => i == at ? value : fill));

    /// <summary>The values no list of integers may hold, whatever its table.</summary>
    private static IEnumerable<(string value, Outcome outcome)> BrokenIntList(int n) =>
    [
        (List(n - 1), I), (List(n + 1), I), (",", I), (With(n, n - 1, "x"), I), (With(n, 0, "1.5"), I),
        (With(n, 1, "99999999999"), I), (With(n, 0, ""), I), (With(n, 0, " 1"), I), (With(n, 0, "NaN"), I),
    ];

    /// <summary>Integers in the 32-bit range that mean nothing to the game but harm nothing either.</summary>
    private static IEnumerable<(string value, Outcome outcome)> OddIntList(int n) =>
        [(List(n, "-1"), L), (List(n, IntMax), L), (With(n, 0, IntMin), L)];

    private static IEnumerable<(string value, Outcome outcome)> Ints(int n) => BrokenIntList(n).Concat(OddIntList(n));

    private static IEnumerable<(string value, Outcome outcome)> Floats(int n) =>
    [
        (List(n - 1), I), (List(n + 1), I), (With(n, 0, "NaN"), I), (With(n, 0, "Infinity"), I),
        (With(n, 0, "-Infinity"), I), (With(n, 0, "1e39"), I), (With(n, 0, "x"), I), (",", I),
        (List(n, "-1"), L), (List(n, FloatMax), L), (List(n, "-" + FloatMax), L),
    ];

    private static IEnumerable<(string value, Outcome outcome)> Int() =>
        [("x", I), ("1.5", I), ("99999999999", I), ("0x10", I), ("-1", L), (IntMax, L), (IntMin, L)];

    /// <summary>The settings are read with the typed accessor, which takes a non-number for the default without a word.</summary>
    private static IEnumerable<(string value, Outcome outcome)> TypedInt() =>
        [("x", L), ("99999999999", L), ("-1", L), (IntMax, L), (IntMin, L)];

    /// <summary>A slot is empty (0) or holds a good (1).</summary>
    private static IEnumerable<(string value, Outcome outcome)> SlotStates(int n) =>
        [.. BrokenIntList(n), (With(n, 0, "-1"), I), (With(n, n - 1, "2"), I), (With(n, 3, IntMax), I), (List(n, "1"), L)];

    /// <summary>The pocket's lists hold 1 to 30 values: as many slots as were unlocked when they were written.</summary>
    private static IEnumerable<(string value, Outcome outcome)> PocketSlotStates(int n) =>
        [(List(n - 1), L), ("1", L), ("", L), ("2", I), .. SlotStates(n)];

    /// <summary>A count that play keeps between <paramref name="min"/> and a maximum far below the type's limit.</summary>
    private static IEnumerable<(string value, Outcome outcome)> Counter(string min, string below, string max, string above) =>
        [("x", I), ("1.5", I), ("99999999999", I), (min, L), (max, L), (below, I), (above, I), (IntMax, I), (IntMin, I)];

    /// <summary>Diamonds and drugs: bounded above, so an addition cannot wrap; a negative count harms nothing.</summary>
    private static IEnumerable<(string value, Outcome outcome)> Purse() =>
        [("x", I), ("1.5", I), ("99999999999", I), ("-1", L), ("999999999", L), ("1000000000", I), (IntMax, I), (IntMin, L)];

    private static IEnumerable<(string value, Outcome outcome)> Gold() =>
        [("x", I), ("1e30", I), ("0", L), ("999999999999999", L), ("-1", I), ("1000000000000000", I), (LongMax, I), (LongMin, I)];

    private static IEnumerable<(string value, Outcome outcome)> Long() =>
        [("x", I), ("1e30", I), ("99999999999999999999", I), (LongMax, L), (LongMin, L), ("-1", L)];

    private static IEnumerable<(string value, Outcome outcome)> Float() =>
        [("NaN", I), ("Infinity", I), ("-Infinity", I), ("1e39", I), ("x", I), ("-1", L), (FloatMax, L), ("-" + FloatMax, L)];

    /// <summary>Plain integers cannot hold a non-number; the stored text "x" stands for an entry of the wrong kind.</summary>
    private static IEnumerable<(string value, Outcome outcome)> PlainInt() =>
        [("-1", L), (IntMax, L), (IntMin, L), ("x", L)];

    private static IEnumerable<(string name, IEnumerable<(string value, Outcome outcome)> values)> Records() =>
    [
        ("PlayerGold", Gold()), ("PlayerDia", Purse()), ("PlayerDrug", Purse()), ("Day", Counter("0", "-1", "1000000", "1000001")), ("MaxGold", TypedInt()),
        ("Skilllevel", [.. BrokenIntList(TableSizes.Skills), (With(3, 0, "-1"), I), (With(3, 2, "11"), I), (With(3, 1, IntMax), I),
            ("30,50,10", L)]), ("Skillexp", Floats(TableSizes.Skills)),
        ("Cartget", Ints(TableSizes.Carts)),
        ("Use_cart", [.. Int().Where(v => v.value != "-1" && v.value != IntMax && v.value != IntMin),
            ("-1", I), ("9", I), (IntMax, I), ("8", L)]),
        ("Player_levelpoint", Int()), ("Player_level", Counter("1", "0", "1000000", "1000001")), ("Player_exp", Float()),
        ("Inven_stats", SlotStates(TableSizes.InventorySlots)),
        ("Inven_item", [.. BrokenIntList(TableSizes.InventorySlots),
            (With(TableSizes.InventorySlots, 0, "-1"), I), (With(TableSizes.InventorySlots, 5, "51"), I),
            (With(TableSizes.InventorySlots, 29, IntMax), I), (With(TableSizes.InventorySlots, 0, "50"), L)]),
        ("Inven_item_num", Ints(TableSizes.InventorySlots)),
        ("Poket_stats", PocketSlotStates(TableSizes.PocketSlots)),
        ("Poket_item", [(List(TableSizes.PocketSlots - 1), L), .. BrokenIntList(TableSizes.PocketSlots), ("-1", I), ("1,31", I), (With(TableSizes.PocketSlots, 29, IntMax), I), (List(TableSizes.PocketSlots, "30"), L)]),
        ("Poket_buy_sheet", TypedInt()),
        ("Quest_stats", Ints(TableSizes.Quests)), ("Quest_achievement_ing", Ints(TableSizes.Quests)),
        ("Machine_item00", Ints(TableSizes.Machines)), ("Machine_item01", Ints(TableSizes.Machines)),
        ("Machine_level", [.. BrokenIntList(TableSizes.Machines), (List(3, "-1"), I), (With(3, 2, "10"), I), (List(3, "9"), L)]),
        ("Repair_machine", Ints(TableSizes.Machines)), ("Tuto_completed", Ints(TableSizes.TutorialSteps)),
        ("On_tutorial_v2", TypedInt()), ("first_time", TypedInt()),
        ("Zombie0_open", Ints(14)), ("Zombie1_open", Ints(14)), ("Zombie2_open", Ints(14)), ("Zombie3_open", Ints(16)),
        ("Zombie4_open", Int()),
        ("Player_HP", Float()), ("Generator", Float()), ("Zombie_food", Float()), ("Zombie_water", Float()),
        ("Zombie_changing", Int()), ("Zombie_changing_time", Int()),
        ("Zombie_changing_group", [("x", I), ("-1", I), ("5", I), (IntMax, I), (IntMin, I), ("4", L)]),
        ("Zombie_stats0", [("x", I), ("-1", I), ("8", I), (IntMax, I), ("7", L), ("6", L)]),
        ("Zombie_stats1", [("x", I), ("-1", I), ("14", I), (IntMax, I), ("13", L)]),
        ("Atkplus_onoff", Int()), ("Atk_plustime", Int()), ("Vaccine_playAD", Int()),
        ("Ad_delay", Int()), ("Ad_delay_onoff", Int()), ("Savings", Long()), ("Guem_ri", Floats(TableSizes.GuemRiValues)),
        ("Last_playtime_GM", [.. Long().Select(v => (v.value, L))]), ("lang_num", TypedInt()), ("BGM_onoff", TypedInt()),
        ("Effect_sound_onoff", TypedInt()), ("Bgm_num", TypedInt()), ("Ending_complete", TypedInt()), ("ShowAppInPurchase", [("maybe", L), ("yes", L)]),
        (Plain + "FirstFocus", PlainInt()), (Plain + "ZeroTime", PlainInt()), (Plain + "daily", PlainInt()),
        (Plain + "RefreshTime", PlainInt()), (Plain + "RefreshCount", PlainInt()), (Plain + "adcode", PlainInt()),
        (Plain + "giftcode", PlainInt()), (Plain + "SixDollarPurchaseCount", PlainInt()), (Plain + "PurchaseAll", PlainInt()),
        (Plain + "showdrink", PlainInt()), (Plain + "unlock", PlainInt()), (Plain + "tujian", PlainInt()),
        (Plain + "rateEvent", PlainInt()), (Plain + "rateNeverShow", PlainInt()),
    ];

    public static TheoryData<string, string, Outcome> Hostile()
    {
        var data = new TheoryData<string, string, Outcome>();
        foreach (var (name, values) in Records())
            foreach (var (value, outcome) in values.DistinctBy(v => v.value))
                data.Add(name, value, outcome);
        return data;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_start_on_a_hostile_record_runs_to_the_clock_and_the_record_is_loaded_or_ignored_whole(string name, string value, Outcome outcome)
    {
        var store = new MemoryPreferenceStore();
        SecurityPlayerPrefs.Configure(store, SecuritySettings.Default);
        if (name.StartsWith(Plain, StringComparison.Ordinal))
        {
            name = name[Plain.Length..];
            if (int.TryParse(value, out var number)) store.SetInt(name, number);
            else store.SetString(name, value);
        }
        else
        {
            SecurityPlayerPrefs.SetString(name, value);
        }
        // A transformation that runs and a boost that runs make their own records count.
        if (name is "Zombie_changing_time" or "Zombie_changing_group") SecurityPlayerPrefs.SetInt("Zombie_changing", 1);
        if (name == "Atk_plustime") SecurityPlayerPrefs.SetInt("Atkplus_onoff", 1);
        if (name == "Ad_delay") SecurityPlayerPrefs.SetInt("Ad_delay_onoff", 1);
        if (name == "Zombie_stats1") SecurityPlayerPrefs.SetInt("Zombie_stats0", 0);
        if (name == "Last_playtime_GM") SecurityPlayerPrefs.SetFloat("Player_HP", 120);

        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        game.Frames(8);
        Assert.True(game.world.IsRoutineRunning("time_status"), "the start-up never reached the clock");
        // The welcome (or the reward for the time away) holds the day until it is answered.
        game.world.ui_clear();
        var dot = game.world.time_dot[0].transform.position.X;
        game.Seconds(3);
        Assert.True(game.world.IsRoutineRunning("time_status"), "the clock stopped");
        Assert.NotEqual(dot, game.world.time_dot[0].transform.position.X);

        var named = game.log.lines.Where(l => l.StartsWith("[Save]", StringComparison.Ordinal) && l.Contains($"\"{name}\"")).ToList();
        if (outcome == Outcome.Ignored) Assert.NotEmpty(named);
        else Assert.Empty(named);
    }

    public static TheoryData<string, long, long> NearlyFullPurses => new()
    {
        { "gold", long.MaxValue - 10, 100 },
        { "gold", CurrencyLimits.GoldMax - 10, 100 },
        { "diamonds", int.MaxValue - 10, 100 },
        { "drugs", int.MaxValue - 10, 100 },
    };

    /// <summary>A reward added to a full purse leaves it full: wrapping round would turn a fortune into a debt.</summary>
    [Theory]
    [MemberData(nameof(NearlyFullPurses))]
    public void Adding_to_a_nearly_full_purse_saturates_and_saves_a_loadable_amount(string currency, long start, long added)
    {
        var store = new MemoryPreferenceStore();
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        game.Frames(8);
        var w = game.world;
        long now = 0;
        switch (currency)
        {
            case "gold": w.gold = start; w.gold += added; now = w.gold; break;
            case "diamonds": w.dia = (int)start; w.dia += (int)added; now = w.dia; break;
            case "drugs": w.drug = (int)start; w.drug += (int)added; now = w.drug; break;
        }
        w.check_moneyData();
        Assert.Equal(currency == "gold" ? CurrencyLimits.GoldMax : CurrencyLimits.DiaMax, now);

        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        again.Frames(8);
        Assert.DoesNotContain(again.log.lines, l => l.StartsWith("[Save]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_hostile_value_is_echoed_in_its_line_only_in_part()
    {
        var store = new MemoryPreferenceStore();
        SecurityPlayerPrefs.Configure(store, SecuritySettings.Default);
        SecurityPlayerPrefs.SetString("Day", new string('9', 100_000) + "x");
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store });
        game.Frames(8);
        var line = Assert.Single(game.log.lines, l => l.StartsWith("[Save] \"Day\"", StringComparison.Ordinal));
        Assert.True(line.Length < 1000, $"a line of {line.Length} characters");
    }
}
