using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The address of the network-time endpoint, from the settings.</summary>
    public string timeURL = "";

    /// <summary>Asks the network time service for today's date, which the daily calendar counts by. The
    /// calendar is not in the game yet, so nothing is asked.</summary>
    private void StartNetworkTime() { }

    /// <summary>Pays gold and drugs for an absence of an hour or more, by the yard machines' levels, once the
    /// tutorial has been finished. Until it is in the game, time away pays nothing.</summary>
    public void time_reward() { }
}
