using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>Gives the window the man's face as its icon, drawn from the game's own art.</summary>
public static class WindowIcon
{
    public const string Picture = "face_normal";
    /// <summary>The icon's side in pixels; window managers scale it from there.</summary>
    public const int Side = 128;

    public static void Apply(string artDir, Action<string> log)
    {
        var file = Directory.EnumerateFiles(artDir, Picture + ".svg", SearchOption.AllDirectories).FirstOrDefault();
        if (file == null) { log($"[desktop] no {Picture}.svg for the window icon"); return; }
        var size = SvgSide(file);
        var png = new SvgRasterizer(null, log).Rasterize(file, size > 0 ? Side / size : 1f);
        if (png == null) return;
        var image = Rl.LoadImageFromMemory(".png", png);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.SetWindowIcon(image);
        Rl.UnloadImage(image);
    }

    // The larger side of the picture's view box, in SVG units.
    private static float SvgSide(string file)
    {
        var text = File.ReadAllText(file);
        var m = System.Text.RegularExpressions.Regex.Match(text, "viewBox=\"[^\"]*?([0-9.]+)[ ,]+([0-9.]+)\"");
        return m.Success && float.TryParse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && float.TryParse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture, out var h) ? Math.Max(w, h) : 0;
    }
}
