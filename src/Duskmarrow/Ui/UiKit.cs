using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one way the game builds its interface: rectangles anchored in their parent, plates, labels
/// and buttons in the game's colours, so every panel looks like the others.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.17f, 0.13f, 0.2f);
    public static readonly Color Plate = new(0.17f, 0.13f, 0.2f, 0.72f);
    public static readonly Color Paper = new(0.95f, 0.91f, 0.82f);
    public static readonly Color Ochre = new(0.83f, 0.64f, 0.35f);
    public static readonly Color Teal = new(0.37f, 0.53f, 0.55f);

    /// <summary>A rectangle under <paramref name="parent"/>: anchors and pivot as fractions of the parent, size and position in canvas units.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(Transform parent, string name) =>
        Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of fixed size pinned at a point of its parent (both anchors and the pivot at <paramref name="at"/>).</summary>
    public static RectTransform Pinned(Transform parent, string name, Vector2 at, Vector2 position, Vector2 size) =>
        Rect(parent, name, at, at, at, position, size);

    public static Image Backdrop(RectTransform rt, Color color, float cornerRadius = 14f)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = cornerRadius;
        return img;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A round or rounded button with a label; <paramref name="onClick"/> runs on release over it.</summary>
    public static Button Button(RectTransform rt, Color color, string label, int labelSize, Action? onClick = null)
    {
        Backdrop(rt, color, Math.Min(rt.sizeDelta.X, rt.sizeDelta.Y) / 2f);
        var b = rt.gameObject.AddComponent<Button>();
        if (onClick != null) b.AddListener(onClick);
        var text = Fill(rt, rt.gameObject.name + "_label");
        Label(text, label, labelSize, Paper, bold: true);
        return b;
    }
}
