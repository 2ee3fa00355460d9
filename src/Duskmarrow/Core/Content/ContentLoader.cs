using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The one reader of the game's content: every table under content/tables/, the town under content/town/, the texts under content/lang/ and the art
/// catalogue, checked together because the tables name sprites and text keys. Every check runs over the whole
/// folder, so one pass finds every problem; broken content throws a <see cref="ContentException"/> listing them
/// all, each naming its file and entry, and nothing half-loaded is ever returned.
/// </summary>
public static class ContentLoader
{
    public static GameContent Load(string contentDir, string artDir)
    {
        var problems = new ContentProblems();
        var (content, _, _) = Read(contentDir, artDir, problems);
        if (content == null) throw new ContentException(problems.all);
        return content;
    }

    /// <summary>
    /// Every problem of a content folder, for the content check of the desktop program: what <see cref="Load"/> finds,
    /// and the shipped settings and panel layout, which the game reads on its own at boot. Empty when it is sound.
    /// </summary>
    public static IReadOnlyList<ContentProblem> Check(string contentDir, string artDir)
    {
        var problems = new ContentProblems();
        var (_, sprites, languages) = Read(contentDir, artDir, problems);
        problems.Catch(() => GameSettings.Load(contentDir, null, new MemoryLog()));
        if (problems.Catch(() => PanelLayout.Load(contentDir)) is { } panels && sprites != null)
        {
            var c = new TableCheck(ContentJson.Display(PanelLayout.File), problems, sprites, languages);
            foreach (var key in panels.Keys().Distinct()) c.Key("texts", "key", key);
        }
        return problems.all;
    }

    private static (GameContent? content, SpriteCatalog? sprites, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> languages) Read(
        string contentDir, string artDir, ContentProblems problems)
    {
        // Without the art nothing that names a picture can be checked; report that alone.
        if (problems.Catch(() => SpriteCatalog.Load(artDir)) is not { } sprites) return (null, null, new Dictionary<string, IReadOnlyDictionary<string, string>>());
        var languages = LanguageFiles.Load(contentDir, problems);
        var tables = TablesBundle.Read(contentDir, sprites, languages, problems);
        var town = TownFile.Load(contentDir, sprites, problems);
        var townObjects = TownObjects.Load(contentDir, sprites, problems);
        if (problems.Count > 0) return (null, sprites, languages);
        return (new GameContent
        {
            contentDir = contentDir,
            sprites = sprites,
            languages = languages,
            tables = tables,
            town = town!,
            townObjects = townObjects!,
        }, sprites, languages);
    }
}
