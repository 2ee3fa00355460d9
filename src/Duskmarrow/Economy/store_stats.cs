using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Shops, trades, machine upgrades and pocket actions; each subsystem adds its part.</summary>
public partial class store_stats : MonoBehaviour
{
}
