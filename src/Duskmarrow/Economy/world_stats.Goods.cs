using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The cart in use, an index into the cart table; its weight is the carrying capacity.</summary>
    public int use_cart;
    /// <summary>Extra pocket sheets bought: 0, 1 or 2 (10, 20 or 30 slots).</summary>
    public int buy_pocket_sheet_data;
    /// <summary>The covers of the second and third pocket sheets, and the third sheet's purchase button.</summary>
    public GameObject? lockOne;
    public GameObject? lockTwo;
    public GameObject? lockTwoBtn;

}
