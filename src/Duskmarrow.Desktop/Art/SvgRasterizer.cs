using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Duskmarrow.Desktop;

/// <summary>
/// Turns an SVG file into PNG bytes at a scale (pixels per SVG unit), keeping the result on disk keyed
/// by the file's hash and the scale, so the second start costs a file read instead of a render.
/// </summary>
public sealed class SvgRasterizer(string? cacheDir, Action<string> log)
{
    /// <summary>The biggest side a texture may have; larger art is drawn at a smaller scale.</summary>
    public const int MaxSide = 4096;

    /// <summary>The PNG of <paramref name="svgPath"/> at <paramref name="scale"/>, or null when the file cannot be read or drawn.</summary>
    public byte[]? Rasterize(string svgPath, float scale) => Rasterize(svgPath, scale, readCached: true);

    /// <summary>
    /// Makes sure the disk cache holds the picture at this scale, drawing it only when it does not; the
    /// picture's height in pixels (read from the PNG's header), or null when there is none.
    /// </summary>
    public int? Cache(string svgPath, float scale)
    {
        var png = Rasterize(svgPath, scale, readCached: false);
        if (png != null) return PngHeight(png);
        var path = CachePath(svgPath, scale);
        if (path == null) return null;
        try
        {
            using var f = File.OpenRead(path);
            var head = new byte[PngHeaderLength];
            return f.Read(head, 0, head.Length) == head.Length ? PngHeight(head) : null;
        }
        catch (IOException) { return null; }
    }

    // The signature, the chunk's length and type, then width and height, big-endian.
    private const int PngHeaderLength = 24, PngHeightAt = 20;

    private static int PngHeight(byte[] png) =>
        png.Length < PngHeaderLength ? 0 : System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(PngHeightAt, 4));

    private string? CachePath(string svgPath, float scale)
    {
        if (cacheDir == null) return null;
        byte[] svgBytes;
        try { svgBytes = File.ReadAllBytes(svgPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return CachePath(svgPath, svgBytes, scale);
    }

    private string CachePath(string svgPath, byte[] svgBytes, float scale)
    {
        var hash = Convert.ToHexString(SHA256.HashData(svgBytes))[..16].ToLowerInvariant();
        return Path.Combine(cacheDir!, $"{Path.GetFileNameWithoutExtension(svgPath)}-{hash}-{scale.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)}.png");
    }

    private byte[]? Rasterize(string svgPath, float scale, bool readCached)
    {
        byte[] svgBytes;
        try { svgBytes = File.ReadAllBytes(svgPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log($"[art] cannot read {svgPath}: {e.Message}"); return null; }

        string? cachePath = null;
        if (cacheDir != null)
        {
            cachePath = CachePath(svgPath, svgBytes, scale);
            try { if (File.Exists(cachePath)) return readCached ? File.ReadAllBytes(cachePath) : null; }
            catch (IOException) { }
        }

        var png = Render(svgBytes, scale, svgPath);
        if (png != null && cachePath != null)
        {
            try
            {
                Directory.CreateDirectory(cacheDir!);
                // Each thread its own temporary file: the warm-up and the window's thread may draw the same picture at once.
                var tmp = $"{cachePath}.{Environment.CurrentManagedThreadId}.tmp";
                File.WriteAllBytes(tmp, png);
                File.Move(tmp, cachePath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log($"[art] cannot cache {cachePath}: {e.Message}"); }
        }
        return png;
    }

    private byte[]? Render(byte[] svgBytes, float scale, string name)
    {
        try
        {
            using var svg = new SKSvg();
            using var stream = new MemoryStream(svgBytes);
            var picture = svg.Load(stream);
            if (picture == null) { log($"[art] {name} is not a drawable SVG"); return null; }
            var bounds = picture.CullRect;
            if (bounds.Width <= 0 || bounds.Height <= 0) { log($"[art] {name} has no size"); return null; }
            float s = Math.Min(scale, MaxSide / Math.Max(bounds.Width, bounds.Height));
            int w = Math.Max(1, (int)Math.Ceiling(bounds.Width * s)), h = Math.Max(1, (int)Math.Ceiling(bounds.Height * s));
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(w / bounds.Width, h / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
            using var image = surface.Snapshot();
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged art file shows as a missing sprite; it must not stop the game.
            log($"[art] cannot draw {name}: {e.Message}");
            return null;
        }
    }
}
