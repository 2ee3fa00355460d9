using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>0 standing, 1 walking left, 2 walking right; the animations read it.</summary>
    public float chr_movestats;
    /// <summary>1 while a swing is under way or the day's end holds the man: no walking, no new swing.</summary>
    public int chr_attackstop;
    /// <summary>1 while swings are wanted (the button held, or automatic attack).</summary>
    public int attack_on;
    public List<GameObject> autoplayhint = new();

    /// <summary>Repeats the swing while the action button is held: at most once per 0.6 s, never during a swing.</summary>
    public IEnumerator attack()
    {
        var wait = new WaitForSeconds(0.6f);
        var idle = new WaitForSeconds(0.1f);
        while (true)
        {
            yield return null;
            if (attack_on == 1)
            {
                if (chr_attackstop == 0)
                {
                    chr_attackstop = 1;
                    var p = h.script._player;
                    int which = h.script._player_stats.randomint(0, 2);
                    p.atk_active();
                    p.anim.SetTrigger(which == 0 ? "attack_0" : "attack_1");
                    sound_play(which == 0 ? MenuSounds.Swing0 : MenuSounds.Swing1);
                }
                yield return wait;
            }
            else
            {
                yield return idle;
            }
        }
    }
}
