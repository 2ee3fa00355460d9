using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The health, food, water and generator gauges, the man's face, the alarms, and the collapse, night-out and sleep panels.</summary>
public static class SurvivalHud
{
    public static void Build(world_stats world, GameContent content) { }
}
