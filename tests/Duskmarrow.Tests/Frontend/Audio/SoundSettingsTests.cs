/*
 * Drives the sound settings of a booted headless game and checks that each change reaches the
 * places that must agree: the volume of the audio sources, what the recording output received, the
 * live values in singletone.Instance and the stored entries. Music plays through the camera's
 * source and effects through two others. SecurityPlayerPrefs and singletone.Instance are static
 * and take no game, so each test boots one before touching them. The tests press the same world
 * methods, setup_btn_sound and btn_change_bgm, and read the results back.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Tests.Frontend.Audio;

public class SoundSettingsTests
{
    private static RecordingAudioOutput Speakers(HeadlessGame game) => (RecordingAudioOutput)game.host.platform.audio;

    private static AudioSource MusicSource(HeadlessGame game) => game.world.cam.GetComponent<AudioSource>()!;

    /// <summary>
    /// Both effect sources must follow the switch together. The order matters, since a test below
    /// plays through the second by index.
    /// </summary>
    private static AudioSource[] EffectSources(HeadlessGame game) =>
        [game.world.GetComponent<AudioSource>()!, game.world.effect_sound_object.GetComponent<AudioSource>()!];

    [Fact]
    public void The_saved_track_loops_on_the_camera_at_start_up()
    {
        var prefs = new MemoryPreferenceStore();
        // This first start is only there to put the store in use, so that the static
        // SecurityPlayerPrefs call writes into it; the second start, given the same store, reads
        // the entry back.
        HeadlessGame.Boot(new HeadlessOptions { prefs = prefs });
        // The track number is stored as text, while the on/off switches are stored as integers.
        SecurityPlayerPrefs.SetString("Bgm_num", "2");
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs });
        var speakers = Speakers(game);
        Assert.Equal(3, game.world.BGM.Count);
        Assert.Same(GameSounds.Get().music[2], speakers.music);
        Assert.True(speakers.musicLoops);
        Assert.Equal(1f, speakers.musicVolume);
        Assert.Equal(2, singletone.Instance.BGM_num);
    }

    /// <summary>
    /// The rows are a number past the last of the three tracks, one below zero, and text that is no
    /// number. Each must end as track 0 in both the output and the live value.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("-1")]
    [InlineData("two")]
    public void A_damaged_track_number_plays_the_first_track(string saved)
    {
        var prefs = new MemoryPreferenceStore();
        HeadlessGame.Boot(new HeadlessOptions { prefs = prefs });
        SecurityPlayerPrefs.SetString("Bgm_num", saved);
        var game = HeadlessGame.Boot(new HeadlessOptions { prefs = prefs });
        Assert.Same(GameSounds.Get().music[0], Speakers(game).music);
        Assert.Equal(0, singletone.Instance.BGM_num);
    }

    [Fact]
    public void The_music_button_mutes_and_unmutes_and_writes_both_switches_each_time()
    {
        var game = HeadlessGame.Boot();
        var prefs = (MemoryPreferenceStore)game.prefs;
        var speakers = Speakers(game);

        // Starting the game may already have saved, so the count is compared with this reading and
        // not with zero.
        int saves = prefs.saveCount;
        // Button 0 is the music switch. The stored values run opposite to what the names suggest:
        // 1 means switched off and 0 means on.
        game.world.setup_btn_sound(0);
        Assert.Equal(0f, MusicSource(game).volume);
        Assert.Equal(0f, speakers.musicVolume);
        Assert.All(EffectSources(game), s => Assert.Equal(1f, s.volume));
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("BGM_onoff", -1));
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("Effect_sound_onoff", -1));
        Assert.True(prefs.saveCount > saves);

        // With the entry deleted, the 0 read at the end can only come from the second press.
        // Otherwise the value left by the first press would satisfy the check.
        SecurityPlayerPrefs.DeleteKey("Effect_sound_onoff");
        game.world.setup_btn_sound(0);
        Assert.Equal(0, singletone.Instance.BGM_onoff);
        Assert.Equal(1f, speakers.musicVolume);
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("BGM_onoff", -1));
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("Effect_sound_onoff", -1));
    }

    /// <summary>
    /// Two different numbers show that the effects branch takes what is not 0, not just button 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Any_other_button_switches_the_effects_only(int button)
    {
        var game = HeadlessGame.Boot();
        game.world.setup_btn_sound(button);
        Assert.All(EffectSources(game), s => Assert.Equal(0f, s.volume));
        Assert.Equal(1f, MusicSource(game).volume);
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("Effect_sound_onoff", -1));

        // Muted effects make no sound at all, even when something plays one.
        var speakers = Speakers(game);
        // Clearing first limits the check to the sound played next. Assert.All also accepts an
        // empty list, so a muted sound may be recorded at volume 0 or not be recorded.
        speakers.oneShots.Clear();
        EffectSources(game)[1].PlayOneShot(GameSounds.Get().character[0]);
        Assert.All(speakers.oneShots, p => Assert.Equal(0f, p.volume));

        game.world.setup_btn_sound(button);
        Assert.All(EffectSources(game), s => Assert.Equal(1f, s.volume));
    }

    [Fact]
    public void The_track_button_steps_through_the_three_tracks_and_back()
    {
        var game = HeadlessGame.Boot();
        var speakers = Speakers(game);
        var music = GameSounds.Get().music;
        // A fresh store begins on track 0, so the first press gives 1 and the third wraps from 2
        // back to 0.
        int[] expected = [1, 2, 0];
        foreach (int track in expected)
        {
            game.world.btn_change_bgm();
            Assert.Equal(track, singletone.Instance.BGM_num);
            Assert.Equal(track.ToString(), SecurityPlayerPrefs.GetString("Bgm_num", ""));
            Assert.Same(music[track], speakers.music);
            Assert.True(speakers.musicLoops);
        }
    }

    [Fact]
    public void A_switched_off_music_stays_silent_when_the_track_changes()
    {
        var game = HeadlessGame.Boot();
        game.world.setup_btn_sound(0);
        game.world.btn_change_bgm();
        Assert.Equal(0f, Speakers(game).musicVolume);
        // Muting works through the volume alone: the new track keeps playing at 0, so switching
        // the music on again only has to raise the volume.
        Assert.True(Speakers(game).musicPlaying);
    }

    [Fact]
    public void The_switch_labels_follow_the_switches_when_the_panel_has_them()
    {
        var game = HeadlessGame.Boot();
        var texts = game.host.platform.localization;
        var labels = new[] { new GameObject("music_label").AddComponent<Text>(), new GameObject("effect_label").AddComponent<Text>() };
        // The settings panel fills the list with its own labels; these stand in for them.
        game.world.text_btn_sound.Clear();
        game.world.text_btn_sound.AddRange(labels);

        game.world.setup_btn_sound(1);
        // Only the effects button was pressed, yet the music label has its text too: one press
        // writes both labels.
        Assert.Equal(texts.Get("main_setup_on"), labels[0].text);
        Assert.Equal(texts.Get("main_setup_off"), labels[1].text);
        game.world.setup_btn_sound(0);
        Assert.Equal(texts.Get("main_setup_off"), labels[0].text);
    }
}
