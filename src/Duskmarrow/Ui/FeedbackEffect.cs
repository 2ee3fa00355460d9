using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// What a feedback animation shows: a screen flash, a small picture animation that pops up with a
/// caption, a ribbon banner across the screen, or the message strip. Everything rests invisible between
/// animations and never takes a press, so play goes on under it.
/// </summary>
public sealed class FeedbackEffect : MonoBehaviour
{
    public Image? flash;
    public CanvasGroup? pop;
    public Image? icon;
    public Text? caption;
    public CanvasGroup? banner;
    public Image? bannerIcon;
    public Text? bannerText;
    /// <summary>The enemy's portrait over the banner, shown by the ambush alone.</summary>
    public GameObject? encounterFace;
    public CanvasGroup? strip;
    public RectTransform? stripRect;
    public Vector2 stripHome;
    /// <summary>Where the strip rests while a panel is open: over the HUD, which the panel covers anyway, not over the panel's contents.</summary>
    public Vector2 stripHomeOverPanels;

    /// <summary>The last animation played, for anyone who wants to know what the player just saw.</summary>
    public string? lastPlayed { get; internal set; }

    /// <summary>The picture frame showing now; 0 is the rest look every animation opens and closes on.</summary>
    public int frame { get; private set; }

    /// <summary>True while a picture animation is flipping its frames.</summary>
    public bool animating => _target != null;

