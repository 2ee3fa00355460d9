using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>An axis-aligned box collider; the object's rotation is not applied to it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Shape2D GetShape()
    {
        var s = transform.lossyScale;
        var half = new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) * 0.5f;
        return Shape2D.Box(worldCenter, half);
    }
}
