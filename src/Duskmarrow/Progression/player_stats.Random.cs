using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    /// <summary>A uniform integer from a to b - 1.</summary>
    public int randomint(int a, int b) => EngineHost.current!.platform.random.Range(a, b);

    /// <summary>A uniform float from a to b, both ends included.</summary>
    public float randomfloat(float a, float b) => EngineHost.current!.platform.random.Range(a, b);
}
