using System.Collections;

namespace Duskmarrow.Engine;

/// <summary>A running routine: an iterator resumed by the engine between frames.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal MonoBehaviour? owner;
    internal string? routineName;
    internal WaitKind wait = WaitKind.None;
    internal double waitUntilTime;
    // The frame the current wait began in: "next frame" and timed waits never resume in that same frame.
    internal int waitFrame;
    internal Func<bool>? waitCondition;
    internal bool conditionIsWhile;
    internal Coroutine? waitOn;

    public string? name => routineName;
    public bool finished { get; internal set; }

    internal enum WaitKind { None, NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, Condition, Routine }
}
