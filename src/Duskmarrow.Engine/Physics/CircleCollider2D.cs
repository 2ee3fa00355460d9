namespace Duskmarrow.Engine;

/// <summary>A circle collider; the larger of the object's x and y scale scales its radius.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override Shape2D GetShape()
    {
        var s = transform.lossyScale;
        return Shape2D.Circle(worldCenter, radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
