/*
 * Turns the carried equipment into bonuses on player_stats, and sells the two extra sheets.
 * check_pocket clears the bonuses, redraws each slot's picture, hands the occupied slots to Apply
 * and saves the pocket, so it has to run after a slot changes or the old bonuses stay in force.
 * BuyPacketSheet touches only the diamonds, the covers and the sheet count, and leaves the bonuses
 * alone.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The pocket: equipment that acts while carried, the slot views, and the two extra sheets bought with diamonds.</summary>
public partial class world_stats
{
    public void check_pocket()
    {
        var ps = h.script._player_stats;
        // Apply adds to these sums, so they start from zero; otherwise each refresh would count
        // the same equipment again.
        ps.itemeffect_atk = 0;
        ps.itemeffect_speed = 0;
        ps.player_def = 0;
        ps.itemeffect_exp = ps.itemeffect_fevertime = ps.itemeffect_helth = ps.itemeffect_masic = ps.itemeffect_bat = false;
        var empty = Tables.source_arr[50].sprite;
        foreach (var slot in Goods.pocket_arr)
        {
            // An emptied slot keeps its item id, so dropping the automatic-attack item switches it off here.
            if (slot.item == 29) h.script._player.SetPlayerAutoAttack();
            var picture = slot.pocket_object?.GetComponent<Image>();
            if (slot.stats != 1)
            {
                if (picture != null) picture.sprite = empty;
                continue;
            }
            var item = Tables.item_arr[slot.item];
            if (picture != null) picture.sprite = item.sprite;
            Apply(ps, slot.item, item.effect);
        }
        check_stats_info();
        Save_poketdata();
    }

    private static void Apply(player_stats ps, int id, float effect)
    {
        // Numeric effects stack and flags do not: two items 13 add their effect twice, while two
        // items 21 act like one. An id with no case gives no bonus here.
        switch (id)
        {
            case >= 13 and <= 16: ps.player_def += effect; break;
            case >= 17 and <= 20: ps.itemeffect_atk += effect; break;
            case 21: ps.itemeffect_exp = true; break;
            case 22: ps.itemeffect_helth = true; break;
            case 23: ps.itemeffect_speed += effect; break;
            case 24: ps.itemeffect_masic = true; break;
            case 25: ps.itemeffect_bat = true; break;
            case 26: ps.itemeffect_fevertime = true; break;
            case 27: ps.player_def += effect; break;
            case 30: ps.itemeffect_speed += effect; break;
        }
    }

    public const int SecondSheetPrice = 80;
    public const int ThirdSheetPrice = 200;

    public void BuyPacketSheet(int lockNum)
    {
        if (lockNum == 1)
        {
            // Exactly 80 diamonds is enough and leaves 0. A refusal returns before anything is
            // changed, played or saved.
            if (dia < SecondSheetPrice) { effect_systemtext(Messages.NoDiamonds); return; }
            dia -= SecondSheetPrice;
            check_moneyData();
            lockTwoBtn?.SetActive(true);
            buy_pocket_sheet_data = 1;
            lockOne?.SetActive(false);
        }
        else if (lockNum == 2)
        {
            if (dia < ThirdSheetPrice) { effect_systemtext(Messages.NoDiamonds); return; }
            dia -= ThirdSheetPrice;
            check_moneyData();
            buy_pocket_sheet_data = 2;
            lockTwo?.SetActive(false);
        }
        else return;
        effect_success();
        sound_play(MenuSounds.Trade);
        SecurityPlayerPrefs.SetInt("Poket_buy_sheet", buy_pocket_sheet_data);
        SecurityPlayerPrefs.Save();
    }
}
