using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The status panel and the quest panel.</summary>
public static class ProgressionPanels
{
    public static void Build(world_stats world, GameContent content) { }
}
