using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Desktop;

/// <summary>The platform services of the desktop program: files in the data folder, the real clock, the network, the speakers.</summary>
public static class DesktopPlatform
{
    public static PlatformServices Compose(string dataDir, int seed, ILog log, IAudioOutput audio) => new()
    {
        // The frame's saves are written off the game's thread; pause and quit wait for them.
        prefs = new FilePreferenceStore(DataFolders.PrefsPath(dataDir), log) { writesInBackground = true },
        clock = new SystemClock(),
        random = new SeededRandom(seed),
        http = new NetHttpClient(),
        log = log,
        localization = new DictionaryLocalization(),
        analytics = new LocalAnalyticsLog(log),
        ads = new SponsorVideoAds(),
        activity = new TestStoreActivity(log),
        links = new SafeLinkOpener(log),
        audio = audio,
    };

    /// <summary>A folder shipped next to the program, or (when run from a build folder) the nearest one above it.</summary>
    public static string ShippedFolder(params string[] parts)
    {
        var here = Path.Combine(AppContext.BaseDirectory, Path.Combine(parts));
        if (Directory.Exists(here)) return here;
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, Path.Combine(parts));
            if (Directory.Exists(p)) return p;
        }
        return here;
    }
}
