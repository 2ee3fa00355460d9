using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Travels to teleport destination <paramref name="a"/>.</summary>
    public void move_spot(int a) { }
}
