using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// The rectangle of a UI element inside its parent rectangle: anchors (0..1 of the parent),
/// a pivot (0..1 of itself), the anchored position of the pivot relative to the anchors, and the
/// size delta (the size itself when both anchors meet).
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition = Vector2.Zero;
    private float _z;

    /// <summary>For UI rectangles the local position is the anchored position (plus depth), so setting either moves the element.</summary>
    public override Vector3 localPosition
    {
        get => new(anchoredPosition.X, anchoredPosition.Y, _z);
        set { anchoredPosition = new Vector2(value.X, value.Y); _z = value.Z; }
    }
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Where this rectangle is on the current screen, in pixels from the top left; null when it is not under a canvas.</summary>
    public UiRect? screenRect => UiLayout.ScreenRect(this, Screen.width, Screen.height);

    /// <summary>Sets both anchors to fill the parent, with the given insets (canvas units) on each side.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    internal override void CopyTransformInto(Transform target)
    {
        base.CopyTransformInto(target);
        if (target is RectTransform r)
        {
            r.anchorMin = anchorMin;
            r.anchorMax = anchorMax;
            r.pivot = pivot;
            r.anchoredPosition = anchoredPosition;
            r.sizeDelta = sizeDelta;
        }
    }
}
