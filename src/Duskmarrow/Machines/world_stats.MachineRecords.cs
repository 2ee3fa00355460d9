/*
 * Saves and restores the machines' levels and part-paid upgrade counters as three list records,
 * each of which falls back to zeros on its own when it is missing or does not fit.
 */
using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class world_stats
{
    public void Save_machinedata()
    {
        var machines = h.script._all_stats.machine_arr;
        WriteInts("Machine_item00", machines.Select(m => m.item0_now));
        WriteInts("Machine_item01", machines.Select(m => m.item1_now));
        WriteInts("Machine_level", machine_level);
        SecurityPlayerPrefs.Save();
    }

    public void Load_machinedata()
    {
        var machines = h.script._all_stats.machine_arr;
        var item0 = ReadInts("Machine_item00", Zeros(machines.Count));
        var item1 = ReadInts("Machine_item01", Zeros(machines.Count));
        for (int i = 0; i < machines.Count; i++)
        {
            machines[i].item0_now = item0[i];
            machines[i].item1_now = item1[i];
        }
        // A level indexes the machine's output table, so one past its end is damage, not a level.
        var level = ReadInts("Machine_level", Zeros(machine_level.Length),
            (i, v) => v >= 0 && (i >= machines.Count || v < machines[i].num.Count));
        // ReadInts returns exactly as many values as its defaults hold, so this overwrites the
        // whole existing array in place.
        Array.Copy(level, machine_level, machine_level.Length);
    }
}
