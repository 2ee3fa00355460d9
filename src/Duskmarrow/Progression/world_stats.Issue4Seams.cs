namespace Duskmarrow;

// The clock's random encounter starts a fight here; the fight itself comes later.
public partial class world_stats
{
    public void effect_battle() { }
}
