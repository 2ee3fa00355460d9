using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Shows the animator's current frame in a sprite renderer: its own, or one on a child when the picture
/// moves apart from the object. A looping figure keeps its last frame when a state has none; an effect or
/// a sack with <see cref="hideWithoutFrame"/> vanishes instead, and rests on <see cref="rest"/> until the
/// animator's first frame.
/// </summary>
public sealed class FrameSprites : MonoBehaviour
{
    public SpriteCatalog sprites = null!;
    public SpriteRenderer? target;
    public Sprite? rest;
    public bool hideWithoutFrame;
    private Animator? _anim;
    private string? _shown;

    /// <summary>Frames on <paramref name="picture"/>, resting on the picture it has now and hidden while a state has none.</summary>
    public static FrameSprites ShowOn(GameObject go, SpriteCatalog sprites, SpriteRenderer picture)
    {
        var shows = go.AddComponent<FrameSprites>();
        shows.sprites = sprites;
        shows.target = picture;
        shows.rest = picture.sprite;
        shows.hideWithoutFrame = true;
        return shows;
    }

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        target ??= GetComponent<SpriteRenderer>();
    }

    public override void OnEnable()
    {
        if (!hideWithoutFrame || target == null) return;
        _shown = null;
        target.enabled = true;
        if (rest != null) target.sprite = rest;
    }

    public override void LateUpdate()
    {
        if (_anim == null || target == null) return;
        if (hideWithoutFrame && _anim.currentStateName == null) return;
        var frame = _anim.currentFrame;
        if (frame == null)
        {
            if (!hideWithoutFrame) return;
            target.enabled = false;
            _shown = null;
            return;
        }
        if (hideWithoutFrame) target.enabled = true;
        if (frame == _shown) return;
        _shown = frame;
        if (sprites.Has(frame)) target.sprite = sprites.Get(frame);
    }
}
