using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    // Recomputed from the pocket whenever it changes; the stats, the clock and the breakables read them.
    /// <summary>Attack the worn equipment adds.</summary>
    public float itemeffect_atk;
    /// <summary>Walking speed the worn equipment adds.</summary>
    public float itemeffect_speed;
    /// <summary>More experience from ordinary junk.</summary>
    public bool itemeffect_exp;
    /// <summary>A longer fever.</summary>
    public bool itemeffect_fevertime;
    /// <summary>Health drains more slowly in the street.</summary>
    public bool itemeffect_helth;
    /// <summary>More diamonds from a safe.</summary>
    public bool itemeffect_masic;
    /// <summary>Harder punches in a fight.</summary>
    public bool itemeffect_bat;
    /// <summary>Defence of the worn equipment: it softens bullets and battle blows.</summary>
    public float player_def;
    /// <summary>1, or 0.6 while the load is over the cart's capacity.</summary>
    public float speed_down = 1f;
}
