using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The main controller: state, clock, panels and saves. Each subsystem adds its fields and operations in its own folder.</summary>
public partial class world_stats : MonoBehaviour
{
}
