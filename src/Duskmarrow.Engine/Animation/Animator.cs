/*
 * Runs an animator controller for one object: its own playhead, parameters, triggers and hook
 * objects over state data that several animators can share. Assigning the controller validates it,
 * builds the hooks and resets everything else; the first state is entered only at the next
 * advance. Each advance applies a waiting Play request, moves the playhead, runs the update hooks,
 * then looks for a transition whose conditions hold. Hooks run in the middle of that and may call
 * back into the animator, so the order of the steps matters.
 */
namespace Duskmarrow.Engine;

public enum AnimatorUpdateMode { Normal, UnscaledTime }

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. It advances once a frame after the
/// updates, routines and tweens and before LateUpdate: a trigger set in Update is taken in the same
/// frame, and state hooks run before the camera moves. At most one transition is taken per frame.
/// A disabled animator is frozen; hiding its object sends it back to its default state with the
/// default parameters, unless <see cref="keepAnimatorStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private Dictionary<string, bool> _bools = new();
    /// <summary>
    /// Integers live here too, so SetInteger and SetFloat on one name overwrite each other, and
    /// GetInteger cuts off the fraction: 2.7 reads as 2.
    /// </summary>
    private Dictionary<string, float> _floats = new();
    private HashSet<string> _triggers = new();
    private Dictionary<AnimatorState, StateMachineBehaviour[]> _hooks = new();
    private AnimatorState? _state;
    /// <summary>
    /// Seconds played in the current state, already multiplied by both speeds and not wrapped when
    /// the state loops.
    /// </summary>
    private float _time;
    private string? _pendingState;
    private float _pendingTime;

    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool keepAnimatorStateOnDisable;

    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            // Validated before anything is assigned: a bad controller throws and leaves the old
            // one playing. The lookups marked non-null while advancing rely on this check.
            value?.Validate();
            _controller = value;
            _hooks = new();
            if (value != null)
                foreach (var s in value.states)
                {
                    var list = new StateMachineBehaviour[s.behaviourFactories.Count];
                    for (int i = 0; i < list.Length; i++) list[i] = s.behaviourFactories[i]();
                    _hooks[s] = list;
                }
            // Parameters and triggers set before the controller is assigned are lost here, so set
            // them afterwards.
            ResetToDefaults();
        }
    }

    /// <summary>The state playing, or null before the animator's first frame.</summary>
    public string? currentStateName => _state?.name;
    /// <summary>How far the state has played: 1 = once through (it keeps growing while a state loops).</summary>
    public float normalizedTime => _state == null ? 0 : _state.length > 0 ? _time / _state.length : 1f;
    /// <summary>The sprite name to draw now, or null when the state has no frames.</summary>
    public string? currentFrame
    {
        get
        {
            if (_state == null) return null;
            // With 4 frames at time 1.3 the raw index is 5: a looping state shows frame 1, any
            // other stays on frame 3.
            int i = _state.FrameAt(normalizedTime);
            return i < 0 ? null : _state.frames[i];
        }
    }

    public bool IsInState(string stateName) => _state?.name == stateName;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) =>
        _state == null ? default : new AnimatorStateInfo(_state.name, _state.length, normalizedTime, _state.loop);

    /// <summary>
    /// A trigger stays set until a transition that tests it is taken, or until it is reset; setting
    /// it twice counts once.
    /// </summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) => _floats[name] = value;
    public int GetInteger(string name) => (int)GetFloat(name);

    /// <summary>Switches to the state at the animator's next frame, running the exit and enter hooks then.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        // Also throws when no controller is assigned. A second call before the next advance
        // replaces the first.
        if (_controller?.FindState(stateName) == null)
            throw new InvalidOperationException($"Animator on '{name}' has no state '{stateName}'.");
        _pendingState = stateName;
        _pendingTime = normalizedTime;
    }

    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var list in _hooks.Values)
            foreach (var b in list)
                if (b is T t) return t;
        return null;
    }

    public List<T> GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var found = new List<T>();
        foreach (var list in _hooks.Values)
            foreach (var b in list)
                if (b is T t) found.Add(t);
        return found;
    }

    internal void Advance(Clockwork clock) =>
        AdvanceBy(updateMode == AnimatorUpdateMode.UnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);

    internal void AdvanceBy(float dt)
    {
        var c = _controller;
        if (c == null) return;
        if (_state == null)
        {
            // A Play made before the first advance takes the place of the default state, and no
            // exit hook runs as nothing is being left.
            var first = _pendingState ?? c.defaultState!;
            float t0 = _pendingState != null ? _pendingTime : 0;
            _pendingState = null;
            Enter(c.FindState(first)!, t0);
        }
        else if (_pendingState is { } next)
        {
            // Cleared before the hooks run, so a Play called from an exit or enter hook is kept
            // for the next advance.
            _pendingState = null;
            SwitchTo(c.FindState(next)!, _pendingTime);
        }
        // An enter or exit hook may have reset the animator, for example by assigning a
        // controller; the same holds after the update hooks below.
        if (_state == null) return;
        _time += dt * speed * _state.speed;
        var info = GetCurrentAnimatorStateInfo();
        foreach (var h in HooksOf(_state)) h.OnStateUpdate(this, info, 0);
        if (_state == null) return;
        var taken = FindTransition(c);
        if (taken == null) return;
        // Only the taken transition's triggers are used up, and before the hooks run, so a trigger
        // set again by a hook survives.
        foreach (var cond in taken.conditions)
            if (cond.mode == AnimatorConditionMode.Trigger) _triggers.Remove(cond.parameter);
        SwitchTo(c.FindState(taken.to)!, 0);
    }

    /// <summary>
    /// The first match in list order wins, with transitions from any state tried before those of
    /// the current one.
    /// </summary>
    private AnimatorTransition? FindTransition(AnimatorController c)
    {
        foreach (var t in c.transitions)
            if (t.from == null && (t.canTransitionToSelf || t.to != _state!.name) && Holds(t)) return t;
        foreach (var t in c.transitions)
            if (t.from == _state!.name && Holds(t)) return t;
        return null;
    }

    private bool Holds(AnimatorTransition t)
    {
        // A transition with nothing to wait for leaves when the state has played once.
        bool exit = t.hasExitTime || t.conditions.Count == 0;
        // The small margin keeps float rounding from delaying the exit by a frame. As time is not
        // wrapped, a looping state past an exit time of 0.75 still passes at 1.2.
        if (exit && normalizedTime + 1e-5f < (t.hasExitTime ? t.exitTime : 1f)) return false;
        foreach (var cond in t.conditions)
        {
            bool ok = cond.mode switch
            {
                AnimatorConditionMode.Trigger => _triggers.Contains(cond.parameter),
                AnimatorConditionMode.If => GetBool(cond.parameter),
                AnimatorConditionMode.IfNot => !GetBool(cond.parameter),
                AnimatorConditionMode.Greater => GetFloat(cond.parameter) > cond.threshold,
                AnimatorConditionMode.Less => GetFloat(cond.parameter) < cond.threshold,
                AnimatorConditionMode.Equals => GetFloat(cond.parameter) == cond.threshold,
                AnimatorConditionMode.NotEqual => GetFloat(cond.parameter) != cond.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void SwitchTo(AnimatorState next, float normalizedStart)
    {
        var leaving = _state!;
        var info = GetCurrentAnimatorStateInfo();
        foreach (var h in HooksOf(leaving)) h.OnStateExit(this, info, 0);
        Enter(next, normalizedStart);
    }

    /// <summary>
    /// The state and time are set before the hooks run, so a hook that queries the animator sees
    /// the new state. A start of 0.5 in a 2-second state begins at 1 second.
    /// </summary>
    private void Enter(AnimatorState s, float normalizedStart)
    {
        _state = s;
        _time = normalizedStart * s.length;
        var info = GetCurrentAnimatorStateInfo();
        foreach (var h in HooksOf(s)) h.OnStateEnter(this, info, 0);
    }

    private StateMachineBehaviour[] HooksOf(AnimatorState s) => _hooks.TryGetValue(s, out var l) ? l : [];

    /// <summary>
    /// The defaults are copied, so setting a parameter never writes into the shared controller.
    /// Hook objects are kept, and no exit hook runs.
    /// </summary>
    private void ResetToDefaults()
    {
        _state = null;
        _time = 0;
        _pendingState = null;
        _triggers = new();
        _bools = _controller == null ? new() : new(_controller.boolDefaults);
        _floats = _controller == null ? new() : new(_controller.floatDefaults);
    }

    internal void OnObjectActiveChanged(bool active)
    {
        if (!active && !keepAnimatorStateOnDisable) ResetToDefaults();
    }

    protected internal override void OnCloned(Component original)
    {
        var src = (Animator)original;
        // Goes through the setter so that the clone gets hook objects of its own. The setter
        // resets the parameters, so they must be copied after it; the playing state is not carried
        // over.
        runtimeAnimatorController = src._controller;
        _bools = new(src._bools);
        _floats = new(src._floats);
        _triggers = new(src._triggers);
    }
}
