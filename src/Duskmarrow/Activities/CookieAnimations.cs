using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The cookie's state machine: it rests, cracks on "cookie_start" (leaving the crack draws the
/// result), waits for the result, then shows "win" or "lose" until the next bet.
/// </summary>
public static class CookieAnimations
{
    public const string Idle = "idle";
    public const string Crack = "crack";
    public const string Reveal = "reveal";
    public const string Win = "win";
    public const string Lose = "lose";
    public const float CrackSeconds = 1.4f;

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("anim_cookie") { defaultState = Idle };
        c.AddState(Idle, 1f, true);
        c.AddState(Crack, CrackSeconds, false).AddBehaviour<dice_result>();
        c.AddState(Reveal, 1f, true);
        c.AddState(Win, 1f, true);
        c.AddState(Lose, 1f, true);
        var start = c.AddAnyStateTransition(Crack).OnTrigger("cookie_start");
        start.canTransitionToSelf = false;
        c.AddTransition(Crack, Reveal).AtExitTime();
        c.AddTransition(Reveal, Win).OnTrigger("win");
        c.AddTransition(Reveal, Lose).OnTrigger("lose");
        return c;
    }
}
