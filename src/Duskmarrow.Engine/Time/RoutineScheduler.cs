/*
 * Drives iterators as cooperative routines: Start runs one at once, and the two phase methods
 * later resume those whose wait is over. Both work on a snapshot of the running list, since a
 * resumed routine may start or stop others, and hand each due one to Advance, which steps it to
 * its next wait and records that wait on the Coroutine. Finished routines leave through Stop,
 * whose finished flag is also what a routine waiting on another one checks.
 */
using System.Collections;

namespace Duskmarrow.Engine;

/// <summary>
/// Runs the routines of a scene. A routine runs at once up to its first wait; after that the
/// engine resumes it in the frame phase its wait belongs to.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly Clockwork _time;

    internal RoutineScheduler(Clockwork time) => _time = time;

    public int count => _running.Count;

    public Coroutine Start(MonoBehaviour? owner, IEnumerator routine, string? name)
    {
        var co = new Coroutine { owner = owner, routineName = name };
        co.stack.Push(routine);
        // Listed before it first runs, so the routine's own code can already find and stop it by
        // name; one that never waits comes back finished.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        co.finished = true;
        _running.Remove(co);
    }

    public void StopNamed(MonoBehaviour owner, string name)
    {
        foreach (var co in _running.ToArray())
            if (co.owner == owner && co.routineName == name) Stop(co);
    }

    public void StopAll(MonoBehaviour owner)
    {
        foreach (var co in _running.ToArray())
            if (co.owner == owner) Stop(co);
    }

    public bool IsRunning(MonoBehaviour owner, string name)
    {
        foreach (var co in _running)
            if (co.owner == owner && co.routineName == name && !co.finished) return true;
        return false;
    }

    /// <summary>Resumes routines waiting for the next frame, for seconds or for a condition.</summary>
    internal void RunUpdatePhase()
    {
        Snapshot();
        foreach (var co in _snapshot)
        {
            // A routine resumed earlier in this pass may have stopped this one, which is still in
            // the snapshot.
            if (co.finished) continue;
            bool later = _time.frameCount > co.waitFrame;
            bool due = co.wait switch
            {
                Coroutine.WaitKind.NextFrame => later,
                Coroutine.WaitKind.ScaledSeconds => later && _time.scaledTime + 1e-6 >= co.waitUntilTime,
                Coroutine.WaitKind.RealSeconds => later && _time.realTime + 1e-6 >= co.waitUntilTime,
                Coroutine.WaitKind.Condition => co.waitCondition!() != co.conditionIsWhile,
                Coroutine.WaitKind.Routine => co.waitOn!.finished,
                _ => false,
            };
            if (due) Advance(co);
        }
    }

    internal void RunEndOfFramePhase()
    {
        Snapshot();
        foreach (var co in _snapshot)
            if (!co.finished && co.wait == Coroutine.WaitKind.EndOfFrame) Advance(co);
    }

    // Reused so that resuming routines allocates nothing per frame; routines started while a phase
    // runs are not in it and wait for their own turn.
    private readonly List<Coroutine> _snapshot = new();

    private void Snapshot()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
    }

    private void Advance(Coroutine co)
    {
        co.wait = Coroutine.WaitKind.None;
        co.waitFrame = _time.frameCount;
        while (co.stack.Count > 0 && !co.finished)
        {
            var it = co.stack.Peek();
            // Checked before each step: an inactive owner ends the routine for good, and
            // reactivating it resumes nothing.
            if (co.owner != null && (co.owner.destroyed || !co.owner.gameObject.activeInHierarchy))
            {
                Stop(co);
                return;
            }
            if (!it.MoveNext())
            {
                // An ended inner iterator hands back to the one that yielded it, without waiting a
                // frame.
                co.stack.Pop();
                continue;
            }
            switch (it.Current)
            {
                case null:
                    co.wait = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.wait = Coroutine.WaitKind.ScaledSeconds;
                    co.waitUntilTime = _time.scaledTime + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.wait = Coroutine.WaitKind.RealSeconds;
                    co.waitUntilTime = _time.realTime + r.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case WaitUntil u:
                    if (u.condition()) continue;
                    co.wait = Coroutine.WaitKind.Condition; co.waitCondition = u.condition; co.conditionIsWhile = false;
                    return;
                case WaitWhile ww:
                    if (!ww.condition()) continue;
                    co.wait = Coroutine.WaitKind.Condition; co.waitCondition = ww.condition; co.conditionIsWhile = true;
                    return;
                case Coroutine other:
                    if (other.finished) continue;
                    co.wait = Coroutine.WaitKind.Routine; co.waitOn = other;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    // Any other value is treated as "next frame", as the engine this mirrors does.
                    co.wait = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
        // Reached with the stack empty or the routine stopped by its own code; the latter has
        // already left the list.
        if (!co.finished) Stop(co);
    }
}
