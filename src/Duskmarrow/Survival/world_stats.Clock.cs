using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int coins_time = 180;
    public bool time_onoff = true;

    public void day_reset() { }

    /// <summary>The per-second clock: one frame, one tick, one second, for as long as the scene runs.</summary>
    public IEnumerator time_status()
    {
        yield break;
    }

    public IEnumerator coinsCountTimer()
    {
        yield break;
    }
}
