namespace Duskmarrow;

/// <summary>
/// The main panels of <c>world_stats.ui_arr</c> by number. The numbers are the ones the scene's buttons,
/// the place table and the saved tutorial steps use, so they never change; only the names are ours.
/// </summary>
public static class Panels
{
    public const int CookieChoice = 0;
    public const int BankKeypad = 1;
    public const int Collapse = 2;
    public const int NightOut = 3;
    public const int Pub = 4;
    public const int CartShop = 5;
    public const int Bank = 6;
    public const int Store = 7;
    public const int Stall = 8;
    public const int CookieStand = 9;
    public const int MagicStore = 10;
    public const int Settings = 11;
    public const int Talk = 12;
    public const int Map = 13;
    public const int Bag = 14;
    public const int Pocket = 15;
    public const int BagFrame = 16;
    public const int JunkShop = 17;
    public const int Quests = 18;
    public const int Status = 19;
    public const int Ending = 20;
    public const int Help = 21;
    public const int Store2 = 22;
    public const int NoPanel = 23;
    public const int Battle = 24;
    public const int Diary = 25;
    public const int MachineHelp = 26;
    public const int GoldMachine = 27;
    public const int DrugMachine = 28;
    public const int Safe = 29;
    public const int VaccineMachine = 30;
    public const int NewForm = 31;
    public const int TimeReward = 32;
    public const int SafeReward = 33;
    public const int QuitPrompt = 34;
    public const int Repair = 35;
    public const int TutorialOpening = 36;
    public const int TutorialEnd = 37;
    public const int DiamondShop = 38;
    public const int FreeCoins = 39;
    public const int GiftPack1 = 40;
    public const int GiftPack2 = 41;
    public const int GiftPack3 = 42;
    public const int Daily = 43;

    /// <summary>Panels below this open over what is shown instead of closing it first.</summary>
    public const int FirstClosingOthers = 2;
}

/// <summary>The sub-panels of <c>world_stats.ui_arr_sub</c>, shown inside the talk panel or the repair dialogue.</summary>
public static class SubPanels
{
    /// <summary>A place that shows its main panel as it is, choosing no sub-panel.</summary>
    public const int None = -1;
    public const int Sleep = 0;
    public const int TradeQuest = 1;
    public const int Trade20 = 2;
    public const int Trade21 = 3;
    public const int Trade26 = 4;
    public const int Trade29 = 5;
    public const int Trade59 = 6;
    public const int Exchanger = 7;
    public const int RepairGold = 8;
    public const int RepairDrug = 9;
    public const int RepairGenerator = 10;
    public const int FoodSeller = 11;
    public const int Trade60 = 12;
    public const int DrugSeller = 13;
    public const int Challenger = 14;
    public const int PlaneSeller = 15;
    public const int PlaneSeller2 = 16;
}
