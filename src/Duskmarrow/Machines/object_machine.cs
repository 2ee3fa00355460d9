/*
 * Pays a machine's yield into the world's counters when a collider tagged attack_col enters its
 * trigger, then refreshes the money display; gold and drug yields come from the same level tables
 * the upgrade panels show.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>A machine standing in the world: each swing at it pays its output on the spot.</summary>
public class object_machine : MonoBehaviour
{
    public int machine_num;
    public Animator? object_anim;
    public GameObject? attack_effect;

    public override void Awake() => object_anim = GetComponent<Animator>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("attack_col")) return;
        var w = h.script._world;
        var machines = h.script._all_stats.machine_arr;
        object_anim?.SetTrigger("attack_col");
        switch (machine_num)
        {
            case 0:
                // The level indexes num directly, so it must lie inside that table;
                // Load_machinedata turns away saved levels that do not.
                w.gold += machines[0].num[w.machine_level[0]];
                random_soundeffect();
                h.script._objPool.Get("gold_effect");
                break;
            case 1:
                w.drug += machines[1].num[w.machine_level[1]];
                random_soundeffect();
                h.script._objPool.Get("pill_effect");
                break;
            default:
                // Any number other than 0 or 1 lands here and pays a flat 30, with no level
                // involved.
                w.generator += 30;
                random_soundeffect();
                h.script._objPool.Get("ZHP_effect");
                w.check_PlayerhelthData();
                break;
        }
        w.check_moneyData();
    }

    public void random_soundeffect()
    {
        var p = h.script._player_stats;
        p.effectsound_play(p.randomint(0, 3) == 0 ? ManSounds.CriticalHit : ManSounds.Hit);
    }
}
