using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The row of five drop pop-ups above the action button: a material's picture and the count that went in.</summary>
internal static class DropPopups
{
    public const int Count = 5;

    public static void Build(world_stats world)
    {
        var canvas = GameObject.FindAny("UI Root");
        if (canvas == null) return;
        var row = UiKit.Rect(canvas.transform, "itemget_row", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0),
            new Vector2(0, 150), new Vector2(Count * 96, 96));
        world.itemget_object.Clear();
        world.itemget_text.Clear();
        for (int i = 0; i < Count; i++)
        {
            var slot = UiKit.Rect(row, $"itemget_object_{i}", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f),
                new Vector2(i * 96 + 4, 0), new Vector2(88, 88));
            // The pop-up's own picture is the one the drop rules swap for the material (or its highlighted form).
            slot.gameObject.AddComponent<Image>().preserveAspect = true;
            var count = UiKit.Pinned(slot, "itemget_text", new Vector2(1, 0), new Vector2(-22, 16), new Vector2(40, 28));
            world.itemget_text.Add(UiKit.Label(count, "0", 22, UiKit.Ink, TextAnchor.MiddleRight, bold: true));
            slot.gameObject.SetActive(false);
            world.itemget_object.Add(slot.gameObject);
        }
    }
}
