namespace Duskmarrow.Desktop.Tests;

public class ArtCoverageTests
{
    private const int T = ArtCoverage.Tile;

    /// <summary>An RGBA picture of <paramref name="w"/>×<paramref name="h"/>, clear but for the given texels' alpha.</summary>
    private static byte[] Picture(int w, int h, byte fill, params (int x, int y, byte a)[] texels)
    {
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++) rgba[i * 4 + 3] = fill;
        foreach (var (x, y, a) in texels) rgba[(y * w + x) * 4 + 3] = a;
        return rgba;
    }

    public static TheoryData<string, byte[], int, int, bool, float> Cases => new()
    {
        { "opaque everywhere: drawn whole, without blending", Picture(3 * T, 2 * T, 255), 3 * T, 2 * T, true, 1f },
        { "clear everywhere: nothing to draw", Picture(3 * T, 2 * T, 0), 3 * T, 2 * T, false, 0f },
        // One faint texel in the middle tile: that tile alone.
        { "one texel", Picture(3 * T, 3 * T, 0, (T + 5, T + 5, 1)), 3 * T, 3 * T, false, 1 / 9f },
        // A texel on a tile's edge reaches the next tile through the filter, so both are drawn.
        { "a texel on a tile's edge", Picture(3 * T, T, 0, (T - 1, 5, 200)), 3 * T, T, false, 2 / 3f },
        { "a picture smaller than a tile", Picture(5, 7, 0, (2, 3, 255)), 5, 7, false, 1f },
    };

    public static TheoryData<string, byte[], int, int, int, int, int, int> Contents => new()
    {
        { "clear everywhere", Picture(20, 10, 0), 20, 10, 0, 0, 0, 0 },
        { "opaque everywhere", Picture(20, 10, 255), 20, 10, 0, 0, 20, 10 },
        { "one faint texel", Picture(20, 10, 0, (7, 3, 1)), 20, 10, 7, 3, 1, 1 },
        { "texels in opposite corners", Picture(20, 10, 0, (19, 0, 9), (0, 9, 9)), 20, 10, 0, 0, 20, 10 },
        { "a finger's clear margins", Picture(20, 10, 0, (4, 2, 255), (15, 2, 80), (9, 8, 3)), 20, 10, 4, 2, 12, 7 },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void A_pictures_content_is_the_least_rectangle_of_its_texels_not_clear(string what, byte[] rgba, int w, int h, int x, int y, int cw, int ch)
    {
        var c = ArtCoverage.Content(rgba, w, h);
        Assert.True((x, y, cw, ch) == ((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height), $"{what}: {c.X},{c.Y} {c.Width}x{c.Height}");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_tiles_that_can_colour_a_pixel_are_kept(string what, byte[] rgba, int w, int h, bool opaque, float kept)
    {
        var cover = ArtCoverage.Of(rgba, w, h);
        Assert.True(opaque == cover.opaque, what);
        Assert.True(Math.Abs(kept - cover.kept) < 1e-4, $"{what}: kept {cover.kept}");
        // Every visible texel lies inside a kept part.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] != 0)
                    Assert.Contains(cover.parts, p => x >= p.X && x < p.X + p.Width && y >= p.Y && y < p.Y + p.Height);
    }

    /// <summary>
    /// A picture drawn tile by tile from a map: '#' opaque, '~' opaque but for a faint texel in each of
    /// its solid cells, '|' opaque but for a clear column of one texel down its middle (a fence's gap),
    /// anything else clear.
    /// </summary>
    private static (byte[] rgba, int w, int h) Map(params string[] map)
    {
        int w = map[0].Length * T, h = map.Length * T;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                char c = map[y / T][x / T];
                const int S = ArtCoverage.SolidTile;
                rgba[(y * w + x) * 4 + 3] = c switch
                {
                    '#' => 255,
                    '~' => x % S == 3 && y % S == 3 ? (byte)254 : (byte)255,
                    '|' => x % T == T / 2 ? (byte)0 : (byte)255,
                    _ => 0,
                };
            }
        return (rgba, w, h);
    }

    public static TheoryData<string, string[], int> SolidCases => new()
    {
        { "clear: nothing hides", [".....", "....."], 0 },
        { "a faint texel spoils its tile", ["~~~", "~~~"], 0 },
        { "a pavement under a clear sky", ["......", "######", "######"], 1 },
        { "two houses apart", ["##..##", "##..##"], 2 },
        { "an opaque picture with one faint texel: the widest block beside it", ["####", "##~#", "####"], 1 },
        // The planks between two thin gaps hold solid blocks though no whole tile beside a gap is opaque.
        { "a fence of thin gaps", ["#|#|#", "#|#|#", "#|#|#"], 2 },
        { "a wall with many opaque stretches keeps more than three", ["#.#.#.#.#", "#.#.#.#.#", "#.#.#.#.#", "#.#.#.#.#"], 5 },
    };

    [Theory]
    [MemberData(nameof(SolidCases))]
    public void Solid_blocks_hold_only_opaque_texels_and_keep_clear_of_the_filter_reach(string what, string[] map, int blocks)
    {
        var (rgba, w, h) = Map(map);
        var cover = ArtCoverage.Of(rgba, w, h);
        Assert.True(blocks == cover.solid.Count, what);
        var seen = new HashSet<(int, int)>();
        foreach (var b in cover.solid)
            for (int y = (int)b.Y - ArtCoverage.FilterReach; y < b.Y + b.Height + ArtCoverage.FilterReach; y++)
                for (int x = (int)b.X - ArtCoverage.FilterReach; x < b.X + b.Width + ArtCoverage.FilterReach; x++)
                {
                    // Within the filter's reach of a block every texel inside the picture is opaque.
                    if (x < 0 || y < 0 || x >= w || y >= h) continue;
                    Assert.True(rgba[(y * w + x) * 4 + 3] == 255, $"{what}: texel {x},{y}");
                    if (x >= b.X && x < b.X + b.Width && y >= b.Y && y < b.Y + b.Height) Assert.True(seen.Add((x, y)), $"{what}: blocks overlap at {x},{y}");
                }
    }
}
