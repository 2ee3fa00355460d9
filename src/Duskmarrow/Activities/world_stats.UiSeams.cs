namespace Duskmarrow;

// Read by the message strip to decide on the drink button; the fever work fills them.
public partial class world_stats
{
    /// <summary>True while the fever video is being watched.</summary>
    public bool m_bIsWatchAdFever;

    /// <summary>True while fever mode runs.</summary>
    public bool IsInFever() => fever_onoff;
}
