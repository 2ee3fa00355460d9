using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The settings panel's fullscreen switch and window-size button, and their labels.</summary>
    public GameObject? btn_fullscreen;
    public Text? text_btn_fullscreen;
    public GameObject? btn_window_size;
    public Text? text_btn_window_size;

    /// <summary>The fullscreen switch (F11 too): a window becomes the whole screen and back; saved at once.</summary>
    public void setup_btn_fullscreen()
    {
        WindowSettings.ToggleFullscreen();
        ShowWindowSettings();
    }

    /// <summary>Steps to the next window size, back to the first after the last; saved at once.</summary>
    public void btn_change_window_size()
    {
        var s = singletone.Instance;
        s.window_size = WindowSettings.NextSize(s.window_size, GameContext.Running?.window);
        SecurityPlayerPrefs.SetInt(SettingsRecords.WindowSizeRecord, s.window_size);
        SecurityPlayerPrefs.Save();
        sound_play(MenuSounds.Select);
        check_window(atStart: false);
    }

    /// <summary>Shows the window settings as they stand and hands them to the window, if the game has one.</summary>
    public void check_window(bool atStart)
    {
        ShowWindowSettings();
        WindowSettings.Apply(atStart);
    }

    /// <summary>Shows the window settings without asking anything of the window: the player may have resized it by hand.</summary>
    internal void ShowWindowSettings()
    {
        var s = singletone.Instance;
        bool full = s.fullscreen_on == 1;
        SettingsLook.Show(btn_fullscreen, full ? SettingsLook.On : SettingsLook.Off);
        text_btn_fullscreen?.gameObject.GetComponent<LocalizedText>()?.Set(full ? "main_setup_on" : "main_setup_off");
        // A full screen has the screen's size: the chosen size waits, dimmed, for the window's return.
        SettingsLook.Show(btn_window_size, full ? SettingsLook.Off : SettingsLook.On);
        if (text_btn_window_size != null) text_btn_window_size.text = WindowSizes.Caption(WindowSettings.SizeIndex(s));
    }
}
