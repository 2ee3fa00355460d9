using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The desktop's stand-in for the phone's video SDK: each "video" is a full-window card from one of the
/// town's sponsors, drawn by the game itself. A rewarded card counts down a few seconds before its claim
/// button wakes; claiming reports the click and the reward, closing early reports only the close. The
/// interstitial is a card the player may close at once. Nothing leaves the machine and nothing is tracked.
/// </summary>
public sealed class SponsorVideoAds : IVideoAds
{
    private Action<string, string>? _onEvent;

    public void Initialize(string appKey, Action<string, string> onEvent)
    {
        _onEvent = onEvent;
        onEvent(AdEvents.Initialized, "sponsor cards");
    }

    public void Preload(string blockId) => _onEvent?.Invoke(AdEvents.VideoLoaded, blockId);

    /// <summary>A card can be shown wherever the game has its interface up.</summary>
    public bool CanShow(string blockId) => GameObject.FindAny(HudRoot) != null;

    public void Show(string blockId)
    {
        if (_onEvent == null) return;
        var card = SponsorCard.Ensure();
        if (card == null) { _onEvent(AdEvents.ShowFailed, blockId); return; }
        // The interstitial and the return to the game pay nothing, so their card has nothing to claim.
        bool pays = blockId != AdsManager.InterstitialAdBlockiId && GameContext.Running?.script?._AD.reward_num != AD_script.ReturnCode;
        card.Play(blockId, rewarded: pays, _onEvent);
    }

    private const string HudRoot = "UI Root";
}

/// <summary>The sponsor's card itself: a dialog over the whole window that holds the game still while it shows.</summary>
public sealed class SponsorCard : FullScreenDialogBase
{
    public const string Root = "sponsor_card";
    public const float ClaimSeconds = 5f;
    public const int SponsorCount = 3;
    private const int SortingOrder = 100;

    private Action<string, string>? _report;
    private string _block = "";
    private bool _rewarded;
    private float _left;
    public Text? countdown;
    public Button? claim;
    public Text? sponsorName;
    public Text? sponsorLine;
    public Image? sponsorMark;
    private int _shownSponsor = -1;

    /// <summary>True while a card shows and has not reported its end.</summary>
    public bool playing => _report != null;
    public bool claimable => claim != null && claim.interactable;

    /// <summary>The card of this scene, built the first time it is asked for.</summary>
    public static SponsorCard? Ensure()
    {
        if (GameObject.FindAny(Root)?.GetComponent<SponsorCard>() is { } card) return card;
        if (Scene.active == null) return null;
        return Build();
    }

