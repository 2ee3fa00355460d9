using Raylib_cs;

namespace Duskmarrow.Desktop;

/// <summary>
/// Where a picture has anything to show. A software rasterizer shades every pixel of a quad, clear or
/// not, and the street and hills are half transparent; drawing only the tiles that can colour a pixel
/// (with the filter's reach around them) gives the same picture for far fewer pixels. A picture that is
/// opaque everywhere is drawn without blending, which is the same picture again, more cheaply.
/// </summary>
public sealed class ArtCoverage
{
    /// <summary>The side of the tiles a picture is cut into; smaller tiles trim more but make more quads.</summary>
    public const int Tile = 32;
    /// <summary>Texels around a tile that can still reach its pixels through bilinear filtering when drawn a little larger or smaller.</summary>
    public const int FilterReach = 2;

    /// <summary>Runs of tiles worth drawing, in texels of the picture, row by row.</summary>
    public IReadOnlyList<Rectangle> parts { get; }
    /// <summary>Every texel fully opaque: drawing it replaces what is under it.</summary>
    public bool opaque { get; }
    /// <summary>The share of the picture's texels the parts cover.</summary>
    public float kept { get; }
    /// <summary>
    /// The largest blocks of whole cells (<see cref="SolidTile"/>) opaque in every texel (apart from each other, biggest first),
    /// less the filter's reach inside their edges: drawn in full colour, each hides whatever was drawn
    /// under it.
    /// </summary>
    public IReadOnlyList<Rectangle> solid { get; }

    /// <summary>How many solid blocks a picture keeps; the street's buildings, fence and pavement need several.</summary>
    public const int SolidBlocks = 8;
    /// <summary>The side of the cells solid blocks are made of.</summary>
    public const int SolidTile = 8;
    /// <summary>A block smaller than this many texels hides too little to be worth a cut.</summary>
    private const int SmallestBlockTexels = 64 * 64;

    /// <summary>The side of the blocks the opaque map keeps; finer than the solid cells, since a fence's slats are a few texels wide.</summary>
    public const int MaskBlock = 4;

    private readonly int _width, _height, _maskCols;
    /// <summary>Summed over the blocks above and left of each corner: how many blocks hold a texel less than opaque.</summary>
    private readonly int[] _seeThroughSums;

    private ArtCoverage(List<Rectangle> parts, bool opaque, float kept, IReadOnlyList<Rectangle> solid, int width, int height, int[] seeThroughSums)
    {
        this.parts = parts;
        this.opaque = opaque;
        this.kept = kept;
        this.solid = solid;
        _width = width;
        _height = height;
        _maskCols = (width + MaskBlock - 1) / MaskBlock;
        _seeThroughSums = seeThroughSums;
    }

    /// <summary>
    /// Whether every texel of [x0, x1) × [y0, y1) is fully opaque, judged by whole blocks (a block with
    /// one texel less than opaque counts against the rectangles that touch it). Texels beyond the
    /// picture are clear.
    /// </summary>
    public bool OpaqueWithin(int x0, int y0, int x1, int y1)
    {
        if (x1 <= x0 || y1 <= y0) return true;
        if (x0 < 0 || y0 < 0 || x1 > _width || y1 > _height) return false;
        int bx0 = x0 / MaskBlock, by0 = y0 / MaskBlock;
        int bx1 = (x1 + MaskBlock - 1) / MaskBlock, by1 = (y1 + MaskBlock - 1) / MaskBlock;
        int stride = _maskCols + 1;
        int n = _seeThroughSums[by1 * stride + bx1] - _seeThroughSums[by0 * stride + bx1]
            - _seeThroughSums[by1 * stride + bx0] + _seeThroughSums[by0 * stride + bx0];
        return n == 0;
    }

    private static int[] SeeThroughSums(bool[] blocks, int cols, int rows)
    {
        int stride = cols + 1;
        var sums = new int[stride * (rows + 1)];
        for (int y = 0; y < rows; y++)
        {
            int line = 0;
            for (int x = 0; x < cols; x++)
            {
                if (blocks[y * cols + x]) line++;
                sums[(y + 1) * stride + x + 1] = sums[y * stride + x + 1] + line;
            }
        }
        return sums;
    }

