using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The static game tables.</summary>
public partial class all_stats : MonoBehaviour
{
}
