using Raylib_cs;

namespace Duskmarrow.Desktop;

/// <summary>
/// Which world pictures hide which, cell by cell of the screen. The street's buildings, fence and
/// pavement are opaque in shapes that a few rectangles describe badly, so the sky and hills behind
/// them were shaded in full. Each cell remembers the last picture drawn over it that is opaque in
/// every texel it can sample there; a picture drawn before that one leaves the cell out. An opaque
/// texel drawn in full colour replaces what is under it, so the picture stays exactly the same.
/// </summary>
public sealed class WorldCover
{
    /// <summary>The side of a cell in pixels: smaller cells hide more around the edges of things but make more quads.</summary>
    public const int Cell = 16;
    /// <summary>Texels around a pixel's own that the filter may still mix in.</summary>
    private const int Reach = ArtCoverage.FilterReach;

    private int[] _top = [];
    private int _cols, _rows, _width, _height;
    private readonly List<PixelRect> _pieces = new(), _open = new(), _continued = new();

    /// <summary>How many pieces the last <see cref="Cut"/> left; read by <see cref="Piece"/> until the next call.</summary>
    public int pieceCount => _pieces.Count;

    public PixelRect Piece(int i) => _pieces[i];

    /// <summary>Starts a frame: no cell is hidden.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        _width = Math.Max(0, screenWidth);
        _height = Math.Max(0, screenHeight);
        _cols = (_width + Cell - 1) / Cell;
        _rows = (_height + Cell - 1) / Cell;
        if (_top.Length < _cols * _rows) _top = new int[_cols * _rows];
        Array.Fill(_top, -1, 0, _cols * _rows);
    }

    /// <summary>
    /// A picture of <paramref name="texWidth"/>×<paramref name="texHeight"/> texels drawn in full colour
    /// over <paramref name="dest"/> (screen pixels, mirrored or not), numbered <paramref name="order"/>
    /// in the drawing: the cells it is opaque over become its. Pictures are added in their order.
    /// </summary>
    public void Add(int order, ArtCoverage cover, int texWidth, int texHeight, Rectangle dest, bool flipX)
    {
        if (texWidth <= 0 || texHeight <= 0 || dest.Width <= 0 || dest.Height <= 0) return;
        float kx = dest.Width / texWidth, ky = dest.Height / texHeight;
        int cx0 = Math.Max(0, (int)MathF.Floor(dest.X / Cell)), cx1 = Math.Min(_cols, (int)MathF.Ceiling((dest.X + dest.Width) / Cell));
        int cy0 = Math.Max(0, (int)MathF.Floor(dest.Y / Cell)), cy1 = Math.Min(_rows, (int)MathF.Ceiling((dest.Y + dest.Height) / Cell));
        for (int cy = cy0; cy < cy1; cy++)
        {
            int py0 = cy * Cell, py1 = Math.Min(_height, py0 + Cell);
            int ty0 = (int)MathF.Floor((py0 - dest.Y) / ky) - Reach, ty1 = (int)MathF.Ceiling((py1 - dest.Y) / ky) + Reach;
            for (int cx = cx0; cx < cx1; cx++)
            {
                int px0 = cx * Cell, px1 = Math.Min(_width, px0 + Cell);
                float u0 = (px0 - dest.X) / kx, u1 = (px1 - dest.X) / kx;
                // Mirrored, the cell's left edge shows the picture's texels counted from its right.
                if (flipX) (u0, u1) = (texWidth - u1, texWidth - u0);
                int tx0 = (int)MathF.Floor(u0) - Reach, tx1 = (int)MathF.Ceiling(u1) + Reach;
                if (cover.OpaqueWithin(tx0, ty0, tx1, ty1)) _top[cy * _cols + cx] = order;
            }
        }
    }

    /// <summary>
    /// Something opaque over all of <paramref name="over"/> drawn after the whole world (the interface's
    /// layer): the cells inside it are hidden from every world picture.
    /// </summary>
    public void Hide(PixelRect over)
    {
        int cx0 = Math.Max(0, (over.x0 + Cell - 1) / Cell), cy0 = Math.Max(0, (over.y0 + Cell - 1) / Cell);
        for (int cy = cy0; cy < _rows; cy++)
        {
            if (Math.Min(_height, (cy + 1) * Cell) > over.y1) break;
            for (int cx = cx0; cx < _cols && Math.Min(_width, (cx + 1) * Cell) <= over.x1; cx++) _top[cy * _cols + cx] = int.MaxValue;
        }
    }

    /// <summary>
    /// What of <paramref name="bounds"/> (whole pixels) the pictures added after <paramref name="order"/>
    /// leave to be seen. <see cref="Cover.Partly"/> leaves it in <see cref="Piece"/>s that do not
    /// overlap, cut along cells and joined down where a row's span goes on in the next.
    /// </summary>
    public Cover Cut(PixelRect bounds, int order)
    {
        _pieces.Clear();
        bounds = bounds.Intersect(new PixelRect(0, 0, _width, _height));
        if (bounds.isEmpty) return Cover.Open;
        int cx0 = bounds.x0 / Cell, cx1 = (bounds.x1 + Cell - 1) / Cell;
        int cy0 = bounds.y0 / Cell, cy1 = (bounds.y1 + Cell - 1) / Cell;
        if (!AnyHidden(cx0, cy0, cx1, cy1, order)) return Cover.Open;
        _open.Clear();
        for (int cy = cy0; cy < cy1; cy++)
        {
            int y0 = Math.Max(bounds.y0, cy * Cell), y1 = Math.Min(bounds.y1, (cy + 1) * Cell);
            _continued.Clear();
            int row = cy * _cols;
            for (int cx = cx0; cx < cx1;)
            {
                if (_top[row + cx] > order) { cx++; continue; }
                int start = cx;
                while (cx < cx1 && _top[row + cx] <= order) cx++;
                int x0 = Math.Max(bounds.x0, start * Cell), x1 = Math.Min(bounds.x1, cx * Cell);
                int above = Above(x0, x1);
                if (above >= 0)
                {
                    _continued.Add(_open[above] with { y1 = y1 });
                    _open.RemoveAt(above);
                }
                else _continued.Add(new PixelRect(x0, y0, x1, y1));
            }
            // Spans the row did not go on with are finished.
            _pieces.AddRange(_open);
            _open.Clear();
            _open.AddRange(_continued);
        }
        _pieces.AddRange(_open);
        return _pieces.Count == 0 ? Cover.Hidden : Cover.Partly;
    }

    /// <summary>The span of the row above that this one goes on with, or -1 (a loop: a predicate would allocate each call).</summary>
    private int Above(int x0, int x1)
    {
        for (int i = 0; i < _open.Count; i++)
            if (_open[i].x0 == x0 && _open[i].x1 == x1) return i;
        return -1;
    }

    private bool AnyHidden(int cx0, int cy0, int cx1, int cy1, int order)
    {
        for (int cy = cy0; cy < cy1; cy++)
            for (int cx = cx0; cx < cx1; cx++)
                if (_top[cy * _cols + cx] > order) return true;
        return false;
    }
}
