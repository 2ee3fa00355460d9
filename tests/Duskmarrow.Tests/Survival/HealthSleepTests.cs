/*
 * Checks the three ways a day can close for the man: waking from a collapse, coming back from a
 * night outside and sleeping at home. They differ in the health he wakes with and in what he loses
 * from his bag, while the pocket is kept in each. Most tests bring the world into the state before
 * the choice, open the panel and press its button by name, so the wiring of the panel is tested
 * along with the outcome. The later tests cover the bed itself and the texts the panels show.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

public class HealthSleepTests
{
    private static void GiveTwoPocketItems(HeadlessGame game)
    {
        var pocket = game.registry._inven_stats.pocket_arr;
        // A slot counts as filled when its stats is 1. Two slots that are not neighbours are used,
        // so items that were moved up or mixed would be noticed.
        pocket[0].stats = 1; pocket[0].item = 1;
        pocket[3].stats = 1; pocket[3].item = 17;
    }

    private static void AssertPocketKept(HeadlessGame game)
    {
        var pocket = game.registry._inven_stats.pocket_arr;
        Assert.Equal((1, 1), (pocket[0].stats, pocket[0].item));
        Assert.Equal((1, 17), (pocket[3].stats, pocket[3].item));
    }

    [Fact]
    public void Waking_from_a_collapse_brings_him_home_with_an_empty_bag()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        HealthFixture.FillInventory(game, 6);
        GiveTwoPocketItems(game);
        // Gold is noted first because a collapse empties the bag but must not touch the money.
        long gold = w.gold;
        w.playerGPS = 5;
        w.playerGPS_target = 5;
        w.player_HP = 0.3f;
        // Health of 0.3 is below the 0.5 limit, so this call opens the collapse panel whose button
        // is pressed next.
        w.check_PlayerhelthData();
        Assert.True(HealthFixture.PanelOpen(w, Panels.Collapse));

        game.Click("btn_collapse");

        Assert.False(HealthFixture.PanelOpen(w, Panels.Collapse));
        Assert.True(w.time_onoff);
        Assert.Equal(0, w.chr_attackstop);
        Assert.Equal(Locations.Bedroom, w.playerGPS);
        // Being at home means two things that have to agree: playerGPS names the bedroom and the
        // body stands on the wake spot.
        Assert.Equal(game.registry._player.spot_object[world_stats.WakeSpot].transform.position.X,
            game.registry._player.player_object_one.transform.position.X);
        Assert.Equal(world_stats.WakeHealth, w.player_HP);
        Assert.Equal(0, HealthFixture.Occupied(game));
        AssertPocketKept(game);
        Assert.Equal(gold, w.gold);
    }

    [Fact]
    public void A_night_outside_costs_about_half_the_bag_and_leaves_him_at_50()
    {
        var game = HealthFixture.Ready(seed: 7);
        var w = game.world;
        HealthFixture.FillInventory(game, 30);
        GiveTwoPocketItems(game);
        w.player_HP = 90;
        // Panel, clock and chr_attackstop are set by hand to the state a day ending outside
        // leaves, so no day has to be run.
        w.ui_enter(Panels.NightOut);
        w.time_onoff = false;
        w.chr_attackstop = 1;

        game.Click("btn_nightout");

        Assert.False(HealthFixture.PanelOpen(w, Panels.NightOut));
        Assert.True(w.time_onoff);
        Assert.Equal(0, w.chr_attackstop);
        Assert.Equal(world_stats.WakeHealth, w.player_HP);
        int kept = HealthFixture.Occupied(game);
        // Thirty coin tosses: keeping none or all of them would mean the toss is not a toss.
        Assert.InRange(kept, 5, 25);
        // A slot is lost or kept as a whole, so each one that is left still holds its full stack
        // of 3.
        Assert.All(game.registry._inven_stats.inven_arr.Where(s => s.stats == 1), s => Assert.Equal(3, s.item_num));
        AssertPocketKept(game);
    }

    [Fact]
    public void Sleeping_at_home_restores_full_health_and_loses_nothing()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        // Two skill levels at 10 each raise the cap from 120 to 140, which shows that sleep fills
        // to the raised cap and not to the base.
        game.registry._player_stats.player_arr[0].player_skilllevel = 2;
        game.registry._player_stats.hplevelplus = 10;
        HealthFixture.FillInventory(game, 6);
        GiveTwoPocketItems(game);
        w.player_HP = 30;
        // The bed refuses by day, so the phase has to be night before the button does anything.
        w.time_stats = 2;
        w.ui_enter(12);
        w.ui_sub_enter(0);

        game.Click("btn_sleep");

        Assert.False(HealthFixture.PanelOpen(w, 12));
        Assert.Equal(140f, w.player_HP);
        Assert.Equal(6, HealthFixture.Occupied(game));
        AssertPocketKept(game);
        Assert.True(w.time_onoff);
    }

    [Fact]
    public void The_sleep_prompt_can_be_turned_down()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.player_HP = 30;
        w.ui_enter(12);
        w.ui_sub_enter(0);

        game.Click("btn_sleep_no");

        Assert.False(HealthFixture.PanelOpen(w, 12));
        Assert.Equal(30f, w.player_HP);
    }

    [Fact]
    public void The_collapse_and_night_out_panels_offer_no_other_way_out()
    {
        var game = HealthFixture.Ready();
        foreach (var n in new[] { Panels.Collapse, Panels.NightOut })
        {
            game.world.ui_enter(n);
            // Each panel is open when its close button is looked for. Leaving through one would
            // skip the wake-up that starts the clock again.
            Assert.Null(GameObject.Find($"ui_panel_{n}_close"));
        }
    }

    [Fact]
    public void By_daylight_the_bed_refuses_with_a_message_and_changes_nothing()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.player_HP = 30;
        int day = w.day;
        w.ui_enter(12);
        w.ui_sub_enter(0);

        // The phase is left at 0, the day phase of a fresh game, so the press must be refused. The
        // prompt stays open, and neither health nor day changes.
        game.Click("btn_sleep");

        Assert.Equal(game.host.platform.localization.Get("effect_sleepday"), w.effect_text.text);
        Assert.True(HealthFixture.PanelOpen(w, 12));
        Assert.Equal(30f, w.player_HP);
        Assert.Equal(day, w.day);
    }

    [Fact]
    public void Sleeping_after_the_clock_stopped_lets_the_man_walk_again()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.time_stats = 3;
        w.time_onoff = false;
        w.chr_attackstop = 1;

        // The method is called directly, with no panel open, to show that it is sleeping itself
        // that starts the clock and clears chr_attackstop.
        w.player_sleep();

        Assert.True(w.time_onoff);
        Assert.Equal(0, w.chr_attackstop);
    }

    [Fact]
    public void The_bed_stands_in_the_bedroom_and_its_prompt_opens_there()
    {
        var game = Games.Ready();
        var man = game.registry._player;
        var bed = GameObject.Find("icon_in_sleep");
        Assert.NotNull(bed);
        Assert.NotNull(bed.GetComponent<SpriteRenderer>()?.sprite);
        var floor = GameObject.Find("bedroom_floor")!;
        // The collider's width is halved to get the floor's reach on each side of its centre, and
        // the bed has to stand within it.
        float half = floor.GetComponent<BoxCollider2D>()!.size.X / 2;
        Assert.InRange(bed.transform.position.X, floor.transform.position.X - half, floor.transform.position.X + half);

        man.move_spot(world_stats.WakeSpot);
        game.Hold(KeyCode.D);
        // He walks until coll is 1, the value this test waits for at the bed. The limit of 60
        // frames makes a bed out of reach fail the checks below instead of looping without end.
        for (int i = 0; i < 60 && man.coll != 1; i++) game.Frames(1);
        game.Release(KeyCode.D);
        // The key is released and two frames pass before Space is tapped, so he is no longer
        // walking when he uses the bed.
        game.Frames(2);
        game.Tap(KeyCode.Space);

        Assert.True(HealthFixture.PanelOpen(game.world, 12));
        Assert.True(game.world.ui_arr_sub[0].activeSelf);
        // The bed's prompt is titled as a rest, not as a conversation; a trader's talk keeps the panel's title.
        Assert.Equal(Text(game, "ui_title_sleep"), Title(game));
        game.world.ui_sub_enter(SubPanels.TradeQuest);
        Assert.Equal(Text(game, "ui_title_12"), Title(game));
    }

    private static string Text(HeadlessGame game, string key) => game.host.platform.localization.Get(key);

    private static string Title(HeadlessGame game) => GameObject.Find("ui_panel_12_title_text")!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData(0.8f, "ui_nightout_body_door")]
    [InlineData(-0.4f, "ui_nightout_body_door")]
    [InlineData(30f, "ui_nightout_body")]
    public void The_night_out_story_fits_where_the_night_caught_him(float x, string key)
    {
        var game = Games.Ready();
        var w = game.world;
        game.registry._player.player_object_one.transform.position = new System.Numerics.Vector3(x, PlayerBuilder.BodyHeight, 0);
        w.playerGPS = 0;
        // The dot is put just past the end marker, so the next tick ends the day. Place 0 is the
        // same in all rows, so only his x position can choose the story: 0.8 and -0.4 get the door
        // text, 30 the general one.
        w.time_dot[0].transform.position = w.time_dot[2].transform.position + new System.Numerics.Vector3(0.01f, 0, 0);
        // No tick is called by hand, so slightly more than a second is given for the running clock
        // to reach one.
        game.Seconds(1.2);

        Assert.True(HealthFixture.PanelOpen(w, Panels.NightOut));
        Assert.Equal(game.host.platform.localization.Get(key), GameObject.Find("nightout_body")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    [InlineData("zh-Hant")]
    public void The_collapse_panel_is_titled_as_a_collapse_not_a_death(string language)
    {
        var game = HealthFixture.Ready();
        var texts = game.host.platform.localization;
        texts.SetLanguage(language);
        string title = texts.Get("ui_title_2");
        Assert.DoesNotContain("Died", title);
        // This is the Chinese character for death, written the same in both scripts, so one check
        // serves both languages.
        Assert.DoesNotContain("死", title);
        if (language == "en") Assert.Contains("Collapse", title);
    }
}
