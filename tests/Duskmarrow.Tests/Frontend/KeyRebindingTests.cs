/*
 * Drives the rebinding page as a player would: click a row's key or gamepad button, feed a raw
 * device key, run a frame, then read the result. Each outcome is checked in up to three places:
 * KeyBindings.KeyOf or PadOf for the choice in force, host.keys for the live map, and the page's
 * status line. The live map holds only departures from the defaults, so BoundTo gives null for an
 * untouched action and a reset leaves the map empty. GameObject.Find takes no game, so a test that
 * starts a second one must mind which is current.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Frontend;

/// <summary>A player chooses his own keys on the controls page: conflicts refused, a reset, kept in the settings.</summary>
public class KeyRebindingTests
{
    /// <summary>
    /// Single makes the code an action's identity: the call throws if no action, or more than one,
    /// has it.
    /// </summary>
    private static KeyBindings.Action Act(KeyCode code) => KeyBindings.Actions.Single(a => a.code == code);

    /// <summary>
    /// Gives a running game with the settings panel open and the rebinding page built inside it,
    /// after one frame. The page must be built by hand here because the tests need the object
    /// itself to read its status and listening state.
    /// </summary>
    private static (HeadlessGame game, RebindPage page) Page()
    {
        var game = UiTestGame.Ready();
        // Hosted as the controls page will host it: inside the open settings panel.
        game.world.ui_enter(Panels.Settings);
        var rt = UiKit.Rect(PanelBuilder.ContentOf(game.world.ui_arr[Panels.Settings]), "test_controls_page", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var page = ControlsRebindBuilder.Build(rt);
        game.Frames(1);
        return (game, page);
    }

    /// <summary>
    /// Clicks the named button and lets a frame pass, so the page is already listening when the
    /// test sends its key in a later frame. The name ends in _key for the keyboard and _pad for the
    /// gamepad.
    /// </summary>
    private static void Press(HeadlessGame game, string rowKey)
    {
        GameObject.Find(rowKey)!.GetComponent<Button>()!.Click();
        game.Frames(1);
    }

    /// <summary>
    /// The rows cover three outcomes. A free key is stored and clears the status; a key owned by
    /// another action is refused with a message; a reserved key is passed over and the prompt
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, "Q", "Q", "")]                            // a free key is taken
    [InlineData(KeyCode.A, "D", "A", "rebind_key_taken")]            // walking right has it: refused, nothing changes
    [InlineData(KeyCode.Space, "Up", "Space", "rebind_press_key")]   // the menus' arrow: not a choice, still listening
    public void Pressing_a_key_button_then_a_key_rebinds_it_unless_the_key_is_taken(KeyCode code, string pressed, string expected, string status)
    {
        var (game, page) = Page();
        Press(game, $"rebind_{code}_key");
        game.input.DeviceKey(pressed);
        game.Frames(1);
        Assert.Equal(expected, KeyBindings.KeyOf(game.prefs, Act(code)));
        Assert.Equal(status, page.status!.key);
        // Only the Q row changes the map. After the refused D and the ignored Up there is no entry
        // for A, so BoundTo gives null although the action still answers to its default.
        Assert.Equal(expected == "Q" ? "Q" : null, game.host.keys.BoundTo(KeyCode.A));
    }

    [Fact]
    public void The_key_that_pressed_the_button_is_not_taken_as_the_new_key()
    {
        var (game, page) = Page();
        // Space presses the focused key button in a frame that also reports Space going down.
        game.host.ui.focus.Set(GameObject.Find("rebind_A_key")!.GetComponent<Button>());
        game.input.DeviceKey("Space");
        game.Tap(KeyCode.Space);
        game.Frames(1);
        Assert.Equal("A", KeyBindings.KeyOf(game.prefs, Act(KeyCode.A)));
        // Still listening shows that Space did open the prompt and was then passed over as an
        // answer.
        Assert.NotNull(page.listening);
    }

    [Fact]
    public void Chosen_keys_are_kept_in_the_settings_named_in_the_players_language_and_reset_to_the_defaults()
    {
        var (game, page) = Page();
        Press(game, "rebind_J_key");
        game.input.DeviceKey("LeftShift");
        game.Frames(1);
        // The entry's name is the prefix followed by the action's key code, here J, and its value
        // is the device key's name.
        Assert.Equal("LeftShift", game.prefs.GetString(KeyBindings.PrefPrefix + KeyCode.J));
        Assert.Equal(game.host.platform.localization.Get("key_LeftShift"), GameObject.Find("rebind_J_key")!.GetComponentInChildren<Text>()!.text);

        // The next start reads them back into the key map.
        var again = Games.Ready(new HeadlessOptions { prefs = game.prefs });
        Assert.Equal("LeftShift", again.host.keys.BoundTo(KeyCode.J));
        // Starting the second game made it the current one. Without this switch back, the Find
        // below would look for the reset button in a game that has no rebinding page.
        game.host.MakeCurrent();

        GameObject.Find("rebind_reset")!.GetComponent<Button>()!.Click();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(a.defaultKey, KeyBindings.KeyOf(game.prefs, a)));
        // Defaults are kept as the absence of an entry, so a reset empties the map and does not
        // fill it with default keys.
        Assert.Empty(game.host.keys.bindings);
    }

    [Fact]
    public void The_controls_list_names_the_key_chosen_in_place_of_the_default()
    {
        var game = UiTestGame.Ready();
        // The keys are changed through KeyBindings directly and before the panel opens, so the
        // list has to pick up the choices when it is shown.
        KeyBindings.Rebind(game.prefs, game.host.keys, Act(KeyCode.A), "Q");
        KeyBindings.Rebind(game.prefs, game.host.keys, Act(KeyCode.Space), "LeftShift");
        game.world.ui_enter(Panels.Settings);
        game.Click($"btn_setup_tab_{SettingsPanel.ControlsPage}");
        var texts = game.host.platform.localization;
        string Keys(int row) => GameObject.Find(ControlsList.RowName(row) + "_keys")!.GetComponent<Text>()!.text;
        // Only the start is compared, since a row can name further keys after the one that was
        // chosen.
        Assert.StartsWith("Q", Keys(0));
        Assert.StartsWith(texts.Get("key_LeftShift"), Keys(2));
    }

    /// <summary>
    /// Here the same three outcomes apply to the gamepad, with two kinds of reserved button and a
    /// keyboard key. The last three rows must leave the prompt up, so the player can simply try
    /// again.
    /// </summary>
    [Theory]
    [InlineData("PadX", "PadX", "")]                          // a free button is taken
    [InlineData("PadSelect", "PadA", "rebind_button_taken")]  // reaching the HUD has it: refused, nothing changes
    [InlineData("PadB", "PadA", "rebind_press_button")]       // back: not a choice, still listening
    [InlineData("PadLB", "PadA", "rebind_press_button")]      // a sheet's shoulder: not a choice either
    [InlineData("Q", "PadA", "rebind_press_button")]          // a keyboard key is no gamepad button
    public void Pressing_a_gamepad_button_then_a_button_rebinds_it_unless_the_button_is_taken(string pressed, string expected, string status)
    {
        var (game, page) = Page();
        Press(game, "rebind_Space_pad");
        Assert.True(page.listeningForPad);
        game.input.DeviceKey(pressed);
        game.Frames(1);
        var act = Act(KeyCode.Space);
        Assert.Equal(expected, KeyBindings.PadOf(game.prefs, act));
        // An action's key and button are chosen separately: a new button must leave its keyboard
        // key alone.
        Assert.Equal("Space", KeyBindings.KeyOf(game.prefs, act));
        Assert.Equal(status, page.status!.key);
        // The line says what happened, or nothing once the button is chosen.
        Assert.Equal(status == "" ? "" : game.host.platform.localization.Get(status), page.status.GetComponent<Text>()!.text);
        // The button is filed under the action's gamepad code, GamepadA, and not under Space. That
        // is why the map can hold one choice without touching the other.
        Assert.Equal(expected == "PadX" ? "PadX" : null, game.host.keys.BoundTo(KeyCode.GamepadA));
        Assert.Null(game.host.keys.BoundTo(KeyCode.Space));
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.GamepadB)]
    public void Back_while_listening_keeps_the_old_key_or_button_and_the_page_stays_open(KeyCode back)
    {
        var (game, page) = Page();
        Press(game, "rebind_Tab_pad");
        // Back arrives as a game key code through Tap, not as a raw device key, and both the
        // keyboard's and the gamepad's form must cancel.
        game.Tap(back);
        game.Frames(1);
        // A null here means listening has ended, unlike after a reserved key, where the page goes
        // on waiting.
        Assert.Null(page.listening);
        Assert.Equal("", page.status!.GetComponent<Text>()!.text);
        // The press that cancels must be used up by the page; if it also reached the panel, the
        // settings would close under the player.
        Assert.True(game.world.ui_arr[Panels.Settings].activeSelf);
        Assert.Equal("PadSelect", KeyBindings.PadOf(game.prefs, Act(KeyCode.Tab)));
        Assert.Empty(game.host.keys.bindings);
    }

    [Fact]
    public void A_key_button_passes_over_gamepad_buttons()
    {
        var (game, page) = Page();
        Press(game, "rebind_A_key");
        game.input.DeviceKey("PadY");
        game.Frames(1);
        Assert.Equal("A", KeyBindings.KeyOf(game.prefs, Act(KeyCode.A)));
        // A button of the wrong device is ignored, not refused: the page keeps waiting for a
        // keyboard key.
        Assert.NotNull(page.listening);
        Assert.False(page.listeningForPad);
        // Actions no button does of their own have nothing to rebind on the pad.
        Assert.Equal(KeyBindings.Result.Reserved, KeyBindings.Rebind(game.prefs, game.host.keys, Act(KeyCode.J), "PadY", gamepad: true));
    }

    [Fact]
    public void Chosen_buttons_are_kept_in_the_settings_named_in_the_players_language_and_reset_with_the_keys()
    {
        var (game, page) = Page();
        // One button and one key are changed on different actions, so the later reset has to clear
        // both kinds to pass.
        Press(game, "rebind_Tab_pad");
        game.input.DeviceKey("PadY");
        game.Frames(1);
        Press(game, "rebind_Space_key");
        game.input.DeviceKey("K");
        game.Frames(1);
        // Tab's button is stored under GamepadSelect, its own gamepad code, with the same prefix
        // as the keys.
        Assert.Equal("PadY", game.prefs.GetString(KeyBindings.PrefPrefix + KeyCode.GamepadSelect));
        Assert.Equal("PadY", game.host.keys.BoundTo(KeyCode.GamepadSelect));

        // A second start on the same store shows that the choices survive. It asks for Chinese,
        // which is why the page is built by hand below: Page() starts a game of its own with
        // default options.
        var again = UiTestGame.Ready(new HeadlessOptions { prefs = game.prefs, language = "zh-Hans" });
        Assert.Equal("PadY", again.host.keys.BoundTo(KeyCode.GamepadSelect));
        Assert.Equal("K", again.host.keys.BoundTo(KeyCode.Space));
        again.world.ui_enter(Panels.Settings);
        var rt = UiKit.Rect(PanelBuilder.ContentOf(again.world.ui_arr[Panels.Settings]), "test_controls_page", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        ControlsRebindBuilder.Build(rt);
        again.Frames(1);
        Assert.Equal("Y 键", GameObject.Find("rebind_Tab_pad")!.GetComponentInChildren<Text>()!.text);

        GameObject.Find("rebind_reset")!.GetComponent<Button>()!.Click();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(a.defaultPad, KeyBindings.PadOf(again.prefs, a)));
        Assert.All(KeyBindings.Actions, a => Assert.Equal(a.defaultKey, KeyBindings.KeyOf(again.prefs, a)));
        Assert.Empty(again.host.keys.bindings);
        // Clicking reset must also refresh the captions already on the page, as no frame runs and
        // nothing is rebuilt in between.
        Assert.Equal("A 键", GameObject.Find("rebind_Space_pad")!.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_controls_list_names_the_button_chosen_in_place_of_the_default()
    {
        var game = UiTestGame.Ready();
        KeyBindings.Rebind(game.prefs, game.host.keys, Act(KeyCode.Space), "PadRT", gamepad: true);
        game.world.ui_enter(Panels.Settings);
        game.Click($"btn_setup_tab_{SettingsPanel.ControlsPage}");
        // Rows are named by their position in the current bindings, so the index is looked up by
        // action name and the test survives a reordering of the table.
        var act = ControlBindings.Current.Select((b, i) => (b, i)).Single(x => x.b.action == "act").i;
        Assert.Equal(game.host.platform.localization.Get("key_PadRT"), GameObject.Find(ControlsList.RowName(act) + "_gamepad")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_gamepad_button_has_a_name_in_every_language(string language)
    {
        var game = UiTestGame.Ready(new HeadlessOptions { language = language });
        var texts = game.host.platform.localization;
        // Covers the names of all bindable gamepad buttons plus the two messages shown while
        // choosing one. Getting the key back as the text means that the language lacks it.
        foreach (var key in KeyBindings.PadButtons.Select(KeyBindings.NameKey).Append("rebind_press_button").Append("rebind_button_taken"))
            Assert.NotEqual(key, texts.Get(key));
    }
}
