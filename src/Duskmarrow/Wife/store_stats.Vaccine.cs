using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class store_stats
{
    /// <summary>The selection frames of the vaccine panel's five buttons.</summary>
    public List<GameObject?> target_vaccine = [null, null, null, null, null];
    /// <summary>The selected kind, 0..4.</summary>
    public int target_num_vaccine;
    /// <summary>The kind of the last vaccine brewed, for brewing it again.</summary>
    public int thisTargetVaccinNum;
    /// <summary>Shown after a paid brew once the tutorial's walk is over; a repeat brew hides it.</summary>
    public GameObject? closeBtn;

    /// <summary>What the vaccine panel shows of a refused brew; the panel reads it after each press.</summary>
    public int? last_vaccine_refusal;

    /// <summary>The quest whose counter is the number of vaccines brewed.</summary>
    public const int VaccineQuest = 22;

    /// <summary>A fresh look at the panel forgets what the last refusal lacked.</summary>
    internal void ClearVaccineRefusal() => last_vaccine_refusal = null;

    public void click_target_vaccine(int a)
    {
        if (a < 0 || a >= VaccineRules.Kinds) return;
        var world = h.script._world;
        world.sound_play(MenuSounds.Select);
        target_vaccine[target_num_vaccine]?.SetActive(false);
        target_vaccine[a]?.SetActive(true);
        target_num_vaccine = a;
        last_vaccine_refusal = null;
        VaccinePanel.RefreshShown();
    }

    public void make_vaccine()
    {
        var world = h.script._world;
        var tuto = h.script._tuto;
        if (tuto.tutorial_arr.Count > Tutorial_script.VaccineStep)
        {
            var step = tuto.tutorial_arr[Tutorial_script.VaccineStep];
            step.sign_object?.SetActive(false);
            if (singletone.Instance.On_tutorial <= Tutorial_script.VaccineStep + 1) step.otherUseObject?.SetActive(true);
        }
        if (Refused(target_num_vaccine)) return;

        var price = h.script._all_stats.vaccine_arr[target_num_vaccine];
        world.ui_clear();
        world.gold -= price.gold;
        world.drug -= price.drug;
        world.generator -= VaccineRules.GeneratorCost;
        world.check_moneyData();
        world.check_PlayerhelthData();

        Brew(target_num_vaccine);
        if (tuto.tutorial_arr.Count > Tutorial_script.TravelStep && tuto.tutorial_arr[Tutorial_script.TravelStep].tuto_completed == 1) closeBtn?.SetActive(true);
        world.effect(Effects.Vaccine);
    }

    /// <summary>The advertisement's free repeat of the last brew; it still needs a living wife and no change under way.</summary>
    public void MakeVaccineAgain()
    {
        var world = h.script._world;
        int kind = thisTargetVaccinNum;
        // Free of gold, drugs and energy, but never over a dead wife or a change already running.
        if (world.zombie_stats[0] == VaccineRules.Dead) { world.effect_systemtext(Messages.WifeDead); return; }
        if (world.zombie_change_ing != 0) { world.effect_systemtext(Messages.Transforming); return; }
        Brew(kind);
        closeBtn?.SetActive(false);
        world.ui_exit_with_sound(Panels.NewForm);
    }

    public void WatchAndToVaccin()
    {
        var ad = h.script._AD;
        ad.reward_num = RewardCodes.BrewAgain;
        ad.ShowRewardedAd();
    }

    /// <summary>Shows the first failing test's message and remembers it for the panel; true when the brew may not go ahead.</summary>
    private bool Refused(int kind)
    {
        var world = h.script._world;
        var prices = h.script._all_stats.vaccine_arr;
        if (kind < 0 || kind >= prices.Count) return true;
        last_vaccine_refusal = VaccineRules.Refusal(world.zombie_stats[0], world.gold, world.drug, world.generator, world.zombie_change_ing, prices[kind]);
        VaccinePanel.RefreshShown();
        if (last_vaccine_refusal is not { } message) return false;
        world.effect_systemtext(message);
        return true;
    }

    private void Brew(int kind)
    {
        var world = h.script._world;
        world.zombie_change_group = kind;
        thisTargetVaccinNum = kind;
        world.start_zombie_change(kind);
        world.vaccine_effect_color(kind);
        h.script._quest.quest_plus(VaccineQuest, 1);
        world.vaccine_brewed += 1;
        world.Save_vaccine_brewed();
    }
}
