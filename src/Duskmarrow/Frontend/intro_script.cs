using System.Collections;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The title scene's controller: the version check, the settings loaded into <see cref="singletone"/>,
/// the language row, the two start buttons and the story pages, and the load of the main scene.
/// The version check runs as a routine, so the logo goes on moving while the server is asked.
/// </summary>
public sealed class intro_script : MonoBehaviour
{
    public const int TitleFrameRate = 30;
    /// <summary>The last page: the next button on it loads the main scene.</summary>
    public const int LastPage = 11;
    public const int SoundOpen = 0, SoundSelect = 1, SoundClose = 2;
    public const float CoverSlide = 0.3f, ButtonGrow = 0.2f;
    public const float CoverGap = 5f;

    public GameObject pop_loading = null!;
    public GameObject pop_lang_selet = null!;
    public GameObject pop_other_games = null!;
    public List<GameObject> btn_lang = new();
    /// <summary>0 = an unselected language button, 1 = the selected one.</summary>
    public List<Sprite?> btn_sprite = new() { null, null };
    public GameObject pop_intro = null!;
    public List<GameObject> intro = new();
    public int intro_num;
    public List<AudioClip> sound_menu_intro = new();
    public GameObject btn_start_withintro = null!;
    public GameObject btn_next = null!, btn_previous = null!;
    public RectTransform story_cover = null!;
    public GameObject sound_object = null!;
    public Text newVersion = null!, currentVersion = null!;
    /// <summary>Colours of the language buttons when the art has no button sprites: unselected, selected.</summary>
    public Color[] btn_colour = [UiKit.Night, UiKit.Ochre];
    public string analyticsKey = GameSettings.Defaults.analyticsKey;
    public string crossPromotionUrl = GameSettings.Defaults.crossPromotionUrl;
    public string promotedGameStoreLink = GameSettings.Defaults.promotedGameStoreLink;

    public static bool isLastestVersion
    {
        get => GameContext.Current.latestVersion;
        set => GameContext.Current.latestVersion = value;
    }

    /// <summary>True once the start sequence has run: the request is settled and the settings are loaded.</summary>
    public bool startDone { get; private set; }
    /// <summary>The version request while it is out; the title waits for nothing else.</summary>
    public Task<Engine.Platform.HttpResult>? request { get; private set; }

    private CancellationTokenSource? _cancel;
    private bool _loading;

    public override void Awake()
    {
        Application.targetFrameRate = TitleFrameRate;
        SecurityPlayerPrefs.SetString(VersionCheck.PurchaseSwitch, VersionCheck.PurchaseOff);
        SecurityPlayerPrefs.Save();
    }

    public override void Start() => StartCoroutine("title_start", StartSequence());

    private IEnumerator StartSequence()
    {
        yield return RequestUrl();
        var platform = EngineHost.running.platform;
        // The video-ad facade lives on the main scene and starts the SDK there; the title shows no ads.
        platform.analytics.Start(analyticsKey, "offical");
        NativeBridge.CallFromGame("authenticateLocalPlayer", "");
        LoadSettings();
        check_lang();
        ApplySound();
        // The row marks the language the texts are shown in, not a fixed one.
        btn_Language(GameLanguages.RowIndexOf(platform.localization.language));
        startDone = true;
    }

    /// <summary>Asks the version server and applies its answer; no answer in time changes nothing.</summary>
    public IEnumerator RequestUrl()
    {
        _cancel = new CancellationTokenSource(VersionCheck.Timeout);
        var task = PostUrl(crossPromotionUrl, _cancel.Token);
        request = task;
        yield return new WaitUntil(() => task.IsCompleted);
        request = null;
        var reply = VersionCheck.Read(task.Result);
        if (reply != null) Apply(reply, purchases: true);
        yield return null;
    }

    public Task<Engine.Platform.HttpResult> PostUrl(string url, CancellationToken cancel) =>
        EngineHost.running.platform.http.PostJson(url, VersionCheck.Body, VersionCheck.Headers(), VersionCheck.Timeout, cancel);

