namespace Duskmarrow.Engine;

/// <summary>An orthographic camera: the view is <see cref="orthographicSize"/> × 2 world units tall, centred on its object.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 1f;
    public Color backgroundColor = Color.black;
}
