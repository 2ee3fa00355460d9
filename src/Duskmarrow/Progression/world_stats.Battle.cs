namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Starts a street encounter: it will pick one of the five enemies, show its face and play the
    /// encounter animation, at whose end the fight opens. Until the fight exists the encounter passes unseen.</summary>
    public void effect_battle() { }
}
