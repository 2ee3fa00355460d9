using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>On the cookie's cracking state: leaving it draws the bet's result.</summary>
public sealed class dice_result : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator) => h.script._world.cookie_result_event();
}
