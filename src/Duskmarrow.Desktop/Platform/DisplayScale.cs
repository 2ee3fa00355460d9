using System.Numerics;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// How many of the screen's pixels make one pixel of the window's layout, from the one place that reads
/// it: 1 on an ordinary screen, 2 on a screen the desktop scales by 200 %. The interface is laid out in
/// layout pixels; the art is drawn at the real pixels, so it stays sharp on a dense screen.
/// </summary>
public static class DisplayScale
{
    public const float Smallest = 1f, Largest = 4f;
    /// <summary>Desktops scale in steps of a quarter (125 %, 150 %, ...); a scale is rounded to one.</summary>
    public const float Step = 0.25f;
    /// <summary>The SVG art's units per world unit: the raster scale is the screen's pixels per world unit over it.</summary>
    public const float ArtUnitsPerWorldUnit = 100f;

    /// <summary>The scale of the desktop's two factors: the larger one, rounded to a step and kept to a sane range (an unreadable one is 1).</summary>
    public static float From(float x, float y)
    {
        float s = MathF.Max(float.IsFinite(x) ? x : 0, float.IsFinite(y) ? y : 0);
        if (s <= 0) return Smallest;
        return Math.Clamp(MathF.Round(s / Step) * Step, Smallest, Largest);
    }

    /// <summary>The window's scale now (call with the window open).</summary>
    public static float Read()
    {
        Vector2 dpi = Rl.GetWindowScaleDPI();
        return From(dpi.X, dpi.Y);
    }

    /// <summary>Pixels per SVG unit the art is drawn at, for a view of <paramref name="layoutPixelsPerUnit"/> layout pixels per world unit.</summary>
    public static float ArtScale(float layoutPixelsPerUnit, float scale) => layoutPixelsPerUnit / ArtUnitsPerWorldUnit * scale;

    /// <summary>A length of the screen's pixels in layout pixels (a monitor's size, to fit a window on it).</summary>
    public static int ToLayout(int pixels, float scale) => (int)MathF.Floor(pixels / scale);

    /// <summary>A length in layout pixels in the screen's pixels.</summary>
    public static int ToPixels(int layout, float scale) => (int)MathF.Round(layout * scale);
}
