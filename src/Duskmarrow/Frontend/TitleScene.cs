/*
 * Assembles the title screen in code and hands back the intro_script that drives it. Build makes
 * the canvas and the controller first, because the helpers hang their parts from the one and bind
 * their buttons to methods of the other. Each helper adds one panel and either returns it for
 * Build to store or writes it into the controller's fields itself. The order of the helper calls
 * is also the stacking order, with later panels lying over earlier ones. The pop-ups, the story
 * and the loading screen are built inactive and wait for other code to show them.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the title scene: the dusk backdrop, the logo, the start buttons, the language row, the
/// other-games pop-up, the story panel, the loading screen and the update dialog. Everything hangs
/// from anchors, so a wide or tall window moves the parts apart instead of shrinking them.
/// </summary>
public static class TitleScene
{
    /// <summary>
    /// Sizes and offsets in this class are canvas units. Positions elsewhere are worked out from
    /// these sizes by hand, so changing one means checking the neighbours.
    /// </summary>
    private static readonly Vector2 StartSize = new(300, 84), SmallSize = new(220, 62);
    private static readonly Vector2 PopSize = new(560, 380), UpdateSize = new(640, 420);
    private const int TitleSize = 88, LabelSize = 30, SmallLabel = 24;

    public static intro_script Build(Scene scene, GameContent content, GameSettings settings)
    {
        // Must come before any helper runs: UiKit is static and finds pictures through this field,
        // so the panels would otherwise be built against whatever source was set before, or none.
        UiKit.sprites = content.sprites;
        var root = new GameObject("Title Root", ui: true);
        root.AddComponent<Canvas>();
        var canvas = (RectTransform)root.transform;

        // The controller is an object of its own outside the canvas, so hiding or moving interface
        // parts leaves it running.
        var controller = new GameObject("intro_script");
        var title = controller.AddComponent<intro_script>();
        controller.AddComponent<AudioSource>();
        title.analyticsKey = settings.analyticsKey;
        title.crossPromotionUrl = settings.crossPromotionUrl;
        title.promotedGameStoreLink = settings.promotedGameStoreLink;
        // Takes the first three interface sounds in their stored order; a shorter list simply
        // gives fewer entries, without failing.
        title.sound_menu_intro = GameSounds.Get().ui.Take(3).ToList();
        var music = new GameObject("sound_object");
        var source = music.AddComponent<AudioSource>();
        source.music = true;
        source.loop = true;
        // Needs at least one music track, since indexing an empty list throws. The title receives
        // the object that carries the source, not the source itself.
        source.clip = GameSounds.Get().music[0];
        title.sound_object = music;

        // Keep this order: the pop-ups come after the logo and buttons so that their dimming
        // covers them, and the update dialog comes last so that it lies over everything, the
        // loading screen included.
        Backdrop(canvas);
        var logo = Logo(canvas);
        var (start, withStory) = StartButtons(canvas, title);
        Corner(canvas, title);
        title.pop_lang_selet = LanguagePop(canvas, title);
        title.pop_other_games = OtherGamesPop(canvas, title);
        Story(canvas, title);
        title.pop_loading = Loading(canvas);
        Update(canvas, title, settings);

        // The same language manager as the main scene's, so the title speaks the saved language too.
        var language = new GameObject("ZombieLocationManager");
        // The manager is added first and its m_setImage filled straight after. Its Awake does not
        // use that field, but its Start does when the language is Traditional Chinese, so the
        // assignment has to happen before Start.
        language.AddComponent<ZombieLocationManager>().m_setImage = language.AddComponent<ImageLacation>();

        // Added only now because it needs the finished logo group and both start buttons. The
        // story button is shared: LogoEnd and the title hold the same object, so a change made
        // through one is seen by the other.
        var logoEnd = logo.gameObject.AddComponent<LogoEnd>();
        logoEnd.logo = logo;
        logoEnd.title = title;
        logoEnd.startGameButton = start;
        logoEnd.startGameWithIntroButton = withStory;
        title.btn_start_withintro = withStory;
        return title;
    }

    private static void Backdrop(RectTransform canvas)
    {
        var sky = UiKit.Fill(canvas, "title_sky");
        var pic = UiKit.Picture(sky, "title_backdrop", UiKit.Night, 0);
        pic.preserveAspect = false;
        pic.raycastTarget = false;
    }

    /// <summary>
    /// Returns the group on the logo's root instead of the object, so emblem, name and tagline can
    /// be faded together through one alpha.
    /// </summary>
    private static CanvasGroup Logo(RectTransform canvas)
    {
        // In this 250-unit box the tagline takes 0 to 40 from the bottom, the name 40 to 140 and
        // the emblem the top 120. The emblem hangs from the top edge and the texts stand on the
        // bottom one, so changing the height moves them apart or together.
        var logo = UiKit.Pinned(canvas, "title_logo", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(760, 250));
        var group = logo.gameObject.AddComponent<CanvasGroup>();
        var emblem = UiKit.Pinned(logo, "title_emblem", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(120, 120));
        UiKit.Picture(emblem, "title_emblem", UiKit.Ochre, 60).raycastTarget = false;
        var name = UiKit.Rect(logo, "title_name", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0, 100));
        var t = UiKit.Localized(name, "title_name", TitleSize, UiKit.PaperLight, bold: true);
        t.outline = UiKit.Ink;
        var tag = UiKit.Rect(logo, "title_tagline", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(0, 40));
        UiKit.Localized(tag, "title_tagline", LabelSize, UiKit.Paper).outline = UiKit.Ink;
        return group;
    }

    /// <summary>
    /// The buttons are centred 170 units either side of the middle and are 300 wide, which leaves a
    /// gap of 40 between them at any window width.
    /// </summary>
    private static (GameObject start, GameObject withStory) StartButtons(RectTransform canvas, intro_script title)
    {
        var start = UiKit.Pinned(canvas, "btn_game_start", new Vector2(0.5f, 0), new Vector2(-170, 120), StartSize);
        UiKit.TextButton(start, UiKit.Ochre, "title_start", LabelSize + 4, title.btn_game_start);
        var story = UiKit.Pinned(canvas, "btn_game_start_withintro", new Vector2(0.5f, 0), new Vector2(170, 120), StartSize);
        UiKit.TextButton(story, UiKit.Teal, "title_story", LabelSize, title.btn_game_start_withintro);
        return (start.gameObject, story.gameObject);
    }

    private static void Corner(RectTransform canvas, intro_script title)
    {
        var lang = UiKit.Pinned(canvas, "btn_pop_lang", new Vector2(0, 0), new Vector2(24, 24), SmallSize);
        UiKit.TextButton(lang, UiKit.Night, "setup_language", SmallLabel, title.btn_pop_lang_active);
        // Starts where the language button ends: 24 margin + 220 width + 16 gap = 260. Because it
        // uses SmallSize, a wider button pushes this one along.
        var more = UiKit.Pinned(canvas, "btn_pop_othergames", new Vector2(0, 0), new Vector2(24 + SmallSize.X + 16, 24), SmallSize);
        UiKit.TextButton(more, UiKit.Night, "title_more", SmallLabel, title.btn_pop_othergames_active);
        var version = UiKit.Pinned(canvas, "title_version", new Vector2(1, 0), new Vector2(-24, 24), new Vector2(260, 40));
        // Plain text, not a localized key: the assembly's three-part version behind a "v", or
        // "v0.0.0" when the assembly carries none.
        var v = UiKit.Label(version, "v" + VersionCheck.InstalledVersion(), SmallLabel, UiKit.Paper, TextAnchor.LowerRight);
        v.outline = UiKit.Ink;
        v.supportRichText = false;
    }

    /// <summary>A dimmed full-screen pop-up with a card in the middle; returns the pop-up and the card's face.</summary>
    private static (GameObject pop, RectTransform face) Pop(RectTransform canvas, string name, Vector2 size, string titleKey)
    {
        var pop = UiKit.Fill(canvas, name);
        UiKit.Backdrop(pop, UiKit.Dim, 0);
        var card = UiKit.Pinned(pop, name + "_card", new Vector2(0.5f), Vector2.Zero, size);
        var face = UiKit.Card(card, UiKit.Paper);
        // The heading occupies 22 to 72 units below the top of the face, so content placed by the
        // callers should start lower; the language rows begin at 100.
        var head = UiKit.Rect(face, name + "_title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(-40, 50));
        UiKit.Localized(head, titleKey, LabelSize + 4, UiKit.Ink, bold: true);
        pop.gameObject.SetActive(false);
        return (pop.gameObject, face);
    }

    private static GameObject LanguagePop(RectTransform canvas, intro_script title)
    {
        var (pop, face) = Pop(canvas, "pop_lang_selet", PopSize, "setup_lang_title");
        for (int i = 0; i < GameLanguages.Row.Count; i++)
        {
            // A copy for each pass: the lambda captures the variable, not its value. Using i
            // directly would make every button send the final count, for example 3 with three
            // rows.
            int row = i;
            // Rows are 64 high at a pitch of 78, leaving 14 between them. The third ends 320 units
            // down; a fourth would end at 398, beyond the 380 of PopSize.
            var b = UiKit.Pinned(face, $"btn_lang_{i}", new Vector2(0.5f, 1), new Vector2(0, -100 - i * 78), new Vector2(340, 64));
            // The row number picks the label key, the argument of btn_Language and the place in
            // btn_lang, so the order of GameLanguages.Row and the "setup_lang_N" texts must agree.
            UiKit.TextButton(b, UiKit.Night, $"setup_lang_{i}", LabelSize, () => title.btn_Language(row));
            title.btn_lang.Add(b.gameObject);
        }
        Close(face, "btn_pop_lang_close", title.btn_pop_lang_unactive);
        return pop;
    }

    private static GameObject OtherGamesPop(RectTransform canvas, intro_script title)
    {
        var (pop, face) = Pop(canvas, "pop_other_games", PopSize, "title_more");
        // Raised 30 units above the middle to leave room for the store button, which reaches up to
        // 110 from the bottom.
        var text = UiKit.Rect(face, "pop_other_games_text", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(0, 30), new Vector2(-80, 140));
        UiKit.Localized(text, "title_more_text", LabelSize - 4, UiKit.Ink);
        var go = UiKit.Pinned(face, "btn_storelink", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 70));
        UiKit.TextButton(go, UiKit.Teal, "title_more_go", LabelSize, () => title.btn_storelink(0));
        Close(face, "btn_pop_othergames_close", title.btn_pop_othergames_unactive);
        return pop;
    }

    /// <summary>
    /// Shared by the language and other-games pop-ups, which differ only in the action passed. Both
    /// call it last, so the button lies over the rest of the face.
    /// </summary>
    private static void Close(RectTransform face, string name, Action onClick)
    {
        var close = UiKit.Pinned(face, name, new Vector2(1, 1), new Vector2(-14, -14), new Vector2(56, 56));
        UiKit.IconButton(close, "icon_close", "X", UiKit.Brick, onClick);
    }

    private static void Story(RectTransform canvas, intro_script title)
    {
        var pop = UiKit.Fill(canvas, "pop_intro");
        UiKit.Backdrop(pop, UiKit.Paper, 0);
        // The first child is the story frame, shown once the cover has come down over it.
        var frame = UiKit.Fill(pop, "intro_frame");
        // The pages go into the frame before the two buttons, so the buttons stay on top of
        // whichever page is showing. Both the panel and its pages start hidden, so a page appears
        // only once both are active.
        title.intro = StoryPages.Build(frame);
        var next = UiKit.Pinned(frame, "btn_intro_next", new Vector2(1, 0), new Vector2(-40, 30), new Vector2(200, 72));
        UiKit.TextButton(next, UiKit.Ochre, "story_next", LabelSize, title.btn_intro_next);
        title.btn_next = next.gameObject;
        var back = UiKit.Pinned(frame, "btn_intro_back", new Vector2(0, 0), new Vector2(40, 30), new Vector2(200, 72));
        UiKit.TextButton(back, UiKit.Night, "story_back", LabelSize, title.btn_intro_back);
        title.btn_previous = back.gameObject;
        // The cover rests just above the screen (anchored one canvas height up): sliding it down by the
        // canvas height hides the page, sliding it back to 0 shows it.
        var cover = UiKit.Rect(pop, "story_cover", new Vector2(0, 1), new Vector2(1, 2), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        UiKit.Backdrop(cover, UiKit.Night, 0);
        // The cover is a sibling of the frame, not its child, so switching the frame off behind it
        // leaves the cover in place. Being created after the frame, it also draws over it.
        title.story_cover = cover;
        title.pop_intro = pop.gameObject;
        pop.gameObject.SetActive(false);
    }

    private static GameObject Loading(RectTransform canvas)
    {
        var pop = UiKit.Fill(canvas, "pop_loading");
        UiKit.Backdrop(pop, UiKit.Night, 0);
        var text = UiKit.Pinned(pop, "pop_loading_text", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 80));
        UiKit.Localized(text, "title_loading", LabelSize + 6, UiKit.Paper, bold: true);
        pop.gameObject.SetActive(false);
        return pop.gameObject;
    }

    /// <summary>
    /// Unlike the other pop-ups, the root is not switched off here; its CrossPromoPanel component
    /// is handed the parts and prepared at the end.
    /// </summary>
    private static void Update(RectTransform canvas, intro_script title, GameSettings settings)
    {
        var rootRt = UiKit.Fill(canvas, "CrossPromoPanel");
        var bg = UiKit.Fill(rootRt, "CrossPromoPanel_background");
        UiKit.Backdrop(bg, UiKit.Dim, 0);
        // The group sits on the dimmed background alone, so fading it leaves the window, a
        // sibling, untouched.
        var bgGroup = bg.gameObject.AddComponent<CanvasGroup>();
        var window = UiKit.Pinned(rootRt, "CrossPromoPanel_window", new Vector2(0.5f), Vector2.Zero, UpdateSize);
        // This button and the two below get no action here. They are passed to the panel as
        // references, so their behaviour belongs to CrossPromoPanel.
        var windowButton = window.gameObject.AddComponent<Button>();
        var face = UiKit.Card(window, UiKit.Paper);
        var head = UiKit.Rect(face, "update_title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(-40, 50));
        UiKit.Localized(head, "update_title", LabelSize + 6, UiKit.Ink, bold: true);
        var body = UiKit.Rect(face, "update_text", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(-80, 90));
        UiKit.Localized(body, "update_text", LabelSize - 4, UiKit.Ink);
        // The title keeps only the value labels and fills them later. The rows are 46 units apart
        // and 40 high; the text above ends at 174 and the buttons begin 312 down, so there is
        // little room for another row.
        title.newVersion = VersionRow(face, "update_new", -190);
        title.currentVersion = VersionRow(face, "update_current", -236);
        var get = UiKit.Pinned(face, "update_confirm", new Vector2(0.5f, 0), new Vector2(-130, 36), new Vector2(230, 72));
        var confirm = UiKit.TextButton(get, UiKit.Teal, "update_get", LabelSize);
        var quit = UiKit.Pinned(face, "update_close", new Vector2(0.5f, 0), new Vector2(130, 36), new Vector2(230, 72));
        var close = UiKit.TextButton(quit, UiKit.Brick, "update_quit", LabelSize);

        var panel = rootRt.gameObject.AddComponent<CrossPromoPanel>();
        panel.background = bgGroup;
        panel.window = window.gameObject;
        panel.confirmButton = confirm;
        panel.closeButton = close;
        panel.windows = windowButton;
        panel.strLink = settings.webPageLink;
        // Called once all the panel's fields are set; keep any new assignment above this line so
        // that Prepare finds it in place.
        panel.Prepare();
    }

    /// <summary>
    /// Lays out a caption and its value as two halves meeting at the middle of the face, the
    /// caption aligned right and the value left, each moved 10 units away for a gap of 20. Only the
    /// value label is returned, empty until a version is written into it.
    /// </summary>
    private static Text VersionRow(RectTransform face, string key, float y)
    {
        var label = UiKit.Rect(face, key, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(-10, y), new Vector2(0, 40));
        UiKit.Localized(label, key, LabelSize - 2, UiKit.Ink, TextAnchor.MiddleRight);
        var value = UiKit.Rect(face, key + "_value", new Vector2(0.5f, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(10, y), new Vector2(0, 40));
        var t = UiKit.Label(value, "", LabelSize - 2, UiKit.Brick, TextAnchor.MiddleLeft, bold: true);
        // The build comes from a server: shown as typed, never read as markup.
        t.supportRichText = false;
        // Keeps the value on its single 40-unit line; a build name may be up to 32 characters long
        // and would otherwise break into the row below.
        t.wrap = false;
        return t;
    }
}
