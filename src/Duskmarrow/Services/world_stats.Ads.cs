using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int variety = -1;
    public int WatchAdCode = 1;

    /// <summary>Seconds until the next advertisement is allowed.</summary>
    public int ADdelay;
    /// <summary>1 while the advertising delay runs.</summary>
    public int ADdelay_onoff;

    /// <summary>Seconds the diamond and boost advertisements wait for each other.</summary>
    public const int AdDelaySeconds = 180;

    /// <summary>Starts the advertising delay.</summary>
    public void addelay_start()
    {
        ADdelay = AdDelaySeconds;
        check_addelay();
    }

    /// <summary>Shows the drink advertisement button whose face matches the reward the next video gives.
    /// The button keeps the face it was built with until the drink advertisement is in the game.</summary>
    public void InitWatchCode() { }
}
