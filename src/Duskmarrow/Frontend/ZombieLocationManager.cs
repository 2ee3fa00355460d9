using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// Settles the language of the texts: the one chosen on the command line, else the one saved on the
/// first start, else the desktop's own. The saved entry is written once, so a later change of the
/// desktop's language leaves the game as the player first knew it.
/// </summary>
public sealed class ZombieLocationManager : MonoBehaviour
{
    /// <summary>A language code asked for by whoever started the game; it wins over the saved one.</summary>
    public static string? requestedLanguage { get => GameContext.Current.requestedLanguage; set => GameContext.Current.requestedLanguage = value; }

    public string m_systemLanguage = "";
    public ILocalization m_setlanguage = null!;
    public ImageLacation m_setImage = null!;
    /// <summary>Forces Traditional Chinese, for checking the swapped pictures.</summary>
    public bool isTestTranditional;
    /// <summary>Erases every saved entry when the scene starts.</summary>
    public bool m_bIsDeleteAll;

    /// <summary>Reads the system language; a boot may bring its own reader.</summary>
    public static Func<string> systemLanguage { get => GameContext.Current.systemLanguage; set => GameContext.Current.systemLanguage = value; }

    private string? _bootLanguage;

    private static IPreferenceStore Prefs => EngineHost.current!.platform.prefs;

    public override void Awake()
    {
        m_setlanguage = EngineHost.current!.platform.localization;
        // The service starts in its first language; anything else was chosen before the scene.
        _bootLanguage = requestedLanguage ?? (m_setlanguage.language != GameLanguages.EnglishCode ? m_setlanguage.language : null);
        if (m_bIsDeleteAll) SecurityPlayerPrefs.DeleteAll();
        if (Prefs.HasKey(GameLanguages.Entry)) m_systemLanguage = Prefs.GetString(GameLanguages.Entry);
        else
        {
            m_systemLanguage = systemLanguage();
            Prefs.SetString(GameLanguages.Entry, m_systemLanguage);
            Prefs.Save();
        }
    }

    public override void Start()
    {
        if (isTestTranditional)
        {
            m_systemLanguage = GameLanguages.Traditional;
            Prefs.SetString(GameLanguages.Entry, m_systemLanguage);
            Prefs.Save();
        }
        var code = _bootLanguage ?? GameLanguages.CodeOf(m_systemLanguage);
        m_setlanguage.SetLanguage(code);
        if (m_setlanguage.language == GameLanguages.TraditionalCode) m_setImage?.InitLanguage(GameLanguages.TraditionalServiceName);
    }
}
