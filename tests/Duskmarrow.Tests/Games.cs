using Duskmarrow.Engine;

namespace Duskmarrow.Tests;

/// <summary>The two ways a test starts a game past its start-up, with no panel open.</summary>
internal static class Games
{
    /// <summary>The clock running; the first day's banner has played out, so a test sees only its own effects.</summary>
    public static HeadlessGame Ready(HeadlessOptions? options = null)
    {
        var game = HeadlessGame.Boot(options);
        game.Frames(6);
        game.Seconds(3);
        foreach (var fx in game.world.effect_object_arr) fx.GetComponent<FeedbackEffect>()!.lastPlayed = null;
        game.world.ui_clear();
        game.Frames(1);
        return game;
    }

    /// <summary>The clock routine stopped, so a test runs the ticks it means to and changes the values itself.</summary>
    public static HeadlessGame Still(int seed = 1)
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { seed = seed });
        game.Frames(8);
        game.world.StopCoroutine("time_status");
        game.world.ui_clear();
        return game;
    }
}
