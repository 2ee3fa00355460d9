using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>
/// Remembers what the last presented frame drew, by value, so a frame that would draw exactly the same
/// picture can be skipped: on a software rasterizer an unchanged idle screen is most of the cost.
/// Draws hidden whole under later opaque ones are left out of the comparison: they put nothing on the
/// screen, so a sprite animating under an open panel leaves the picture as it was.
/// </summary>
public sealed class FrameMemory
{
    private readonly record struct Frame(
        Engine.Color background, Vector2 camera, float orthographicSize, int width, int height);

    private readonly List<WorldSpriteCommand> _world = new();
    private readonly UiMemory _ui = new();
    private Frame _frame;
    private bool _valid;

    /// <summary>Forgets the last frame, so the next one is drawn whatever it holds (expose, resize, focus).</summary>
    public void Invalidate() => _valid = false;

    /// <summary>
    /// True when <paramref name="list"/> draws the same picture as the last one remembered; otherwise
    /// remembers it. <paramref name="seen"/> tells which draws show at all (none are left out without it).
    /// </summary>
    public bool SameAsLast(DrawList list, FrameVisibility? seen = null)
    {
        var frame = new Frame(list.background, list.cameraPosition, list.orthographicSize, list.screenWidth, list.screenHeight);
        bool same = _valid && frame == _frame && SameWorld(list.world, seen) && _ui.Same(list.ui, seen);
        if (same) return true;
        _frame = frame;
        _world.Clear();
        for (int i = 0; i < list.world.Count; i++)
            if (seen?.WorldHidden(i) != true) _world.Add(list.world[i]);
        _ui.Remember(list.ui, seen);
        _valid = true;
        return false;
    }

    private bool SameWorld(List<WorldSpriteCommand> world, FrameVisibility? seen)
    {
        int k = 0;
        for (int i = 0; i < world.Count; i++)
        {
            if (seen?.WorldHidden(i) == true) continue;
            if (k == _world.Count || world[i] != _world[k]) return false;
            k++;
        }
        return k == _world.Count;
    }
}

/// <summary>
/// Remembers an interface's shown commands by value. They point at live images and labels, so their
/// drawn fields are copied, not the references.
/// </summary>
public sealed class UiMemory
{
    private readonly record struct UiKey(
        UiCommandKind kind, UiRect rect, UiRect? clip, Engine.Color color, float scale,
        Sprite? sprite, bool filled, float fillAmount, ImageFillMethod fillMethod, int fillOrigin, float cornerRadius, bool preserveAspect,
        string? text, int fontSize, TextAnchor alignment, bool bold, bool wrap, bool rich, Engine.Color? outline);

    private readonly List<UiKey> _ui = new();
    private readonly List<int> _index = new();
    private bool _valid;

    public void Invalidate() => _valid = false;

    /// <summary>True when <paramref name="ui"/> shows what was remembered last.</summary>
    public bool Same(List<UiCommand> ui, FrameVisibility? seen)
    {
        if (!_valid) return false;
        int k = 0;
        for (int i = 0; i < ui.Count; i++)
        {
            if (seen?.UiHidden(i) == true) continue;
            if (k == _ui.Count || Key(ui[i]) != _ui[k]) return false;
            k++;
        }
        return k == _ui.Count;
    }

    public void Remember(List<UiCommand> ui, FrameVisibility? seen)
    {
        _ui.Clear();
        _index.Clear();
        for (int i = 0; i < ui.Count; i++)
        {
            if (seen?.UiHidden(i) == true) continue;
            _ui.Add(Key(ui[i]));
            _index.Add(i);
        }
        _valid = true;
    }

    /// <summary>
    /// Compares <paramref name="ui"/> with what was remembered, then remembers it: false when the shown
    /// commands are not the same ones (nothing remembered, one more or less, one shown or hidden);
    /// otherwise true, with the index of every command that shows something else in <paramref name="changed"/>.
    /// </summary>
    public bool Changes(List<UiCommand> ui, FrameVisibility? seen, List<int> changed)
    {
        changed.Clear();
        bool alike = _valid;
        int k = 0;
        for (int i = 0; i < ui.Count && alike; i++)
        {
            if (seen?.UiHidden(i) == true) continue;
            if (k == _ui.Count || _index[k] != i) alike = false;
            else if (Key(ui[i]) != _ui[k]) changed.Add(i);
            k++;
        }
        alike &= k == _ui.Count;
        Remember(ui, seen);
        return alike;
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
