using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The man's figure: standing, walking and the two swings.</summary>
public static class ManAnimations
{
    public static AnimatorController Create()
    {
        var c = new AnimatorController("man");
        c.AddState("idle", 1.6f, true, "man_idle_0", "man_idle_1");
        c.AddState("walk", 0.56f, true, "man_walk_0", "man_walk_1", "man_walk_2", "man_walk_3");
        c.AddState("swing_a", 0.36f, false, "man_swing_a_0", "man_swing_a_1", "man_swing_a_2");
        c.AddState("swing_b", 0.36f, false, "man_swing_b_0", "man_swing_b_1", "man_swing_b_2");
        c.defaultState = "idle";
        c.AddTransition("idle", "walk").WhenBool("walk", true);
        c.AddTransition("walk", "idle").WhenBool("walk", false);
        c.AddAnyStateTransition("swing_a").OnTrigger("attack0");
        c.AddAnyStateTransition("swing_b").OnTrigger("attack1");
        c.AddTransition("swing_a", "idle").AtExitTime();
        c.AddTransition("swing_b", "idle").AtExitTime();
        c.Validate();
        return c;
    }
}
