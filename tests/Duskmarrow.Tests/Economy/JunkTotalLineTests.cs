/*
 * Puts one scrap stack in slot 0, opens the junk shop and checks that the price text, the till
 * line and the gold paid by the sell-all button agree on value times level bonus.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Economy;

public class JunkTotalLineTests
{
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(4, 2, 2)]
    [InlineData(10, 5, 5)]
    public void The_junk_shop_spells_out_value_times_bonus_and_what_the_sale_pays(int level, int count, int bonus)
    {
        var game = UiTestGame.Ready();
        var w = game.world;
        game.registry._player_stats.player_level = level;
        var slot = game.registry._inven_stats.inven_arr[0];
        slot.stats = 1;
        slot.item = 1;
        slot.item_num = count;
        int value = game.registry._all_stats.source_arr[1].sell_price * count;
        w.ui_enter(Panels.JunkShop);
        game.Frames(2);
        // The rows expect a bonus of 1 at level 1, 2 at level 4 and 5 at level 10.
        Assert.Equal(bonus, w.LevelMultiplier());
        Assert.Equal($"{Currency.currency(value)} x {bonus}", w.text_price_junkshop!.text);
        var line = GameObject.Find("junkshop_till_line")!.GetComponent<Text>()!.text;
        Assert.Equal($"Your scrap: {Currency.currency(value)} gold × level bonus {bonus} = {Currency.currency((long)value * bonus)} gold", line);

        // The payout is taken as a difference, so the gold held at the start does not matter.
        long before = w.gold;
        GameObject.Find("btn_sellall_junkshop")!.GetComponent<Button>()!.Click();
        Assert.Equal((long)value * bonus, w.gold - before);
    }
}
