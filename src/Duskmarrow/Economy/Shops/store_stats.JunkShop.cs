/*
 * Turns scrap into gold, either the selected stack through sell_junkshop or many stacks through
 * SellMany. Both multiply the sale value by the level multiplier, empty the slots and then refresh
 * the total. SellMany depends on its order: price, count for quests, pay, clear. A sale can also
 * complete the tutorial's selling step.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The junk shop buys scrap: one stack, everything, or everything no machine upgrade is waiting for.</summary>
public partial class store_stats
{
    /// <summary>Materials whose sold count feeds a collecting quest: (material, quest).</summary>
    internal static readonly (int material, int quest)[] CollectingQuests = [(9, 11), (20, 12), (26, 13), (32, 14), (44, 15)];

    public void sell_junkshop()
    {
        var w = h.script._world;
        var slots = h.script._inven_stats.inven_arr;
        int a = target_num_inven;
        // Slots from 30 up are not sold here even if the list is longer, and stats must be 1,
        // meaning filled.
        if (a >= 0 && a < 30 && a < slots.Count && slots[a].stats == 1)
        {
            var slot = slots[a];
            // Three pieces at 5 with a multiplier of 3 pay 45. An overflow wraps instead of
            // throwing.
            int price = unchecked(h.script._all_stats.source_arr[slot.item].sell_price * slot.item_num * w.LevelMultiplier());
            w.gold += price;
            slot.stats = 0;
            slot.item_num = 0;
            w.effect_success();
            w.sound_play(MenuSounds.Purchase);
            w.check_moneyData();
            w.check_inven();
            w.check_weight();
            TutorialSaleStep();
        }
        h.script._quest.quest_plus(27, 1);
        w.check_invenprice();
    }

    public void sellall_junkshop() => SellMany(everything: true);

    public void sellunUseful_junkshop() => SellMany(everything: false);

    private void SellMany(bool everything)
    {
        var w = h.script._world;
        if (everything) w.check_invenprice(); else w.check_inventprice_unUseful();
        // Copied because tmp_all_sellprice is a shared field, filled just above for the chosen
        // kind of sale and recalculated at the end.
        int value = w.tmp_all_sellprice;
        // Runs before clearing, while the slots still hold the item numbers and amounts the quests
        // need.
        foreach (var slot in h.script._inven_stats.inven_arr)
        {
            if (slot.stats != 1 || (!everything && ShownAsNeeded(slot))) continue;
            foreach (var (material, quest) in CollectingQuests)
                if (slot.item == material) h.script._quest.quest_plus(quest, slot.item_num);
        }
        w.gold += unchecked(value * w.LevelMultiplier());
        if (everything) w.clear_inven(); else w.clear_inven_unUseful();
        // A value of 0 skips the success effect, the sound and the money refresh.
        if (value > 0)
        {
            w.effect_success();
            w.sound_play(MenuSounds.Purchase);
            w.check_moneyData();
        }
        w.check_invenprice();
        h.script._quest.quest_plus(27, 1);
        TutorialSaleStep();
    }

    /// <summary>A stack whose picture is the highlighted one (a machine upgrade asks for it).</summary>
    private static bool ShownAsNeeded(inven slot)
    {
        // Prefers the picture the slot currently displays, then the material's own; with neither,
        // the name is empty.
        var name = slot.inven_object?.GetComponent<Image>()?.sprite?.name ?? h.script._all_stats.source_arr[slot.item].sprite?.name ?? "";
        return name.Length == TableCheck.HighlightNameLength;
    }

    private static void TutorialSaleStep()
    {
        if (singletone.Instance.On_tutorial != 6) return;
        var tuto = h.script._tuto;
        // Index 6 exists only when the list has at least seven entries.
        if (tuto.tutorial_arr.Count > 6) tuto.tutorial_arr[6].tuto_completed = 1;
        h.script._world.effect_success();
        tuto.check_tutorial();
    }
}
