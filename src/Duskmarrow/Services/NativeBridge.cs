using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The one text-in, text-out door to the platform's own services (sign-in, leaderboard, haptics). The
/// desktop has none of them, so every call is only written to the log and answered with an empty text.
/// </summary>
public static class NativeBridge
{
    public static string CallFromGame(string function, string param = "")
    {
        EngineHost.current?.platform.log.Line($"[NativeBridge] {function} {param}".TrimEnd());
        return "";
    }

    /// <summary>The same call under the short name the interface code uses.</summary>
    public static string Call(string function, string param = "") => CallFromGame(function, param);
}
