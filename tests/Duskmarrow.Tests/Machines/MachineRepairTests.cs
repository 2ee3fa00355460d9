/*
 * Checks how the three yard machines go from broken to repaired, what a strike on a repaired one
 * pays, and what survives a restart. Tests start a game with Still, put material into inventory
 * slots with Slot, then call the repair method or click its button. The repair_machine flags tie
 * it together: a flag of 1 goes with an active working object and a hidden broken one.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using static Duskmarrow.Tests.Machines.MachineFixture;

namespace Duskmarrow.Tests.Machines;

public class MachineRepairTests
{
    /// <summary>
    /// Machine indexes are 0 for gold, 1 for drug and 2 for generator, the same order as the repair
    /// flags and levels.
    /// </summary>
    private static (GameObject broken, GameObject working) Yard(HeadlessGame game, int machine)
    {
        var m = game.registry._tuto.machine_onoff_arr[machine];
        return (m.broken_machine!, m.repaired_machine[0]);
    }

    [Fact]
    public void A_new_game_shows_three_broken_machines_and_hides_the_ones_that_can_be_struck()
    {
        var game = Still();
        for (int i = 0; i < 3; i++)
        {
            var (broken, working) = Yard(game, i);
            Assert.Equal(MachineScene.YardMachines[i], (broken.name, working.name));
            Assert.True(broken.activeSelf);
            Assert.False(working.activeSelf);
            Assert.NotNull(working.GetComponent<object_machine>());
        }
    }

    [Fact]
    public void Repairing_takes_one_unit_from_every_stack_of_the_material_and_saves()
    {
        var game = Still();
        var tuto = game.registry._tuto;
        int material = tuto.machine_onoff_arr[1].material_num;
        // The two stacks tell "one from every stack" apart from "one in total": the single unit
        // runs out and frees its slot (stats 0), while the stack of 4 drops to 3.
        var single = Slot(game, 3, material, 1);
        var stack = Slot(game, 7, material, 4);
        game.world.ui_enter(Panels.Repair);

        tuto.btn_repair_machine(1);

        Assert.Equal(0, single.stats);
        Assert.Equal(3, stack.item_num);
        Assert.Equal([0, 1, 0], tuto.repair_machine);
        Assert.Equal("0,1,0", SecurityPlayerPrefs.GetString("Repair_machine", ""));
        Assert.Equal(1, tuto.tutorial_arr[2].tuto_completed);
        var (broken, working) = Yard(game, 1);
        Assert.False(broken.activeSelf);
        Assert.True(working.activeSelf);
        Assert.False(game.world.ui_arr[Panels.Repair].activeSelf);
    }

    [Fact]
    public void Without_the_material_the_repair_button_changes_nothing()
    {
        var game = Still();
        var tuto = game.registry._tuto;
        // One number above the wanted material, so the slot is well filled but must not count as
        // payment.
        var other = Slot(game, 0, tuto.machine_onoff_arr[0].material_num + 1, 5);
        game.world.ui_enter(Panels.Repair);
        game.world.ui_sub_enter(SubPanels.RepairGold);
        game.Frames(1);

        game.Click("btn_repair_machine_0");

        Assert.Equal([0, 0, 0], tuto.repair_machine);
        Assert.Equal(5, other.item_num);
        Assert.True(Yard(game, 0).broken.activeSelf);
        Assert.True(game.world.ui_arr[Panels.Repair].activeSelf);
    }

    [Fact]
    public void Touching_the_broken_machine_opens_its_prompt_and_its_button_repairs_it()
    {
        var game = Still();
        var tuto = game.registry._tuto;
        Slot(game, 0, tuto.machine_onoff_arr[2].material_num, 2);
        game.world.ui_enter(Panels.Repair);
        game.world.ui_sub_enter(SubPanels.RepairGenerator);
        game.Frames(1);
        // The label reads held / needed: two units in the slot against a price of one, which
        // leaves one after the click.
        Assert.Equal("2 / 1", game.world.ui_arr_sub[SubPanels.RepairGenerator].GetComponent<RepairPromptCount>()!.label!.text);

        game.Click("btn_repair_machine_2");

        Assert.Equal([0, 0, 1], tuto.repair_machine);
        Assert.Equal(1, game.registry._inven_stats.inven_arr[0].item_num);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(1, 9)]
    [InlineData(2, 0)]
    [InlineData(2, 7)]
    public void A_strike_on_a_repaired_machine_pays_its_output_and_the_generator_30_at_any_level(int machine, int level)
    {
        var game = Still();
        var w = game.world;
        var all = game.registry._all_stats;
        game.registry._tuto.repair_machine[machine] = 1;
        // The flag was set directly, without the repair button, so this call brings the scene's
        // objects in line with it before the working machine is struck.
        game.registry._tuto.check_repair_machine();
        w.machine_level[machine] = level;
        w.generator = 100;
        long gold = w.gold; int drug = w.drug;
        // The swing is only a collider on an object tagged "attack_col"; calling the trigger
        // handler with it by hand avoids depending on physics or player movement.
        var swing = new GameObject("swing") { tag = "attack_col" };
        var col = swing.AddComponent<BoxCollider2D>();

        Yard(game, machine).working.GetComponent<object_machine>()!.OnTriggerEnter2D(col);

        // Gold and drug pay the table entry of their level. The generator has no yield here and
        // gains a flat 30 instead, 100 to 130, at level 0 as at level 7.
        int pay = machine < 2 ? all.machine_arr[machine].num[level] : 0;
        Assert.Equal(gold + (machine == 0 ? pay : 0), w.gold);
        Assert.Equal(drug + (machine == 1 ? pay : 0), w.drug);
        Assert.Equal(machine == 2 ? 130f : 100f, w.generator);
    }

    [Fact]
    public void A_restart_keeps_the_levels_the_counters_and_the_repairs()
    {
        var prefs = new MemoryPreferenceStore();
        var game = Still(new HeadlessOptions { prefs = prefs });
        var tuto = game.registry._tuto;
        Slot(game, 0, tuto.machine_onoff_arr[0].material_num, 1);
        tuto.btn_repair_machine(0);
        game.world.machine_level[1] = 6;
        // Row 6 is the price of the step from level 6 to 7. Three units of its first material go
        // to the counter without completing the price, so the level is still 6 after the restart.
        int need = game.registry._all_stats.machine_upgrade_arr[6].item0;
        Slot(game, 1, need, 3);
        game.registry._store_stats.btn_machine_upgrade(1);
        game.Quit();

        // The second game starts from a store rebuilt out of what the first one wrote, so a value
        // left only in memory would be lost here.
        var again = Still(new HeadlessOptions { prefs = MemoryPreferenceStore.From(prefs.saved) });
        Assert.Equal([0, 6, 0], again.world.machine_level);
        Assert.Equal(3, again.registry._all_stats.machine_arr[1].item0_now);
        Assert.Equal([1, 0, 0], again.registry._tuto.repair_machine);
        Assert.True(Yard(again, 0).working.activeSelf);
        Assert.False(Yard(again, 0).broken.activeSelf);
        // Levels count from 0 but are shown from 1, so 6 reads "lv.7".
        Assert.Equal("lv.7", again.registry._all_stats.machine_ui_arr[1].level!.text);
    }
}
