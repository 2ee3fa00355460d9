using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int coins_time = 180;
    public bool time_onoff = true;

    /// <summary>The day counter: 0 in a new game, 1 after the first start-up.</summary>
    public int day;
    /// <summary>[0] the moving day dot; [1] start, [2] end, [3] evening, [4] night, [5] deep-night markers.</summary>
    public List<GameObject> time_dot = new();
    /// <summary>The day's phase: 0 morning, 1 day, 2 evening, 3 deep night.</summary>
    public int time_stats;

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
