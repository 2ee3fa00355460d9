using Duskmarrow.Engine;

namespace Duskmarrow;

// The man's level is shown in the battle panel too; the battle work builds that panel.
public partial class battle_script
{
    /// <summary>[0] the man's level, [1] the enemy's level.</summary>
    public List<Text> battle_lv_text = new();
}
