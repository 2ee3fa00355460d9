using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One scrap material; id 50 only carries the empty-slot picture.</summary>
public class source_stats
{
    public int grade;
    public float weight;
    public Sprite? sprite;
    /// <summary>The highlighted picture; its 11-character name is how the junk shop tells needed scrap apart.</summary>
    public Sprite? sprite_up;
    public int sell_price;
}
