using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Street battles.</summary>
public partial class battle_script : MonoBehaviour
{
    /// <summary>True while a fight runs.</summary>
    public bool battle_onoff;
    /// <summary>The current enemy, an index into the enemy table.</summary>
    public int enermy_num;
    /// <summary>[0] the man's health, [1] the enemy's hit points.</summary>
    public List<Text> battle_hp_text = new();
    public List<Image> bttale_hp_bar = new();
    /// <summary>[0] the man's level, [1] the enemy's level.</summary>
    public List<Text> battle_lv_text = new();

    /// <summary>Closes the fight; 1 means won, anything else not won.</summary>
    public void battle_end(int v)
    {
        // The fight panel, its routine and the winner's prize come with the fight itself; the clock and the
        // health checks already end it here, so only the running flag is cleared for now.
        battle_onoff = false;
    }
}
