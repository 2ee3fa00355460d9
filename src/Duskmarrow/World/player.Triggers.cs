using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class player
{
    /// <summary>The panel (and the sub-panel chosen at once) that touching each place arms the action button for.</summary>
    public static readonly IReadOnlyDictionary<string, (int panel, int sub)> Places = new Dictionary<string, (int, int)>
    {
        ["01_buyer_h2"] = (17, -1), ["02_sot_h2"] = (5, -1), ["box_machine_zombie"] = (15, -1), ["04_bank_h"] = (6, -1),
        ["05_gamble_h"] = (9, -1), ["06_pub_h"] = (4, -1), ["10_store_h"] = (7, -1), ["12_store2_h"] = (22, -1),
        ["07_stall_h2"] = (8, -1), ["09_masic_h2"] = (10, -1), ["11_trade_quest"] = (12, 1), ["npc_20_quest"] = (12, 2),
        ["npc_21_quest"] = (12, 3), ["npc_26_quest"] = (12, 4), ["npc_29_quest"] = (12, 5), ["npc_59_quest"] = (12, 6),
        ["icon_in_sleep"] = (12, 0), ["01_exchanger"] = (12, 7), ["npc_33_buyfood"] = (12, 11), ["npc_60_quest"] = (12, 12),
        ["npc_34_buydrug"] = (12, 13), ["npc_35_battle"] = (12, 14), ["npc_36_buyfeiji"] = (12, 15),
        ["npc_37_buyfeiji01"] = (12, 16), ["box_machine_gold"] = (27, -1), ["box_machine_drug"] = (28, -1),
        ["box_machine_vaccine"] = (30, -1), ["box_machine_help"] = (26, -1), ["repair_ZHP_col"] = (35, 10),
        ["repair_drug_col"] = (35, 9), ["repair_gold_col"] = (35, 8),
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
                if (place.sub >= 0) w.ui_sub_enter(place.sub);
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
            w.player_HP -= def >= 10 ? 1 : 10 - def;
            w.check_PlayerhelthData();
            return;
        }
        if (other.tag == "NPC_talk" && frame_talk != null)
        {
            frame_talk.SetActive(true);
            int r = h.script._player_stats.randomint(0, 11) + (w.isLangTranditional ? 12 : 0);
            if (talk_com != null && r < talk.Count) talk_com.sprite = talk[r];
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.tag == "cameralimit") h.script._world.cameralimit_stats = 0;
        else if (other.tag == "NPC_talk") frame_talk?.SetActive(false);
        else if (other.tag != "coin")
        {
            coll = 0;
            SetActionIcon(0);
        }
    }

    private static void SetActionIcon(int i)
    {
        var w = h.script._world;
        if (w.actionbutton_icon?.GetComponent<Image>() is { } img && i < w.action_icon.Count) img.sprite = w.action_icon[i];
    }

    /// <summary>Travels to destination <paramref name="a"/>; a marker to 70 refuses in deep night. Panels close either way.</summary>
    public void move_spot(int a)
    {
        var w = h.script._world;
        if (a == 70 && w.time_stats == 3) w.effect_systemtext(17);
        else move_spot_sub(a);
        w.ui_clear();
        w.check_minimee();
    }

    public void move_spot_sub(int a)
    {
        var w = h.script._world;
        player_object_one.transform.position = spot_object[a].transform.position;
        w.playerGPS = w.playerGPS_target;
        w.sound_play(10);
    }
}
