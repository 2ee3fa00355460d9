namespace Duskmarrow;

/// <summary>What one punch of the street fight deals, by how full the power gauge is and whether the bat is worn.</summary>
public static class BattleDamage
{
    /// <summary>A tap fills the gauge by this much while it is below full.</summary>
    public const float TapFill = 0.05f;
    /// <summary>Up to this the punch is weak.</summary>
    public const float LowBand = 0.5f;
    /// <summary>Up to this the punch is solid; above it, heavy.</summary>
    public const float MiddleBand = 0.8f;

    private const int LowBare = 1, LowBat = 2;
    private const int MiddleBare = 3, MiddleBat = 5;
    private const int HighBare = 9, HighBat = 12;

    public static int Of(float gauge, bool bat) => gauge switch
    {
        <= LowBand => bat ? LowBat : LowBare,
        <= MiddleBand => bat ? MiddleBat : MiddleBare,
        _ => bat ? HighBat : HighBare,
    };

    /// <summary>The gauge after one tap: it rises only while below full.</summary>
    public static float Tap(float gauge) => gauge < 1 ? gauge + TapFill : gauge;
}
