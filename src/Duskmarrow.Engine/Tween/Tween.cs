using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// One running animation of a value from where it is when the tween starts (after its delay) to a
/// target, over a duration, with easing. Configure it right after creating it; the static members
/// create tweens on the running host's <see cref="TweenRunner"/>.
/// </summary>
public sealed class Tween
{
    private readonly Action<float>? _begin;
    private readonly Action<float> _apply;

    internal float elapsed;
    internal bool begun;

    public float duration { get; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    /// <summary>True: runs on real time, so it plays while the time scale is 0.</summary>
    public bool unscaled { get; private set; }
    public object? target { get; private set; }
    public string? id { get; private set; }
    public bool active { get; internal set; } = true;
    public bool completed { get; internal set; }
    internal Action? onComplete;

    /// <param name="begin">Called once when the delay is over, to capture the start value.</param>
    /// <param name="apply">Called with the eased progress; exactly 1 on the last call.</param>
    public Tween(float duration, Action<float>? begin, Action<float> apply)
    {
        this.duration = MathF.Max(0, duration);
        _begin = begin;
        _apply = apply;
    }

    public Tween SetEase(Ease e) { ease = e; return this; }
    public Tween SetDelay(float seconds) { delay = MathF.Max(0, seconds); return this; }
    public Tween SetUpdate(bool unscaledTime) { unscaled = unscaledTime; return this; }
    public Tween SetTarget(object? t) { target = t; return this; }
    public Tween SetId(string? tweenId) { id = tweenId; return this; }
    public Tween OnComplete(Action? action) { onComplete = action; return this; }

    /// <summary>Stops the tween where it is, or (complete) jumps it to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete)
        {
            if (!begun) { begun = true; _begin?.Invoke(0); }
            Finish();
        }
        active = false;
    }

    /// <summary>Advances by <paramref name="dt"/>; false once the tween is over.</summary>
    internal bool Advance(float dt)
    {
        if (!active) return false;
        if (target is Component { destroyed: true } || target is GameObject { destroyed: true })
        {
            active = false;
            return false;
        }
        elapsed += dt;
        if (elapsed + 1e-6f < delay) return true;
        if (!begun) { begun = true; _begin?.Invoke(0); }
        float t = duration <= 0 ? 1 : (elapsed - delay) / duration;
        if (t + 1e-6f < 1)
        {
            _apply(Easing.Evaluate(ease, t));
            return true;
        }
        Finish();
        active = false;
        return false;
    }

    private void Finish()
    {
        _apply(1f);
        completed = true;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    // Exact at both ends, so a finished tween lands on its target value bit for bit.
    internal static float Lerp(float a, float b, float t) => t >= 1f ? b : a + (b - a) * t;
    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));
    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    private static TweenRunner Runner => EngineHost.current?.tweens ?? throw new InvalidOperationException("No engine is running.");

    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration) => Runner.To(getter, setter, to, duration);
    public static Tween Move(Transform t, Vector3 to, float duration) => Runner.Move(t, to, duration);
    public static Tween MoveLocal(Transform t, Vector3 to, float duration) => Runner.MoveLocal(t, to, duration);
    public static Tween MoveAnchored(RectTransform rt, Vector2 to, float duration) => Runner.MoveAnchored(rt, to, duration);
    public static Tween Scale(Transform t, Vector3 to, float duration) => Runner.Scale(t, to, duration);
    public static Tween Fade(Graphic g, float to, float duration) => Runner.Fade(g, to, duration);
    public static Tween Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float to, float duration) => Runner.Fade(target, getAlpha, setAlpha, to, duration);
    public static int KillTweensOf(object target, bool complete = false) => Runner.Kill(target, complete);
    public static int KillId(string id, bool complete = false) => Runner.KillId(id, complete);
    public static bool IsTweening(object target) => EngineHost.current?.tweens.IsTweening(target) ?? false;
}
