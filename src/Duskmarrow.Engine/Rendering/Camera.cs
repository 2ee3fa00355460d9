using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>An orthographic camera: the view is <see cref="orthographicSize"/> × 2 world units tall, centred on its object.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize = 1f;
    public Color backgroundColor = Color.black;
    /// <summary>The light over the scene: sprites drawn at or above <see cref="tintFromOrder"/> are multiplied by it; those below (a sky) keep their own colours.</summary>
    public Color tint = Color.white;
    public int tintFromOrder = int.MinValue;

    /// <summary>The first shown camera of the running scene.</summary>
    public static Camera? main => Scene.active?.FindFirst<Camera>(includeInactive: false) is { isActiveAndEnabled: true } c ? c : null;

    /// <summary>Screen pixels per world unit for a window this tall.</summary>
    public float PixelsPerUnit(int screenHeight) => Math.Max(1, screenHeight) / (2f * Math.Max(1e-4f, orthographicSize));

    /// <summary>A world point to screen pixels (origin top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        float ppu = PixelsPerUnit(screenHeight);
        var c = transform.position;
        return new Vector2(screenWidth / 2f + (world.X - c.X) * ppu, screenHeight / 2f - (world.Y - c.Y) * ppu);
    }

    /// <summary>A screen point (pixels, origin top left) to the world plane.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, int screenWidth, int screenHeight)
    {
        float ppu = PixelsPerUnit(screenHeight);
        var c = transform.position;
        return new Vector3(c.X + (screen.X - screenWidth / 2f) / ppu, c.Y - (screen.Y - screenHeight / 2f) / ppu, 0);
    }
}
