using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's level, skills and derived stats.</summary>
public partial class player_stats : MonoBehaviour
{
    public void check_player_level() { }

    public void check_player_stats() { }
}
