namespace Duskmarrow;

public partial class store_stats
{
    /// <summary>A debug action bound, if at all, to a hidden button: plenty of every currency.</summary>
    public void TestAddDiaAndGoldAnddrug()
    {
        var w = h.script._world;
        w.dia += 1000;
        w.gold += 1_000_000;
        w.drug += 50_000;
        w.check_moneyData();
    }
}
