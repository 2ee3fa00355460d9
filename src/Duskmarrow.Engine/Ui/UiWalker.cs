namespace Duskmarrow.Engine;

/// <summary>One shown UI graphic in draw order, with its place on the screen.</summary>
public readonly record struct UiVisit(Graphic graphic, UiRect rect, UiRect? clip, float alpha, bool blocksRaycasts, float canvasScale);

/// <summary>
/// Walks the shown canvases in draw order — canvases by sorting order, then each tree depth first
/// with later siblings on top — so drawing and hit tests agree on what covers what.
/// </summary>
public static class UiWalker
{
    public static List<Canvas> RootCanvases(Scene scene) => RootCanvases(scene, new List<Canvas>());

    /// <summary>Fills <paramref name="into"/> with the shown root canvases in draw order, allocating nothing once it has grown.</summary>
    public static List<Canvas> RootCanvases(Scene scene, List<Canvas> into)
    {
        scene.FindAll(into, includeInactive: false);
        into.RemoveAll(NotShownRoot);
        // An insertion sort is stable: canvases of equal order keep their creation order.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            for (; j >= 0 && into[j].sortingOrder > c.sortingOrder; j--) into[j + 1] = into[j];
            into[j + 1] = c;
        }
        return into;
    }

    private static readonly Predicate<Canvas> NotShownRoot = c => !(c.isActiveAndEnabled && c.isRootCanvas);

    public static void Walk(Scene scene, int screenWidth, int screenHeight, Action<UiVisit> visit) =>
        Walk(scene, screenWidth, screenHeight, visit, new List<Canvas>());

    /// <summary>As <see cref="Walk(Scene,int,int,Action{UiVisit})"/>, with a list to reuse for the canvases.</summary>
    public static void Walk(Scene scene, int screenWidth, int screenHeight, Action<UiVisit> visit, List<Canvas> canvases)
    {
        foreach (var canvas in RootCanvases(scene, canvases))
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
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.isActiveAndEnabled)
            {
                alpha *= Math.Clamp(g.alpha, 0, 1);
                blocks &= g.blocksRaycasts;
            }
        }
        if (go.GetComponent<RectMask2D>() is { } mask && mask.isActiveAndEnabled)
            clip = clip is UiRect outer ? outer.Intersect(rect) : rect;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic gr && gr.isActiveAndEnabled) visit(new UiVisit(gr, rect, clip, alpha, blocks, scale));
        // A visit only reads the tree, so the children are walked in place.
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf || child is not RectTransform rt) continue;
            Node(child, UiLayout.Child(frame, rt), clip, alpha, blocks, scale, screenHeight, visit);
        }
    }
}
