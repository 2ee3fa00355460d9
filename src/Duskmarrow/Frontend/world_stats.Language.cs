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
}
