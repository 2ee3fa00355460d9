using Raylib_cs;

namespace Duskmarrow.Desktop;

/// <summary>
/// A sprite's solid blocks drawn without blending and its other parts around them. Blending a texel of
/// full alpha gives that texel, so only the cost changes, as long as every pixel still samples the texel
/// it did when the picture was drawn whole.
/// </summary>
public static class SolidParts
{
    /// <summary>
    /// Whether a picture lands texel for pixel, sampled without filtering and clear of the half-pixel
    /// offsets where a pixel's centre falls between two texels: cut into more pieces, each pixel then
    /// still shows the same texel. Filtered, a piece's own edges may shift the weights by a unit.
    /// </summary>
    public static bool TexelForPixel(int width, int height, Rectangle dest) =>
        Math.Abs(dest.Width - width) < SameSize && Math.Abs(dest.Height - height) < SameSize && ClearOfHalf(dest.X) && ClearOfHalf(dest.Y);

    private const float SameSize = 0.01f, HalfMargin = 0.02f;

    private static bool ClearOfHalf(float at) => Math.Abs(at - MathF.Floor(at) - 0.5f) > HalfMargin;

    /// <summary>The most pieces a part is cut into around the solid blocks.</summary>
    public const int MostPieces = 48;

    /// <summary>
    /// The pieces of <paramref name="part"/> outside every block, written to <paramref name="into"/>;
    /// their count, or -1 when they do not fit.
    /// </summary>
    public static int Outside(Rectangle part, IReadOnlyList<Rectangle> blocks, Span<Rectangle> into)
    {
        into[0] = part;
        int count = 1;
        for (int b = 0; b < blocks.Count; b++)
        {
            var h = blocks[b];
            for (int k = count - 1; k >= 0; k--)
            {
                var p = into[k];
                float x0 = Math.Max(p.X, h.X), y0 = Math.Max(p.Y, h.Y);
                float x1 = Math.Min(p.X + p.Width, h.X + h.Width), y1 = Math.Min(p.Y + p.Height, h.Y + h.Height);
                if (x1 <= x0 || y1 <= y0) continue;
                // The piece gives way to what is left of it: the rows above and below the block, then the columns beside it.
                into[k] = into[--count];
                if (count + 4 > into.Length) return -1;
                if (p.Y < y0) into[count++] = new Rectangle(p.X, p.Y, p.Width, y0 - p.Y);
                if (y1 < p.Y + p.Height) into[count++] = new Rectangle(p.X, y1, p.Width, p.Y + p.Height - y1);
                if (p.X < x0) into[count++] = new Rectangle(p.X, y0, x0 - p.X, y1 - y0);
                if (x1 < p.X + p.Width) into[count++] = new Rectangle(x1, y0, p.X + p.Width - x1, y1 - y0);
            }
        }
        return count;
    }
}