    /// <summary>A version answer handed over from the platform side: applied as the request's, without the purchase switch.</summary>
    public void NewVersion(string jsonStr)
    {
        var reply = VersionCheck.Read(jsonStr);
        if (reply != null) Apply(reply, purchases: false);
    }

    private void Apply(VersionReply reply, bool purchases)
    {
        var installed = VersionCheck.InstalledVersion();
        if (reply.build != null)
        {
            isLastestVersion = reply.build == installed;
            if (!isLastestVersion)
            {
                newVersion.text = reply.build;
                currentVersion.text = installed;
                if (reply.jumpUrl != null) CrossPromoPanel.instance?.SetLink(reply.jumpUrl);
            }
        }
        if (purchases && reply.showPurchases)
        {
            SecurityPlayerPrefs.SetString(VersionCheck.PurchaseSwitch, VersionCheck.PurchaseOn);
            SecurityPlayerPrefs.Save();
        }
    }

    /// <summary>Reads the settings the whole boot keeps into <see cref="singletone"/>.</summary>
    public static void LoadSettings()
    {
        TutorialState.AdoptOldSave(EngineHost.running.platform.prefs, TutorialState.StepKey);
        var s = singletone.Instance;
        s.lang_num = SecurityPlayerPrefs.GetInt("lang_num", 0);
        s.first_time = SecurityPlayerPrefs.GetInt("first_time", 0);
        s.ending_complete = SecurityPlayerPrefs.GetInt("Ending_complete", 0);
        s.BGM_onoff = SecurityPlayerPrefs.GetInt("BGM_onoff", 0);
        s.effect_sound_onoff = SecurityPlayerPrefs.GetInt("Effect_sound_onoff", 0);
        s.On_tutorial = SecurityPlayerPrefs.GetInt("On_tutorial_v2", 0);
        s.focus_pause_onoff = SecurityPlayerPrefs.GetInt(world_stats.FocusPauseRecord, 0);
        s.interstitial_onoff = SecurityPlayerPrefs.GetInt(world_stats.InterstitialRecord, 0);
        SettingsRecords.LoadInto(s);
    }

    private void ApplySound()
    {
        var s = singletone.Instance;
        if (sound_object.GetComponent<AudioSource>() is { } music)
        {
            music.volume = s.BGM_onoff == 1 ? 0 : 1;
            if (!music.isPlaying) music.Play();
        }
        if (GetComponent<AudioSource>() is { } own) own.volume = s.effect_sound_onoff == 1 ? 0 : 1;
    }

    private void PlaySound(int n)
    {
        if (n < sound_menu_intro.Count) GetComponent<AudioSource>()?.PlayOneShot(sound_menu_intro[n]);
    }

    // ---- buttons ----

    public void btn_game_start()
    {
        if (_loading) return;
        var s = singletone.Instance;
        if (s.first_time == 0 && s.On_tutorial == 0) OpenStory();
        else LoadMain();
    }

    public void btn_game_start_withintro()
    {
        if (_loading) return;
        OpenStory();
    }

    public void btn_intro_next()
    {
        if (intro_num <= LastPage - 1) StartCoroutine("intro_next", NextPage());
        else LoadMain();
    }

    public void btn_intro_back()
    {
        if (intro_num <= 0) return;
        intro_num--;
        ShowOnlyPage(intro_num);
        btn_previous.SetActive(intro_num > 0);
    }

    public void btn_Language(int a)
    {
        if (a < 0 || a >= GameLanguages.Row.Count) return;
        singletone.Instance.lang_num = a;
        LanguageChoice.Apply(a);
        check_lang();
        PlaySound(SoundSelect);
        SecurityPlayerPrefs.SetInt("lang_num", a);
        SecurityPlayerPrefs.Save();
    }

