using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// What junk, monsters and the tutorial's first object have in common: the hit-point bar and frame, the man
/// coming near, the burst of effect and coins when they break, and the drops into the inventory.
/// </summary>
public abstract class BreakableObject : MonoBehaviour
{
    public int object_num;
    public GameObject? hp_bar;
    public GameObject? hp_frame;
    public SpriteRenderer? hp_grade_frame;
    public float hp;
    public Animator? object_anim;
    public int first_attack;

    protected static world_stats W => h.script._world;
    protected static player_stats P => h.script._player_stats;
    protected static all_stats T => h.script._all_stats;
    protected object_stats Kind => T.object_arr[object_num];

    /// <summary>Monsters' drop counts leave out the pair's maximum.</summary>
    protected virtual bool MonsterDrops => false;

    public override void Awake() => object_anim = GetComponent<Animator>();

    public override void OnEnable() => object_reset();

    public virtual void object_reset()
    {
        first_attack = 0;
        hp_frame?.SetActive(false);
        SetBar(1f);
        if (object_anim != null) object_anim.enabled = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Player"))
        {
            hp_frame?.SetActive(true);
            ShowGradeFrame();
        }
        else if (other.gameObject.CompareTag("attack_col"))
        {
            Hit();
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Player") && first_attack == 0) hp_frame?.SetActive(false);
    }

    protected abstract void Hit();

    protected void ShowGradeFrame()
    {
        int grade = Kind.grade;
        if (hp_grade_frame != null && grade >= 0 && grade < W.object_hpbar_frame.Count) hp_grade_frame.sprite = W.object_hpbar_frame[grade];
    }

    protected void SetBar(float fraction)
    {
        if (hp_bar == null) return;
        var s = hp_bar.transform.localScale;
        hp_bar.transform.localScale = new Vector3(fraction, s.Y, s.Z);
    }

    /// <summary>A swing: a draw below 5 of 0..29 is a critical, with its own sound.</summary>
    protected void TakeSwing(bool extras)
    {
        int draw = DrawSwing();
        P.effectsound_play(draw < CriticalBelow ? ManSounds.CriticalHit : ManSounds.Hit);
        hp -= SwingDamage(P.AttackPower(), draw, extras && W.fever_onoff, extras && P.atk_plus_onoff == 1, P.player_level);
    }

    public const int CriticalBelow = 5;

    protected virtual int DrawSwing() => P.randomint(0, 30);

    /// <summary>A critical takes three times the attack; fever and the boost add flat damage, doubled plus more on a critical.</summary>
    public static float SwingDamage(float attack, int draw, bool fever, bool boost, int level)
    {
        bool critical = draw < CriticalBelow;
        float d = critical ? 3 * attack : attack;
        if (fever) d += critical ? 2 * level + 100 : level + 40;
        if (boost) d += critical ? 2 * level + 200 : level + 100;
        return d;
    }

    /// <summary>The effect where it stood and 8 to 15 coins out of the pool.</summary>
    protected static void Burst()
    {
        var pool = h.script._objPool;
        pool.Get("effect_broken");
        int spawned = 0;
        while (spawned < P.randomint(8, 16))
        {
            pool.Get("field_coin_00");
            spawned++;
        }
    }

    protected void GainExperience(bool boosted)
    {
        P.player_exp += boosted && P.itemeffect_exp ? Kind.exp * 1.2f : Kind.exp;
        P.check_player_level();
    }

    /// <summary>Below the cart's capacity every drop kind goes in and shows its pop-up; at or above it nothing does.</summary>
    protected void DropThroughWeightGate()
    {
        if (W.player_weight < T.cart_arr[W.use_cart].weight)
        {
            W.effect(Effects.ItemGet);
            foreach (var p in W.itemget_object) p.SetActive(false);
            for (int k = 0; k < Kind.drop_num; k++)
            {
                item_get(k);
                if (k < W.itemget_object.Count) W.itemget_object[k].SetActive(true);
            }
        }
        else
        {
            W.effect_systemtext(Messages.Overweight);
        }
    }

    protected void FinishBreak()
    {
        W.check_inven();
        W.check_weight();
        h.script._quest.quest_plus(28, 1);
    }

    public void item_get(int a)
    {
        if (a < 0 || a > 4) return;
        item_get_test(2 * a, 2 * a + 1, a);
        if (a < W.itemget_object.Count && W.itemget_object[a].GetComponent<Image>() is { } picture)
            picture.sprite = T.source_arr[Kind.drop_source[2 * a]].sprite;
        item_get_sub(a, 2 * a);
    }

    public void item_get_test(int a, int b, int c) => W.AddMaterial(Kind.drop_source[a], Kind.drop_source[b], MonsterDrops, c);

    public void item_get_sub(int a, int b)
    {
        int material = Kind.drop_source[b];
        var upgrades = T.machine_upgrade_arr;
        foreach (int level in W.machine_level)
        {
            if (level > 8 || level < 0 || level >= upgrades.Count) continue;
            if (upgrades[level].item0 != material && upgrades[level].item1 != material) continue;
            if (a < W.itemget_object.Count && W.itemget_object[a].GetComponent<Image>() is { } picture)
                picture.sprite = T.source_arr[material].sprite_up;
        }
    }
}
