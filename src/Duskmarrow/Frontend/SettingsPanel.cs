using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>
/// The settings panel: music and sound-effect switches, the music-track button, the language
/// button with its pop-up row of the three languages, each language named in its own script, and the
/// switch that pauses the game when its window loses focus.
/// </summary>
public static class SettingsPanel
{
    public const int TrackCount = 3;
    public const string Root = "settings_content";

    private const float RowHeight = 78, RowGap = 16, ButtonWidth = 330;

    public static string TrackKey(int track) => $"setup_track_{track}";
    public static string LanguageKey(int button) => $"setup_lang_{button}";

    /// <summary>Fills panel 11 once; a second call finds it filled and does nothing.</summary>
    public static void Build(world_stats world)
    {
        if (world.ui_arr.Count <= Panels.Settings) return;
        var content = PanelBuilder.ContentOf(world.ui_arr[Panels.Settings]);
        if (content.Find(Root) != null) return;

        var root = UiKit.Fill(content, Root);
        root.gameObject.AddComponent<SettingsPanelView>().world = world;

        world.btn_sound.Clear();
        world.text_btn_sound.Clear();
        var music = Row(root, 0, "setup_music", "btn_setup_music", "main_setup_on", () => world.setup_btn_sound(0));
        var effects = Row(root, 1, "setup_effects", "btn_setup_effect", "main_setup_on", () => world.setup_btn_sound(1));
        world.btn_sound.AddRange([music.gameObject, effects.gameObject]);
        world.text_btn_sound.AddRange([CaptionOf(music), CaptionOf(effects)]);

        var track = Row(root, 2, "setup_track", "btn_setup_bgm", TrackKey(0), world.btn_change_bgm);
        SettingsLook.Show(track.gameObject, SettingsLook.Selected);
        world.text_btn_bgm = CaptionOf(track).gameObject.GetComponent<LocalizedText>();

        var language = Row(root, 3, "setup_language", "btn_setup_lang", LanguageKey(0), world.btn_setup_lang);
        SettingsLook.Show(language.gameObject, SettingsLook.Selected);
        root.gameObject.GetComponent<SettingsPanelView>()!.languageCaption = CaptionOf(language).gameObject.GetComponent<LocalizedText>();

        var focusPause = Row(root, 4, "setup_focus_pause", "btn_setup_focus_pause", "main_setup_on", world.setup_btn_focus_pause);
        world.btn_focus_pause = focusPause.gameObject;
        world.text_btn_focus_pause = CaptionOf(focusPause);

        world.pop_setup_lang = LanguagePopup(world, root).gameObject;
        world.pop_setup_lang.SetActive(false);
    }

    /// <summary>A row: its name on the left, its button on the right. Returns the button.</summary>
    private static RectTransform Row(RectTransform root, int n, string nameKey, string buttonName, string captionKey, Action onClick)
    {
        float y = -n * (RowHeight + RowGap) - 6;
        var plate = UiKit.Rect(root, $"settings_row_{n}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(-8, RowHeight));
        UiKit.Backdrop(plate, UiKit.Mix(UiKit.PaperShade, UiKit.PaperLight, 0.45f), 16).raycastTarget = false;

        var name = UiKit.Rect(plate, $"settings_row_{n}_name", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(-ButtonWidth - 60, 0));
        UiKit.Localized(name, nameKey, 30, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);

        var button = UiKit.Pinned(plate, buttonName, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(ButtonWidth, RowHeight - 14));
        UiKit.TextButton(button, UiKit.Teal, captionKey, 28, onClick);
        return button;
    }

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

    private ILocalization? _subscribed;

    public override void Awake()
    {
        _subscribed = EngineHost.current?.platform.localization;
        if (_subscribed != null) _subscribed.LanguageChanged += Refresh;
    }

    public override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.LanguageChanged -= Refresh;
    }

    public override void OnEnable()
    {
        if (world == null) return;
        var texts = EngineHost.current?.platform.localization;
        if (texts != null) singletone.Instance.lang_num = GameLanguages.RowIndexOf(texts.language);
        world.pop_setup_lang?.SetActive(false);
        world.check_sound();
        world.check_focus_pause();
        world.check_lang();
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
