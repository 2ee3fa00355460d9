using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The sack's size class on the man's back: 0, 15, 25, 35 or 45.</summary>
    public float trash_stauts;
}
