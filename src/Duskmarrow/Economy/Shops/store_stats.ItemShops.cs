/*
 * Runs selection and purchase for the four item shops on shared helpers. A click goes through
 * Select, which moves the highlight, writes the price label and returns the index to store. A
 * purchase validates that index, compares the money, finds a free pocket slot, and only then
 * charges and fills the slot. Three shops share BuyForGold, while the magic store follows the same
 * order in diamonds.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The four item shops: a selected position per shop, its price label, and buying into the pocket.</summary>
public partial class store_stats
{
    /// <summary>
    /// Selections are positions in the shop's own list, not item numbers; the item is looked up
    /// through item_num.
    /// </summary>
    public int target_num_store;
    public int target_num_store2;
    public int target_num_stall;
    public int target_num_magicstore;
    public Text? text_price_store;
    public Text? text_price_store2;
    public Text? text_price_stall;
    public Text? text_price_magicstore;

    /// <summary>
    /// Select returns the old index when it refuses a tap, so assigning its result leaves the
    /// selection unchanged in that case.
    /// </summary>
    public void click_target_store(int a) => target_num_store = Select(list_store_arr, target_num_store, a, text_price_store);
    public void click_target_store2(int a) => target_num_store2 = Select(list_store2_arr, target_num_store2, a, text_price_store2);
    public void click_target_stall(int a) => target_num_stall = Select(list_stall_arr, target_num_stall, a, text_price_stall);
    public void click_target_magicstore(int a) => target_num_magicstore = Select(list_magicstore_arr, target_num_magicstore, a, text_price_magicstore);

    public void buy_store_item() => BuyForGold(list_store_arr, target_num_store, "PurchaseInStore");
    public void buy_store2_item() => BuyForGold(list_store2_arr, target_num_store2, "PurchaseInStore");
    public void buy_stall_item() => BuyForGold(list_stall_arr, target_num_stall, "ParchaceWeapon");

    public void buy_magicstore_item()
    {
        var w = h.script._world;
        // Has to precede the two lookups below, which index the shop list and the item table
        // directly.
        if (!Valid(list_magicstore_arr, target_num_magicstore)) return;
        int item = list_magicstore_arr[target_num_magicstore].item_num;
        int price = ItemTable[item].buy_price;
        if (w.dia < price) { w.effect_systemtext(Messages.NoDiamonds); return; }
        // The slot is found before the diamonds are taken, so a full pocket costs nothing.
        int slot = FreePocketSlot();
        if (slot < 0) return;
        w.dia -= price;
        w.check_moneyData();
        PutInPocket(slot, item);
    }

    /// <summary>A gift pack's reward: the item of stall position <paramref name="id"/>, free, into the first free slot.</summary>
    public void buy_stall_item(int id)
    {
        // The id is a stall position, so the reward follows whatever the stall lists there. An
        // invalid id or a full pocket gives nothing.
        if (!Valid(list_stall_arr, id)) return;
        int slot = FreePocketSlot();
        if (slot < 0) return;
        PutInPocket(slot, list_stall_arr[id].item_num);
    }

    private static List<item_stats> ItemTable => h.script._all_stats.item_arr;

    /// <summary>
    /// Checks the position first, then the item number it leads to; the short-circuit keeps the
    /// list from being indexed out of range.
    /// </summary>
    private static bool Valid(List<list_store> shop, int position) =>
        position >= 0 && position < shop.Count && shop[position].item_num >= 0 && shop[position].item_num < ItemTable.Count;

    private static int Select(List<list_store> shop, int current, int a, Text? price)
    {
        if (!Valid(shop, a)) return current;
        h.script._world.sound_play(MenuSounds.Select);
        // Old frame off, then new frame on, so tapping the current position ends with it lit.
        // Target can be null for a position that has no built cell.
        if (current >= 0 && current < shop.Count) shop[current].target?.SetActive(false);
        shop[a].target?.SetActive(true);
        if (price != null) price.text = Currency.currency(ItemTable[shop[a].item_num].buy_price);
        return a;
    }

    private void BuyForGold(List<list_store> shop, int position, string analyticsEvent)
    {
        var w = h.script._world;
        if (!Valid(shop, position)) return;
        int item = shop[position].item_num;
        int price = ItemTable[item].buy_price;
        if (w.gold < price) { w.effect_systemtext(Messages.NoGold); return; }
        // Price and space are both settled before any change, so a refused purchase leaves gold
        // and pocket as they were.
        int slot = FreePocketSlot();
        if (slot < 0) return;
        w.gold -= price;
        w.check_moneyData();
        ReportPurchase(analyticsEvent, ItemTable[item].name, price);
        PutInPocket(slot, item);
    }

    /// <summary>
    /// The lowest empty slot among the unlocked ones, or -1. A full pocket says so; a broken sheet
    /// state (nothing unlocked) stays silent, as there is no slot to speak of.
    /// </summary>
    private int FreePocketSlot()
    {
        var pocket = h.script._inven_stats.pocket_arr;
        // Capped by the actual list so that an unlocked count larger than the pocket cannot index
        // past its end.
        int n = Math.Min(GetShoreLength(), pocket.Count);
        for (int i = 0; i < n; i++)
        {
            if (pocket[i].stats == 0) return i;
            // Reached only when the last slot is taken too: with three full slots the message
            // appears at i = 2, and the method then returns -1.
            if (i == n - 1) h.script._world.effect_systemtext(Messages.PocketFull);
        }
        return -1;
    }

    private static void PutInPocket(int slot, int item)
    {
        var w = h.script._world;
        var p = h.script._inven_stats.pocket_arr[slot];
        // The slot is marked filled and given its item before the pocket and weight checks run, so
        // they work on the new contents.
        p.stats = 1;
        p.item = item;
        w.check_pocket();
        w.check_weight();
        w.effect_success();
        w.sound_play(MenuSounds.Purchase);
    }

    /// <summary>
    /// Without a running engine host nothing is sent and the purchase goes on. The invariant
    /// culture keeps the number's form independent of the player's language.
    /// </summary>
    private static void ReportPurchase(string name, string item, long price) =>
        EngineHost.current?.platform.analytics.Event(name, new Dictionary<string, string>
        {
            ["item"] = item,
            ["amount"] = "1",
            ["price"] = price.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
}
