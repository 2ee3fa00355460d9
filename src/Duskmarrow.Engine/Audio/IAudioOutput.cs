namespace Duskmarrow.Engine;

/// <summary>The speakers: plays clips and music streams. A machine with no audio device plays silence.</summary>
public interface IAudioOutput
{
    void PlayOnce(AudioClip clip, float volume);
    void PlayMusic(AudioClip clip, float volume, bool loop);
    void SetMusicVolume(float volume);
    void PauseMusic();
    void ResumeMusic();
    void StopMusic();
}

/// <summary>A sound: a name and mono 16-bit samples at <see cref="sampleRate"/>.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate = 22050)
{
    public string name { get; } = name;
    public short[] samples { get; } = samples;
    public int sampleRate { get; } = sampleRate;
    public float length => samples.Length / (float)sampleRate;
}
