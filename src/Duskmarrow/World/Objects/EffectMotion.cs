using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The motion of a pooled effect while it shows: it pops in from a smaller size, rises, and fades out before
/// it goes back to the pool. Only its picture (a child) moves, so the effect's own position stays where it spawned.
/// </summary>
public sealed class EffectMotion : MonoBehaviour
{
    public Transform? picture;
    public Vector3 start = Vector3.Zero;
    public float rise;
    public float pop = 0.6f;
    public float fadeDelay = 0.5f;
    public float fadeTime = 0.4f;

    public override void OnEnable()
    {
        if (picture == null || EngineHost.current is not { } host) return;
        var p = picture;
        Tween.KillTweensOf(p);
        var renderers = p.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in renderers) r.color = r.color.WithAlpha(1);
        p.localPosition = start;
        p.localScale = new Vector3(pop, pop, 1);
        Tween.Scale(p, Vector3.One, 0.22f).SetEase(Ease.OutBack);
        if (rise != 0) Tween.MoveLocal(p, start + new Vector3(0, rise, 0), fadeDelay + fadeTime).SetEase(Ease.OutCubic);
        host.tweens.Add(new Tween(fadeTime, null, a =>
        {
            foreach (var r in renderers) r.color = r.color.WithAlpha(1 - a);
        }).SetDelay(fadeDelay).SetEase(Ease.InQuad).SetTarget(p));
    }

    public override void OnDisable()
    {
        if (picture != null && EngineHost.current != null) Tween.KillTweensOf(picture);
    }
}