    private static SponsorCard Build()
    {
        var root = new GameObject(Root, ui: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var bg = UiKit.Fill(root.transform, Root + "_dim");
        UiKit.Backdrop(bg, new Color(0.06f, 0.05f, 0.09f, 0.92f), 0);
        var group = bg.gameObject.AddComponent<CanvasGroup>();

        var window = UiKit.Fill(root.transform, Root + "_window");
        var frame = UiKit.Pinned(window, Root + "_frame", new Vector2(0.5f), new Vector2(0, -10), new Vector2(900, 560));
        var face = UiKit.Card(frame, UiKit.Paper);
        var d = root.AddComponent<SponsorCard>();

        var tag = UiKit.Pinned(frame, Root + "_tag", new Vector2(0.5f, 1), new Vector2(0, 26), new Vector2(380, 64));
        tag.pivot = new Vector2(0.5f, 1);
        UiKit.Card(tag, UiKit.Ochre, 14, 3);
        UiKit.Localized(UiKit.Inset(tag, Root + "_tag_text", 8), "sponsor_tag", 28, UiKit.PaperLight, bold: true).outline = UiKit.Ink;

        var poster = UiKit.Rect(face, Root + "_poster", new Vector2(0, 0.36f), new Vector2(1, 1), new Vector2(0.5f), new Vector2(0, -30), new Vector2(-60, -70));
        UiKit.Backdrop(poster, UiKit.Night, 18).raycastTarget = false;
        var mark = UiKit.Pinned(poster, Root + "_mark", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(150, 150));
        mark.pivot = new Vector2(0, 0.5f);
        d.sponsorMark = UiKit.Picture(mark, "icon_star", UiKit.Ochre, 75);
        d.sponsorMark.raycastTarget = false;
        var name = UiKit.Rect(poster, Root + "_name", new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(220, -6), new Vector2(-250, -20));
        d.sponsorName = UiKit.Label(name, "", 40, UiKit.Ochre, TextAnchor.LowerLeft, bold: true);
        d.sponsorName.outline = UiKit.Ink;
        var line = UiKit.Rect(poster, Root + "_line", new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(220, 4), new Vector2(-250, -16));
        d.sponsorLine = UiKit.Label(line, "", 26, UiKit.PaperLight, TextAnchor.UpperLeft);
        d.sponsorLine.wrap = true;

        var count = UiKit.Rect(face, Root + "_countdown", new Vector2(0, 0), new Vector2(1, 0.36f), new Vector2(0.5f), new Vector2(0, 52), new Vector2(-60, -90));
        d.countdown = UiKit.Label(count, "", 26, UiKit.Ink);
        var claimRt = UiKit.Pinned(face, "btn_sponsor_claim", new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(320, 84));
        d.claim = UiKit.TextButton(claimRt, UiKit.Teal, "sponsor_claim", 30, d.Claim);
        var note = UiKit.Rect(face, Root + "_note", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(-60, 26));
        UiKit.Localized(note, "sponsor_note", 16, UiKit.Mix(UiKit.Ink, UiKit.Paper, 0.45f));
        var close = UiKit.Pinned(frame, "btn_sponsor_close", new Vector2(1, 1), new Vector2(16, 16), new Vector2(64, 64));
        UiKit.IconButton(close, "icon_close", "X", UiKit.Brick, d.Cancel);

        d.background = group;
        d.window = window.gameObject;
        d.showWithPause = true;
        d.Prepare();
        return d;
    }

    /// <summary>Shows the card for <paramref name="block"/> and reports its life through <paramref name="report"/>.</summary>
    public void Play(string block, bool rewarded, Action<string, string> report)
    {
        if (playing) { report(AdEvents.ShowFailed, block); return; }
        _block = block;
        _rewarded = rewarded;
        _report = report;
        _left = rewarded ? ClaimSeconds : 0;
        PickSponsor();
        if (claim != null)
        {
            claim.gameObject.SetActive(rewarded);
            claim.interactable = false;
        }
        gameObject.transform.SetAsLastSibling();
        Show();
        Refresh();
        report(AdEvents.Shown, block);
    }

    private void PickSponsor()
    {
        _shownSponsor = (_shownSponsor + 1 + EngineHost.current!.platform.random.Range(0, SponsorCount - 1)) % SponsorCount;
        var texts = EngineHost.current.platform.localization;
        if (sponsorName != null) sponsorName.text = texts.Get($"sponsor_name_{_shownSponsor}");
        if (sponsorLine != null) sponsorLine.text = texts.Get($"sponsor_line_{_shownSponsor}");
        if (sponsorMark != null && UiKit.sprites is { } s)
        {
            string icon = _shownSponsor switch { 0 => "icon_star", 1 => "icon_energy", _ => "icon_health" };
            if (s.Has(icon)) sponsorMark.sprite = s.Get(icon);
        }
    }

    public override void Update()
    {
        base.Update();
        if (!playing || !_rewarded || _left <= 0) return;
        _left -= Time.unscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var texts = EngineHost.current!.platform.localization;
        bool ready = !_rewarded || _left <= 0;
        if (claim != null) claim.interactable = _rewarded && ready;
        if (countdown == null) return;
        if (!_rewarded) countdown.text = texts.Get("sponsor_skip");
        else if (ready) countdown.text = texts.Get("sponsor_ready");
        else countdown.text = string.Format(CultureInfo.InvariantCulture, texts.Get("sponsor_wait"), (int)Math.Ceiling(_left));
    }

    /// <summary>The claim: the click that pays, the reward, the end of the view, the close.</summary>
    public void Claim()
    {
        if (!playing || !claimable) return;
        var report = _report!;
        _report = null;
        Hide();
        report(AdEvents.Clicked, _block);
        report(AdEvents.RewardSucceeded, _block);
        report(AdEvents.Completed, _block);
        report(AdEvents.Closed, _block);
    }

    /// <summary>The close button or the back key: the card goes, and only its close is reported.</summary>
    public override void Cancel()
    {
        if (!playing) { Hide(); return; }
        var report = _report!;
        _report = null;
        Hide();
        report(AdEvents.Closed, _block);
    }

    public override void Confirm() => Claim();
}
