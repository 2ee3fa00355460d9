namespace Duskmarrow;

/// <summary>
/// What one clock tick and a time away do to the man's health and the wife's needs, over plain inputs, so the
/// rates by place can be read and checked without a running clock. The tick applies them; nothing here keeps state.
/// </summary>
public static class SurvivalRates
{
    /// <summary>Health a tick inside the home gives back.</summary>
    public const float HomeHeal = 1.8f;
    /// <summary>Health a tick out in the town takes.</summary>
    public const float OutdoorDrain = 0.28f;
    /// <summary>The smaller drain while the health item is carried.</summary>
    public const float OutdoorDrainWithHealthItem = 0.21f;
    public const float WifeWaterDrain = 0.045f;
    public const float WifeFoodDrain = 0.03f;

    /// <summary>Only the home's inside heals; its gauge shows the rise there.</summary>
    public static bool Heals(int place) => place == Locations.InsideHome;

    /// <summary>
    /// The change of the man's health in one tick at <paramref name="place"/>. The yard and the door neither heal
    /// nor drain; a man already at zero, or one watching a rewarded advertisement, loses nothing.
    /// </summary>
    public static float HealthChange(int place, float health, bool healthItem, bool watchingAd)
    {
        if (Heals(place)) return HomeHeal;
        if (place == Locations.Bedroom || place == Locations.Yard || health <= 0 || watchingAd) return 0;
        return -(healthItem ? OutdoorDrainWithHealthItem : OutdoorDrain);
    }

    /// <summary>The wife's water and food change in one tick; a dead wife needs nothing.</summary>
    public static (float water, float food) WifeNeeds(int wifeState) =>
        wifeState == world_stats.WifeDead ? (0f, 0f) : (-WifeWaterDrain, -WifeFoodDrain);

    // Coming back nearly dead would mean collapsing at once; the game is kinder than that.
    public const float ReturnHealthFloor = 15;
    public const float ReturnHealth = 35;

    /// <summary>
    /// Health after <paramref name="secondsAway"/> seconds away from <paramref name="place"/>: a second a point at
    /// home, nothing elsewhere, and never back at or below the floor. The cap comes with the health refresh.
    /// </summary>
    public static float HealthAfterAway(float saved, int place, long secondsAway)
    {
        float health = saved;
        if (Heals(place)) health += secondsAway;
        return health <= ReturnHealthFloor ? ReturnHealth : health;
    }

    /// <summary>The generator charges a point a second while the game is away, wherever the man was; the cap comes with the refresh.</summary>
    public static float GeneratorAfterAway(float saved, long secondsAway) => saved + secondsAway;
}
