using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Shows the animator's current frame on a renderer that may sit on a child. A state without frames hides
/// the picture; before the animator's first frame (or while it is disabled) the rest picture stays.
/// </summary>
public sealed class AnimatedPicture : MonoBehaviour
{
    public SpriteCatalog sprites = null!;
    public SpriteRenderer? target;
    public Sprite? rest;
    private Animator? _anim;
    private string? _shown;

    public override void Awake() => _anim = GetComponent<Animator>();

    public override void OnEnable()
    {
        _shown = null;
        if (target == null) return;
        target.enabled = true;
        if (rest != null) target.sprite = rest;
    }

    public override void LateUpdate()
    {
        if (_anim == null || target == null || _anim.currentStateName == null) return;
        var frame = _anim.currentFrame;
        if (frame == null)
        {
            target.enabled = false;
            _shown = null;
            return;
        }
        target.enabled = true;
        if (frame == _shown) return;
        _shown = frame;
        if (sprites.Has(frame)) target.sprite = sprites.Get(frame);
    }
}
