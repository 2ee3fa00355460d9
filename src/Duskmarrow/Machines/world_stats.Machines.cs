using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Each machine's level, 0..9 (shown as 1..10).</summary>
    public int[] machine_level = new int[TableSizes.MachineLevelValues];

    public void check_machine() { }
}
