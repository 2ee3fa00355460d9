namespace Duskmarrow;

/// <summary>One production machine: its output per level and the materials delivered so far.</summary>
public class machine_group
{
    public string group_name = "";
    public List<int> num = new();
    public int item0_now;
    public int item1_now;
}
