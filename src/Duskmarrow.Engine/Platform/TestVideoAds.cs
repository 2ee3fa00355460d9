namespace Duskmarrow.Engine.Platform;

/// <summary>An SDK whose every show fails: it says an ad is ready (or not), and a show reports a show failure.</summary>
public sealed class FailingVideoAds(bool canShow = true) : IVideoAds
{
    private Action<string, string>? _onEvent;
    public List<string> shown { get; } = new();

    public void Initialize(string appKey, Action<string, string> onEvent)
    {
        _onEvent = onEvent;
        onEvent(AdEvents.Initialized, "failing");
    }

    public void Preload(string blockId) { }
    public bool CanShow(string blockId) => canShow;

    public void Show(string blockId)
    {
        shown.Add(blockId);
        _onEvent?.Invoke(AdEvents.ShowFailed, "no fill");
    }
}

/// <summary>An SDK that takes every show and never reports anything back.</summary>
public sealed class SilentVideoAds : IVideoAds
{
    public List<string> shown { get; } = new();
    public void Initialize(string appKey, Action<string, string> onEvent) { }
    public void Preload(string blockId) { }
    public bool CanShow(string blockId) => true;
    public void Show(string blockId) => shown.Add(blockId);
}

/// <summary>An SDK that reports every rewarded view twice over: shown, clicked, rewarded, closed, and all of it again.</summary>
public sealed class DoubleAnsweringVideoAds : IVideoAds
{
    private Action<string, string>? _onEvent;
    public List<string> shown { get; } = new();

    public void Initialize(string appKey, Action<string, string> onEvent)
    {
        _onEvent = onEvent;
        onEvent(AdEvents.Initialized, "double");
    }

    public void Preload(string blockId) { }
    public bool CanShow(string blockId) => true;

    public void Show(string blockId)
    {
        shown.Add(blockId);
        for (int i = 0; i < 2; i++)
            foreach (var e in new[] { AdEvents.Shown, AdEvents.Clicked, AdEvents.RewardSucceeded, AdEvents.Completed, AdEvents.Closed })
                _onEvent?.Invoke(e, blockId);
    }
}
