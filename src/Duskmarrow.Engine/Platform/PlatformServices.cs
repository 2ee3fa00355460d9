/*
 * Gathers the platform services into one object that is filled in once: the compiler demands each
 * property in the initializer, and init setters stop any being swapped later, though the services
 * themselves may hold changing state.
 */
namespace Duskmarrow.Engine.Platform;

/// <summary>Every platform service the game reaches, chosen by the host (desktop or test).</summary>
public sealed class PlatformServices
{
    public required IPreferenceStore prefs { get; init; }
    public required IClock clock { get; init; }
    public required IRandomSource random { get; init; }
    public required IHttpClient http { get; init; }
    public required ILog log { get; init; }
    public required ILocalization localization { get; init; }
    public required IAnalytics analytics { get; init; }
    public required IVideoAds ads { get; init; }
    public required IAppActivity activity { get; init; }
    public required ILinkOpener links { get; init; }
    public required IAudioOutput audio { get; init; }
}
