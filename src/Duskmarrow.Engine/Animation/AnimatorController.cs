namespace Duskmarrow.Engine;

/// <summary>
/// An animation state machine as data: states with a length and sprite frames, transitions between
/// them on triggers, bool or float parameters or the end of a state, and a default state. One
/// controller may drive many animators; each animator keeps its own parameters and hook objects.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string name { get; } = name;
    public string? defaultState;
    public readonly List<AnimatorState> states = new();
    /// <summary>Checked in order; transitions from any state come before those of the current state.</summary>
    public readonly List<AnimatorTransition> transitions = new();
    public readonly Dictionary<string, bool> boolDefaults = new();
    public readonly Dictionary<string, float> floatDefaults = new();

    /// <summary>Adds a state; the first one added is the default state unless one is named.</summary>
    public AnimatorState AddState(string stateName, float length, bool loop, params string[] frames)
    {
        if (FindState(stateName) != null) throw new InvalidOperationException($"Animator controller '{name}' has two states '{stateName}'.");
        var s = new AnimatorState(stateName) { length = length, loop = loop };
        s.frames.AddRange(frames);
        states.Add(s);
        defaultState ??= stateName;
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var t = new AnimatorTransition(from, to) { canTransitionToSelf = false };
        transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whatever state is current.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(null, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    /// <summary>Fails loudly on a controller that names states it does not have.</summary>
    public void Validate()
    {
        if (states.Count == 0) throw new InvalidOperationException($"Animator controller '{name}' has no states.");
        if (defaultState == null || FindState(defaultState) == null)
            throw new InvalidOperationException($"Animator controller '{name}': default state '{defaultState}' does not exist.");
        foreach (var t in transitions)
        {
            if (t.from != null && FindState(t.from) == null)
                throw new InvalidOperationException($"Animator controller '{name}': transition from unknown state '{t.from}'.");
            if (FindState(t.to) == null)
                throw new InvalidOperationException($"Animator controller '{name}': transition to unknown state '{t.to}'.");
        }
    }
}

/// <summary>One state: its length in seconds at speed 1, whether it loops, its sprite frames, its hook objects.</summary>
public sealed class AnimatorState(string name)
{
    public string name { get; } = name;
    public float length = 1f;
    public bool loop = true;
    public float speed = 1f;
    /// <summary>Sprite names shown one after another, evenly over the state's length.</summary>
    public readonly List<string> frames = new();
    internal readonly List<Func<StateMachineBehaviour>> behaviourFactories = new();

    /// <summary>Attaches a hook object; every animator using the controller gets its own instance.</summary>
    public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
    {
        behaviourFactories.Add(() => new T());
        return this;
    }

    public AnimatorState AddBehaviour(Func<StateMachineBehaviour> create)
    {
        behaviourFactories.Add(create);
        return this;
    }

    /// <summary>The frame index shown at a normalized time (1 = one full play of the state).</summary>
    public int FrameAt(float normalizedTime)
    {
        if (frames.Count == 0) return -1;
        int i = (int)MathF.Floor(MathF.Max(0, normalizedTime) * frames.Count);
        return loop ? i % frames.Count : Math.Min(i, frames.Count - 1);
    }
}

public enum AnimatorConditionMode { Trigger, If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a parameter; a transition needs all of its conditions.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0);

/// <summary>A move from one state (or any state) to another.</summary>
public sealed class AnimatorTransition(string? from, string to)
{
    /// <summary>Null: from any state.</summary>
    public string? from { get; } = from;
    public string to { get; } = to;
    public readonly List<AnimatorCondition> conditions = new();
    /// <summary>Also wait until the state has played this far (normalized time).</summary>
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Whether a from-any-state transition may restart the state it would leave.</summary>
    public bool canTransitionToSelf = true;

    public AnimatorTransition OnTrigger(string trigger) { conditions.Add(new(AnimatorConditionMode.Trigger, trigger)); return this; }
    public AnimatorTransition WhenBool(string parameter, bool value) { conditions.Add(new(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter)); return this; }
    public AnimatorTransition WhenGreater(string parameter, float threshold) { conditions.Add(new(AnimatorConditionMode.Greater, parameter, threshold)); return this; }
    public AnimatorTransition WhenLess(string parameter, float threshold) { conditions.Add(new(AnimatorConditionMode.Less, parameter, threshold)); return this; }
    public AnimatorTransition WhenEquals(string parameter, float value) { conditions.Add(new(AnimatorConditionMode.Equals, parameter, value)); return this; }
    public AnimatorTransition AtExitTime(float normalizedTime = 1f) { hasExitTime = true; exitTime = normalizedTime; return this; }
}
