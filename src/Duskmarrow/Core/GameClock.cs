using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The platform clock as the game reads it, whole seconds, local and UTC.</summary>
public static class GameClock
{
    /// <summary>Only the host's clock counts, so a game never reads the wall clock by accident.</summary>
    public static DateTime Now => Truncate(EngineHost.running.platform.clock.Now);
    public static DateTime UtcNow => Truncate(EngineHost.running.platform.clock.UtcNow);

    /// <summary>UTC Unix time in whole seconds, truncated to 32 bits.</summary>
    public static int UnixNow32 => unchecked((int)new DateTimeOffset(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds());

    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
