using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A button of a language row chosen on the desktop: it stands for the device's language setting, so the
/// texts switch at once and the choice becomes the saved "language" entry the next start reads.
/// </summary>
public static class LanguageChoice
{
    public static void Apply(int row)
    {
        if (row < 0 || row >= GameLanguages.Row.Count) return;
        var name = GameLanguages.Row[row];
        var platform = EngineHost.running.platform;
        platform.prefs.SetString(GameLanguages.Entry, name);
        platform.prefs.Save();
        platform.localization.SetLanguage(GameLanguages.CodeOf(name));
    }
}
