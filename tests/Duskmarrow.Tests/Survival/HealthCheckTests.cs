/*
 * Checks check_PlayerhelthData, which turns the current health, needs and generator energy into
 * everything that depends on them. Each test sets raw values on the world, calls the method once
 * and reads the result. The method limits the values, updates labels, bars, alarms and the face,
 * saves the records, and opens the collapse or marks the wife dead when a limit is reached. The
 * rows sit on both sides of each threshold, so they show which side the exact value belongs to.
 */
namespace Duskmarrow.Tests.Survival;

public class HealthCheckTests
{
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.49f, true)]
    [InlineData(0f, true)]
    [InlineData(-8f, true)]
    [InlineData(1f, false)]
    public void The_man_collapses_at_049_and_not_at_05(float hp, bool collapsed)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        // A fight is under way beforehand so that the collapse has one to end.
        game.registry._battle.battle_onoff = true;
        w.player_HP = hp;
        w.check_PlayerhelthData();

        // The comparison is strictly below 0.5: exactly 0.5 keeps him standing, 0.49 does not. A
        // collapse also stops the clock and sets chr_attackstop to 1.
        Assert.Equal(collapsed, HealthFixture.PanelOpen(w, Panels.Collapse));
        Assert.Equal(!collapsed, w.time_onoff);
        Assert.Equal(collapsed ? 1 : 0, w.chr_attackstop);
        // A fight cannot go on over a man on the ground.
        Assert.Equal(!collapsed, game.registry._battle.battle_onoff);
    }

    [Theory]
    [InlineData(120f, "120/120", false, 0)]
    [InlineData(45.1f, "45/120", false, 0)]
    [InlineData(45f, "45/120", false, 1)]
    [InlineData(25.4f, "25/120", false, 1)]
    [InlineData(25f, "<color=red>25</color>/120", false, 1)]
    [InlineData(24.9f, "<color=red>25</color>/120", true, 1)]
    [InlineData(15.1f, "<color=red>15</color>/120", true, 1)]
    [InlineData(15f, "<color=red>15</color>/120", true, 2)]
    public void Health_label_alarm_and_face_follow_their_thresholds(float hp, string label, bool alarm, int face)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.player_HP = hp;
        w.check_PlayerhelthData();

        // The number is rounded but its colour follows the raw value: 25.4 shows a plain 25, while
        // 25 and 24.9 both show a red one.
        Assert.Equal(label, w.text_plyer_status[0].text);
        // The alarm needs health below 25, so at exactly 25 the label is already red while the
        // alarm is still off.
        Assert.Equal(alarm, HealthFixture.Shown(w.player_status_alarm[0]));
        // The face changes at 45 and again at 15, with both exact values belonging to the worse
        // face. The check is for the same sprite object, not for an equal one.
        Assert.Same(w.player_face_arr[face], w.player_face!.GetComponent<Duskmarrow.Engine.Image>()!.sprite);
        Assert.Equal(hp / 120f, w.hud_bar[0].fillAmount, 4);
    }

    [Theory]
    [InlineData(20f, 80f, true)]
    [InlineData(80f, 20f, true)]
    [InlineData(20.1f, 20.1f, false)]
    [InlineData(100f, 100f, false)]
    public void The_wife_alarm_sounds_at_20_percent_of_either_need(float food, float water, bool alarm)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.zombie_food = food;
        w.zombie_water = water;
        w.check_PlayerhelthData();

        // One need at 20 or less is enough, and 20 itself counts. The third alarm is the one for
        // her death and stays off here.
        Assert.Equal(alarm, HealthFixture.Shown(w.player_status_alarm[1]));
        Assert.False(HealthFixture.Shown(w.player_status_alarm[2]));
        Assert.Equal($"{food:0}%", w.text_plyer_status[1].text);
        Assert.Equal($"{water:0}%", w.text_plyer_status[2].text);
    }

    [Theory]
    [InlineData(0, 0f, 160f, 120f, "120/120")]
    [InlineData(3, 10f, 160f, 150f, "150/150")]
    [InlineData(3, 10f, 140f, 140f, "140/150")]
    public void Health_is_capped_by_the_health_skill(int skillLevel, float perLevel, float hp, float kept, string label)
    {
        var game = HealthFixture.Ready();
        var stats = game.registry._player_stats;
        stats.player_arr[0].player_skilllevel = skillLevel;
        stats.hplevelplus = perLevel;
        game.world.player_HP = hp;
        game.world.check_PlayerhelthData();

        // The cap is 120 plus skill level times hplevelplus: level 3 at 10 gives 150, so 160 is
        // cut to 150 and 140 is kept. The label's second number is the raised cap.
        Assert.Equal(kept, game.world.player_HP);
        Assert.Equal(label, game.world.text_plyer_status[0].text);
    }

    [Theory]
    [InlineData(1200f, 1000f, 1f)]
    [InlineData(1000f, 1000f, 1f)]
    [InlineData(400f, 400f, 0.4f)]
    [InlineData(-3f, 0f, 0f)]
    public void The_generator_is_clamped_and_shown_by_the_bar_width(float energy, float kept, float scale)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        // The scale is noted beforehand to show that only the width changes and the height does
        // not.
        var before = w.ZHP_bar!.transform.localScale;
        w.generator = energy;
        w.check_PlayerhelthData();

        Assert.Equal(kept, w.generator);
        // The width is the limited energy divided by 1000, so 400 gives 0.4 and -3 is first raised
        // to 0.
        Assert.Equal(scale, w.ZHP_bar.transform.localScale.X, 4);
        Assert.Equal(before.Y, w.ZHP_bar.transform.localScale.Y);
    }

    [Fact]
    public void Food_and_water_are_clamped_and_the_clamped_values_are_saved()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.zombie_food = 130;
        w.zombie_water = -5;
        // 500 is above the cap of 120 without skill levels, so the record below shows whether
        // limiting comes before saving.
        w.player_HP = 500;
        w.check_PlayerhelthData();

        Assert.Equal(100f, w.zombie_food);
        Assert.Equal(0f, w.zombie_water);
        Assert.Equal(1f, w.hud_bar[1].fillAmount);
        Assert.Equal(0f, w.hud_bar[2].fillAmount);
        // The default of -1 is outside the allowed range, so a record that was never written
        // cannot pass for a limited value.
        Assert.Equal(120f, SaveRecords.ReadFloat("Player_HP", -1));
        Assert.Equal(100f, SaveRecords.ReadFloat("Zombie_food", -1));
        Assert.Equal(0f, SaveRecords.ReadFloat("Zombie_water", -1));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-2f, -1f, true)]
    [InlineData(0f, 0.1f, false)]
    [InlineData(0.1f, 0f, false)]
    public void The_wife_dies_only_when_both_needs_are_empty(float food, float water, bool dies)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.zombie_food = food;
        w.zombie_water = water;
        w.check_PlayerhelthData();

        // Both needs have to be at or below zero. With 0.1 left of either she lives, and values
        // below zero count as empty.
        Assert.Equal(dies, w.zombie_stats[0] == world_stats.WifeDead);
        Assert.Equal(dies, HealthFixture.Shown(w.player_status_alarm[2]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_she_is_dead_the_needs_alarm_keeps_what_it_showed(bool shownBefore)
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        w.zombie_stats[0] = world_stats.WifeDead;
        w.player_status_alarm[1].SetActive(shownBefore);
        // The food is chosen to call for the opposite of what the alarm shows: 90 would switch it
        // off and 5 would switch it on. It keeps its state only because she is dead.
        w.zombie_food = shownBefore ? 90 : 5;
        w.zombie_water = 90;
        w.check_PlayerhelthData();

        Assert.Equal(shownBefore, HealthFixture.Shown(w.player_status_alarm[1]));
        Assert.True(HealthFixture.Shown(w.player_status_alarm[2]));
    }

    [Fact]
    public void The_hud_bars_and_the_battle_read_out_follow_the_same_numbers()
    {
        var game = HealthFixture.Ready();
        var w = game.world;
        var battle = game.registry._battle;
        var label = new Duskmarrow.Engine.GameObject("battle_hp_test").AddComponent<Duskmarrow.Engine.Text>();
        var bar = new Duskmarrow.Engine.GameObject("battle_bar_test").AddComponent<Duskmarrow.Engine.Image>();
        // The battle lists are replaced with one label and one bar made here, so the read-out can
        // be checked without opening a battle.
        battle.battle_hp_text = [label];
        battle.bttale_hp_bar = [bar];
        // 12 of 120 is a tenth, and low enough that the main label would be red.
        w.player_HP = 12;
        w.zombie_food = 40;
        w.zombie_water = 70;
        w.check_PlayerhelthData();

        // The battle screen never colours the number.
        Assert.Equal("12/120", label.text);
        Assert.Equal(0.1f, bar.fillAmount, 4);
        Assert.Equal(0.4f, w.hud_bar[1].fillAmount, 4);
        // Bars 4 and 5 repeat the wife's food and water from bars 1 and 2, so each pair has to be
        // filled alike.
        Assert.Equal(0.4f, w.hud_bar[4].fillAmount, 4);
        Assert.Equal(0.7f, w.hud_bar[2].fillAmount, 4);
        Assert.Equal(0.7f, w.hud_bar[5].fillAmount, 4);
    }
}
