using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// A modal dialog over the whole screen: a dimming background that fades, a window that fades and slides
/// in from the left, optionally pausing the game while shown. Every animation runs on real time, so it
/// plays while the dialog itself holds the game still. Tab between its fields is the engine's own focus
/// walk; the back key cancels only the dialog shown last.
/// </summary>
public class FullScreenDialogBase : MonoBehaviour
{
    public const float DEFAULT_TWEEN_DURATION = 0.25f;
    public const float DEFAULT_OFFSET = -20.0f;

    public float fadeTime { get; set; }
    public float animateTime { get; set; }
    public float offset { get; set; }
    public CanvasGroup? background;
    public GameObject? window;
    public CanvasGroup? m_WindowCG;
    public RectTransform? m_WindowRect;
    protected bool m_IsShow;
    public bool isShow => m_IsShow;
    public List<InputField> inputList = new();
    public bool useAnimation = true;
    public bool useOffsetAnimation = true;
    public bool showWithPause;
    public bool isAnimating { get; set; }
    public bool m_ESCEnable = true;
    public Image? m_BGImage;
    /// <summary>When this dialog was last shown, in the boot's order of shows: the latest takes the back key.</summary>
    public int shownOrder { get; private set; }

    public override void Start()
    {
        fadeTime = DEFAULT_TWEEN_DURATION;
        animateTime = DEFAULT_TWEEN_DURATION;
        offset = DEFAULT_OFFSET;
        Prepare();
    }

    /// <summary>Finds the parts and hides them; safe to call again before the dialog's first frame.</summary>
    public void Prepare()
    {
        if (fadeTime == 0 && animateTime == 0 && offset == 0)
        {
            fadeTime = DEFAULT_TWEEN_DURATION;
            animateTime = DEFAULT_TWEEN_DURATION;
            offset = DEFAULT_OFFSET;
        }
        background?.gameObject.SetActive(false);
        if (window != null)
        {
            m_WindowCG = window.GetComponent<CanvasGroup>() ?? window.AddComponent<CanvasGroup>();
            m_WindowRect = window.transform as RectTransform;
            if (!m_IsShow)
            {
                window.SetActive(false);
                m_WindowCG.interactable = false;
            }
        }
        m_BGImage = background?.GetComponent<Image>();
    }

    public virtual void Show() => Show(0);

    public virtual void Show(float delay)
    {
        if (m_WindowCG == null) Prepare();
        if (showWithPause) Time.timeScale = 0;
        shownOrder = ++GameContext.Current.dialogShows;
        if (m_BGImage != null) m_BGImage.enabled = true;
        if (background != null)
        {
            // A hide still fading the background out would hide it under the shown window.
            Tween.KillTweensOf(background);
            background.gameObject.SetActive(true);
            background.alpha = 0;
            var bg = background;
            Tween.Fade(bg, () => bg.alpha, a => bg.alpha = a, 1, fadeTime).SetDelay(delay).SetUpdate(true);
        }
        if (m_WindowCG != null) m_WindowCG.alpha = 0;
        window?.SetActive(true);
        m_IsShow = true;
        if (m_WindowCG == null) return;
        if (!useAnimation)
        {
            m_WindowCG.alpha = 1;
            m_WindowCG.interactable = true;
            return;
        }
        var cg = m_WindowCG;
        Tween.KillTweensOf(cg);
        if (m_WindowRect != null)
        {
            Tween.KillTweensOf(m_WindowRect);
            if (useOffsetAnimation)
            {
                m_WindowRect.anchoredPosition = new Vector2(offset, 0);
                Tween.MoveAnchored(m_WindowRect, Vector2.Zero, animateTime).SetUpdate(true);
            }
        }
        Tween.Fade(cg, () => cg.alpha, a => cg.alpha = a, 1, animateTime).SetDelay(delay).SetUpdate(true)
            .OnComplete(() => cg.interactable = true);
    }

    public virtual void Hide()
    {
        if (m_IsShow) Hide(null);
    }

    public virtual void Hide(Action? action)
    {
        if (background != null)
        {
            var bg = background;
            Tween.KillTweensOf(bg);
            bg.alpha = 1;
            Tween.Fade(bg, () => bg.alpha, a => bg.alpha = a, 0, fadeTime).SetUpdate(true)
                .OnComplete(() => bg.gameObject.SetActive(false));
        }
        if (m_WindowCG != null) m_WindowCG.interactable = false;
        if (useAnimation && m_WindowCG != null)
        {
            var cg = m_WindowCG;
            Tween.KillTweensOf(cg);
            if (m_WindowRect != null)
            {
                Tween.KillTweensOf(m_WindowRect);
                if (useOffsetAnimation) Tween.MoveAnchored(m_WindowRect, new Vector2(offset, 0), animateTime).SetUpdate(true);
            }
            Tween.Fade(cg, () => cg.alpha, a => cg.alpha = a, 0, animateTime).SetUpdate(true)
                .OnComplete(() => Hidden(action));
            return;
        }
        if (m_WindowCG != null) m_WindowCG.alpha = 0;
        Hidden(action);
    }

    private void Hidden(Action? action)
    {
        window?.SetActive(false);
        m_IsShow = false;
        // Another pausing dialog still shown keeps the game still.
        if (showWithPause && !AnyOtherPausing()) Time.timeScale = 1;
        action?.Invoke();
    }

    private bool AnyOtherPausing() =>
        Scene.active?.FindAll<FullScreenDialogBase>(includeInactive: true).Any(d => d != this && d.m_IsShow && d.showWithPause) ?? false;

    /// <summary>True while any full-screen dialog of the scene is shown (or still fading out).</summary>
    public static bool AnyShown() => Scene.active?.FindAll<FullScreenDialogBase>(includeInactive: true).Any(d => d.m_IsShow) ?? false;

    /// <summary>True when this is the shown dialog that was shown last.</summary>
    public bool isTop =>
        m_IsShow && !(Scene.active?.FindAll<FullScreenDialogBase>(includeInactive: true).Any(d => d != this && d.m_IsShow && d.shownOrder > shownOrder) ?? false);

    public override void Update()
    {
        if (m_ESCEnable && isTop && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadB))) Cancel();
    }

    /// <summary>Moves the focus to the dialog's next field, or its first when none of them has it.</summary>
    public virtual void ChangeActiveInput()
    {
        if (inputList.Count == 0) return;
        int at = inputList.FindIndex(f => f.isFocused);
        EngineHost.current?.ui.Focus(inputList[at < 0 ? 0 : (at + 1) % inputList.Count]);
    }

    public virtual void Confirm() => Hide();
    public virtual void Cancel() => Hide();
}
