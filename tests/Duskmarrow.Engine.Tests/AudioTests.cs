/*
 * Checks how audio sources drive the sound output, by reading what the world's audio object
 * recorded. Make gives a looping source, which uses the single music channel, and an effects
 * source for overlapping one-shots. The channel belongs to the source that played last, and
 * changes made by an earlier owner must not reach it.
 */
namespace Duskmarrow.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// Silent samples will do, since the tests compare calls and states, not sound. Hit has a
    /// fortieth of the samples of a theme, so it ends within the ten steps given to it.
    /// </summary>
    private static readonly AudioClip Theme = new("theme", new short[22050 * 4]);
    private static readonly AudioClip Town = new("town", new short[22050 * 4]);
    private static readonly AudioClip Hit = new("hit", new short[2205]);

    private static (TestWorld w, AudioSource music, AudioSource effects) Make()
    {
        AudioSource music = null!, effects = null!;
        var w = TestWorld.Build(_ =>
        {
            music = new GameObject("bgm").AddComponent<AudioSource>();
            music.clip = Theme;
            music.loop = true;
            effects = new GameObject("sfx").AddComponent<AudioSource>();
        });
        w.host.MakeCurrent();
        return (w, music, effects);
    }

    [Fact]
    public void Music_volume_and_mute_change_the_playing_music_at_once()
    {
        var (w, music, _) = Make();
        music.volume = 0.8f;
        music.Play();
        music.volume = 0.3f;
        music.mute = true;
        music.mute = false;

        // The volume set before Play sends no call of its own but travels with the start. Muting
        // sends volume 0 and keeps the music playing, and unmuting sends the source's own 0.3
        // again.
        Assert.Equal(new[] { "music theme 0.8 loop", "volume 0.3", "volume 0", "volume 0.3" }, w.audio.calls);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void Pause_resume_and_stop_drive_the_music_channel()
    {
        var (w, music, _) = Make();
        music.Play();
        music.Pause();
        Assert.False(music.isPlaying);
        Assert.True(w.audio.musicPaused);
        music.UnPause();
        Assert.True(w.audio.musicPlaying);
        music.Stop();
        Assert.False(music.isPlaying);
        Assert.Null(w.audio.music);
    }

    [Fact]
    public void A_second_music_source_takes_the_channel_and_the_first_can_no_longer_stop_or_change_it()
    {
        var (w, music, _) = Make();
        AudioSource other = new GameObject("bgm2").AddComponent<AudioSource>();
        other.clip = Town;
        // This source does not loop, so the flag is what puts it on the music channel.
        other.music = true;
        music.Play();
        other.Play();
        music.Stop();
        music.volume = 0.1f;

        Assert.Equal("town", w.audio.music?.name);
        // The channel keeps the second source's untouched volume of 1, not the 0.1 set on the
        // first.
        Assert.Equal(1f, w.audio.musicVolume);
        Assert.False(music.isPlaying);
        Assert.True(other.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_with_their_own_volume_and_a_muted_or_hidden_source_stays_silent()
    {
        var (w, _, effects) = Make();
        effects.volume = 0.5f;
        effects.PlayOneShot(Hit);
        effects.PlayOneShot(Hit, 0.5f);
        Assert.True(effects.isPlaying);
        w.Step(10);
        Assert.False(effects.isPlaying);

        effects.mute = true;
        effects.PlayOneShot(Hit);
        // Unmuted again so that hiding alone must silence the next shot.
        effects.mute = false;
        effects.gameObject.SetActive(false);
        effects.PlayOneShot(Hit);

        // Source volume times shot volume: 0.5 × 1 = 0.5 and 0.5 × 0.5 = 0.25. The muted and
        // hidden shots are dropped, not played at volume 0.
        Assert.Equal(new[] { ("hit", 0.5f), ("hit", 0.25f) }, w.audio.oneShots.Select(p => (p.clip, p.volume)));
    }
}
