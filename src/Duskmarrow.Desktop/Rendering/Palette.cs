/*
 * Turns engine colours into raylib's bytes, rounding and clamping each channel, so 0.5 becomes 128
 * and 1.2 becomes 255.
 */
namespace Duskmarrow.Desktop;

internal static class Palette
{
    public static Raylib_cs.Color ToRl(Engine.Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.r * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.g * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.b * 255), 0, 255), (byte)Math.Clamp(MathF.Round(c.a * 255), 0, 255));

    public static readonly Raylib_cs.Color Missing = new(255, 0, 255, 255);
}
