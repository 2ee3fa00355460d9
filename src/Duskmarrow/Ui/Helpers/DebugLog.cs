using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Diagnostic lines of the interface helpers, on the platform's log.</summary>
internal static class DebugLog
{
    public static void Line(string text) => EngineHost.current?.platform.log.Line(text);
}
