using Duskmarrow.Engine;

namespace Duskmarrow.Tests;

/// <summary>The ways a test starts a game past its start-up, with no panel open; each waits for the start-up to finish.</summary>
internal static class Games
{
    /// <summary>Far longer than any feedback animation; an effect still playing by then loops for ever.</summary>
    private const int PlayOutFrameLimit = 600;

    /// <summary>The clock running; the first day's banner has played out, so a test sees only its own effects.</summary>
    public static HeadlessGame Ready(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.Boot(options).RunUntilStarted();
        // The welcome holds the game, the banner under it too: it is answered first.
        game.world.ui_clear();
        RunUntilEffectsRest(game);
        foreach (var fx in Effects(game)) fx.lastPlayed = null;
        game.Frames(1);
        return game;
    }

    /// <summary>The clock routine stopped before its first tick, so a test runs the ticks it means to and changes the values itself.</summary>
    public static HeadlessGame Still(int seed = 1) => Still(new HeadlessOptions { seed = seed });

    public static HeadlessGame Still(HeadlessOptions options)
    {
        var game = HeadlessGame.BootStill(options);
        game.world.ui_clear();
        return game;
    }

    private static IEnumerable<FeedbackEffect> Effects(HeadlessGame game) =>
        game.world.effect_object_arr.Select(fx => fx.GetComponent<FeedbackEffect>()!);

    private static void RunUntilEffectsRest(HeadlessGame game)
    {
        for (int frames = 0; Effects(game).Any(Playing); frames++)
        {
            if (frames == PlayOutFrameLimit) throw new InvalidOperationException($"An effect still plays after {PlayOutFrameLimit} frames.");
            game.Frames(1);
        }
    }

    private static bool Playing(FeedbackEffect fx) =>
        fx.animating || new object?[] { fx.flash, fx.pop, fx.banner, fx.strip, fx.stripRect }.Any(part => part != null && Tween.IsTweening(part));
}
