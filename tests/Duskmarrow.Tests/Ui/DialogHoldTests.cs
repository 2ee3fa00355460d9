/*
 * Opens dialogs by name and checks whether the game stands still beneath them. Dialogs maps each
 * name to the action that opens it, Asking names those expected to hold, and Cases pairs the names
 * with a back button. The main test compares the clock, the day's dot and the man across 2.2
 * seconds, then goes back and checks that they move again. The other tests cover the dimmed
 * background, the welcome of a first start, and the two countdowns that run on during a hold.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Ui;

/// <summary>The dialogs that ask something hold the game until they are answered; the other panels leave it running.</summary>
public class DialogHoldTests
{
    /// <summary>Ways a dialog comes up, by name, so the cases read in the test list.</summary>
    private static readonly Dictionary<string, Action<HeadlessGame>> Dialogs = new()
    {
        ["quit"] = g => g.world.ui_enter(Panels.QuitPrompt),
        ["welcome"] = g => g.world.ui_enter(Panels.TutorialOpening),
        ["tutorial end"] = g => g.world.ui_enter(Panels.TutorialEnd),
        ["absence reward"] = g => { singletone.Instance.first_time = 1; g.world.Interval = AbsenceReward.MinimumSeconds; g.world.time_reward(); },
        ["daily calendar"] = g => g.world.ui_enter(Panels.Daily),
        ["rate prompt"] = g => TopUIController.Instance!.PopRate(),
        // The sponsor's card pauses as a full-screen dialog does.
        ["sponsor card"] = g => SponsorCard.Ensure()!.Play("card", rewarded: false, (_, _) => { }),
        ["status"] = g => g.world.ui_enter(Panels.Status),
        ["bag"] = g => g.world.ui_enter(Panels.Bag),
        ["new form"] = g => g.world.ui_enter(Panels.NewForm),
    };

    /// <summary>
    /// Names expected to hold the game. Each must also be a key of Dialogs, because the main test
    /// looks up the opener there. Status, bag and new form are absent, so the same test expects the
    /// clock to run under them.
    /// </summary>
    private static readonly HashSet<string> Asking = new() { "quit", "welcome", "tutorial end", "absence reward", "daily calendar", "rate prompt", "sponsor card" };

    public static TheoryData<string, KeyCode> Cases()
    {
        // Escape is tried on all ten dialogs and the gamepad's B on the seven that ask, which
        // makes 17 cases.
        var data = new TheoryData<string, KeyCode>();
        foreach (var name in Dialogs.Keys) data.Add(name, KeyCode.Escape);
        foreach (var name in Asking) data.Add(name, KeyCode.GamepadB);
        return data;
    }

    /// <summary>A dialog that holds the game looks it: the world behind it dims, as under every other modal panel.</summary>
    [Fact]
    public void Every_dialog_that_holds_the_game_dims_the_world_behind_it()
    {
        var layout = PanelLayout.Load(GamePaths.ContentDir);
        var undimmed = layout.panels.Where(p => DialogHold.Holds(p.number) && !p.dim).Select(p => p.number).ToList();
        // Without at least one holding panel in the layout, the list of undimmed ones would be
        // empty and the next check would prove nothing.
        Assert.Contains(layout.panels, p => DialogHold.Holds(p.number));
        Assert.Empty(undimmed);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_dialog_that_asks_holds_the_clock_and_the_man_until_it_is_answered(string dialog, KeyCode back)
    {
        bool holds = Asking.Contains(dialog);
        var game = UiTestGame.Ready();
        var w = game.world;
        var man = game.registry._player.player_object_one;
        Dialogs[dialog](game);
        // Two frames let the dialog open and its hold begin before the starting values are read.
        game.Frames(2);
        float dot = w.time_dot[0].transform.position.X;
        double t = game.host.clock.scaledTime;
        float x = man.transform.position.X;
        float food = w.zombie_food;
        game.input.stickX = 1; // a gamepad's stick leaning: the man would walk if the game ran
        game.Seconds(2.2);
        game.input.stickX = 0;
        // The comparison is exact on purpose: a held clock may not advance at all, and under a
        // panel that does not hold it must have advanced.
        Assert.Equal(holds, game.host.clock.scaledTime == t);
        Assert.Equal(holds, w.time_dot[0].transform.position.X == dot);
        if (holds)
        {
            Assert.Equal(x, man.transform.position.X);
            Assert.Equal(food, w.zombie_food);
        }

        // The back button is always a way on, and the game goes on from where it stood.
        game.Tap(back);
        game.Frames(2);
        Assert.Empty(game.OpenPanels());
        Assert.False(TopUIController.Instance!.isShowing);
        Assert.False(game.host.clock.held);
        // The positions are read afresh because under a panel that does not hold they have already
        // moved; against the old values the last two checks could pass without any movement after
        // the closing.
        x = man.transform.position.X;
        dot = w.time_dot[0].transform.position.X;
        game.input.stickX = 1;
        game.Seconds(1.2);
        game.input.stickX = 0;
        Assert.NotEqual(x, man.transform.position.X);
        Assert.NotEqual(dot, w.time_dot[0].transform.position.X);
    }

    [Fact]
    public void A_first_start_holds_under_the_welcome_and_runs_once_it_is_closed()
    {
        // The empty preference store makes this a first start, so the welcome opens without the
        // test asking for it.
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = new MemoryPreferenceStore() }).RunUntilStarted();
        var w = game.world;
        Assert.True(w.ui_arr[Panels.TutorialOpening].activeSelf);
        var man = game.registry._player.player_object_one;
        float x = man.transform.position.X, dot = w.time_dot[0].transform.position.X;
        game.Hold(KeyCode.D);
        game.Seconds(2.2);
        game.Release(KeyCode.D);
        Assert.Equal((x, dot), (man.transform.position.X, w.time_dot[0].transform.position.X));

        game.Tap(KeyCode.Return); // the focused button answers it
        game.Frames(2);
        Assert.False(w.ui_arr[Panels.TutorialOpening].activeSelf);
        // The same key is held for the same time as before, so the closed welcome is what makes
        // the difference.
        game.Hold(KeyCode.D);
        game.Seconds(2.2);
        game.Release(KeyCode.D);
        Assert.NotEqual(x, man.transform.position.X);
        Assert.NotEqual(dot, w.time_dot[0].transform.position.X);
    }

    [Fact]
    public void Under_a_hold_the_advertising_delay_and_a_fever_count_on_as_while_the_day_stands_still()
    {
        var game = UiTestGame.Ready();
        var w = game.world;
        w.ADdelay = 100;
        w.ADdelay_onoff = 1;
        w.start_fever(false);
        // The starting values are read after two frames, once the fever has begun and before the
        // prompt opens.
        game.Frames(2);
        int delay = w.ADdelay;
        float fever = w.fever_stats;
        w.ui_enter(Panels.QuitPrompt);
        game.Seconds(5.5);
        Assert.True(game.host.clock.held);
        // In 5.5 seconds each countdown should lose about five; the range of 4 to 6 allows for
        // where the ticks fall.
        Assert.InRange(delay - w.ADdelay, 4, 6);
        Assert.InRange(fever - w.fever_stats, 4, 6);
    }
}
