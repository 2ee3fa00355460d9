using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A dialog that asks something holds the game while it is shown: the clock, the man and the street
/// stand still until it is answered, and go on from where they were. The counts that run on while the
/// day stands still (the advertising delay, a fever's period) run on under a hold too.
/// </summary>
public sealed class DialogHold : MonoBehaviour
{
    private Clockwork? _holding;

    /// <summary>
    /// The panels the game puts up on its own that wait for the player before it goes on: whether to leave,
    /// the welcome, the tutorial's end, the reward for the time away and the day's calendar. The panels a
    /// player opens at a place, and the collapse and night-out panels (whose day already stands still),
    /// leave the game as it runs.
    /// </summary>
    public static bool Holds(int panel) =>
        panel is Panels.QuitPrompt or Panels.TutorialOpening or Panels.TutorialEnd or Panels.TimeReward or Panels.Daily;

    /// <summary>True while any dialog holds the running game.</summary>
    public static bool Holding => EngineHost.current?.clock.held == true;

    /// <summary>
    /// Waits <paramref name="seconds"/> of play that go on through a hold: scaled time while the game runs,
    /// real time (at the game's speed) while a dialog holds it. A time scale of 0 stops it, as every routine.
    /// </summary>
    public static IEnumerator RunningSeconds(float seconds)
    {
        float left = seconds;
        while (left > FrameSlack)
        {
            yield return null;
            if (EngineHost.current?.clock is not { } clock) yield break;
            left -= clock.held ? clock.unscaledDeltaTime * clock.timeScale : clock.deltaTime;
        }
    }

    /// <summary>What the sum of a second's frame steps may fall short of a second by rounding alone.</summary>
    private const float FrameSlack = 1e-4f;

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
