using System.Numerics;

namespace Duskmarrow.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A body moved by the physics step. Dynamic bodies fall, take forces and are pushed out of solids;
/// kinematic bodies move only by their velocity; static bodies never move. Its colliders are those
/// on its object and its children.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    public Vector2 velocity;
    /// <summary>Degrees per second about the z axis.</summary>
    public float angularVelocity;
    public float gravityScale = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public float mass = 1f;
    public RigidbodyConstraints2D constraints;
    /// <summary>A body that is not simulated neither moves nor touches anything.</summary>
    public bool simulated = true;

    internal Vector2 pendingForce;
    internal float pendingTorque;

    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set => transform.position = new Vector3(value.X, value.Y, transform.position.Z);
    }

    public float rotation
    {
        get => transform.rotationZ;
        set => transform.localRotationZ += value - transform.rotationZ;
    }

    internal float inverseMass => bodyType == RigidbodyType2D.Dynamic && mass > 0 ? 1f / mass : 0f;

    /// <summary>A force is applied over the next step; an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) velocity += force * inverseMass;
        else pendingForce += force;
        ApplyConstraints();
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) angularVelocity += torque * inverseMass;
        else pendingTorque += torque;
    }

    /// <summary>Places the body at once (teleports, kinematic movers).</summary>
    public void MovePosition(Vector2 p) => position = p;

    internal void ApplyConstraints()
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) velocity.X = 0;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) velocity.Y = 0;
        if ((constraints & RigidbodyConstraints2D.FreezeRotation) != 0) angularVelocity = 0;
    }

    internal void Integrate(Vector2 gravity, float dt)
    {
        if (bodyType == RigidbodyType2D.Static) { pendingForce = Vector2.Zero; pendingTorque = 0; return; }
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            velocity += (gravity * gravityScale + pendingForce * inverseMass) * dt;
            angularVelocity += pendingTorque * inverseMass * dt;
            velocity *= 1f / (1f + MathF.Max(0, drag) * dt);
            angularVelocity *= 1f / (1f + MathF.Max(0, angularDrag) * dt);
        }
        pendingForce = Vector2.Zero;
        pendingTorque = 0;
        ApplyConstraints();
        if (velocity != Vector2.Zero) Translate(velocity * dt);
        if (angularVelocity != 0) transform.localRotationZ += angularVelocity * dt;
    }

    internal void Translate(Vector2 delta)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) delta.X = 0;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) delta.Y = 0;
        if (delta == Vector2.Zero) return;
        var p = transform.position;
        transform.position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
    }
}
