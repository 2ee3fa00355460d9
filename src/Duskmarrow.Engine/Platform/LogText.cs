namespace Duskmarrow.Engine.Platform;

/// <summary>Text from a save, a server or a player's file put into a log line: a value can be megabytes long.</summary>
public static class LogText
{
    public const int MaxEchoed = 300;

    /// <summary>The text itself when short; else its start and how much was left out.</summary>
    public static string Cut(string text, int max = MaxEchoed) =>
        text.Length <= max ? text : $"{text[..max]}… ({text.Length - max} more characters)";
}

/// <summary>
/// A failure that comes back on every save would fill the log with one line a second. The first time it is
/// logged; repeats are only counted, and the count is logged once the failure changes or goes away.
/// </summary>
public sealed class RepeatedLine(ILog log)
{
    private string? _last;
    private int _repeats;

    public void Line(string text)
    {
        if (text == _last)
        {
            _repeats++;
            return;
        }
        End();
        _last = text;
        log.Line(text);
    }

    /// <summary>The failure is over: say how often it came back.</summary>
    public void End()
    {
        if (_last != null && _repeats > 0) log.Line($"{_last} … {_repeats} more times");
        _last = null;
        _repeats = 0;
    }
}

/// <summary>
/// Writes an exception nobody caught into the log, stack and all, before the runtime ends the process:
/// otherwise a player's crash leaves nothing but a closed window.
/// </summary>
public static class CrashLog
{
    public static void Install(ILog log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(log, e.ExceptionObject as Exception, "unhandled exception");
        TaskScheduler.UnobservedTaskException += (_, e) => Write(log, e.Exception, "unobserved task exception");
    }

    public static void Write(ILog log, Exception? e, string what)
    {
        try { log.Line($"[crash] {what}: {e?.ToString() ?? "(no exception object)"}"); }
        catch (Exception) { }
    }
}
