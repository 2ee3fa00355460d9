namespace Duskmarrow;

public partial class store_stats
{
    /// <summary>The deliver button of machine <paramref name="a"/>'s upgrade panel.</summary>
    public void btn_machine_upgrade(int a)
    {
        var w = h.script._world;
        var upgrades = h.script._all_stats.machine_upgrade_arr;
        int level = w.machine_level[a];
        foreach (var slot in h.script._inven_stats.inven_arr)
        {
            // Past the end of the price table there is nothing to pay with.
            if (slot.stats != 1 || level < 0 || level >= upgrades.Count) continue;
            if (slot.item != upgrades[level].item0 && slot.item != upgrades[level].item1) continue;
            w.sound_play(MenuSounds.Machine);
            btn_machine_upgrade_sub(a);
            break;
        }
        check_machine_levelup(a);
        w.check_inven();
        w.check_weight();
        w.check_machine();
        w.Save_machinedata();
    }

    /// <summary>Moves what the next level asks for from the bag into machine <paramref name="a"/>, leaving any surplus.</summary>
    public void btn_machine_upgrade_sub(int a)
    {
        var w = h.script._world;
        var all = h.script._all_stats;
        int level = w.machine_level[a];
        if (level > world_stats.MachineTopLevel - 1 || level >= all.machine_upgrade_arr.Count) return;
        var price = all.machine_upgrade_arr[level];
        var group = all.machine_arr[a];
        foreach (var slot in h.script._inven_stats.inven_arr)
        {
            if (slot.stats != 1) continue;
            if (slot.item == price.item0 && group.item0_now < price.item0_max)
                group.item0_now = Take(slot, group.item0_now, price.item0_max);
            if (slot.stats == 1 && slot.item == price.item1 && group.item1_now < price.item1_max)
                group.item1_now = Take(slot, group.item1_now, price.item1_max);
        }
    }

    /// <summary>Fills a counter from one slot: only what is still missing, or the whole stack when it is not enough.</summary>
    private static int Take(inven slot, int now, int max)
    {
        int need = max - now;
        if (slot.item_num > need)
        {
            slot.item_num -= need;
            return max;
        }
        now += slot.item_num;
        slot.stats = 0;
        slot.item_num = 0;
        return now;
    }

    /// <summary>One level up when both counters are full; the counters start again from nothing.</summary>
    public void check_machine_levelup(int a)
    {
        var w = h.script._world;
        var all = h.script._all_stats;
        int level = w.machine_level[a];
        if (level > world_stats.MachineTopLevel - 1 || level >= all.machine_upgrade_arr.Count) return;
        var price = all.machine_upgrade_arr[level];
        var group = all.machine_arr[a];
        if (group.item0_now < price.item0_max || group.item1_now < price.item1_max) return;
        w.machine_level[a] += 1;
        group.item0_now = 0;
        group.item1_now = 0;
        w.effect(Effects.Celebration);
    }
}
