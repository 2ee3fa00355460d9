using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>A component of which the scene holds one; found on first use and remembered.</summary>
public class Singleton<T> : MonoBehaviour where T : Component
{
    // Remembered per boot, so a game on another thread finds its own.
    private static T? _instance
    {
        get => GameContext.Current.Remembered<Singleton<T>, T>();
        set => GameContext.Current.Remember<Singleton<T>, T>(value);
    }

    public static T? GetInstance()
    {
        // A remembered instance from a scene that has since gone is no instance at all.
        if (_instance != null && (_instance.destroyed || _instance.gameObject.scene != Scene.active)) _instance = null;
        if (_instance == null) _instance = Scene.active?.FindFirst<T>();
        if (_instance == null) DebugLog.Line("Nothing");
        return _instance;
    }
}
