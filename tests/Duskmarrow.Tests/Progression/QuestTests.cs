/*
 * Follows quests from progress to reward in a headless game. A quest's stats goes from 0 (running)
 * to 1 (complete, reward waiting) to 2 (rewarded): quest_plus or check_all_quest makes the first
 * move once achievement_ing reaches achievement, and btn_quest_reward makes the second if the
 * reward can be given. The tests reach a state through quest_plus or by setting the fields, then
 * check the quest, its widgets, the alarm and the comma-separated lists in the preferences.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class QuestTests
{
    private static quest Quest(HeadlessGame game, int n) => game.registry._quest.quest_arr[n];

    /// <summary>Brings quest <paramref name="n"/> to one step short of its target.</summary>
    private static void AlmostDone(HeadlessGame game, int n)
    {
        var q = Quest(game, n);
        // quest_plus adds to the present progress, so what is already there is subtracted: for a
        // target of 10 with 2 done it adds 7 and stops at 9.
        game.registry._quest.quest_plus(n, q.achievement - 1 - q.achievement_ing);
    }

    /// <summary>
    /// Reaching the target is enough, with no need to pass it: at target - 1 the quest still runs
    /// and the alarm is off, and one more step flips both.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(21)]
    [InlineData(0)]
    public void A_step_landing_exactly_on_the_target_completes_the_quest(int n)
    {
        var game = UiTestGame.Ready();
        var q = Quest(game, n);
        AlmostDone(game, n);
        Assert.Equal(0, q.stats);
        Assert.Equal($"{Currency.currency(q.achievement - 1)}/{Currency.currency(q.achievement)}", q.text_ing!.text);
        Assert.False(game.registry._quest.quest_alarm!.activeSelf);

        game.registry._quest.quest_plus(n, 1);

        Assert.Equal(1, q.stats);
        Assert.Equal("", q.text_ing.text);
        Assert.Equal(1f, q.gage!.fillAmount);
        Assert.True(q.icon_complete!.activeSelf);
        Assert.True(game.registry._quest.quest_alarm.activeSelf);
        // The saved list holds one entry per quest in index order, so entry n belongs to quest n.
        Assert.Equal("1", SecurityPlayerPrefs.GetString("Quest_stats", "").Split(',')[n]);
    }

    /// <summary>
    /// Once stats has left 0 the progress stays frozen at the target, so the 7 extra steps are
    /// dropped, yet the call still writes the store.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Progress_on_a_complete_or_rewarded_quest_changes_nothing_but_is_saved(int state)
    {
        var game = UiTestGame.Ready();
        var q = Quest(game, 10);
        q.stats = state;
        q.achievement_ing = q.achievement;
        var prefs = (MemoryPreferenceStore)game.prefs;
        int saves = prefs.saveCount;

        game.registry._quest.quest_plus(10, 7);

        Assert.Equal(q.achievement, q.achievement_ing);
        Assert.Equal(state, q.stats);
        Assert.True(prefs.saveCount > saves);
        Assert.Equal(q.achievement.ToString(), SecurityPlayerPrefs.GetString("Quest_achievement_ing", "").Split(',')[10]);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 3)]
    [InlineData(9, 20)]
    [InlineData(24, 3)]
    [InlineData(25, 25)]
    [InlineData(27, 30)]
    public void A_diamond_quest_pays_its_diamonds_once(int n, int diamonds)
    {
        var game = UiTestGame.Ready();
        var quests = game.registry._quest;
        int before = game.world.dia;
        // Claiming too early must leave the diamonds alone.
        quests.btn_quest_reward(n);
        Assert.Equal(before, game.world.dia);            // still running: nothing

        // Setting the progress directly does not change stats; check_all_quest is what notices the
        // reached target and opens the reward.
        Quest(game, n).achievement_ing = Quest(game, n).achievement;
        quests.check_all_quest();
        quests.btn_quest_reward(n);
        // The second press finds stats at 2 and pays nothing, so quest 0 adds 30 and not 60.
        quests.btn_quest_reward(n);

        Assert.Equal(before + diamonds, game.world.dia);
        Assert.Equal(2, Quest(game, n).stats);
        // The label groups its digits with commas, which are removed before comparing.
        Assert.Equal((before + diamonds).ToString(), game.world.text_dia.text.Replace(",", ""));
        Assert.Equal(before + diamonds, SecurityPlayerPrefs.GetInt("PlayerDia", 0));
    }

    [Theory]
    [InlineData(21, 25)]
    [InlineData(22, 27)]
    [InlineData(23, 26)]
    [InlineData(26, 23)]
    [InlineData(28, 22)]
    [InlineData(29, 21)]
    public void An_item_quest_puts_its_item_into_the_first_empty_pocket_slot(int n, int item)
    {
        var game = UiTestGame.Ready();
        var pocket = game.registry._inven_stats.pocket_arr;
        // A slot with stats 0 is empty; the lowest such index is where the item must land.
        int free = pocket.FindIndex(s => s.stats == 0);
        // Marks the quest complete directly, since only the claim is under test.
        Quest(game, n).stats = 1;
        game.registry._quest.btn_quest_reward(n);

        Assert.Equal(1, pocket[free].stats);
        Assert.Equal(item, pocket[free].item);
        Assert.Equal(2, Quest(game, n).stats);
        Assert.Equal(item.ToString(), SecurityPlayerPrefs.GetString("Poket_item", "").Split(',')[free]);
    }

    [Fact]
    public void A_full_pocket_refuses_the_item_until_a_slot_is_freed_and_locked_slots_do_not_count()
    {
        var game = UiTestGame.Ready();
        var pocket = game.registry._inven_stats.pocket_arr;
        // With 0 here only the first ten slots can be used. Filling those makes the pocket full
        // although the slots from 10 on are empty.
        game.world.buy_pocket_sheet_data = 0;
        for (int i = 0; i < 10; i++) { pocket[i].stats = 1; pocket[i].item = 0; }
        var q = Quest(game, 21);
        q.achievement_ing = q.achievement;
        game.registry._quest.check_all_quest();
        game.world.effect_text.text = "";

        game.registry._quest.btn_quest_reward(21);

        Assert.Equal(game.host.platform.localization.Get("effect_pocketfull"), game.world.effect_text.text);
        // A refused claim keeps the quest at 1 with the alarm on, so the reward is not lost and
        // can be claimed later.
        Assert.Equal(1, q.stats);
        Assert.True(game.registry._quest.quest_alarm!.activeSelf);
        Assert.All(pocket.Skip(10), s => Assert.Equal(0, s.stats));

        // Freeing slot 4 makes it the first empty one, so the same claim now succeeds and puts
        // item 25 there.
        pocket[4].stats = 0;
        game.registry._quest.btn_quest_reward(21);
        Assert.Equal(2, q.stats);
        Assert.Equal((1, 25), (pocket[4].stats, pocket[4].item));
    }

    [Fact]
    public void Claiming_the_last_waiting_reward_hides_the_alarm_and_the_rewarded_look_survives_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        var quests = game.registry._quest;
        // Two rewards must be waiting, so that the first claim can show the alarm staying on and
        // the second can show it going off.
        foreach (int n in new[] { 3, 17 })
        {
            AlmostDone(game, n);
            quests.quest_plus(n, 1);
        }
        game.Click("btn_hud_quest");
        Assert.Contains(18, game.OpenPanels());

        game.Click("btn_quest_reward_3");
        Assert.True(quests.quest_alarm!.activeSelf);
        game.Click("btn_quest_reward_17");
        Assert.False(quests.quest_alarm.activeSelf);

        // Booting on the same store makes the new game rebuild the rewarded look from the saved
        // state alone: icon, button picture and alarm.
        var again = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        var q = again.registry._quest.quest_arr[17];
        Assert.Equal(2, q.stats);
        Assert.True(q.icon_good!.activeSelf);
        Assert.False(q.icon_reward!.activeSelf);
        Assert.Same(again.registry._quest.button_arr[1], q.button!.GetComponent<Image>()!.sprite);
        Assert.False(again.registry._quest.quest_alarm!.activeSelf);
    }
}
