/*
 * Builds the settings panel in code and keeps it current while the game runs. Build makes a root
 * holding four tabs, four pages and the language pop-up, and hands the buttons, captions and
 * sliders to world_stats, whose methods answer most of the presses. SettingsPanelView sits on that
 * root: it holds the pages and tabs in matching order, shows one page at a time, and asks the
 * world to update its controls whenever the panel is enabled. A language change reaches the view
 * through the localization's LanguageChanged event, which renames the language button even while
 * the panel is hidden.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The settings panel, in three pages behind a row of tabs. The first: music and sound-effect switches
/// with their loudness sliders, the music-track button, the language button with its pop-up row of the
/// three languages, each language named in its own script, and the switch that pauses the game when
/// its window loses focus. The second: fullscreen and the window's size. The third lists the controls.
/// </summary>
public static class SettingsPanel
{
    public const int TrackCount = 3;
    public const string Root = "settings_content";
    /// <summary>
    /// These numbers index the view's pages and tabs and also end the tab text keys and page names,
    /// so a new page needs the next number, a higher PageCount and a text such as "setup_tab_4".
    /// </summary>
    public const int GeneralPage = 0, WindowPage = 1, ControlsPage = 2, KeysPage = 3, PageCount = 4;

    private const float RowHeight = 70, RowGap = 10;
    private const float ButtonWidth = 330, SwitchWidth = 140, SliderWidth = 290, TabHeight = 54, TabWidth = 170, PageTop = TabHeight + 12;
    private const float StepButton = 50, SliderHeight = 40;

    public static string TrackKey(int track) => $"setup_track_{track}";
    /// <summary>
    /// The number is a position in GameLanguages.Row, the same one RowIndexOf gives: "zh-Hans" is
    /// 1, so its key is "setup_lang_1".
    /// </summary>
    public static string LanguageKey(int button) => $"setup_lang_{button}";
    public static string TabKey(int page) => $"setup_tab_{page}";
    public static string PageName(int page) => $"settings_page_{page}";

    /// <summary>Fills panel 11 once; a second call finds it filled and does nothing.</summary>
    public static void Build(world_stats world)
    {
        // A world with too few panels to reach the settings index is left alone, before the lookup
        // below could run past the end of the list.
        if (world.ui_arr.Count <= Panels.Settings) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.Settings]);
        // The root's name is the mark of a filled panel, so renaming the root anywhere but in the
        // constant would let a second call build everything twice.
        if (content.Find(Root) != null) return;

        var root = UiKit.Fill(content, Root);
        var view = root.gameObject.AddComponent<SettingsPanelView>();
        view.world = world;
        // The tab keys (Q/E, Page Up/Down, the shoulder buttons) step the pages as the tabs do.
        var tabKeys = root.gameObject.AddComponent<FocusTabs>();
        // Read at the moment of the key press, so stepping starts from the page shown then, even
        // if it was opened by a click.
        tabKeys.current = () => view.page;
        for (int page = 0; page < PageCount; page++)
        {
            // The page's top drops by PageTop (54 + 12 = 66) and its height shrinks by the same
            // amount, which clears the tabs and keeps the bottom edge on the root's.
            var p = UiKit.Rect(root, PageName(page), Vector2.Zero, Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -PageTop), new Vector2(0, -PageTop));
            view.pages.Add(p.gameObject);
            // The handler needs its own copy. A for loop has one variable for all its turns, so
            // capturing it would make each tab ask for page 4, which ShowPage ignores.
            int shown = page;
            // Centres the row of tabs whatever PageCount is: with four, the factors are -1.5,
            // -0.5, 0.5 and 1.5, times 178, giving -267, -89, 89 and 267.
            var tab = UiKit.Pinned(root, $"btn_setup_tab_{page}", new Vector2(0.5f, 1), new Vector2((page - (PageCount - 1) / 2f) * (TabWidth + 8), 0), new Vector2(TabWidth, TabHeight));
            UiKit.TextButton(tab, UiKit.Teal, TabKey(page), 26, () => view.ShowPage(shown, withSound: true));
            view.tabs.Add(tab.gameObject);
            if (tab.gameObject.GetComponent<Button>() is { } tabButton) tabKeys.Add(tabButton);
        }
        var general = (RectTransform)view.pages[GeneralPage].transform;

        // The lists belong to the world and are read by position: music is 0 and effects 1, the
        // same numbers the switches and sliders pass. Leftover entries would shift those
        // positions, so they are emptied first.
        world.btn_sound.Clear();
        world.text_btn_sound.Clear();
        world.volume_sliders.Clear();
        var music = Row(general, 0, "setup_music", "btn_setup_music", "main_setup_on", () => world.setup_btn_sound(0), SwitchWidth);
        var effects = Row(general, 1, "setup_effects", "btn_setup_effect", "main_setup_on", () => world.setup_btn_sound(1), SwitchWidth);
        world.btn_sound.AddRange([music.gameObject, effects.gameObject]);
        world.text_btn_sound.AddRange([CaptionOf(music), CaptionOf(effects)]);
        // Row returns the button, so its parent is the row's plate, where the slider has to sit
        // beside the switch.
        world.volume_sliders.Add(Slider(world, (RectTransform)music.parent!, 0, "setup_music_volume", UiKit.Ochre));
        world.volume_sliders.Add(Slider(world, (RectTransform)effects.parent!, 1, "setup_effect_volume", UiKit.Ochre));

        var track = Row(general, 2, "setup_track", "btn_setup_bgm", TrackKey(0), world.btn_change_bgm);
        SettingsLook.Show(track.gameObject, SettingsLook.Selected);
        world.text_btn_bgm = CaptionOf(track).gameObject.GetComponent<LocalizedText>();

        // The caption starts on language 0 whatever is in use; the view's Refresh later sets the
        // key of the current language.
        var language = Row(general, 3, "setup_language", "btn_setup_lang", LanguageKey(0), world.btn_setup_lang);
        SettingsLook.Show(language.gameObject, SettingsLook.Selected);
        view.languageCaption = CaptionOf(language).gameObject.GetComponent<LocalizedText>();

        var focusPause = Row(general, 4, "setup_focus_pause", "btn_setup_focus_pause", "main_setup_on", world.setup_btn_focus_pause);
        world.btn_focus_pause = focusPause.gameObject;
        world.text_btn_focus_pause = CaptionOf(focusPause);

        var window = (RectTransform)view.pages[WindowPage].transform;
        var fullscreen = Row(window, 0, "setup_fullscreen", "btn_setup_fullscreen", "main_setup_off", world.setup_btn_fullscreen);
        world.btn_fullscreen = fullscreen.gameObject;
        world.text_btn_fullscreen = CaptionOf(fullscreen);
        // The size is a number, the same in every language: its caption has no text key.
        var size = Row(window, 1, "setup_window_size", "btn_setup_window_size", "", world.btn_change_window_size);
        world.btn_window_size = size.gameObject;
        world.text_btn_window_size = CaptionOf(size);
        var sponsor = Row(window, 2, "settings_interstitial", "btn_setup_interstitial", "main_setup_on", world.btn_interstitial_onoff);
        world.btn_interstitial = sponsor.gameObject;
        world.text_btn_interstitial = CaptionOf(sponsor);
        var note = UiKit.Rect(window, "settings_window_note", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -3 * (RowHeight + RowGap) - 8), new Vector2(-56, 60));
        UiKit.Localized(note, "setup_window_note", 22, UiKit.Mix(UiKit.Ink, UiKit.PaperShade, 0.35f), TextAnchor.UpperLeft).wrap = true;

        ControlsList.Build((RectTransform)view.pages[ControlsPage].transform);
        ControlsRebindBuilder.Build((RectTransform)view.pages[KeysPage].transform);

        // Parented to the root and not to a page, so it covers the tabs too, and ShowPage, which
        // switches only pages, does not close it.
        world.pop_setup_lang = LanguagePopup(world, root).gameObject;
        world.pop_setup_lang.SetActive(false);
        // All four pages are active after building; this hides the other three and colours the
        // tabs.
        view.ShowPage(GeneralPage, withSound: false);
    }

    /// <summary>A row: its name on the left, its button on the right. Returns the button.</summary>
    private static RectTransform Row(RectTransform page, int n, string nameKey, string buttonName, string captionKey, Action onClick, float buttonWidth = ButtonWidth)
    {
        // Rows are 80 apart after a gap of 4 at the top: row 0 starts at -4, row 2 at -164.
        float y = -n * (RowHeight + RowGap) - 4;
        var plate = UiKit.Rect(page, $"{page.gameObject.name}_row_{n}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(-8, RowHeight));
        UiKit.Backdrop(plate, UiKit.Mix(UiKit.PaperShade, UiKit.PaperLight, 0.45f), 16).raycastTarget = false;

        // The name's width allows for the full ButtonWidth even when the row has a narrower
        // switch, so names have the same box in each row.
        var name = UiKit.Rect(plate, plate.gameObject.name + "_name", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(-ButtonWidth - 60, 0));
        UiKit.Localized(name, nameKey, 28, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);

        var button = UiKit.Pinned(plate, buttonName, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(buttonWidth, RowHeight - 14));
        UiKit.TextButton(button, UiKit.Teal, captionKey, 26, onClick);
        return button;
    }

    /// <summary>A loudness slider between a row's name and its switch: − , the bar with its percent, +.</summary>
    private static VolumeSlider Slider(world_stats world, RectTransform plate, int channel, string name, Color tint)
    {
        // Steps left past the switch: 10 of margin, 140 of switch and 14 of gap put the slider's
        // right edge at -164. It therefore suits only rows built with SwitchWidth.
        float right = -10 - SwitchWidth - 14;
        var area = UiKit.Pinned(plate, name, new Vector2(1, 0.5f), new Vector2(right, 0), new Vector2(SliderWidth, RowHeight - 14));
        var minus = UiKit.Pinned(area, $"btn_{name}_down", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(StepButton, StepButton));
        UiKit.Button(minus, UiKit.Teal, "-", 30, () => world.btn_volume_step(channel, -1));
        var plus = UiKit.Pinned(area, $"btn_{name}_up", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(StepButton, StepButton));
        UiKit.Button(plus, UiKit.Teal, "+", 30, () => world.btn_volume_step(channel, 1));

        // Leaves 8 between the bar and each step button: 290 - 2 * 58 = 174 wide.
        var bar = UiKit.Rect(area, name + "_bar", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * (StepButton + 8), SliderHeight));
        // The bar's own picture takes the presses; its frame and fill only show.
        UiKit.Backdrop(bar, new Color(0, 0, 0, 0), SliderHeight / 2);
        var gauge = UiKit.Fill(bar, name + "_gauge");
        var slider = bar.gameObject.AddComponent<VolumeSlider>();
        slider.world = world;
        slider.channel = channel;
        slider.tint = tint;
        slider.fill = UiKit.Gauge(gauge, tint);
        var label = UiKit.Fill(bar, name + "_percent");
        slider.label = UiKit.Label(label, "100%", 22, UiKit.PaperLight, bold: true);
        slider.label.outline = UiKit.Ink;
        return slider;
    }

    /// <summary>
    /// Relies on UiKit.TextButton having made a child called, for example, "btn_setup_music_label";
    /// call it only after that, as a missing child throws here.
    /// </summary>
    private static Text CaptionOf(RectTransform button) =>
        button.Find(button.gameObject.name + "_label")!.gameObject.GetComponent<Text>()!;

    /// <summary>The pop-up over the rows: a title, the three languages and a close button.</summary>
    private static RectTransform LanguagePopup(world_stats world, RectTransform root)
    {
        var pop = UiKit.Fill(root, "pop_setup_lang");
        // The dimmed cover takes the presses meant for the rows beneath.
        UiKit.Backdrop(pop, UiKit.Dim, 18);
        var card = UiKit.Pinned(pop, "pop_setup_lang_card", new Vector2(0.5f), Vector2.Zero, new Vector2(640, 240));
        var face = UiKit.Card(card, UiKit.PaperLight, 20, 4);

        var title = UiKit.Rect(face, "pop_setup_lang_title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(-120, 56));
        UiKit.Localized(title, "setup_lang_title", 30, UiKit.Ink, bold: true);

        var close = UiKit.Pinned(card, "btn_setup_lang_close", new Vector2(1, 1), new Vector2(12, 12), new Vector2(56, 56));
        UiKit.IconButton(close, "icon_close", "X", UiKit.Brick, world.btn_setup_lang_close);

        world.btn_lang.Clear();
        for (int n = 0; n < GameLanguages.Row.Count; n++)
        {
            int choice = n;
            // Spaced for exactly three languages: -200, 0 and 200. A fourth would land at 400,
            // beyond the card's half width of 320.
            var b = UiKit.Pinned(face, $"btn_lang_{n}", new Vector2(0.5f, 0), new Vector2((n - 1) * 200, 40), new Vector2(184, 84));
            UiKit.TextButton(b, UiKit.Teal, LanguageKey(n), 30, () => world.btn_lang_change(choice));
            world.btn_lang.Add(b.gameObject);
        }
        return pop;
    }
}

/// <summary>Brings the settings panel up to date each time it opens: the marked language is the one shown.</summary>
public sealed class SettingsPanelView : MonoBehaviour
{
    public world_stats world = null!;
    public LocalizedText? languageCaption;
    public readonly List<GameObject> pages = new();
    public readonly List<GameObject> tabs = new();
    public int page { get; private set; }

    /// <summary>Shows page <paramref name="n"/> alone and marks its tab.</summary>
    public void ShowPage(int n, bool withSound)
    {
        // A number outside the list changes nothing, so the page shown and its marked tab stay as
        // they are.
        if (n < 0 || n >= pages.Count) return;
        page = n;
        for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == n);
        for (int i = 0; i < tabs.Count; i++) SettingsLook.Show(tabs[i], i == n ? SettingsLook.Selected : SettingsLook.On);
        if (withSound) world.sound_play(MenuSounds.Select);
    }

    /// <summary>
    /// Keeps the very object subscribed to, so OnDestroy detaches from that one even if the current
    /// host has changed or gone by then.
    /// </summary>
    private ILocalization? _subscribed;

    public override void Awake()
    {
        _subscribed = EngineHost.current?.platform.localization;
        if (_subscribed != null) _subscribed.LanguageChanged += Refresh;
    }

    /// <summary>
    /// Without this the localization would keep the destroyed view alive and go on calling its
    /// Refresh.
    /// </summary>
    public override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.LanguageChanged -= Refresh;
    }

    public override void OnEnable()
    {
        // Build assigns the world only after AddComponent returns, so an enable during that call
        // finds none and has nothing to update.
        if (world == null) return;
        var texts = EngineHost.current?.platform.localization;
        // Set before check_lang is called below, from the language the texts are in now and not
        // from the saved entry. Without a host the old number stays.
        if (texts != null) singletone.Instance.lang_num = GameLanguages.RowIndexOf(texts.language);
        // Closes a pop-up that was still open when the panel was last hidden.
        world.pop_setup_lang?.SetActive(false);
        world.check_sound();
        world.check_focus_pause();
        world.check_interstitial();
        world.ShowWindowSettings();
        world.check_lang();
        // Each opening starts on the first page, without the tab sound, whichever page was left
        // open.
        ShowPage(SettingsPanel.GeneralPage, withSound: false);
        world.ShowTrack();
        Refresh();
    }

    /// <summary>The language button names the language shown now.</summary>
    public void Refresh()
    {
        var texts = EngineHost.current?.platform.localization;
        if (texts != null) languageCaption?.Set(SettingsPanel.LanguageKey(GameLanguages.RowIndexOf(texts.language)));
    }
}
