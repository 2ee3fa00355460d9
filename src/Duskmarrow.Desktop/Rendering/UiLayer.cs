using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The interface drawn once into a texture of its own and laid over the world from there while it stays
/// the same. A walk scrolls the street under a still display: drawing the display's stacked plates,
/// icons and labels anew each frame shades about as many pixels as the street itself, while laying the
/// finished layer down shades each of its pixels once, and its fully clear cells not at all.
/// The layer holds colours multiplied by their cover (each draw blends its colour in, its alpha onto
/// the layer's), so laying it down gives the picture the draws would have made on the world, to the
/// rounding of eight-bit channels.
/// </summary>
public sealed class UiLayer : IDisposable
{
    /// <summary>The side of the cells the layer is laid down in; a cell clear throughout is left out.</summary>
    public const int Cell = 16;

    public enum Use { Direct, Rebuild, Reuse }

    /// <summary>How many frames a command that showed something new is kept out of the layer.</summary>
    public const int SettleFrames = 60;
    /// <summary>How many frames the same commands must show, after some came or went, before a layer is made of them.</summary>
    public const int SteadyFrames = 3;

    private readonly UiMemory _memory = new();
    private RenderTexture2D _target;
    private bool _hasTarget, _ready;
    private int _width, _height, _cols, _rows;
    private byte[] _cells = [];
    private readonly List<Rectangle> _opaque = new(), _seeThrough = new();
    private readonly List<int> _changed = new();
    private readonly List<PixelRect> _reach = new();
    // By command index: the frame it last showed something new, and whether the layer holds it.
    private int[] _movedAt = [];
    private bool[] _inLayer = [];
    private int _frame, _madeAt, _alike;
    private (int width, int height) _madeSize;

    /// <summary>Whether the layer holds the interface's command <paramref name="i"/>; those it does not are drawn over it.</summary>
    public bool Holds(int i) => i < _inLayer.Length && _inLayer[i];

    /// <summary>
    /// How this frame's interface is drawn. The commands that keep showing the same go into the layer and
    /// are drawn from it; those that moved lately (a bobbing pointer, the clock's hand) are drawn straight
    /// over it each frame, which gives the same picture as long as nothing the layer holds is drawn over
    /// them. While the shown commands come and go, everything is drawn straight.
    /// </summary>
    public Use Decide(List<Engine.UiCommand> ui, FrameVisibility seen, int width, int height, bool layerable, Func<Engine.UiCommand, PixelRect> reach)
    {
        if (!layerable) { Invalidate(); return Use.Direct; }
        _frame++;
        int n = ui.Count;
        if (!_memory.Changes(ui, seen, _changed) || _movedAt.Length != n)
        {
            Forget(n);
            return Use.Direct;
        }
        bool layerChanged = false;
        foreach (int i in _changed)
        {
            _movedAt[i] = _frame;
            layerChanged |= _inLayer[i];
        }
        // Commands coming and going (a blinking alarm, a message on its way) would make a layer to be
        // dropped the next frame: one is made once the same ones have shown for a few frames.
        if (++_alike < SteadyFrames) return Use.Direct;
        if (_ready && !layerChanged && (width, height) == _madeSize)
        {
            // What was kept out because it moved is taken in once it has settled.
            if (_frame - _madeAt < SettleFrames || !AnySettled(seen, n)) return Use.Reuse;
        }
        Make(ui, seen, reach);
        _madeSize = (width, height);
        return Use.Rebuild;
    }

    private void Forget(int count)
    {
        _ready = false;
        _alike = 0;
        if (_movedAt.Length != count)
        {
            _movedAt = new int[count];
            _inLayer = new bool[count];
        }
        Array.Fill(_movedAt, int.MinValue / 2);
        Array.Clear(_inLayer);
    }

    private bool AnySettled(FrameVisibility seen, int n)
    {
        for (int i = 0; i < n; i++)
            if (!_inLayer[i] && !seen.UiHidden(i) && _frame - _movedAt[i] > SettleFrames) return true;
        return false;
    }

    /// <summary>Chooses what the layer holds: every shown command that has not moved lately, unless it is drawn over one that has.</summary>
    private void Make(List<Engine.UiCommand> ui, FrameVisibility seen, Func<Engine.UiCommand, PixelRect> reach)
    {
        int n = ui.Count;
        _madeAt = _frame;
        // Taken as made: the caller draws it now (and a layer that cannot be read back is dropped).
        _ready = true;
        _reach.Clear();
        for (int i = 0; i < n; i++)
        {
            _reach.Add(seen.UiHidden(i) ? default : reach(ui[i]));
            // A hidden command goes in too: drawn there under what hides it, it shows nothing; drawn over the layer it would.
            _inLayer[i] = seen.UiHidden(i) || _frame - _movedAt[i] > SettleFrames;
        }
        for (int m = 0; m < n; m++)
        {
            if (_inLayer[m]) continue;
            for (int j = m + 1; j < n; j++)
            {
                if (!_inLayer[j] || _reach[j].Intersect(_reach[m]).isEmpty) continue;
                // Something the layer would hold lies over a moving command: from there on, all is drawn straight.
                for (int k = m + 1; k < n; k++) _inLayer[k] = false;
                return;
            }
        }
    }

