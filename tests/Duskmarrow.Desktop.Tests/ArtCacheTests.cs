/*
 * Draws an SVG once to fill the cache, spoils the cached file and asks the same rasterizer for the
 * picture again. Each kind of damage has to end with the first picture's bytes back on disk and a
 * logged line about it. Spoil makes the damage, and a temporary folder keeps each case's cache
 * apart.
 */
namespace Duskmarrow.Desktop.Tests;

/// <summary>The art cache after a power cut or a bad disk: a damaged picture is drawn again, not shown as a hole for good.</summary>
public class ArtCacheTests
{
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\" fill=\"#a33\"/></svg>";

    public enum Damage { Truncated, Zeroed, Garbage, Empty, FlippedPixels }

    /// <summary>
    /// Zeroed and Garbage keep the file's length, so size alone can't reveal them; Garbage and
    /// FlippedPixels also keep the PNG signature.
    /// </summary>
    private static byte[] Spoil(byte[] png, Damage damage) => damage switch
    {
        Damage.Truncated => png[..(png.Length / 2)],
        Damage.Zeroed => new byte[png.Length],
        Damage.Garbage => [.. png[..16], .. Enumerable.Repeat((byte)0x5a, png.Length - 16)],
        Damage.Empty => [],
        // The compressed pixels start after the signature and the header chunk.
        Damage.FlippedPixels => [.. png[..40], .. png[40..^12].Select(b => (byte)~b), .. png[^12..]],
        _ => png,
    };

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Zeroed)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.FlippedPixels)]
    public void A_damaged_cache_file_is_drawn_again_and_replaced(Damage damage)
    {
        using var dir = new ProgramRunner.TempFolder();
        var svg = Path.Combine(dir.path, "crate.svg");
        File.WriteAllText(svg, Svg);
        var cache = Path.Combine(dir.path, "cache");
        var lines = new List<string>();
        var rasterizer = new SvgRasterizer(cache, lines.Add);

        var first = rasterizer.Rasterize(svg, 2f)!;
        var cached = Assert.Single(Directory.GetFiles(cache));
        // What is returned is what is stored, so these bytes serve as the reference after the
        // damage too.
        Assert.Equal(first, File.ReadAllBytes(cached));
        File.WriteAllBytes(cached, Spoil(first, damage));

        var again = rasterizer.Rasterize(svg, 2f);
        Assert.NotNull(again);
        Assert.NotNull(SkiaSharp.SKBitmap.Decode(again));
        Assert.Equal(first, File.ReadAllBytes(cached));
        Assert.Contains(lines, l => l.Contains("damaged", StringComparison.Ordinal));
        // The replacement takes the same name and leaves no second file behind.
        Assert.Equal([cached], Directory.GetFiles(cache));
    }
}
