/*
 * Checks how the three currencies reach the screen, the saved records and the native bridge. Most
 * tests set balances on the world object and call check_moneyData, which refreshes the texts,
 * writes the records and reports a new highest gold. The saved strings are then read back through
 * Record, and bridge traffic is counted through BridgeCalls. The last two tests reach the same
 * records through the money test action and through pausing.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class MoneyTests
{
    /// <summary>
    /// The null character is passed as the default, so a missing record comes back as null and can
    /// be told apart from stored text.
    /// </summary>
    private static string? Record(string name)
    {
        var v = SecurityPlayerPrefs.GetString(name, "\u0000");
        return v == "\u0000" ? null : v;
    }

    /// <summary>Every bridge call from here on, in order.</summary>
    private sealed class BridgeCalls : IDisposable
    {
        public readonly List<(string function, string param)> calls = new();
        private readonly IDisposable _listening;
        /// <summary>
        /// Listening starts in the constructor, so the tests create this before booting the game
        /// and also collect calls made during the boot. Disposing it ends the listening.
        /// </summary>
        public BridgeCalls() => _listening = NativeBridge.Listen((f, p) => calls.Add((f, p)));
        public int Reports(string amount) => calls.Count(c => c == ("reportLeaderboardMoney", amount));
        public void Dispose() => _listening.Dispose();
    }

    private static HeadlessGame Started() => HeadlessGame.Boot().RunUntilStarted();

    [Fact]
    public void A_purchase_shows_and_writes_the_new_balance()
    {
        var game = Started();
        var w = game.world;
        w.text_gold = new GameObject("gold").AddComponent<Text>();
        w.text_dia = new GameObject("dia").AddComponent<Text>();
        w.text_drug = new GameObject("drug").AddComponent<Text>();
        w.dia = 1500; w.drug = 90;
        w.gold = 11000;
        w.gold -= 500;
        w.check_moneyData();
        // The texts group digits with commas while the records hold plain digits: 11000 - 500
        // shows as 10,500 and is saved as 10500.
        Assert.Equal(("10,500", "1,500", "90"), (w.text_gold.text, w.text_dia.text, w.text_drug.text));
        Assert.Equal(("10500", "1500", "90"), (Record("PlayerGold"), Record("PlayerDia"), Record("PlayerDrug")));
    }

    [Fact]
    public void The_highest_gold_follows_rises_only_and_each_rise_is_reported()
    {
        using var bridge = new BridgeCalls();
        var game = Started();
        var w = game.world;
        SecurityPlayerPrefs.SetString("MaxGold", "11000");

        w.gold = 12000;
        w.check_moneyData();
        Assert.Equal("12000", Record("MaxGold"));
        Assert.Equal(1, bridge.Reports("12000"));

        // The 12000 report is already in the list, so only calls after this count are searched
        // once gold falls to 11500.
        int calls = bridge.calls.Count;
        w.gold = 11500;
        w.check_moneyData();
        Assert.Equal("12000", Record("MaxGold"));
        Assert.DoesNotContain(bridge.calls.Skip(calls), c => c.function == "reportLeaderboardMoney");
        Assert.Equal("11500", Record("PlayerGold"));
    }

    /// <summary>
    /// One value is no number and the other exceeds 2,147,483,647. Both are treated as no highest
    /// gold, so even 5 replaces them and is reported.
    /// </summary>
    [Theory]
    [InlineData("rich")]
    [InlineData("3000000000")]
    public void A_highest_gold_that_does_not_read_as_32_bits_counts_as_none(string stored)
    {
        using var bridge = new BridgeCalls();
        var game = Started();
        var w = game.world;
        SecurityPlayerPrefs.SetString("MaxGold", stored);
        w.gold = 5;
        w.check_moneyData();
        Assert.Equal("5", Record("MaxGold"));
        Assert.Equal(1, bridge.Reports("5"));
    }

    /// <summary>
    /// The record is written as 3000000000 but does not read back as 32 bits, so the second refresh
    /// takes the same balance for a new high and reports it again.
    /// </summary>
    [Fact]
    public void Past_32_bits_of_gold_every_refresh_reports_again()
    {
        using var bridge = new BridgeCalls();
        var game = Started();
        var w = game.world;
        w.gold = 3_000_000_000;
        w.check_moneyData();
        w.check_moneyData();
        Assert.Equal(2, bridge.Reports("3000000000"));
        Assert.Equal("3000000000", Record("MaxGold"));
    }

    [Fact]
    public void The_money_test_action_adds_to_every_currency_and_saves()
    {
        var game = Started();
        var w = game.world;
        w.gold = 11000; w.dia = 30; w.drug = 90;
        game.registry._store_stats.TestAddDiaAndGoldAnddrug();
        // The action adds 1,000,000 gold, 1,000 dia and 50,000 drug to the starting balances.
        Assert.Equal((1_011_000L, 1030, 50_090), (w.gold, w.dia, w.drug));
        Assert.Equal(("1011000", "1030", "50090"), (Record("PlayerGold"), Record("PlayerDia"), Record("PlayerDrug")));
    }

    [Fact]
    public void Leaving_saves_the_currencies()
    {
        var game = Started();
        game.world.gold = 777; game.world.dia = 8; game.world.drug = 9;
        // No refresh is called here, so the records can only match if pausing itself saves.
        game.Pause();
        Assert.Equal(("777", "8", "9"), (Record("PlayerGold"), Record("PlayerDia"), Record("PlayerDrug")));
    }
}
