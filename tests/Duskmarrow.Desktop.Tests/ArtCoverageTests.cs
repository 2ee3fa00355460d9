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
}
