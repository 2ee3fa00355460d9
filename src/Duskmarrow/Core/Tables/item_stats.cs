using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One shop item that the pocket holds.</summary>
public class item_stats
{
    public string name = "";
    public float weight;
    public Sprite? sprite;
    public int buy_price;
    public float effect;
}
