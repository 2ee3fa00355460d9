using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

/// <summary>The dialogs that ask something hold the game until they are answered; the other panels leave it running.</summary>
public class DialogHoldTests
{
    [Theory]
    [InlineData(Panels.QuitPrompt, true)]
    [InlineData(Panels.Status, false)]
    [InlineData(Panels.Bag, false)]
    public void A_dialog_that_asks_holds_the_clock_and_the_man_until_it_is_answered(int panel, bool holds)
    {
        var game = UiTestGame.Ready();
        var w = game.world;
        var man = game.registry._player.player_object_one;
        game.world.ui_enter(panel);
        game.Frames(2);
        float dot = w.time_dot[0].transform.position.X;
        double t = game.host.clock.scaledTime;
        game.input.stickX = 1; // a gamepad's stick leaning: the man would walk if the game ran
        game.Seconds(2.2);
        game.input.stickX = 0;
        Assert.Equal(holds, game.host.clock.scaledTime == t);
        Assert.Equal(holds, w.time_dot[0].transform.position.X == dot);

        game.Tap(KeyCode.Escape);
        game.Frames(2);
        Assert.Empty(game.OpenPanels());
        float x = man.transform.position.X;
        dot = w.time_dot[0].transform.position.X;
        game.input.stickX = 1;
        game.Seconds(1.2);
        game.input.stickX = 0;
        Assert.NotEqual(x, man.transform.position.X);
        Assert.NotEqual(dot, w.time_dot[0].transform.position.X);
    }
}
