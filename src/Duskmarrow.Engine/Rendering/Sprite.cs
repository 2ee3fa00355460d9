using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>A picture by name. The art catalogue gives it a size in world units; the renderer turns the name into a texture.</summary>
public sealed class Sprite(string name, Vector2 size)
{
    public string name { get; } = name;
    /// <summary>Size in world units (for world sprites) at scale 1.</summary>
    public Vector2 size { get; } = size;
    public override string ToString() => name;
}
