using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Where a UI rectangle sits in its canvas: the map from its own local space (origin at its pivot,
/// y up, in canvas units) to canvas space, and the rectangle itself.
/// </summary>
public readonly record struct UiFrame(Vector2 origin, Vector2 scale, Vector2 localMin, Vector2 size)
{
    /// <summary>The rectangle's lower-left and upper-right corners in canvas units (y up).</summary>
    public (Vector2 min, Vector2 max) CanvasCorners()
    {
        var a = origin + scale * localMin;
        var b = origin + scale * (localMin + size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

/// <summary>
/// The one layout function: drawing, hit tests and scroll clamping all ask it where a rectangle is,
/// so what is seen is what is pressed.
/// </summary>
public static class UiLayout
{
    /// <summary>Canvas units to pixels: the smaller ratio, so the reference area always fits the window.</summary>
    public static float CanvasScale(Vector2 reference, int screenWidth, int screenHeight)
    {
        float rw = reference.X > 0 ? reference.X : 1280, rh = reference.Y > 0 ? reference.Y : 720;
        float s = Math.Min(Math.Max(1, screenWidth) / rw, Math.Max(1, screenHeight) / rh);
        return float.IsFinite(s) && s > 0 ? s : 1f;
    }

    /// <summary>The frame of a canvas's root rectangle: the whole screen, in canvas units.</summary>
    public static UiFrame CanvasFrame(Canvas canvas, int screenWidth, int screenHeight)
    {
        float s = canvas.ScaleFor(screenWidth, screenHeight);
        var size = new Vector2(Math.Max(1, screenWidth) / s, Math.Max(1, screenHeight) / s);
        var pivot = canvas.transform is RectTransform rt ? rt.pivot : new Vector2(0.5f);
        return new UiFrame(pivot * size, Vector2.One, -pivot * size, size);
    }

    /// <summary>The frame of <paramref name="rt"/> given its parent's frame: anchors, pivot, anchored position, size delta, then its scale about the pivot.</summary>
    public static UiFrame Child(UiFrame parent, RectTransform rt)
    {
        var pMin = parent.localMin;
        var pSize = parent.size;
        var aMin = pMin + rt.anchorMin * pSize;
        var aMax = pMin + rt.anchorMax * pSize;
        var size = (aMax - aMin) + rt.sizeDelta;
        var pivotPos = Vector2.Lerp(aMin, aMax, rt.pivot) + rt.anchoredPosition;
        var s = new Vector2(rt.localScale.X, rt.localScale.Y);
        return new UiFrame(parent.origin + parent.scale * pivotPos, parent.scale * s, -rt.pivot * size, size);
    }

    /// <summary>Canvas units (y up) to screen pixels (y down).</summary>
    public static UiRect ToScreen(UiFrame f, float canvasScale, int screenHeight)
    {
        var (min, max) = f.CanvasCorners();
        return new UiRect(min.X * canvasScale, Math.Max(1, screenHeight) - max.Y * canvasScale,
            (max.X - min.X) * canvasScale, (max.Y - min.Y) * canvasScale);
    }

    /// <summary>The canvas that lays out this transform (the top-most one above it), or null when it is not under a canvas.</summary>
    public static Canvas? RootCanvasOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) found = c;
        return found;
    }

    /// <summary>The frame of one element, walking up to its canvas. Null when it is not under a canvas.</summary>
    public static UiFrame? FrameOf(RectTransform rt, int screenWidth, int screenHeight)
    {
        var chain = new List<Transform>();
        Canvas? canvas = null;
        for (Transform? p = rt; p != null; p = p.parent)
        {
            chain.Add(p);
            if (p.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) { canvas = c; }
        }
        if (canvas == null) return null;
        int root = chain.IndexOf(canvas.transform);
        var frame = CanvasFrame(canvas, screenWidth, screenHeight);
        for (int i = root - 1; i >= 0; i--)
        {
            if (chain[i] is not RectTransform r) return null;
            frame = Child(frame, r);
        }
        return frame;
    }

    /// <summary>The element's rectangle on the screen in pixels; null when it is not under a canvas.</summary>
    public static UiRect? ScreenRect(RectTransform rt, int screenWidth, int screenHeight)
    {
        var f = FrameOf(rt, screenWidth, screenHeight);
        if (f is not UiFrame frame) return null;
        var canvas = RootCanvasOf(rt)!;
        return ToScreen(frame, canvas.ScaleFor(screenWidth, screenHeight), screenHeight);
    }
}
