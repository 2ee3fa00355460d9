/*
 * Runs the tutorial's breakable object: the first Hit sets hp to FirstHp instead of the kind's
 * maximum, and Break gives the usual experience and drop before it moves the tutorial on.
 */
namespace Duskmarrow;

/// <summary>The tutorial's first object: thirty hit points whatever its kind, plain damage, and it completes the first step.</summary>
public class tuto_object : BreakableObject
{
    public const float FirstHp = 30f;

    public int safe_num;
    public bool isFirstTuto = true;

    protected override void Hit()
    {
        if (first_attack == 0)
        {
            hp = FirstHp;
            hp_frame?.SetActive(true);
            if (object_anim != null) object_anim.enabled = true;
            ShowGradeFrame();
            first_attack = 1;
        }
        TakeSwing(extras: false);
        object_anim?.SetTrigger("attack_col");
        SetBar(hp / Kind.max_hp);
        if (hp <= 0) Break();
    }

    private void Break()
    {
        gameObject.SetActive(false);
        P.effectsound_play(ManSounds.Broken);
        Burst();
        GainExperience(boosted: false);
        DropThroughWeightGate();
        var tuto = h.script._tuto;
        // The step is marked before check_tutorial runs, so that call sees it completed; with an
        // empty list the marking is skipped.
        if (tuto.tutorial_arr.Count > 0) tuto.tutorial_arr[0].tuto_completed = 1;
        tuto.check_tutorial();
        FinishBreak();
    }
}
