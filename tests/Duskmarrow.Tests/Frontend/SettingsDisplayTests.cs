/*
 * Tests the settings panel through its buttons and bars, from the click to the sound source,
 * window or label it changes, and on to the stored record and the next start. Most tests open the
 * panel with Opened and read the screen through Shown, Caption and Percent. Those look objects up
 * by name without being given a game, so after a second start they read the newer one. Window
 * requests go to a RecordingWindow, which lists them in order. A restart is played by starting
 * another game on the same preference store.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Frontend;

/// <summary>The settings panel's loudness sliders, its window page and its controls page.</summary>
public class SettingsDisplayTests
{
    /// <summary>A stand-in for the desktop's window: keeps what the game asked of it.</summary>
    private sealed class RecordingWindow(int screenWidth = 3840, int screenHeight = 2160) : IGameWindow
    {
        /// <summary>
        /// Requests are kept in order with their atStart flag, so a test can tell the one made at
        /// start-up from those a player causes.
        /// </summary>
        public List<(WindowChoice choice, bool atStart)> applied { get; } = new();
        public void Apply(WindowChoice choice, bool atStart) => applied.Add((choice, atStart));
        /// <summary>
        /// Both sides must fit, and a size equal to the screen counts as fitting. The default
        /// screen is larger than each size the tests step through.
        /// </summary>
        public bool Fits(int width, int height) => width <= screenWidth && height <= screenHeight;
    }

    /// <summary>
    /// Starts a game on the given store and opens the settings from the HUD, as a player would.
    /// Passing the same store again acts as a restart.
    /// </summary>
    private static HeadlessGame Opened(IPreferenceStore prefs, IGameWindow? window = null)
    {
        var game = Games.Ready(new HeadlessOptions { prefs = prefs, window = window });
        game.Click("btn_hud_setup");
        return game;
    }

    /// <summary>
    /// Throws with the name when the object cannot be found, so a failure tells which control was
    /// missing and not just that something was null.
    /// </summary>
    private static GameObject Shown(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown.");

    private static string Caption(string button) =>
        Shown(button).transform.Find(button + "_label")!.gameObject.GetComponent<Text>()!.text;

    private static string Percent(string slider) =>
        Shown(slider + "_percent").GetComponent<Text>()!.text;

    /// <summary>
    /// Effects are read from one source only, the one on effect_sound_object.
    /// </summary>
    private static float SourceVolume(HeadlessGame game, bool music) => music
        ? game.world.cam.GetComponent<AudioSource>()!.volume
        : game.world.effect_sound_object.GetComponent<AudioSource>()!.volume;

    [Theory]
    [InlineData("setup_music_volume", "btn_setup_music", SettingsRecords.MusicVolumeRecord, true)]
    [InlineData("setup_effect_volume", "btn_setup_effect", SettingsRecords.EffectVolumeRecord, false)]
    public void A_loudness_step_is_heard_at_once_saved_kept_over_a_restart_and_outlives_the_switch(string slider, string toggle, string record, bool music)
    {
        var prefs = new MemoryPreferenceStore();
        var game = Opened(prefs);
        Assert.Equal("100%", Percent(slider));
        // One step is ten points, so these four clicks go 100, 90, 80, 90, 80. Mixing in an upward
        // step tests both buttons.
        game.Click($"btn_{slider}_down");
        game.Click($"btn_{slider}_down");
        game.Click($"btn_{slider}_up");
        game.Click($"btn_{slider}_down");
        // Loudness is a float, so it is compared to three decimals; the other kind of sound must
        // not have moved.
        Assert.Equal(0.8f, SourceVolume(game, music), 3);
        Assert.Equal(1f, SourceVolume(game, !music), 3);
        Assert.Equal("80%", Percent(slider));
        // The record holds whole percent, 80, while the source works with 0.8.
        Assert.Equal(80, SecurityPlayerPrefs.GetInt(record, -1));
        if (music) Assert.Equal(0.8f, game.Audio().musicVolume, 3);

        // The switch silences the sound and gives it back at the loudness chosen, not at full.
        game.Click(toggle);
        Assert.Equal(0f, SourceVolume(game, music));
        game.Click(toggle);
        Assert.Equal(0.8f, SourceVolume(game, music), 3);

        var again = Opened(prefs);
        Assert.Equal(0.8f, SourceVolume(again, music), 3);
        Assert.Equal("80%", Percent(slider));
        // Eight clicks bring 80 down to 0; the other four must change nothing.
        for (int i = 0; i < 12; i++) again.Click($"btn_{slider}_down");
        Assert.Equal(0f, SourceVolume(again, music));
        Assert.Equal(0, SecurityPlayerPrefs.GetInt(record, -1));
        again.Click($"btn_{slider}_up");
        // One step up from the bottom gives 10, which shows that the surplus clicks were not
        // counted below zero.
        Assert.Equal("10%", Percent(slider));
    }

    [Fact]
    public void Dragging_the_music_bar_is_heard_as_it_moves_and_saved_once_when_let_go()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Opened(prefs);
        var bar = (RectTransform)Shown("setup_music_volume_bar").transform;
        var r = bar.screenRect!.Value;
        // Half the height keeps the pointer on the bar, so only the horizontal position varies: a
        // quarter of the width means a loudness of 0.25.
        float y = r.y + r.height / 2;

        game.PointerAt(PointerPhase.Press, r.x + r.width * 0.25f, y);
        game.Frames(1);
        Assert.Equal(0.25f, game.Audio().musicVolume, 2);
        game.PointerAt(PointerPhase.Drag, r.x + r.width * 0.6f, y);
        game.Frames(1);
        Assert.Equal(0.6f, game.Audio().musicVolume, 2);
        Assert.Equal("60%", Percent("setup_music_volume"));
        // The -1 is the fallback for a missing entry: while the drag goes on, the sound follows
        // but nothing is stored.
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt(SettingsRecords.MusicVolumeRecord, -1));
        // Past the bar's end is its end.
        game.PointerAt(PointerPhase.Drag, r.x + r.width * 3, y);
        // Letting go is what writes the record. Three widths along is held to the end of the bar,
        // so 100 is saved.
        game.PointerAt(PointerPhase.Release, r.x + r.width * 3, y);
        game.Frames(1);
        Assert.Equal(100, SecurityPlayerPrefs.GetInt(SettingsRecords.MusicVolumeRecord, -1));
        Assert.Equal(1f, game.Audio().musicVolume, 3);
    }

    [Theory]
    [InlineData(250)]
    [InlineData(-5)]
    public void A_damaged_loudness_entry_plays_at_full_loudness(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        // This start puts the store in use for the static SecurityPlayerPrefs calls below; its
        // game is not needed further.
        Games.Ready(new HeadlessOptions { prefs = prefs });
        SecurityPlayerPrefs.SetInt(SettingsRecords.MusicVolumeRecord, stored);
        SecurityPlayerPrefs.SetInt(SettingsRecords.EffectVolumeRecord, stored);
        SecurityPlayerPrefs.Save();

        var game = Opened(prefs);
        // A value out of range is discarded, not moved to the nearest limit: -5 gives full
        // loudness and not silence.
        Assert.Equal(1f, SourceVolume(game, music: true));
        Assert.Equal(1f, SourceVolume(game, music: false));
        Assert.Equal("100%", Percent("setup_music_volume"));
    }

    [Fact]
    public void The_window_page_hands_each_choice_to_the_window_saves_it_and_the_next_start_restores_it()
    {
        var prefs = new MemoryPreferenceStore();
        var window = new RecordingWindow();
        var game = Opened(prefs, window);
        // The start makes exactly one request, flagged as such; with an empty store it is a window
        // of 1280 by 720.
        Assert.Equal([(new WindowChoice(false, 1280, 720), true)], window.applied);

        game.Click($"btn_setup_tab_{SettingsPanel.WindowPage}");
        // Changing the page hides the sound controls, and Find does not return hidden objects.
        Assert.Null(GameObject.Find("btn_setup_music"));
        Assert.Equal("1280 x 720", Caption("btn_setup_window_size"));
        Assert.Equal(game.host.platform.localization.Get("main_setup_off"), Caption("btn_setup_fullscreen"));
        // The sizes go round in a ring of four, starting from 1280 x 720 at index 0. Five clicks
        // visit 1, 2, 3, 0 and 1, so the loop ends on 1600 x 900 at index 1, which the checks
        // below rely on.
        foreach (var (w, h) in new[] { (1600, 900), (1920, 1080), (960, 540), (1280, 720), (1600, 900) })
        {
            game.Click("btn_setup_window_size");
            Assert.Equal((new WindowChoice(false, w, h), false), window.applied[^1]);
            Assert.Equal($"{w} x {h}", Caption("btn_setup_window_size"));
        }
        game.Click("btn_setup_fullscreen");
        // Going fullscreen keeps the chosen window size in the request, so it is still known when
        // the player switches back.
        Assert.Equal((new WindowChoice(true, 1600, 900), false), window.applied[^1]);
        Assert.Equal(game.host.platform.localization.Get("main_setup_on"), Caption("btn_setup_fullscreen"));
        // The size has no use in fullscreen, so its button takes the switched-off look.
        Assert.Equal(SettingsLook.Off, SettingsLook.LookOf(Shown("btn_setup_window_size")));
        // The two ones mean different things: fullscreen is on, and the size is the one at index
        // 1.
        Assert.Equal((1, 1), (SecurityPlayerPrefs.GetInt(SettingsRecords.FullscreenRecord, -1), SecurityPlayerPrefs.GetInt(SettingsRecords.WindowSizeRecord, -1)));

        // Opening the panel shows the choice and asks nothing of the window, which may have been resized by hand.
        int asked = window.applied.Count;
        game.world.ui_exit(Panels.Settings);
        game.Click("btn_hud_setup");
        Assert.Equal(asked, window.applied.Count);
        // The panel opens on its sound page again, although the window page was showing when it
        // was closed.
        Assert.NotNull(GameObject.Find("btn_setup_music"));

        var restarted = new RecordingWindow();
        Opened(prefs, restarted);
        Assert.Equal([(new WindowChoice(true, 1600, 900), true)], restarted.applied);
    }

    [Fact]
    public void The_fullscreen_key_away_from_the_panel_saves_its_choice_so_the_next_start_keeps_it_and_the_panel_shows_it()
    {
        var prefs = new MemoryPreferenceStore();
        var window = new RecordingWindow();
        var game = Games.Ready(new HeadlessOptions { prefs = prefs, window = window });
        // The toggle is static and acts on the current game with the panel closed, so the saving
        // cannot depend on the panel's own code.
        WindowSettings.ToggleFullscreen();
        Assert.Equal((new WindowChoice(true, 1280, 720), false), window.applied[^1]);

        var restarted = new RecordingWindow();
        var again = Opened(prefs, restarted);
        // Single also demands that the start made just one request: the window must not open at
        // its plain size first and then change.
        Assert.True(restarted.applied.Single().choice.fullscreen);
        again.Click($"btn_setup_tab_{SettingsPanel.WindowPage}");
        Assert.Equal(again.host.platform.localization.Get("main_setup_on"), Caption("btn_setup_fullscreen"));
    }

    /// <summary>
    /// Steps are size indexes, starting from 0. A 1280 x 720 screen holds only sizes 0 and 3, so 1
    /// and 2 are skipped; 1600 x 900 skips just 2. An 800 x 450 screen holds none of the four, and
    /// then all are offered, so the button still does something.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, new[] { 3, 0, 3 })]
    [InlineData(1600, 900, new[] { 1, 3, 0, 1 })]
    [InlineData(800, 450, new[] { 1, 2, 3, 0 })]
    public void The_size_button_offers_only_sizes_the_screen_can_hold(int screenW, int screenH, int[] steps)
    {
        var window = new RecordingWindow(screenW, screenH);
        var game = Opened(new MemoryPreferenceStore(), window);
        game.Click($"btn_setup_tab_{SettingsPanel.WindowPage}");
        foreach (int n in steps)
        {
            game.Click("btn_setup_window_size");
            Assert.Equal(n, singletone.Instance.window_size);
            Assert.Equal(WindowSizes.Caption(n), Caption("btn_setup_window_size"));
        }
    }

    /// <summary>
    /// The indexes run from 0 to 3, so 7 lies beyond the end and -1 before the start; both must
    /// fall back to size 0.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_damaged_window_size_entry_opens_the_first_size(int stored)
    {
        var prefs = new MemoryPreferenceStore();
        Games.Ready(new HeadlessOptions { prefs = prefs });
        SecurityPlayerPrefs.SetInt(SettingsRecords.WindowSizeRecord, stored);
        SecurityPlayerPrefs.Save();
        var window = new RecordingWindow();
        Opened(prefs, window);
        Assert.Equal(new WindowChoice(false, 1280, 720), window.applied.Single().choice);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hant")]
    public void The_controls_page_lists_every_action_of_the_table_with_its_keys_and_buttons(string language)
    {
        var game = Games.Ready(new HeadlessOptions { language = language });
        game.Click("btn_hud_setup");
        game.Click($"btn_setup_tab_{SettingsPanel.ControlsPage}");
        var texts = game.host.platform.localization;
        var bindings = ControlBindings.Defaults;
        for (int n = 0; n < bindings.Count; n++)
        {
            // The row number is the action's place in the table, so the page must keep the table's
            // order.
            var row = ControlsList.RowName(n);
            Assert.Equal(texts.Get(bindings[n].nameKey), Shown(row + "_action").GetComponent<Text>()!.text);
            foreach (var (part, gamepad) in new[] { ("keys", false), ("gamepad", true) })
            {
                var keys = ControlsList.NameKeys(bindings[n], gamepad);
                var shown = Shown($"{row}_{part}").GetComponent<Text>()!.text;
                // An action with no key or button in a column shows a dash, and several names are
                // joined with slashes. The expected text is built from the table, so a new binding
                // is covered without changing the test.
                Assert.Equal(keys.Count == 0 ? "-" : string.Join(" / ", keys.Select(texts.Get)), shown);
                // Every name has its text: a missing key would show as itself.
                Assert.All(keys, k => Assert.NotEqual(k, texts.Get(k)));
            }
        }
        // The loop takes its expectations from the same table as the page; this line adds one
        // fixed fact, that row 2 names Space.
        Assert.Contains(texts.Get("key_Space"), Shown(ControlsList.RowName(2) + "_keys").GetComponent<Text>()!.text);
    }

    [Fact]
    public void An_edited_binding_shows_the_next_time_the_page_is_shown()
    {
        var game = Games.Ready();
        // The with expression makes a changed copy, so the shared defaults stay as they are for
        // other tests. The replacement must be in place before the page is shown.
        game.context.controls = ControlBindings.Defaults
            .Select(b => b.action == "act" ? b with { keys = [KeyCode.Tab] } : b).ToList();
        game.Click("btn_hud_setup");
        game.Click($"btn_setup_tab_{SettingsPanel.ControlsPage}");
        Assert.Equal(game.host.platform.localization.Get("key_Tab"), Shown(ControlsList.RowName(2) + "_keys").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Gives one case for each key and each gamepad button of the four listed actions. An action
    /// added here also needs its own case in the switch of the test below, which has no default and
    /// would otherwise check nothing.
    /// </summary>
    public static TheoryData<string, KeyCode> BoundKeys()
    {
        var data = new TheoryData<string, KeyCode>();
        foreach (var b in ControlBindings.Defaults.Where(b => b.action is "walk_left" or "walk_right" or "act" or "back"))
            foreach (var k in b.keys.Concat(b.buttons)) data.Add(b.action, k);
        return data;
    }

    /// <summary>The page tells the truth: every key it names for walking, swinging and going back does that.</summary>
    [Theory]
    [MemberData(nameof(BoundKeys))]
    public void Every_listed_key_does_what_the_page_says(string action, KeyCode key)
    {
        var game = Games.Ready();
        var man = game.registry._player.player_object_one;
        float x = man.transform.position.X;
        game.Hold(key);
        // A swing is read after a single frame, while the others get eight, enough for walking to
        // pass the 0.05 threshold.
        game.Frames(action == "act" ? 1 : 8);
        switch (action)
        {
            case "walk_left": Assert.True(man.transform.position.X < x - 0.05f); break;
            case "walk_right": Assert.True(man.transform.position.X > x + 0.05f); break;
            case "act": Assert.Equal(1, game.world.chr_attackstop); break;
            case "back": Assert.True(game.world.ui_arr[Panels.QuitPrompt].activeSelf); break;
        }
        game.Release(key);
        game.Frames(1);
    }
}
