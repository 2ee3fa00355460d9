/*
 * Guards the promises the shipped tables make to the game code and the way they are turned into
 * live state. Boot creates six empty components and lets content.tables.ApplyTo fill them, much as
 * a game start does. The tests then check lengths and reserved ids, the state of a fresh save, and
 * that changes made during play never reach the cached content. That last point matters because
 * GameContentCache hands the same GameContent to later boots.
 */
namespace Duskmarrow.Tests.Core.Content;

public class ShippedContentTests
{
    /// <summary>
    /// ApplyTo takes the components by position, so the order of the new expressions, the Item
    /// numbers and the names in the return type must stay in step.
    /// </summary>
    private static (all_stats all, inven_stats inven, store_stats store, player_stats player, Tutorial_script tuto, quest_stats quest) Boot(GameContent content)
    {
        var parts = (new all_stats(), new inven_stats(), new store_stats(), new player_stats(), new Tutorial_script(), new quest_stats());
        content.tables.ApplyTo(parts.Item1, parts.Item2, parts.Item3, parts.Item4, parts.Item5, parts.Item6);
        return parts;
    }

    [Fact]
    public void Shipped_tables_have_the_lengths_and_reserved_ids_the_game_addresses()
    {
        var content = ContentLoader.Load(ContentFolder.ShippedContent, ContentFolder.ShippedArt);
        var (all, inven, store, player, tuto, quest) = Boot(content);

        Assert.True(all.object_arr.Count >= 47);
        // Minimums cover the highest id in use: 51 materials means ids 0..50, with 50 reserved for
        // the empty slot. More rows may be added, while the tables checked with Equal have a fixed
        // length.
        Assert.True(all.source_arr.Count >= 51);
        Assert.True(all.item_arr.Count >= 31);
        Assert.Equal(9, all.cart_arr.Count);
        Assert.True(all.enermy_arr.Count >= 5);
        Assert.Equal(5, all.vaccine_arr.Count);
        Assert.True(all.machine_upgrade_arr.Count >= 9);
        Assert.Equal(3, all.machine_arr.Count);
        Assert.Equal(3, all.machine_ui_arr.Count);
        Assert.All(all.machine_arr, m => Assert.True(m.num.Count >= 10));
        // Pins the number of forms in each of the five groups, in group order.
        Assert.Equal([14, 14, 14, 16, 1], all.zombie_group_arr.Select(g => g.zombie_group_arr.Count));
        Assert.Equal(8, all.zombie_color_basic.Count);
        Assert.Equal(3, all.zombie_waiting_time.Count);
        Assert.NotEmpty(all.cookie_price_arr);
        Assert.Equal(30, inven.inven_arr.Count);
        Assert.Equal(30, inven.pocket_arr.Count);
        Assert.Equal(3, player.player_arr.Count);
        Assert.Equal(8, tuto.tutorial_arr.Count);
        Assert.Equal(3, tuto.machine_onoff_arr.Count);
        Assert.Equal(3, tuto.repair_machine.Length);
        Assert.Equal(30, quest.quest_arr.Count);
        // Ten rows make positions 0..9 exist; the loader insists on stall positions 7 and 9.
        Assert.True(store.list_stall_arr.Count >= 10);
        Assert.All(quest.quest_arr, q => Assert.True(q.achievement > 0));

        // The junk shop tells needed scrap by an 11-character picture name; nothing else in a slot may have one.
        for (var id = 0; id < 50; id++) Assert.Equal(11, all.source_arr[id].sprite_up!.name.Length);
        // Gathers every other picture a slot can show. The highlighted picture of material 50 is
        // added by hand because the loop above stops at 49, and it must not have 11 characters or
        // an empty slot would pass for needed scrap.
        var slotPictures = all.source_arr.Select(s => s.sprite!).Concat(all.item_arr.Select(i => i.sprite!)).Append(all.source_arr[50].sprite_up!);
        Assert.All(slotPictures, s => Assert.NotEqual(11, s.name.Length));

        // Every zombie form's name has a text in every language.
        foreach (var form in all.zombie_group_arr.SelectMany(g => g.zombie_group_arr))
            foreach (var lang in new[] { "en", "zh-Hans", "zh-Hant" })
                Assert.True(content.languages[lang].ContainsKey(form.name), $"{form.name} has no {lang} text");
    }

