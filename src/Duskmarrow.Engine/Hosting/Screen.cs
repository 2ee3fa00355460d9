namespace Duskmarrow.Engine;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => EngineHost.running.screenWidth;
    public static int height => EngineHost.running.screenHeight;
}

/// <summary>The application: frame rate, quitting, which platform runs it.</summary>
public static class Application
{
    public static int targetFrameRate
    {
        get => EngineHost.current?.targetFrameRate ?? 30;
        set { if (EngineHost.current is { } h) h.targetFrameRate = value; }
    }

    /// <summary>True on a phone, where the back key exists; the desktop maps Esc to it.</summary>
    public static bool isMobilePlatform => EngineHost.current?.isMobile ?? false;

    public static void Quit() => EngineHost.current?.RequestQuit();
}

/// <summary>Loads scenes by number through the builders the game registered.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => (EngineHost.current ?? throw new InvalidOperationException("No engine is running.")).LoadSceneDeferred(buildIndex);
    public static Scene? activeScene => EngineHost.current?.scene;
}
