namespace Duskmarrow.Engine.Platform;

/// <summary>The desktop's stand-in for the advertising SDK: it starts, and never has an ad to show.</summary>
public sealed class OfflineVideoAds(ILog log) : IVideoAds
{
    private Action<string, string>? _onEvent;

    public void Initialize(string appKey, Action<string, string> onEvent)
    {
        _onEvent = onEvent;
        onEvent(AdEvents.Initialized, "offline");
    }

    public void Preload(string blockId) => _onEvent?.Invoke(AdEvents.PreloadFailed, "no ads offline");

    public bool CanShow(string blockId) => false;

    public void Show(string blockId) => log.Line($"[Ads] no ad to show for {blockId}");
}
