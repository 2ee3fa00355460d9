using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Position, scale and z rotation of a scene object, relative to its parent. The x sign of
/// <see cref="localScale"/> is how characters face left or right.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();

    private Vector3 _localPosition = Vector3.Zero;

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about the z axis, in degrees.</summary>
    public float localRotationZ;

    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int i) => _children[i];

    /// <summary>World position through every parent's position, rotation and scale.</summary>
    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Vector3 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    public float rotationZ => parent == null ? localRotationZ : parent.rotationZ + localRotationZ;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * lossyScale;
        var (s, c) = MathF.SinCos(rotationZ * MathF.PI / 180f);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        return position + rotated;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var d = world - position;
        var (s, c) = MathF.SinCos(-rotationZ * MathF.PI / 180f);
        var rotated = new Vector3(d.X * c - d.Y * s, d.X * s + d.Y * c, d.Z);
        var sc = lossyScale;
        return new Vector3(Div(rotated.X, sc.X), Div(rotated.Y, sc.Y), Div(rotated.Z, sc.Z));
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Moves this object under <paramref name="newParent"/> (null: the scene root).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child '{newParent!.name}'.");
        var world = position;
        bool wasActive = gameObject.activeInHierarchy;
        parent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays) position = world;
        gameObject.scene?.OnHierarchyChanged(gameObject, wasActive);
    }

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.name == childName) return c;
        return null;
    }

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent._children.Remove(this);
        parent._children.Add(this);
    }

    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this among its siblings; siblings draw in order, so a lower index draws underneath.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent._children.Remove(this);
        parent._children.Insert(Math.Clamp(index, 0, parent._children.Count), this);
    }

    /// <summary>Copies the local placement (and, for UI rectangles, the layout) into a fresh copy's transform.</summary>
    internal virtual void CopyTransformInto(Transform target)
    {
        target.localPosition = localPosition;
        target.localScale = localScale;
        target.localRotationZ = localRotationZ;
    }

    internal void DetachRaw()
    {
        parent?._children.Remove(this);
        parent = null;
    }

    internal void DetachAllForClone() => _children.Clear();
    internal void AddChildRaw(Transform child) { _children.Add(child); child.parent = this; }
    internal void RemoveChildRaw(Transform child) => _children.Remove(child);
}
