/*
 * Checks how machine upgrades are paid for in deliveries and how the panel and the machines'
 * digits show the result. Price sets one level's row: two materials, each with the amount needed.
 * Slot fills the inventory, and btn_machine_upgrade moves units from matching slots into the
 * machine's item0_now and item1_now counters. When both counters reach their price the level rises
 * by one and they return to 0; until then the partial payment is kept and saved.
 */
using Duskmarrow.Engine;
using static Duskmarrow.Tests.Machines.MachineFixture;

namespace Duskmarrow.Tests.Machines;

public class MachineUpgradeTests
{
    [Fact]
    public void A_delivery_takes_only_what_is_missing_and_a_full_price_raises_the_level()
    {
        var game = Still();
        var w = game.world;
        var gold = game.registry._all_stats.machine_arr[0];
        w.machine_level[0] = 3;
        // The step from level 3 costs 5 of material 12 and 3 of material 20. With 2 and 3 already
        // paid, only 3 units of 12 are missing, so the slot goes from 10 to 7 and the level to 4.
        Price(game, 3, 12, 5, 20, 3);
        gold.item0_now = 2; gold.item1_now = 3;
        var slot = Slot(game, 4, 12, 10);

        game.registry._store_stats.btn_machine_upgrade(0);
        game.Frames(1);

        Assert.Equal((1, 7), (slot.stats, slot.item_num));
        Assert.Equal(4, w.machine_level[0]);
        Assert.Equal((0, 0), (gold.item0_now, gold.item1_now));
        Assert.Equal("celebration", Celebration(game));
        // Each record holds one value per machine, comma separated in machine order, so the gold
        // machine comes first.
        Assert.Equal("0,0,0", SecurityPlayerPrefs.GetString("Machine_item00", ""));
        Assert.Equal("4,0,0", SecurityPlayerPrefs.GetString("Machine_level", ""));
    }

    [Fact]
    public void Small_stacks_are_emptied_in_order_until_the_counter_is_full()
    {
        var game = Still();
        var drug = game.registry._all_stats.machine_arr[1];
        Price(game, 0, 12, 5, 20, 3);
        // Three units are still missing: the first slot gives its 2 and is freed, the second gives
        // 1 and keeps 1, and the third is not touched.
        drug.item0_now = 2;
        var first = Slot(game, 0, 12, 2);
        var second = Slot(game, 1, 12, 2);
        var spare = Slot(game, 2, 12, 4);

        game.registry._store_stats.btn_machine_upgrade(1);
        game.Frames(1);

        Assert.Equal(0, first.stats);
        Assert.Equal((1, 1), (second.stats, second.item_num));
        Assert.Equal(4, spare.item_num);
        Assert.Equal((5, 0), (drug.item0_now, drug.item1_now));
        // The second material is still owed, so the level holds.
        Assert.Equal(0, game.world.machine_level[1]);
        Assert.Null(Celebration(game));
        Assert.Equal("0,5,0", SecurityPlayerPrefs.GetString("Machine_item00", ""));
    }

    [Fact]
    public void A_full_counter_takes_nothing_more_and_a_press_without_the_material_changes_nothing()
    {
        var game = Still();
        var gold = game.registry._all_stats.machine_arr[0];
        Price(game, 0, 12, 5, 20, 3);
        // The first counter is already at its price of 5, so the 9 matching units must stay. The
        // second stands at 1 of 3, but no slot holds material 20, so the level cannot rise.
        gold.item0_now = 5; gold.item1_now = 1;
        var full = Slot(game, 0, 12, 9);
        var other = Slot(game, 1, 33, 6);

        game.registry._store_stats.btn_machine_upgrade(0);

        Assert.Equal(9, full.item_num);
        Assert.Equal(6, other.item_num);
        Assert.Equal((5, 1, 0), (gold.item0_now, gold.item1_now, game.world.machine_level[0]));
        Assert.Equal("5,0,0", SecurityPlayerPrefs.GetString("Machine_item00", ""));
    }

