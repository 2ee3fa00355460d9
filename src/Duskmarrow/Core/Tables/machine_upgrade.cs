namespace Duskmarrow;

/// <summary>The two materials that take any machine from the level at this index to the next.</summary>
public class machine_upgrade
{
    public int item0;
    public int item0_max;
    public int item1;
    public int item1_max;
}
