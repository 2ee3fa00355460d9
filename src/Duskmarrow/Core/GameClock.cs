using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The platform clock as the game reads it, whole seconds, local and UTC.</summary>
public static class GameClock
{
    public static DateTime Now => Truncate(EngineHost.current?.platform.clock.Now ?? DateTime.Now);
    public static DateTime UtcNow => Truncate(EngineHost.current?.platform.clock.UtcNow ?? DateTime.UtcNow);

    /// <summary>UTC Unix time in whole seconds, truncated to 32 bits.</summary>
    public static int UnixNow32 => unchecked((int)new DateTimeOffset(DateTime.SpecifyKind(UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds());

    private static DateTime Truncate(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);
}
