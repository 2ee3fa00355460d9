using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    /// <summary>Walking speed the worn equipment adds.</summary>
    public float itemeffect_speed;
    /// <summary>Defence of the worn equipment: it softens bullets and battle blows.</summary>
    public float player_def;
    /// <summary>1, or 0.6 while the load is over the cart's capacity.</summary>
    public float speed_down = 1f;
}
