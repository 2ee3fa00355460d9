using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's level, skills and derived stats.</summary>
public partial class player_stats : MonoBehaviour
{
    public int level_point;
    public int player_level = 1;
    public float player_exp;
    /// <summary>1 while the attack boost runs.</summary>
    public int atk_plus_onoff;
    /// <summary>Seconds of attack boost left.</summary>
    public int atk_plustime;

    public void check_player_level() { }

    public void check_player_stats() { }

    /// <summary>Ends the boost once its time is used up.</summary>
    public void check_atkplus()
    {
        if (atk_plustime <= 0) atk_plus_onoff = 0;
    }
}
