using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Runs the tweens of the host once a frame, after the routines and before the animators, each on
/// scaled or unscaled time. Tweens whose target was destroyed stop by themselves.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _running = new();

    public int count => _tweens.Count;

    public Tween Add(Tween t)
    {
        _tweens.Add(t);
        return t;
    }

    public Tween To(Func<float> getter, Action<float> setter, float to, float duration)
    {
        float from = 0;
        return Add(new Tween(duration, _ => from = getter(), e => setter(Tween.Lerp(from, to, e))));
    }

    public Tween Move(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tween(duration, _ => from = t.position, e => t.position = Tween.Lerp(from, to, e)).SetTarget(t));
    }

    public Tween MoveLocal(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.Zero;
        return Add(new Tween(duration, _ => from = t.localPosition, e => t.localPosition = Tween.Lerp(from, to, e)).SetTarget(t));
    }

    public Tween MoveAnchored(RectTransform rt, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return Add(new Tween(duration, _ => from = rt.anchoredPosition, e => rt.anchoredPosition = Tween.Lerp(from, to, e)).SetTarget(rt));
    }

    public Tween Scale(Transform t, Vector3 to, float duration)
    {
        var from = Vector3.One;
        return Add(new Tween(duration, _ => from = t.localScale, e => t.localScale = Tween.Lerp(from, to, e)).SetTarget(t));
    }

    /// <summary>Fades a UI graphic's colour alpha.</summary>
    public Tween Fade(Graphic g, float to, float duration) =>
        Fade(g, () => g.color.a, a => g.color = g.color.WithAlpha(a), to, duration);

    /// <summary>Fades any alpha (a fade group, a sprite) through its getter and setter, killed with <paramref name="target"/>.</summary>
    public Tween Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float to, float duration)
    {
        float from = 0;
        return Add(new Tween(duration, _ => from = getAlpha(), e => setAlpha(Tween.Lerp(from, to, e))).SetTarget(target));
    }

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (t.active && Equals(t.target, target)) { t.Kill(complete); n++; }
        _tweens.RemoveAll(t => !t.active);
        return n;
    }

    public int KillId(string id, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens.ToArray())
            if (t.active && t.id == id) { t.Kill(complete); n++; }
        _tweens.RemoveAll(t => !t.active);
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.active && Equals(t.target, target)) return true;
        return false;
    }

    internal void Update(Clockwork clock)
    {
        if (_tweens.Count == 0) return;
        // Tweens made by a completion callback start on the next frame.
        _running.Clear();
        _running.AddRange(_tweens);
        foreach (var t in _running)
            t.Advance(t.unscaled ? clock.unscaledDeltaTime : clock.deltaTime);
        _tweens.RemoveAll(static t => !t.active);
    }

    internal void Clear()
    {
        foreach (var t in _tweens) t.active = false;
        _tweens.Clear();
    }
}
