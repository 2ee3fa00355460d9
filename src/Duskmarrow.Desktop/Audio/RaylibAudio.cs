using System.Runtime.InteropServices;
using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The speakers through raylib. With no audio device every call is silence. Each clip becomes one
/// sound made from its samples in memory; one-shots that overlap play on aliases of it (a sound
/// restarts when played again). Music is a sound re-triggered when it ends, so its volume stays live.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const int MaxVoicesPerClip = 4;

    private sealed class Voices
    {
        public Sound main;
        public readonly List<Sound> aliases = new();
        public int next;
    }

    private readonly Dictionary<AudioClip, Voices> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Action<string> _log;
    private Sound? _music;
    private bool _musicLoop, _musicPaused;

    public bool ready { get; }

    public RaylibAudio(Action<string> log)
    {
        _log = log;
        try
        {
            Rl.InitAudioDevice();
            ready = Rl.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ready = false;
        }
        if (!ready) log("[audio] no audio device; playing silence");
    }

    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!ready || Get(clip) is not Voices v) return;
        var s = v.main;
        if (Rl.IsSoundPlaying(s))
        {
            if (v.aliases.Count < MaxVoicesPerClip) v.aliases.Add(Rl.LoadSoundAlias(v.main));
            s = v.aliases[v.next++ % v.aliases.Count];
        }
        Rl.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Rl.PlaySound(s);
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        if (!ready) return;
        StopMusic();
        if (Get(clip) is not Voices v) return;
        // Music gets its own alias so a one-shot of the same clip never cuts it.
        var s = Rl.LoadSoundAlias(v.main);
        v.aliases.Add(s);
        _music = s;
        _musicLoop = loop;
        _musicPaused = false;
        Rl.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Rl.PlaySound(s);
    }

    public void SetMusicVolume(float volume) { if (ready && _music is Sound s) Rl.SetSoundVolume(s, Math.Clamp(volume, 0, 1)); }
    public void PauseMusic() { if (ready && _music is Sound s) { Rl.PauseSound(s); _musicPaused = true; } }
    public void ResumeMusic() { if (ready && _music is Sound s) { Rl.ResumeSound(s); _musicPaused = false; } }
    public void StopMusic() { if (ready && _music is Sound s) Rl.StopSound(s); _music = null; }

    /// <summary>Silences every sound while the game is paused, and gives the sound back after.</summary>
    public void Mute(bool muted) { if (ready) Rl.SetMasterVolume(muted ? 0f : 1f); }

    /// <summary>Called once a frame: starts a looping track again when it ran out.</summary>
    public void Update()
    {
        if (ready && _music is Sound s && _musicLoop && !_musicPaused && !Rl.IsSoundPlaying(s)) Rl.PlaySound(s);
    }

    private unsafe Voices? Get(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var v)) return v;
        if (clip.samples.Length == 0) return null;
        var handle = GCHandle.Alloc(clip.samples, GCHandleType.Pinned);
        try
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)Math.Max(1, clip.sampleRate),
                SampleSize = 16,
                Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            // LoadSoundFromWave copies the samples into the device's buffer.
            var sound = Rl.LoadSoundFromWave(wave);
            v = new Voices { main = sound };
            _sounds[clip] = v;
            return v;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log($"[audio] cannot load '{clip.name}': {e.Message}");
            return null;
        }
        finally { handle.Free(); }
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var v in _sounds.Values)
        {
            foreach (var a in v.aliases) Rl.UnloadSoundAlias(a);
            Rl.UnloadSound(v.main);
        }
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }
}
