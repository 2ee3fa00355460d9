namespace Duskmarrow.Desktop;

/// <summary>What the window tells the game, in the order the game hears it.</summary>
public enum WindowEvent { FocusLost, FocusGained, Paused, Resumed }

/// <summary>
/// Decides from the window's state whether the game is paused and which changes to report. A
/// minimised window always pauses; an unfocused one pauses only when the player's setting asks for
/// it, and otherwise the game runs on with no pause reported at all. Each change is reported once,
/// leaving as "focus lost, paused" and coming back as "resumed, focus gained".
/// </summary>
public sealed class WindowPauseState
{
    private bool _hadFocus;

    public bool paused { get; private set; }
    public bool focused { get; private set; } = true;

    /// <summary>Takes this frame's window state and returns the changes to report, none when nothing changed.</summary>
    public IReadOnlyList<WindowEvent> Update(bool windowFocused, bool minimised, bool pauseWhenUnfocused)
    {
        if (windowFocused && !minimised) _hadFocus = true;
        // A window that never had focus (a bare X server has no window manager) is not "away".
        bool nowFocused = !minimised && (windowFocused || !_hadFocus);
        bool nowPaused = minimised || (!nowFocused && pauseWhenUnfocused);
        if (nowFocused == focused && nowPaused == paused) return [];

        var events = new List<WindowEvent>(3);
        if (paused && !nowPaused) events.Add(WindowEvent.Resumed);
        if (nowFocused != focused) events.Add(nowFocused ? WindowEvent.FocusGained : WindowEvent.FocusLost);
        if (!paused && nowPaused) events.Add(WindowEvent.Paused);
        focused = nowFocused;
        paused = nowPaused;
        return events;
    }
}
