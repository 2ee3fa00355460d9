using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The opening at the street's far end the final boss stands in; it opens with her last form.</summary>
    public GameObject? finalboss_way;

    // Her last form is the single form of the last vaccine group.
    private const int LastFormGroup = 4;

    /// <summary>True once the wife's last form is in the diary: that opens the way to the final boss.</summary>
    public bool FinalFormFound()
    {
        var groups = h.script._all_stats.zombie_group_arr;
        return groups.Count > LastFormGroup && groups[LastFormGroup].zombie_group_arr.Count > 0
            && groups[LastFormGroup].zombie_group_arr[0].open == 1;
    }

    /// <summary>
    /// The final boss stands on the street only while the way to it is open and the ending has not been won;
    /// once beaten it never comes back, whatever day it is.
    /// </summary>
    public void check_finalboss()
    {
        bool open = FinalFormFound() && singletone.Instance.ending_complete != 1;
        finalboss_way?.SetActive(open);
        finalboss?.SetActive(open);
    }
}
