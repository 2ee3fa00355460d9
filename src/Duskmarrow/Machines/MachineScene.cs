using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Ties the home yard's machines to the game: the broken and working look of each, the digit windows
/// that show what a machine pays, and the panels. Built once, the first time a machine is refreshed,
/// so it finds the town and the panels already in place.
/// </summary>
public static class MachineScene
{
    /// <summary>The yard's objects per machine: the broken one (it opens the repair prompt) and the working one.</summary>
    public static readonly (string broken, string working)[] YardMachines =
        [("repair_gold_col", "box_machine_gold"), ("repair_drug_col", "box_machine_drug"), ("repair_ZHP_col", "machine_energy")];

    /// <summary>
    /// Where the digits sit on each machine's screen (world units from the machine's foot) and how many:
    /// the gold machine shows three, the drug machine two.
    /// </summary>
    private static readonly (string machine, float x, float y, int digits)[] Windows =
        [("box_machine_gold", 0f, 0.65f, 3), ("box_machine_drug", -0.18f, 0.62f, 2)];

    private const float DigitStep = 0.14f;

    public static void EnsureBuilt(world_stats world)
    {
        if (world.machines_built || Scene.active == null) return;
        world.machines_built = true;
        var tuto = h.script._tuto;
        for (int i = 0; i < tuto.machine_onoff_arr.Count && i < YardMachines.Length; i++)
        {
            var m = tuto.machine_onoff_arr[i];
            m.broken_machine ??= GameObject.FindAny(YardMachines[i].broken);
            if (m.repaired_machine.Count == 0 && GameObject.FindAny(YardMachines[i].working) is { } working)
                m.repaired_machine.Add(working);
        }
        if (world.machine_ani_num.Count == 0) DigitWindows(world);
        MachinePanels.Build(world);
        tuto.show_repair_state();
    }

    private static void DigitWindows(world_stats world)
    {
        foreach (var (name, x, y, digits) in Windows)
        {
            if (GameObject.FindAny(name) is not { } machine) continue;
            int order = machine.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
            for (int d = 0; d < digits; d++)
            {
                var digit = new GameObject($"{name}_digit_{d}");
                digit.transform.SetParent(machine.transform);
                digit.transform.localPosition = new Vector3(x + (d - (digits - 1) / 2f) * DigitStep, y, 0);
                var r = digit.AddComponent<SpriteRenderer>();
                r.sortingOrder = order + 1;
                if (world.num_image.Count > 0) r.sprite = world.num_image[0];
                world.machine_ani_num.Add(digit);
            }
        }
    }
}
