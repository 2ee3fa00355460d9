namespace Duskmarrow;

/// <summary>The table lengths and reserved ids the game and its save records rely on.</summary>
public static class TableSizes
{
    public const int InventorySlots = 30;
    public const int PocketSlots = 30;
    public const int Skills = 3;
    public const int Carts = 9;
    public const int Quests = 30;
    public const int Machines = 3;
    public const int TutorialSteps = 8;
    /// <summary>Material 50 is no material: its picture is the empty slot.</summary>
    public const int EmptySlotMaterial = 50;
    public const int MinMaterials = 51;
    /// <summary>Item ids up to 30 are addressed: 13..30 equipment, 28 the pub's item, 29 automatic attack.</summary>
    public const int MinItems = 31;
    public const int PubItem = 28;
    public const int AutoAttackItem = 29;
    /// <summary>Object kinds up to 46 are addressed (39 the safe, 44 the fever monster, 45 the final monster).</summary>
    public const int MinObjects = 47;
    public const int MaxDropKinds = 5;
    public const int MinEnemies = 5;
    public const int Vaccines = 5;
    /// <summary>Upgrades lead from levels 0..8; level 9 is the top.</summary>
    public const int MinMachineUpgrades = 9;
    public const int MinMachineLevels = 10;
    /// <summary>The machines' digit displays have three places for gold and two for drugs.</summary>
    public const int MaxGoldYield = 999;
    public const int MaxDrugYield = 99;
    /// <summary>The gift pack hands out the stall's positions 7 and 9.</summary>
    public const int MinStallPositions = 10;
    /// <summary>One base look per value of the wife's state 0..7.</summary>
    public const int ZombieBaseLooks = 8;
    public const int ZombieCountdownParts = 3;
    public static readonly IReadOnlyList<int> ZombieGroupSizes = [14, 14, 14, 16, 1];
    /// <summary>Lengths of <c>world_stats</c> lists that the save records fix: machine levels, the bank's values, the wife's state.</summary>
    public const int MachineLevelValues = 3;
    public const int GuemRiValues = 8;
    public const int ZombieStateValues = 2;
    /// <summary>The slots a new game starts with in its pocket: item 1 in slot 0, item 6 in slot 1.</summary>
    public static readonly IReadOnlyList<int> StartPocketItems = [1, 6];
}
