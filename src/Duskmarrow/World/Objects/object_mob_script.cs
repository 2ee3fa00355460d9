/*
 * Carries a monster from its first swing to its break. Hit loads hp when first_attack is 0,
 * applies the swing and calls Break once hp is zero or less; object_reset clears first_attack so
 * the same object can be fought again. Break then branches on object_num for what the kill brings.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Monsters: the fever monster (44) starts fever, the final monster (45) ends the game.</summary>
public class object_mob_script : BreakableObject
{
    public const int FeverMonster = 44;
    public const int FinalMonster = 45;

    protected override bool MonsterDrops => true;

    /// <summary>
    /// hp is not refilled here: clearing first_attack makes the next Hit load it from Kind.max_hp.
    /// </summary>
    public override void object_reset()
    {
        first_attack = 0;
        hp_frame?.SetActive(false);
        SetBar(1f);
    }

    protected override void Hit()
    {
        if (first_attack == 0)
        {
            hp = Kind.max_hp;
            hp_frame?.SetActive(true);
            ShowGradeFrame();
            first_attack = 1;
        }
        TakeSwing(extras: true);
        h.script._quest.quest_plus(0, 1);
        // Only kinds 43, 45 and 46 roll for the second animation: a 7 plays attack_col1, a 6 plays
        // attack_col.
        bool twoHits = object_num is 43 or 45 or 46;
        object_anim?.SetTrigger(twoHits && P.randomint(0, 10) >= 7 ? "attack_col1" : "attack_col");
        SetBar(hp / Kind.max_hp);
        if (hp <= 0) Break();
    }

    private void Break()
    {
        P.effectsound_play(ManSounds.Broken);
        Burst();
        gameObject.SetActive(false);
        GainExperience(boosted: false);
        if (object_num == FeverMonster)
        {
            W.start_fever(false);
            h.script._quest.quest_plus(16, 1);
        }
        else
        {
            DropThroughWeightGate();
        }
        FinishBreak();
        // The flag set here makes check_finalboss keep the boss and its way closed; the saved
        // string records the win in the store.
        if (object_num == FinalMonster)
        {
            W.effect_refresh();
            W.ui_enter(Panels.Ending);
            singletone.Instance.ending_complete = 1;
            SecurityPlayerPrefs.SetString("Ending_complete", "1");
            SecurityPlayerPrefs.Save();
        }
    }
}
