namespace Duskmarrow.Engine.Platform;

/// <summary>
/// A test clock that moves only when told. It keeps fractions of a second so that frames of 1/30 s
/// add up, and reports whole seconds. UTC is local time minus a fixed offset, so tests do not depend
/// on the machine's time zone.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTime _start;
    // Seconds since the start, summed as a double: rounding each frame to whole ticks would lose a
    // microsecond a frame, and thirty frames of 1/30 s would fall short of a second.
    private double _elapsed;
    private DateTime _local => _start.AddTicks((long)Math.Round(_elapsed * TimeSpan.TicksPerSecond));

    public TimeSpan utcOffset { get; }

    public ManualClock(DateTime localStart, TimeSpan? utcOffset = null)
    {
        _start = DateTime.SpecifyKind(localStart, DateTimeKind.Local);
        this.utcOffset = utcOffset ?? TimeSpan.Zero;
    }

    public DateTime Now => SystemClock.WholeSeconds(_local);
    public DateTime UtcNow => SystemClock.WholeSeconds(DateTime.SpecifyKind(_local - utcOffset, DateTimeKind.Utc));

    /// <summary>The local time with its fraction of a second.</summary>
    public DateTime exactNow => _local;

    public void Advance(double seconds) => _elapsed += seconds;
    public void Advance(TimeSpan span) => _elapsed += span.TotalSeconds;

    public void Set(DateTime local)
    {
        _start = DateTime.SpecifyKind(local, DateTimeKind.Local);
        _elapsed = 0;
    }
}
