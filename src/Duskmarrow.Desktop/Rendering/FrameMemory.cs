using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>
/// Remembers what the last presented frame drew, by value, so a frame that would draw exactly the same
/// picture can be skipped: on a software rasterizer an unchanged idle screen is most of the cost. The UI
/// commands point at live images and labels, so their drawn fields are copied, not the references.
/// </summary>
public sealed class FrameMemory
{
    private readonly record struct UiKey(
        UiCommandKind kind, UiRect rect, UiRect? clip, Engine.Color color, float scale,
        Sprite? sprite, bool filled, float fillAmount, ImageFillMethod fillMethod, int fillOrigin, float cornerRadius, bool preserveAspect,
        string? text, int fontSize, TextAnchor alignment, bool bold, bool wrap, bool rich, Engine.Color? outline);

    private readonly record struct Frame(
        Engine.Color background, Vector2 camera, float orthographicSize, int width, int height);

    private readonly List<WorldSpriteCommand> _world = new();
    private readonly List<UiKey> _ui = new();
    private Frame _frame;
    private bool _valid;

    /// <summary>Forgets the last frame, so the next one is drawn whatever it holds (expose, resize, focus).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>True when <paramref name="list"/> draws the same picture as the last one remembered; otherwise remembers it.</summary>
    public bool SameAsLast(DrawList list)
    {
        var frame = new Frame(list.background, list.cameraPosition, list.orthographicSize, list.screenWidth, list.screenHeight);
        bool same = _valid && frame == _frame && SameWorld(list.world) && SameUi(list.ui);
        if (same) return true;
        _frame = frame;
        _world.Clear();
        _world.AddRange(list.world);
        _ui.Clear();
        foreach (var c in list.ui) _ui.Add(Key(c));
        _valid = true;
        return false;
    }

    private bool SameWorld(List<WorldSpriteCommand> world)
    {
        if (world.Count != _world.Count) return false;
        for (int i = 0; i < world.Count; i++)
            if (world[i] != _world[i]) return false;
        return true;
    }

    private bool SameUi(List<UiCommand> ui)
    {
        if (ui.Count != _ui.Count) return false;
        for (int i = 0; i < ui.Count; i++)
            if (Key(ui[i]) != _ui[i]) return false;
        return true;
    }

    private static UiKey Key(UiCommand c)
    {
        var img = c.image;
        var txt = c.text;
        return new UiKey(c.kind, c.rect, c.clip, c.color, c.scale,
            img?.sprite, img?.filled ?? false, img?.fillAmount ?? 0, img?.fillMethod ?? default, img?.fillOrigin ?? 0,
            img?.cornerRadius ?? 0, img?.preserveAspect ?? false,
            txt?.text, txt?.fontSize ?? 0, txt?.alignment ?? default, txt?.bold ?? false, txt?.wrap ?? false,
            txt?.supportRichText ?? false, txt?.outline);
    }
}
