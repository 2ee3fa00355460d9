using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The title's new-version dialog: confirm (or a tap on the window) opens the download link and leaves
/// the dialog up; close quits. The update is forced, so the back key quits too, as the close button
/// does: leaving the dialog any other way would let an outdated game in past it.
/// </summary>
public sealed class CrossPromoPanel : FullScreenDialogBase
{
    public const string LinkLog = "打开下载链接";

    public static CrossPromoPanel? instance
    {
        get => GameContext.Current.Remembered<CrossPromoPanel, CrossPromoPanel>() is { destroyed: false } p ? p : null;
        set => GameContext.Current.Remember<CrossPromoPanel, CrossPromoPanel>(value);
    }

    public Button? confirmButton, closeButton, windows;
    /// <summary>The download link; the game's web page until the version server names another.</summary>
    public string strLink = GameSettings.Defaults.webPageLink;

    public override void Awake()
    {
        instance = this;
        confirmButton?.AddListener(OnConfirm);
        windows?.AddListener(OnConfirm);
        closeButton?.AddListener(OnClose);
        showWithPause = true;
    }

    public void OnConfirm() => LinkPromotedGame();

    public void LinkPromotedGame()
    {
        var platform = EngineHost.running.platform;
        platform.log.Line(LinkLog);
        // The link may come from a server: only the safe opener sees it, and it refuses anything but http(s).
        platform.links.Open(strLink);
    }

    public void OnClose() => EngineHost.running.platform.activity.Call("QuitGame", "");

    public void SetLink(string str) => strLink = str;

    public override void Confirm() => OnConfirm();
    public override void Cancel() => OnClose();
}
