using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Plays the cookie's states on the stand: it shakes while it cracks, and the line under it says
/// what the bet paid. The bet button rests while a cookie is cracking, so one bet resolves at a time.
/// </summary>
public sealed class CookieShow : MonoBehaviour
{
    public RectTransform cookie = null!;
    public RectTransform whole = null!;
    public Text result = null!;
    public Button bet = null!;
    private Animator? _anim;
    private Vector2 _rest;
    private string? _shown;

    public override void Awake()
    {
        _anim = GetComponent<Animator>();
        _rest = cookie.anchoredPosition;
    }

    // A stand closed mid-crack resets its cookie, so the crack that would reveal the paid result never ends.
    public override void OnDisable() => h.script?._world?.cookie_reveal_skipped();

    public override void Update()
    {
        string state = _anim?.currentStateName ?? CookieAnimations.Idle;
        bool cracking = state is CookieAnimations.Crack or CookieAnimations.Reveal;
        bet.interactable = !cracking;
        float shake = state == CookieAnimations.Crack ? MathF.Sin(_anim!.normalizedTime * 40f) * 7f * (0.4f + _anim.normalizedTime) : 0f;
        cookie.anchoredPosition = _rest + new Vector2(shake, 0);
        if (state == _shown) return;
        _shown = state;
        // A spent cookie lies open: the whole one fades while the result is shown.
        whole.GetComponent<Image>()!.color = state is CookieAnimations.Win or CookieAnimations.Lose ? UiKit.Mix(UiKit.Ink, UiKit.Night, 0.5f) : UiKit.Ink;
        var line = result.gameObject.GetComponent<LocalizedText>()!;
        switch (state)
        {
            case CookieAnimations.Win:
                line.Set("cookie_win", Currency.currency(h.script._world.cookie_last_win));
                result.color = UiKit.Ochre;
                break;
            case CookieAnimations.Lose:
                line.Set("cookie_lose");
                result.color = UiKit.Mix(UiKit.Brick, UiKit.PaperLight, 0.35f);
                break;
            case CookieAnimations.Crack or CookieAnimations.Reveal:
                line.Set("cookie_cracking");
                result.color = UiKit.PaperLight;
                break;
            default:
                line.Set("cookie_hint");
                result.color = UiKit.PaperLight;
                break;
        }
    }
}
