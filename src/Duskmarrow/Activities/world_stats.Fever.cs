using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>True while fever mode runs.</summary>
    public bool fever_onoff;
}
