namespace Duskmarrow.Engine.Platform;

/// <summary>
/// The desktop's stand-in for the phone app's activity: purchases and toasts become log lines
/// (nothing can be bought here), and "QuitGame" asks the host to quit.
/// </summary>
public sealed class LoggingAppActivity(ILog log, Action? quit = null) : IAppActivity
{
    public List<(string method, string argument)> calls { get; } = new();

    public void Call(string method, string argument)
    {
        calls.Add((method, argument));
        log.Line($"[Activity] {method} {argument}".TrimEnd());
        if (method == "QuitGame")
        {
            if (quit != null) quit();
            else EngineHost.current?.RequestQuit();
        }
    }
}
