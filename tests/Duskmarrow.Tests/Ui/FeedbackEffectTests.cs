/*
 * Calls the effect routines of world_stats and checks which animation, visible picture and sound
 * each one brings. Routines is the table of expectations and Run turns a row's name into the call;
 * the frame tests reuse both. Effect numbers without an animation are checked to leave every
 * effect object idle and the audio record unchanged.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

public class FeedbackEffectTests
{
    /// <summary>
    /// Each row gives the routine, the index of its object in effect_object_arr and the trigger
    /// expected there. Several routines share object 0, so the index alone does not tell which one
    /// played. A routine added here is also run by the frame tests, except where its trigger is
    /// damage.
    /// </summary>
    public static TheoryData<string, int, string> Routines => new()
    {
        { "effect(0)", 2, "teleport" },
        { "effect(1)", 0, "sleep" },
        { "effect(2)", 0, "vaccine" },
        { "effect(3)", 0, "itemget" },
        { "effect(4)", 0, "fever" },
        { "effect(5)", 0, "money" },
        { "effect(6)", 0, "dia" },
        { "effect(8)", 0, "celebration" },
        { "effect_complete", 5, "complete" },
        { "effect_success", 5, "success" },
        { "effect_yum", 5, "yum" },
        { "effect_refresh", 3, "refresh" },
        { "effect_damage", 0, "damage" },
        { "effect_level", 5, "levelup" },
    };

    /// <summary>
    /// The named routines are matched first; any other name must have the form effect(n), or the
    /// parsing in the default case throws.
    /// </summary>
    internal static void Run(world_stats w, string routine)
    {
        switch (routine)
        {
            case "effect_complete": w.effect_complete(); break;
            case "effect_success": w.effect_success(); break;
            case "effect_yum": w.effect_yum(); break;
            case "effect_refresh": w.effect_refresh(); break;
            case "effect_damage": w.effect_damage(); break;
            case "effect_level": w.effect_level(); break;
            // Seven characters are cut from the front and one from the end, so "effect(3)" leaves
            // "3".
            default: w.effect(int.Parse(routine[7..^1])); break;
        }
    }

    [Theory]
    [MemberData(nameof(Routines))]
    public void Each_routine_plays_its_animation_on_its_effect_object(string routine, int effectObject, string trigger)
    {
        var game = UiTestGame.Ready();
        Run(game.world, routine);
        // The animator and the effect need a few frames to take up the trigger before their state
        // is read.
        game.Frames(3);
        var fx = game.world.effect_object_arr[effectObject];
        Assert.Equal(trigger, fx.GetComponent<Animator>()!.currentStateName);
        Assert.Equal(trigger, fx.GetComponent<FeedbackEffect>()!.lastPlayed);
        // Something is visible while it plays.
        var shown = fx.GetComponentsInChildren<CanvasGroup>().Any(g => g.alpha > 0.05f)
            || fx.GetComponentsInChildren<Image>().Any(i => i.color.a > 0.05f && i.sprite == null && i.gameObject.name.EndsWith("_flash"));
        Assert.True(shown, $"{routine} shows nothing");
        // A null lastPlayed on all the other objects shows that the routine reached its own object
        // alone.
        for (int i = 0; i < game.world.effect_object_arr.Count; i++)
            if (i != effectObject) Assert.Null(game.world.effect_object_arr[i].GetComponent<FeedbackEffect>()!.lastPlayed);
    }

    [Theory]
    [InlineData(0, "ui", 7)]
    [InlineData(1, "ui", 13)]
    [InlineData(2, "ui", 6)]
    [InlineData(4, "character", 5)]
    [InlineData(6, "character", 4)]
    [InlineData(8, "character", 2)]
    public void Effects_play_their_sounds(int effect, string bank, int sound)
    {
        var game = UiTestGame.Ready();
        int before = game.Audio().oneShots.Count;
        game.world.effect(effect);
        var clips = bank == "ui" ? GameSounds.Get().ui : GameSounds.Get().character;
        // Just the one-shots added after the count are compared, and as a whole list, so an extra
        // sound fails as surely as a wrong one.
        Assert.Equal([clips[sound].name], game.Audio().oneShots.Skip(before).Select(p => p.clip));
    }

    /// <summary>
    /// Seven is a gap between numbers that do play, nine lies above them and minus one below zero.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(-1)]
    public void Effects_without_an_animation_do_nothing(int effect)
    {
        var game = UiTestGame.Ready();
        int before = game.Audio().oneShots.Count;
        game.world.effect(effect);
        game.Frames(2);
        Assert.All(game.world.effect_object_arr, o => Assert.Equal("idle", o.GetComponent<Animator>()!.currentStateName));
        Assert.Equal(before, game.Audio().oneShots.Count);
    }
}
