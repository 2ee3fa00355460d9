using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public void InitLocksAndTujian() { }
}
