using System.Globalization;
using Duskmarrow.Engine;

namespace Duskmarrow;

public partial class world_stats
{
    /// <summary>Obtained forms per vaccine group 0..3, recounted at every refresh.</summary>
    public List<int> each_achieve = [0, 0, 0, 0];
    /// <summary>Completion gauge per group 0..3.</summary>
    public List<Image?> zombie_diary_gage = [null, null, null, null];
    /// <summary>Overall completion in percent.</summary>
    public Text? text_diary_achieve;
    /// <summary>Vaccines brewed and the count of each group.</summary>
    public Text? text_info_vaccine;
    /// <summary>Shown when groups 0..3 are complete.</summary>
    public GameObject? perfect_vaccine_frame;
    /// <summary>The portal to the final boss, shown once her last form is found.</summary>
    public GameObject? finalboss_potal;
    /// <summary>The diary's closing text, shown with the portal.</summary>
    public GameObject? diary_final_text;
    /// <summary>The collection-book button.</summary>
    public GameObject? tujianGo;
    /// <summary>The padlock on the living room's way out, shown until the diary has been opened in the tutorial.</summary>
    public GameObject? locks;
    /// <summary>The go-out arrow over that door that replaces the padlock.</summary>
    public GameObject? gooutGo;

    /// <summary>The diary's own "n/14" beside each gauge.</summary>
    internal List<Text?> diary_group_count = [null, null, null, null];

    // Groups 0..3 make up the collection; group 4 is her last form and only opens the portal.
    private const int CollectedGroups = 4;
    private static readonly Color Obtained = new(1, 1, 1, 1);

    public void check_zombie_diary()
    {
        for (int g = 0; g < CollectedGroups; g++) each_achieve[g] = 0;
        var groups = h.script._all_stats.zombie_group_arr;
        for (int g = 0; g < groups.Count; g++)
            foreach (var form in groups[g].zombie_group_arr)
            {
                if (form.open != 1) continue;
                if (form.image?.GetComponent<Image>() is { } picture) picture.color = Obtained;
                if (form.text_name is { } label)
                {
                    // The name follows a change of language, like every other text.
                    var localized = label.gameObject.GetComponent<LocalizedText>() ?? label.gameObject.AddComponent<LocalizedText>();
                    localized.Set(form.name);
                }
                if (g < CollectedGroups) each_achieve[g] += 1;
            }

        bool final = FinalFormFound();
        finalboss_potal?.SetActive(final);
        diary_final_text?.SetActive(final);
        check_finalboss();
        zombie_achieve();
    }

    public void zombie_achieve()
    {
        var groups = h.script._all_stats.zombie_group_arr;
        int total = 0;
        for (int g = 0; g < CollectedGroups && g < groups.Count; g++) total += groups[g].zombie_group_arr.Count;
        int sum = each_achieve.Take(CollectedGroups).Sum();

        for (int g = 0; g < CollectedGroups; g++)
            if (zombie_diary_gage[g] is { } gauge) gauge.fillAmount = g < 3 ? each_achieve[g] / 14f : each_achieve[g] * 0.0625f;

        double percent = total == 0 ? 0 : (double)sum / total * 100;
        if (text_diary_achieve != null)
            text_diary_achieve.text = string.Format(CultureInfo.InvariantCulture, "<color=cyan>{0}%</color>", percent.ToString("00", CultureInfo.InvariantCulture));
        perfect_vaccine_frame?.SetActive(sum == total);

        // The quest's counter stops at its target, so the diary keeps its own; a game saved before that
        // count existed still shows what the quest had seen.
        var quests = h.script._quest.quest_arr;
        int brewed = Math.Max(vaccine_brewed, quests.Count > store_stats.VaccineQuest ? quests[store_stats.VaccineQuest].achievement_ing : 0);
        if (text_info_vaccine != null)
            text_info_vaccine.text = string.Format(CultureInfo.InvariantCulture, "{0}\n\n{1}/14\n{2}/14\n{3}/14\n{4}/16",
                brewed, each_achieve[0], each_achieve[1], each_achieve[2], each_achieve[3]);

        for (int g = 0; g < CollectedGroups; g++)
            if (diary_group_count[g] is { } count && g < groups.Count)
                count.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", each_achieve[g], groups[g].zombie_group_arr.Count);
    }

    public void InitLocksAndTujian()
    {
        HouseKeys.Wire(this);
        var prefs = EngineHost.current!.platform.prefs;
        bool unlocked = prefs.HasKey("unlock");
        locks?.SetActive(!unlocked);
        gooutGo?.SetActive(unlocked);
        tujianGo?.SetActive(prefs.HasKey("tujian"));
    }
}
