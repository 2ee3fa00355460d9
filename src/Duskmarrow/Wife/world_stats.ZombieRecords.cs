using System.Collections;
using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    // Groups 0..3 are saved as lists, the single form of group 4 as one number.
    private const int ListedZombieGroups = 4;

    /// <summary>Which forms of the wife have been discovered.</summary>
    public void Save_zombiedata()
    {
        var groups = h.script._all_stats.zombie_group_arr;
        for (int g = 0; g < ListedZombieGroups; g++)
            WriteInts($"Zombie{g}_open", groups[g].zombie_group_arr.Select(z => z.open));
        SecurityPlayerPrefs.SetInt("Zombie4_open", groups[ListedZombieGroups].zombie_group_arr[0].open);
        SecurityPlayerPrefs.Save();
    }

    public void Load_zombiedata()
    {
        var groups = h.script._all_stats.zombie_group_arr;
        for (int g = 0; g < ListedZombieGroups; g++)
        {
            var forms = groups[g].zombie_group_arr;
            var open = ReadInts($"Zombie{g}_open", Zeros(forms.Count));
            for (int f = 0; f < forms.Count; f++) forms[f].open = open[f];
        }
        groups[ListedZombieGroups].zombie_group_arr[0].open = ReadInt("Zombie4_open", 0);
        vaccine_brewed = ReadInt("Vaccine_brewed", 0, n => n >= 0);
    }

    /// <summary>Every vaccine brewed, counted past the quest's target, which stops its own counter.</summary>
    public int vaccine_brewed;

    public void Save_vaccine_brewed()
    {
        SecurityPlayerPrefs.SetInt("Vaccine_brewed", vaccine_brewed);
        SecurityPlayerPrefs.Save();
    }

    /// <summary>The wife's state and a running transformation.</summary>
    public void Save_zombie_changing()
    {
        SecurityPlayerPrefs.SetInt("Zombie_changing", zombie_change_ing);
        SecurityPlayerPrefs.SetInt("Zombie_changing_time", zombie_change_time);
        SecurityPlayerPrefs.SetInt("Zombie_changing_group", zombie_change_group);
        SecurityPlayerPrefs.SetInt("Zombie_stats0", zombie_stats[0]);
        SecurityPlayerPrefs.SetInt("Zombie_stats1", zombie_stats[1]);
        SecurityPlayerPrefs.Save();
    }

    // A running transformation never ends while the game is away: a few seconds are always left to watch.
    private const int LeastTransformationLeft = 3;

    // Loading sets the time left; the countdown takes up its seconds from the next frame on.
    private IEnumerator Resumed()
    {
        yield return null;
        var countdown = zombie();
        while (countdown.MoveNext()) yield return countdown.Current;
    }

    public void Load_zombie_stats()
    {
        // The countdown box must exist before a running change is put back on it.
        WifeScene.EnsureBuilt(this);
        HouseKeys.CatchUp(this);
        var groups = h.script._all_stats.zombie_group_arr;
        zombie_change_ing = ReadInt("Zombie_changing", 0);
        int state = ReadInt("Zombie_stats0", 5, s => s >= 0 && s <= 7);
        int form = ReadInt("Zombie_stats1", 0, f => f >= 0 && (state > 4 || state >= groups.Count || f < groups[state].zombie_group_arr.Count));
        zombie_stats[0] = state;
        zombie_stats[1] = form;

        if (zombie_change_ing == 1)
        {
            StopCoroutine(ZombieRoutine);
            zombie_change_time = ReadInt("Zombie_changing_time", 0);
            zombie_change_group = ReadInt("Zombie_changing_group", 0, g => g >= 0 && g < groups.Count);
            zombie_change_time = (int)Math.Max(LeastTransformationLeft, zombie_change_time - Interval);
            var countdown = h.script._all_stats.zombie_waiting_time;
            if (countdown.Count > 2) countdown[2]?.SetActive(true);
            // The speed-up goes with the countdown, or a change resumed after a restart could not be hurried.
            h.script._all_stats.zombie_speedup_btn?.SetActive(true);
            zombie_stats[0] = VaccineRules.Transforming;
            check_zombie_time();
            StartCoroutine(ZombieRoutine, Resumed());
        }
        check_zombie_stats();
    }
}
