using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>The day part of one tick: the dot moves, the phase follows it, fights and encounters happen; past the end the day closes.</summary>
    public void time_day_value()
    {
        var r = h.script;
        var dot = time_dot[0].transform;
        if (dot.position.X <= time_dot[2].transform.position.X)
        {
            dot.position += new Vector3(DotStep, 0, 0);
            check_BG_npc();
            var battle = r._battle;
            var stats = r._player_stats;
            if (battle.battle_onoff)
            {
                if (stats.randomint(0, 3) == 0)
                {
                    float atk = r._all_stats.enermy_arr[battle.enermy_num].atk;
                    float def = stats.player_def;
                    player_HP -= atk > def ? atk - def : 1;
                    effect_damage();
                    check_PlayerhelthData();
                }
                return;
            }
            bool quiet = playerGPS is Locations.NightMarket || Locations.IsHome(playerGPS) || time_stats == 3;
            if (!quiet && stats.randomint(0, 700) == 10) effect_battle();
            return;
        }

        if (playerGPS is Locations.Bedroom or Locations.InsideHome) day_reset();
        else if (playerGPS == Locations.Yard)
        {
            day_reset();
            // Carried to the bedroom, past no marker: a move would take the last marker's location.
            playerGPS = playerGPS_target = Locations.Bedroom;
            r._player.move_spot(YardDaySpot);
        }
        else
        {
            // Caught out after dark: the clock stands until he sleeps where he is or collapses.
            r._battle.battle_end(0);
            ui_enter(Panels.NightOut);
            time_onoff = false;
            chr_attackstop = 1;
            r._player_stats.effectsound_play(ManSounds.Message);
        }
    }

    /// <summary>Sets the phase from the dot; each phase's change of sky and people happens on its first tick only.</summary>
    public void check_BG_npc()
    {
        float x = time_dot[0].transform.position.X;
        float evening = time_dot[3].transform.position.X;
        float night = time_dot[4].transform.position.X;
        float deep = time_dot[5].transform.position.X;
        if (x >= evening && x < night)
        {
            if (time_stats != 1)
            {
                time_stats = 1;
                ShowSky(1);
                ShowAll(icon_night_open, true);
            }
        }
        else if (x >= night && x < deep)
        {
            if (time_stats != 2)
            {
                time_stats = 2;
                ShowSky(2);
                night_npcoff();
                ShowAll(tmp_night_arr, true);
            }
        }
        else if (x >= deep) time_stats = 3;
        deepnight?.SetActive(time_stats == 3 && playerGPS != Locations.InsideHome);
    }

    /// <summary>Night falls: the daytime people go home and the day shops close.</summary>
    public void night_npcoff()
    {
        ShowAll(tmp_npc_arr, false);
        ShowAll(tmp_inicon_arr, false);
    }

    /// <summary>A new day: the street fills again by chance, the dot goes back to the start, the bank pays and the day counts.</summary>
    public void day_reset()
    {
        var stats = h.script._player_stats;
        // Hiding and showing again restarts an object, so a broken one comes back whole.
        foreach (var o in tmp_object_arr)
        {
            int n = stats.randomint(0, 4);
            o.SetActive(false);
            if (n <= 2) o.SetActive(true);
        }
        foreach (var o in tmp_safe_arr)
        {
            int n = stats.randomint(0, 2);
            o.SetActive(false);
            if (n == 1) o.SetActive(true);
        }
        foreach (var o in object_arr)
        {
            o.SetActive(false);
            o.SetActive(true);
        }
        // The final boss comes back whole each day, but only while the way to it is open.
        finalboss?.SetActive(false);
        check_finalboss();
        for (int i = 4; i < tmp_npc_arr.Count; i++) tmp_npc_arr[i].SetActive(stats.randomint(0, 3) < 2);
        for (int i = 0; i < 4 && i < tmp_npc_arr.Count; i++) tmp_npc_arr[i].SetActive(true);
        ShowAll(tmp_inicon_arr, true);

        time_dot[0].transform.position = time_dot[1].transform.position;
        time_stats = 0;
        ShowSky(0);
        check_BG_npc();
        RestartClock();
        check_PlayerhelthData();
        check_weight();
        ShowAll(icon_night_open, false);
        ShowAll(tmp_night_arr, false);
        bank_guem_ri_oneshot();
        check_day();
        effect_systemtext(Messages.NewDay);
        npc_buy_food_boy?.SetActive(day < 6);
        npc_coin_to_gems?.SetActive(day % 2 != 0);
    }

    /// <summary>Counts the new day, shows it and writes it at once.</summary>
    public void check_day()
    {
        day += 1;
        if (text_day != null) text_day.text = day.ToString("00", CultureInfo.InvariantCulture);
        SecurityPlayerPrefs.SetString("Day", day.ToString(CultureInfo.InvariantCulture));
        SecurityPlayerPrefs.Save();
    }
}
