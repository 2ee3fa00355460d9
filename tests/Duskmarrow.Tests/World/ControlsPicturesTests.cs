/*
 * Drives the on-screen controls with simulated pointer and key input and checks which picture each
 * control shows afterwards. Pictures are compared by reference with the player's btn_move_downimg
 * list, where entries 0 and 1 are the dark and lit looks of arrow 0, 2 and 3 those of arrow 1, and
 * 4 and 5 the raised and sunk action plate. Frames must run after each input before the pictures
 * are read.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class ControlsPicturesTests
{
    private static Sprite? Shown(GameObject go) => go.GetComponent<Image>()!.sprite;

    /// <summary>The centre of the stick in window pixels, y down, as the pointer reports them.</summary>
    private static Vector2 StickCentre(HeadlessGame game)
    {
        var rt = (RectTransform)game.registry._player.joystick.transform;
        var frame = UiLayout.FrameOf(rt, Screen.width, Screen.height)!.Value;
        var canvas = UiLayout.RootCanvasOf(rt)!;
        float s = canvas.ScaleFor(Screen.width, Screen.height);
        // Local space starts at the pivot, which sits on the stick's right edge.
        var local = new Vector2((0.5f - rt.pivot.X) * rt.sizeDelta.X, (0.5f - rt.pivot.Y) * rt.sizeDelta.Y);
        var canvasPoint = frame.origin + local * frame.scale;
        // Canvas y counts up from the bottom, so it is scaled to pixels first and then subtracted
        // from the window height.
        return new Vector2(canvasPoint.X * s, Screen.height - canvasPoint.Y * s);
    }

    [Theory]
    [InlineData(1, 1, 3, 0)]
    [InlineData(-1, 0, 1, 1)]
    public void Pushing_the_stick_lights_the_arrow_he_walks_to_and_letting_go_puts_both_back(int side, int litArrow, int litPicture, int darkArrow)
    {
        var game = Games.Ready();
        var man = game.registry._player;
        var pics = man.btn_move_downimg;
        var centre = StickCentre(game);
        var push = centre + new Vector2(side * 70, 0);

        // The press has to land on the stick before the drag, and the drag then moves 70 pixels
        // sideways from the centre.
        game.PointerAt(PointerPhase.Press, centre.X, centre.Y);
        game.PointerAt(PointerPhase.Drag, push.X, push.Y);
        game.Seconds(0.5);
        Assert.Equal(side, Math.Sign(man.joystick.inputvector.X));
        Assert.Same(pics[litPicture], Shown(man.btn_move[litArrow]));
        // The arrow not walked to must keep its dark picture, which is 0 for arrow 0 and 2 for
        // arrow 1.
        Assert.Same(pics[darkArrow == 0 ? 0 : 2], Shown(man.btn_move[darkArrow]));

        game.PointerAt(PointerPhase.Release, push.X, push.Y);
        game.Frames(2);
        Assert.Same(pics[0], Shown(man.btn_move[0]));
        Assert.Same(pics[2], Shown(man.btn_move[1]));
    }

    [Fact]
    public void The_controls_have_six_distinct_pictures_and_the_arrows_leave_the_press_to_the_stick()
    {
        var game = Games.Ready();
        var man = game.registry._player;
        Assert.Equal(6, man.btn_move_downimg.Select(s => s.name).Distinct().Count());
        Assert.Equal(3, man.btn_move.Count);
        // With raycastTarget off, the arrow images do not catch the pointer, so a press over them
        // can reach the stick. The third control keeps its own handler.
        Assert.All(man.btn_move.Take(2), a => Assert.False(a.GetComponent<Image>()!.raycastTarget));
        Assert.NotNull(man.btn_move[2].GetComponent<chr_action>());
    }

    [Fact]
    public void Holding_the_action_button_sinks_its_plate_while_the_symbol_keeps_saying_what_it_does()
    {
        var game = Games.Ready();
        var man = game.registry._player;
        var pics = man.btn_move_downimg;
        var symbol = game.world.actionbutton_icon!;
        // The plate and the symbol must be separate objects, or swapping the plate's picture would
        // overwrite the symbol.
        Assert.NotSame(man.btn_move[2], symbol);

        game.Hold(KeyCode.Space);
        game.Frames(3);
        Assert.Same(pics[5], Shown(man.btn_move[2]));
        Assert.Same(game.world.action_icon[0], Shown(symbol));
        game.Release(KeyCode.Space);
        game.Frames(2);
        Assert.Same(pics[4], Shown(man.btn_move[2]));

        // At a shop the symbol turns to "open", and a release of the plate must not wipe it.
        var buyer = GameObject.Find("01_buyer_h2")!.transform.position.X;
        // Puts him right at the buyer without walking. The frames that follow let the game notice
        // the shop and change the symbol.
        man.transform.position = new Vector3(buyer, PlayerBuilder.BodyHeight, 0);
        game.Frames(2);
        Assert.Same(game.world.action_icon[1], Shown(symbol));
        game.Tap(KeyCode.Space);
        game.Frames(2);
        Assert.Same(pics[4], Shown(man.btn_move[2]));
        Assert.Same(game.world.action_icon[1], Shown(symbol));
    }
}
