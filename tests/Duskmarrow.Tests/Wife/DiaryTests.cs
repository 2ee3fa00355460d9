/*
 * Checks the diary, which turns the open flags of the zombie forms into counts, gauges, a
 * percentage, names and pictures. Tests set the flags directly, then refresh with
 * check_zombie_diary or by opening the panel, and read the world's widgets. Groups 0 to 3 make up
 * the collection of 14 + 14 + 14 + 16 = 58 forms; form 0 of group 4 stands outside it and opens
 * the portal instead. Other tests cover saving the collection, the stored keys for the lock and
 * the book button, and the texts in each language.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Core.Content;

namespace Duskmarrow.Tests.Wife;

public class DiaryTests
{
    private static List<zombie_group> Groups(HeadlessGame g) => g.registry._all_stats.zombie_group_arr;

    /// <summary>
    /// Both indices start at 0, so group 3, form 15 is the last of the sixteen.
    /// </summary>
    private static zombie_stats Form(HeadlessGame g, int group, int form) => Groups(g)[group].zombie_group_arr[form];

    /// <summary>Opens forms written as "group:count" (the first count forms of the group) or "group.form".</summary>
    private static void Open(HeadlessGame g, string forms)
    {
        // "0:14 4.0" opens the first 14 forms of group 0 and then form 0 of group 4. A part with
        // neither sign is passed over silently. Just the flags change here, so the caller has to
        // refresh the diary before reading its widgets.
        foreach (var part in forms.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.Split(':') is [var group, var count])
                foreach (var f in Groups(g)[int.Parse(group)].zombie_group_arr.Take(int.Parse(count))) f.open = 1;
            else if (part.Split('.') is [var gi, var fi])
                Form(g, int.Parse(gi), int.Parse(fi)).open = 1;
        }
    }

    [Fact]
    public void A_fresh_diary_shows_nothing_found()
    {
        var game = Games.Ready();
        var w = game.world;
        w.ui_enter_with_sound(Panels.Diary);

        Assert.Equal("<color=cyan>00%</color>", w.text_diary_achieve!.text);
        // The first number is the count of vaccines brewed, and the four fractions are groups 0 to
        // 3 in order. Group 4 has no line of its own.
        Assert.Equal("0\n\n0/14\n0/14\n0/14\n0/16", w.text_info_vaccine!.text);
        Assert.All(w.zombie_diary_gage, gauge => Assert.Equal(0f, gauge!.fillAmount));
        Assert.False(w.perfect_vaccine_frame!.activeSelf);
        Assert.False(w.finalboss_potal!.activeSelf);
        Assert.False(w.diary_final_text!.activeSelf);
        Assert.All(Groups(game).SelectMany(g => g.zombie_group_arr), f =>
        {
            Assert.Equal("???", f.text_name!.text);
            Assert.Equal(DiaryPanelBuilder.Silhouette, f.image!.GetComponent<Image>()!.color);
        });
    }

    /// <summary>
    /// The percentage is the share of 58 forms, rounded to the nearest whole and padded to two
    /// digits: 1 / 58 is 1.72, shown as 02, and 57 / 58 is 98.28, shown as 98. Form 4.0 leaves it
    /// at 00 but opens the portal, while the perfect frame needs all 58.
    /// </summary>
    [Theory]
    [InlineData("0.0", "02", new[] { 1, 0, 0, 0 }, false, false)]
    [InlineData("3.15", "02", new[] { 0, 0, 0, 1 }, false, false)]
    [InlineData("0:14 1:14 2:14 3:15", "98", new[] { 14, 14, 14, 15 }, false, false)]
    [InlineData("0:14 1:14 2:14 3:16", "100", new[] { 14, 14, 14, 16 }, true, false)]
    [InlineData("4.0", "00", new[] { 0, 0, 0, 0 }, false, true)]
    [InlineData("0:14 1:14 2:14 3:16 4.0", "100", new[] { 14, 14, 14, 16 }, true, true)]
    public void The_counts_percentage_frame_and_portal_follow_the_forms_found(string forms, string percent, int[] counts, bool perfect, bool portal)
    {
        var game = Games.Ready();
        var w = game.world;
        Open(game, forms);
        w.check_zombie_diary();

        Assert.Equal(counts, w.each_achieve);
        Assert.Equal($"<color=cyan>{percent}%</color>", w.text_diary_achieve!.text);
        Assert.Equal($"0\n\n{counts[0]}/14\n{counts[1]}/14\n{counts[2]}/14\n{counts[3]}/16", w.text_info_vaccine!.text);
        // The first three gauges fill by fourteenths and the last by sixteenths, so group 3 is
        // checked apart.
        for (int g = 0; g < 3; g++) Assert.Equal(counts[g] / 14f, w.zombie_diary_gage[g]!.fillAmount, 5);
        Assert.Equal(counts[3] / 16f, w.zombie_diary_gage[3]!.fillAmount, 5);
        Assert.Equal(perfect, w.perfect_vaccine_frame!.activeSelf);
        Assert.Equal(portal, w.finalboss_potal!.activeSelf);
        Assert.Equal(portal, w.diary_final_text!.activeSelf);
    }

    [Fact]
    public void A_form_found_again_counts_once_and_only_it_shows_in_colour_with_its_name()
    {
        var game = Games.Ready();
        var w = game.world;
        Open(game, "0.0");
        w.check_zombie_diary();
        Form(game, 0, 0).open = 1;
        // The second refresh must count afresh from the flags. If it added to each_achieve, the
        // count would become 2 and the percentage 03.
        w.check_zombie_diary();
        w.ui_enter_with_sound(Panels.Diary);

        Assert.Equal([1, 0, 0, 0], w.each_achieve);
        Assert.Equal("<color=cyan>02%</color>", w.text_diary_achieve!.text);
        Assert.Equal(1f / 14, w.zombie_diary_gage[0]!.fillAmount, 5);
        var found = Form(game, 0, 0);
        Assert.Equal(new Color(1, 1, 1, 1), found.image!.GetComponent<Image>()!.color);
        Assert.Equal(game.host.platform.localization.Get(found.name), found.text_name!.text);
        // A lookup that just handed the key back would pass the line before, so this one makes
        // sure a real text was found.
        Assert.NotEqual(found.name, found.text_name.text);
        Assert.Equal("???", Form(game, 0, 1).text_name!.text);
        Assert.Equal(DiaryPanelBuilder.Silhouette, Form(game, 0, 1).image!.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Opening_the_diary_shows_a_form_found_since_and_the_vaccines_brewed()
    {
        var game = Games.Ready();
        var w = game.world;
        // No refresh is called after setting the flag and the quest's progress, so the opening of
        // the panel has to do the recount itself.
        Form(game, 2, 5).open = 1;
        game.registry._quest.quest_arr[22].achievement_ing = 3;
        w.ui_enter_with_sound(Panels.Diary);

        Assert.Equal("3\n\n0/14\n0/14\n1/14\n0/16", w.text_info_vaccine!.text);
        Assert.Equal(1f / 14, w.zombie_diary_gage[2]!.fillAmount, 5);
    }

    [Fact]
    public void The_saved_collection_is_shown_after_a_restart_before_the_diary_is_opened()
    {
        var game = Games.Ready();
        Open(game, "1:3 4.0");
        // The flags live in memory until this call. The second game gets the same preference
        // store, and 3 of 58 forms is 5.17, shown as 05.
        game.world.Save_zombiedata();

        var again = Games.Ready(new HeadlessOptions { prefs = game.prefs });
        Assert.Equal([0, 3, 0, 0], again.world.each_achieve);
        Assert.Equal("<color=cyan>05%</color>", again.world.text_diary_achieve!.text);
        Assert.True(again.world.finalboss_potal!.activeSelf);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_house_lock_and_the_book_button_follow_the_plain_keys(bool unlock, bool tujian)
    {
        var game = Games.Ready();
        var w = game.world;
        // Fresh bare objects replace the world's own, so the checks see just what
        // InitLocksAndTujian does to them.
        w.locks = new GameObject("locks");
        w.gooutGo = new GameObject("gooutGo");
        w.tujianGo = new GameObject("tujianGo");
        var prefs = game.host.platform.prefs;
        // Only the keys' presence counts, so a stored 0 unlocks as well as a 1.
        if (unlock) prefs.SetInt("unlock", 0);
        if (tujian) prefs.SetInt("tujian", 0);

        w.InitLocksAndTujian();

        // The padlock and the way out are opposites driven by one key, and the book button follows
        // the other key alone. The four rows cover each pairing, so a mix-up of the two keys would
        // show.
        Assert.Equal(!unlock, w.locks.activeSelf);
        Assert.Equal(unlock, w.gooutGo.activeSelf);
        Assert.Equal(tujian, w.tujianGo.activeSelf);
    }

    [Fact]
    public void The_diary_is_built_once_however_often_the_locks_are_refreshed()
    {
        var game = Games.Ready();
        var panel = game.world.ui_arr[Panels.Diary];
        // Passing true includes inactive children, which matters because the diary is closed here
        // and its images would otherwise be left out.
        int before = panel.GetComponentsInChildren<Image>(true).Count;
        game.world.InitLocksAndTujian();
        Assert.Equal(before, panel.GetComponentsInChildren<Image>(true).Count);
        Assert.Single(panel.GetComponentsInChildren<DiaryPanel>(true));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void Every_text_of_the_diary_exists_in_each_language(string language)
    {
        var game = Games.Ready();
        // The forms are opened and the diary refreshed before the keys are read, so that the found
        // state is the one checked.
        Open(game, "0:14 1:14 2:14 3:16 4.0");
        game.world.check_zombie_diary();
        var texts = LanguageFiles.Load(ContentFolder.ShippedContent)[language];
        var keys = game.world.ui_arr[Panels.Diary].GetComponentsInChildren<LocalizedText>(true)
            .Select(t => t.key).Distinct().ToList();
        // These two keys show that the search reached the diary's texts; an empty list of keys
        // would otherwise pass with nothing missing.
        Assert.Contains("zombie_name_4_00", keys);
        Assert.Contains("diary_final_text", keys);
        var missing = keys.Where(k => !texts.TryGetValue(k, out var t) || string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }
}
