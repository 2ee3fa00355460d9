using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One cart: its prices and carrying capacity.</summary>
public class cart_stats
{
    public string name = "";
    public int open_price;
    public int gold_price;
    /// <summary>A cart with no gold price is sold for its diamond price instead.</summary>
    public bool forDiamonds => gold_price <= 0;
    /// <summary>Live state: 1 owned, 0 not.</summary>
    public int get;
    public float weight;
    public GameObject? get_icon;
}
