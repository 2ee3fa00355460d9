using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The game's sounds, made once per process when first asked for.</summary>
public sealed class SoundBank
{
    /// <summary>Interface sounds by number (0..18).</summary>
    public required IReadOnlyList<AudioClip> ui { get; init; }
    /// <summary>The man's and the world's effect sounds by number (0..10).</summary>
    public required IReadOnlyList<AudioClip> character { get; init; }
    /// <summary>The three music tracks, each a seamless loop.</summary>
    public required IReadOnlyList<AudioClip> music { get; init; }
}

/// <summary>
/// Synthesizes every sound from small recipes instead of shipping recordings. The music tracks take
/// most of the work, so they are rendered side by side; the result is kept for the process.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> Bank = new(Build);

    public static SoundBank Get() => Bank.Value;

    internal static SoundBank Build()
    {
        var tracks = MusicTracks.All();
        var music = new AudioClip[tracks.Length];
        var rendering = Parallel.ForEachAsync(Enumerable.Range(0, tracks.Length), (i, _) =>
        {
            music[i] = Sequencer.Render(tracks[i]);
            return ValueTask.CompletedTask;
        });
        var ui = UiSounds.Recipes().Select((r, i) => Mixdown.Render($"ui_{i}", r)).ToList();
        var character = CharacterSounds.Recipes().Select((r, i) => Mixdown.Render($"character_{i}", r)).ToList();
        rendering.GetAwaiter().GetResult();
        return new SoundBank { ui = ui, character = character, music = music };
    }
}
