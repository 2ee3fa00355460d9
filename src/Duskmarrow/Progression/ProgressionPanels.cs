using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The status panel, the fight panel and the quest panel.</summary>
public static class ProgressionPanels
{
    public static void Build(world_stats world, GameContent content)
    {
        // The registry publishes itself only when the scene wakes; the components sit on the controller's object.
        var stats = world.GetComponent<player_stats>()!;
        StatusPanelBuilder.Build(world, stats, world.GetComponent<store_stats>()!, PanelBuilder.ContentOf(world.ui_arr[Panels.Status]));
        BattlePanelBuilder.Build(world, world.GetComponent<battle_script>()!, world.GetComponent<all_stats>()!);
        QuestPanelBuilder.Build(world, world.GetComponent<quest_stats>()!, content, PanelBuilder.ContentOf(world.ui_arr[Panels.Quests]));
    }

    /// <summary>A picture of the art, or a small rounded shape when it is missing.</summary>
    internal static GameObject Icon(Transform parent, string name, string sprite, Vector2 at, Vector2 position, float size, Color fallback)
    {
        var rt = UiKit.Pinned(parent, name, at, position, new Vector2(size, size));
        UiKit.Picture(rt, sprite, fallback, size / 2).raycastTarget = false;
        return rt.gameObject;
    }

    /// <summary>Finds a descendant by name, shown or hidden.</summary>
    internal static Transform? FindDeep(Transform root, string name)
    {
        foreach (var c in root.children)
        {
            if (c.name == name) return c;
            if (FindDeep(c, name) is { } hit) return hit;
        }
        return null;
    }
}
