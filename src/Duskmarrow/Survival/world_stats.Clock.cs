using System.Collections;
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    public int coins_time = 180;
    public bool time_onoff = true;

    /// <summary>The day counter: 0 in a new game, 1 after the first start-up.</summary>
    public int day;
    /// <summary>Thousands of years of play: a saved day beyond it is damage, and would wrap on the next day change.</summary>
    public const int MaxDay = 1_000_000;
    /// <summary>[0] the moving day dot; [1] start, [2] end, [3] evening, [4] night, [5] deep-night markers.</summary>
    public List<GameObject> time_dot = new();
    /// <summary>The day's phase: 0 day, 1 evening, 2 night, 3 deep night.</summary>
    public int time_stats;

    /// <summary>The sky picture and its day (0), evening (1) and night (2) looks; deep night keeps the night sky.</summary>
    public GameObject? BG;
    public List<Sprite> BG_arr = new();
    /// <summary>The street's darkening in deep night; home stays lit.</summary>
    public GameObject? deepnight;
    /// <summary>Places that open at night: their markers show from evening on.</summary>
    public List<GameObject> icon_night_open = new();
    /// <summary>People and things that are out only at night.</summary>
    public List<GameObject> tmp_night_arr = new();
    /// <summary>Daytime people: the first four are always out by day, the others some days.</summary>
    public List<GameObject> tmp_npc_arr = new();
    /// <summary>Entrance icons of the places open by day.</summary>
    public List<GameObject> tmp_inicon_arr = new();
    /// <summary>Junk that comes back some days, safes that come back some days, and objects that come back every day.</summary>
    public List<GameObject> tmp_object_arr = new();
    public List<GameObject> tmp_safe_arr = new();
    public List<GameObject> object_arr = new();
    public Text? text_day;
    public GameObject? npc_buy_food_boy;
    public GameObject? npc_coin_to_gems;
    /// <summary>The advertising delay's display.</summary>
    public GameObject? addelay_frame;
    public Text? text_addelay;

    /// <summary>Shows the advertising delay while time is left of it; at zero it hides and stops counting.</summary>
    public void check_addelay()
    {
        if (ADdelay > 0)
        {
            addelay_frame?.SetActive(true);
            ADdelay_onoff = 1;
            if (text_addelay != null) text_addelay.text = timestring_return(ADdelay);
        }
        else
        {
            addelay_frame?.SetActive(false);
            ADdelay_onoff = 0;
        }
    }
    /// <summary>[0], [1] the two drink advertisement buttons; [2] the free-coins offer.</summary>
    public List<GameObject> watchadbtn = new();

    /// <summary>How far the day dot moves each tick, in world units.</summary>
    public const float DotStep = 0.0015f;
    /// <summary>Where a day that ends in the yard puts the man: inside.</summary>
    public const int YardDaySpot = 23;

    /// <summary>The per-second clock: one frame, one tick, one second, for as long as the scene runs.</summary>
    public IEnumerator time_status()
    {
        while (true)
        {
            if (gameObject == null || gameObject.destroyed) yield break;
            yield return null;
            // A dialog that asks holds the day as a night out does; the delay below still counts.
            if (time_onoff && !DialogHold.Holding)
            {
                time_status_value();
                time_day_value();
            }
            // The delay counts down even while the day stands still (a night out, a collapse).
            if (ADdelay_onoff == 1)
            {
                ADdelay -= 1;
                check_addelay();
            }
            yield return DialogHold.RunningSeconds(1f);
        }
    }

    /// <summary>The survival part of one tick: health by place, the wife's needs, the attack boost, the machines; then the three saves.</summary>
    public void time_status_value()
    {
        var r = h.script;
        var stats = r._player_stats;
        ShowAt(gage_up, 0, SurvivalRates.Heals(playerGPS));
        player_HP += SurvivalRates.HealthChange(playerGPS, player_HP, stats.itemeffect_helth, r._AD.isWatchingAds);

        var (water, food) = SurvivalRates.WifeNeeds(zombie_stats[0]);
        zombie_water += water;
        zombie_food += food;

        if (stats.atk_plus_onoff >= 1)
        {
            stats.atk_plustime -= 1;
            stats.check_atkplus();
        }

        var income = MachineIncome.PerTick(r._tuto.repair_machine, r._all_stats.machine_arr, machine_level);
        gold += income.gold;
        drug += income.drug;
        generator += income.generator;

        check_PlayerhelthData();
        Save_systemdata();
        check_moneyData();
    }

    /// <summary>A developer's action: plenty of every currency.</summary>
    public void test_day_reset()
    {
        gold += 100000;
        drug += 5000;
        dia += 30;
        check_moneyData();
    }

    /// <summary>The free-coins offer: once its wait is over it shows, unless a drink advertisement is on offer.</summary>
    public IEnumerator coinsCountTimer()
    {
        while (true)
        {
            if (gameObject == null || gameObject.destroyed) yield break;
            if (coins_time > 0) coins_time -= 1;
            else if (Shown(watchadbtn, 0) || Shown(watchadbtn, 1))
            {
                ShowAt(watchadbtn, 2, false);
                coins_time = 10;
            }
            else ShowAt(watchadbtn, 2, true);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>Seconds as two-digit minutes, a colon and two-digit seconds; minutes do not wrap at 60.</summary>
    public string timestring_return(int a)
    {
        int minutes = a / 60;
        int seconds = a % 3600 % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    private static bool Shown(List<GameObject> objects, int i) => i < objects.Count && objects[i] != null && objects[i].activeInHierarchy;

    private static void ShowAt(List<GameObject> objects, int i, bool shown)
    {
        if (i < objects.Count && objects[i] != null) objects[i].SetActive(shown);
    }

    private static void ShowAll(List<GameObject> objects, bool shown)
    {
        foreach (var o in objects) o?.SetActive(shown);
    }

    private void ShowSky(int look)
    {
        if (BG == null || look >= BG_arr.Count) return;
        if (BG.GetComponent<SpriteRenderer>() is { } r) r.sprite = BG_arr[look];
        else if (BG.GetComponent<Image>() is { } img) img.sprite = BG_arr[look];
    }
}