    /// <summary>Reads an RGBA picture's alpha (row after row, 4 bytes a texel).</summary>
    public static ArtCoverage Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int cols = (width + Tile - 1) / Tile, rows = (height + Tile - 1) / Tile;
        // First which tiles hold a visible texel, and whether any texel is less than opaque.
        var lit = new bool[cols * rows];
        // Solid blocks are sought on a finer grid than the parts: a fence's thin gaps then cost a few
        // texels of the block instead of a whole tile column.
        int solidCols = (width + SolidTile - 1) / SolidTile, solidRows = (height + SolidTile - 1) / SolidTile;
        var seeThrough = new bool[solidCols * solidRows];
        int maskCols = (width + MaskBlock - 1) / MaskBlock, maskRows = (height + MaskBlock - 1) / MaskBlock;
        var maskSeeThrough = new bool[maskCols * maskRows];
        bool opaque = true;
        for (int y = 0; y < height; y++)
        {
            int row = y / Tile * cols, solidRow = y / SolidTile * solidCols, maskRow = y / MaskBlock * maskCols;
            var line = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                byte a = line[x * 4 + 3];
                if (a != 255) { opaque = false; seeThrough[solidRow + x / SolidTile] = true; maskSeeThrough[maskRow + x / MaskBlock] = true; }
                if (a != 0) lit[row + x / Tile] = true;
            }
        }
        // A tile is drawn when it or the reach around it holds something visible.
        var parts = new List<Rectangle>();
        long keptTexels = 0;
        for (int ty = 0; ty < rows; ty++)
        {
            int start = -1;
            for (int tx = 0; tx <= cols; tx++)
            {
                bool needed = tx < cols && Needed(lit, cols, rows, tx, ty, rgba, width, height);
                if (needed && start < 0) start = tx;
                if (needed || start < 0) continue;
                int x0 = start * Tile, y0 = ty * Tile;
                int x1 = Math.Min(width, tx * Tile), y1 = Math.Min(height, y0 + Tile);
                parts.Add(new Rectangle(x0, y0, x1 - x0, y1 - y0));
                keptTexels += (long)(x1 - x0) * (y1 - y0);
                start = -1;
            }
        }
        return new ArtCoverage(parts, opaque, width * height == 0 ? 0 : keptTexels / (float)(width * height), Solids(seeThrough, solidCols, solidRows, width, height),
            width, height, SeeThroughSums(maskSeeThrough, maskCols, maskRows));
    }

    private static List<Rectangle> Solids(bool[] seeThrough, int cols, int rows, int width, int height)
    {
        var blocks = new List<Rectangle>();
        for (int i = 0; i < SolidBlocks; i++)
        {
            if (Solid(seeThrough, cols, rows, width, height) is not (int tx0, int ty0, int tx1, int ty1)) break;
            if ((tx1 - tx0) * (ty1 - ty0) * SolidTile * SolidTile < SmallestBlockTexels) break;
            // The next block is sought outside this one.
            for (int ty = ty0; ty < ty1; ty++)
                for (int tx = tx0; tx < tx1; tx++) seeThrough[ty * cols + tx] = true;
            // Filtering near the block's edge may mix in the clear texels beyond it.
            int x0 = tx0 * SolidTile + FilterReach, y0 = ty0 * SolidTile + FilterReach;
            int x1 = Math.Min(width, tx1 * SolidTile) - FilterReach, y1 = Math.Min(height, ty1 * SolidTile) - FilterReach;
            if (x1 > x0 && y1 > y0) blocks.Add(new Rectangle(x0, y0, x1 - x0, y1 - y0));
        }
        return blocks;
    }

    /// <summary>The largest rectangle of opaque cells, in cells (row by row, the widest span under each column's run of them).</summary>
    private static (int x0, int y0, int x1, int y1)? Solid(bool[] seeThrough, int cols, int rows, int width, int height)
    {
        var run = new int[cols];
        long best = 0;
        (int, int, int, int) block = default;
        for (int ty = 0; ty < rows; ty++)
        {
            for (int tx = 0; tx < cols; tx++) run[tx] = seeThrough[ty * cols + tx] ? 0 : run[tx] + 1;
            for (int start = 0; start < cols; start++)
            {
                int h = int.MaxValue;
                for (int end = start; end < cols && run[end] > 0; end++)
                {
                    h = Math.Min(h, run[end]);
                    int x0 = start * SolidTile, x1 = Math.Min(width, (end + 1) * SolidTile);
                    int y0 = (ty - h + 1) * SolidTile, y1 = Math.Min(height, (ty + 1) * SolidTile);
                    long area = (long)(x1 - x0) * (y1 - y0);
                    if (area > best) (best, block) = (area, (start, ty - h + 1, end + 1, ty + 1));
                }
            }
        }
        return best == 0 ? null : block;
    }

    private static bool Needed(bool[] lit, int cols, int rows, int tx, int ty, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (lit[ty * cols + tx]) return true;
        // Only the neighbours' texels within the filter's reach of this tile count.
        int x0 = Math.Max(0, tx * Tile - FilterReach), x1 = Math.Min(width, (tx + 1) * Tile + FilterReach);
        int y0 = Math.Max(0, ty * Tile - FilterReach), y1 = Math.Min(height, (ty + 1) * Tile + FilterReach);
        for (int ny = Math.Max(0, ty - 1); ny <= Math.Min(rows - 1, ty + 1); ny++)
            for (int nx = Math.Max(0, tx - 1); nx <= Math.Min(cols - 1, tx + 1); nx++)
            {
                if (!lit[ny * cols + nx] || (nx == tx && ny == ty)) continue;
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                        if (rgba[(y * width + x) * 4 + 3] != 0) return true;
            }
        return false;
    }

    /// <summary>The smallest rectangle holding every texel that is not fully clear; empty for a picture clear throughout.</summary>
    public static Rectangle Content(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        for (int y = 0; y < height; y++)
        {
            var line = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (line[x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y;
                y1 = y + 1;
            }
        }
        return x1 <= x0 ? new Rectangle(0, 0, 0, 0) : new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
