/*
 * Checks which folder DataFolders.Resolve picks and that the folder exists afterwards, with the
 * environment, home and system name passed in so the real machine plays no part.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public class DataFoldersTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// An explicit option wins on both systems. XDG_DATA_HOME counts on unix only, and a relative
    /// value there falls back to the home folder.
    /// </summary>
    [Theory]
    [InlineData("unix", "opt", null, "opt")]
    [InlineData("unix", null, "xdg", "xdg/duskmarrow")]
    [InlineData("unix", null, null, "home/.local/share/duskmarrow")]
    [InlineData("unix", null, "relative/ignored", "home/.local/share/duskmarrow")]
    [InlineData("windows", null, "xdg", "appdata/Duskmarrow")]
    [InlineData("windows", "opt", null, "opt")]
    public void The_data_folder_follows_the_option_then_the_platform(string os, string? option, string? xdg, string expected)
    {
        string In(string rel) => Path.Combine(_dir.path, rel);
        // A relative value is passed unchanged, since In would make it absolute.
        var xdgValue = xdg == null ? null : xdg.StartsWith("relative", StringComparison.Ordinal) ? xdg : In(xdg);
        var folder = DataFolders.Resolve(option == null ? null : In(option),
            name => name == "XDG_DATA_HOME" ? xdgValue : null, In("home"), In("appdata"), os);

        Assert.Equal(Path.GetFullPath(In(expected)), folder);
        Assert.True(Directory.Exists(folder));
    }
}
