using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one text-in, text-out door to the platform's own services (sign-in, leaderboard, haptics). The
/// desktop has none of them, so every call is answered with an empty text and does nothing. The calls the
/// game is known to make stay out of the log: a haptic tick comes with every panel and, once gold outgrows
/// the 32 bits of its highest-gold record, a leaderboard report with every clock tick. Only a name nobody
/// serves is worth a maintainer's eye, once.
/// </summary>
public static class NativeBridge
{
    /// <summary>The functions the game calls, each served here by doing nothing.</summary>
    public static readonly IReadOnlySet<string> Functions = new HashSet<string>(StringComparer.Ordinal)
    {
        "authenticateLocalPlayer", "reportLeaderboardMoney", "showLeaderboardMoney", "hapticFeedback",
    };

    private static readonly HashSet<string> _unknownLogged = new(StringComparer.Ordinal);
    // A game runs on one thread, and so does whoever watches it: games on other threads stay unseen.
    [ThreadStatic] private static List<Action<string, string>>? _listeners;

    public static string CallFromGame(string function, string param = "")
    {
        if (_listeners is { Count: > 0 } listening)
            foreach (var listener in listening.ToArray()) listener(function, param);
        if (!Functions.Contains(function) && FirstUnknown(function))
            EngineHost.current?.platform.log.Line($"[NativeBridge] no platform service \"{function}\"; its calls are answered \"\" and not logged again");
        return "";
    }

    /// <summary>The same call under the short name the interface code uses.</summary>
    public static string Call(string function, string param = "") => CallFromGame(function, param);

    /// <summary>Lets <paramref name="listener"/> see every call made on this thread (function, parameter) until the result is disposed.</summary>
    public static IDisposable Listen(Action<string, string> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var listening = _listeners ??= new();
        listening.Add(listener);
        return new Subscription(listening, listener);
    }

    private static bool FirstUnknown(string function)
    {
        lock (_unknownLogged) return _unknownLogged.Add(function);
    }

    private sealed class Subscription(List<Action<string, string>> listening, Action<string, string> listener) : IDisposable
    {
        public void Dispose() => listening.Remove(listener);
    }
}
