using Duskmarrow.Engine;

namespace Duskmarrow;

// Opening the diary during the tutorial unlocks the house; the diary work builds these objects.
public partial class world_stats
{
    /// <summary>The lock shown before the house may be left.</summary>
    public GameObject? locks;
    /// <summary>The go-out button, shown once unlocked.</summary>
    public GameObject? gooutGo;
}
