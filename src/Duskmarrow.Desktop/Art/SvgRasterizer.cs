using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Duskmarrow.Desktop;

/// <summary>
/// Turns an SVG file into PNG bytes at a scale (pixels per SVG unit), keeping the result on disk keyed
/// by the file's hash and the scale, so the second start costs a file read instead of a render.
/// A cache file is written whole or not at all, and checked on every read: a damaged one (a power cut,
/// a bad disk) is drawn again and replaced, instead of showing a placeholder on every later start.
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
            // The warm-up only asks that a picture be there; the one who reads it checks it, and draws a bad one again.
            if (!readCached)
            {
                try { if (File.Exists(cachePath)) return null; }
                catch (IOException) { }
            }
            else if (ReadCached(cachePath) is byte[] cached) return cached;
        }

        var png = Render(svgBytes, scale, svgPath);
        if (png != null && cachePath != null) WriteCached(cachePath, png);
        return png;
    }

    private byte[]? ReadCached(string cachePath)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(cachePath)) return null;
            bytes = File.ReadAllBytes(cachePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (IsWholePng(bytes)) return bytes;
        log($"[art] the cached {cachePath} is damaged; drawing it again");
        return null;
    }

    /// <summary>True when the bytes decode completely into a picture with a size.</summary>
    public static bool IsWholePng(byte[] bytes)
    {
        if (bytes.Length < MinPngBytes) return false;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        return codec.GetPixels(info, bitmap.GetPixels()) == SKCodecResult.Success;
    }

    /// <summary>Signature, header chunk and end chunk: no real picture is shorter.</summary>
    private const int MinPngBytes = 8 + 25 + 12;

    /// <summary>Temp file, forced to the disk, then renamed: a reader finds the old file, the new one, or none.</summary>
    private void WriteCached(string cachePath, byte[] png)
    {
        var tmp = cachePath + ".tmp-" + Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cachePath)!);
            using (var stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, cachePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"[art] cannot cache {cachePath}: {e.Message}");
            try { File.Delete(tmp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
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
