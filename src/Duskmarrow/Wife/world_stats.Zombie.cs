using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>[0] the wife's state: 0..4 a form of that vaccine group, 5 plain zombie, 6 transforming, 7 dead; [1] the form within the group.</summary>
    public int[] zombie_stats = [5, 0];
    /// <summary>1 while a transformation runs.</summary>
    public int zombie_change_ing;
    /// <summary>Seconds left of the running transformation.</summary>
    public int zombie_change_time;
    /// <summary>The vaccine group she is turning into.</summary>
    public int zombie_change_group;
    public int vaccine_playAD;

    /// <summary>The last monster; it stays hidden once the ending has been reached.</summary>
    public GameObject? finalboss;

    /// <summary>Shows the wife in her current state and saves it.</summary>
    public void check_zombie_stats()
    {
        // Her pictures and the save of her state land with the transformation; the diary follows her already.
        check_zombie_diary();
    }

    /// <summary>The wife dies: a running transformation is lost with her.</summary>
    public void zombie_dead()
    {
        // Starving her ends her even before her transformation's countdown frame exists to be hidden.
        if (zombie_change_ing == 1)
        {
            StopCoroutine("zombie");
            zombie_change_ing = 0;
        }
        zombie_stats[0] = 7;
        check_zombie_stats();
    }

    /// <summary>The transformation's countdown, one step a second.</summary>
    public IEnumerator zombie()
    {
        yield break;
    }
}
