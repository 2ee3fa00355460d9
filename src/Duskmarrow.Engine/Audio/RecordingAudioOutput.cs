/*
 * Turns each output call into a line of an ordered text log, while the music calls also overwrite
 * properties holding the channel's latest state, so a test can check the sequence or the outcome.
 */
namespace Duskmarrow.Engine;

/// <summary>A test speaker: remembers every call and the state of the music channel.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly record struct Played(string clip, float volume);

    /// <summary>
    /// A muted AudioSource skips PlayOnce, so its one-shots leave no entry here, while muted music
    /// still arrives with volume 0.
    /// </summary>
    public List<Played> oneShots { get; } = new();
    /// <summary>Every call as text: "once hit 1", "music theme 0.5 loop", "volume 0.2", "pause", "resume", "stop".</summary>
    public List<string> calls { get; } = new();
    public AudioClip? music { get; private set; }
    public float musicVolume { get; private set; }
    public bool musicLoops { get; private set; }
    public bool musicPaused { get; private set; }
    /// <summary>
    /// No time is tracked, so even a clip that does not loop counts as playing until StopMusic.
    /// </summary>
    public bool musicPlaying => music != null && !musicPaused;

    public void PlayOnce(AudioClip clip, float volume)
    {
        oneShots.Add(new Played(clip.name, volume));
        // Invariant formatting keeps the decimal point in every culture: 0.5 never becomes "0,5".
        calls.Add(FormattableString.Invariant($"once {clip.name} {volume}"));
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        music = clip;
        musicVolume = volume;
        musicLoops = loop;
        musicPaused = false;
        calls.Add(FormattableString.Invariant($"music {clip.name} {volume}{(loop ? " loop" : "")}"));
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = volume;
        calls.Add(FormattableString.Invariant($"volume {volume}"));
    }

    public void PauseMusic() { musicPaused = true; calls.Add("pause"); }
    public void ResumeMusic() { musicPaused = false; calls.Add("resume"); }
    /// <summary>
    /// Volume and loop flag keep their last values after a stop.
    /// </summary>
    public void StopMusic() { music = null; musicPaused = false; calls.Add("stop"); }
}
