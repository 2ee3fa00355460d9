namespace Duskmarrow;

/// <summary>One kind of breakable world object.</summary>
public class object_stats
{
    public string name = "";
    public int grade;
    public float exp;
    public float max_hp;
    public int drop_num;
    /// <summary>Pairs: material id of drop kind k at 2k, its maximum count at 2k+1.</summary>
    public List<int> drop_source = new();
}
