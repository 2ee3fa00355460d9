/*
 * Gathers the folders, seed, window and chosen language into one GameOptions and starts the
 * engine's boot with it, opening on the main scene when the title is skipped and on the title
 * otherwise.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>Opens the game on the desktop host.</summary>
internal static class GameStart
{
    public static void Boot(EngineHost host, DesktopOptions options, string dataDir, string contentDir, string artDir, int seed, IGameWindow window) =>
        GameBoot.Start(host, new GameOptions
        {
            contentDir = contentDir,
            artDir = artDir,
            dataDir = dataDir,
            seed = seed,
            language = options.language,
            window = window,
            firstScene = options.skipTitle ? GameBoot.MainSceneIndex : GameBoot.TitleSceneIndex,
        });
}
