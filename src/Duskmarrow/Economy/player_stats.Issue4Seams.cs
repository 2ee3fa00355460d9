namespace Duskmarrow;

// Equipment effects the pocket work recomputes whenever the pocket changes; the stats read them.
public partial class player_stats
{
    /// <summary>Attack the worn equipment adds.</summary>
    public float itemeffect_atk;
    public bool itemeffect_exp;
    public bool itemeffect_fevertime;
    public bool itemeffect_helth;
    public bool itemeffect_masic;
    public bool itemeffect_bat;
}
