/*
 * Exercises the bag, the pocket and the cart: stacking, weight, equipment effects, selling, buying
 * pocket sheets and dropping. Tests write slots and table entries directly, then call the world's
 * check methods, which recompute the derived state such as speed, attack, icons and sack size. In
 * a slot, stats 1 means taken and 0 means empty, and item and item_num hold the kind and the
 * count.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Economy;

public class GoodsTests
{
    private static HeadlessGame Ready() => Games.Ready();

    private static inven_stats Goods(HeadlessGame g) => g.registry._inven_stats;

    [Fact]
    public void A_drop_goes_onto_its_own_stack_even_past_earlier_empty_slots()
    {
        var game = Ready();
        var slots = Goods(game).inven_arr;
        slots[17].stats = 1; slots[17].item = 4; slots[17].item_num = 3;
        int added = game.world.AddMaterial(4, 1, monster: false, popup: -1);
        Assert.Equal(1, added);
        Assert.Equal(4, slots[17].item_num);
        // The 17 empty slots in front stay empty, so a matching stack is looked for before a free
        // slot.
        Assert.All(slots.Take(17), s => Assert.Equal(0, s.stats));
    }

    [Fact]
    public void The_last_free_slot_takes_the_first_new_kind_and_the_next_is_refused()
    {
        var game = Ready();
        var slots = Goods(game).inven_arr;
        // Fills slots 0 to 28 with kinds 0 to 9, which leaves slot 29 as the only free one and
        // makes 40 and 41 new kinds.
        for (int i = 0; i < 29; i++) { slots[i].stats = 1; slots[i].item = i % 10; slots[i].item_num = 1; }
        Assert.Equal(1, game.world.AddMaterial(40, 1, false, -1));
        Assert.Equal(40, slots[29].item);
        // A refusal returns 0 units added and tells the player that the cart is full.
        Assert.Equal(0, game.world.AddMaterial(41, 1, false, -1));
        Assert.Equal(game.host.platform.localization.Get("effect_cartfull"), game.world.effect_text.text);
    }

    /// <summary>
    /// A load equal to the limit still counts as within it. Only above 30 does the text turn red,
    /// the speed fall to 0.6 and the alarm show.
    /// </summary>
    [Theory]
    [InlineData(30.0f, "30.0/30", 1f, false)]
    [InlineData(30.1f, "<color=red>30.1</color>/30", 0.6f, true)]
    public void The_capacity_read_out_and_the_speed_follow_the_weight(float weight, string text, float factor, bool alarm)
    {
        var game = Ready();
        var w = game.world;
        var t = game.registry._all_stats;
        t.cart_arr[w.use_cart].weight = 30;
        // Carried pocket items could add to the load, so they are cleared to leave the one unit of
        // material 3 as the whole weight.
        foreach (var p in Goods(game).pocket_arr) p.stats = 0;
        t.source_arr[3].weight = weight;
        var s = Goods(game).inven_arr[0];
        s.stats = 1; s.item = 3; s.item_num = 1;
        w.check_weight();
        Assert.Equal(text, w.text_plyer_status[3].text);
        Assert.Equal(factor, game.registry._player_stats.speed_down);
        Assert.Equal(alarm, w.player_status_alarm[3].activeSelf);
    }

    /// <summary>
    /// A weight on an edge belongs to the higher step: 29.9 gives 15 and 30 gives 25, 89.9 gives 35
    /// and 90 gives 45.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0f)]
    [InlineData(5.0f, 15f)]
    [InlineData(29.9f, 15f)]
    [InlineData(30f, 25f)]
    [InlineData(70f, 35f)]
    [InlineData(89.9f, 35f)]
    [InlineData(90.0f, 45f)]
    public void The_sack_grows_with_the_weight(float weight, float size) => Assert.Equal(size, world_stats.SackSize(weight));

    [Fact]
    public void Equipment_adds_up_and_dropping_one_piece_leaves_the_other()
    {
        var game = Ready();
        var w = game.world;
        var t = game.registry._all_stats;
        var pocket = Goods(game).pocket_arr;
        pocket[0].stats = 1; pocket[0].item = 17;
        pocket[1].stats = 1; pocket[1].item = 18;
        w.check_pocket();
        var ps = game.registry._player_stats;
        Assert.Equal(t.item_arr[17].effect + t.item_arr[18].effect, ps.itemeffect_atk, 3);
        // Drop indexes run on from the bag's slots 0 to 29 into the pocket, so 30 is pocket slot
        // 0. The attack must fall without another call to check_pocket.
        w.drop_inven(30);
        Assert.Equal(t.item_arr[18].effect, ps.itemeffect_atk, 3);
    }

    [Fact]
    public void Dropping_the_automatic_attack_item_switches_automatic_attack_off_at_once()
    {
        var game = Ready();
        var pocket = Goods(game).pocket_arr;
        pocket[2].stats = 1; pocket[2].item = 29;
        game.world.check_pocket();
        Assert.True(game.registry._player.canAutoPlay);
        // Index 32 is pocket slot 2, where the item was put.
        game.world.drop_inven(32);
        Assert.False(game.registry._player.canAutoPlay);
    }

    /// <summary>
    /// The cases fit half the level rounded down but not below 1: level 7 gives 3, and level 1
    /// gives 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 3)]
    [InlineData(9, 4)]
    public void The_junk_shop_multiplier_follows_the_level(int level, int multiplier)
    {
        var game = Ready();
        game.registry._player_stats.player_level = level;
        Assert.Equal(multiplier, game.world.LevelMultiplier());
    }

    [Fact]
    public void A_stack_fallen_to_zero_shows_empty_and_takes_new_material()
    {
        var game = Ready();
        var s = Goods(game).inven_arr[0];
        s.stats = 1; s.item = 5; s.item_num = 0;
        // The slot is still marked as taken with a count of 0. This call frees it, and without
        // that the next material could not go into slot 0.
        game.world.check_inven();
        Assert.Equal(0, s.stats);
        Assert.Equal("slot_empty", s.inven_object!.GetComponent<Image>()!.sprite!.name);
        game.world.AddMaterial(6, 1, false, -1);
        Assert.Equal(6, s.item);
    }

    [Fact]
    public void Materials_a_machine_upgrade_needs_show_highlighted_and_are_kept_by_the_unneeded_sale()
    {
        var game = Ready();
        var w = game.world;
        var t = game.registry._all_stats;
        // The price entry is picked by the current level of machine 0, so this is a material its
        // next upgrade asks for.
        int needed = t.machine_upgrade_arr[w.machine_level[0]].item0;
        // Finds the first material from 0 to 46 that no upgrade at any level asks for, so the sale
        // has no reason to keep it.
        int other = Enumerable.Range(0, 47).First(m => t.machine_upgrade_arr.All(u => u.item0 != m && u.item1 != m));
        var slots = Goods(game).inven_arr;
        slots[0].stats = 1; slots[0].item = needed; slots[0].item_num = 2;
        slots[1].stats = 1; slots[1].item = other; slots[1].item_num = 2;
        slots[2].stats = 1; slots[2].item = 47; slots[2].item_num = 2;
        w.check_inven();
        Assert.Equal(11, slots[0].inven_object!.GetComponent<Image>()!.sprite!.name.Length);
        w.clear_inven_unUseful();
        Assert.Equal(1, slots[0].stats);
        Assert.Equal(0, slots[1].stats);
        // Material 47 lies outside the search above and has to survive the sale as well.
        Assert.Equal(1, slots[2].stats);
    }

    [Fact]
    public void Pocket_sheets_cost_80_then_200_diamonds_and_refuse_when_short()
    {
        var game = Ready();
        var w = game.world;
        var store = game.registry._store_stats;
        Assert.Equal(10, store.GetShoreLength());
        // One diamond short of the price of 80: the purchase must change neither the diamonds nor
        // the sheet count.
        w.dia = 79;
        w.BuyPacketSheet(1);
        Assert.Equal(79, w.dia);
        Assert.Equal(0, w.buy_pocket_sheet_data);
        Assert.Equal(game.host.platform.localization.Get("effect_diamond"), w.effect_text.text);

        // 300 - 80 leaves 220, and 220 - 200 leaves 20. The usable length grows with each sheet
        // from 10 to 20 to 30.
        w.dia = 300;
        w.BuyPacketSheet(1);
        Assert.Equal(220, w.dia);
        Assert.Equal(20, store.GetShoreLength());
        Assert.False(w.lockOne!.activeSelf);
        Assert.True(w.lockTwoBtn!.activeSelf);
        w.BuyPacketSheet(2);
        Assert.Equal(20, w.dia);
        Assert.Equal(30, store.GetShoreLength());
        // The count must also reach the preferences, or the paid sheets would be lost at the next
        // start.
        Assert.Equal(2, SecurityPlayerPrefs.GetInt("Poket_buy_sheet", 0));

        // A count of 5 matches no number of sheets on sale, and the length is then 0.
        w.buy_pocket_sheet_data = 5;
        Assert.Equal(0, store.GetShoreLength());
    }

    [Fact]
    public void Asking_to_drop_an_empty_selection_does_nothing_and_a_confirmed_drop_empties_the_slot()
    {
        var game = Ready();
        var store = game.registry._store_stats;
        // A drop takes three steps: select a slot, ask, confirm. The selection is remembered, so
        // slot 5 needs no second click once it has been filled.
        store.click_target_inven(5);
        store.ask_drop();
        Assert.False(store.frame_drop!.activeSelf);
        var s = Goods(game).inven_arr[5];
        s.stats = 1; s.item = 2; s.item_num = 9;
        store.ask_drop();
        Assert.True(store.frame_drop.activeSelf);
        store.btn_drop_inven();
        Assert.Equal(0, s.stats);
        Assert.False(store.frame_drop.activeSelf);
    }

    [Theory]
    [InlineData("the back key")]
    [InlineData("the bag's close button")]
    [InlineData("the night falling")]
    public void Closing_the_bag_takes_the_drop_question_with_it_and_a_stale_yes_drops_nothing(string how)
    {
        var game = Ready();
        var store = game.registry._store_stats;
        var s = Goods(game).inven_arr[5];
        s.stats = 1; s.item = 2; s.item_num = 9;
        game.Click("btn_hud_bag");
        store.click_target_inven(5);
        store.ask_drop();
        Assert.True(store.frame_drop!.activeSelf);

        if (how == "the back key") game.Tap(KeyCode.Escape);
        else if (how == "the bag's close button") game.Click("ui_panel_16_close");
        else game.world.ui_enter(Panels.NightOut);

        Assert.False(game.world.ui_arr[14].activeSelf);
        Assert.False(store.frame_drop.activeSelf);
        // Calls the confirmation directly, as a late press would. Closing the bag must have
        // cancelled the request, although slot 5 still holds goods.
        store.btn_drop_inven();
        Assert.Equal((1, 9), (s.stats, s.item_num));
    }

    [Fact]
    public void Only_the_cart_in_use_is_drawn_and_the_sack_grows_with_the_load()
    {
        var game = Ready();
        var w = game.world;
        var man = game.registry._player;
        Assert.Equal(9, man.cart_object.Count);
        // Exactly one index may be active, so a cart left visible after a change would fail as
        // well.
        Assert.Equal([0], Enumerable.Range(0, 9).Where(i => man.cart_object[i].activeSelf));
        w.use_cart = 4;
        w.check_cart();
        Assert.Equal([4], Enumerable.Range(0, 9).Where(i => man.cart_object[i].activeSelf));

        var t = game.registry._all_stats;
        t.source_arr[3].weight = 1;
        var slot = Goods(game).inven_arr[0];
        // 40 units at weight 1 make a load of 40, which lies in the step from 30 to below 70 and
        // so selects sack_25.
        slot.stats = 1; slot.item = 3; slot.item_num = 40;
        w.check_weight();
        // The animator changes state while frames run, so the name is read only after a few of
        // them.
        game.Frames(3);
        Assert.Equal("sack_25", man.anim_trash!.currentStateName);
        slot.stats = 0;
        w.check_weight();
        game.Frames(3);
        Assert.Equal("sack_0", man.anim_trash.currentStateName);
    }
}
