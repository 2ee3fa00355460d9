namespace Duskmarrow;

/// <summary>
/// What the three machines pay in one clock tick: a repaired gold or drug machine its table's output at its
/// level, a repaired generator one point of energy. A broken machine pays nothing and its table is not read.
/// </summary>
public readonly record struct MachineIncome(long gold, int drug, float generator)
{
    public const int GoldMachine = 0;
    public const int DrugMachine = 1;
    public const int Generator = 2;
    /// <summary>Energy a working generator adds every tick.</summary>
    public const float GeneratorCharge = 1.0f;

    public static MachineIncome PerTick(IReadOnlyList<int> repaired, IReadOnlyList<machine_group> machines, IReadOnlyList<int> levels)
    {
        long gold = Repaired(repaired, GoldMachine) ? machines[GoldMachine].num[levels[GoldMachine]] : 0;
        int drug = Repaired(repaired, DrugMachine) ? machines[DrugMachine].num[levels[DrugMachine]] : 0;
        float generator = Repaired(repaired, Generator) ? GeneratorCharge : 0f;
        return new MachineIncome(gold, drug, generator);
    }

    private static bool Repaired(IReadOnlyList<int> repaired, int machine) => repaired[machine] == 1;
}
