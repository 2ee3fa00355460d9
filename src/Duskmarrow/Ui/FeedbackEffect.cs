using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// What a feedback animation shows: a screen flash, an icon that pops up with a caption, a banner
/// across the screen, or the message strip. Everything rests invisible between animations and never
/// takes a press, so play goes on under it.
/// </summary>
public sealed class FeedbackEffect : MonoBehaviour
{
    public Image? flash;
    public CanvasGroup? pop;
    public Image? icon;
    public Text? caption;
    public CanvasGroup? banner;
    public Text? bannerText;
    public CanvasGroup? strip;
    public RectTransform? stripRect;
    public Vector2 stripHome;

    /// <summary>The last animation played, for anyone who wants to know what the player just saw.</summary>
    public string? lastPlayed { get; internal set; }

    private readonly record struct Look(string? icon, Color iconColor, string? caption, Color? flash, float flashAlpha, bool banner, float hold);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["sleep"] = new("face_tired", UiKit.Night, "fx_sleep", UiKit.Night, 0.8f, false, 1.2f),
        ["vaccine"] = new("icon_drug", UiKit.Teal, "fx_vaccine", UiKit.Teal, 0.35f, false, 0.8f),
        ["itemget"] = new("icon_bag", UiKit.Ochre, "fx_itemget", null, 0, false, 0.7f),
        ["fever"] = new("icon_star", UiKit.Ochre, "fx_fever", UiKit.Ochre, 0.4f, true, 0.8f),
        ["money"] = new("icon_gold", UiKit.Ochre, "fx_money", null, 0, false, 0.7f),
        ["dia"] = new("icon_dia", UiKit.Teal, "fx_dia", null, 0, false, 0.7f),
        ["celebration"] = new("icon_star", UiKit.Ochre, "fx_celebration", UiKit.PaperLight, 0.35f, true, 1.2f),
        ["damage"] = new(null, UiKit.Brick, null, UiKit.Hex(0xc0392b), 0.5f, false, 0.05f),
        ["teleport"] = new("icon_map", UiKit.Teal, null, UiKit.Ink, 1f, false, 0.35f),
        ["refresh"] = new("icon_check", UiKit.Teal, "fx_refresh", UiKit.PaperLight, 0.25f, false, 0.5f),
        ["complete"] = new("icon_check", UiKit.Teal, "fx_complete", null, 0, true, 1.0f),
        ["success"] = new("icon_check", UiKit.Teal, "fx_success", null, 0, false, 0.7f),
        ["yum"] = new("icon_food", UiKit.Ochre, "fx_yum", null, 0, false, 0.7f),
        ["levelup"] = new("icon_level", UiKit.Ochre, "fx_levelup", UiKit.Ochre, 0.3f, true, 1.4f),
    };

    public void Play(string trigger)
    {
        lastPlayed = trigger;
        if (trigger == "text") { PlayStrip(); return; }
        if (!Looks.TryGetValue(trigger, out var look)) return;
        if (flash != null && look.flash is { } fc) Flash(fc, look.flashAlpha, look.hold);
        if (look.banner && banner != null && bannerText != null && look.caption != null)
        {
            SetKey(bannerText, look.caption);
            Appear(banner, (RectTransform)banner.transform, look.hold + 0.3f);
        }
        else if (pop != null && icon != null && (look.icon != null || look.caption != null))
        {
            SetIcon(look.icon, look.iconColor);
            if (caption != null) SetKey(caption, look.caption);
            Appear(pop, (RectTransform)pop.transform, look.hold);
        }
    }

    private void Flash(Color c, float alpha, float hold)
    {
        var f = flash!;
        Tween.KillTweensOf(f);
        f.color = new Color(c.r, c.g, c.b, 0);
        Tween.Fade(f, alpha, 0.18f).SetEase(Ease.OutQuad);
        Tween.Fade(f, 0, 0.45f).SetDelay(0.18f + hold).SetEase(Ease.InQuad);
    }

    private static void Appear(CanvasGroup group, RectTransform rt, float hold)
    {
        Tween.KillTweensOf(group);
        Tween.KillTweensOf(rt);
        group.alpha = 0;
        rt.localScale = new Vector3(0.4f, 0.4f, 1);
        Tween.Fade(group, () => group.alpha, v => group.alpha = v, 1, 0.15f);
        Tween.Scale(rt, Vector3.One, 0.4f).SetEase(Ease.OutBack);
        Tween.Fade(group, () => group.alpha, v => group.alpha = v, 0, 0.35f).SetDelay(0.4f + hold).SetEase(Ease.InQuad);
    }

    private void PlayStrip()
    {
        if (strip == null || stripRect == null) return;
        var g = strip;
        Tween.KillTweensOf(g);
        Tween.KillTweensOf(stripRect);
        g.alpha = 0;
        stripRect.anchoredPosition = stripHome + new Vector2(0, 36);
        Tween.Fade(g, () => g.alpha, v => g.alpha = v, 1, 0.2f);
        Tween.MoveAnchored(stripRect, stripHome, 0.35f).SetEase(Ease.OutBack);
        // Long enough to read a sentence, short enough not to cover the next one.
        Tween.Fade(g, () => g.alpha, v => g.alpha = v, 0, 0.4f).SetDelay(2.3f).SetEase(Ease.InQuad);
    }

    private void SetIcon(string? sprite, Color fallback)
    {
        var img = icon!;
        if (sprite != null && UiKit.HasSprite(sprite))
        {
            img.sprite = UiKit.sprites!.Get(sprite);
            img.color = Color.white;
            img.preserveAspect = true;
            img.enabled = true;
        }
        else if (sprite != null)
        {
            img.sprite = null;
            img.color = fallback;
            img.cornerRadius = img.rectTransform.sizeDelta.X / 2;
            img.enabled = true;
        }
        else img.enabled = false;
    }

    private static void SetKey(Text label, string? key)
    {
        var loc = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        if (key == null) { loc.key = ""; label.text = ""; return; }
        loc.Set(key);
    }
}
