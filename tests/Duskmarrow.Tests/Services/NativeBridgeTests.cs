/*
 * Checks that the game's calls through NativeBridge reach a listener and stay out of the log,
 * unless nobody serves the function. One test records function names while panels open and close
 * and thirty seconds run, the other calls an unknown name three times.
 */
namespace Duskmarrow.Tests.Services;

public class NativeBridgeTests
{
    [Fact]
    public void Play_past_32_bits_of_gold_with_panels_opening_and_closing_keeps_the_bridge_out_of_the_log()
    {
        var calls = new List<string>();
        using var listening = NativeBridge.Listen((f, _) => calls.Add(f));
        var game = Games.Ready();
        var w = game.world;
        w.gold = 3_000_000_000;
        for (int i = 0; i < 5; i++)
        {
            w.ui_enter_with_sound(5);
            w.ui_exit_with_sound(5);
            w.ui_enter_with_talk(5);
            w.ui_exit(5);
        }
        NativeBridge.CallFromGame("authenticateLocalPlayer");
        w.ShowLeaderboard();
        game.Seconds(30);

        // The calls were made, a report every tick among them, and none of them reached the log.
        Assert.True(calls.Count(c => c == "reportLeaderboardMoney") >= 30);
        // Five rounds of four panel calls must give 15 haptic calls, so three of the four calls in
        // a round give one.
        Assert.Equal(15, calls.Count(c => c == "hapticFeedback"));
        Assert.Equal(1, calls.Count(c => c == "showLeaderboardMoney"));
        Assert.Equal(NativeBridge.Functions.Order(), calls.Distinct().Order());
        Assert.DoesNotContain(game.log.lines, l => l.Contains("NativeBridge") || NativeBridge.Functions.Any(l.Contains));
    }

    [Fact]
    public void A_function_nobody_serves_is_answered_empty_and_logged_once()
    {
        var game = Games.Ready();
        // A fresh name cannot have been logged earlier in the process, so the single line found
        // belongs to these three calls.
        var name = "vibratePattern" + Guid.NewGuid().ToString("N");
        for (int i = 0; i < 3; i++) Assert.Equal("", NativeBridge.CallFromGame(name, "long"));
        Assert.Single(game.log.lines, l => l.StartsWith("[NativeBridge]", StringComparison.Ordinal) && l.Contains($"\"{name}\""));
    }
}
