using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The day bar, its dot and markers, the sky by phase, the deep-night overlay and the new-day banner.</summary>
public static class ClockHud
{
    public static void Build(world_stats world, GameContent content) { }
}
