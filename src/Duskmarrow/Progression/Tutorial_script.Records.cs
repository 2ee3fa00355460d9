/*
 * Loads step completion and machine repairs from stored integer lists into the tutorial's live
 * state, and saves the repairs back.
 */
using static Duskmarrow.SaveRecords;

namespace Duskmarrow;

public partial class Tutorial_script
{
    public void Load_tuto_completed()
    {
        // Fill tutorial_arr first: its count sizes the default and bounds the loop.
        var done = ReadInts("Tuto_completed", Zeros(tutorial_arr.Count));
        for (int i = 0; i < tutorial_arr.Count; i++) tutorial_arr[i].tuto_completed = done[i];

        // A player who has finished the tutorial once never meets a broken machine again.
        var repaired = singletone.Instance.first_time == 1
            ? Enumerable.Repeat(1, repair_machine.Length).ToArray()
            : ReadInts("Repair_machine", Zeros(repair_machine.Length));
        // Copies in place, so references to the array stay valid.
        Array.Copy(repaired, repair_machine, repair_machine.Length);
    }

    public void save_repair_machine()
    {
        WriteInts("Repair_machine", repair_machine);
        SecurityPlayerPrefs.Save();
    }
}
