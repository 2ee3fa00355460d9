/*
 * Checks the attack, speed and defence read-out, the timed attack boost, and the training controls
 * of the status panel. The read-out and boost tests start from the same known figures, set by
 * Fixture, while the panel test uses a fresh player and real button clicks. Choosing a skill there
 * stores its index in store_stats, and the upgrade button then trains that skill.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class StatusPanelTests
{
    /// <summary>
    /// Base attack becomes 10 + 2 * 3 = 16 and base speed 1.6 + 0.03 * 2 = 1.66. The item effects
    /// stay out of these sums and appear as the cyan extras.
    /// </summary>
    private static player_stats Fixture(HeadlessGame game)
    {
        var p = game.registry._player_stats;
        p.player_atk = 10; p.atklevelplus = 2; p.player_arr[1].player_skilllevel = 3; p.player_level = 5; p.itemeffect_atk = 4;
        p.player_speed = 1.6f; p.speedlevelplus = 0.03f; p.player_arr[2].player_skilllevel = 2; p.itemeffect_speed = 0.5f;
        p.player_def = 2.5f;
        return p;
    }

    /// <summary>
    /// Fever adds 45 attack and 0.25 speed, the boost adds 105 attack and leaves speed alone, and
    /// together they simply add up: 16 + 45 + 105 = 166. A raised figure turns yellow; the cyan
    /// item part does not change.
    /// </summary>
    [Theory]
    [InlineData(false, false, "16<color=cyan>(+4)</color>", "1.66<color=cyan>(+0.50)</color>")]
    [InlineData(true, false, "<color=#ffd800>61</color><color=cyan>(+4)</color>", "<color=#ffd800>1.91</color><color=cyan>(+0.50)</color>")]
    [InlineData(false, true, "<color=#ffd800>121</color><color=cyan>(+4)</color>", "1.66<color=cyan>(+0.50)</color>")]
    [InlineData(true, true, "<color=#ffd800>166</color><color=cyan>(+4)</color>", "<color=#ffd800>1.91</color><color=cyan>(+0.50)</color>")]
    public void The_read_out_adds_the_fever_and_boost_extras(bool fever, bool boost, string attack, string speed)
    {
        var game = UiTestGame.Ready();
        var p = Fixture(game);
        game.world.fever_onoff = fever;
        p.atk_plus_onoff = boost ? 1 : 0;
        game.world.check_stats_info();
        Assert.Equal(attack, game.world.stats_info_text[0].text);
        Assert.Equal(speed, game.world.stats_info_text[1].text);
        Assert.Equal("0<color=cyan>(+2.5)</color>", game.world.stats_info_text[2].text);
    }

    [Fact]
    public void The_boost_shows_its_time_left_and_ends_when_it_runs_out()
    {
        var game = UiTestGame.Ready();
        var p = Fixture(game);
        game.world.AD_reward_atk(75);
        // 75 seconds are shown as minutes and seconds.
        Assert.Equal("01:15", p.text_atk_plustime!.text);
        Assert.Equal(1, p.atk_plus_onoff);

        // Ends the time by hand; check_atkplus then switches the boost off and refreshes the
        // read-out, which is back at 16 without another call.
        p.atk_plustime = 0;
        p.check_atkplus();
        Assert.Equal(0, p.atk_plus_onoff);
        Assert.Equal("16<color=cyan>(+4)</color>", game.world.stats_info_text[0].text);
    }

    [Fact]
    public void The_panel_selects_a_skill_shows_its_cost_and_trains_it()
    {
        var game = UiTestGame.Ready();
        var texts = game.host.platform.localization;
        var p = game.registry._player_stats;
        var store = game.registry._store_stats;
        // Exactly the price of one training, so the upgrade must leave 0.
        p.level_point = 3;
        game.Click("btn_hud_status");
        Assert.Contains(19, game.OpenPanels());
        Assert.Equal("3", p.text_level_point!.text);

        game.Click("btn_status_skill_2");
        Assert.Equal(2, store.target_num_status);
        Assert.True(store.target_status[2].activeSelf);
        Assert.False(store.target_status[0].activeSelf);
        Assert.Equal(texts.Get("main_status_3skillpoints"), store.text_price_status!.text);

        game.Click("btn_upgrade_status");
        Assert.Equal(0, p.level_point);
        Assert.Equal(1.9f, p.player_arr[2].player_skillexp, 4);
        // Skill 0 stays untouched, which shows that the upgrade went to the selected skill.
        Assert.Equal(0f, p.player_arr[0].player_skillexp);

        // The price text is chosen when a skill is selected, so the maximum is set before the
        // click.
        p.player_arr[1].player_skilllevel = p.player_arr[1].max_skilllevel;
        game.Click("btn_status_skill_1");
        Assert.Equal(texts.Get("main_status_max"), store.text_price_status.text);
    }
}
