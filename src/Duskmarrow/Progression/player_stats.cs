using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's level, skills and derived stats.</summary>
public partial class player_stats : MonoBehaviour
{
}
