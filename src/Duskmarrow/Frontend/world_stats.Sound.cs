using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Carries the second sound-effect source (the first is the controller's own).</summary>
    public GameObject effect_sound_object = null!;

    /// <summary>The music tracks, by <c>BGM_num</c>.</summary>
    public List<AudioClip> BGM = new();

    /// <summary>The settings panel's music button (0) and sound-effect button (1), when the panel has them.</summary>
    public List<GameObject> btn_sound = new();

    /// <summary>The labels of <see cref="btn_sound"/>.</summary>
    public List<Text> text_btn_sound = new();

    /// <summary>Applies the music and effect switches to the sources' volumes and to the settings buttons.</summary>
    public void check_sound()
    {
        var s = singletone.Instance;
        bool musicOn = s.BGM_onoff == 0;
        bool effectsOn = s.effect_sound_onoff == 0;

        var music = MusicSource();
        if (music != null) music.volume = SettingsRecords.SourceVolume(musicOn, s.BGM_volume);
        ShowSoundSwitch(0, musicOn);

        float effects = SettingsRecords.SourceVolume(effectsOn, s.effect_volume);
        var own = GetComponent<AudioSource>();
        if (own != null) own.volume = effects;
        var second = effect_sound_object != null ? effect_sound_object.GetComponent<AudioSource>() : null;
        if (second != null) second.volume = effects;
        ShowSoundSwitch(1, effectsOn);
        ShowVolumes();
    }

    /// <summary>The settings panel's loudness sliders for the music (0) and the sound effects (1), when it has them.</summary>
    public List<VolumeSlider> volume_sliders = new();

    /// <summary>
    /// Sets the loudness of the music (<paramref name="a"/> = 0) or the sound effects (any other) to
    /// <paramref name="percent"/>, heard at once. A slider being dragged passes <paramref name="save"/> false
    /// and saves once, when it is let go.
    /// </summary>
    public void setup_volume(int a, int percent, bool save = true)
    {
        var s = singletone.Instance;
        int v = Math.Clamp(percent, 0, SettingsRecords.FullVolume);
        if (a == 0) s.BGM_volume = v;
        else s.effect_volume = v;
        check_sound();
        if (!save) return;
        SecurityPlayerPrefs.SetInt(SettingsRecords.MusicVolumeRecord, s.BGM_volume);
        SecurityPlayerPrefs.SetInt(SettingsRecords.EffectVolumeRecord, s.effect_volume);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>The slider's − (<paramref name="steps"/> below 0) and + buttons.</summary>
    public void btn_volume_step(int a, int steps)
    {
        var s = singletone.Instance;
        int now = a == 0 ? s.BGM_volume : s.effect_volume;
        setup_volume(a, now + steps * SettingsRecords.VolumeStep);
        sound_play(MenuSounds.Select);
    }

    private void ShowVolumes()
    {
        var s = singletone.Instance;
        if (volume_sliders.Count > 0) volume_sliders[0].Show(s.BGM_volume, s.BGM_onoff == 0);
        if (volume_sliders.Count > 1) volume_sliders[1].Show(s.effect_volume, s.effect_sound_onoff == 0);
    }

    /// <summary>The settings buttons: 0 switches the music, any other number the sound effects.</summary>
    public void setup_btn_sound(int a)
    {
        var s = singletone.Instance;
        if (a == 0) s.BGM_onoff = s.BGM_onoff == 0 ? 1 : 0;
        else s.effect_sound_onoff = s.effect_sound_onoff == 0 ? 1 : 0;
        check_sound();
        SecurityPlayerPrefs.SetInt("BGM_onoff", s.BGM_onoff);
        SecurityPlayerPrefs.SetInt("Effect_sound_onoff", s.effect_sound_onoff);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>Steps to the next music track, 0 → 1 → 2 → 0.</summary>
    public void btn_change_bgm()
    {
        var s = singletone.Instance;
        s.BGM_num = s.BGM_num > 1 ? 0 : s.BGM_num + 1;
        SecurityPlayerPrefs.SetString("Bgm_num", s.BGM_num.ToString(CultureInfo.InvariantCulture));
        SecurityPlayerPrefs.Save();
        check_BGM();
    }

    /// <summary>Starts the saved music track on the camera's source.</summary>
    public void check_BGM()
    {
        var s = singletone.Instance;
        var text = SecurityPlayerPrefs.GetString("Bgm_num", "0");
        s.BGM_num = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        if (BGM.Count == 0) BGM = GameSounds.Get().music.ToList();
        // A damaged entry plays the first track rather than nothing.
        if (s.BGM_num < 0 || s.BGM_num >= BGM.Count) s.BGM_num = 0;
        ShowTrack();

        var music = MusicSource();
        if (music == null || BGM.Count == 0) return;
        music.clip = BGM[s.BGM_num];
        music.loop = true;
        music.Play();
    }

    private AudioSource? MusicSource() => cam != null ? cam.GetComponent<AudioSource>() : null;

    private void ShowSoundSwitch(int i, bool on)
    {
        if (i < btn_sound.Count) SettingsLook.Show(btn_sound[i], on ? SettingsLook.On : SettingsLook.Off);
        if (i >= text_btn_sound.Count || text_btn_sound[i] == null) return;
        string key = on ? "main_setup_on" : "main_setup_off";
        // A kit label keeps its key, so the caption follows a later change of language too.
        if (text_btn_sound[i].gameObject.GetComponent<LocalizedText>() is { } localized) { localized.Set(key); return; }
        var texts = EngineHost.current?.platform.localization;
        text_btn_sound[i].text = texts != null ? texts.Get(key) : key;
    }
}
