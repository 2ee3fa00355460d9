namespace Duskmarrow;

// The clock spares the man's health while a rewarded advertisement plays.
public partial class AD_script
{
    /// <summary>True from the request of a rewarded advertisement until its result or failure is handled.</summary>
    public bool isWatchingAds;
}
