using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Refreshes the diary whenever it is opened, so it never shows a stale collection.</summary>
public sealed class DiaryPanel : MonoBehaviour
{
    public world_stats? world;

    public override void OnEnable()
    {
        if (world != null && h.script != null) world.check_zombie_diary();
    }
}
