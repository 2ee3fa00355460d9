using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int variety = -1;
    public int WatchAdCode = 1;

    public void InitWatchCode() { }
}
