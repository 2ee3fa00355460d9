using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The rate prompt's owner on the main scene. It counts the wife's new forms and, at every fifth, asks
/// the player to rate the game, until he has rated it or sent feedback. Its two panels lie over every
/// other panel; the back key closes the top one first.
/// </summary>
public sealed class TopUIController : MonoBehaviour
{
    /// <summary>Plain store entries: events counted since the last prompt, and 1 once the player rated or gave feedback.</summary>
    public const string RateEventKey = "rateEvent";
    public const string RateNeverShowKey = "rateNeverShow";
    /// <summary>The prompt opens once the count passes this.</summary>
    public const int EventsBeforePrompt = 4;
    private const int NeverShow = 1;

    // Per boot, like every holder the game reaches by a static name.
    public static TopUIController? Instance
    {
        get => GameContext.Running?.Remembered<TopUIController, TopUIController>();
        private set => GameContext.Current.Remember<TopUIController, TopUIController>(value);
    }

    /// <summary>The rate panel and the thank-you panel.</summary>
    public GameObject? rateUI;
    public GameObject? thankSupportUI;
    /// <summary>The game's store page, where the rate button sends the player.</summary>
    public string storePageLink = GameSettings.Defaults.storePageLink;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>True while either panel is on screen: the action key rests and the back key closes it.</summary>
    public bool isShowing => (rateUI?.activeSelf ?? false) || (thankSupportUI?.activeSelf ?? false);

    private static IPreferenceStore Prefs => EngineHost.current!.platform.prefs;

    /// <summary>Counts <paramref name="v"/> rate events; every fifth may ask the player to rate the game.</summary>
    public void RateEventAdd(int v)
    {
        int n = Prefs.GetInt(RateEventKey, 0) + v;
        int never = Prefs.GetInt(RateNeverShowKey, 0);
        DebugLog.Line("current rate eve is " + n);
        Prefs.SetInt(RateEventKey, n);
        Prefs.Save();
        if (n > EventsBeforePrompt && never != NeverShow) PopRate();
    }

    public void PopRate()
    {
        Prefs.SetInt(RateEventKey, 0);
        Prefs.Save();
        rateUI?.SetActive(true);
    }

    /// <summary>Thanks the player without taking the prompt away for good.</summary>
    public void GoRate()
    {
        rateUI?.SetActive(false);
        thankSupportUI?.SetActive(true);
    }

    /// <summary>The rate button: the prompt never comes back, and the store page opens in the browser.</summary>
    public void GetRate()
    {
        MarkNeverShow();
        // The safe opener takes only a web link and never hands it to a shell.
        EngineHost.current!.platform.links.Open(storePageLink);
        GetFeedback();
    }

    /// <summary>The feedback button: the prompt never comes back, and the player is thanked.</summary>
    public void GetFeedback()
    {
        MarkNeverShow();
        rateUI?.SetActive(false);
        thankSupportUI?.SetActive(true);
    }

    public void ThankSupportClose() => thankSupportUI?.SetActive(false);

    public void RateUIClose() => rateUI?.SetActive(false);

    /// <summary>The back key: closes the thank-you panel or the rate panel; false when neither is shown.</summary>
    public bool Back()
    {
        if (thankSupportUI?.activeSelf == true) { ThankSupportClose(); return true; }
        if (rateUI?.activeSelf == true) { RateUIClose(); return true; }
        return false;
    }

    private static void MarkNeverShow()
    {
        Prefs.SetInt(RateNeverShowKey, NeverShow);
        Prefs.Save();
    }
}
