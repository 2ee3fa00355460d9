namespace Duskmarrow.Engine;

/// <summary>Draws a sprite at its object's place in the world, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public int sortingOrder;
    public bool flipX;
}
