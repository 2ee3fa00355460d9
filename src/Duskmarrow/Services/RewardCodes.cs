namespace Duskmarrow;

/// <summary>
/// What a rewarded video pays for: the code set in <c>AD_script.reward_num</c> before <c>ShowRewardedAd</c>,
/// and the placement it is shown in. The numbers are the advertising flow's own and never change.
/// </summary>
public static class RewardCodes
{
    public const int Diamonds = 0;
    public const int AttackBoost = 1;
    public const int VaccineCounter = 2;
    public const int Safe = 3;
    public const int StreetFight = 4;
    public const int DoubleSafe = 5;
    public const int BrewAgain = 6;
    public const int Fever = 7;
    public const int FiveFoldCoins = 8;
    /// <summary>The card shown on coming back after a long time away; it pays nothing.</summary>
    public const int Return = 9;
    /// <summary>Codes from 0 up to this have a placement.</summary>
    public const int Count = 10;
}
