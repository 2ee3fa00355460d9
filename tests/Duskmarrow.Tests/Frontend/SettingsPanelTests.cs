/*
 * Drives the settings panel of a headless game by clicking its named buttons, then checks the
 * caption, the look, the live effect and the stored record against each other. Opened boots a game
 * on a given preference store and opens the panel; Shown and Caption then read the screen by
 * object name. Tests of persistence call Opened again with the same store, which plays the part of
 * a restart. GameObject.Find, singletone.Instance and SecurityPlayerPrefs take no game argument
 * and follow the current host, so after the second boot they speak for the newer game.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Frontend;

public class SettingsPanelTests
{
    /// <summary>
    /// Games.Ready answers the welcome and lets the start-up effects end before the click. The
    /// store comes from the caller because it is the one thing that must outlive the game: pass the
    /// same one again to test a restart.
    /// </summary>
    private static HeadlessGame Opened(IPreferenceStore prefs)
    {
        var game = Games.Ready(new HeadlessOptions { prefs = prefs });
        game.Click("btn_hud_setup");
        Assert.True(game.world.ui_arr[Panels.Settings].activeSelf);
        return game;
    }

    /// <summary>
    /// A failed lookup throws with the object's name, so a wrong or missing button is reported as
    /// such and not as a null reference further on.
    /// </summary>
    private static GameObject Shown(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown.");

    /// <summary>
    /// Relies on a naming rule: the text sits on a direct child called after the button plus
    /// "_label", so btn_setup_lang is read from btn_setup_lang_label.
    /// </summary>
    private static string Caption(string button) =>
        Shown(button).transform.Find(button + "_label")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Music plays from the camera's source and effects from an object of their own. Calling this
    /// with the flag negated reads the other channel.
    /// </summary>
    private static float Volume(HeadlessGame game, bool music) => music
        ? game.world.cam.GetComponent<AudioSource>()!.volume
        : game.world.effect_sound_object.GetComponent<AudioSource>()!.volume;

    [Theory]
    [InlineData("btn_setup_music", "BGM_onoff", true)]
    [InlineData("btn_setup_effect", "Effect_sound_onoff", false)]
    public void A_sound_switch_flips_shows_and_saves_its_state_and_keeps_it_over_a_restart(string button, string entry, bool music)
    {
        var prefs = new MemoryPreferenceStore();
        var game = Opened(prefs);
        var texts = game.host.platform.localization;
        Assert.Equal(texts.Get("main_setup_on"), Caption(button));
        Assert.Equal(SettingsLook.On, SettingsLook.LookOf(Shown(button)));

        game.Click(button);
        Assert.Equal(0f, Volume(game, music));
        // The opposite channel must stay at full volume, which proves that the two switches are
        // not wired to the same source.
        Assert.Equal(1f, Volume(game, !music));
        Assert.Equal(texts.Get("main_setup_off"), Caption(button));
        Assert.Equal(SettingsLook.Off, SettingsLook.LookOf(Shown(button)));
        // The record counts the wrong way round from a usual flag: 1 is off and 0 is on. The
        // fallback of -1 matches neither, so an entry that was never written fails here.
        Assert.Equal(1, SecurityPlayerPrefs.GetInt(entry, -1));

        // Booting on the same store makes the new game current, so Shown and Caption below look at
        // its panel and no longer at the first one.
        var again = Opened(prefs);
        Assert.Equal(0f, Volume(again, music));
        Assert.Equal(again.host.platform.localization.Get("main_setup_off"), Caption(button));
        Assert.Equal(SettingsLook.Off, SettingsLook.LookOf(Shown(button)));

        again.Click(button);
        Assert.Equal(1f, Volume(again, music));
        Assert.Equal(SettingsLook.On, SettingsLook.LookOf(Shown(button)));
        Assert.Equal(0, SecurityPlayerPrefs.GetInt(entry, -1));
    }

    [Theory]
    [InlineData("btn_setup_focus_pause", world_stats.FocusPauseRecord, SettingsPanel.GeneralPage)]
    [InlineData("btn_setup_interstitial", world_stats.InterstitialRecord, SettingsPanel.WindowPage)]
    public void An_on_off_switch_starts_on_flips_and_saves_apart_from_the_sound_switches_and_keeps_over_a_restart(string button, string record, int page)
    {
        var prefs = new MemoryPreferenceStore();
        var game = Opened(prefs);
        var texts = game.host.platform.localization;
        // The two switches live on different pages, so the right tab has to be opened before the
        // button can be found. The tab's name is built from the page number.
        game.Click($"btn_setup_tab_{page}");
        // The two settings are held in opposite senses: one is a bool that is true when on, the
        // other a number that is 0 when on. The instance is fetched anew at each call, so after
        // the restart the same function reads the newer game.
        bool On() => button == "btn_setup_focus_pause" ? singletone.Instance.pausesWhenUnfocused : singletone.Instance.interstitial_onoff == 0;
        Assert.True(On());
        Assert.Equal(texts.Get("main_setup_on"), Caption(button));
        Assert.Equal(SettingsLook.On, SettingsLook.LookOf(Shown(button)));

        game.Click(button);
        Assert.False(On());
        Assert.Equal(texts.Get("main_setup_off"), Caption(button));
        Assert.Equal(SettingsLook.Off, SettingsLook.LookOf(Shown(button)));
        // Both records store 1 for off, even though the focus setting is a bool that is false when
        // off.
        Assert.Equal(1, SecurityPlayerPrefs.GetInt(record, -1));
        // The sound switches are untouched by it.
        Assert.Equal((0, 0), (singletone.Instance.BGM_onoff, singletone.Instance.effect_sound_onoff));

        var again = Opened(prefs);
        again.Click($"btn_setup_tab_{page}");
        Assert.False(On());
        Assert.Equal(SettingsLook.Off, SettingsLook.LookOf(Shown(button)));
        again.Click(button);
        Assert.True(On());
        Assert.Equal(0, SecurityPlayerPrefs.GetInt(record, -1));
    }

    [Fact]
    public void The_track_button_names_the_playing_track_and_the_choice_outlives_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Opened(prefs);
        var texts = game.host.platform.localization;
        // The recording output exposes the clip it was given as music, so the test can check what
        // plays and not just what the caption claims.
        var speakers = (RecordingAudioOutput)game.host.platform.audio;
        Assert.Equal(texts.Get(SettingsPanel.TrackKey(0)), Caption("btn_setup_bgm"));
        // Starting from track 0, the clicks reach 1 and 2, wrap to 0 and end on 1. Ending away
        // from 0 matters: a game that forgot the choice would start on 0 and fail the restart
        // check.
        foreach (int track in new[] { 1, 2, 0, 1 })
        {
            game.Click("btn_setup_bgm");
            Assert.Same(GameSounds.Get().music[track], speakers.music);
            Assert.Equal(texts.Get(SettingsPanel.TrackKey(track)), Caption("btn_setup_bgm"));
        }
        // Three different names: a caption that never changed would pass the loop above only by luck.
        Assert.Equal(3, Enumerable.Range(0, 3).Select(t => texts.Get(SettingsPanel.TrackKey(t))).Distinct().Count());

        var again = Opened(prefs);
        Assert.Same(GameSounds.Get().music[1], ((RecordingAudioOutput)again.host.platform.audio).music);
        Assert.Equal(texts.Get(SettingsPanel.TrackKey(1)), Caption("btn_setup_bgm"));
    }

    /// <summary>
    /// Rows 0, 1 and 2 stand for en, zh-Hans and zh-Hant, and only row 2 turns the traditional flag
    /// on. Each case starts in a language other than its target, so the click has something to
    /// change.
    /// </summary>
    [Theory]
    [InlineData("English", 2, "zh-Hant", true)]
    [InlineData("English", 1, "zh-Hans", false)]
    [InlineData("ChineseTraditional", 0, "en", false)]
    [InlineData("ChineseSimplified", 2, "zh-Hant", true)]
    public void The_language_row_relabels_the_whole_interface_at_once_and_the_choice_outlives_a_restart(string saved, int button, string code, bool traditional)
    {
        var prefs = new MemoryPreferenceStore();
        // The entry is written before the boot, so the game already starts in that language.
        prefs.SetString(GameLanguages.Entry, saved);
        var game = Opened(prefs);
        var texts = game.host.platform.localization;
        Assert.NotEqual(code, texts.language);
        // Taken before the click, because the caption is later compared with it to show that the
        // row itself was relabelled.
        string before = Caption("btn_setup_lang");

        game.Click("btn_setup_lang");
        Assert.True(game.world.pop_setup_lang!.activeSelf);
        game.Click($"btn_lang_{button}");

        Assert.False(game.world.pop_setup_lang.activeSelf);
        Assert.Equal(code, texts.language);
        Assert.Equal(traditional, game.world.isLangTranditional);
        Assert.Equal(button, singletone.Instance.lang_num);
        Assert.Equal(button, SecurityPlayerPrefs.GetInt("lang_num", -1));
        Assert.NotEqual(before, Caption("btn_setup_lang"));
        Assert.Equal(texts.Get(SettingsPanel.LanguageKey(button)), Caption("btn_setup_lang"));
        // Exactly the chosen row carries the Selected look; with button 2, rows 0 and 1 must show
        // the plain On look.
        for (int n = 0; n < game.world.btn_lang.Count; n++)
            Assert.Equal(n == button ? SettingsLook.Selected : SettingsLook.On, SettingsLook.LookOf(game.world.btn_lang[n]));
        AllShownLabelsSpeak(game);

        var again = Opened(prefs);
        Assert.Equal(code, again.host.platform.localization.language);
        Assert.Equal(traditional, again.world.isLangTranditional);
        Assert.Equal(again.host.platform.localization.Get(SettingsPanel.LanguageKey(button)), Caption("btn_setup_lang"));
        AllShownLabelsSpeak(again);
    }

    [Fact]
    public void The_language_pop_up_closes_without_a_change_and_never_reopens_by_itself()
    {
        var game = Opened(new MemoryPreferenceStore());
        var language = game.host.platform.localization.language;
        int saved = SecurityPlayerPrefs.GetInt("lang_num", -1);

        game.Click("btn_setup_lang");
        game.Click("btn_setup_lang_close");
        Assert.False(game.world.pop_setup_lang!.activeSelf);
        Assert.Equal(language, game.host.platform.localization.language);
        Assert.Equal(saved, SecurityPlayerPrefs.GetInt("lang_num", -1));

        // This time the whole panel is closed while the pop-up is still open. Opening the panel
        // again must not bring the pop-up back with it.
        game.Click("btn_setup_lang");
        game.world.ui_exit_with_sound(Panels.Settings);
        game.Frames(1);
        game.Click("btn_hud_setup");
        Assert.False(game.world.pop_setup_lang.activeSelf);
        // The mark names the language that is shown, whatever the store's mark was.
        int shown = GameLanguages.RowIndexOf(language);
        Assert.Equal(SettingsLook.Selected, SettingsLook.LookOf(game.world.btn_lang[shown]));
    }

    [Fact]
    public void Pictures_that_carry_text_swap_for_traditional_chinese_and_back()
    {
        var game = Opened(new MemoryPreferenceStore());
        var swapper = game.world.m_setImage;
        var plain = new Sprite("sign_plain", new System.Numerics.Vector2(1, 1));
        var hant = new Sprite("sign_hant", new System.Numerics.Vector2(1, 1));
        var sign = new GameObject("sign", ui: true).AddComponent<Image>();
        sign.sprite = plain;
        // One target is an interface Image and the other a SpriteRenderer in the world, since the
        // swapper keeps a separate list for each kind.
        var street = new GameObject("street_sign").AddComponent<SpriteRenderer>();
        street.sprite = plain;
        swapper.imageList.Add(sign);
        swapper.spriteList.Add(street);
        // Both traditional lists get an entry as well, so targets and replacements grow by one
        // each and stay in step.
        swapper.fanlist.Add(hant);
        swapper.fanImagelist.Add(hant);

        game.world.btn_lang_change(2);
        Assert.Same(hant, sign.sprite);
        Assert.Same(hant, street.sprite);
        // Going back to row 1 must restore the sprite that was there before the first swap, so
        // that sprite has to be remembered when it is replaced.
        game.world.btn_lang_change(1);
        Assert.Same(plain, sign.sprite);
        Assert.Same(plain, street.sprite);
        Assert.False(game.world.isLangTranditional);
    }

    /// <summary>Every label on screen shows its key's text in the language now chosen.</summary>
    private static void AllShownLabelsSpeak(HeadlessGame game)
    {
        var texts = game.host.platform.localization;
        // Labels with arguments are left out because their text is filled in and would differ from
        // the bare entry; labels with an empty key have no entry to compare.
        var shown = game.scene.FindAll<LocalizedText>(includeInactive: false)
            .Where(l => l.gameObject.activeInHierarchy && l.args == null && l.key.Length > 0).ToList();
        // Assert.All passes on an empty list, so without this check a screen with no labels would
        // count as correct.
        Assert.NotEmpty(shown);
        Assert.All(shown, l => Assert.Equal(texts.Get(l.key), l.gameObject.GetComponent<Text>()!.text));
    }
}
