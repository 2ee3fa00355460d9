using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// The root of a UI tree drawn over the world. The canvas is sized from a reference resolution: the
/// scale is the smaller of the two screen/reference ratios, and the canvas rectangle is the screen
/// divided by that scale, so anchors at 0 and 1 reach the real window edges on any aspect ratio.
/// Canvases draw in <see cref="sortingOrder"/> order (higher on top); a canvas inside another canvas
/// is just part of its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    public int sortingOrder;
    public Vector2 referenceResolution = DefaultReferenceResolution;

    /// <summary>Canvas units to screen pixels for a screen of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight) => UiLayout.CanvasScale(referenceResolution, screenWidth, screenHeight);

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && !c.destroyed) return false;
            return true;
        }
    }
}