    /// <summary>Forgets the layer: the next frames draw the interface straight onto the screen.</summary>
    public void Invalidate()
    {
        _memory.Invalidate();
        _ready = false;
    }

    /// <summary>Starts drawing into the layer, clear, with each draw's cover gathered in its alpha.</summary>
    public void BeginRebuild(int width, int height)
    {
        if (!_hasTarget || width != _width || height != _height)
        {
            if (_hasTarget) Rl.UnloadRenderTexture(_target);
            _target = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_target.Texture, TextureFilter.Point);
            _hasTarget = true;
            (_width, _height) = (width, height);
            _cols = (width + Cell - 1) / Cell;
            _rows = (height + Cell - 1) / Cell;
            _cells = new byte[_cols * _rows];
        }
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends <see cref="BeginRebuild"/> and reads which cells of the layer are clear, opaque or in between.</summary>
    public unsafe void EndRebuild()
    {
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        var image = Rl.LoadImageFromTexture(_target.Texture);
        _ready = false;
        if (image.Data != null && image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Width == _width && image.Height == _height)
        {
            // The texture's rows run from the bottom of the screen up.
            Classify(new ReadOnlySpan<byte>(image.Data, _width * _height * 4), _width, _height, bottomUp: true, _cells);
            Runs(_cells, _cols, _rows, _width, _height, _opaque, _seeThrough);
            _ready = true;
        }
        Rl.UnloadImage(image);
    }

    /// <summary>The layer's opaque cells hide every world picture under them.</summary>
    public void HideUnder(WorldCover cover)
    {
        if (!_ready) return;
        foreach (var r in _opaque) cover.Hide(new PixelRect((int)r.X, (int)r.Y, (int)(r.X + r.Width), (int)(r.Y + r.Height)));
    }

    /// <summary>Lays the layer over what is drawn: its opaque cells replace the pixels, the others blend in.</summary>
    public void Composite(FrameFigures figures, DrawState state)
    {
        if (!_ready) return;
        figures.From("layer", "", "interface");
        figures.Texture(_target.Texture.Id);
        state.Untinted(true);
        state.Blend(false);
        Lay(_opaque, figures);
        state.Blend(true);
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        Lay(_seeThrough, figures);
        Rl.EndBlendMode();
        state.Untinted(false);
    }

    private void Lay(List<Rectangle> runs, FrameFigures figures)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            figures.Fill(r.X, r.Y, r.Width, r.Height);
            // Flipped: the texture's row for the screen's row y is height - 1 - y.
            var from = new Rectangle(r.X, _height - r.Y - r.Height, r.Width, -r.Height);
            Rl.DrawTexturePro(_target.Texture, from, r, Vector2.Zero, 0, Color.White);
        }
    }

    public const byte Clear = 0, SeeThrough = 1, Opaque = 2;

    /// <summary>Each <see cref="Cell"/>-sided cell of an RGBA picture: clear throughout, opaque throughout, or neither.</summary>
    public static void Classify(ReadOnlySpan<byte> rgba, int width, int height, bool bottomUp, byte[] cells)
    {
        int cols = (width + Cell - 1) / Cell, count = cols * ((height + Cell - 1) / Cell);
        // Bits first: 1 a texel not clear, 2 a texel not opaque.
        Array.Clear(cells, 0, count);
        for (int ty = 0; ty < height; ty++)
        {
            int y = bottomUp ? height - 1 - ty : ty;
            int row = y / Cell * cols;
            var line = rgba.Slice(ty * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                byte a = line[x * 4 + 3];
                ref byte c = ref cells[row + x / Cell];
                if (a != 0) c |= 1;
                if (a != 255) c |= 2;
            }
        }
        for (int i = 0; i < count; i++)
            cells[i] = (cells[i] & 1) == 0 ? Clear : (cells[i] & 2) == 0 ? Opaque : SeeThrough;
    }

    /// <summary>The cells as runs along each row, the opaque and the see-through apart, in screen pixels.</summary>
    public static void Runs(byte[] cells, int cols, int rows, int width, int height, List<Rectangle> opaque, List<Rectangle> seeThrough)
    {
        opaque.Clear();
        seeThrough.Clear();
        for (int cy = 0; cy < rows; cy++)
        {
            int start = 0;
            for (int cx = 1; cx <= cols; cx++)
            {
                byte kind = cells[cy * cols + start];
                if (cx < cols && cells[cy * cols + cx] == kind) continue;
                if (kind != Clear)
                {
                    int x0 = start * Cell, y0 = cy * Cell;
                    var r = new Rectangle(x0, y0, Math.Min(width, cx * Cell) - x0, Math.Min(height, y0 + Cell) - y0);
                    (kind == Opaque ? opaque : seeThrough).Add(r);
                }
                start = cx;
            }
        }
    }

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    public void Dispose()
    {
        if (_hasTarget) Rl.UnloadRenderTexture(_target);
        _hasTarget = false;
    }
}
