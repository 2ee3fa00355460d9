/*
 * Checks how the sprite catalog finds SVG pictures, derives their size and refuses those it cannot
 * use. Most tests write small pictures with Svg into a temporary folder and load a catalog from
 * it; the last one reads the shipped art. Pictures are looked up by file name without folder or
 * extension.
 */
using System.Numerics;

namespace Duskmarrow.Tests.Core.Content;

public sealed class SpriteCatalogTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each case, so every case starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "duskmarrow-art-" + Guid.NewGuid().ToString("N"));

    public SpriteCatalogTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The root argument is only the opening part; a rectangle and the closing svg tag are
    /// appended. A root left without its closing bracket therefore yields broken XML, which the
    /// "not readable" case uses.
    /// </summary>
    private void Svg(string relative, string root)
    {
        var path = Path.Combine(dir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, root + "<rect width=\"1\" height=\"1\"/></svg>");
    }

    /// <summary>
    /// Size is the viewBox extent divided by 100, so 64 by 32 gives 0.64 by 0.32. The second row
    /// shows that the viewBox wins over width and height, that its origin does not count, and that
    /// commas may separate the numbers.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 32\">", 0.64f, 0.32f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-10,-10 250,100\" width=\"9\" height=\"9\">", 2.5f, 1f)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200px\" height=\"50\">", 2f, 0.5f)]
    [InlineData("<?xml version=\"1.0\"?>\n<!-- a comment first -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 400\">", 1f, 4f)]
    public void Size_comes_from_the_root_at_100_units_per_world_unit(string root, float w, float h)
    {
        Svg("deep/er/pic.svg", root);

        var catalog = SpriteCatalog.Load(dir);

        Assert.True(catalog.Has("pic"));
        var size = catalog.Get("pic").size;
        Assert.Equal(w, size.X, 4);
        Assert.Equal(h, size.Y, 4);
        Assert.Equal(Path.Combine(dir, "deep", "er", "pic.svg"), catalog.PathOf("pic"));
        // Repeated lookups must return the same object.
        Assert.Same(catalog.Get("pic"), catalog.Get("pic"));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\">", "neither a viewBox")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 10\">", "viewBox")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"auto\" height=\"10\">", "neither a viewBox")]
    [InlineData("<html>", "not <svg>")]
    [InlineData("<svg viewBox=\"0 0 10 10\"", "not readable")]
    public void A_picture_without_a_usable_size_fails_naming_the_file(string root, string problem)
    {
        // A valid neighbour makes sure the error picks out the faulty picture.
        Svg("ok.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">");
        Svg("sub/bad.svg", root);

        var e = Assert.Throws<ContentException>(() => SpriteCatalog.Load(dir));

        // The reported path starts at "assets/art/", not at the temporary folder.
        Assert.Equal("assets/art/sub/bad.svg", e.file);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Two_pictures_of_one_name_in_different_folders_are_refused()
    {
        Svg("a/twin.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">");
        Svg("b/twin.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">");

        // As folders are not part of the name, "twin" would be ambiguous; the error has to list
        // both paths.
        var e = Assert.Throws<ContentException>(() => SpriteCatalog.Load(dir));

        Assert.Contains("assets/art/a/twin.svg", e.Message);
        Assert.Contains("assets/art/b/twin.svg", e.Message);
    }

    [Fact]
    public void Shipped_table_icons_fit_a_slot()
    {
        var catalog = SpriteCatalog.Load(ContentFolder.ShippedArt);

        Assert.Equal(new Vector2(0.64f, 0.64f), catalog.Get("mat_17").size);
        Assert.Equal(new Vector2(0.64f, 0.64f), catalog.Get("mat_17_glow").size);
        Assert.Equal(new Vector2(0.64f, 0.64f), catalog.Get("slot_empty").size);
        // Id 50 is the reserved empty slot and has no numbered picture.
        Assert.False(catalog.Has("mat_50"));
    }
}
