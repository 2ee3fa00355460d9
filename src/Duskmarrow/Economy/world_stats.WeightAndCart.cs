using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>What he carries against what his cart can take, and the cart shown with him.</summary>
public partial class world_stats
{
    /// <summary>Weight carried, recomputed from the slots every time.</summary>
    public float player_weight;

    public float CartCapacity => Tables.cart_arr[use_cart].weight;

    /// <summary>The HUD's load bar: its fill is the share of the capacity in use, red once past it.</summary>
    public Image? weight_gage;
    /// <summary>The bag's copy of the read-out, and its warning that he carries too much.</summary>
    public Text? text_bag_weight;
    public GameObject? bag_weight_alarm;

    public const float OverweightSpeed = 0.6f;

    public void check_weight()
    {
        float w = 0;
        foreach (var slot in Goods.inven_arr)
            if (slot.stats == 1) w += Tables.source_arr[slot.item].weight * slot.item_num;
        foreach (var slot in Goods.pocket_arr)
            if (slot.stats == 1) w += Tables.item_arr[slot.item].weight;
        player_weight = w;
        float capacity = CartCapacity;
        var inv = CultureInfo.InvariantCulture;
        string weight = w.ToString("0.0", inv), cap = capacity.ToString("0", inv);
        bool over = w > capacity;
        string shown = over ? $"<color=red>{weight}</color>/{cap}" : $"{weight}/{cap}";
        if (player_status_alarm.Count > 3) player_status_alarm[3].SetActive(over);
        if (text_plyer_status.Count > 3 && text_plyer_status[3] != null) text_plyer_status[3].text = shown;
        if (text_bag_weight != null) text_bag_weight.text = shown;
        bag_weight_alarm?.SetActive(over);
        if (weight_gage != null)
        {
            weight_gage.fillAmount = capacity > 0 ? Math.Clamp(w / capacity, 0f, 1f) : 1f;
            weight_gage.color = over ? SurvivalHud.HealthRed : SurvivalHud.LoadTan;
        }
        h.script._player_stats.speed_down = over ? OverweightSpeed : 1f;
        trash_stauts = SackSize(w);
    }

    public static float SackSize(float weight) => weight switch
    {
        < 5 => 0,
        < 30 => 15,
        < 70 => 25,
        < 90 => 35,
        _ => 45,
    };

    public void check_cart()
    {
        var man = h.script._player;
        for (int i = 0; i < man.cart_object.Count; i++) man.cart_object[i].SetActive(i == use_cart);
        man.cart_set();
        foreach (var cart in Tables.cart_arr) cart.get_icon?.SetActive(cart.get != 0);
        check_weight();
    }
}
