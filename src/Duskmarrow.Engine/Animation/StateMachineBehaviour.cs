namespace Duskmarrow.Engine;

/// <summary>What a state hook is told about the state.</summary>
public readonly record struct AnimatorStateInfo(string name, float length, float normalizedTime, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}

/// <summary>
/// A small hook object attached to an animator state. The animator calls OnStateEnter when it enters
/// the state and OnStateExit when it leaves it for another (or restarts it). Override either form.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnStateEnter(animator);
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => OnStateExit(animator);
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateEnter(Animator animator) { }
    public virtual void OnStateExit(Animator animator) { }
}
