using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>True while fever mode runs.</summary>
    public bool fever_onoff;
    /// <summary>True when the current or last fever came from the drink advertisement; the message strip
    /// keeps the drink button away meanwhile.</summary>
    public bool m_bIsWatchAdFever;

    /// <summary>True while fever mode runs.</summary>
    public bool IsInFever() => fever_onoff;

    /// <summary>
    /// Starts a fever period: 100 s from a trade or the fever monster, or from the drink advertisement either
    /// automatic play or a 180 s fever. The countdown, its frame and the bonus are not in the game yet, so
    /// breaking the fever monster or making the trade starts nothing for now.
    /// </summary>
    public void start_fever(bool iswathcAdd) { }
}
