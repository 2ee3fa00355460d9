using System.Collections;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>[0] the wife's state: 0..4 a form of that vaccine group, 5 plain zombie, 6 transforming, 7 dead; [1] the form within the group.</summary>
    public int[] zombie_stats = [5, 0];
    /// <summary>1 while a transformation runs.</summary>
    public int zombie_change_ing;
    /// <summary>Seconds left of the running transformation.</summary>
    public int zombie_change_time;
    /// <summary>The vaccine group she is turning into.</summary>
    public int zombie_change_group;
    /// <summary>Reset by an advertisement's reward; nothing reads it, so no button offers that advertisement.</summary>
    public int vaccine_playAD;

    /// <summary>The brewing gauge on the vaccine panel, tinted by the kind being brewed.</summary>
    public Image? effect_vaccine_gage;
    /// <summary>The new form's picture, name and first-find title on the new-form panel.</summary>
    public GameObject? img_new_zombie;
    public Text? text_new_zombie;
    public GameObject? new_zombie_title;

    /// <summary>The last monster; it stays hidden once the ending has been reached.</summary>
    public GameObject? finalboss;

    internal bool wife_scene_built;

    /// <summary>The name the transformation's routine runs under.</summary>
    public const string ZombieRoutine = "zombie";

    public void start_zombie_change(int a)
    {
        if (VaccineRules.Duration(a) is { } seconds) zombie_change_time = seconds;
        var all = h.script._all_stats;
        CountdownFrame(all)?.SetActive(true);
        all.zombie_speedup_btn?.SetActive(true);
        zombie_stats[0] = VaccineRules.Transforming;
        check_zombie_stats();
        zombie_change_ing = 1;
        StopCoroutine(ZombieRoutine);
        StartCoroutine(ZombieRoutine, zombie());
    }

    public void vaccine_effect_color(int a)
    {
        if (VaccineRules.Tint(a) is { } tint && effect_vaccine_gage != null) effect_vaccine_gage.color = tint;
    }

    /// <summary>The transformation's countdown: the first second goes at once, then one a second until it ends.</summary>
    public IEnumerator zombie()
    {
        while (true)
        {
            if (gameObject == null || gameObject.destroyed) yield break;
            if (zombie_change_time > 0)
            {
                zombie_change_time -= 1;
                check_zombie_time();
                Save_zombie_changing();
            }
            else
            {
                stop_zombie();
                yield break;
            }
            yield return new WaitForSeconds(1f);
        }
    }

    public void check_zombie_time()
    {
        var digits = h.script._all_stats.zombie_waiting_time;
        var text = zombie_change_time.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < digits.Count - 1 && i < text.Length; i++)
        {
            int d = text[i] - '0';
            if (d < 0 || d >= num_image.Count) continue;
            if (digits[i]?.GetComponent<SpriteRenderer>() is { } r) r.sprite = num_image[d];
        }
    }

    public void UseDiaToStopZombie()
    {
        // The button goes with the change it speeds up: pressed after one ended, or again before the
        // paid-for end arrives, it takes nothing.
        if (zombie_change_ing == 0 || zombie_change_time == 0) return;
        if (dia < VaccineRules.SpeedUpDiamonds)
        {
            effect_systemtext(Messages.NoDiamonds);
            return;
        }
        dia -= VaccineRules.SpeedUpDiamonds;
        check_moneyData();
        zombie_change_time = 0;
    }

    public void stop_zombie()
    {
        var all = h.script._all_stats;
        CountdownFrame(all)?.SetActive(false);
        all.zombie_speedup_btn?.SetActive(false);
        StopCoroutine(ZombieRoutine);
        zombie_change_ing = 0;
        zombie_gamble(zombie_change_group);

        if (singletone.Instance.On_tutorial == Tutorial_script.VaccineStep)
        {
            h.script._tuto.VaccineBrewed();
            tujianGo?.SetActive(true);
            var prefs = EngineHost.current!.platform.prefs;
            prefs.SetInt("tujian", 1);
            prefs.Save();
        }
        check_zombie_stats();
        Save_zombiedata();
    }

    public void zombie_gamble(int a)
    {
        zombie_stats[0] = a;
        var forms = h.script._all_stats.zombie_group_arr[a].zombie_group_arr;
        int size = Math.Min(VaccineRules.DrawSize(a), forms.Count);
        zombie_stats[1] = size > 1 ? h.script._player_stats.randomint(0, size) : 0;
        var found = forms[zombie_stats[1]];
        bool isNew = found.open != 1;
        found.open = 1;
        pop_zombie();
        result_new(isNew);
    }

    public void pop_zombie()
    {
        if (h.script._battle.battle_onoff) return;
        ui_enter(Panels.NewForm);
        if (CurrentForm() is { } form)
        {
            if (img_new_zombie?.GetComponent<Image>() is { } picture)
            {
                // The portraits share one size, so the panel's well is their native frame.
                picture.sprite = form.sprite;
                picture.preserveAspect = true;
            }
            if (text_new_zombie != null)
            {
                var localized = text_new_zombie.gameObject.GetComponent<LocalizedText>() ?? text_new_zombie.gameObject.AddComponent<LocalizedText>();
                localized.Set(form.name);
            }
        }
        effect(Effects.Celebration);
        StartCoroutine(RateAfterPopUp());
    }

    // A new form is the moment the player is happiest; the prompt's owner decides whether to ask.
    private static IEnumerator RateAfterPopUp()
    {
        yield return new WaitForSeconds(1f);
        TopUIController.Instance?.RateEventAdd(1);
    }

    public void result_new(bool isNew)
    {
        new_zombie_title?.SetActive(isNew);
        new_zombie_alarm?.SetActive(isNew);
        new_alarm_clear();
        if (isNew) CurrentForm()?.alarm?.SetActive(true);
    }

    public void new_alarm_clear()
    {
        foreach (var group in h.script._all_stats.zombie_group_arr)
            foreach (var form in group.zombie_group_arr) form.alarm?.SetActive(false);
    }

    /// <summary>Shows the wife in her current state and saves it.</summary>
    public void check_zombie_stats()
    {
        WifeScene.EnsureBuilt(this);
        int s = zombie_stats[0];
        check_zombie_sub(s);
        var groups = h.script._all_stats.zombie_group_arr;
        if (s >= 0 && s < groups.Count && s <= 4)
        {
            check_zombie_sub_clear(s);
            var forms = groups[s].zombie_group_arr;
            if (zombie_stats[1] >= 0 && zombie_stats[1] < forms.Count) forms[zombie_stats[1]].zombie_object?.SetActive(true);
        }
        check_zombie_diary();
        Save_zombie_changing();
        WifeCard.RefreshShown();
    }

    /// <summary>Exactly one of her base looks: the one of state <paramref name="a"/>.</summary>
    public void check_zombie_sub(int a)
    {
        var looks = h.script._all_stats.zombie_color_basic;
        for (int i = 0; i < looks.Count; i++) looks[i]?.SetActive(i == a);
    }

    /// <summary>Hides the room objects of every form; the caller shows the one she has.</summary>
    public void check_zombie_sub_clear(int a)
    {
        // Every group's, not only a's: after a change of group the old group's form must not stay on.
        foreach (var group in h.script._all_stats.zombie_group_arr)
            foreach (var form in group.zombie_group_arr) form.zombie_object?.SetActive(false);
    }

    /// <summary>The wife dies: a running transformation is lost with her.</summary>
    public void zombie_dead()
    {
        if (zombie_change_ing == 1) stop_zombie_dead();
        zombie_stats[0] = VaccineRules.Dead;
        check_zombie_stats();
    }

    public void stop_zombie_dead()
    {
        var all = h.script._all_stats;
        CountdownFrame(all)?.SetActive(false);
        // Left shown, the speed-up would take diamonds for a change that no longer runs.
        all.zombie_speedup_btn?.SetActive(false);
        StopCoroutine(ZombieRoutine);
        zombie_change_ing = 0;
    }

    /// <summary>Asks for the advertisement whose reward resets <see cref="vaccine_playAD"/>.</summary>
    public void watch_AD_vaccine()
    {
        var ad = h.script._AD;
        ad.reward_num = RewardCodes.VaccineCounter;
        ad.ShowRewardedAd();
    }

    private zombie_stats? CurrentForm()
    {
        var groups = h.script._all_stats.zombie_group_arr;
        int g = zombie_stats[0], f = zombie_stats[1];
        if (g < 0 || g >= groups.Count || g > 4) return null;
        var forms = groups[g].zombie_group_arr;
        return f >= 0 && f < forms.Count ? forms[f] : null;
    }

    private static GameObject? CountdownFrame(all_stats all) => all.zombie_waiting_time.Count > 2 ? all.zombie_waiting_time[2] : null;
}
