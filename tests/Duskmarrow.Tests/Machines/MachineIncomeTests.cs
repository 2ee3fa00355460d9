/*
 * Runs the clock tick, time_status_value, and compares gold, drugs and generator charge with the
 * amounts before it. Levels, repair flags and yield tables are set on the live game first, because
 * the tick works from them. The last test checks the shipped yield tables without a tick.
 */
namespace Duskmarrow.Tests.Machines;

public class MachineIncomeTests
{
    // Level, then what one tick pays from a repaired gold machine and a repaired drug machine.
    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(1, 101, 11)]
    [InlineData(4, 104, 14)]
    [InlineData(8, 108, 18)]
    [InlineData(9, 999, 99)]
    public void Each_tick_pays_the_output_of_the_level(int level, int goldPaid, int drugPaid)
    {
        var game = MachineFixture.Still();
        var w = game.world;
        var all = game.registry._all_stats;
        for (int l = 0; l < 10; l++) { all.machine_arr[0].num[l] = 100 + l; all.machine_arr[1].num[l] = 10 + l; }
        // Level 9 breaks the run of 100 + level and 10 + level, so a payout computed by a formula
        // instead of read from the table would fail there.
        all.machine_arr[0].num[9] = 999;
        all.machine_arr[1].num[9] = 99;
        game.registry._tuto.repair_machine[0] = 1;
        game.registry._tuto.repair_machine[1] = 1;
        w.machine_level[0] = level; w.machine_level[1] = level;
        long gold = w.gold; int drug = w.drug;

        w.time_status_value();

        Assert.Equal((gold + goldPaid, drug + drugPaid), (w.gold, w.drug));
    }

    [Fact]
    public void A_broken_machine_pays_nothing_whatever_its_level()
    {
        var game = MachineFixture.Still();
        var w = game.world;
        w.machine_level[0] = 9; w.machine_level[1] = 9;
        w.playerGPS = 22;
        w.generator = 100;
        long gold = w.gold; int drug = w.drug;

        w.time_status_value();

        Assert.Equal((gold, drug, 100f), (w.gold, w.drug, w.generator));
    }

    [Fact]
    public void Every_shipped_yield_fits_the_digit_windows()
    {
        var game = MachineFixture.Still();
        var all = game.registry._all_stats;
        Assert.All(all.machine_arr[0].num, n => Assert.InRange(n, 0, 999));
        Assert.All(all.machine_arr[1].num, n => Assert.InRange(n, 0, 99));
        // Pairs each yield with the one after it; the comparison is strict, so two equal
        // neighbours fail too.
        Assert.True(all.machine_arr[0].num.Zip(all.machine_arr[0].num.Skip(1)).All(p => p.Second > p.First), "each gold level pays more");
    }
}
