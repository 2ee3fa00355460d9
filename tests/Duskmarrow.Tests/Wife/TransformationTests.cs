/*
 * Checks the wife's transformation from brew to new form. make_vaccine tests the conditions, takes
 * the price and starts a countdown; when that runs out or is sped up with diamonds, a form of the
 * chosen group is drawn, marked as open and announced on a card. Most tests call these steps
 * directly, set the world's fields by hand and move time on with Seconds, while one plays the
 * whole loop through taps and clicks. Restarts are played by booting a second game on the first
 * one's preferences. Further classes cover the keys of the house, her looks in each state and the
 * free repeat for a video.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Wife;

/// <summary>
/// Two slots carry her state throughout: zombie_stats[0] holds the group of her form, or one of the
/// VaccineRules states such as Transforming or Dead, and zombie_stats[1] holds the form's index in
/// that group. zombie_change_ing is 1 while a change runs, and zombie_change_time holds its seconds
/// left.
/// </summary>
public class TransformationTests
{
    /// <summary>
    /// Expected messages are looked up by key in the game's own language, so the checks do not hang
    /// on the wording.
    /// </summary>
    private static string Text(HeadlessGame g, string key) => g.host.platform.localization.Get(key);

    /// <summary>Everything a brew may change, to see a refusal leave it all as it was.</summary>
    private static object Snapshot(HeadlessGame g)
    {
        var w = g.world;
        // The tuple is compared value by value. The open flags are joined into one string because
        // two separate lists inside a tuple would count as different even with equal contents.
        return (w.gold, w.drug, w.generator, w.zombie_stats[0], w.zombie_stats[1], w.zombie_change_ing, w.zombie_change_time,
            g.registry._quest.quest_arr[store_stats.VaccineQuest].achievement_ing, w.vaccine_brewed,
            string.Join(",", g.registry._all_stats.zombie_group_arr.SelectMany(x => x.zombie_group_arr).Select(f => f.open)));
    }

    /// <summary>Just enough for vaccine <paramref name="kind"/>, a living wife and nothing running.</summary>
    private static void Afford(HeadlessGame g, int kind)
    {
        // Exactly the price is given, so a brew must bring all three down to zero, and one unit
        // less must be refused. Her state and the running flag are not touched, so a test that
        // needs them otherwise sets them itself.
        var price = g.registry._all_stats.vaccine_arr[kind];
        g.world.gold = price.gold;
        g.world.drug = price.drug;
        g.world.generator = VaccineRules.GeneratorCost;
        g.registry._store_stats.target_num_vaccine = kind;
    }

    public static TheoryData<string, string> Refusals => new()
    {
        // Each case breaks one test and every later one, so only the order picks the message.
        { "dead", "effect_deadzombie" },
        { "gold", "effect_money" },
        { "drugs", "effect_medicines" },
        { "energy", "effect_zhp" },
        { "running", "effect_change" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_brew_shows_the_first_failing_test_and_changes_nothing(string broken, string message)
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        Afford(game, 1);
        var price = game.registry._all_stats.vaccine_arr[1];
        // This order has to match the order in which make_vaccine tests its conditions, and the
        // names have to match the rows of Refusals.
        string[] order = ["dead", "gold", "drugs", "energy", "running"];
        // For "drugs" the first two conditions stay met while drugs, energy and running are all
        // broken. The drugs message then proves that this test comes before the other two.
        foreach (var test in order.SkipWhile(t => t != broken))
            switch (test)
            {
                case "dead": w.zombie_stats[0] = VaccineRules.Dead; break;
                case "gold": w.gold = price.gold - 1; break;
                case "drugs": w.drug = price.drug - 1; break;
                // Gold and drugs follow the price by themselves, but this number is fixed, so the
                // row works as long as GeneratorCost is above 399.9.
                case "energy": w.generator = 399.9f; break;
                case "running": w.zombie_change_ing = 1; break;
            }
        // The snapshot is taken after the conditions are broken, so it shows what the refused call
        // alone changes. The text is emptied next so that an older message cannot pass for the new
        // one.
        var before = Snapshot(game);
        w.effect_text.text = "";

        s.make_vaccine();

        Assert.Equal(Text(game, message), w.effect_text.text);
        Assert.Equal(before, Snapshot(game));
        Assert.False(game.registry._all_stats.zombie_waiting_time[2]!.activeSelf);
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 30)]
    [InlineData(2, 45)]
    [InlineData(3, 59)]
    [InlineData(4, 30)]
    public void A_brew_charges_the_price_counts_down_on_the_cage_and_ends_once(int kind, int seconds)
    {
        var game = Games.Ready();
        var w = game.world;
        var all = game.registry._all_stats;
        Afford(game, kind);
        int stops = 0;
        int brewedBefore = w.vaccine_brewed;

        game.registry._store_stats.make_vaccine();

        Assert.Equal((0L, 0, 0f), (w.gold, w.drug, w.generator));
        // The first second is taken off at once: a brew of kind 3 lasts 59 seconds and stands at
        // 58 straight after the call, shown on the cage as the digits 5 and 8.
        Assert.Equal((VaccineRules.Transforming, 1, seconds - 1), (w.zombie_stats[0], w.zombie_change_ing, w.zombie_change_time));
        Assert.True(all.zombie_waiting_time[2]!.activeSelf);
        Assert.True(all.zombie_speedup_btn!.activeSelf);
        Assert.Equal($"digit_{(seconds - 1) / 10}", all.zombie_waiting_time[0]!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal($"digit_{(seconds - 1) % 10}", all.zombie_waiting_time[1]!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(VaccineRules.Tints[kind], w.effect_vaccine_gage!.color);
        Assert.Equal(brewedBefore + 1, w.vaccine_brewed);
        Assert.True(all.zombie_color_basic[VaccineRules.Transforming]!.activeSelf);

        // Time moves in steps of one second so that the moment of the draw is caught. stops
        // becomes 1 when the running flag is already cleared in the step where her state turns
        // into the group, and the 5 extra seconds bound the wait.
        for (int t = 0; t < seconds + 5; t++)
        {
            game.Seconds(1);
            if (w.zombie_change_ing == 0 && w.zombie_stats[0] == kind) stops++;
            if (w.zombie_stats[0] == kind) break;
        }
        Assert.Equal(1, stops);
        // Three more seconds would show a countdown that kept running or a second draw that
        // changed her group.
        game.Seconds(3);
        Assert.Equal(kind, w.zombie_stats[0]);
        Assert.False(all.zombie_waiting_time[2]!.activeSelf);
        Assert.False(all.zombie_speedup_btn.activeSelf);
        Assert.True(w.ui_arr[Panels.NewForm].activeSelf);
        Assert.Equal(1, all.zombie_group_arr[kind].zombie_group_arr[w.zombie_stats[1]].open);
        // Exactly one base look, and exactly the form's figure in her room.
        Assert.Single(all.zombie_color_basic, o => o!.activeSelf);
        Assert.True(all.zombie_color_basic[kind]!.activeSelf);
        var shown = all.zombie_group_arr.SelectMany(x => x.zombie_group_arr).Where(f => f.zombie_object!.activeSelf).ToList();
        Assert.Equal([all.zombie_group_arr[kind].zombie_group_arr[w.zombie_stats[1]]], shown);
        // The result must already be in the saved preferences, without a save asked for here. The
        // default of -1 cannot be mistaken for a group.
        Assert.Equal(kind.ToString(), SecurityPlayerPrefs.GetInt("Zombie_stats0", -1).ToString());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Seeded_draws_reach_every_form_of_the_group_and_no_other(int group)
    {
        var game = Games.Still();
        var w = game.world;
        var forms = game.registry._all_stats.zombie_group_arr[group].zombie_group_arr;
        var seen = new HashSet<int>();
        // For a group of 16 forms, 400 draws are 25 for each form on average, which leaves ample
        // room for all of them to turn up.
        for (int i = 0; i < 400; i++)
        {
            w.zombie_gamble(group);
            Assert.Equal(group, w.zombie_stats[0]);
            seen.Add(w.zombie_stats[1]);
        }
        // The sorted set must equal 0 to Count - 1, which catches both a form that is not reached
        // and an index outside the group. The next line ties the draw's size to the list, so
        // adding a form means changing both.
        Assert.Equal(Enumerable.Range(0, forms.Count), seen.Order());
        Assert.Equal(VaccineRules.DrawSize(group), forms.Count);
    }

    [Fact]
    public void A_first_find_is_announced_as_new_and_a_repeat_is_not()
    {
        var game = Games.Still();
        var w = game.world;
        // The checks below rely on the draw from group 4 landing on form 0.
        var form = game.registry._all_stats.zombie_group_arr[4].zombie_group_arr[0];
        var other = game.registry._all_stats.zombie_group_arr[0].zombie_group_arr[3];
        // Another form's alarm is lit beforehand to show that a new find puts out the older mark.
        other.alarm!.SetActive(true);

        w.zombie_gamble(4);
        Assert.True(w.new_zombie_title!.activeSelf);
        Assert.True(w.new_zombie_alarm!.activeSelf);
        Assert.True(form.alarm!.activeSelf);
        Assert.False(other.alarm.activeSelf);
        Assert.Equal(Text(game, form.name), w.text_new_zombie!.text);
        Assert.Same(form.sprite, w.img_new_zombie!.GetComponent<Image>()!.sprite);
        // The draw opens the form, but the portal is read after a refresh of the diary, which
        // counts the flags.
        w.check_zombie_diary();
        Assert.True(w.finalboss_potal!.activeSelf);

        // Clearing the panels first means that the open card at the end was brought by the second
        // draw, not left over from the first.
        w.ui_clear();
        w.zombie_gamble(4);
        Assert.False(w.new_zombie_title.activeSelf);
        Assert.False(w.new_zombie_alarm.activeSelf);
        Assert.False(form.alarm.activeSelf);
        Assert.True(w.ui_arr[Panels.NewForm].activeSelf);
    }

    [Fact]
    public void Dying_mid_change_loses_the_vaccine_and_the_speed_up_takes_nothing_after()
    {
        var game = Games.Ready();
        var w = game.world;
        var all = game.registry._all_stats;
        Afford(game, 2);
        game.registry._store_stats.make_vaccine();
        game.Seconds(3);

        // With food and water both at 0 the health check declares her dead, which must also stop
        // the change that is running.
        w.zombie_food = 0;
        w.zombie_water = 0;
        w.check_PlayerhelthData();

        Assert.Equal((VaccineRules.Dead, 0), (w.zombie_stats[0], w.zombie_change_ing));
        Assert.False(all.zombie_waiting_time[2]!.activeSelf);
        Assert.False(all.zombie_speedup_btn!.activeSelf);
        // 50 diamonds are more than the 20 a speed-up costs, so if none are taken it is because no
        // change is running and not for lack of money.
        int dia = w.dia = 50;
        w.UseDiaToStopZombie();
        Assert.Equal(dia, w.dia);
        // 50 seconds are longer than the 45 a brew of kind 2 takes, so a countdown that had
        // survived her death would have drawn a form by now.
        game.Seconds(50);
        Assert.Equal(VaccineRules.Dead, w.zombie_stats[0]);
        Assert.All(all.zombie_group_arr[2].zombie_group_arr, f => Assert.Equal(0, f.open));
    }

    [Fact]
    public void The_speed_up_is_charged_once_and_draws_the_form_within_a_second()
    {
        var game = Games.Ready();
        var w = game.world;
        Afford(game, 3);
        game.registry._store_stats.make_vaccine();
        // 45 diamonds would pay for two speed-ups of 20. The second call could therefore afford to
        // charge again, and the 25 left prove that it did not.
        w.dia = 45;

        w.UseDiaToStopZombie();
        w.UseDiaToStopZombie();
        Assert.Equal(25, w.dia);
        game.Seconds(1.1);
        Assert.Equal(3, w.zombie_stats[0]);
        // The change is over by now, so a further call must find nothing to speed up and leave the
        // 25 alone.
        w.UseDiaToStopZombie();
        Assert.Equal(25, w.dia);

        // 19 is one short of the price. The refusal must show the diamond message, take nothing
        // and leave the change running.
        w.dia = 19;
        Afford(game, 0);
        game.registry._store_stats.make_vaccine();
        w.effect_text.text = "";
        w.UseDiaToStopZombie();
        Assert.Equal(Text(game, "effect_diamond"), w.effect_text.text);
        Assert.Equal((19, 1), (w.dia, w.zombie_change_ing));
    }

    /// <summary>
    /// left is the countdown at quit, away the seconds spent outside, and expected what the next
    /// start begins with. 40 - 10 leaves 30, while 40 - 100 would be negative and is held at 3, so
    /// the change still ends in the running game.
    /// </summary>
    [Theory]
    [InlineData(40, 100, 3)]
    [InlineData(40, 10, 30)]
    public void A_change_running_at_quit_finishes_after_a_restart_with_the_time_left(int left, int away, int expected)
    {
        var game = Games.Ready();
        var w = game.world;
        Afford(game, 3);
        game.registry._store_stats.make_vaccine();
        // A brew of kind 3 stands at 58 after the call, so 58 - 40 = 18 seconds bring it to the 40
        // wanted.
        game.Seconds(58 - left);
        Assert.Equal(left, w.zombie_change_time);
        game.Quit();
        // The clock moves on between the quit and the next boot, and both games share it. That is
        // how the second game can tell how long the player was away.
        game.clock.Advance(away);

        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = game.prefs, clock = game.clock }).RunUntilStarted();
        var v = again.world;
        Assert.Equal(VaccineRules.Transforming, v.zombie_stats[0]);
        Assert.True(again.registry._all_stats.zombie_waiting_time[2]!.activeSelf);
        Assert.True(again.registry._all_stats.zombie_speedup_btn!.activeSelf);
        // Shortened once by the time away, then counted down by the running game only.
        Assert.InRange(v.zombie_change_time, expected - 3, expected - 1);
        // The countdown lost up to 3 seconds during start-up, so this wait is sure to reach the
        // end.
        again.Seconds(expected + 1);
        Assert.Equal(3, v.zombie_stats[0]);
        Assert.Equal(0, v.zombie_change_ing);
    }

    [Fact]
    public void A_pause_shortens_a_running_change_by_the_time_away()
    {
        var game = Games.Ready();
        var w = game.world;
        Afford(game, 3);
        game.registry._store_stats.make_vaccine();
        game.Seconds(10);
        int left = w.zombie_change_time;
        game.Pause();
        game.clock.Advance(20);
        game.Resume();
        // The time away is taken off exactly once and at the moment of return: 58 - 10 = 48 before
        // the pause and 28 after it. A further 29.5 seconds then finish the change.
        Assert.Equal(left - 20, w.zombie_change_time);
        game.Seconds(left - 20 + 1.5);
        Assert.Equal(3, w.zombie_stats[0]);
    }

    [Fact]
    public void The_free_repeat_brews_the_last_kind_but_not_over_a_running_change_or_a_dead_wife()
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        // The repeat takes its kind from this field, not from target_num_vaccine, which Afford
        // sets for a paid brew.
        s.thisTargetVaccinNum = 2;
        w.zombie_change_ing = 1;
        w.effect_text.text = "";
        s.MakeVaccineAgain();
        Assert.Equal(Text(game, "effect_change"), w.effect_text.text);
        Assert.NotEqual(VaccineRules.Transforming, w.zombie_stats[0]);

        // With the running flag cleared and her state set to Dead, the second refusal can come
        // from her death alone.
        w.zombie_change_ing = 0;
        w.zombie_stats[0] = VaccineRules.Dead;
        s.MakeVaccineAgain();
        Assert.Equal(Text(game, "effect_deadzombie"), w.effect_text.text);
        Assert.Equal(0, w.zombie_change_ing);

        w.zombie_stats[0] = VaccineRules.Plain;
        long gold = w.gold;
        s.MakeVaccineAgain();
        // No price was handed out, so the unchanged gold shows that the repeat is free. 44 is the
        // 45 seconds of kind 2 less the first one.
        Assert.Equal((VaccineRules.Transforming, 2, 44, gold), (w.zombie_stats[0], w.zombie_change_group, w.zombie_change_time, w.gold));
    }

    [Fact]
    public void The_diary_counts_every_vaccine_brewed_past_the_quest_target_and_keeps_it()
    {
        var game = Games.Still();
        var w = game.world;
        var s = game.registry._store_stats;
        var quest = game.registry._quest.quest_arr[store_stats.VaccineQuest];
        int target = quest.achievement;
        // Going three past the quest's target shows that the diary's number does not stop where
        // the quest does.
        for (int i = 0; i < target + 3; i++)
        {
            Afford(game, 0);
            s.make_vaccine();
            // The countdown is set to 0 and ended by hand, so that many brews need no waiting.
            // Afford has to run in each round because every brew spends all it gives.
            w.zombie_change_time = 0;
            w.stop_zombie();
        }
        // The two line breaks belong to the check: without them a longer number starting with the
        // same digits would pass as well.
        Assert.StartsWith($"{target + 3}\n\n", w.text_info_vaccine!.text);
        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = game.prefs }).RunUntilStarted();
        Assert.StartsWith($"{target + 3}\n\n", again.world.text_info_vaccine!.text);
    }
}

/// <summary>
/// Plays the machine as a player would, by walking up, pressing Space and clicking, so the panels
/// and buttons are checked together with the rules. The drawn form is left to chance, and the loop
/// goes on until group 0 is complete.
/// </summary>
public class VaccineMachinePlayTests
{
    [Fact]
    public void From_a_fresh_store_green_vaccines_at_the_machine_fill_the_first_group()
    {
        var game = Games.Ready();
        var w = game.world;
        var forms = game.registry._all_stats.zombie_group_arr[0].zombie_group_arr;
        var man = game.registry._player;
        float machine = GameObject.Find("box_machine_vaccine")!.transform.position.X;
        var price = game.registry._all_stats.vaccine_arr[0];
        int brews = 0, prompts = 0;

        while (forms.Any(f => f.open == 0))
        {
            // The limit ends the loop with a clear message if some form does not turn up within
            // 200 vaccines.
            Assert.True(brews < 200, $"group 0 still lacks forms after {brews} vaccines");
            // Each round starts with the exact price, the diamonds for one speed-up and full food
            // and water, since a brew spends the first and she could starve over a long run of
            // rounds.
            w.gold = price.gold;
            w.drug = price.drug;
            w.generator = VaccineRules.GeneratorCost;
            w.dia = VaccineRules.SpeedUpDiamonds;
            w.zombie_food = w.zombie_water = world_stats.MaxFoodWater;
            // He is set down right at the machine, and two frames let the game notice him there
            // before Space is pressed.
            man.transform.position = new System.Numerics.Vector3(machine, PlayerBuilder.BodyHeight, 0);
            game.Frames(2);
            game.Tap(KeyCode.Space);
            game.Frames(2);
            Assert.True(w.ui_arr[Panels.VaccineMachine].activeSelf, "the machine's panel did not open");

            game.Click("vaccine_0_face");
            game.Click("btn_make_vaccine");
            Assert.Equal(VaccineRules.Transforming, w.zombie_stats[0]);
            // The speed-up replaces the 15 second wait, and the 1.5 seconds after it are enough
            // for the draw.
            game.Click("zombie_speedup_btn");
            game.Seconds(1.5);
            // The rate prompt that the last card brought holds the game until he answers it.
            if (TopUIController.Instance!.isShowing)
            {
                prompts++;
                game.Click("btn_rate_later");
                game.Seconds(1.5);
            }
            Assert.Equal(0, w.zombie_stats[0]);
            Assert.True(w.ui_arr[Panels.NewForm].activeSelf);
            game.Click("btn_new_zombie_ok");
            game.Frames(2);
            Assert.False(w.ui_arr[Panels.NewForm].activeSelf);
            brews++;
            // Every fifth new-form card asks the player to rate the game; he answers "later" and plays on.
            if (TopUIController.Instance!.isShowing)
            {
                prompts++;
                game.Click("btn_rate_later");
            }
        }
        // A prompt from the last card may still be on its way, so it is given time to appear and
        // counted even though nobody answers it.
        game.Seconds(1.5);
        if (TopUIController.Instance!.isShowing) prompts++;
        // The whole-number division gives one prompt for each full five cards: 43 brews would make
        // 8.
        Assert.Equal(brews / 5, prompts);

        w.ui_enter_with_sound(Panels.Diary);
        Assert.Equal($"{brews}\n\n14/14\n0/14\n0/14\n0/16", w.text_info_vaccine!.text);
        Assert.Equal(1f, w.zombie_diary_gage[0]!.fillAmount);
    }
}

/// <summary>
/// Follows the two stored keys of the house through the tutorial: the first brew brings the book
/// button, and opening the diary later removes the padlock and shows the way out.
/// </summary>
public class HouseKeysTests
{
    [Fact]
    public void The_first_vaccine_of_the_tutorial_reveals_the_book_and_the_diary_then_unlocks_the_way_out()
    {
        var game = Games.Ready();
        var w = game.world;
        var prefs = game.host.platform.prefs;
        // A fresh game: the book's button and the go-out arrow wait for their keys, the padlock hangs on the door.
        Assert.Same(GameObject.FindAny(HouseKeys.BookButton), w.tujianGo);
        Assert.False(w.tujianGo!.activeSelf);
        Assert.True(w.locks!.activeSelf);
        Assert.False(w.gooutGo!.activeSelf);
        Assert.Same(GameObject.FindAny(HouseKeys.WayOut), w.locks.transform.parent!.gameObject);

        // The tutorial is put at step 4 by hand, so that the coming brew is the one that completes
        // it.
        singletone.Instance.On_tutorial = 4;
        var price = game.registry._all_stats.vaccine_arr[0];
        (w.gold, w.drug, w.generator) = (price.gold, price.drug, VaccineRules.GeneratorCost);
        game.registry._store_stats.make_vaccine();
        // 16 seconds outlast the 15 of kind 0, so the form has been drawn when the book button is
        // checked.
        game.Seconds(16);
        Assert.True(w.tujianGo.activeSelf);
        Assert.True(prefs.HasKey("tujian"));
        Assert.Equal(1, game.registry._tuto.tutorial_arr[4].tuto_completed);

        // At step 5 it is the opening of the diary that unlocks the house, so the step has to be
        // set before the panel is entered.
        singletone.Instance.On_tutorial = 5;
        w.ui_enter_with_sound(Panels.Diary);
        Assert.False(w.locks.activeSelf);
        Assert.True(w.gooutGo.activeSelf);

        // The second game runs no tutorial step here, so what it shows must come from the stored
        // preferences.
        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = game.prefs }).RunUntilStarted();
        Assert.True(again.world.tujianGo!.activeSelf);
        Assert.False(again.world.locks!.activeSelf);
        Assert.True(again.world.gooutGo!.activeSelf);
    }
}

public class WifeLooksTests
{
    [Fact]
    public void While_she_changes_or_lies_dead_no_form_of_hers_shows_in_the_cage()
    {
        var game = Games.Ready();
        var w = game.world;
        var all = game.registry._all_stats;
        w.zombie_gamble(3);
        // The state fields do not change the figures by themselves; check_zombie_stats applies
        // them, here and after each change below.
        w.check_zombie_stats();
        var form = all.zombie_group_arr[3].zombie_group_arr[w.zombie_stats[1]].zombie_object!;
        Assert.True(form.activeInHierarchy);

        foreach (int state in new[] { VaccineRules.Transforming, VaccineRules.Dead, VaccineRules.Plain })
        {
            w.zombie_stats[0] = state;
            w.check_zombie_stats();
            Assert.True(all.zombie_color_basic[state]!.activeInHierarchy);
            // activeInHierarchy also takes the parents into account, so a figure counts as hidden
            // when it is switched off itself or when something above it is.
            Assert.DoesNotContain(all.zombie_group_arr.SelectMany(x => x.zombie_group_arr), f => f.zombie_object!.activeInHierarchy);
        }
    }

    [Fact]
    public void A_game_saved_past_the_tutorial_before_the_keys_existed_keeps_its_book_and_way_out()
    {
        var game = Games.Ready();
        var tuto = game.registry._tuto;
        // All steps are marked as done and written straight to the save, without playing them,
        // because playing would also store the keys that have to be absent.
        foreach (var step in tuto.tutorial_arr) step.tuto_completed = 1;
        SaveRecords.WriteInts("Tuto_completed", tuto.tutorial_arr.Select(t => t.tuto_completed));
        SecurityPlayerPrefs.Save();
        // Makes sure the save really lacks the book's key; otherwise the restart below would prove
        // nothing about older saves.
        Assert.False(game.host.platform.prefs.HasKey("tujian"));

        var again = HeadlessGame.Boot(new HeadlessOptions { prefs = game.prefs }).RunUntilStarted();
        Assert.True(again.world.tujianGo!.activeSelf);
        Assert.False(again.world.locks!.activeSelf);
        Assert.True(again.world.gooutGo!.activeSelf);
    }
}

public class BrewAgainTests
{
    [Fact]
    public void After_the_tutorial_a_paid_brew_offers_one_free_repeat_for_a_sponsors_video()
    {
        var game = Duskmarrow.Tests.Services.AdFixture.Ready(new SponsorVideoAds());
        var w = game.world;
        var tuto = game.registry._tuto;
        // With the travel step marked as done the tutorial counts as finished for the offer of a
        // repeat.
        tuto.tutorial_arr[Tutorial_script.TravelStep].tuto_completed = 1;
        var store = game.registry._store_stats;
        var price = game.registry._all_stats.vaccine_arr[0];

        w.gold = price.gold;
        w.drug = price.drug;
        w.generator = VaccineRules.GeneratorCost;
        // Diamonds for two speed-ups: one for the paid brew and one for the free repeat.
        w.dia = VaccineRules.SpeedUpDiamonds * 2;
        w.zombie_food = w.zombie_water = world_stats.MaxFoodWater;
        store.click_target_vaccine(0);
        store.make_vaccine();
        w.UseDiaToStopZombie();
        game.Seconds(1.5);
        Assert.True(w.ui_arr[Panels.NewForm].activeSelf);
        Assert.True(GameObject.Find("btn_vaccine_again") != null, "no repeat on offer after a paid brew");

        // The repeat costs nothing but the video, and it is offered once.
        long gold = w.gold;
        game.Click("btn_vaccine_again");
        // Claim sees the sponsor's video through to its reward, and the repeat must be running
        // directly afterwards.
        Duskmarrow.Tests.Services.AdFixture.Claim(game);
        Assert.Equal(VaccineRules.Transforming, w.zombie_stats[0]);
        Assert.Equal(gold, w.gold);
        w.UseDiaToStopZombie();
        game.Seconds(1.5);
        Assert.True(w.ui_arr[Panels.NewForm].activeSelf);
        // The card of the repeated brew must come without the button, or one paid brew could be
        // repeated without end.
        Assert.Null(GameObject.Find("btn_vaccine_again"));
    }
}
