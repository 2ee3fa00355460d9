namespace Duskmarrow;

/// <summary>The forms one vaccine kind can give.</summary>
public class zombie_group
{
    public List<zombie_stats> zombie_group_arr = new();
}
