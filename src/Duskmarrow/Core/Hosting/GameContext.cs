using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Everything one boot of the game keeps that the code reaches by a static name: the registry, the
/// settings object, the store's keys, the sprites, the languages and the scene singletons. It rides on
/// the boot's host, and the host is current per thread, so two games on two threads never meet.
/// </summary>
public sealed class GameContext
{
    public GameScript? script;
    public singletone? settings;
    public readonly SecurityPlayerPrefs.State prefs = new();
    public SpriteCatalog? sprites;
    /// <summary>A language code asked for by whoever started the game; it wins over the saved one.</summary>
    public string? requestedLanguage;
    /// <summary>Set when the store was written with other keys: where its copy went ("" when none was made).</summary>
    public string? foreignSaveKept;
    /// <summary>Reads the desktop's language the first time the game starts.</summary>
    public Func<string> systemLanguage = GameLanguages.SystemLanguage;
    /// <summary>How many full-screen dialogs this boot has shown: orders them, so the back key goes to the latest.</summary>
    public int dialogShows;
    /// <summary>The window the settings shape; none in a game without one.</summary>
    public IGameWindow? window;
    /// <summary>The keys and buttons of each action this boot; null keeps the defaults.</summary>
    public IReadOnlyList<ControlBinding>? controls;
    /// <summary>The title's version flag: false only once the version server names a build other than this one.</summary>
    public bool latestVersion = true;
    /// <summary>The advertising facade's keys, block ids and click flag for this boot.</summary>
    public readonly AdsManager.State ads = new();
    private readonly Dictionary<Type, Component> _singletons = new();

    /// <summary>The context of the game on this thread's host; there is none outside a booted host.</summary>
    public static GameContext Current =>
        Running ?? throw new InvalidOperationException("No game runs on this thread: boot one on a host first (GameBoot.Start or HeadlessGame.Boot).");

    /// <summary>The context of the game on this thread's host, or null when none is booted.</summary>
    public static GameContext? Running => EngineHost.current?.game as GameContext;

    /// <summary>The instance the singleton kind <typeparamref name="TKind"/> remembers for <typeparamref name="T"/>.</summary>
    internal T? Remembered<TKind, T>() where T : Component => _singletons.GetValueOrDefault(typeof(TKind)) as T;

    internal void Remember<TKind, T>(T? instance) where T : Component
    {
        if (instance == null) _singletons.Remove(typeof(TKind));
        else _singletons[typeof(TKind)] = instance;
    }

    /// <summary>Gives <paramref name="host"/> a fresh context and makes it current: a new boot starts from nothing of the last one.</summary>
    public static GameContext Begin(EngineHost host)
    {
        var context = new GameContext();
        host.game = context;
        host.MakeCurrent();
        return context;
    }
}
