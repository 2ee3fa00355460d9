using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    /// <summary>The man's effect sounds by number: 0 message, 1 damage, 2 level up, 3 death, 4 money, 5 fever,
    /// 6 hit, 7 critical hit, 8 broken, 10 punch.</summary>
    public List<AudioClip> sound_effect = new();

    /// <summary>Plays effect sound <paramref name="a"/> once at full volume; the effect switch mutes the source itself.</summary>
    public void effectsound_play(int a)
    {
        if (sound_effect.Count == 0) sound_effect = GameSounds.Get().character.ToList();
        if (a < 0 || a >= sound_effect.Count) return;
        gameObject.GetComponent<AudioSource>()?.PlayOneShot(sound_effect[a], 1f);
    }
}
