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

public static class GameSounds
{
    private static SoundBank? _bank;

    public static SoundBank Get() => _bank ??= Build();

    private static SoundBank Build()
    {
        static AudioClip Silence(string name) => new(name, new short[256]);
        return new SoundBank
        {
            ui = Enumerable.Range(0, 19).Select(i => Silence($"ui_{i}")).ToList(),
            character = Enumerable.Range(0, 11).Select(i => Silence($"character_{i}")).ToList(),
            music = Enumerable.Range(0, 3).Select(i => Silence($"music_{i}")).ToList(),
        };
    }
}
