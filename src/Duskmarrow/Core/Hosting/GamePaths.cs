namespace Duskmarrow;

/// <summary>Where the shipped content and art sit: next to the program.</summary>
public static class GamePaths
{
    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");
    public static string ArtDir => Path.Combine(AppContext.BaseDirectory, "assets", "art");
    public static string FontDir => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
}

/// <summary>How a game is booted: where its content and saves are, the random seed, a language to force.</summary>
public sealed class GameOptions
{
    public string contentDir { get; init; } = GamePaths.ContentDir;
    public string artDir { get; init; } = GamePaths.ArtDir;
    /// <summary>The folder of the saves, settings and logs; null for a game that keeps nothing on disk (tests).</summary>
    public string? dataDir { get; init; }
    public int seed { get; init; }
    /// <summary>"en", "zh-Hans" or "zh-Hant"; null follows the saved choice or the system language.</summary>
    public string? language { get; init; }
    /// <summary>Reads the desktop's language on the first start; null reads the real one.</summary>
    public Func<string>? systemLanguage { get; init; }
    /// <summary>The window the fullscreen and size settings apply to; null where there is none.</summary>
    public IGameWindow? window { get; init; }
    /// <summary>The scene the boot opens: the title, or the main scene straight away.</summary>
    public int firstScene { get; init; } = GameBoot.TitleSceneIndex;
}
