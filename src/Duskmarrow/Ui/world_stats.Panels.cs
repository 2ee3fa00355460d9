using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The number of the open main panel; 0 when only the heads-up display shows.</summary>
    public int ui_navi;

    public void effect_start() { }

    public void ui_enter(int num) { }

    public void ui_enter_with_sound(int num) { }

    public void ui_clear() { }
}
