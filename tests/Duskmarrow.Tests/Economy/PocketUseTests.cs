/*
 * Drives the pocket actions of store_stats on a game that WithItem has reduced to one known item.
 * Each test sets health, water, food or the wife's state on the world object, calls a use, feed or
 * revive method, and then reads back the values, the slots and the message. The chosen slot
 * travels through target_num_inven, which covers scrap and pocket slots with one number range.
 * Revival tests start from DeadWife and pay with diamonds and a stack in the scrap slots. The last
 * test repeats the main actions through the panel's real buttons.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Economy;

/// <summary>Using pocket items on the man, feeding the wife and reviving her.</summary>
public class PocketUseTests
{
    /// <summary>A still game whose man can reach 150 health, with the given item alone in pocket slot 0 and selected.</summary>
    private static HeadlessGame WithItem(int item, IPreferenceStore? prefs = null)
    {
        var game = Games.Still(new HeadlessOptions { prefs = prefs });
        var ps = game.registry._player_stats;
        ps.hplevelplus = 10;
        ps.player_arr[0].player_skilllevel = 3;
        // A slot counts as empty when its stats is 0. Its item id may remain, so tests must look
        // at stats to see whether something was used up.
        foreach (var p in Pocket(game)) p.stats = 0;
        foreach (var s in Scrap(game)) { s.stats = 0; s.item_num = 0; }
        Pocket(game)[0].stats = 1;
        Pocket(game)[0].item = item;
        // Selections 0 to 29 mean scrap slots and 30 upward mean pocket slots, so 30 is pocket
        // slot 0 and 31 is pocket slot 1.
        game.registry._store_stats.target_num_inven = 30;
        // Cleared so that a message found later was put there by the action under test.
        game.world.effect_text.text = "";
        return game;
    }

    private static List<pocket> Pocket(HeadlessGame g) => g.registry._inven_stats.pocket_arr;
    private static List<inven> Scrap(HeadlessGame g) => g.registry._inven_stats.inven_arr;
    private static store_stats Store(HeadlessGame g) => g.registry._store_stats;
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>How many numbered messages have been shown: each one plays the message sound.</summary>
    private static int Messages(HeadlessGame g) =>
        g.Audio().oneShots.Count(p => p.clip == GameSounds.Get().character[0].name);

    /// <summary>
    /// Fills a scrap slot directly. All three fields are needed, because stats marks the slot as
    /// occupied while item and item_num say what it holds and how much.
    /// </summary>
    private static void Stack(HeadlessGame g, int slot, int material, int count)
    {
        var s = Scrap(g)[slot];
        s.stats = 1; s.item = material; s.item_num = count;
    }

    /// <summary>
    /// The effect of 30.9 loses its fraction and heals 30: 100 becomes 130, 140 would become 170
    /// but stops at 150, and at 150 nothing is healed, so the item is kept.
    /// </summary>
    [Theory]
    [InlineData(11, 100f, 130f, 0)]
    [InlineData(12, 140f, 150f, 0)]
    [InlineData(11, 150f, 150f, 1)]
    public void Medicine_heals_by_its_whole_effect_up_to_the_maximum_and_is_used_up_only_when_it_heals(int item, float hp, float after, int kept)
    {
        var game = WithItem(item);
        game.registry._all_stats.item_arr[item].effect = 30.9f;
        game.world.player_HP = hp;
        // Counted before the action because earlier steps may already have played the message
        // sound. An equal count afterwards means that medicine works silently, even when it is
        // refused at full health.
        int messages = Messages(game);
        Store(game).btn_use_pocket();
        Assert.Equal(after, game.world.player_HP);
        Assert.Equal(kept, Pocket(game)[0].stats);
        Assert.Equal(messages, Messages(game));
    }

    /// <summary>
    /// Food, water and item 28 point the player to feeding the wife, while items 13, 20 and 30 give
    /// the equipment text. In both cases the slot, the man's health and the wife's levels must stay
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(0, "effect_feedwife")]
    [InlineData(10, "effect_feedwife")]
    [InlineData(28, "effect_feedwife")]
    [InlineData(13, "effect_equipment")]
    [InlineData(20, "effect_equipment")]
    [InlineData(30, "effect_equipment")]
    public void Other_items_used_on_the_man_explain_themselves_and_stay(int item, string key)
    {
        var game = WithItem(item);
        game.world.player_HP = 50;
        game.world.zombie_water = 40;
        game.world.zombie_food = 40;
        Store(game).btn_use_pocket();
        Assert.Equal(Text(game, key), game.world.effect_text.text);
        Assert.Equal(1, Pocket(game)[0].stats);
        Assert.Equal(item, Pocket(game)[0].item);
        Assert.Equal(50f, game.world.player_HP);
        Assert.Equal(40f, game.world.zombie_water);
        Assert.Equal(40f, game.world.zombie_food);
    }

    [Theory]
    [InlineData(5)]   // a scrap slot, even an occupied one
    [InlineData(31)]  // an empty pocket slot
    [InlineData(-1)]  // nothing at all
    public void Without_a_pocket_item_selected_using_and_feeding_do_nothing(int selection)
    {
        var game = WithItem(11);
        Stack(game, 5, 3, 4);
        Pocket(game)[1].item = 12; // emptied earlier: its id is still there
        game.world.player_HP = 50;
        game.world.zombie_water = 40;
        Store(game).target_num_inven = selection;
        int messages = Messages(game);
        Store(game).btn_use_pocket();
        Store(game).btn_feed_pocket();
        Assert.Equal(50f, game.world.player_HP);
        Assert.Equal(40f, game.world.zombie_water);
        Assert.Equal(1, Pocket(game)[0].stats);
        Assert.Equal(messages, Messages(game));
    }

    /// <summary>
    /// Only items 0, 1, 5 and 6 advance a quest, namely quests 1, 2, 3 and 4 in that order. The
    /// rows with -1 prove that other food and water leave all quest counters at 0.
    /// </summary>
    public static TheoryData<int, bool, int> Feeds => new()
    {
        // item, feeds water (else food), quest counted (-1 none)
        { 0, true, 1 },
        { 1, true, 2 },
        { 2, true, -1 },
        { 4, true, -1 },
        { 5, false, 3 },
        { 6, false, 4 },
        { 7, false, -1 },
        { 10, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void Feeding_raises_water_or_food_by_the_effect_and_counts_its_quest(int item, bool water, int quest)
    {
        var game = WithItem(item);
        var w = game.world;
        var quests = game.registry._quest.quest_arr;
        // Counters start at 0 so that one feeding shows as exactly 1, and the goal of 1000 is far
        // beyond that single count.
        foreach (var q in quests) { q.stats = 0; q.achievement_ing = 0; q.achievement = 1000; }
        // A fractional start shows that only the effect is cut to a whole number: 0.5 plus an
        // effect of 20.7 would give 20.5.
        w.zombie_water = 0.5f;
        w.zombie_food = 0.5f;
        float fed = Math.Min(100f, 0.5f + (int)game.registry._all_stats.item_arr[item].effect);
        Store(game).btn_feed_pocket();
        Assert.Equal(water ? fed : 0.5f, w.zombie_water, 3);
        Assert.Equal(water ? 0.5f : fed, w.zombie_food, 3);
        Assert.Equal(0, Pocket(game)[0].stats);
        // Using an item up clears stats only; the id stays behind in the slot.
        Assert.Equal(item, Pocket(game)[0].item);
        for (int n = 0; n < quests.Count; n++) Assert.Equal(n == quest ? 1 : 0, quests[n].achievement_ing);
    }

    /// <summary>
    /// 90 + 40 would be 130. The surplus is lost, and unlike medicine at full health the item is
    /// still consumed.
    /// </summary>
    [Fact]
    public void Water_above_the_top_stops_at_100_and_the_item_is_still_used_up()
    {
        var game = WithItem(3);
        game.registry._all_stats.item_arr[3].effect = 40;
        game.world.zombie_water = 90;
        Store(game).btn_feed_pocket();
        Assert.Equal(100f, game.world.zombie_water);
        Assert.Equal(0, Pocket(game)[0].stats);
    }

    /// <summary>
    /// Medicine, item 20 and item 28 are all turned away. The unchanged message count is what
    /// proves the silence, since an unchanged text could also come from a message that was never
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(20)]
    [InlineData(28)]
    public void The_wife_refuses_anything_but_food_and_water_without_a_word(int item)
    {
        var game = WithItem(item);
        game.world.zombie_food = 40;
        game.world.zombie_water = 40;
        game.world.player_HP = 50;
        int messages = Messages(game);
        Store(game).btn_feed_pocket();
        Assert.Equal(1, Pocket(game)[0].stats);
        Assert.Equal(40f, game.world.zombie_food);
        Assert.Equal(40f, game.world.zombie_water);
        Assert.Equal(50f, game.world.player_HP);
        Assert.Equal(messages, Messages(game));
    }

    /// <summary>
    /// State 6 is the changing wife and state 7 the dead one. In the third row selection 5 would
    /// normally make feeding do nothing, yet the message still appears, so the state check has to
    /// come before the selection check.
    /// </summary>
    [Theory]
    [InlineData(6, 30)]
    [InlineData(7, 30)]
    [InlineData(7, 5)] // a scrap slot: the state is still judged first
    public void A_changing_or_dead_wife_cannot_be_fed(int state, int selection)
    {
        var game = WithItem(0);
        game.world.zombie_stats[0] = state;
        game.world.zombie_water = 40;
        Store(game).target_num_inven = selection;
        Store(game).btn_feed_pocket();
        Assert.Equal(Text(game, "effect_deadzombie"), game.world.effect_text.text);
        Assert.Equal(40f, game.world.zombie_water);
        Assert.Equal(1, Pocket(game)[0].stats);
        // The panel's buttons are put right: reviving in place of feeding once she is dead.
        Assert.Equal(state == 7, game.world.inven_btn[2].activeSelf);
        Assert.Equal(state != 7, game.world.inven_btn[1].activeSelf);
    }

    /// <summary>
    /// Builds on WithItem, so the scrap slots are empty and a revival can only use stacks the test
    /// adds. Passing a preference store lets a test boot a second game from what the first one
    /// saved.
    /// </summary>
    private static HeadlessGame DeadWife(int diamonds, IPreferenceStore? prefs = null)
    {
        var game = WithItem(0, prefs);
        var w = game.world;
        w.zombie_stats[0] = 7;
        w.zombie_food = 0;
        w.zombie_water = 0;
        w.dia = diamonds;
        return game;
    }

    /// <summary>
    /// The price is 15 diamonds and 5 pieces of ReviveMaterial from one stack. With exactly that
    /// much, the diamonds drop to 0, the scrap slot is freed, the state becomes 5, and food and
    /// water are filled to 100.
    /// </summary>
    [Fact]
    public void Reviving_with_exactly_the_price_spends_it_all_and_brings_her_back_fed()
    {
        var game = DeadWife(15);
        Stack(game, 4, store_stats.ReviveMaterial, 5);
        Store(game).btn_revive_pocket();
        var w = game.world;
        Assert.Equal(0, w.dia);
        Assert.Equal(0, Scrap(game)[4].stats);
        Assert.Equal(5, w.zombie_stats[0]);
        Assert.Equal(100f, w.zombie_food);
        Assert.Equal(100f, w.zombie_water);
        Assert.True(w.inven_btn[1].activeSelf);
        Assert.False(w.inven_btn[2].activeSelf);
    }

    [Fact]
    public void What_a_revival_spends_is_on_record_at_once()
    {
        var prefs = new MemoryPreferenceStore();
        var game = DeadWife(40, prefs);
        Stack(game, 6, store_stats.ReviveMaterial, 8);
        Store(game).btn_revive_pocket();
        // A second game on the same store sees only what was saved, with no pause or other save in
        // between: 40 - 15 = 25 diamonds and 8 - 5 = 3 pieces left.
        var again = HeadlessGame.BootStill(new HeadlessOptions { prefs = prefs });
        Assert.Equal(25, again.world.dia);
        Assert.Equal(3, again.registry._inven_stats.inven_arr[6].item_num);
        Assert.Equal(100f, again.world.zombie_water);
    }

    /// <summary>
    /// The search runs on past slot 2, which holds only 3 pieces, and past slot 3, which holds
    /// another material. Slot 11 pays 5 of its 6 and keeps 1. The message about the short stack
    /// stays on screen although the revival succeeds.
    /// </summary>
    [Fact]
    public void Reviving_passes_a_short_stack_with_one_message_and_uses_a_later_one()
    {
        var game = DeadWife(40);
        Stack(game, 2, store_stats.ReviveMaterial, 3);
        Stack(game, 3, 9, 8);
        Stack(game, 11, store_stats.ReviveMaterial, 6);
        int messages = Messages(game);
        Store(game).btn_revive_pocket();
        Assert.Equal(messages + 1, Messages(game));
        Assert.Equal(Text(game, "effect_item"), game.world.effect_text.text);
        Assert.Equal(3, Scrap(game)[2].item_num);
        Assert.Equal(8, Scrap(game)[3].item_num);
        Assert.Equal(1, Scrap(game)[11].item_num);
        Assert.Equal(1, Scrap(game)[11].stats);
        Assert.Equal(25, game.world.dia);
        Assert.Equal(5, game.world.zombie_stats[0]);
    }

    /// <summary>
    /// The row with stacks of 2 and 4 has 6 pieces in total and is still refused, because one stack
    /// must hold all 5. The row with no stacks shows that lacking the material altogether gives the
    /// same message.
    /// </summary>
    public static TheoryData<int, int[], string> Refusals => new()
    {
        // diamonds, counts of material stacks in slots 0.., message key
        { 14, [5], "effect_diamond" },
        { 0, [9], "effect_diamond" },
        { 20, [4], "effect_item" },
        { 20, [], "effect_item" },
        { 20, [2, 4], "effect_item" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_revival_spends_nothing(int diamonds, int[] stacks, string key)
    {
        var game = DeadWife(diamonds);
        // Stacks go into slots 0, 7 and so on, leaving gaps, so the search cannot rely on
        // neighbouring slots.
        for (int i = 0; i < stacks.Length; i++) Stack(game, i * 7, store_stats.ReviveMaterial, stacks[i]);
        Store(game).btn_revive_pocket();
        Assert.Equal(Text(game, key), game.world.effect_text.text);
        Assert.Equal(diamonds, game.world.dia);
        for (int i = 0; i < stacks.Length; i++) Assert.Equal(stacks[i], Scrap(game)[i * 7].item_num);
        Assert.Equal(7, game.world.zombie_stats[0]);
        Assert.Equal(0f, game.world.zombie_food);
    }

    /// <summary>
    /// Slot 29 ends the scan, where a short stack and a search that found nothing coincide. The two
    /// must not each show a message.
    /// </summary>
    [Fact]
    public void A_short_stack_in_the_last_slot_is_named_only_once()
    {
        var game = DeadWife(20);
        Stack(game, 29, store_stats.ReviveMaterial, 4);
        int messages = Messages(game);
        Store(game).btn_revive_pocket();
        Assert.Equal(messages + 1, Messages(game));
        Assert.Equal(4, Scrap(game)[29].item_num);
    }

    /// <summary>
    /// Plenty of diamonds and material are supplied, so the wife's state is the only reason left
    /// for nothing to happen. The feed button must be showing afterwards, also for the changing
    /// state 6.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(2)]
    public void Reviving_a_wife_who_is_not_dead_does_nothing(int state)
    {
        var game = DeadWife(40);
        game.world.zombie_stats[0] = state;
        Stack(game, 0, store_stats.ReviveMaterial, 9);
        int messages = Messages(game);
        Store(game).btn_revive_pocket();
        Assert.Equal(40, game.world.dia);
        Assert.Equal(9, Scrap(game)[0].item_num);
        Assert.Equal(state, game.world.zombie_stats[0]);
        Assert.Equal(messages, Messages(game));
        Assert.True(game.world.inven_btn[1].activeSelf);
    }

    /// <summary>
    /// A tenth of 89 is 8.9, which is cut to 8, so health goes from 50 to 58 and the food is
    /// consumed.
    /// </summary>
    [Fact]
    public void Eating_food_oneself_gives_a_tenth_of_its_worth_as_health()
    {
        var game = WithItem(9);
        game.registry._all_stats.item_arr[9].effect = 89;
        game.world.player_HP = 50;
        Store(game).btn_use_pocket_food();
        Assert.Equal(58f, game.world.player_HP);
        Assert.Equal(0, Pocket(game)[0].stats);
    }

    [Fact]
    public void The_pocket_panel_buttons_feed_use_and_revive()
    {
        var game = WithItem(0);
        var w = game.world;
        w.zombie_water = 10;
        w.ui_enter(15);
        game.Frames(1);
        game.Click("btn_feed");
        Assert.Equal(10f + (int)game.registry._all_stats.item_arr[0].effect, w.zombie_water);

        // Feeding has used up slot 0, so the medicine goes into slot 1 and the selection moves to
        // 31 to match.
        Pocket(game)[1].stats = 1; Pocket(game)[1].item = 11;
        Store(game).target_num_inven = 31;
        w.player_HP = 20;
        game.Click("btn_use_3");
        Assert.Equal(0, Pocket(game)[1].stats);

        w.zombie_stats[0] = 7;
        w.dia = 15;
        Stack(game, 0, store_stats.ReviveMaterial, 5);
        // The state was changed behind the panel's back, so the buttons need this refresh before
        // the revive button takes the place of the feed button.
        w.check_inven_button(1);
        Assert.Null(GameObject.Find("btn_feed"));
        game.Click("btn_revive");
        Assert.Equal(5, w.zombie_stats[0]);
    }
}
