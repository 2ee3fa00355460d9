using Duskmarrow.Engine;
using System.Numerics;
using Xunit;

namespace Duskmarrow.Tests;

/// <summary>The tutorial's pointers bob at the decorations' pace, so a quiet screen draws the same picture most frames.</summary>
public class FingerBobTests
{
    private const int Frames = 90;

    [Fact]
    public void A_bobbing_finger_moves_once_a_step_and_the_frames_between_draw_the_same_picture()
    {
        var g = Games.Ready();
        var list = new DrawList();
        var last = new List<WorldSpriteCommand>();
        int changes = 0, seen = 0;
        for (int f = 0; f < Frames; f++)
        {
            g.Frames(1);
            DrawList.Build(g.host.scene!, 1280, 720, list);
            var fingers = list.world.Where(s => s.sprite.name == TutorialBuilder.FingerSprite).ToList();
            if (fingers.Count > 0) seen++;
            if (f > 0 && !fingers.SequenceEqual(last)) changes++;
            last = fingers;
        }
        Assert.Equal(Frames, seen);
        // Three seconds at ten steps a second: about thirty moves, not one a frame, and still moving.
        int steps = (int)(Frames * HeadlessGame.FrameTime * DecorationPace.StepsPerSecond);
        Assert.InRange(changes, steps / 2, steps + 1);
    }

    /// <summary>Where every shown pointer stands, over a second of frames: how many different places each took.</summary>
    private static int Moves(HeadlessGame g, Func<GameObject, bool> which)
    {
        var places = new HashSet<(string, Vector3, Vector2)>();
        int fingers = 0;
        for (int f = 0; f < 30; f++)
        {
            g.Frames(1);
            var shown = g.scene.FindAll<FingerBob>(false).Select(b => b.gameObject).Where(which).ToList();
            fingers = Math.Max(fingers, shown.Count);
            foreach (var o in shown) places.Add((o.name, o.transform.localPosition, (o.transform as RectTransform)?.anchoredPosition ?? Vector2.Zero));
        }
        Assert.True(fingers > 0, "no pointer was shown");
        return places.Count - fingers;
    }

    [Fact]
    public void Pointers_outside_an_open_panel_rest_and_one_on_the_panel_goes_on_bobbing()
    {
        var g = Games.Ready();
        Assert.True(Moves(g, _ => true) > 0, "the step's pointers bob in the street");
        g.world.ui_enter(Panels.Bag);
        Assert.Equal(0, Moves(g, _ => true));
        g.world.ui_exit(Panels.Bag);
        // The map's pointer to the way home is on the map panel itself.
        g.registry._tuto.tuto_7_sign_sub!.SetActive(true);
        g.world.ui_enter(Panels.Map);
        Assert.True(Moves(g, o => o.name.Contains("tuto_7_sign_sub")) > 0, "the pointer on the open map rests");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(12.37f)]
    [InlineData(3600.01f)]
    public void Decorations_hold_each_moment_at_the_start_of_its_step(float seconds)
    {
        float held = DecorationPace.Step(seconds);
        Assert.InRange(held, seconds - 1 / DecorationPace.StepsPerSecond - 1e-3f, seconds);
        Assert.Equal(held, DecorationPace.Step(held + 0.5f / DecorationPace.StepsPerSecond), 3);
    }
}
