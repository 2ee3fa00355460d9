using System.Collections;
using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Street battles: the encounter opens the fight panel, taps fill a draining power gauge and punch by
/// how full it is, the clock lets the enemy strike back, and knocking him out wins gold or a diamond.
/// </summary>
public partial class battle_script : MonoBehaviour
{
    /// <summary>The fight routine's name, started and stopped with it.</summary>
    public const string Routine = "battle";
    /// <summary>How often the gauge drains.</summary>
    public const float DrainStep = 0.033f;
    public const int Won = 1;
    public const int NotWon = 0;
    /// <summary>The gold prize is drawn from this to one below <see cref="GoldPrizeEnd"/>.</summary>
    public const int GoldPrizeFrom = 50;
    public const int GoldPrizeEnd = 20000;
    /// <summary>Encounters pick among the first five enemies.</summary>
    public const int EncounterEnemies = 5;

    /// <summary>True while a fight runs.</summary>
    public bool battle_onoff;
    /// <summary>The current enemy, an index into the enemy table.</summary>
    public int enermy_num;
    /// <summary>The enemy's remaining hit points; a last heavy punch may take it below zero.</summary>
    public int enermy_hp_now;
    /// <summary>The power gauge: taps raise it, time drains it; it may rest just below zero.</summary>
    public float punch_stats;
    /// <summary>How much the gauge falls every <see cref="DrainStep"/>, from the enemy.</summary>
    public float battle_gage_decrement;
    /// <summary>[0] the man's health, [1] the enemy's hit points.</summary>
    public List<Text> battle_hp_text = new();
    public List<Image> bttale_hp_bar = new();
    /// <summary>[0] the man's level, [1] the enemy's level.</summary>
    public List<Text> battle_lv_text = new();
    public Image? bttale_punch_gage;
    /// <summary>The enemy's portrait the encounter animation shows.</summary>
    public GameObject? enermy_face_object;

    /// <summary>What the last punch dealt, for the panel's hit pop.</summary>
    public int last_damage { get; private set; }
    /// <summary>Told of every punch, so the panel can play it.</summary>
    public event Action<int>? Punched;

    private enermy Enemy => h.script._all_stats.enermy_arr[enermy_num];

    /// <summary>Opens the fight; the encounter animation's end calls it.</summary>
    public void battle_start()
    {
        var w = h.script._world;
        // The encounter may end after the night or a collapse caught him; their answer comes first and
        // the fight is simply gone, or it would clear that panel and keep a stopped clock for ever.
        if (w.AnswerPending() || battle_onoff) return;
        w.ui_enter(Panels.Battle);
        var enemies = h.script._all_stats.enermy_arr;
        for (int i = 0; i < enemies.Count; i++) enemies[i].enermy_object?.SetActive(i == enermy_num);
        var e = Enemy;
        enermy_hp_now = e.hp;
        if (battle_lv_text.Count > 1 && battle_lv_text[1] != null) battle_lv_text[1].text = e.level.ToString(CultureInfo.InvariantCulture);
        battle_gage_decrement = e.gage_decrement;
        punch_stats = 0;
        if (bttale_punch_gage != null) bttale_punch_gage.fillAmount = 0;
        check_battle_stats();
        StartCoroutine(Routine, battle());
        battle_onoff = true;
    }

    /// <summary>The punch button.</summary>
    public void btn_battle_attack()
    {
        if (!battle_onoff) return;
        var stats = h.script._player_stats;
        stats.effectsound_play(ManSounds.Punch);
        punch_stats = BattleDamage.Tap(punch_stats);
        if (bttale_punch_gage != null) bttale_punch_gage.fillAmount = punch_stats;
        last_damage = BattleDamage.Of(punch_stats, stats.itemeffect_bat);
        enermy_hp_now -= last_damage;
        Punched?.Invoke(last_damage);
        check_battle_stats();
    }

    /// <summary>Drains the gauge while the enemy stands; the moment he falls the fight is won.</summary>
    public IEnumerator battle()
    {
        while (enermy_hp_now >= 1)
        {
            if (punch_stats > 0)
            {
                punch_stats -= battle_gage_decrement;
                if (bttale_punch_gage != null) bttale_punch_gage.fillAmount = punch_stats;
            }
            yield return new WaitForSeconds(DrainStep);
        }
        battle_end(Won);
    }

    /// <summary>Closes the fight; 1 means won, anything else not won.</summary>
    public void battle_end(int v)
    {
        battle_onoff = false;
        StopCoroutine(Routine);
        var w = h.script._world;
        w.ui_exit(Panels.Battle);
        if (v != Won) return;
        if (h.script._player_stats.randomint(0, 2) == 1)
        {
            w.effect(Effects.Money);
            w.gold += h.script._player_stats.randomint(GoldPrizeFrom, GoldPrizeEnd);
        }
        else
        {
            w.effect(Effects.Diamond);
            w.dia += 1;
        }
        // Saved at once: left for the next money refresh, a quit right after the win would lose the prize.
        w.check_moneyData();
    }

    /// <summary>Redraws the enemy's side and the man's health; the health check ends a lost fight.</summary>
    public void check_battle_stats()
    {
        var e = Enemy;
        if (battle_hp_text.Count > 1 && battle_hp_text[1] != null)
            battle_hp_text[1].text = enermy_hp_now.ToString(CultureInfo.InvariantCulture) + "/" + e.hp.ToString(CultureInfo.InvariantCulture);
        if (bttale_hp_bar.Count > 1 && bttale_hp_bar[1] != null) bttale_hp_bar[1].fillAmount = (float)enermy_hp_now / e.hp;
        h.script._world.check_PlayerhelthData();
    }
}
