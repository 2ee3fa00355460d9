namespace Duskmarrow.Engine;

/// <summary>
/// Plays clips through the host's <see cref="IAudioOutput"/>. A source marked <see cref="music"/>
/// (or looping) owns the one music channel while it plays, so changing its volume or muting it
/// changes the music at once; other sources play their clips once and overlap freely.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;
    private bool _playingMusic;
    private double _oneShotEnds;

    public AudioClip? clip;
    public bool loop;
    /// <summary>Plays on the music channel even when not looping.</summary>
    public bool music;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (OwnsMusic) Out?.SetMusicVolume(effectiveVolume);
        }
    }

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (OwnsMusic) Out?.SetMusicVolume(effectiveVolume);
        }
    }

    private float effectiveVolume => _mute ? 0f : _volume;
    private bool isMusicSource => music || loop;
    private static IAudioOutput? Out => EngineHost.current?.platform.audio;
    private bool OwnsMusic => _playingMusic && EngineHost.current?.musicOwner == this;

    /// <summary>True while music from this source plays (not paused), or while its last one-shot clip lasts.</summary>
    public bool isPlaying =>
        OwnsMusic ? !_paused : (EngineHost.current?.clock.realTime ?? 0) < _oneShotEnds;

    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        var host = EngineHost.current;
        if (host == null) return;
        if (isMusicSource)
        {
            if (host.musicOwner is { } previous && previous != this) previous._playingMusic = false;
            host.musicOwner = this;
            _playingMusic = true;
            _paused = false;
            host.platform.audio.PlayMusic(clip, effectiveVolume, loop);
        }
        else
        {
            _oneShotEnds = host.clock.realTime + clip.length;
            host.NoteSound(clip);
            if (!_mute) host.platform.audio.PlayOnce(clip, _volume);
        }
    }

    /// <summary>Plays a clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        var host = EngineHost.current;
        if (oneShot == null || host == null || !isActiveAndEnabled) return;
        _oneShotEnds = Math.Max(_oneShotEnds, host.clock.realTime + oneShot.length);
        host.NoteSound(oneShot);
        if (!_mute) host.platform.audio.PlayOnce(oneShot, Math.Clamp(_volume * volumeScale, 0f, 1f));
    }

    public void Stop()
    {
        _oneShotEnds = 0;
        if (!OwnsMusic) return;
        _playingMusic = false;
        _paused = false;
        EngineHost.current!.musicOwner = null;
        Out?.StopMusic();
    }

    public void Pause()
    {
        if (!OwnsMusic || _paused) return;
        _paused = true;
        Out?.PauseMusic();
    }

    public void UnPause()
    {
        if (!OwnsMusic || !_paused) return;
        _paused = false;
        Out?.ResumeMusic();
    }

    protected internal override void OnCloned(Component original)
    {
        _playingMusic = false;
        _paused = false;
        _oneShotEnds = 0;
    }
}
