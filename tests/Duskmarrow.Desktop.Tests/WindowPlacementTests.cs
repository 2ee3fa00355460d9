/*
 * Checks that a window's position, size and fullscreen flag survive being written as text and read
 * back, directly and through a file in a folder. Unusable text gives null instead of an exception,
 * and a size or fullscreen flag given at start is reported through windowGiven.
 */
namespace Duskmarrow.Desktop.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// A negative x must survive, since a screen to the left of the main one has negative
    /// coordinates.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 1600, 900, false)]
    [InlineData(-1200, 0, 1280, 720, true)]
    [InlineData(0, 0, 320, 180, false)]
    public void A_kept_place_reads_back_as_it_was(int x, int y, int w, int h, bool full)
    {
        var p = new WindowPlacement(x, y, w, h, full);
        Assert.Equal(p, WindowPlacement.Parse(p.Format()));
    }

    /// <summary>
    /// Exactly five fields are accepted and the last must be 0 or 1, so both four and six fields
    /// give null, as does a 2. Position is bounded as well as size.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("100 80 1600 900")]
    [InlineData("100 80 1600 900 1 7")]
    [InlineData("100 80 100 900 0")]      // narrower than a window may be
    [InlineData("100 80 1600 90000 0")]   // taller than any screen
    [InlineData("100 80 1600 900 2")]
    [InlineData("a 80 1600 900 0")]
    [InlineData("999999999 80 1600 900 0")]
    public void A_damaged_or_unreasonable_file_is_ignored(string? text) => Assert.Null(WindowPlacement.Parse(text));

    [Fact]
    public void The_place_is_kept_in_the_data_folder_and_found_again()
    {
        var dir = Directory.CreateTempSubdirectory("dusk-window").FullName;
        try
        {
            // An empty folder gives null, so a first start needs no file.
            Assert.Null(WindowPlacement.Load(dir));
            new WindowPlacement(10, 20, 1000, 1000, false).Save(dir, _ => { });
            Assert.Equal(new WindowPlacement(10, 20, 1000, 1000, false), WindowPlacement.Load(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData(new[] { "--size", "800x600" }, true)]
    [InlineData(new[] { "--fullscreen" }, true)]
    [InlineData(new[] { "--seed", "3" }, false)]
    public void A_size_on_the_command_line_wins_over_the_kept_place(string[] args, bool given) =>
        Assert.Equal(given, DesktopOptions.Parse(args).options!.windowGiven);
}
