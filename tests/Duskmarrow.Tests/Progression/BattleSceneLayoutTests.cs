/*
 * Measures the fight panel's rectangles in a headless game at each window size that
 * LayoutChecks.Sizes supplies. Both tests set up the enemy, start the battle, let a frame run and
 * then compare rectangles by object name. One walks through the enemies' figures, the other looks
 * at the screen just after a punch.
 */
using Duskmarrow.Engine;
using Duskmarrow.Tests.Activities;
using static Duskmarrow.Tests.Activities.LayoutChecks;

namespace Duskmarrow.Tests.Progression;

/// <summary>The fight as the window shows it: both fighters whole on one street, the punch's pop clear of the VS.</summary>
public class BattleSceneLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutChecks.Sizes), MemberType = typeof(LayoutChecks))]
    public void Both_fighters_stand_whole_inside_the_arena_on_one_line_facing_each_other(int width, int height)
    {
        var game = Games.Still(new HeadlessOptions { screenWidth = width, screenHeight = height });
        var battle = game.registry._battle;
        var window = RectOf(game, "ui_panel_24_window");
        for (int enemy = 0; enemy < battle_script.EncounterEnemies; enemy++)
        {
            // The enemy is chosen before battle_start, since the fight opens for the number set at
            // that moment.
            battle.enermy_num = enemy;
            battle.battle_start();
            game.Frames(1);
            var arena = RectOf(game, "battle_arena");
            var man = RectOf(game, "battle_man_figure");
            var foe = RectOf(game, $"battle_enemy_figure_{enemy}");
            Assert.True(Inside(arena, window));
            Assert.True(Inside(man, arena), $"the man sticks out of the arena at {width}x{height}");
            Assert.True(Inside(foe, arena), $"enemy {enemy} sticks out of the arena at {width}x{height}");
            // The lower edges may differ by half a unit, which leaves room for rounding at odd
            // window sizes.
            Assert.Equal(man.yMax, foe.yMax, 0.5f);
            Assert.True(man.xMax < foe.x, "the fighters overlap");
            // He is a head shorter than a brute, never half his size.
            Assert.InRange(man.height / foe.height, 0.9f, 1.2f);
            // Ends the fight without a win, so that the next enemy's starts from a closed one in
            // the same game.
            battle.battle_end(battle_script.NotWon);
        }
    }

    [Theory]
    [MemberData(nameof(LayoutChecks.Sizes), MemberType = typeof(LayoutChecks))]
    public void The_punch_pop_gauge_and_button_keep_clear_of_each_other(int width, int height)
    {
        var game = Games.Still(new HeadlessOptions { screenWidth = width, screenHeight = height });
        var battle = game.registry._battle;
        // With 1000 hit points a single punch cannot end the fight and take the panel away before
        // it is measured.
        game.registry._all_stats.enermy_arr[0].hp = 1000;
        battle.enermy_num = 0;
        battle.battle_start();
        battle.btn_battle_attack();
        game.Frames(1);
        var pop = RectOf(game, "battle_hit");
        var vs = RectOf(game, "battle_vs");
        var text = GameObject.FindAny("battle_hit")!.GetComponent<Text>()!;
        // The first tap on an empty gauge is in the weakest band and deals 1.
        Assert.Equal("-1", text.text);
        Assert.False(Overlap(pop, vs), $"the damage pop lies over the VS at {width}x{height}");
        Assert.True(Inside(pop, RectOf(game, "battle_arena")));
        Assert.False(Overlap(RectOf(game, "battle_gauge"), RectOf(game, "btn_battle_attack")));
        // The pop lies inside the arena, so keeping the arena off the button keeps the pop off it
        // too.
        Assert.False(Overlap(RectOf(game, "battle_arena"), RectOf(game, "btn_battle_attack")));
        Assert.True(Inside(RectOf(game, "btn_battle_attack"), RectOf(game, "ui_panel_24_window")));
    }
}
