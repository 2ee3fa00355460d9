namespace Duskmarrow;

/// <summary>What the machines' next upgrades ask for, read from their levels and the upgrade table alone.</summary>
public static class MachineUpgrades
{
    /// <summary>
    /// True when some machine's next upgrade takes <paramref name="material"/>. A level outside the table (a machine
    /// at the top level) asks for nothing.
    /// </summary>
    public static bool AsksFor(int material, IEnumerable<int> levels, IReadOnlyList<machine_upgrade> upgrades)
    {
        foreach (int level in levels)
            if (level >= 0 && level < upgrades.Count && (upgrades[level].item0 == material || upgrades[level].item1 == material)) return true;
        return false;
    }
}
