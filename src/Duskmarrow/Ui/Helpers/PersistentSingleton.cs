using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A component of which the game holds one. The first to exist is remembered; any later one
/// removes its own object, so a scene that brings a second copy keeps the first.
/// </summary>
public class PersistentSingleton<T> : MonoBehaviour where T : Component, new()
{
    // Remembered per boot, so a game on another thread keeps its own.
    private static T? _instance
    {
        get => GameContext.Current.Remembered<PersistentSingleton<T>, T>();
        set => GameContext.Current.Remember<PersistentSingleton<T>, T>(value);
    }

    /// <summary>True while the instance's object outlives scene loads (its root is kept by the engine).</summary>
    public bool keptAcrossScenes { get; private set; }

    public static T Instance
    {
        get
        {
            if (_instance != null && _instance.destroyed) _instance = null;
            if (_instance == null) _instance = Scene.active?.FindFirst<T>();
            if (_instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                _instance = go.AddComponent<T>();
                if (_instance is PersistentSingleton<T> p) p.keptAcrossScenes = true;
                GameObject.DontDestroyOnLoad(go);
            }
            return _instance;
        }
    }

    public override void Awake()
    {
        keptAcrossScenes = true;
        if (_instance != null && !_instance.destroyed && !ReferenceEquals(_instance, this))
        {
            GameObject.Destroy(gameObject);
            return;
        }
        _instance = this as T;
        GameObject.DontDestroyOnLoad(gameObject);
    }
}
