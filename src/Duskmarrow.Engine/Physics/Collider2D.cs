using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// A 2D collider. A trigger reports enter and exit; a solid one collides with other solids when at
/// least one of them has a dynamic body. <see cref="isTrigger"/> may be switched at any time: the
/// next physics step ends the old kind of contact and starts the new one.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset = Vector2.Zero;
    /// <summary>0 = no bounce, 1 = a perfect bounce; the larger value of the two colliders applies.</summary>
    public float bounciness;
    /// <summary>How strongly sliding along this collider is slowed; the larger value of the two applies.</summary>
    public float friction = 0.4f;

    internal int id;
    // Bumped whenever the collider is hidden, shown, switched off or on, so that a contact that
    // "continues" across such a change still ends and starts again.
    internal int generation;

    /// <summary>The body this collider moves with: on its own object or the nearest parent.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The centre in world units (the object's position plus the scaled offset).</summary>
    public Vector2 worldCenter
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            return new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y);
        }
    }

    /// <summary>The axis-aligned box around the collider in world units.</summary>
    public Rect2D bounds
    {
        get
        {
            var sh = GetShape();
            var half = sh.circle ? new Vector2(sh.radius, sh.radius) : sh.half;
            return new Rect2D(sh.center - half, sh.center + half);
        }
    }

    public bool OverlapPoint(Vector2 point)
    {
        var sh = GetShape();
        if (sh.circle) return Vector2.DistanceSquared(point, sh.center) <= sh.radius * sh.radius;
        var d = point - sh.center;
        return MathF.Abs(d.X) <= sh.half.X && MathF.Abs(d.Y) <= sh.half.Y;
    }

    internal abstract Shape2D GetShape();

    protected internal override void OnCloned(Component original)
    {
        id = 0;
        generation = 0;
    }
}

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Rect2D(Vector2 min, Vector2 max)
{
    public Vector2 center => (min + max) * 0.5f;
    public Vector2 size => max - min;
    public bool Overlaps(Rect2D o) => min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;
}

/// <summary>What a collision hook is told about the other body.</summary>
public sealed class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; init; } = null!;
    /// <summary>The collider of the object receiving the hook.</summary>
    public Collider2D otherCollider { get; init; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Vector2 point { get; init; }
    /// <summary>Points from the other collider towards the receiver.</summary>
    public Vector2 normal { get; init; }
    public Vector2 relativeVelocity { get; init; }
}
