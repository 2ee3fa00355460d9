namespace Duskmarrow;

/// <summary>
/// The pocket panel's three actions on the selected pocket slot: use it on the man, feed it to the
/// wife, and bring her back from the dead with scrap and diamonds.
/// </summary>
public partial class store_stats
{
    /// <summary>Scrap material the revival eats, how much of it, and its price in diamonds.</summary>
    public const int ReviveMaterial = 17;
    public const int ReviveMaterialCount = 5;
    public const int ReviveDiamonds = 15;

    private static world_stats World => h.script._world;

    /// <summary>The selected pocket slot when it holds something; null for a scrap slot or an empty pocket slot.</summary>
    private pocket? SelectedPocket()
    {
        int i = target_num_inven - 30;
        var pocket = h.script._inven_stats.pocket_arr;
        return i >= 0 && i < pocket.Count && pocket[i].stats == 1 ? pocket[i] : null;
    }

    // The table's effects are whole-number amounts here; a fraction in the table never counts.
    private static int EffectOf(pocket slot) => (int)h.script._all_stats.item_arr[slot.item].effect;

    public void btn_use_pocket()
    {
        if (SelectedPocket() is not { } slot) return;
        int id = slot.item;
        if (ItemKinds.IsMedicine(id)) btn_use_pocket_HP();
        // Food and drink say they are for the wife; equipment says it works while carried.
        else World.effect_systemtext(id < 13 || id > 30 || id == 28 ? Messages.OnlyForWife : Messages.EquipmentInBag);
        World.check_pocket();
        World.check_weight();
    }

    public void btn_use_pocket_HP()
    {
        var w = World;
        if (SelectedPocket() is not { } slot) return;
        // Wasting a bandage at full health would be a trap, so it stays without a word.
        if (w.player_HP >= w.MaxHealth()) return;
        w.player_HP += EffectOf(slot);
        slot.stats = 0;
        w.check_PlayerhelthData();
        w.effect_success();
        w.sound_play(MenuSounds.Heal);
    }

    /// <summary>Eating a food item oneself: a tenth of its worth as health. Not offered by the panel.</summary>
    public void btn_use_pocket_food()
    {
        var w = World;
        if (SelectedPocket() is not { } slot) return;
        w.player_HP += EffectOf(slot) / 10;
        slot.stats = 0;
        w.check_PlayerhelthData();
        w.effect_yum();
    }

    public void btn_feed_pocket()
    {
        var w = World;
        // The state comes first so a dead or changing wife explains herself whatever is selected.
        if (w.zombie_stats[0] > 5)
        {
            w.effect_systemtext(Messages.WifeDead);
            w.check_inven_button(1);
            return;
        }
        if (SelectedPocket() is not { } slot) return;
        var quests = h.script._quest;
        switch (slot.item)
        {
            case 0: quests.quest_plus(1, 1); btn_feed_pocket_water(); break;
            case 1: quests.quest_plus(2, 1); btn_feed_pocket_water(); break;
            case 2 or 3 or 4: btn_feed_pocket_water(); break;
            case 5: quests.quest_plus(3, 1); btn_feed_pocket_food(); break;
            case 6: quests.quest_plus(4, 1); btn_feed_pocket_food(); break;
            case >= 7 and <= 10: btn_feed_pocket_food(); break;
        }
        w.check_pocket();
        w.check_weight();
    }

    public void btn_feed_pocket_water()
    {
        var w = World;
        if (SelectedPocket() is not { } slot) return;
        w.zombie_water += EffectOf(slot);
        slot.stats = 0;
        w.check_PlayerhelthData();
        w.effect_yum();
        WifeCard.RefreshShown();
    }

    public void btn_feed_pocket_food()
    {
        var w = World;
        if (SelectedPocket() is not { } slot) return;
        w.zombie_food += EffectOf(slot);
        slot.stats = 0;
        w.check_PlayerhelthData();
        w.effect_yum();
        WifeCard.RefreshShown();
    }

    public void btn_revive_pocket()
    {
        var w = World;
        if (w.zombie_stats[0] != world_stats.WifeDead)
        {
            w.check_inven_button(1);
            return;
        }
        if (w.dia < ReviveDiamonds)
        {
            w.effect_systemtext(Messages.NoDiamonds);
            return;
        }
        var slots = h.script._inven_stats.inven_arr;
        inven? stack = null;
        foreach (var slot in slots)
        {
            if (slot.stats != 1 || slot.item != ReviveMaterial) continue;
            if (slot.item_num >= ReviveMaterialCount) { stack = slot; break; }
            // A short stack is named as it is passed, and the walk goes on to a later one.
            w.effect_systemtext(Messages.MissingItem);
        }
        if (stack == null)
        {
            // Without any stack of the material at all the player still hears why.
            if (!EndsWithShortStack(slots)) w.effect_systemtext(Messages.MissingItem);
            return;
        }
        Revive(w, stack);
    }

    private static bool EndsWithShortStack(List<inven> slots) =>
        slots.Count > 0 && slots[^1] is { stats: 1, item: ReviveMaterial };

    private static void Revive(world_stats w, inven stack)
    {
        stack.item_num -= ReviveMaterialCount;
        w.dia -= ReviveDiamonds;
        w.check_moneyData();
        w.effect_success();
        h.script._player_stats.effectsound_play(ManSounds.Celebration);
        w.zombie_stats[0] = 5;
        w.zombie_food = world_stats.MaxFoodWater;
        w.zombie_water = world_stats.MaxFoodWater;
        w.check_PlayerhelthData();
        w.check_zombie_stats();
        w.check_inven_button(1);
        w.effect_refresh();
        w.check_inven();
        w.check_weight();
        WifeCard.RefreshShown();
    }
}