    /// <param name="frames">How many pictures fb_TRIGGER_0.. the animation has; 0 for a flash only.</param>
    /// <param name="loop">Cycle the frames while shown; else play them once and stay on the last.</param>
    private readonly record struct Look(int frames, bool loop, float fps, Color iconColor, string? caption, Color? flash, float flashAlpha, bool banner, float hold);

    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["sleep"] = new(3, true, 4, UiKit.Night, "fx_sleep", UiKit.Night, 0.8f, false, 1.2f),
        ["vaccine"] = new(3, false, 6, UiKit.Teal, "fx_vaccine", UiKit.Teal, 0.35f, false, 0.8f),
        ["itemget"] = new(3, false, 7, UiKit.Ochre, "fx_itemget", null, 0, false, 0.7f),
        ["fever"] = new(3, true, 8, UiKit.Ochre, "fx_fever", UiKit.Ochre, 0.4f, true, 0.8f),
        ["money"] = new(3, true, 8, UiKit.Ochre, "fx_money", null, 0, false, 0.7f),
        ["dia"] = new(3, true, 5, UiKit.Teal, "fx_dia", null, 0, false, 0.7f),
        ["celebration"] = new(3, false, 6, UiKit.Ochre, "fx_celebration", UiKit.PaperLight, 0.35f, true, 1.2f),
        ["damage"] = new(0, false, 0, UiKit.Brick, null, UiKit.Hex(0xc0392b), 0.5f, false, 0.05f),
        ["teleport"] = new(3, true, 10, UiKit.Teal, null, UiKit.Ink, 1f, false, 0.35f),
        ["refresh"] = new(4, true, 10, UiKit.Teal, "fx_refresh", UiKit.PaperLight, 0.25f, false, 0.5f),
        ["complete"] = new(3, false, 5, UiKit.Teal, "fx_complete", null, 0, true, 1.0f),
        ["success"] = new(3, false, 7, UiKit.Teal, "fx_success", null, 0, false, 0.7f),
        ["yum"] = new(3, true, 6, UiKit.Ochre, "fx_yum", null, 0, false, 0.7f),
        ["battle"] = new(0, false, 0, UiKit.Brick, "fx_battle", UiKit.Hex(0x8e2f24), 0.45f, true, 1.1f),
        ["levelup"] = new(3, false, 5, UiKit.Ochre, "fx_levelup", UiKit.Ochre, 0.3f, true, 1.4f),
    };

    /// <summary>The triggers this plays, text strip aside.</summary>
    public static IEnumerable<string> Triggers => Looks.Keys;

    /// <summary>The picture names of an animation's frames in playing order; empty for a flash only.</summary>
    public static string[] FramesOf(string trigger) =>
        Looks.TryGetValue(trigger, out var look)
            ? Enumerable.Range(0, look.frames).Select(i => $"fb_{trigger}_{i}").ToArray()
            : [];

    private Image? _target;
    private string[] _frames = [];
    private Look _look;
    private float _clock;
    private float _showFor;

    public void Play(string trigger)
    {
        lastPlayed = trigger;
        if (trigger == "text") { PlayStrip(); return; }
        if (!Looks.TryGetValue(trigger, out var look)) return;
        encounterFace?.SetActive(trigger == world_stats.EncounterTrigger);
        if (flash != null && look.flash is { } fc) Flash(fc, look.flashAlpha, look.hold);
        if (look.banner && banner != null && bannerText != null && look.caption != null)
        {
            SetKey(bannerText, look.caption);
            Appear(banner, (RectTransform)banner.transform, look.hold + 0.3f);
            StartFrames(bannerIcon, trigger, look, AppearTime(look.hold + 0.3f));
        }
        else if (pop != null && icon != null && (look.frames > 0 || look.caption != null))
        {
            if (caption != null) SetKey(caption, look.caption);
            Appear(pop, (RectTransform)pop.transform, look.hold);
            StartFrames(icon, trigger, look, AppearTime(look.hold));
        }
    }

    public override void Update()
    {
        FollowPanels();
        if (_target == null) return;
        _clock += Time.deltaTime;
        if (_clock >= _showFor)
        {
            // Faded out by now: rest on the first frame, so the next play opens on it.
            ShowFrame(0);
            _target = null;
            return;
        }
        int step = (int)(_clock * _look.fps);
        ShowFrame(_look.loop ? step % _frames.Length : Math.Min(step, _frames.Length - 1));
    }

    private void StartFrames(Image? target, string trigger, Look look, float showFor)
    {
        if (_target != null && _target != target) ShowFrame(0);
        _target = null;
        if (target == null) return;
        _frames = FramesOf(trigger);
        _look = look;
        _clock = 0;
        _showFor = showFor;
        if (_frames.Length == 0 || !_frames.All(UiKit.HasSprite))
        {
            // No pictures: a plain disc in the effect's colour still says something happened.
            target.sprite = null;
            target.color = look.iconColor;
            target.cornerRadius = target.rectTransform.sizeDelta.X / 2;
            target.enabled = look.frames > 0;
            return;
        }
        _target = target;
        target.color = Color.white;
        target.cornerRadius = 0;
        target.preserveAspect = true;
        target.enabled = true;
        frame = -1;
        ShowFrame(0);
    }

    private void ShowFrame(int i)
    {
        if (_target == null || i == frame && _target.sprite != null) return;
        frame = i;
        _target.sprite = UiKit.sprites!.Get(_frames[i]);
    }

    private void Flash(Color c, float alpha, float hold)
    {
        var f = flash!;
        Tween.KillTweensOf(f);
        f.color = new Color(c.r, c.g, c.b, 0);
        Tween.Fade(f, alpha, 0.18f).SetEase(Ease.OutQuad);
        Tween.Fade(f, 0, 0.45f).SetDelay(0.18f + hold).SetEase(Ease.InQuad);
    }

    /// <summary>How long <see cref="Appear"/> keeps a picture on screen, fade-out included.</summary>
    private static float AppearTime(float hold) => 0.4f + hold + 0.35f;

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
        _stripOverPanels = PanelOpen();
        var home = _stripOverPanels ? stripHomeOverPanels : stripHome;
        stripRect.anchoredPosition = home + new Vector2(0, 36);
        Tween.Fade(g, () => g.alpha, v => g.alpha = v, 1, 0.2f);
        Tween.MoveAnchored(stripRect, home, 0.35f).SetEase(Ease.OutBack);
        // Long enough to read a sentence, short enough not to cover the next one.
        Tween.Fade(g, () => g.alpha, v => g.alpha = v, 0, 0.4f).SetDelay(2.3f).SetEase(Ease.InQuad);
    }

    private static void SetKey(Text label, string? key)
    {
        var loc = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
        loc.Set(key ?? "");
    }

    private bool _stripOverPanels;

    /// <summary>A panel opening or closing under a message moves the message to the place it would have taken.</summary>
    private void FollowPanels()
    {
        if (strip == null || stripRect == null || strip.alpha <= 0) return;
        bool over = PanelOpen();
        if (over == _stripOverPanels) return;
        _stripOverPanels = over;
        Tween.KillTweensOf(stripRect);
        Tween.MoveAnchored(stripRect, over ? stripHomeOverPanels : stripHome, 0.25f).SetEase(Ease.OutQuad);
    }

    private static bool PanelOpen()
    {
        var panels = h.script?._world?.ui_arr;
        if (panels == null) return false;
        // The cookie choice and the bank's keypad are small overlays; the rest fill the middle of the screen.
        for (int i = Panels.FirstClosingOthers; i < panels.Count; i++)
            if (panels[i].activeSelf) return true;
        return false;
    }
}
