/*
 * Handles breaking of ordinary junk and of safes, which share the same swings but differ at both
 * ends. The first Hit loads hp and maxhp, and for a safe also opens its panel; later hits only
 * wear hp down until Break. Break pays a safe's reward straight into the player's diamonds or
 * gold, while other kinds advance a family quest and drop through the weight gate.
 */
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Ordinary junk and safes (kind 39).</summary>
public class object_script : BreakableObject
{
    public const int Safe = 39;

    public int safe_num;
    public float maxhp;

    protected override void Hit()
    {
        if (first_attack == 0)
        {
            if (object_num == Safe)
            {
                W.ui_enter(Panels.Safe);
                // Records which safe the open panel belongs to, since the panel itself is entered
                // only by its number.
                W.safe_broke = safe_num;
            }
            hp = maxhp = Kind.max_hp;
            hp_frame?.SetActive(true);
            if (object_anim != null) object_anim.enabled = true;
            ShowGradeFrame();
            first_attack = 1;
        }
        TakeSwing(extras: true);
        h.script._quest.quest_plus(0, 1);
        object_anim?.SetTrigger("attack_col");
        SetBar(hp / Kind.max_hp);
        // Compares the damage summed since the first hit, not this swing's: with maxhp 250, the
        // offer comes once hp is 150 or less.
        if (maxhp - hp >= 100) OfferDrink();
        if (hp <= 0) Break();
    }

    private void OfferDrink()
    {
        DebugLog.Line(string.Format(System.Globalization.CultureInfo.InvariantCulture, "hp = {0}", hp));
        // The flag outlives this object and is also written to the preferences, so later hits on
        // other objects return here.
        if (W.IsShowDrinkBtn != 0) return;
        h.script._tuto.AddTuto();
        W.IsShowDrinkBtn = 1;
        var prefs = EngineHost.current!.platform.prefs;
        prefs.SetInt("showdrink", 1);
        prefs.Save();
    }

    private void Break()
    {
        P.effectsound_play(ManSounds.Broken);
        Burst();
        if (object_num == Safe) GetComponent<ObjectHitLook>()?.LeaveOpened();
        gameObject.SetActive(false);
        GainExperience(boosted: true);
        if (object_num == Safe)
        {
            h.script._quest.quest_plus(23, 1);
            // The comparison includes its limit: a roll of 10 still pays diamonds, 11 pays gold.
            if (P.randomint(0, 100) <= 10)
            {
                W.effect(Effects.Diamond);
                W.dia += P.itemeffect_masic ? 4 : 2;
                W.effect(Effects.Diamond);
            }
            else
            {
                W.effect(Effects.Money);
                W.gold += P.randomint(50, 1000000);
                W.effect(Effects.Money);
            }
            W.check_moneyData();
        }
        else
        {
            int quest = QuestOf(object_num);
            // QuestOf gives -1 for kinds outside its families, and those advance no collection
            // quest: kind 41 counts for quest 6, kind 3 for none.
            if (quest >= 0) h.script._quest.quest_plus(quest, 1);
            DropThroughWeightGate();
        }
        FinishBreak();
    }

    /// <summary>The collection quests count kinds of junk by family.</summary>
    public static int QuestOf(int kind) => kind switch
    {
        19 or 28 or 29 => 5,
        7 or 41 => 6,
        1 or 2 or 4 or 40 or 42 => 7,
        33 or 38 => 8,
        35 or 36 => 9,
        _ => -1,
    };
}
