namespace Duskmarrow.Engine.Platform;

/// <summary>The machine's clock, cut to whole seconds as the game's time stamps are.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => WholeSeconds(DateTime.Now);
    public DateTime UtcNow => WholeSeconds(DateTime.UtcNow);

    public static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
