/*
 * Keeps one-shot calls in a list, each with the scaled time it falls due, and fires them from Run,
 * so a call waits while scaled time stands still.
 */
using System.Reflection;

namespace Duskmarrow.Engine;

/// <summary>One-shot calls of a component's method by name after a delay of scaled time.</summary>
public sealed class DelayedCalls
{
    private sealed record Entry(MonoBehaviour owner, string method, double due, Action call);

    private readonly List<Entry> _pending = new();
    private readonly Clockwork _time;

    internal DelayedCalls(Clockwork time) => _time = time;

    public void Schedule(MonoBehaviour owner, string method, float delay)
    {
        // Only a parameterless method matches, and the lookup happens here, so a wrong name throws
        // at scheduling rather than when the call falls due.
        var m = owner.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(owner.GetType().Name, method);
        _pending.Add(new Entry(owner, method, _time.scaledTime + Math.Max(0, delay), () => m.Invoke(owner, null)));
    }

    public void Cancel(MonoBehaviour owner, string? method)
    {
        _pending.RemoveAll(e => e.owner == owner && (method == null || e.method == method));
    }

    public bool IsPending(MonoBehaviour owner, string? method) =>
        _pending.Exists(e => e.owner == owner && (method == null || e.method == method));

    internal void Run()
    {
        if (_pending.Count == 0) return;
        foreach (var e in _pending.ToArray())
        {
            if (_time.scaledTime + 1e-6 < e.due) continue;
            // Removed before the call, so the method can schedule itself again and IsPending no
            // longer counts this run.
            _pending.Remove(e);
            if (!e.owner.destroyed) e.call();
        }
    }
}
