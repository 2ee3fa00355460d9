namespace Duskmarrow;

// The bank's daily update, run by every new day.
public partial class world_stats
{
    public void bank_guem_ri_oneshot() { }
}
