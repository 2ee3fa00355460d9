using Duskmarrow.Engine;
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
