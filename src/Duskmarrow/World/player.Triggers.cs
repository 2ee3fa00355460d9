/*
 * Turns what the man touches into state that other code acts on. Entering a place or marker sets
 * coll (1 for a place, 2 for a marker) and the action button's picture, and a place found in
 * Places also stores its panel in coll_num; leaving sets coll back to 0. The same callbacks hold
 * the camera at floor ends, take bullet damage and show talk bubbles. Travel is separate:
 * move_spot applies the night rule and closes panels, and move_spot_sub does the teleport.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player
{
    /// <summary>The panel (and the sub-panel chosen at once) that touching each place arms the action button for.</summary>
    public static readonly IReadOnlyDictionary<string, (int panel, int sub)> Places = new Dictionary<string, (int, int)>
    {
        // Keys must match the touched object's name exactly, case included. TownBuilder names each
        // object after its layout piece, so renaming a piece there means changing its key here
        // too.
        ["01_buyer_h2"] = (Panels.JunkShop, SubPanels.None),
        ["02_sot_h2"] = (Panels.CartShop, SubPanels.None),
        ["box_machine_zombie"] = (Panels.Pocket, SubPanels.None),
        ["04_bank_h"] = (Panels.Bank, SubPanels.None),
        ["05_gamble_h"] = (Panels.CookieStand, SubPanels.None),
        ["06_pub_h"] = (Panels.Pub, SubPanels.None),
        ["10_store_h"] = (Panels.Store, SubPanels.None),
        ["12_store2_h"] = (Panels.Store2, SubPanels.None),
        ["07_stall_h2"] = (Panels.Stall, SubPanels.None),
        ["09_masic_h2"] = (Panels.MagicStore, SubPanels.None),
        ["11_trade_quest"] = (Panels.Talk, SubPanels.TradeQuest),
        ["npc_20_quest"] = (Panels.Talk, SubPanels.Trade20),
        ["npc_21_quest"] = (Panels.Talk, SubPanels.Trade21),
        ["npc_26_quest"] = (Panels.Talk, SubPanels.Trade26),
        ["npc_29_quest"] = (Panels.Talk, SubPanels.Trade29),
        ["npc_59_quest"] = (Panels.Talk, SubPanels.Trade59),
        ["icon_in_sleep"] = (Panels.Talk, SubPanels.Sleep),
        ["01_exchanger"] = (Panels.Talk, SubPanels.Exchanger),
        ["npc_33_buyfood"] = (Panels.Talk, SubPanels.FoodSeller),
        ["npc_60_quest"] = (Panels.Talk, SubPanels.Trade60),
        ["npc_34_buydrug"] = (Panels.Talk, SubPanels.DrugSeller),
        ["npc_35_battle"] = (Panels.Talk, SubPanels.Challenger),
        ["npc_36_buyfeiji"] = (Panels.Talk, SubPanels.PlaneSeller),
        ["npc_37_buyfeiji01"] = (Panels.Talk, SubPanels.PlaneSeller2),
        ["box_machine_gold"] = (Panels.GoldMachine, SubPanels.None),
        ["box_machine_drug"] = (Panels.DrugMachine, SubPanels.None),
        ["box_machine_vaccine"] = (Panels.VaccineMachine, SubPanels.None),
        ["box_machine_help"] = (Panels.MachineHelp, SubPanels.None),
        ["repair_ZHP_col"] = (Panels.Repair, SubPanels.RepairGenerator),
        ["repair_drug_col"] = (Panels.Repair, SubPanels.RepairDrug),
        ["repair_gold_col"] = (Panels.Repair, SubPanels.RepairGold),
    };

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var w = h.script._world;
        if (other.tag == "cameralimit") w.cameralimit_stats = 1;
        if (other.tag == "npc")
        {
            coll = 1;
            SetActionIcon(1);
            if (Places.TryGetValue(other.name, out var place))
            {
                coll_num = place.panel;
                // The sub-panel is entered on touch, while the main panel is only remembered in
                // coll_num.
                if (place.sub != SubPanels.None) w.ui_sub_enter(place.sub);
            }
        }
        else if (other.tag == "spot")
        {
            coll = 2;
            SetActionIcon(2);
        }
        if (other.tag == "bullet")
        {
            w.effect_damage();
            float def = h.script._player_stats.player_def;
            // Defence is subtracted from a base of 10, and from 10 upwards the loss stays at 1:
            // defence 4 costs 6 HP, defence 25 costs 1.
            w.player_HP -= def >= 10 ? 1 : 10 - def;
            w.check_PlayerhelthData();
            return;
        }
        if (other.tag == "NPC_talk" && frame_talk != null)
        {
            frame_talk.SetActive(true);
            // The offset of 12 skips the filler at index 11 of TalkSprites: a roll of 3 shows
            // picture 3, or 15 for the traditional script. If the list is too short for the index,
            // the bubble keeps its present picture.
            int r = h.script._player_stats.randomint(0, 11) + (w.isLangTranditional ? 12 : 0);
            if (talk_com != null && r < talk.Count) talk_com.sprite = talk[r];
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag == "cameralimit") h.script._world.cameralimit_stats = 0;
        else if (other.tag == "NPC_talk") frame_talk?.SetActive(false);
        // His own swing's hit area moving off him is no place he leaves: the door he stands at stays armed.
        else if (other.tag != "coin" && other.gameObject != atk_object)
        {
            // Only coll is cleared; coll_num keeps the last panel, so its value alone does not
            // mean a place is in reach.
            coll = 0;
            SetActionIcon(0);
        }
    }

    private static void SetActionIcon(int i)
    {
        var w = h.script._world;
        // Changes nothing when the button or its Image is missing, or when the icon list is too
        // short.
        if (w.actionbutton_icon?.GetComponent<Image>() is { } img && i < w.action_icon.Count) img.sprite = w.action_icon[i];
    }

    /// <summary>Travels to destination <paramref name="a"/>; a marker to 70 refuses in deep night. Panels close either way.</summary>
    public void move_spot(int a)
    {
        var w = h.script._world;
        if (a == 70 && w.time_stats == 3) w.effect_systemtext(Messages.DeepNight);
        else move_spot_sub(a);
        w.ui_clear();
        // Runs after the teleport has updated playerGPS, and also after a refused trip, where
        // playerGPS is unchanged.
        w.check_minimee();
    }

    /// <summary>
    /// Teleports without the night check and without closing panels, which move_spot adds. The
    /// index must exist in spot_object, and playerGPS_target must already hold the destination
    /// because it is copied into playerGPS here.
    /// </summary>
    public void move_spot_sub(int a)
    {
        var w = h.script._world;
        player_object_one.transform.position = spot_object[a].transform.position;
        w.playerGPS = w.playerGPS_target;
        w.sound_play(MenuSounds.MapMove);
    }
}
