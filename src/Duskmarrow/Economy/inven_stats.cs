using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The inventory and pocket slot tables.</summary>
public partial class inven_stats : MonoBehaviour
{
    public List<inven> inven_arr = new();
    public List<pocket> pocket_arr = new();
}
