using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A dialog that asks something holds the game while it is shown: the clock, the man and the street
/// stand still until it is answered, and go on from where they were.
/// </summary>
public sealed class DialogHold : MonoBehaviour
{
    private Clockwork? _holding;

    /// <summary>The panels that ask before the game goes on: whether to leave.</summary>
    public static bool Holds(int panel) => panel is Panels.QuitPrompt;

    public override void OnEnable()
    {
        if (_holding != null || EngineHost.current is not { } host) return;
        _holding = host.clock;
        _holding.Hold();
    }

    public override void OnDisable() => Release();
    public override void OnDestroy() => Release();

    private void Release()
    {
        _holding?.Unhold();
        _holding = null;
    }
}
