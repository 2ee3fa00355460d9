using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>A 2D collider; a trigger reports enter and exit, a solid one collides.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger;
    public Vector2 offset = Vector2.Zero;
}

/// <summary>What a collision-enter hook is told about the other body.</summary>
public sealed class Collision2D
{
    public Collider2D collider { get; init; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Vector2 point { get; init; }
    public Vector2 normal { get; init; }
}
