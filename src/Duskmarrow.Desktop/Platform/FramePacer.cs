namespace Duskmarrow.Desktop;

/// <summary>
/// Holds the loop to its frame rate by sleeping until each frame's start is due. raylib's own wait spins
/// on the clock for the last twentieth of every wait, a core kept busy doing nothing; a sleep wakes a
/// little late instead, so frames are due on a fixed schedule and a late wake-up is made up by the next
/// frame's shorter sleep, not carried on as a slower rate.
/// </summary>
public sealed class FramePacer(double frameSeconds)
{
    private double _due = double.NaN;

    /// <summary>
    /// The whole milliseconds to sleep after a frame that began at <paramref name="frameStart"/> and
    /// finished its work at <paramref name="now"/> (seconds on one clock), so the next begins when due.
    /// </summary>
    public int SleepAfter(double frameStart, double now)
    {
        _due = double.IsNaN(_due) ? frameStart + frameSeconds : _due + frameSeconds;
        // More than a frame behind (a long frame, a stop in a debugger): the schedule starts again from
        // now rather than rushing frames out to catch up.
        if (_due < now - frameSeconds) _due = now;
        double wait = _due - now;
        return wait <= 0 ? 0 : (int)Math.Round(wait * 1000);
    }

    /// <summary>Sleeps as <see cref="SleepAfter"/> says.</summary>
    public void Wait(double frameStart, double now)
    {
        int ms = SleepAfter(frameStart, now);
        if (ms > 0) Thread.Sleep(ms);
    }
}
