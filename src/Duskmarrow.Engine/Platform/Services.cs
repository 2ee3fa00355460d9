namespace Duskmarrow.Engine.Platform;

/// <summary>Local and UTC date-time, in whole seconds.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}

/// <summary>The random generator: integers with the upper bound excluded, floats with both ends included.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>The outcome of one HTTP call: ok with a body, or failed with a reason (never an exception).</summary>
public sealed record HttpResult(bool ok, int status, string body, string error)
{
    public static HttpResult Fail(string error, int status = 0) => new(false, status, "", error);
}

/// <summary>GET text and POST JSON. Results arrive as tasks that a routine waits on from the main thread.</summary>
public interface IHttpClient
{
    Task<HttpResult> GetText(string url, TimeSpan timeout);
    Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout);

    /// <summary>The same POST, also ended (as a time-out) when <paramref name="cancel"/> fires, e.g. when its scene goes.</summary>
    Task<HttpResult> PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, CancellationToken cancel) =>
        cancel.IsCancellationRequested ? Task.FromResult(HttpResult.Fail("timeout")) : PostJson(url, json, headers, timeout);
}

/// <summary>Plain diagnostic lines.</summary>
public interface ILog
{
    void Line(string text);
}

/// <summary>Texts by key in the current language.</summary>
public interface ILocalization
{
    string language { get; }
    IReadOnlyList<string> languages { get; }
    void SetLanguage(string language);
    /// <summary>The text of <paramref name="key"/> in the current language; the key itself when there is none.</summary>
    string Get(string key);
    bool Has(string key);
    /// <summary>Replaces every text: language name -> key -> text. The current language stays if it is still there.</summary>
    void Load(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts);
    void Load(IReadOnlyDictionary<string, Dictionary<string, string>> texts)
    {
        var copy = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        foreach (var (lang, table) in texts) copy[lang] = table;
        Load(copy);
    }
    event Action? LanguageChanged;
}

/// <summary>Analytics events; reporting is optional for the game.</summary>
public interface IAnalytics
{
    void Start(string appKey, string channel);
    void Purchase(string item, int count, double price, string currency);
    void Event(string name, IReadOnlyDictionary<string, string>? values = null);
}

/// <summary>The names of the events the video-advertising SDK reports.</summary>
public static class AdEvents
{
    public const string PreloadSucceeded = "PreloadSucceeded";
    public const string PreloadFailed = "PreloadFailed";
    public const string CrossPromotionLoaded = "CrossPromotionLoaded";
    public const string VideoLoaded = "VideoLoaded";
    public const string Shown = "Shown";
    public const string ShowFailed = "ShowFailed";
    public const string Completed = "Completed";
    public const string Closed = "Closed";
    public const string Clicked = "Clicked";
    public const string RewardSucceeded = "RewardSucceeded";
    public const string RewardFailed = "RewardFailed";
    /// <summary>Reported once by <see cref="IVideoAds.Initialize"/>.</summary>
    public const string Initialized = "Initialized";
}

/// <summary>The video-advertising SDK: events come back as (event name, message) on the main thread.</summary>
public interface IVideoAds
{
    void Initialize(string appKey, Action<string, string> onEvent);
    void Preload(string blockId);
    bool CanShow(string blockId);
    void Show(string blockId);
}

/// <summary>The app's own activity: purchases, toasts, quitting.</summary>
public interface IAppActivity
{
    void Call(string method, string argument);
}

/// <summary>Opens an absolute http or https link in the system browser.</summary>
public interface ILinkOpener
{
    bool Open(string url);
}
