using Duskmarrow.Engine;

namespace Duskmarrow;

// The fight is not built yet; the clock and the health checks already read its state and may end it.
public partial class battle_script
{
    /// <summary>True while a fight runs.</summary>
    public bool battle_onoff;
    /// <summary>The current enemy, an index into the enemy table.</summary>
    public int enermy_num;
    /// <summary>[0] the man's health, [1] the enemy's hit points.</summary>
    public List<Text> battle_hp_text = new();
    public List<Image> bttale_hp_bar = new();

    /// <summary>Closes the fight; 1 means won, anything else not won.</summary>
    public void battle_end(int v)
    {
        battle_onoff = false;
    }
}
