using System.Globalization;

namespace Duskmarrow;

// Read by the system message of an early advertisement; the clock work owns it.
public partial class world_stats
{
    /// <summary>Seconds as two-digit minutes, a colon and two-digit seconds; minutes do not wrap at 60.</summary>
    public string timestring_return(int a)
    {
        int minutes = a / 60;
        int seconds = a % 3600 % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }
}
