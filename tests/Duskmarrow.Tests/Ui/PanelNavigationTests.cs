/*
 * These tests drive the numbered panels held by game.world: ui_enter and ui_exit open and close
 * one, ui_clear hides them all, and ui_navi is the mark that something is open. Opening a panel
 * can bring companions or replace what was there, and closing one can take its companions along,
 * so the order of steps within a test matters. Further tests cover the sub panels, the HUD
 * layouts, the help tabs and what opening the diary does during the tutorial. Each test boots its
 * own game, and OpenPanels reports the numbers showing.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui;

public class PanelNavigationTests
{
    // Steps: a positive number opens that panel, a negative one closes panel -n ("-0" is written as int.MinValue).
    public static TheoryData<string, int[], int[], int> Sequences => new()
    {
        { "a shop closes the bank and brings the pocket", [6, 7], [7, 15], 1 },
        { "closing a shop takes its pocket along", [6, 7, -7], [], 0 },
        { "the bank's number entry opens over the bank", [6, 1], [1, 6], 1 },
        { "closing the overlay keeps the bank and the open mark", [6, 1, -1], [6], 1 },
        { "the cookie choice opens over the status", [19, 0], [0, 19], 1 },
        { "the bag shows inventory, pocket and frame", [14], [14, 15, 16], 1 },
        { "the wife's box shows pocket and frame", [15], [15, 16], 1 },
        { "the junk shop shows the inventory beside it", [17], [14, 17], 1 },
        { "closing any part of the bag closes all of it", [14, -15], [], 0 },
        { "closing the inventory beside the junk shop", [17, -14], [17], 0 },
        { "the empty panel shows nothing yet marks a panel open", [19, 23], [], 1 },
        { "the second store brings the pocket", [22], [15, 22], 1 },
        { "a plain panel replaces the bag", [14, 25], [25], 1 },
    };

    /// <summary>
    /// Replays the steps, then checks only the final state. For [6, 7, -7], 7 replaces 6 and brings
    /// 15, then ui_exit(7) closes both, leaving no panel and a mark of 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Opening_and_closing_follow_the_panel_rules(string why, int[] steps, int[] expectedOpen, int expectedNavi)
    {
        var game = UiTestGame.Ready();
        foreach (var s in steps)
        {
            // Zero is a panel number too, so it counts as opening.
            if (s >= 0) game.world.ui_enter(s);
            else game.world.ui_exit(-s);
        }
        // SequenceEqual also compares order, so expected lists are written in ascending numbers:
        // steps 19 then 0 expect [0, 19].
        Assert.True(expectedOpen.SequenceEqual(game.OpenPanels()), $"{why}: open {string.Join(",", game.OpenPanels())}");
        Assert.Equal(expectedNavi, game.world.ui_navi);
    }

    [Fact]
    public void Clearing_hides_every_panel_and_resets_the_open_mark()
    {
        var game = UiTestGame.Ready();
        // Panel 17 brings 14 with it, and 0 and 1 can lie over other panels, so the clear has to
        // deal with more than a single panel.
        game.world.ui_enter(17);
        game.world.ui_enter(0);
        game.world.ui_enter(1);
        game.world.ui_clear();
        Assert.Empty(game.OpenPanels());
        Assert.Equal(0, game.world.ui_navi);
    }

    [Fact]
    public void The_back_key_opens_the_leave_panel_then_closes_everything()
    {
        var game = UiTestGame.Ready();
        // With nothing open, the back key opens panel 34 instead of closing something.
        game.Tap(KeyCode.Escape);
        Assert.Equal([34], game.OpenPanels());
        Assert.Equal(1, game.world.ui_navi);

        game.world.ui_enter(6);
        game.world.ui_enter(1);
        // Closing the overlay leaves 6 open with the mark still at 1, so the next back key must
        // close it rather than bring up 34.
        game.world.ui_exit(1);
        game.Tap(KeyCode.Escape);
        Assert.Empty(game.OpenPanels());
        Assert.Equal(0, game.world.ui_navi);
    }

    [Fact]
    public void Every_numbered_panel_exists_and_each_close_button_closes_its_panel()
    {
        var game = UiTestGame.Ready();
        Assert.Equal(PanelLayout.MainPanelCount, game.world.ui_arr.Count);
        Assert.Equal(PanelLayout.SubPanelCount, game.world.ui_arr_sub.Count);
        // A panel's number is its index in the list, so a changed order would make ui_enter open
        // the wrong one.
        for (int n = 0; n < PanelLayout.MainPanelCount; n++) Assert.Equal($"ui_panel_{n}", game.world.ui_arr[n].name);
        for (int n = 0; n < PanelLayout.SubPanelCount; n++) Assert.Equal($"ui_sub_{n}", game.world.ui_arr_sub[n].name);

        int closable = 0;
        for (int n = 0; n < PanelLayout.MainPanelCount; n++)
        {
            game.world.ui_enter(n);
            // Without a visible close button there is nothing to click; the panel is cleared so
            // that it cannot affect the next round.
            if (GameObject.Find($"ui_panel_{n}_close") == null) { game.world.ui_clear(); continue; }
            closable++;
            game.Click($"ui_panel_{n}_close");
            Assert.False(game.world.ui_arr[n].activeSelf, $"panel {n} stayed open");
            // 0 and 1 are left out because they open as overlays, and closing an overlay can keep
            // the mark: steps 6, 1, -1 end with 1.
            if (n >= 2) Assert.Equal(0, game.world.ui_navi);
            game.world.ui_clear();
        }
        // Keeps the loop from passing by skipping: at least 31 panels must really have been closed
        // by their button.
        Assert.True(closable > 30, $"only {closable} panels can be closed");
        // The bag closes from its frame; the dead man cannot close his panel away.
        Assert.NotNull(GameObject.FindAny("ui_panel_16_close"));
        Assert.Null(GameObject.FindAny("ui_panel_2_close"));
    }

    [Fact]
    public void Sub_panels_show_one_at_a_time_inside_their_dialogue()
    {
        var game = UiTestGame.Ready();
        game.world.ui_sub_enter(3);
        game.world.ui_sub_enter(9);
        Assert.Equal([9], Enumerable.Range(0, 17).Where(i => game.world.ui_arr_sub[i].activeSelf));
        // Sub panel 9 has its own active flag set, yet Find does not see it until panel 35 is open
        // around it.
        Assert.Null(GameObject.Find("ui_sub_9"));
        game.world.ui_enter(35);
        Assert.NotNull(GameObject.Find("ui_sub_9"));
        // No sub panel has number 99, so the call hides the one showing and shows none.
        game.world.ui_sub_enter(99);
        Assert.DoesNotContain(game.world.ui_arr_sub, s => s.activeSelf);
    }

    /// <summary>
    /// The layout shown is one above the button's number: button 0 shows layout 1, and button 1
    /// shows layout 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void Interface_buttons_switch_the_hud_layout(int button, int shownLayout)
    {
        var game = UiTestGame.Ready();
        game.world.interface_btn(button);
        Assert.Equal([shownLayout], Enumerable.Range(0, game.world.interface_arr.Count).Where(i => game.world.interface_arr[i].activeSelf));
    }

    [Fact]
    public void Interface_button_2_clears_and_others_do_nothing()
    {
        var game = UiTestGame.Ready();
        // ToArray copies the flags now; a lazy query would read them again at the end and compare
        // the state with itself.
        var before = game.world.interface_arr.Select(l => l.activeSelf).ToArray();
        game.world.ui_enter(19);
        // Number 7 must leave panel 19 open, which also gives button 2 something to clear.
        game.world.interface_btn(7);
        Assert.Equal([19], game.OpenPanels());
        game.world.interface_btn(2);
        Assert.Empty(game.OpenPanels());
        Assert.Equal(before, game.world.interface_arr.Select(l => l.activeSelf));
    }

    [Fact]
    public void The_hud_bag_button_opens_the_bag_with_the_opening_sound()
    {
        var game = UiTestGame.Ready();
        // The count taken before the click lets Skip leave out sounds played earlier.
        int before = game.Audio().oneShots.Count;
        var bridge = new List<string>();
        // The listener is disposed right after the click, so the list holds only calls made during
        // it.
        using (NativeBridge.Listen((f, _) => bridge.Add(f))) game.Click("btn_hud_bag");
        Assert.Equal([14, 15, 16], game.OpenPanels());
        Assert.Contains(game.Audio().oneShots.Skip(before), p => p.clip == game.world.sound_menu[0].name);
        Assert.Contains("hapticFeedback", bridge);
    }

    [Fact]
    public void Help_tabs_show_one_page_and_its_highlight()
    {
        var game = UiTestGame.Ready();
        // Plain new objects replace the game's pages and tabs, so only the switching of their
        // active flags is tested.
        var pages = Enumerable.Range(0, 3).Select(i => new GameObject($"help_page_{i}")).ToList();
        var tabs = Enumerable.Range(0, 3).Select(i => new GameObject($"help_tab_{i}")).ToList();
        game.world.help_tab = pages;
        game.world.help_tab_btn = tabs;
        game.world.btn_help_tab(2);
        Assert.Equal([false, false, true], pages.Select(p => p.activeSelf));
        Assert.Equal([false, false, true], tabs.Select(p => p.activeSelf));
        Assert.Equal(game.world.sound_menu[2].name, game.Audio().oneShots[^1].clip);
    }

    [Fact]
    public void Opening_the_diary_in_tutorial_step_5_unlocks_the_house()
    {
        var game = UiTestGame.Ready();
        var locks = new GameObject("locks");
        var goout = new GameObject("gooutGo");
        // Each object starts in the opposite state to the one expected: the way out hidden, the
        // alarm shown.
        goout.SetActive(false);
        game.world.locks = locks;
        game.world.gooutGo = goout;
        game.world.new_zombie_alarm!.SetActive(true);
        // The step is kept on the singleton, not on the world, and has to be set before the diary
        // opens.
        singletone.Instance.On_tutorial = 5;

        game.world.ui_enter_with_sound(25);

        Assert.False(game.world.new_zombie_alarm.activeSelf);
        Assert.False(locks.activeSelf);
        Assert.True(goout.activeSelf);
        // The unlock is also written to the preferences, not just shown in the scene.
        Assert.Equal(1, game.prefs.GetInt("unlock", 0));
        Assert.True(game.world.effect_object_arr[5].GetComponent<Animator>()!.IsTriggerSet("success"));
    }

    [Fact]
    public void Opening_the_diary_outside_step_5_leaves_the_house_locked()
    {
        var game = UiTestGame.Ready();
        singletone.Instance.On_tutorial = 4;
        game.world.ui_enter_with_sound(25);
        // HasKey is stricter than reading the value, since a default of 0 would look the same as a
        // stored 0.
        Assert.False(game.prefs.HasKey("unlock"));
        Assert.Equal([25], game.OpenPanels());
    }
}
