namespace Duskmarrow.Engine;

/// <summary>
/// Draws a sprite at its object's place in the world, tinted by <see cref="color"/> (alpha fades it).
/// The object's world scale sizes it, and a negative x scale mirrors it just as <see cref="flipX"/> does;
/// higher <see cref="sortingOrder"/> draws on top, equal orders in creation order.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX;
    /// <summary>A light of its own (a lit window, a lamp): drawn without the camera's light tint.</summary>
    public bool unlit;
}
