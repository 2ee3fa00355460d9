using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Starts a game on a host: gives it a fresh boot context, reads settings and content, opens the first scene.</summary>
public static class GameBoot
{
    public const int MainSceneIndex = 1;

    public static void Start(EngineHost host, GameOptions options)
    {
        var context = GameContext.Begin(host);
        if (options.systemLanguage != null) context.systemLanguage = options.systemLanguage;
        var settings = GameSettings.Load(options.contentDir, options.dataDir, host.platform.log);
        SecurityPlayerPrefs.Configure(host.platform.prefs, settings.security);
        var content = GameContentCache.Get(options.contentDir, options.artDir);
        host.platform.localization.Load(content.languages);
        // A language asked for at start wins over the saved choice and the desktop's language.
        context.requestedLanguage = options.language;
        if (options.language != null) host.platform.localization.SetLanguage(options.language);

        host.RegisterScene(MainSceneIndex, "main", scene => MainScene.Build(scene, content, settings));

        // Until the title scene exists, fill the settings as it does before it opens the main scene.
        LoadSettingsIntoSingletone();
        host.LoadScene(MainSceneIndex);
    }

    internal static void LoadSettingsIntoSingletone()
    {
        TutorialState.AdoptOldSave(EngineHost.current!.platform.prefs, TutorialState.StepKey);
        var s = singletone.Instance;
        s.lang_num = SecurityPlayerPrefs.GetInt("lang_num", 0);
        s.first_time = SecurityPlayerPrefs.GetInt("first_time", 0);
        s.ending_complete = SecurityPlayerPrefs.GetInt("Ending_complete", 0);
        s.BGM_onoff = SecurityPlayerPrefs.GetInt("BGM_onoff", 0);
        s.effect_sound_onoff = SecurityPlayerPrefs.GetInt("Effect_sound_onoff", 0);
        s.On_tutorial = SecurityPlayerPrefs.GetInt("On_tutorial_v2", 0);
        s.focus_pause_onoff = SecurityPlayerPrefs.GetInt(world_stats.FocusPauseRecord, 0);
        s.interstitial_onoff = SecurityPlayerPrefs.GetInt(world_stats.InterstitialRecord, 0);
    }
}
