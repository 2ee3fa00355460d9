using Raylib_cs;

namespace Duskmarrow.Desktop.Tests;

/// <summary>A world picture's part cut to a piece of the screen by narrowing what it draws, instead of a scissor.</summary>
public class NarrowTests
{
    /// <summary>The picture's texel column and row a pixel centre samples, drawing <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static (double u, double v) Sample(Rectangle to, Rectangle from, double px, double py)
    {
        double s = (px - to.X) / to.Width, t = (py - to.Y) / to.Height;
        double width = Math.Abs(from.Width);
        // A negative width mirrors: the left edge of the quad takes the source's right edge.
        double u = from.Width < 0 ? from.X + width - s * width : from.X + s * width;
        return (u, from.Y + t * from.Height);
    }

    public static TheoryData<string, Rectangle, bool, PixelRect, bool> Cases => new()
    {
        { "texel for pixel, cut on the left and top", new(100.4f, 50.7f, 64, 32), false, new(120, 60, 400, 400), true },
        { "mirrored, cut on both sides", new(100.4f, 50.7f, 64, 32), true, new(110, 0, 150, 400), true },
        { "drawn larger, cut below", new(10, 10, 128, 64), false, new(0, 0, 1280, 40), true },
        { "mirrored and smaller, cut to a corner", new(300.25f, 200.5f, 32, 16), true, new(310, 205, 320, 210), true },
        { "outside the piece", new(100, 50, 64, 32), false, new(500, 500, 600, 600), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_pixel_left_samples_the_texel_it_did_and_none_outside_the_piece_is_drawn(string what, Rectangle to, bool flip, PixelRect piece, bool drawn)
    {
        // A part of 32×16 texels at (16, 8) in its picture.
        var from = new Rectangle(16, 8, flip ? -32 : 32, 16);
        float kx = to.Width / 32, ky = to.Height / 16;
        Rectangle narrowTo = to, narrowFrom = from;
        Assert.True(drawn == Renderer.Narrow(ref narrowTo, ref narrowFrom, piece, kx, ky, flip), what);
        if (!drawn) return;
        Assert.True(narrowTo.X >= piece.x0 && narrowTo.Y >= piece.y0 && narrowTo.X + narrowTo.Width <= piece.x1 + 1e-3 && narrowTo.Y + narrowTo.Height <= piece.y1 + 1e-3, what);
        for (int py = (int)narrowTo.Y; py < narrowTo.Y + narrowTo.Height; py++)
            for (int px = (int)narrowTo.X; px < narrowTo.X + narrowTo.Width; px++)
            {
                double cx = px + 0.5, cy = py + 0.5;
                if (cx < narrowTo.X || cy < narrowTo.Y) continue;
                var whole = Sample(to, from, cx, cy);
                var cut = Sample(narrowTo, narrowFrom, cx, cy);
                Assert.True(Math.Abs(whole.u - cut.u) < 1e-3 && Math.Abs(whole.v - cut.v) < 1e-3, $"{what}: pixel {px},{py} samples {cut} instead of {whole}");
            }
    }
}
