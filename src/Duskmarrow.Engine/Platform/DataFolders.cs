namespace Duskmarrow.Engine.Platform;

/// <summary>Where a player's saves, settings and logs live.</summary>
public static class DataFolders
{
    public const string AppFolderUnix = "duskmarrow";
    public const string AppFolderWindows = "Duskmarrow";
    public const string PrefsFileName = "prefs.dat";

    /// <summary>
    /// The --data-dir option when given; else $XDG_DATA_HOME/duskmarrow or ~/.local/share/duskmarrow on Linux,
    /// %APPDATA%\Duskmarrow on Windows, ~/Library/Application Support/Duskmarrow on macOS. The folder is created.
    /// </summary>
    public static string Resolve(string? dataDirOption) =>
        Resolve(dataDirOption, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
            OperatingSystem.IsWindows() ? "windows" : OperatingSystem.IsMacOS() ? "macos" : "unix");

    internal static string Resolve(string? dataDirOption, Func<string, string?> env, string home, string appData, string os)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(dataDirOption)) folder = dataDirOption;
        else if (os == "windows") folder = Path.Combine(appData, AppFolderWindows);
        else if (os == "macos") folder = Path.Combine(home, "Library", "Application Support", AppFolderWindows);
        else
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            var xdg = env("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
            folder = Path.Combine(root, AppFolderUnix);
        }
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static string PrefsPath(string dataDir) => Path.Combine(dataDir, PrefsFileName);
}
