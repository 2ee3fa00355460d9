/*
 * Builds the animator controller for the man, joining two looping states that follow the movestats
 * number with two one-shot swings, each started by its own trigger. Validate runs once all states
 * and transitions are in, before the caller gets the controller.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's figure: standing, walking and the two swings. Leaving a swing allows the next one.</summary>
public static class ManAnimations
{
    public static AnimatorController Create()
    {
        var c = new AnimatorController("man");
        c.AddState("idle", 1.6f, true, "man_idle_0", "man_idle_1");
        c.AddState("walk", 0.56f, true, "man_walk_0", "man_walk_1", "man_walk_2", "man_walk_3");
        c.AddState("attack_0", 0.36f, false, "man_swing_a_0", "man_swing_a_1", "man_swing_a_2").AddBehaviour<attack_endevent>();
        c.AddState("attack_1", 0.36f, false, "man_swing_b_0", "man_swing_b_1", "man_swing_b_2").AddBehaviour<attack_endevent>();
        c.defaultState = "idle";
        // At exactly 0.5 neither this nor the reverse condition holds, so the current state stays.
        c.AddTransition("idle", "walk").WhenGreater("movestats", 0.5f);
        c.AddTransition("walk", "idle").WhenLess("movestats", 0.5f);
        c.AddAnyStateTransition("attack_0").OnTrigger("attack_0");
        c.AddAnyStateTransition("attack_1").OnTrigger("attack_1");
        // A swing ends in idle even while he walks; the idle-to-walk condition then takes him on.
        c.AddTransition("attack_0", "idle").AtExitTime();
        c.AddTransition("attack_1", "idle").AtExitTime();
        c.Validate();
        return c;
    }
}
