/*
 * Checks the animator's state machine by stepping a small world and reading the current state, its
 * time and its picture. Make builds that world around one man driven by ManController, whose
 * attack state carries StateLog; the tests then set parameters or call Play, step, and compare.
 * State changes wait for the next step, so a step stands between a request and its check. Step
 * counts rest on thirty steps to the second: 15 fill the half-second attack.
 */
namespace Duskmarrow.Engine.Tests;

public class AnimatorTests
{
    /// <summary>Notes the hooks of the state it is attached to, as the swing's end hook would.</summary>
    private sealed class StateLog : StateMachineBehaviour
    {
        /// <summary>
        /// Static because an animator has its own hook objects, which the tests do not hold. The
        /// list therefore outlives a test, and Make must clear it first.
        /// </summary>
        public static readonly List<string> journal = new();
        /// <summary>
        /// The animator already names the new state when this runs, while the exit hook takes the
        /// state being left from its info.
        /// </summary>
        public override void OnStateEnter(Animator animator) => journal.Add($"enter {animator.currentStateName}");
        public override void OnStateExit(Animator animator, AnimatorStateInfo info, int layer) => journal.Add($"exit {info.name} at {info.normalizedTime:0.0}");
    }

    private static AnimatorController ManController()
    {
        var c = new AnimatorController("man");
        c.AddState("idle", 1f, loop: true, "man_idle_0", "man_idle_1");
        c.AddState("walk", 0.5f, loop: true, "man_walk_0", "man_walk_1", "man_walk_2", "man_walk_3");
        c.AddState("attack", 0.5f, loop: false, "man_attack_0", "man_attack_1").AddBehaviour<StateLog>();
        c.AddState("dead", 1f, loop: false, "man_dead");
        // The bool stays true after death, so without this the state would be entered again at
        // every step and its time would never reach the end.
        c.AddAnyStateTransition("dead").WhenBool("dead", true).canTransitionToSelf = false;
        c.AddTransition("idle", "attack").OnTrigger("attack");
        c.AddTransition("walk", "attack").OnTrigger("attack");
        // Attack has no condition to leave by, just its end, which it reaches because it does not
        // loop.
        c.AddTransition("attack", "idle").AtExitTime();
        c.AddTransition("idle", "walk").WhenGreater("speed", 0.1f);
        c.AddTransition("walk", "idle").WhenLess("speed", 0.1f);
        return c;
    }

    private static (TestWorld w, Animator a) Make()
    {
        StateLog.journal.Clear();
        Animator a = null!;
        var w = TestWorld.Build(_ =>
        {
            a = new GameObject("man").AddComponent<Animator>();
            a.runtimeAnimatorController = ManController();
        });
        return (w, a);
    }

    [Fact]
    public void A_trigger_plays_the_swing_once_and_its_exit_hook_runs_once_when_the_swing_ends()
    {
        var (w, a) = Make();
        w.Step();
        Assert.Equal("idle", a.currentStateName);

        a.SetTrigger("attack");
        w.Step();
        Assert.Equal("attack", a.currentStateName);
        // Taking the transition uses the trigger up; left set, it would start a second swing as
        // soon as idle returned.
        Assert.False(a.IsTriggerSet("attack"));
        Assert.Equal(new[] { "enter attack" }, StateLog.journal);

        // After 14 steps the swing is at 14/15 of its length, about 0.93; the fifteenth brings it
        // to 1.0 and the exit transition fires.
        w.Step(14);
        Assert.Equal("attack", a.currentStateName);
        w.Step();
        Assert.Equal("idle", a.currentStateName);
        w.Step(30);
        Assert.Equal(new[] { "enter attack", "exit attack at 1.0" }, StateLog.journal);
    }

