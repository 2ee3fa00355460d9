using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The language buttons of the settings panel, by <c>lang_num</c>.</summary>
    public List<GameObject> btn_lang = new();

    /// <summary>The language selection pop-up of the settings panel.</summary>
    public GameObject? pop_setup_lang;

    /// <summary>The caption of the music-track button; it names the track that plays.</summary>
    public LocalizedText? text_btn_bgm;

    /// <summary>Where the switch "pause when the window loses focus" is saved, with the sound switches.</summary>
    public const string FocusPauseRecord = "Focus_pause_onoff";

    /// <summary>The settings panel's switch for pausing when the window loses focus, and its label.</summary>
    public GameObject? btn_focus_pause;
    public Text? text_btn_focus_pause;

    /// <summary>The focus-pause switch: on becomes off and off on; saved at once.</summary>
    public void setup_btn_focus_pause()
    {
        var s = singletone.Instance;
        s.focus_pause_onoff = s.focus_pause_onoff == 0 ? 1 : 0;
        check_focus_pause();
        SecurityPlayerPrefs.SetInt(FocusPauseRecord, s.focus_pause_onoff);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>Shows the focus-pause switch as the setting stands.</summary>
    public void check_focus_pause()
    {
        bool on = singletone.Instance.pausesWhenUnfocused;
        SettingsLook.Show(btn_focus_pause, on ? SettingsLook.On : SettingsLook.Off);
        text_btn_focus_pause?.gameObject.GetComponent<LocalizedText>()?.Set(on ? "main_setup_on" : "main_setup_off");
    }

    public void btn_setup_lang()
    {
        if (pop_setup_lang == null) return;
        check_lang();
        pop_setup_lang.SetActive(true);
        sound_play(MenuSounds.Open);
    }

    /// <summary>Closes the language pop-up without choosing.</summary>
    public void btn_setup_lang_close()
    {
        if (pop_setup_lang == null) return;
        sound_play(MenuSounds.Close);
        pop_setup_lang.SetActive(false);
    }

    /// <summary>The language buttons: marks button <paramref name="a"/>, saves the mark and shows the texts in that language.</summary>
    public void btn_lang_change(int a)
    {
        sound_play(MenuSounds.Select);
        singletone.Instance.lang_num = a;
        SecurityPlayerPrefs.SetInt("lang_num", a);
        SecurityPlayerPrefs.Save();
        SwitchLanguage(a);
        check_lang();
        pop_setup_lang?.SetActive(false);
    }

    /// <summary>Every language button unselected, then button <c>lang_num</c> selected.</summary>
    public void check_lang()
    {
        foreach (var b in btn_lang) SettingsLook.Show(b, SettingsLook.On);
        int n = singletone.Instance.lang_num;
        if (n >= 0 && n < btn_lang.Count) SettingsLook.Show(btn_lang[n], SettingsLook.Selected);
    }

    /// <summary>The caption of the music-track button, for the track now playing.</summary>
    internal void ShowTrack()
    {
        if (text_btn_bgm == null) return;
        int n = Math.Clamp(singletone.Instance.BGM_num, 0, SettingsPanel.TrackCount - 1);
        text_btn_bgm.Set(SettingsPanel.TrackKey(n));
    }
}
