/*
 * Builds a full PlatformServices in which whatever the caller leaves out gets an in-memory or
 * recording substitute. Only the preference store has no default and must be supplied, which lets
 * a test pass one in with prepared content.
 */
namespace Duskmarrow.Engine.Platform;

/// <summary>Platform services for tests and headless runs: deterministic, in memory, offline unless told otherwise.</summary>
public static class TestPlatform
{
    public static readonly DateTime DefaultStart = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Each call makes a new generator, so two platforms created with the same seed draw the same
    /// sequence.
    /// </summary>
    public static PlatformServices Create(
        IPreferenceStore prefs,
        int seed = 1,
        ManualClock? clock = null,
        IHttpClient? http = null,
        ILog? log = null,
        ILocalization? localization = null,
        IAudioOutput? audio = null,
        IVideoAds? ads = null,
        ILinkOpener? links = null,
        IAppActivity? activity = null)
    {
        // Resolved first because analytics and the default activity must write to the same log
        // that the result exposes.
        var theLog = log ?? new MemoryLog();
        return new PlatformServices
        {
            prefs = prefs,
            clock = clock ?? new ManualClock(DefaultStart),
            random = new SeededRandom(seed),
            http = http ?? new FakeHttpClient(),
            log = theLog,
            localization = localization ?? new DictionaryLocalization(),
            analytics = new LocalAnalyticsLog(theLog),
            ads = ads ?? new FakeVideoAds(),
            activity = activity ?? new LoggingAppActivity(theLog),
            links = links ?? new RecordingLinkOpener(),
            audio = audio ?? new RecordingAudioOutput(),
        };
    }
}
