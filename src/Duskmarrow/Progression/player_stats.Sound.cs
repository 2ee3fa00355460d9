using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player_stats
{
    /// <summary>Plays character sound <paramref name="a"/> once on the controller's own source.</summary>
    public void effectsound_play(int a)
    {
        var clips = GameSounds.Get().character;
        if (a < 0 || a >= clips.Count) return;
        h.script._world.gameObject.GetComponent<AudioSource>()?.PlayOneShot(clips[a]);
    }
}
