using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The picture swapper of the main scene.</summary>
    public ImageLacation m_setImage = null!;
    /// <summary>True when the texts are in Traditional Chinese.</summary>
    public bool isLangTranditional;

    /// <summary>Swaps the pictures that carry text when the game speaks Traditional Chinese.</summary>
    public void SetLanguage()
    {
        var stored = EngineHost.current!.platform.prefs.GetString(GameLanguages.Entry, "");
        var shown = EngineHost.current.platform.localization.language;
        if (stored != GameLanguages.Traditional && shown != GameLanguages.TraditionalCode) return;
        m_setImage?.InitMainPlayLanguage(GameLanguages.TraditionalServiceName);
        isLangTranditional = true;
    }

    /// <summary>
    /// Shows every text in language <paramref name="a"/> of the settings row at once. On a desktop the row
    /// stands for the device's language setting, so the choice becomes the saved entry the next start reads.
    /// </summary>
    public void SwitchLanguage(int a)
    {
        if (a < 0 || a >= GameLanguages.Row.Count) return;
        var name = GameLanguages.Row[a];
        var platform = EngineHost.current!.platform;
        platform.prefs.SetString(GameLanguages.Entry, name);
        platform.prefs.Save();
        platform.localization.SetLanguage(GameLanguages.CodeOf(name));
        isLangTranditional = name == GameLanguages.Traditional;
        if (isLangTranditional) m_setImage?.InitMainPlayLanguage(GameLanguages.TraditionalServiceName);
        else m_setImage?.RestoreOriginals();
    }
}
