using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The man's health, 0 up to his maximum.</summary>
    public float player_HP = 120;
    /// <summary>Stored generator energy, 0..1000; a vaccine costs 400.</summary>
    public float generator = 1000;
    /// <summary>The wife's food and water, in percent.</summary>
    public float zombie_food = 100;
    public float zombie_water = 100;

    /// <summary>Where the man is: one of <see cref="Locations"/>, or what the last marker he used sets.</summary>
    public int playerGPS;

    /// <summary>[0] health as current/maximum, [1] food and [2] water in percent, [3] the carried weight.</summary>
    public List<Text> text_plyer_status = new();
    /// <summary>Food and water on two lines, for the wife's information panel.</summary>
    public Text? text_info_food_water;
    /// <summary>The generator bar; its horizontal scale is the stored energy.</summary>
    public GameObject? ZHP_bar;
    /// <summary>[0] low health, [1] hungry or thirsty wife, [2] dead wife, [3] overweight.</summary>
    public List<GameObject> player_status_alarm = new();
    public GameObject? player_face;
    /// <summary>The man's portrait for good (0), hurt (1) and bad (2) health.</summary>
    public List<Sprite> player_face_arr = new();

    public const float MaxFoodWater = 100;
    public const float MaxGenerator = 1000;
    /// <summary>At or below this the man collapses: a display that rounds to 0 must mean he is down.</summary>
    public const float CollapseHealth = 0.49f;
    /// <summary>Health at or below this shows red; strictly below it the alarm sounds too.</summary>
    public const float LowHealth = 25;
    public const float NeedsAlarm = 20;
    public const float BadFace = 15;
    public const float HurtFace = 45;
    /// <summary>The wife's state number once she is dead.</summary>
    public const int WifeDead = 7;

    /// <summary>Read fresh at every use, so a level of the health skill raises the ceiling at once.</summary>
    public float MaxHealth() => h.script._player_stats.MaxHealth();

    /// <summary>The one place the four survival values are clamped, shown, judged and saved.</summary>
    public void check_PlayerhelthData()
    {
        float max = MaxHealth();
        if (player_HP > max) player_HP = max;
        if (player_HP < 0) player_HP = 0;
        zombie_food = Math.Clamp(zombie_food, 0, MaxFoodWater);
        zombie_water = Math.Clamp(zombie_water, 0, MaxFoodWater);
        if (generator > MaxGenerator) generator = MaxGenerator;
        if (generator <= 0) generator = 0;

        string hp = Whole(player_HP), top = Whole(max);
        SetText(text_plyer_status, 0, player_HP <= LowHealth ? $"<color=red>{hp}</color>/{top}" : $"{hp}/{top}");
        var battle = h.script._battle;
        SetText(battle.battle_hp_text, 0, $"{hp}/{top}");
        SetText(text_plyer_status, 1, Whole(zombie_food) + "%");
        SetText(text_plyer_status, 2, Whole(zombie_water) + "%");

        float hpFill = max > 0 ? player_HP / max : 0;
        SetFill(hud_bar, 0, hpFill);
        SetFill(battle.bttale_hp_bar, 0, hpFill);
        SetFill(hud_bar, 1, zombie_food / MaxFoodWater);
        SetFill(hud_bar, 4, zombie_food / MaxFoodWater);
        SetFill(hud_bar, 2, zombie_water / MaxFoodWater);
        SetFill(hud_bar, 5, zombie_water / MaxFoodWater);
        if (text_info_food_water != null) text_info_food_water.text = Whole(zombie_food) + "%\n" + Whole(zombie_water) + "%";

        if (ZHP_bar != null)
        {
            var s = ZHP_bar.transform.localScale;
            ZHP_bar.transform.localScale = new Vector3(generator * 0.001f, s.Y, s.Z);
        }

        if (player_HP <= CollapseHealth) Collapse();
        if (zombie_stats[0] != WifeDead && zombie_food == 0 && zombie_water == 0) zombie_dead();

        check_helthData_alarm();
        check_player_face();
        Save_playerhelthdata();
    }

    public void check_helthData_alarm()
    {
        SetShown(player_status_alarm, 0, player_HP < LowHealth);
        if (zombie_stats[0] != WifeDead)
        {
            SetShown(player_status_alarm, 1, zombie_food <= NeedsAlarm || zombie_water <= NeedsAlarm);
            SetShown(player_status_alarm, 2, false);
        }
        else SetShown(player_status_alarm, 2, true);
    }

    public void check_player_face()
    {
        int face = player_HP <= BadFace ? 2 : player_HP <= HurtFace ? 1 : 0;
        if (player_face?.GetComponent<Image>() is { } img && face < player_face_arr.Count) img.sprite = player_face_arr[face];
    }

    private static string Whole(float v) => v.ToString("0", CultureInfo.InvariantCulture);

    private static void SetText(List<Text> labels, int i, string text)
    {
        if (i < labels.Count && labels[i] != null) labels[i].text = text;
    }

    private static void SetFill(List<Image> bars, int i, float fill)
    {
        if (i < bars.Count && bars[i] != null) bars[i].fillAmount = fill;
    }

    private static void SetShown(List<GameObject> objects, int i, bool shown)
    {
        if (i < objects.Count && objects[i] != null) objects[i].SetActive(shown);
    }
}
