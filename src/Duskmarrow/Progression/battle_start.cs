using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>On the encounter animation: leaving it opens the fight.</summary>
public sealed class battle_start : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator) => h.script._battle.battle_start();
}