    [Fact]
    public void Bool_and_float_parameters_move_between_states_and_from_any_state()
    {
        var (w, a) = Make();
        w.Step();
        a.SetFloat("speed", 1);
        w.Step();
        Assert.Equal("walk", a.currentStateName);
        a.SetFloat("speed", 0);
        w.Step();
        Assert.Equal("idle", a.currentStateName);

        a.SetBool("dead", true);
        w.Step();
        Assert.Equal("dead", a.currentStateName);
        // Sixty steps are two seconds in a one-second state, enough to pass its end and show that
        // it neither loops nor restarts.
        w.Step(60);
        Assert.Equal("dead", a.currentStateName);
        Assert.True(a.normalizedTime >= 1, "a state that does not loop holds on after its end");
        Assert.True(a.GetBool("dead"));
        Assert.Equal(0f, a.GetFloat("speed"));
    }

    [Fact]
    public void A_trigger_waits_on_a_disabled_animator_which_stays_frozen_until_enabled()
    {
        var (w, a) = Make();
        w.Step(5);
        a.enabled = false;
        var frozenAt = a.normalizedTime;
        // The trigger is set while nothing evaluates it, and must still be there ten steps later
        // for the swing to start on the first enabled step.
        a.SetTrigger("attack");
        w.Step(10);
        Assert.Equal(("idle", frozenAt), (a.currentStateName, a.normalizedTime));

        a.enabled = true;
        w.Step();
        Assert.Equal("attack", a.currentStateName);
    }

    [Fact]
    public void Frames_follow_the_state_time_and_loop_or_hold_on_the_last()
    {
        var (w, a) = Make();
        w.Step();
        Assert.Equal("man_idle_0", a.currentFrame);
        // Two pictures share the one-second loop, so each lasts half a second or 15 steps; 15 more
        // wrap round to the first.
        w.Step(15);
        Assert.Equal("man_idle_1", a.currentFrame);
        w.Step(15);
        Assert.Equal("man_idle_0", a.currentFrame);

        a.Play("dead");
        w.Step(90);
        Assert.Equal("man_dead", a.currentFrame);
    }

    [Fact]
    public void Play_switches_at_the_next_frame_with_the_hooks_and_hiding_goes_back_to_the_default_state()
    {
        var (w, a) = Make();
        w.Step();
        a.Play("attack");
        Assert.Equal("idle", a.currentStateName);
        w.Step();
        Assert.Equal("attack", a.currentStateName);
        a.Play("walk");
        w.Step();
        // One step into the swing is 1/30 s of 0.5 s, about 0.07, which the journal rounds to 0.1.
        // Walk adds no entry because it carries no StateLog.
        Assert.Equal(new[] { "enter attack", "exit attack at 0.1" }, StateLog.journal);

        // Were this speed kept through hiding, idle would have its condition for moving to walk;
        // the reset must clear parameters as well as the state.
        a.SetFloat("speed", 1);
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        w.Step();
        Assert.Equal("idle", a.currentStateName);
        Assert.Equal(0f, a.GetFloat("speed"));
    }

    [Fact]
    public void A_copied_animator_has_its_own_parameters_and_hook_objects()
    {
        var (w, a) = Make();
        // Copied before the first step, so both animators start in idle and the trigger alone
        // tells them apart.
        var copy = GameObject.Instantiate(a);
        w.Step();
        copy.SetTrigger("attack");
        w.Step();
        Assert.Equal(("idle", "attack"), (a.currentStateName, copy.currentStateName));
        Assert.NotSame(a.GetBehaviour<StateLog>(), copy.GetBehaviour<StateLog>());
    }

    [Fact]
    public void A_controller_that_names_a_missing_state_fails_when_it_is_assigned()
    {
        var c = new AnimatorController("broken");
        c.AddState("a", 1, true);
        // Adding a transition to an unknown state does not throw yet, as the target might still be
        // added later; the check comes when the controller is assigned.
        c.AddTransition("a", "b").OnTrigger("go");
        var a = new Animator();
        var e = Assert.Throws<InvalidOperationException>(() => a.runtimeAnimatorController = c);
        Assert.Contains("'b'", e.Message);
    }
}
