namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The bank balance.</summary>
    public long savings { get; set; }
    /// <summary>The return history: [0] today's rate in percent, [1] today's amount, then the three draws before, newest first.</summary>
    public float[] guem_ri_data = new float[TableSizes.GuemRiValues];
}
