using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The HUD's currency labels; the interface builder wires them.</summary>
    public Text text_gold = null!;
    public Text text_dia = null!;
    public Text text_drug = null!;

    public void check_moneyData() { }
}
