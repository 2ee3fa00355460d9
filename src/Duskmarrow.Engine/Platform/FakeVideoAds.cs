namespace Duskmarrow.Engine.Platform;

/// <summary>A test advertising SDK: the test says whether an ad is ready and fires the SDK's events by hand.</summary>
public sealed class FakeVideoAds : IVideoAds
{
    private Action<string, string>? _onEvent;

    public bool canShow = true;
    public string? appKey { get; private set; }
    public List<string> preloaded { get; } = new();
    public List<string> shown { get; } = new();
    public bool initialized => _onEvent != null;

    public void Initialize(string key, Action<string, string> onEvent)
    {
        appKey = key;
        _onEvent = onEvent;
        onEvent(AdEvents.Initialized, "fake");
    }

    public void Preload(string blockId) => preloaded.Add(blockId);
    public bool CanShow(string blockId) => canShow;
    public void Show(string blockId) => shown.Add(blockId);

    /// <summary>Reports an SDK event to the game, as the SDK would on the main thread.</summary>
    public void Fire(string eventName, string message = "")
    {
        (_onEvent ?? throw new InvalidOperationException("The ads were never initialized.")).Invoke(eventName, message);
    }
}
