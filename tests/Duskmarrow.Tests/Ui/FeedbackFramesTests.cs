/*
 * Follows the drawn frames of the feedback animations, from the list of shipped pictures to what
 * the effect object shows. Frame names have the form fb_trigger_number, counted from 0, and
 * FramesOf gives them for a trigger. Animations takes its cases from the effect tests, and Showing
 * finds which of the two icons carries the trigger's picture. Damage stands apart: it has no
 * frames and is checked as a plain flash.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

public class FeedbackFramesTests
{
    /// <summary>Every picture animation: the routines of the effect tests, less the damage flash, which has no picture.</summary>
    public static TheoryData<string, int, string> Animations
    {
        get
        {
            var data = new TheoryData<string, int, string>();
            foreach (var row in FeedbackEffectTests.Routines)
                if ((string)row[2] != "damage") data.Add((string)row[0], (int)row[1], (string)row[2]);
            return data;
        }
    }

    private static void Run(world_stats w, string routine) => FeedbackEffectTests.Run(w, routine);

    /// <summary>The picture that carries this trigger's frames: the pop's icon or the banner's.</summary>
    private static Image Showing(FeedbackEffect fx, string trigger) =>
        new[] { fx.icon!, fx.bannerIcon! }.FirstOrDefault(i => i.enabled && i.sprite?.name.StartsWith($"fb_{trigger}_") == true) ?? fx.icon!;

    [Fact]
    public void Every_animation_trigger_has_two_or_more_frames_and_each_is_a_shipped_picture()
    {
        Games.Ready();
        var shipped = UiKit.sprites!.names.ToHashSet();
        // The ambush shows the enemy's own portrait instead of drawn frames.
        var triggers = EffectAnimations.Triggers.SelectMany(t => t).Select(t => t.trigger).Where(t => t is not ("text" or "damage" or world_stats.EncounterTrigger)).ToList();
        // Both lists are sorted, so order does not matter, but a trigger missing from either side
        // or listed twice on one side fails.
        Assert.Equal(triggers.Order(), FeedbackEffect.Triggers.Where(t => t is not ("damage" or world_stats.EncounterTrigger)).Order());
        foreach (var trigger in triggers)
        {
            var frames = FeedbackEffect.FramesOf(trigger);
            Assert.True(frames.Length >= 2, $"{trigger} has {frames.Length} frame(s)");
            Assert.All(frames, f => Assert.Contains(f, shipped));
            // One more would mean a drawn frame the animation never plays.
            Assert.DoesNotContain($"fb_{trigger}_{frames.Length}", shipped);
        }
        Assert.Contains(EffectBuilder.Ribbon, shipped);
    }

    [Theory]
    [MemberData(nameof(Animations))]
    public void An_animation_steps_through_its_frames_in_order_and_ends_on_its_rest_look(string routine, int effectObject, string trigger)
    {
        var game = UiTestGame.Ready();
        var fx = game.world.effect_object_arr[effectObject].GetComponent<FeedbackEffect>()!;
        var frames = FeedbackEffect.FramesOf(trigger);
        Run(game.world, routine);

        var shown = new List<int>();
        // The empty list lets the first pass run before the animation has started. After that the
        // loop ends with the animation, and 400 frames is the limit for one that never stops.
        for (int i = 0; i < 400 && (fx.animating || shown.Count == 0); i++)
        {
            game.Frames(1);
            if (!fx.animating) break;
            Assert.Equal(frames[fx.frame], Showing(fx, trigger).sprite?.name);
            // A picture held over several game frames is noted once: 0, 0, 1, 1, 2 becomes 0, 1,
            // 2.
            if (shown.Count == 0 || shown[^1] != fx.frame) shown.Add(fx.frame);
        }

        Assert.Equal(0, shown[0]);
        // Repeats are removed before comparing, so an animation that loops may pass, but each
        // frame must have been seen at least once.
        Assert.Equal(Enumerable.Range(0, frames.Length), shown.Distinct().Order());
        // A step may go up by one or back to the start: 0, 1, 2, 0 passes, while 0, 2 fails as a
        // jump.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i] == shown[i - 1] + 1 || shown[i] == 0, $"{trigger} jumped from frame {shown[i - 1]} to {shown[i]}");

        // The rest look is read a second later: frame 0 is set again, but pop and banner are both
        // faded out and the animator is idle.
        game.Seconds(1);
        Assert.False(fx.animating);
        Assert.Equal(0, fx.frame);
        Assert.Equal(frames[0], Showing(fx, trigger).sprite?.name);
        Assert.True(fx.pop!.alpha < 0.01f && fx.banner!.alpha < 0.01f, $"{trigger} still shows after it ended");
        Assert.Equal(EffectAnimations.Idle, fx.GetComponent<Animator>()!.currentStateName);
    }

    [Fact]
    public void A_new_animation_on_a_busy_object_opens_on_its_own_first_frame()
    {
        var game = UiTestGame.Ready();
        var fx = game.world.effect_object_arr[0].GetComponent<FeedbackEffect>()!;
        game.world.effect(3);
        game.Seconds(0.6);
        // The first animation must have left frame 0 by now, or the check on the second one's
        // opening frame could pass without any reset.
        Assert.NotEqual(0, fx.frame);

        game.world.effect(5);
        game.Frames(2);
        Assert.Equal("money", fx.lastPlayed);
        Assert.Equal("fb_money_0", fx.icon!.sprite?.name);
    }

    [Fact]
    public void Damage_stays_a_plain_flash()
    {
        var game = UiTestGame.Ready();
        var fx = game.world.effect_object_arr[0].GetComponent<FeedbackEffect>()!;
        Assert.Empty(FeedbackEffect.FramesOf("damage"));
        game.world.effect_damage();
        // Eight frames in, the flash is still visible, so its colour can be read while pop and
        // banner stay hidden.
        game.Frames(8);
        Assert.True(fx.flash!.color.a > 0.05f);
        Assert.False(fx.animating);
        Assert.True(fx.pop!.alpha < 0.01f && fx.banner!.alpha < 0.01f);
    }
}
