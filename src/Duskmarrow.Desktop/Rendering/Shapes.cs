using System.Numerics;
using Duskmarrow.Engine;
using Raylib_cs;

namespace Duskmarrow.Desktop;

/// <summary>Shapes raylib has no call for.</summary>
internal static class Shapes
{
    private const int Quads = 0x0007;
    private static readonly (float deg, Vector2 p)[] Corners = [(45, new(1, 0)), (135, new(1, 1)), (225, new(0, 1)), (315, new(0, 0))];

    /// <summary>
    /// The part of a rectangle swept clockwise from twelve o'clock by <paramref name="amount"/> of a turn,
    /// textured or plain: a fan from the centre through the corners the sweep has passed.
    /// </summary>
    public static void RadialFill(UiRect r, float amount, UiPicture? picture, Raylib_cs.Color color)
    {
        // The top middle, the corners passed and the sweep's end: six points at most, on the stack.
        Span<Vector2> pts = stackalloc Vector2[2 + Corners.Length];
        int count = 0;
        pts[count++] = new(0.5f, 0);
        float end = amount * 360f;
        foreach (var (deg, p) in Corners) if (deg < end) pts[count++] = p;
        float rad = end * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        float t = 0.5f / Math.Max(Math.Abs(dir.X), Math.Abs(dir.Y));
        pts[count++] = new Vector2(0.5f, 0.5f) + dir * t;

        // Texture coordinates of the picture's part of its texture; the default texture is one white texel.
        var uv = picture is UiPicture pic
            ? new Rectangle(pic.source.X / pic.texture.Width, pic.source.Y / pic.texture.Height, pic.source.Width / pic.texture.Width, pic.source.Height / pic.texture.Height)
            : new Rectangle(0, 0, 1, 1);
        Rlgl.SetTexture(picture is UiPicture tx ? tx.texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var c = new Vector2(0.5f, 0.5f);
        for (int i = 0; i + 1 < count; i++)
        {
            // Counter-clockwise on screen, the winding raylib's quads expect; the last corner repeats.
            Vertex(r, uv, c); Vertex(r, uv, pts[i + 1]); Vertex(r, uv, pts[i]); Vertex(r, uv, pts[i]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(UiRect r, Rectangle part, Vector2 at)
    {
        Rlgl.TexCoord2f(part.X + at.X * part.Width, part.Y + at.Y * part.Height);
        Rlgl.Vertex2f(r.x + at.X * r.width, r.y + at.Y * r.height);
    }
}
