using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Xunit.Abstractions;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// A new player plays from the title through the tutorial and a full day with a keyboard only, and again
/// with a gamepad only (one class each, so the two plays run side by side), and reaches every panel on the
/// way: each one opened and closed with the back key.
/// </summary>
public abstract class KeysOnlyPlayTests(ITestOutputHelper output, string device)
{
    /// <summary>
    /// Every panel a player opens on purpose in his first days. Left out, and reached only by chance or not in
    /// a first play: a street fight and a collapse (random), the ending (the last boss), the help page and the
    /// empty marker panel (nothing opens them), the rewards of time away, of a safe's video and of the free
    /// coins (a restart, a played video), the gift packs (purchases off) and the daily calendar (network time).
    /// </summary>
    private static readonly int[] MustReach =
    [
        Panels.CookieChoice, Panels.BankKeypad, Panels.Pub, Panels.CartShop, Panels.Bank, Panels.Store, Panels.Stall,
        Panels.CookieStand, Panels.MagicStore, Panels.Settings, Panels.Talk, Panels.Map, Panels.Bag, Panels.Pocket, Panels.BagFrame,
        Panels.JunkShop, Panels.Quests, Panels.Status, Panels.Store2, Panels.Diary, Panels.MachineHelp, Panels.GoldMachine,
        Panels.DrugMachine, Panels.Safe, Panels.VaccineMachine, Panels.NewForm, Panels.QuitPrompt, Panels.Repair,
        Panels.TutorialOpening, Panels.TutorialEnd, Panels.DiamondShop,
    ];

    [Fact]
    public void A_first_play_without_a_mouse_reaches_every_panel()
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
        foreach (var (place, why) in play.missed) output.WriteLine($"not reached: {place} ({why})");

        var missing = MustReach.Where(n => !play.reached.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, $"{device}: never reached panels {string.Join(", ", missing)}");

        // Nothing but the device's own keys was pressed: the gamepad's d-pad, face and shoulder buttons and
        // stick, or the keyboard's keys alone.
        var own = player.device.keys.Values.Append(player.device.walkLeft).Append(player.device.walkRight).ToHashSet();
        Assert.DoesNotContain(player.used, k => !own.Contains(k));
        Assert.Equal(player.device.stickWalks, player.stickUsed);
    }
}

public sealed class KeyboardOnlyPlayTests(ITestOutputHelper output) : KeysOnlyPlayTests(output, Device.Keyboard.name);

public sealed class GamepadOnlyPlayTests(ITestOutputHelper output) : KeysOnlyPlayTests(output, Device.Gamepad.name);
