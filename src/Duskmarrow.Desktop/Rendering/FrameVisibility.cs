using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>
/// Which of a frame's draws the opaque boxes and solid pictures drawn after them hide whole. A hidden
/// draw puts no pixel on the screen, so the picture is the others' alone: a sprite moving under an open
/// panel does not make the frame differ from the last one.
/// </summary>
public sealed class FrameVisibility
{
    private readonly List<bool> _hidden = new();
    private readonly List<PixelRect> _uiReach = new();
    private int _interfaceStart;

    /// <summary>
    /// Marks every draw of <paramref name="list"/> against the occluders <paramref name="occlusion"/>
    /// found in it; <paramref name="uiReach"/> gives the pixels an interface command can colour
    /// (<see cref="UiBounds"/> when not given).
    /// </summary>
    public void Mark(DrawList list, Occlusion occlusion, Func<UiCommand, PixelRect>? uiReach = null)
    {
        _hidden.Clear();
        _uiReach.Clear();
        _interfaceStart = list.world.Count;
        for (int i = 0; i < list.world.Count; i++)
        {
            var s = list.world[i];
            // A turned sprite is drawn whole, uncut, so it is never taken as hidden.
            _hidden.Add(s.rotationZ == 0 && occlusion.Cut(WorldBounds(list, s), i) == Cover.Hidden);
        }
        for (int i = 0; i < list.ui.Count; i++)
        {
            var c = list.ui[i];
            var reach = uiReach?.Invoke(c) ?? UiBounds(c);
            _uiReach.Add(reach);
            _hidden.Add(occlusion.Cut(reach, occlusion.InterfaceOrder(i)) == Cover.Hidden);
        }
    }

    public bool WorldHidden(int i) => i < _hidden.Count && _hidden[i];

    /// <summary>The pixels the interface's command <paramref name="i"/> can colour, as marked.</summary>
    public PixelRect UiReach(int i) => _uiReach[i];

    public bool UiHidden(int i) => _interfaceStart + i < _hidden.Count && _hidden[_interfaceStart + i];

    /// <summary>The pixels an unturned world sprite covers.</summary>
    public static PixelRect WorldBounds(DrawList list, WorldSpriteCommand s)
    {
        var topLeft = list.WorldToScreen(new Vector2(s.min.X, s.min.Y + s.size.Y));
        float ppu = list.pixelsPerUnit;
        return PixelRect.Around(topLeft.X, topLeft.Y, s.size.X * ppu, s.size.Y * ppu);
    }

    /// <summary>
    /// The pixels a command may reach. A label's glyphs can run past its rectangle (a long word, a line
    /// too many), so it counts as reaching well beyond it.
    /// </summary>
    public static PixelRect UiBounds(UiCommand c)
    {
        var r = c.rect;
        if (c.kind != UiCommandKind.Text) return PixelRect.Around(r.x, r.y, r.width, r.height);
        float m = Math.Max(r.width, r.height);
        return PixelRect.Around(r.x - m, r.y - m, r.width + 2 * m, r.height + 2 * m);
    }
}
