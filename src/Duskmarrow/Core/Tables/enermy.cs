using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>One street-battle enemy.</summary>
public class enermy
{
    public GameObject? enermy_object;
    public int level;
    public int hp;
    public float exp;
    public float atk;
    public Sprite? enermy_face;
    /// <summary>The standing picture the battle's figure object shows.</summary>
    public Sprite? enermy_figure;
    public float gage_decrement;
}
