using System.Collections;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Plays the title's logo in (a fade and a settle of its scale, on real time) and, when it has ended,
/// shows the update dialog if the version check found a newer build, then the two start buttons.
/// </summary>
public sealed class LogoEnd : MonoBehaviour
{
    public const float LogoFade = 1.1f, LogoSettle = 1.4f, LogoStartScale = 0.86f;

    public GameObject startGameButton = null!, startGameWithIntroButton = null!;
    public CanvasGroup logo = null!;
    public intro_script title = null!;

    /// <summary>True once the buttons are shown.</summary>
    public bool ended { get; private set; }

    public override void Awake()
    {
        startGameButton.SetActive(false);
        startGameWithIntroButton.SetActive(false);
    }

    public override void Start()
    {
        logo.alpha = 0;
        logo.transform.localScale = new Vector3(LogoStartScale, LogoStartScale, 1);
        var group = logo;
        Tween.Fade(group, () => group.alpha, a => group.alpha = a, 1, LogoFade).SetUpdate(true);
        Tween.Scale(logo.transform, Vector3.One, LogoSettle).SetEase(Ease.OutBack).SetUpdate(true)
            .OnComplete(() => StartCoroutine("logo_end", AfterTheLogo()));
    }

    // The buttons wait for the title's start, so they never act on settings not yet read.
    private IEnumerator AfterTheLogo()
    {
        yield return new WaitUntil(() => title.startDone);
        AnimationEnd();
    }

    public void AnimationEnd()
    {
        LoadCrossPromotion();
        ShowStartGame();
        ended = true;
    }

    public void LoadCrossPromotion()
    {
        if (!intro_script.isLastestVersion) CrossPromoPanel.instance?.Show();
    }

    public void ShowStartGame()
    {
        startGameButton.SetActive(true);
        startGameWithIntroButton.SetActive(true);
    }
}
