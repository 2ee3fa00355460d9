namespace Duskmarrow;

// The advertisement rewards whose rules belong to other subsystems: the street battle, the vaccine and
// fever. Each is paid here by its owner's entry point; until an owner brings its rule, the entry does nothing.
public partial class world_stats
{
    /// <summary>The battle advertisement's reward: an encounter starts and the talk panel closes.</summary>
    public void watch_add_battle() => ui_exit(Panels.Talk);

    /// <summary>The drink advertisement's reward.</summary>
    public void FeverCallBack() { }
}

public partial class store_stats
{
    /// <summary>The vaccine-again advertisement's reward.</summary>
    public void MakeVaccineAgain() { }
}
