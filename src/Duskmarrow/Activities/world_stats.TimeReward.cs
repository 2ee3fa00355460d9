using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The address of the network-time endpoint, from the settings.</summary>
    public string timeURL = "";

    private void StartNetworkTime() { }

    public void time_reward() { }
}
