using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Xunit.Abstractions;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// A new player plays from the title through the tutorial and a full day with a keyboard only, and again
/// with a gamepad only, and reaches every panel on the way: each one opened and closed with the back key.
/// </summary>
public class KeysOnlyPlayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void A_first_play_without_a_mouse_reaches_every_panel(string device)
    {
        var game = HeadlessGame.BootTitle(new HeadlessOptions { http = new FakeHttpClient() }).RunUntilTitleReady();
        var player = new KeysOnlyPlayer(game, Device.Named(device), output.WriteLine);
        var play = new Play(player);
        foreach (var step in PlayScript.Steps)
        {
            output.WriteLine($"== {step.what}");
            try { step.run(play); }
            catch (Exception e) when (e is not PlayStuck)
            {
                throw new PlayStuck($"{device}, at \"{step.what}\": {e.Message}");
            }
            if (game.scene.buildIndex == GameBoot.MainSceneIndex)
                output.WriteLine($"   day {game.world.day}, phase {game.world.time_stats}, gold {game.world.gold}, step {singletone.Instance.On_tutorial}, at {game.world.playerGPS}");
        }
        foreach (var (panel, how) in play.reached) output.WriteLine($"panel {panel}: {how}");

        // Nothing but the device's own keys was pressed: the gamepad's d-pad, face and shoulder buttons and
        // stick, or the keyboard's keys alone.
        var own = player.device.keys.Values.Append(player.device.walkLeft).Append(player.device.walkRight).ToHashSet();
        Assert.DoesNotContain(player.used, k => !own.Contains(k));
        Assert.Equal(player.device.stickWalks, player.stickUsed);
    }
}
