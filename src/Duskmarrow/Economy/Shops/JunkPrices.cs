namespace Duskmarrow;

/// <summary>How the junk shop's pay grows with the man's level.</summary>
public static class JunkPrices
{
    /// <summary>The sum of sale prices is paid this many times: the level itself below 2, else half of it, rounded down.</summary>
    public static int LevelMultiplier(int playerLevel) => playerLevel < 2 ? playerLevel : (int)(playerLevel * 0.5f);
}