    [Fact]
    public void One_press_fills_both_counters_and_rises_one_level_at_most()
    {
        var game = Still();
        var gold = game.registry._all_stats.machine_arr[0];
        Price(game, 0, 12, 5, 20, 3);
        // The next level is priced at one unit of each, which the leftovers could pay at once.
        // Level 1 with empty counters therefore shows that a press stops after one rise.
        Price(game, 1, 12, 1, 20, 1);
        // The slots lie in the opposite order to the price. Material 20 goes from 8 to 5 and
        // material 12 from 8 to 3, so each is matched by number and not by position.
        Slot(game, 0, 20, 8);
        Slot(game, 1, 12, 8);

        game.registry._store_stats.btn_machine_upgrade(0);

        Assert.Equal(1, game.world.machine_level[0]);
        Assert.Equal((0, 0), (gold.item0_now, gold.item1_now));
        var slots = game.registry._inven_stats.inven_arr;
        Assert.Equal((5, 3), (slots[0].item_num, slots[1].item_num));
    }

    [Fact]
    public void At_the_top_level_nothing_is_taken_and_the_panel_says_it_is_complete()
    {
        var game = Still();
        var w = game.world;
        // Row 8 is the price of the last step, from level 8 to 9. At the top the panel still shows
        // that row's material, and 50 units of it in the bag must stay there.
        var top = game.registry._all_stats.machine_upgrade_arr[8];
        w.machine_level[0] = 9;
        var slot = Slot(game, 0, top.item0, 50);

        game.registry._store_stats.btn_machine_upgrade(0);

        Assert.Equal((9, 50), (w.machine_level[0], slot.item_num));
        var ui = game.registry._all_stats.machine_ui_arr[0];
        Assert.Equal(("lv.10", "max", "complete", "complete"), (ui.level!.text, ui.next_effect!.text, ui.text_item0_now!.text, ui.text_item1_now!.text));
        Assert.Equal((1f, 1f), (ui.gage_item0!.fillAmount, ui.gage_item1!.fillAmount));
        Assert.Equal(game.registry._all_stats.source_arr[top.item0].sprite_up, ui.item0!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void The_panel_shows_the_yields_padded_and_the_machines_show_them_in_digits()
    {
        var game = Still();
        var w = game.world;
        var all = game.registry._all_stats;
        w.machine_level[0] = 2; w.machine_level[1] = 2;
        // The values are chosen for their width: 45 needs one leading zero in the three-digit gold
        // text, and 7 needs one in the two-digit drug text.
        all.machine_arr[0].num[2] = 45; all.machine_arr[0].num[3] = 160;
        all.machine_arr[1].num[2] = 7; all.machine_arr[1].num[3] = 12;
        var p = Price(game, 2, 12, 8, 20, 4);
        all.machine_arr[0].item0_now = 2;

        w.check_machine();

        var gold = all.machine_ui_arr[0];
        Assert.Equal(("lv.3", "045/s", "160/s"), (gold.level!.text, gold.current_effect!.text, gold.next_effect!.text));
        Assert.Equal(("2/8", "0/4"), (gold.text_item0_now!.text, gold.text_item1_now!.text));
        // 2 of 8 units delivered fills a quarter of the gauge.
        Assert.Equal(0.25f, gold.gage_item0!.fillAmount);
        Assert.Equal(all.source_arr[p.item1].sprite_up, gold.item1!.GetComponent<Image>()!.sprite);
        Assert.Equal(("07/s", "12/s"), (all.machine_ui_arr[1].current_effect!.text, all.machine_ui_arr[1].next_effect!.text));
        // Turns each digit sprite back into its number by its place in num_image. The first three
        // windows show gold as 0, 4, 5 and the last two show drugs as 0, 7.
        var shown = w.machine_ani_num.Select(d => w.num_image.IndexOf(d.GetComponent<SpriteRenderer>()!.sprite!)).ToArray();
        Assert.Equal([0, 4, 5, 0, 7], shown);
    }

    [Fact]
    public void The_deliver_button_of_the_gold_panel_pays_into_the_gold_machine()
    {
        var game = Still();
        Price(game, 0, 12, 5, 20, 3);
        Slot(game, 0, 12, 2);
        game.world.ui_enter_with_sound(Panels.GoldMachine);
        game.Frames(1);

        game.Click("btn_machine_upgrade_0");

        // Only 2 of the 5 units were in the bag, so the counter stops at 2. The drug counter is
        // checked as well because a button wired to the wrong index would still take the material.
        Assert.Equal(2, game.registry._all_stats.machine_arr[0].item0_now);
        Assert.Equal("2/5", game.registry._all_stats.machine_ui_arr[0].text_item0_now!.text);
        Assert.Equal(0, game.registry._all_stats.machine_arr[1].item0_now);
    }
}
