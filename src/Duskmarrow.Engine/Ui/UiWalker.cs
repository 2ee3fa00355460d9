namespace Duskmarrow.Engine;

/// <summary>One shown UI graphic in draw order, with its place on the screen.</summary>
public readonly record struct UiVisit(Graphic graphic, UiRect rect, UiRect? clip, float alpha, bool blocksRaycasts, float canvasScale);

/// <summary>
/// Walks the shown canvases in draw order — canvases by sorting order, then each tree depth first
/// with later siblings on top — so drawing and hit tests agree on what covers what.
/// </summary>
public static class UiWalker
{
    public static List<Canvas> RootCanvases(Scene scene)
    {
        var list = new List<Canvas>();
        foreach (var c in scene.FindAll<Canvas>(includeInactive: false))
            if (c.isActiveAndEnabled && c.isRootCanvas) list.Add(c);
        // A stable sort keeps creation order between canvases of equal order.
        return list.Select((c, i) => (c, i)).OrderBy(p => p.c.sortingOrder).ThenBy(p => p.i).Select(p => p.c).ToList();
    }

    public static void Walk(Scene scene, int screenWidth, int screenHeight, Action<UiVisit> visit)
    {
        foreach (var canvas in RootCanvases(scene))
        {
            float scale = canvas.ScaleFor(screenWidth, screenHeight);
            var frame = UiLayout.CanvasFrame(canvas, screenWidth, screenHeight);
            Node(canvas.transform, frame, null, 1f, true, scale, screenHeight, visit);
        }
    }

    private static void Node(Transform t, UiFrame frame, UiRect? clip, float alpha, bool blocks, float scale, int screenHeight, Action<UiVisit> visit)
    {
        var go = t.gameObject;
        var rect = UiLayout.ToScreen(frame, scale, screenHeight);
        foreach (var c in go.components)
        {
            if (c is CanvasGroup g && g.isActiveAndEnabled)
            {
                alpha *= Math.Clamp(g.alpha, 0, 1);
                blocks &= g.blocksRaycasts;
            }
        }
        if (go.GetComponent<RectMask2D>() is { } mask && mask.isActiveAndEnabled)
            clip = clip is UiRect outer ? outer.Intersect(rect) : rect;
        foreach (var c in go.components)
            if (c is Graphic gr && gr.isActiveAndEnabled) visit(new UiVisit(gr, rect, clip, alpha, blocks, scale));
        foreach (var child in t.children.ToArray())
        {
            if (!child.gameObject.activeSelf || child is not RectTransform rt) continue;
            Node(child, UiLayout.Child(frame, rt), clip, alpha, blocks, scale, screenHeight, visit);
        }
    }
}
