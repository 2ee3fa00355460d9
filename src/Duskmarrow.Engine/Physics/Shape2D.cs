using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>A collider's shape placed in the world for one step.</summary>
internal readonly struct Shape2D
{
    public readonly bool circle;
    public readonly Vector2 center;
    public readonly Vector2 half;
    public readonly float radius;

    private Shape2D(bool circle, Vector2 center, Vector2 half, float radius)
    {
        this.circle = circle;
        this.center = center;
        this.half = half;
        this.radius = radius;
    }

    public static Shape2D Box(Vector2 center, Vector2 half) => new(false, center, half, 0);
    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, new Vector2(radius, radius), radius);

    /// <summary>
    /// The depth by which <paramref name="a"/> and <paramref name="b"/> overlap (negative: the gap
    /// between them) and the direction from a to b along which to push them apart.
    /// </summary>
    public static float Penetration(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        if (a.circle && b.circle) return CircleCircle(a, b, out normal);
        if (!a.circle && !b.circle) return BoxBox(a, b, out normal);
        if (!a.circle) return BoxCircle(a, b, out normal);
        float depth = BoxCircle(b, a, out var n);
        normal = -n;
        return depth;
    }

    private static float CircleCircle(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        var d = b.center - a.center;
        float dist = d.Length();
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        return a.radius + b.radius - dist;
    }

    private static float BoxBox(in Shape2D a, in Shape2D b, out Vector2 normal)
    {
        var d = b.center - a.center;
        float px = a.half.X + b.half.X - MathF.Abs(d.X);
        float py = a.half.Y + b.half.Y - MathF.Abs(d.Y);
        if (px < py)
        {
            normal = new Vector2(d.X < 0 ? -1 : 1, 0);
            // Apart on both axes: the gap is the larger of the two shortfalls.
            return px < 0 && py < 0 ? MathF.Max(px, py) : px;
        }
        normal = new Vector2(0, d.Y < 0 ? -1 : 1);
        return px < 0 && py < 0 ? MathF.Max(px, py) : py;
    }

    private static float BoxCircle(in Shape2D box, in Shape2D circle, out Vector2 normal)
    {
        var d = circle.center - box.center;
        var closest = new Vector2(Math.Clamp(d.X, -box.half.X, box.half.X), Math.Clamp(d.Y, -box.half.Y, box.half.Y));
        var delta = d - closest;
        float dist = delta.Length();
        if (dist > 1e-6f)
        {
            normal = delta / dist;
            return circle.radius - dist;
        }
        // The centre is inside the box: leave through the nearest face.
        float fx = box.half.X - MathF.Abs(d.X);
        float fy = box.half.Y - MathF.Abs(d.Y);
        if (fx < fy)
        {
            normal = new Vector2(d.X < 0 ? -1 : 1, 0);
            return circle.radius + fx;
        }
        normal = new Vector2(0, d.Y < 0 ? -1 : 1);
        return circle.radius + fy;
    }
}
