namespace Duskmarrow;

/// <summary>
/// The loudness and window settings in the encrypted store, beside the sound switches. A damaged or
/// out-of-range entry reads as its default rather than a silent game or a window off the screen.
/// </summary>
public static class SettingsRecords
{
    public const string MusicVolumeRecord = "BGM_volume";
    public const string EffectVolumeRecord = "Effect_volume";
    public const string FullscreenRecord = "Fullscreen_on";
    public const string WindowSizeRecord = "Window_size";

    public const int FullVolume = 100;
    /// <summary>How far the slider's − and + buttons move the loudness.</summary>
    public const int VolumeStep = 10;

    public static void LoadInto(singletone s)
    {
        s.BGM_volume = Volume(SecurityPlayerPrefs.GetInt(MusicVolumeRecord, FullVolume));
        s.effect_volume = Volume(SecurityPlayerPrefs.GetInt(EffectVolumeRecord, FullVolume));
        s.fullscreen_on = SecurityPlayerPrefs.GetInt(FullscreenRecord, 0) == 1 ? 1 : 0;
        int size = SecurityPlayerPrefs.GetInt(WindowSizeRecord, 0);
        s.window_size = size >= 0 && size < WindowSizes.All.Count ? size : 0;
    }

    public static int Volume(int percent) => percent is >= 0 and <= FullVolume ? percent : FullVolume;

    /// <summary>The source volume of a switch and its loudness: silent when off.</summary>
    public static float SourceVolume(bool on, int percent) => on ? Volume(percent) / (float)FullVolume : 0f;
}
