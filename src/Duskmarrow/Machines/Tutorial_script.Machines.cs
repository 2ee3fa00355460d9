namespace Duskmarrow;

public partial class Tutorial_script
{
    /// <summary>The tutorial step each machine's repair completes: the generator first, then drugs, then gold.</summary>
    private static readonly int[] RepairStep = [3, 2, 1];

    /// <summary>The repair button of machine <paramref name="a"/>'s prompt: mends it when the man carries its material.</summary>
    public void btn_repair_machine(int a)
    {
        var w = h.script._world;
        int material = machine_onoff_arr[a].material_num;
        foreach (var slot in h.script._inven_stats.inven_arr)
        {
            if (slot.stats != 1 || slot.item != material) continue;
            w.sound_play(MenuSounds.Machine);
            btn_machine_upgrade_sub(a);
            w.effect_success();
            repair_machine[a] = 1;
            int step = a < RepairStep.Length ? RepairStep[a] : -1;
            if (step >= 0 && step < tutorial_arr.Count) tutorial_arr[step].tuto_completed = 1;
            w.ui_clear();
            break;
        }
        w.check_inven();
        w.check_weight();
        check_tutorial();
        check_repair_machine();
    }

    /// <summary>One unit of the repair material from every stack of it; a stack left empty is retired by the bag's refresh.</summary>
    public void btn_machine_upgrade_sub(int a)
    {
        int material = machine_onoff_arr[a].material_num;
        foreach (var slot in h.script._inven_stats.inven_arr)
            if (slot.stats == 1 && slot.item == material) slot.item_num -= 1;
    }

    /// <summary>Shows each machine broken or working by its flag, then saves the flags.</summary>
    public void check_repair_machine()
    {
        MachineScene.EnsureBuilt(h.script._world);
        show_repair_state();
        save_repair_machine();
    }

    /// <summary>The broken look while the flag is 0, the working machine (the one that can be struck) once it is 1.</summary>
    internal void show_repair_state()
    {
        for (int i = 0; i < machine_onoff_arr.Count && i < repair_machine.Length; i++)
        {
            var m = machine_onoff_arr[i];
            bool repaired = repair_machine[i] != 0;
            m.broken_machine?.SetActive(!repaired);
            if (m.repaired_machine.Count > 0) m.repaired_machine[0].SetActive(repaired);
        }
    }
}
