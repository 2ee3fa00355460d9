namespace Duskmarrow.Tests.Machines;

public class MachineIncomeRuleTests
{
    private static List<machine_group> Machines() =>
    [
        new() { num = Enumerable.Range(0, 10).Select(l => 100 + l).ToList() },
        new() { num = Enumerable.Range(0, 10).Select(l => 10 + l).ToList() },
        new() { num = [] },
    ];

    // Repaired flags of gold, drug and generator, their levels, then one tick's gold, drugs and energy.
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 0, 0, 0 }, 100L, 10, 1f)]
    [InlineData(new[] { 1, 1, 1 }, new[] { 9, 4, 0 }, 109L, 14, 1f)]
    [InlineData(new[] { 1, 0, 0 }, new[] { 3, 3, 3 }, 103L, 0, 0f)]
    [InlineData(new[] { 0, 1, 0 }, new[] { 3, 7, 3 }, 0L, 17, 0f)]
    [InlineData(new[] { 0, 0, 1 }, new[] { 3, 3, 3 }, 0L, 0, 1f)]
    [InlineData(new[] { 0, 0, 0 }, new[] { 9, 9, 9 }, 0L, 0, 0f)]
    // Only a flag of exactly 1 means repaired.
    [InlineData(new[] { 2, -1, 2 }, new[] { 1, 1, 1 }, 0L, 0, 0f)]
    public void Each_repaired_machine_pays_its_output_at_its_level(int[] repaired, int[] levels, long gold, int drug, float energy) =>
        Assert.Equal(new MachineIncome(gold, drug, energy), MachineIncome.PerTick(repaired, Machines(), levels));

    [Fact]
    public void A_broken_machine_never_reads_its_table()
    {
        var empty = new List<machine_group> { new(), new(), new() };

        var income = MachineIncome.PerTick([0, 0, 1], empty, [99, -1, 0]);

        Assert.Equal(new MachineIncome(0, 0, MachineIncome.GeneratorCharge), income);
    }

    private static List<machine_upgrade> Upgrades() =>
    [
        new() { item0 = 1, item1 = 2 },
        new() { item0 = 3, item1 = 4 },
        new() { item0 = 5, item1 = 1 },
    ];

    // A material, the machines' levels, then whether some next upgrade asks for it.
    [Theory]
    [InlineData(1, new[] { 0, 9, 9 }, true)]
    [InlineData(2, new[] { 9, 0, 9 }, true)]
    [InlineData(4, new[] { 0, 0, 1 }, true)]
    [InlineData(1, new[] { 2, 1, 1 }, true)]
    [InlineData(3, new[] { 0, 2, 0 }, false)]
    // Levels past the table (a machine at the top) and below it ask for nothing.
    [InlineData(5, new[] { 3, -1, 9 }, false)]
    [InlineData(1, new int[0], false)]
    public void A_material_is_asked_for_by_the_next_upgrade_of_some_machine(int material, int[] levels, bool asked) =>
        Assert.Equal(asked, MachineUpgrades.AsksFor(material, levels, Upgrades()));
}
