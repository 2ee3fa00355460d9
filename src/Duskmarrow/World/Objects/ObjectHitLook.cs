using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// How a blow lands on a breakable object: its picture (a child, so the collider and the bar never move)
/// squashes down and springs back while it shakes sideways. A heavier blow shakes harder.
/// </summary>
public sealed class ObjectHitLook : MonoBehaviour
{
    public Transform? picture;
    public SpriteCatalog? sprites;
    /// <summary>The picture left behind for a moment when the object opens (safes), or null.</summary>
    public string? opened;

    public const float Squash = 0.14f;
    public const float ShakeWidth = 0.03f;

    public override void OnDisable()
    {
        if (picture == null) return;
        if (EngineHost.current != null) Tween.KillTweensOf(picture);
        picture.localScale = Vector3.One;
        picture.localPosition = Vector3.Zero;
    }

    public void Pulse(bool heavy)
    {
        if (picture == null || EngineHost.current is not { } host) return;
        var p = picture;
        Tween.KillTweensOf(p);
        float squash = heavy ? Squash * 1.5f : Squash;
        p.localScale = new Vector3(1 + squash, 1 - squash, 1);
        Tween.Scale(p, Vector3.One, heavy ? 0.45f : 0.36f).SetEase(Ease.OutElastic);
        float width = heavy ? ShakeWidth * 1.8f : ShakeWidth;
        host.tweens.Add(new Tween(heavy ? 0.34f : 0.26f, null, t =>
            p.localPosition = new Vector3(MathF.Sin(t * MathF.PI * 6) * width * (1 - t), 0, 0)).SetEase(Ease.Linear).SetTarget(p));
    }

    /// <summary>An opened safe stays a moment where it stood and fades, after the safe itself has gone.</summary>
    public void LeaveOpened()
    {
        if (opened == null || sprites == null || !sprites.Has(opened) || EngineHost.current is not { } host) return;
        var ghost = new GameObject(name + "_opened");
        ghost.transform.position = (picture ?? transform).position;
        var r = ghost.AddComponent<SpriteRenderer>();
        r.sprite = sprites.Get(opened);
        r.sortingOrder = 5;
        host.tweens.Add(new Tween(0.9f, null, a => r.color = r.color.WithAlpha(1 - a)).SetDelay(0.6f).SetEase(Ease.InQuad)
            .SetTarget(ghost).OnComplete(() => GameObject.Destroy(ghost)));
    }
}
