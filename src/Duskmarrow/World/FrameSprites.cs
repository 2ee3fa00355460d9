using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Shows the animator's current frame in the sprite renderer beside it.</summary>
public sealed class FrameSprites : MonoBehaviour
{
    public SpriteCatalog sprites = null!;
    private Animator? _anim;
    private SpriteRenderer? _renderer;
    private string? _shown;

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    public override void LateUpdate()
    {
        var frame = _anim?.currentFrame;
        if (frame == null || frame == _shown || _renderer == null) return;
        _shown = frame;
        _renderer.sprite = sprites.Get(frame);
    }
}
