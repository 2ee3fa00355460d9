namespace Duskmarrow;

/// <summary>The tutorial steps and the three repairable machines.</summary>
public partial class Tutorial_script
{
    public List<tutorial> tutorial_arr = new();
    public List<machine_onoff> machine_onoff_arr = new();
    /// <summary>1 = the machine is repaired.</summary>
    public int[] repair_machine = new int[3];
}