    public void btn_pop_lang_active() { PlaySound(SoundOpen); pop_lang_selet.SetActive(true); }
    public void btn_pop_lang_unactive() { PlaySound(SoundClose); pop_lang_selet.SetActive(false); }
    public void btn_pop_othergames_active() { PlaySound(SoundOpen); pop_other_games.SetActive(true); }
    public void btn_pop_othergames_unactive() { PlaySound(SoundClose); pop_other_games.SetActive(false); }

    public void btn_storelink(int a)
    {
        if (a == 0) EngineHost.running.platform.links.Open(promotedGameStoreLink);
    }

    /// <summary>Every language button unselected, the one of <c>lang_num</c> selected.</summary>
    public void check_lang()
    {
        int selected = singletone.Instance.lang_num;
        for (int i = 0; i < btn_lang.Count; i++)
        {
            if (Face(btn_lang[i]) is not { } img) continue;
            int look = i == selected ? 1 : 0;
            if (btn_sprite[look] is { } sprite) img.sprite = sprite;
            else img.color = btn_colour[look];
        }
    }

    /// <summary>The face of a kit button (its own image is the outline), found even while the row is hidden.</summary>
    public static Image? Face(GameObject button)
    {
        foreach (var child in button.transform.children)
            if (child.gameObject.name == button.name + "_face") return child.gameObject.GetComponent<Image>();
        return button.GetComponent<Image>();
    }

    // ---- the story ----

    private float CoverDown => -CoverGap - GameHelper.GetUIRootCanvasSize(story_cover).Y;

    private void OpenStory()
    {
        btn_previous.SetActive(false);
        StartCoroutine("intro_open", StoryOpening());
    }

    private IEnumerator StoryOpening()
    {
        intro_num = 0;
        pop_intro.SetActive(true);
        var frame = pop_intro.transform.GetChild(0).gameObject;
        frame.SetActive(false);
        ShowOnlyPage(0);
        story_cover.gameObject.SetActive(true);
        story_cover.anchoredPosition = Vector2.Zero;
        Tween.MoveAnchored(story_cover, new Vector2(0, CoverDown), CoverSlide);
        btn_next.transform.localScale = Vector3.Zero;
        btn_next.SetActive(false);
        yield return new WaitForSeconds(0.6f);
        frame.SetActive(true);
        Tween.MoveAnchored(story_cover, Vector2.Zero, CoverSlide);
        yield return new WaitForSeconds(0.7f);
        yield return new WaitForSeconds(1f);
        ShowNext();
    }

    private IEnumerator NextPage()
    {
        story_cover.anchoredPosition = Vector2.Zero;
        Tween.MoveAnchored(story_cover, new Vector2(0, CoverDown), CoverSlide);
        Tween.Scale(btn_next.transform, Vector3.Zero, ButtonGrow).SetEase(Ease.InBack);
        SetNextClickable(false);
        yield return new WaitForSeconds(0.2f);
        btn_next.SetActive(false);
        yield return new WaitForSeconds(0.3f);
        intro_num++;
        ShowOnlyPage(intro_num);
        btn_previous.SetActive(intro_num > 0);
        Tween.MoveAnchored(story_cover, Vector2.Zero, CoverSlide);
        yield return new WaitForSeconds(1f);
        ShowNext();
    }

    private void ShowNext()
    {
        btn_next.SetActive(true);
        SetNextClickable(true);
        Tween.Scale(btn_next.transform, Vector3.One, ButtonGrow).SetEase(Ease.OutBack);
    }

    private void SetNextClickable(bool on)
    {
        if (btn_next.GetComponent<Button>() is { } b) b.interactable = on;
    }

    private void ShowOnlyPage(int page)
    {
        for (int i = 0; i < intro.Count; i++) intro[i].SetActive(i == page);
    }

    private void LoadMain()
    {
        _loading = true;
        pop_loading.SetActive(true);
        SceneManager.LoadScene(GameBoot.MainSceneIndex);
    }

    public override void OnDestroy() => _cancel?.Cancel();
}
