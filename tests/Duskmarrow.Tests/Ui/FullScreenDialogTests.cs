/*
 * Runs the full-screen dialog base on a real scene with small dialogs built by Dialog. Each test
 * shows or hides them, plays the frames out and then reads alpha, position, active state and time
 * scale. The pause is shared between dialogs, so the tests also cover two open at once and the
 * order in which the back key closes them. The last two cover a show that interrupts a hide, and a
 * dialog without animation.
 */
using System.Numerics;
using Duskmarrow.Engine;
using Xunit;

namespace Duskmarrow.Tests;

/// <summary>The full-screen dialog base on a real scene: fades and slides on real time, the pause, two dialogs at once.</summary>
public class FullScreenDialogTests
{
    /// <summary>
    /// Frames to run after a show or hide, enough for the fades and the slide to finish before the
    /// end state is read.
    /// </summary>
    private const int PlayOut = 30;

    /// <summary>
    /// Builds a canvas with a background group and a window and wires them to the base by hand.
    /// Prepare comes last, after the fields it is to work with have been set.
    /// </summary>
    private static FullScreenDialogBase Dialog(string name, bool pause = true)
    {
        var root = new GameObject(name, ui: true);
        root.AddComponent<Canvas>();
        var bg = UiKit.Fill(root.transform, "background");
        UiKit.Backdrop(bg, UiKit.Dim, 0);
        var group = bg.gameObject.AddComponent<CanvasGroup>();
        var window = UiKit.Pinned(root.transform, "window", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 300));
        var d = root.AddComponent<FullScreenDialogBase>();
        d.background = group;
        d.window = window.gameObject;
        d.showWithPause = pause;
        d.Prepare();
        return d;
    }

    [Fact]
    public void Show_fades_and_slides_in_on_real_time_and_takes_input_once_shown()
    {
        var g = Games.Ready();
        var d = Dialog("dialog_a");
        g.Frames(1);
        d.Show();
        // The pause and the starting offset are there before any frame has run. With the time
        // scale at 0, the fade that follows can finish only on real time.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(FullScreenDialogBase.DEFAULT_OFFSET, d.m_WindowRect!.anchoredPosition.X);
        Assert.False(d.m_WindowCG!.interactable);
        g.Frames(PlayOut);
        Assert.Equal(1f, d.m_WindowCG.alpha);
        Assert.Equal(1f, d.background!.alpha);
        Assert.Equal(0f, d.m_WindowRect.anchoredPosition.X);
        Assert.True(d.m_WindowCG.interactable);

        d.Hide();
        g.Frames(PlayOut);
        // Once the hide has played out, the window and background objects are switched off, not
        // merely transparent, and time runs again.
        Assert.False(d.isShow);
        Assert.False(d.window!.activeSelf);
        Assert.False(d.background.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Two_pausing_dialogs_keep_the_game_still_until_both_are_hidden()
    {
        var g = Games.Ready();
        var a = Dialog("dialog_a");
        var b = Dialog("dialog_b");
        g.Frames(1);
        a.Show();
        b.Show();
        g.Frames(PlayOut);
        a.Hide();
        g.Frames(PlayOut);
        // The second dialog still asks for the pause, so hiding the first must not start time
        // again.
        Assert.Equal(0f, Time.timeScale);
        b.Hide();
        g.Frames(PlayOut);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_back_key_cancels_the_dialog_shown_last_first()
    {
        var g = Games.Ready();
        var a = Dialog("dialog_a");
        var b = Dialog("dialog_b");
        g.Frames(1);
        a.Show();
        b.Show();
        g.Frames(PlayOut);
        // Dialog b was shown last, so the first Escape takes it alone and the second one reaches
        // a.
        g.Tap(KeyCode.Escape);
        g.Frames(PlayOut);
        Assert.True(a.isShow);
        Assert.False(b.isShow);
        g.Tap(KeyCode.Escape);
        g.Frames(PlayOut);
        Assert.False(a.isShow);
    }

    [Fact]
    public void Showing_again_while_the_background_still_fades_out_keeps_it_shown()
    {
        var g = Games.Ready();
        var d = Dialog("dialog_a", pause: false);
        g.Frames(1);
        d.Show();
        g.Frames(PlayOut);
        d.Hide();
        // Two frames leave the fade-out unfinished, so the new show overlaps it. If the old hide
        // still ran to its end, it would switch the background off under the open dialog.
        g.Frames(2);
        d.Show();
        g.Frames(PlayOut);
        Assert.True(d.isShow);
        Assert.True(d.background!.gameObject.activeSelf);
        Assert.Equal(1f, d.background.alpha);
        Assert.True(d.window!.activeSelf);
    }

    [Fact]
    public void Hide_on_a_hidden_dialog_and_show_without_animation()
    {
        var g = Games.Ready();
        var d = Dialog("dialog_a", pause: false);
        d.useAnimation = false;
        g.Frames(1);
        // Hiding a dialog that was never shown must be harmless and leave it hidden.
        d.Hide();
        Assert.False(d.isShow);
        Assert.False(d.window!.activeSelf);
        d.Show();
        // No frame runs between the show and these checks: without animation the end state must be
        // there at once.
        Assert.Equal(1f, d.m_WindowCG!.alpha);
        Assert.True(d.m_WindowCG.interactable);
    }
}
