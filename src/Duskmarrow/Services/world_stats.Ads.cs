using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int variety = -1;
    public int WatchAdCode = 1;

    /// <summary>Seconds until the next advertisement is allowed.</summary>
    public int ADdelay;
    /// <summary>1 while the advertising delay runs.</summary>
    public int ADdelay_onoff;

    public void InitWatchCode() { }
}
