namespace Duskmarrow;

// Called when the cart shop opens; the shop work gives it its body.
public partial class store_stats
{
    /// <summary>Refreshes the price and caption of the selected cart.</summary>
    public void check_sot_button() { }
}
