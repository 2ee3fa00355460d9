/*
 * Sells one fixed drink: buy_pub_item takes its table price in gold and adds 10 health
 * immediately, using no pocket slot.
 */
namespace Duskmarrow;

/// <summary>The pub's drink: paid in gold, drunk on the spot.</summary>
public partial class store_stats
{
    public const int PubDrinkItem = 28;
    public const float PubDrinkHealth = 10f;

    public void buy_pub_item()
    {
        var w = h.script._world;
        var items = h.script._all_stats.item_arr;
        if (PubDrinkItem >= items.Count) return;
        int price = items[PubDrinkItem].buy_price;
        if (w.gold < price) { w.effect_systemtext(Messages.NoGold); return; }
        w.gold -= price;
        // The gold is already reduced here, so the refresh works on the new amount.
        w.check_moneyData();
        w.player_HP += PubDrinkHealth;
        w.check_PlayerhelthData();
        w.effect_yum();
    }
}
