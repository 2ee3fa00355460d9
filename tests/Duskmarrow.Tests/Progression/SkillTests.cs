/*
 * Pins down the cost and growth of the three skills in player_arr. btn_stats_up takes 3 level
 * points and adds 1.9 skill experience; at 10 the skill gains a level and keeps the remainder. The
 * tests grant points by setting level_point, press, and then read the fields and the widgets.
 * check_player_stats is called where fields were changed by hand and the widgets have to follow.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class SkillTests
{
    private static string Text(HeadlessGame game, string key) => game.host.platform.localization.Get(key);

    /// <summary>
    /// The remainder decides the gaps. Six presses give 11.4, so level 1 with 1.4 left; five more
    /// give 10.9, so press 11 levels again. After press 16 only 0.4 is left, five presses reach
    /// 9.9, and the next level waits for press 22.
    /// </summary>
    [Fact]
    public void Skill_levels_come_after_the_press_counts_of_the_one_point_nine_steps()
    {
        var game = UiTestGame.Ready();
        var stats = game.registry._player_stats;
        // Exactly enough for 43 presses at 3 points each, so the balance must end at 0.
        stats.level_point = 43 * 3;
        var levelledAt = new List<int>();
        for (int press = 1; press <= 43; press++)
        {
            int before = stats.player_arr[1].player_skilllevel;
            stats.btn_stats_up(1);
            if (stats.player_arr[1].player_skilllevel > before) levelledAt.Add(press);
        }
        Assert.Equal([6, 11, 16, 22, 27, 32, 37, 43], levelledAt);
        Assert.Equal(0, stats.level_point);
        Assert.Equal(0, stats.player_arr[0].player_skilllevel);
        Assert.Equal(0, stats.player_arr[2].player_skilllevel);
    }

    /// <summary>
    /// 6 * 1.9 = 11.4 gives one level and leaves 1.4, which fills 0.14 of the gauge; 20 - 6 * 3
    /// leaves 2 points, too few for the icon.
    /// </summary>
    [Fact]
    public void Six_presses_raise_a_fresh_skill_to_level_one_and_keep_the_rest_and_it_is_saved()
    {
        var prefs = new MemoryPreferenceStore();
        var game = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        var stats = game.registry._player_stats;
        stats.level_point = 20;
        for (int i = 0; i < 6; i++) stats.btn_stats_up(0);

        Assert.Equal(1, stats.player_arr[0].player_skilllevel);
        Assert.Equal(1.4f, stats.player_arr[0].player_skillexp, 3);
        Assert.Equal(2, stats.level_point);
        Assert.Equal("<color=#4BCBFFFF>1</color>", stats.player_arr[0].text_skilllevel!.text);
        Assert.Equal(0.14f, stats.player_arr[0].gage_skillexp!.fillAmount, 3);
        Assert.Equal("2", stats.text_level_point!.text);
        Assert.False(stats.icon_levelup!.activeSelf);

        var again = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        var loaded = again.registry._player_stats;
        Assert.Equal(1, loaded.player_arr[0].player_skilllevel);
        Assert.Equal(1.4f, loaded.player_arr[0].player_skillexp, 3);
        Assert.Equal(2, loaded.level_point);
        // More health skill means a higher ceiling.
        Assert.Equal(120f + loaded.hplevelplus, loaded.MaxHealth());
    }

    /// <summary>
    /// Two points are refused and kept, three are spent to 0, and four leave 1. The icon follows
    /// the same limit, showing only while more than 2 points remain.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, 2)]
    [InlineData(3, true, false, 0)]
    [InlineData(4, true, false, 1)]
    public void A_press_needs_three_points_and_the_level_up_icon_says_so(int points, bool iconShown, bool refused, int pointsAfter)
    {
        var game = UiTestGame.Ready();
        var stats = game.registry._player_stats;
        stats.level_point = points;
        stats.check_player_stats();
        Assert.Equal(iconShown, stats.icon_levelup!.activeSelf);

        // Cleared so that a message found afterwards must come from this press.
        game.world.effect_text.text = "";
        stats.btn_stats_up(2);
        game.Frames(1);

        Assert.Equal(pointsAfter, stats.level_point);
        Assert.Equal(refused ? 0f : 1.9f, stats.player_arr[2].player_skillexp, 4);
        Assert.Equal(refused ? Text(game, "effect_skillpoint") : "", game.world.effect_text.text);
        Assert.Equal(pointsAfter > 2, stats.icon_levelup.activeSelf);
    }

    [Fact]
    public void A_skill_at_its_maximum_shows_full_and_costs_nothing()
    {
        var game = UiTestGame.Ready();
        var stats = game.registry._player_stats;
        var speed = stats.player_arr[2];
        speed.player_skilllevel = speed.max_skilllevel;
        // Leftover experience of 3.8 would fill 0.38 of the gauge; at the maximum the gauge shows
        // full regardless.
        speed.player_skillexp = 3.8f;
        stats.level_point = 9;
        stats.check_player_stats();

        Assert.Equal($"<color=#F3E6D5FF>{speed.max_skilllevel}</color>", speed.text_skilllevel!.text);
        Assert.Equal(1f, speed.gage_skillexp!.fillAmount);
        Assert.True(speed.max!.activeSelf);
        Assert.False(stats.player_arr[1].max!.activeSelf);

        game.world.effect_text.text = "";
        // With no points a press would normally be refused with a message. The message stays as it
        // was set, so the maximum settles the press before the points do.
        stats.level_point = 0;
        stats.btn_stats_up(2);
        Assert.Equal(speed.max_skilllevel, speed.player_skilllevel);
        Assert.Equal(3.8f, speed.player_skillexp);
        Assert.Equal("", game.world.effect_text.text);
    }
}
