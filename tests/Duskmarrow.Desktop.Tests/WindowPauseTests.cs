using Duskmarrow.Engine;

namespace Duskmarrow.Desktop.Tests;

public class WindowPauseTests
{
    private const bool On = true, Off = false;

    // (window focused, minimised) per frame, the setting, the changes of the last frame, paused after it
    public static TheoryData<(bool, bool)[], bool, WindowEvent[], bool> Cases => new()
    {
        // Leaving and coming back with the setting on: focus first out, resume first in.
        { [(true, false), (false, false)], On, [WindowEvent.FocusLost, WindowEvent.Paused], true },
        { [(true, false), (false, false), (true, false)], On, [WindowEvent.Resumed, WindowEvent.FocusGained], false },
        // With the setting off an unfocused window runs on and no pause is reported at all.
        { [(true, false), (false, false)], Off, [WindowEvent.FocusLost], false },
        { [(true, false), (false, false), (true, false)], Off, [WindowEvent.FocusGained], false },
        // Minimising always pauses, whatever the setting, and also from an already unfocused window.
        { [(true, false), (false, true)], Off, [WindowEvent.FocusLost, WindowEvent.Paused], true },
        { [(true, false), (false, false), (false, true)], Off, [WindowEvent.Paused], true },
        { [(true, false), (false, false), (false, true), (false, false)], Off, [WindowEvent.Resumed], false },
        { [(true, false), (false, false), (false, true), (false, false)], On, [], true },
        // Minimised while the window manager still calls it focused.
        { [(true, false), (true, true)], Off, [WindowEvent.FocusLost, WindowEvent.Paused], true },
        // The same state frame after frame reports nothing more.
        { [(true, false), (false, false), (false, false), (false, false)], On, [], true },
        // A window that never had focus (no window manager) is not away.
        { [(false, false), (false, false)], On, [], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_state_and_the_setting_decide_the_pause_and_each_change_is_told_once((bool, bool)[] frames, bool setting, WindowEvent[] last, bool paused)
    {
        var state = new WindowPauseState();
        IReadOnlyList<WindowEvent> told = [];
        foreach (var (focused, minimised) in frames) told = state.Update(focused, minimised, setting);
        Assert.Equal(last, told);
        Assert.Equal(paused, state.paused);
    }

    [Fact]
    public void Switching_the_setting_off_while_away_resumes_and_on_again_pauses()
    {
        var state = new WindowPauseState();
        state.Update(true, false, On);
        state.Update(false, false, On);
        Assert.Equal([WindowEvent.Resumed], state.Update(false, false, Off));
        Assert.Equal([WindowEvent.Paused], state.Update(false, false, On));
    }

    [Theory]
    // setting, minimised → game paused while away, seconds the loaders applied on return
    [InlineData(On, false, true, 60)]
    [InlineData(Off, false, false, 0)]
    [InlineData(Off, true, true, 60)]
    public void A_minute_away_from_the_window_takes_a_minute_off_the_advertising_delay(bool setting, bool minimised, bool paused, long applied)
    {
        var game = HeadlessGame.Boot();
        game.Frames(10);
        singletone.Instance.focus_pause_onoff = setting ? 0 : 1;
        var w = game.world;
        w.ADdelay = 180; w.ADdelay_onoff = 1;
        var window = new WindowPauseState();

        // As the desktop loop does: each frame the window's state, then one step of the host.
        void Frames(int n, bool focused, bool min)
        {
            for (int i = 0; i < n; i++)
            {
                foreach (var change in window.Update(focused, min, singletone.Instance.pausesWhenUnfocused))
                {
                    if (change == WindowEvent.FocusLost) game.Focus(false);
                    else if (change == WindowEvent.FocusGained) game.Focus(true);
                    else if (change == WindowEvent.Paused) game.Pause();
                    else game.Resume();
                }
                game.clock.Advance(HeadlessGame.FrameTime);
                game.host.Step(HeadlessGame.FrameTime);
            }
        }

        Frames(1, true, false);
        int before = w.ADdelay;
        Frames(60 * 30, false, minimised);
        Assert.Equal(paused, game.host.paused);
        Frames(1, true, false);

        Assert.False(game.host.paused);
        Assert.Equal(applied, w.Interval);
        if (paused) Assert.Equal(before - 60, w.ADdelay);
        // A game that ran on counted its own ticks (one second and a frame each), and nothing on top.
        else Assert.InRange(before - w.ADdelay, 56, 60);
    }
}