    [Fact]
    public void A_new_boot_starts_from_the_save_defaults()
    {
        var (all, inven, _, player, tuto, quest) = Boot(ContentLoader.Load(ContentFolder.ShippedContent, ContentFolder.ShippedArt));

        // Only the first cart is owned at the start.
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0], all.cart_arr.Select(c => c.get));
        // The first two pocket slots start occupied, with items 1 and 6; the remaining slots are
        // empty.
        Assert.Equal([(1, 1), (1, 6)], inven.pocket_arr.Take(2).Select(p => (p.stats, p.item)));
        Assert.All(inven.pocket_arr.Skip(2), p => Assert.Equal(0, p.stats));
        Assert.All(inven.inven_arr, s => Assert.Equal((0, 0), (s.stats, s.item_num)));
        Assert.All(all.zombie_group_arr.SelectMany(g => g.zombie_group_arr), z => Assert.Equal(0, z.open));
        Assert.All(all.machine_arr, m => Assert.Equal((0, 0), (m.item0_now, m.item1_now)));
        Assert.All(player.player_arr, s => Assert.Equal((0, 0f), (s.player_skilllevel, s.player_skillexp)));
        Assert.Equal([0, 0, 0], tuto.repair_machine);
        Assert.All(tuto.tutorial_arr, t => Assert.Equal(0, t.tuto_completed));
        Assert.All(quest.quest_arr, q => Assert.Equal((0, 0), (q.stats, q.achievement_ing)));
    }

    [Fact]
    public void Live_state_of_one_boot_does_not_leak_into_the_next()
    {
        // Taken from the cache, not loaded afresh, since a leak could only show when two boots
        // share one content object.
        var content = GameContentCache.Get(ContentFolder.ShippedContent, ContentFolder.ShippedArt);
        var first = Boot(content);
        // Changes one value in many kinds of state, including nested lists such as num and
        // drop_source, which would still be shared if only the outer objects were copied.
        first.all.cart_arr[3].get = 1;
        first.all.zombie_group_arr[2].zombie_group_arr[5].open = 1;
        first.all.machine_arr[0].item0_now = 7;
        first.all.machine_arr[0].num[0] = 999;
        first.all.object_arr[1].drop_source[1] = 99;
        first.all.cookie_price_arr[0] = -1;
        first.inven.inven_arr[4].stats = 1;
        first.inven.pocket_arr[0].stats = 0;
        first.player.player_arr[1].player_skilllevel = 9;
        first.tuto.repair_machine[2] = 1;
        first.tuto.tutorial_arr[0].tuto_completed = 1;
        first.quest.quest_arr[22].achievement_ing = 5;
        first.store.list_store_arr[0].item_num = 30;

        // The same process boots again from the cached content, into the same components as a restart does.
        Assert.Same(content, GameContentCache.Get(ContentFolder.ShippedContent, ContentFolder.ShippedArt));
        var again = Boot(content);
        // Refills the components that were just altered, so ApplyTo must overwrite old values and
        // not merely fill empty objects.
        content.tables.ApplyTo(first.all, first.inven, first.store, first.player, first.tuto, first.quest);

        // Both routes must give the same result: new components, and used ones filled again.
        foreach (var b in new[] { again, first })
        {
            Assert.Equal(0, b.all.cart_arr[3].get);
            Assert.Equal(0, b.all.zombie_group_arr[2].zombie_group_arr[5].open);
            Assert.Equal(0, b.all.machine_arr[0].item0_now);
            // Where the shipped number is free to change, the check only asks that the altered
            // value is gone.
            Assert.NotEqual(999, b.all.machine_arr[0].num[0]);
            Assert.NotEqual(99, b.all.object_arr[1].drop_source[1]);
            Assert.True(b.all.cookie_price_arr[0] > 0);
            Assert.Equal(0, b.inven.inven_arr[4].stats);
            // This slot starts at 1 and was set to 0, so here the default is the occupied state.
            Assert.Equal(1, b.inven.pocket_arr[0].stats);
            Assert.Equal(0, b.player.player_arr[1].player_skilllevel);
            Assert.Equal(0, b.tuto.repair_machine[2]);
            Assert.Equal(0, b.tuto.tutorial_arr[0].tuto_completed);
            Assert.Equal(0, b.quest.quest_arr[22].achievement_ing);
            Assert.NotEqual(30, b.store.list_store_arr[0].item_num);
        }
    }
}
