using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Starts a game on a host: gives it a fresh boot context, reads settings and content, opens the first scene.</summary>
public static class GameBoot
{
    public const int TitleSceneIndex = 0;
    public const int MainSceneIndex = 1;

    public static void Start(EngineHost host, GameOptions options)
    {
        var context = GameContext.Begin(host);
        if (options.systemLanguage != null) context.systemLanguage = options.systemLanguage;
        context.window = options.window;
        var settings = GameSettings.Load(options.contentDir, options.dataDir, host.platform.log);
        SecurityPlayerPrefs.Configure(host.platform.prefs, settings.security);
        context.foreignSaveKept = ForeignKeysCheck.Run(host.platform.prefs, host.platform.log);
        var content = GameContentCache.Get(options.contentDir, options.artDir);
        host.platform.localization.Load(content.languages);
        // A language asked for at start wins over the saved choice and the desktop's language.
        context.requestedLanguage = options.language;
        if (options.language != null) host.platform.localization.SetLanguage(options.language);

        host.RegisterScene(TitleSceneIndex, "title", scene => TitleScene.Build(scene, content, settings));
        host.RegisterScene(MainSceneIndex, "main", scene => MainScene.Build(scene, content, settings));

        // Straight into the main scene (tests, tools): the settings are read as the title reads them.
        if (options.firstScene == MainSceneIndex) intro_script.LoadSettings();
        host.LoadScene(options.firstScene);
    }
}
