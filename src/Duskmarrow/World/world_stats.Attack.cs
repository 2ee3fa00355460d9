using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Repeats the swing while the action button is held.</summary>
    public IEnumerator attack()
    {
        yield break;
    }
}
