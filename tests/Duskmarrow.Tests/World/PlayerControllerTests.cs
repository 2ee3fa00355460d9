/*
 * Tests walking and swinging through the same inputs a player uses: held keys, the joystick vector
 * and the action key. Each test boots a full game, applies input for a span of game time and reads
 * the man's position or the world's state fields. chr_movestats tells which way he walks and
 * chr_attackstop is 1 while a swing holds him. The timing checks count frames, at thirty to the
 * second.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class PlayerControllerTests
{
    private static HeadlessGame Boot()
    {
        var game = HeadlessGame.Boot().RunUntilStarted();
        game.world.ui_clear(); // the welcome card of a first start; the action key rests while a panel is open
        return game;
    }

    [Theory]
    [InlineData(KeyCode.D, 1)]
    [InlineData(KeyCode.RightArrow, 1)]
    [InlineData(KeyCode.A, -1)]
    [InlineData(KeyCode.LeftArrow, -1)]
    public void The_keyboard_walks_him_and_he_faces_where_he_walks(KeyCode key, int direction)
    {
        var game = Boot();
        var man = game.registry._player;
        float x0 = man.transform.position.X;
        game.Hold(key);
        game.Seconds(1);
        // Read while the key is still down: 2 means right and 1 means left, and it falls back to 0
        // after release.
        Assert.Equal(direction == 1 ? 2f : 1f, game.world.chr_movestats);
        game.Release(key);
        float moved = man.transform.position.X - x0;
        Assert.True(moved * direction > 0.3f, $"moved {moved}");
        Assert.Equal(direction, Math.Sign(man.transform.localScale.X));

        // With no input the velocity is left alone and the body's damping stops him.
        game.Seconds(1);
        float rest = man.transform.position.X;
        game.Seconds(0.5);
        Assert.Equal(rest, man.transform.position.X, 3);
        Assert.Equal(direction, Math.Sign(man.transform.localScale.X));
        // Keys up is the stick let go: he stands, and neither arrow stays lit.
        Assert.Equal(0f, game.world.chr_movestats);
    }

    [Fact]
    public void Any_deflection_of_the_stick_walks_at_full_speed()
    {
        // Boots a new game for each deflection, so every walk begins from the same place and state
        // and the distances can be compared.
        float Walk(float deflection)
        {
            var game = Boot();
            var man = game.registry._player;
            float x0 = man.transform.position.X;
            man.joystick.inputvector = new Vector3(deflection, 0, 0);
            game.Seconds(1);
            return man.transform.position.X - x0;
        }

        float small = Walk(0.1f);
        Assert.True(small > 0.3f);
        // A tenth of the stick must cover the same ground as a full push: the sign gives the
        // direction and the size is ignored.
        Assert.Equal(small, Walk(1f), 4);
        Assert.Equal(-small, Walk(-0.4f), 4);
    }

    [Fact]
    public void Holding_the_action_button_swings_at_once_then_at_most_every_six_tenths_of_a_second()
    {
        var game = Boot();
        var w = game.world;
        var starts = new List<int>();
        int last = w.chr_attackstop;
        game.Hold(KeyCode.Space);
        for (int f = 0; f < 120; f++)
        {
            game.Frames(1);
            // A swing begins where chr_attackstop goes from 0 to 1, so frames spent within one
            // swing are not counted again.
            if (last == 0 && w.chr_attackstop == 1) starts.Add(f);
            last = w.chr_attackstop;
        }
        game.Release(KeyCode.Space);

        Assert.Equal(0, starts[0]);
        // The 120 frames are 4 seconds, so 0.6 seconds is the 18 frames demanded between starts
        // below.
        Assert.True(starts.Count >= 4, $"only {starts.Count} swings in 4 s");
        for (int i = 1; i < starts.Count; i++)
            Assert.True(starts[i] - starts[i - 1] >= 18, $"swings {i - 1} and {i} were {starts[i] - starts[i - 1]} frames apart");

        game.Seconds(1);
        Assert.Equal(0, w.attack_on);
        Assert.Equal(0, w.chr_attackstop);
    }

    [Fact]
    public void A_swing_holds_him_in_place_and_while_the_day_clock_is_stopped_it_does_not_end()
    {
        var game = Boot();
        var w = game.world;
        var man = game.registry._player;
        // With the day clock stopped the swing's end is never reached, so anything that stops the
        // clock mid-swing also keeps him held.
        w.time_onoff = false;
        game.Tap(KeyCode.Space);
        Assert.Equal(1, w.chr_attackstop);
        float x0 = man.transform.position.X;
        game.Hold(KeyCode.D);
        // Well past the 0.6 seconds between swings, so a swing that could end would have done so
        // and let him walk.
        game.Seconds(1.5);
        Assert.Equal(1, w.chr_attackstop);
        Assert.Equal(x0, man.transform.position.X, 3);
    }
}
