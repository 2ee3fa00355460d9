using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// A scroll view: dragging inside it (or the mouse wheel over it) moves <see cref="content"/>
/// within <see cref="viewport"/>, clamped so the content never leaves a gap at either end. Put a
/// <see cref="RectMask2D"/> on the viewport to clip what lies outside it.
/// </summary>
public sealed class ScrollRect : Behaviour, IPointerDownHandler, IDragHandler, IScrollHandler
{
    public RectTransform? content;
    /// <summary>The visible window; null uses this object's own rectangle.</summary>
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    /// <summary>Pixels moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => MoveBy(eventData.delta);

    public void OnScroll(PointerEventData eventData) => MoveBy(new Vector2(-eventData.scrollDelta.X, eventData.scrollDelta.Y) * scrollSensitivity);

    /// <summary>Moves the content by a screen-pixel amount (y down), then clamps it.</summary>
    public void MoveBy(Vector2 pixels)
    {
        if (content == null) return;
        float scale = PixelsPerUnit(content);
        if (horizontal) content.anchoredPosition += new Vector2(pixels.X / scale, 0);
        if (vertical) content.anchoredPosition += new Vector2(0, -pixels.Y / scale);
        Clamp();
    }

    /// <summary>Pulls the content back so it covers the viewport (or sits at its top-left when smaller).</summary>
    public void Clamp()
    {
        if (content == null) return;
        int w = Screen.width, h = Screen.height;
        var view = viewport ?? transform as RectTransform;
        if (view == null || UiLayout.ScreenRect(view, w, h) is not UiRect v || UiLayout.ScreenRect(content, w, h) is not UiRect c) return;
        float scale = PixelsPerUnit(content);
        float dx = 0, dy = 0;
        if (c.width <= v.width) dx = v.x - c.x;
        else if (c.x > v.x) dx = v.x - c.x;
        else if (c.xMax < v.xMax) dx = v.xMax - c.xMax;
        if (c.height <= v.height) dy = v.y - c.y;
        else if (c.y > v.y) dy = v.y - c.y;
        else if (c.yMax < v.yMax) dy = v.yMax - c.yMax;
        content.anchoredPosition += new Vector2(dx / scale, -dy / scale);
    }

    /// <summary>0 at the top (or left), 1 at the bottom (or right).</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var (v, c) = Rects();
            if (v is not UiRect view || c is not UiRect ct || ct.height <= view.height) return 0;
            return Math.Clamp((view.y - ct.y) / (ct.height - view.height), 0, 1);
        }
    }

    private (UiRect?, UiRect?) Rects()
    {
        var view = viewport ?? transform as RectTransform;
        if (view == null || content == null) return (null, null);
        return (UiLayout.ScreenRect(view, Screen.width, Screen.height), UiLayout.ScreenRect(content, Screen.width, Screen.height));
    }

    private static float PixelsPerUnit(RectTransform content)
    {
        var canvas = UiLayout.RootCanvasOf(content);
        float s = canvas?.ScaleFor(Screen.width, Screen.height) ?? 1f;
        if (content.parent is RectTransform p && UiLayout.FrameOf(p, Screen.width, Screen.height) is UiFrame f)
            s *= Math.Max(1e-4f, Math.Abs(f.scale.Y));
        return s;
    }
}
