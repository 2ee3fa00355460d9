namespace Duskmarrow;

// The transformation work is not built yet; starving her must still end her.
public partial class world_stats
{
    /// <summary>The wife dies: a running transformation is lost with her.</summary>
    public void zombie_dead()
    {
        if (zombie_change_ing == 1)
        {
            StopCoroutine("zombie");
            zombie_change_ing = 0;
        }
        zombie_stats[0] = 7;
        check_zombie_stats();
    }
}
