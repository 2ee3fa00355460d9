namespace Duskmarrow;

// Called when the goods panels open; the goods work gives them their bodies.
public partial class world_stats
{
    /// <summary>Shows the button group of the inventory (0) or the pocket (1) panel.</summary>
    public void check_inven_button(int a) { }

    /// <summary>Shows the sale value of the whole inventory at the junk shop.</summary>
    public void check_invenprice() { }
}
