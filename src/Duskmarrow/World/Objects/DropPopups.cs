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
        // Under the panels: a drop shown while the bag or a shop is open must not sit on its slots.
        if (world.SubUI != null && world.SubUI.parent == row.parent) row.SetSiblingIndex(world.SubUI.GetSiblingIndex());
        var fade = row.gameObject.AddComponent<DropPopupFade>();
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
            slot.gameObject.AddComponent<DropPopupSlot>().row = fade;
            slot.gameObject.SetActive(false);
            world.itemget_object.Add(slot.gameObject);
        }
    }
}

/// <summary>
/// The pop-ups stay shown until the next break hides them; to the eye they fade out after a moment,
/// so a row from long ago is not mistaken for the latest drop. Showing any pop-up brings the row back.
/// </summary>
public sealed class DropPopupFade : MonoBehaviour
{
    public const float Hold = 1.8f, FadeTime = 0.6f;

    private CanvasGroup _group = null!;
    private float _shownFor = Hold + FadeTime;

    public override void Awake()
    {
        _group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.blocksRaycasts = false;
        _group.alpha = 0;
    }

    public void Restart()
    {
        _shownFor = 0;
        if (_group != null) _group.alpha = 1;
    }

    public override void Update()
    {
        _shownFor += Time.deltaTime;
        _group.alpha = Math.Clamp(1 - (_shownFor - Hold) / FadeTime, 0, 1);
    }
}

/// <summary>Tells the row when the break rules show this pop-up (they hide and show them in one frame).</summary>
public sealed class DropPopupSlot : MonoBehaviour
{
    public DropPopupFade? row;

    public override void OnEnable() => row?.Restart();
}
