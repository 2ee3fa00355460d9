using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>A world sprite to draw: its rectangle in world units (lower left and size), mirrored or not, turned about its pivot.</summary>
public readonly record struct WorldSpriteCommand(Sprite sprite, Vector2 min, Vector2 size, Vector2 pivotWorld, float rotationZ, bool flipX, Color color);

public enum UiCommandKind { Image, Text }

/// <summary>A UI picture or label, in screen pixels after layout, clipped to <see cref="clip"/> when set.</summary>
public readonly record struct UiCommand(UiCommandKind kind, UiRect rect, UiRect? clip, Color color)
{
    public Image? image { get; init; }
    public Text? text { get; init; }
    /// <summary>Canvas units to pixels, for font sizes and corner radii.</summary>
    public float scale { get; init; } = 1f;
}

/// <summary>
/// Everything one frame draws, as plain commands: the camera, the world sprites in drawing order
/// (sorting order, then creation order) and the UI in drawing order. The desktop turns these into
/// draw calls; tests read them to see what would be on screen.
/// </summary>
public sealed class DrawList
{
    public Color background = Color.black;
    public Color tint = Color.white;
    public int tintFromOrder = int.MinValue;
    public Vector2 cameraPosition;
    public float orthographicSize = 1f;
    public int screenWidth, screenHeight;
    public readonly List<WorldSpriteCommand> world = new();
    public readonly List<UiCommand> ui = new();

    // Reused every frame, so that building the list allocates nothing once they have grown.
    private readonly List<SpriteRenderer> _renderers = new();
    private readonly List<(int order, int index, WorldSpriteCommand cmd)> _sprites = new();
    private readonly List<Canvas> _canvases = new();
    private Action<UiVisit>? _addUi;
    private static readonly Comparison<(int order, int index, WorldSpriteCommand cmd)> DrawOrder =
        (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index);

    public float pixelsPerUnit => Math.Max(1, screenHeight) / (2f * Math.Max(1e-4f, orthographicSize));

    public Vector2 WorldToScreen(Vector2 w) =>
        new(screenWidth / 2f + (w.X - cameraPosition.X) * pixelsPerUnit, screenHeight / 2f - (w.Y - cameraPosition.Y) * pixelsPerUnit);

    /// <summary>Walks the scene once and fills <paramref name="into"/> (cleared first; reuse one list every frame).</summary>
    public static DrawList Build(Scene scene, int screenWidth, int screenHeight, DrawList? into = null)
    {
        var list = into ?? new DrawList();
        list.world.Clear();
        list.ui.Clear();
        list.screenWidth = Math.Max(1, screenWidth);
        list.screenHeight = Math.Max(1, screenHeight);
        var cam = scene.FindFirst<Camera>(includeInactive: false);
        if (cam != null && cam.isActiveAndEnabled)
        {
            list.background = cam.backgroundColor;
            list.cameraPosition = new Vector2(cam.transform.position.X, cam.transform.position.Y);
            list.orthographicSize = cam.orthographicSize;
            list.tint = cam.tint;
            list.tintFromOrder = cam.tintFromOrder;
        }
        else
        {
            list.tint = Color.white;
            list.tintFromOrder = int.MinValue;
        }
        AddWorld(scene, list);
        list._addUi ??= v => AddUi(v, list);
        UiWalker.Walk(scene, list.screenWidth, list.screenHeight, list._addUi, list._canvases);
        return list;
    }

    private static void AddWorld(Scene scene, DrawList list)
    {
        float halfH = list.orthographicSize, halfW = halfH * list.screenWidth / list.screenHeight;
        var sprites = list._sprites;
        sprites.Clear();
        int index = 0;
        foreach (var r in scene.FindAll(list._renderers, includeInactive: false))
        {
            index++;
            if (!r.isActiveAndEnabled || r.sprite is not Sprite sp || r.color.a <= 0) continue;
            var t = r.transform;
            var p = t.position;
            var s = t.lossyScale;
            var size = new Vector2(sp.size.X * Math.Abs(s.X), sp.size.Y * Math.Abs(s.Y));
            if (size.X <= 0 || size.Y <= 0) continue;
            bool flip = r.flipX ^ (s.X < 0);
            float px = flip ? 1 - sp.pivot.X : sp.pivot.X;
            float py = s.Y < 0 ? 1 - sp.pivot.Y : sp.pivot.Y;
            var min = new Vector2(p.X - px * size.X, p.Y - py * size.Y);
            float rot = t.rotationZ;
            // Off-screen sprites cost nothing; a turned one gets its diagonal as margin.
            float margin = rot == 0 ? 0 : size.Length();
            if (min.X - margin > list.cameraPosition.X + halfW || min.X + size.X + margin < list.cameraPosition.X - halfW
                || min.Y - margin > list.cameraPosition.Y + halfH || min.Y + size.Y + margin < list.cameraPosition.Y - halfH) continue;
            var c = r.color;
            if (r.sortingOrder >= list.tintFromOrder && !r.unlit)
                c = new Color(c.r * list.tint.r, c.g * list.tint.g, c.b * list.tint.b, c.a * list.tint.a);
            sprites.Add((r.sortingOrder, index, new WorldSpriteCommand(sp, min, size, new Vector2(p.X, p.Y), rot, flip, c)));
        }
        sprites.Sort(DrawOrder);
        foreach (var s in sprites) list.world.Add(s.cmd);
    }

    // The focused or hovered button sits on a warm rounded plate a little larger than itself.
    private static void AddGlow(UiFocus focus, UiRect rect, UiVisit v, Color glow, DrawList list)
    {
        float m = UiFocus.GlowMargin * v.canvasScale;
        var r = new UiRect(rect.x - m, rect.y - m, rect.width + 2 * m, rect.height + 2 * m);
        bool round = Math.Max(rect.width, rect.height) < UiFocus.RoundAspect * Math.Min(rect.width, rect.height);
        list.ui.Add(new UiCommand(UiCommandKind.Image, r, v.clip, glow.WithAlpha(glow.a * v.alpha)) { image = round ? focus.roundGlowImage : focus.glowImage, scale = v.canvasScale });
    }

    private static void AddUi(UiVisit v, DrawList list)
    {
        if (v.rect.isEmpty || v.alpha <= 0) return;
        if (v.clip is UiRect c && c.Intersect(v.rect).isEmpty) return;
        var color = v.graphic.color;
        var rect = v.rect;
        if (EngineHost.current?.ui.focus is { } focus && focus.GlowAt(v.graphic.gameObject) is Color glow) AddGlow(focus, rect, v, glow, list);
        if (v.graphic.GetComponent<Button>() is { } b && b.isActiveAndEnabled)
        {
            var tint = b.currentTint;
            color = new Color(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a);
            if (b.isPressed && b.pressedScale != 1)
            {
                var ctr = rect.center;
                rect = new UiRect(ctr.X - rect.width * b.pressedScale / 2, ctr.Y - rect.height * b.pressedScale / 2, rect.width * b.pressedScale, rect.height * b.pressedScale);
            }
        }
        color = color.WithAlpha(color.a * v.alpha);
        if (color.a <= 0) return;
        switch (v.graphic)
        {
            case Image img:
                if (img.filled && img.fillAmount <= 0) return;
                list.ui.Add(new UiCommand(UiCommandKind.Image, rect, v.clip, color) { image = img, scale = v.canvasScale });
                break;
            case Text txt when !string.IsNullOrEmpty(txt.text):
                list.ui.Add(new UiCommand(UiCommandKind.Text, rect, v.clip, color) { text = txt, scale = v.canvasScale });
                break;
        }
    }
}
