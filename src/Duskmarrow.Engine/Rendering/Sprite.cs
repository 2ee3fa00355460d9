using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// A picture by name. The art catalogue gives it a size in world units; the renderer turns the name
/// into a texture (sprite "x" is the art file x.svg, 100 of its units to one world unit).
/// World sprites hang from their <see cref="pivot"/>: bottom centre by default, so an object's
/// position is where its feet touch the ground.
/// </summary>
public sealed class Sprite(string name, Vector2 size)
{
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public string name { get; } = name;
    /// <summary>Size in world units (for world sprites) at scale 1.</summary>
    public Vector2 size { get; } = size;
    /// <summary>The point of the picture (0..1 from its lower left) that sits at the object's position.</summary>
    public Vector2 pivot { get; init; } = BottomCentre;
    public override string ToString() => name;
}
