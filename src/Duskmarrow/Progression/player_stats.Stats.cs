using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    /// <summary>Base walking speed, world units a second (scene setting).</summary>
    public float player_speed;
    /// <summary>Walking speed each level of the speed skill adds.</summary>
    public float speedlevelplus;
}
