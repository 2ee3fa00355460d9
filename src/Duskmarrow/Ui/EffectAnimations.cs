using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The animation controllers of the six feedback objects: an idle state, and one short state per
/// trigger that any state leads to and that falls back to idle once played. Entering a state asks the
/// object's <see cref="FeedbackEffect"/> to play the matching picture.
/// </summary>
public static class EffectAnimations
{
    public const string Idle = "idle";
    /// <summary>How long the ambush shows the enemy's face before the fight opens.</summary>
    public const float EncounterSeconds = 1.8f;

    /// <summary>Triggers per feedback object, with the seconds each animation plays.</summary>
    public static readonly (string trigger, float length)[][] Triggers =
    [
        [("sleep", 1.8f), ("vaccine", 1.4f), ("itemget", 1.2f), ("fever", 1.4f), ("money", 1.2f), ("dia", 1.2f), ("celebration", 1.8f), ("damage", 0.5f), (world_stats.EncounterTrigger, EncounterSeconds)],
        [("text", 2.8f)],
        [("teleport", 1.0f)],
        [("refresh", 1.0f)],
        [],
        [("complete", 1.6f), ("success", 1.2f), ("yum", 1.2f), ("levelup", 2.0f)],
    ];

    public static AnimatorController Controller(int effectObject)
    {
        var c = new AnimatorController($"anim_effect_{effectObject:00}") { defaultState = Idle };
        c.AddState(Idle, 1f, true);
        foreach (var (trigger, length) in Triggers[effectObject])
        {
            var name = trigger;
            var state = c.AddState(name, length, false).AddBehaviour(() => new PlayOnEnter(name));
            if (effectObject == 0 && name == world_stats.EncounterTrigger) state.AddBehaviour<battle_start>();
            c.AddAnyStateTransition(name).OnTrigger(name);
            c.AddTransition(name, Idle);
        }
        return c;
    }

    private sealed class PlayOnEnter(string trigger) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator) => animator.gameObject.GetComponent<FeedbackEffect>()?.Play(trigger);
    }
}
