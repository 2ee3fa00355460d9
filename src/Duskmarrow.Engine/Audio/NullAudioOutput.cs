namespace Duskmarrow.Engine;

/// <summary>Silence: for machines without a sound device and for tests that do not listen.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void PlayOnce(AudioClip clip, float volume) { }
    public void PlayMusic(AudioClip clip, float volume, bool loop) { }
    public void SetMusicVolume(float volume) { }
    public void PauseMusic() { }
    public void ResumeMusic() { }
    public void StopMusic() { }
}
