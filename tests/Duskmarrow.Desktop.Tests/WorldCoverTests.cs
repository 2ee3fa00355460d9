using Raylib_cs;

namespace Duskmarrow.Desktop.Tests;

public class WorldCoverTests
{
    private const int C = WorldCover.Cell;

    /// <summary>A picture of <paramref name="w"/>×<paramref name="h"/> texels, opaque but where <paramref name="clear"/> says.</summary>
    private static (ArtCoverage cover, int w, int h) Picture(int w, int h, Func<int, int, bool>? clear = null)
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                rgba[(y * w + x) * 4 + 3] = clear != null && clear(x, y) ? (byte)0 : (byte)255;
        return (ArtCoverage.Of(rgba, w, h), w, h);
    }

    public static TheoryData<string, int, int, int, int, bool> Within => new()
    {
        { "inside the opaque part", 0, 0, 16, 16, true },
        { "touching the block of the one faint texel", 16, 16, 21, 21, false },
        // Blocks are whole: a rectangle reaching into the faint texel's block counts against it.
        { "next to the faint texel, in its block", 20, 20, 21, 21, false },
        { "beside the faint texel's block", 24, 16, 40, 40, true },
        { "past the picture's edge", 50, 0, 70, 10, false },
        { "before the picture's edge", -1, 0, 10, 10, false },
        { "nothing", 30, 30, 30, 40, true },
    };

    [Theory]
    [MemberData(nameof(Within))]
    public void A_picture_tells_where_it_is_opaque_throughout(string what, int x0, int y0, int x1, int y1, bool opaque)
    {
        var rgba = new byte[64 * 64 * 4];
        for (int i = 0; i < 64 * 64; i++) rgba[i * 4 + 3] = 255;
        rgba[(21 * 64 + 21) * 4 + 3] = 254;
        Assert.True(opaque == ArtCoverage.Of(rgba, 64, 64).OpaqueWithin(x0, y0, x1, y1), what);
    }

    /// <summary>
    /// An earlier draw over the 8×6 cells at the top left, a later picture over it (order 1) and, for
    /// some rows, the interface's opaque layer over part of it; the cells the earlier draw must leave out.
    /// </summary>
    public static TheoryData<string, (ArtCoverage cover, int w, int h), Rectangle, bool, PixelRect?, (int cx, int cy)[]> Scenes => new()
    {
        // The filter's reach keeps the ring of cells along the picture's edge.
        { "an opaque picture hides the cells inside it", Picture(64, 64), new Rectangle(C, C, 64, 64), false, null,
            [(2, 2), (3, 2), (2, 3), (3, 3)] },
        { "a clear texel keeps the cells that can sample it", Picture(64, 64, (x, y) => x == 20 && y == 40), new Rectangle(C, C, 64, 64), false, null,
            [(3, 2), (3, 3), (2, 2)] },
        // Mirrored, the picture's opaque right half lands on the left.
        { "a mirrored picture hides where its opaque half lands", Picture(128, 64, (x, _) => x < 64), new Rectangle(0, 0, 128, 64), true, null,
            [(1, 1), (2, 1), (1, 2), (2, 2)] },
        { "unmirrored, the same picture hides the other side", Picture(128, 64, (x, _) => x < 64), new Rectangle(0, 0, 128, 64), false, null,
            [(5, 1), (6, 1), (5, 2), (6, 2)] },
        { "a picture drawn at twice its size", Picture(32, 32), new Rectangle(0, 0, 64, 64), false, null,
            [(1, 1), (2, 1), (1, 2), (2, 2)] },
        { "a picture that is clear throughout hides nothing", Picture(64, 64, (_, _) => true), new Rectangle(0, 0, 64, 64), false, null, [] },
        // Only whole cells inside the layer's opaque part are hidden.
        { "the layer hides the cells wholly under it", Picture(8, 8, (_, _) => true), new Rectangle(0, 0, 8, 8), false, new PixelRect(8, 0, 56, 32),
            [(1, 0), (2, 0), (1, 1), (2, 1)] },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_draw_leaves_out_just_the_cells_later_opaque_ones_hide(string what, (ArtCoverage cover, int w, int h) later, Rectangle dest, bool flipX, PixelRect? layer, (int cx, int cy)[] hidden)
    {
        const int W = 8 * C, H = 6 * C;
        var cover = new WorldCover();
        cover.Begin(W, H);
        cover.Add(0, Picture(W, H).cover, W, H, new Rectangle(0, 0, W, H), false);
        cover.Add(1, later.cover, later.w, later.h, dest, flipX);
        if (layer is PixelRect l) cover.Hide(l);
        // The later picture itself hides nothing of its own.
        Assert.True(cover.Cut(new PixelRect(0, 0, W, H), 1) == Cover.Open || layer != null, what);

        var bounds = new PixelRect(3, 2, W - 5, H - 1);
        var seen = new int[W * H];
        var result = cover.Cut(bounds, 0);
        if (result == Cover.Open) Fill(seen, W, bounds);
        for (int k = 0; result == Cover.Partly && k < cover.pieceCount; k++) Fill(seen, W, cover.Piece(k));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                bool inBounds = x >= bounds.x0 && x < bounds.x1 && y >= bounds.y0 && y < bounds.y1;
                bool left = hidden.Contains((x / C, y / C));
                int expected = inBounds && !left ? 1 : 0;
                Assert.True(seen[y * W + x] == expected, $"{what}: pixel ({x}, {y}) drawn {seen[y * W + x]} times, not {expected}");
            }
    }

    private static void Fill(int[] seen, int width, PixelRect r)
    {
        for (int y = r.y0; y < r.y1; y++)
            for (int x = r.x0; x < r.x1; x++) seen[y * width + x]++;
    }

    [Fact]
    public void A_draw_with_nothing_over_it_is_drawn_whole_and_one_hidden_throughout_not_at_all()
    {
        var cover = new WorldCover();
        cover.Begin(4 * C, 4 * C);
        cover.Hide(new PixelRect(0, 0, 2 * C, 4 * C));
        Assert.Equal(Cover.Open, cover.Cut(new PixelRect(2 * C, 0, 4 * C, 4 * C), 0));
        Assert.Equal(Cover.Hidden, cover.Cut(new PixelRect(3, 3, 2 * C, 4 * C), 0));
        // Off the screen there is nothing to leave out.
        Assert.Equal(Cover.Open, cover.Cut(new PixelRect(-50, 0, -10, 10), 0));
    }
}
