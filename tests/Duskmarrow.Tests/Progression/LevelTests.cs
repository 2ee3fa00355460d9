/*
 * Checks on a running headless game how player_stats turns experience into levels, and that its
 * random helpers keep to their bounds. The level tests set the fields directly, then call
 * check_player_level or start a game on a prepared store, and read the outcome from the fields,
 * the widgets and the saved preferences. A restart is played by booting again on the same
 * MemoryPreferenceStore.
 */
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Duskmarrow.Tests.Ui;

namespace Duskmarrow.Tests.Progression;

public class LevelTests
{
    /// <summary>
    /// The threshold is level * 3.6 + 3, and reaching it is enough: level 1 needs 6.6, so 6.5 stays
    /// and 6.6 gives level 2 with experience back at 0. Level 5 needs 21 and level 10 needs 39.
    /// </summary>
    [Theory]
    [InlineData(1, 6.5f, 1, 6.5f)]
    [InlineData(1, 6.6f, 2, 0f)]
    [InlineData(1, 500f, 2, 0f)]     // one level per call, the surplus is dropped
    [InlineData(2, 10.1f, 2, 10.1f)]
    [InlineData(2, 10.2f, 3, 0f)]
    [InlineData(5, 20.9f, 5, 20.9f)]
    [InlineData(5, 21f, 6, 0f)]
    [InlineData(10, 39f, 11, 0f)]
    public void Experience_levels_up_at_the_threshold_of_the_current_level(int level, float exp, int expectedLevel, float expectedExp)
    {
        var game = UiTestGame.Ready();
        var stats = game.registry._player_stats;
        stats.player_level = level;
        stats.player_exp = exp;
        stats.level_point = 0;
        int questBefore = game.registry._quest.quest_arr[19].achievement_ing;

        stats.check_player_level();

        bool levelled = expectedLevel > level;
        Assert.Equal(expectedLevel, stats.player_level);
        Assert.Equal(expectedExp, stats.player_exp);
        Assert.Equal(levelled ? 10 : 0, stats.level_point);
        // Quest 19 counts level-ups, so it moves by one exactly when a level is gained.
        Assert.Equal(questBefore + (levelled ? 1 : 0), game.registry._quest.quest_arr[19].achievement_ing);
        Assert.Equal(expectedLevel.ToString(), stats.text_player_level!.text);
        // The gauge uses the threshold of the level reached: 6.5 at level 1 fills 6.5 / 6.6.
        Assert.Equal(expectedExp / (expectedLevel * 3.6f + 3f), stats.gage_player_exp!.fillAmount, 5);
        Assert.Equal(levelled, stats.icon_levelup!.activeSelf);
        // The default of -1 makes a level that was never stored fail here.
        Assert.Equal(expectedLevel, SecurityPlayerPrefs.GetInt("Player_level", -1));
    }

    [Fact]
    public void A_level_up_plays_its_effect_and_sound()
    {
        var game = UiTestGame.Ready();
        var stats = game.registry._player_stats;
        // Counted first so that only sounds played after this point are searched.
        int sounds = game.Audio().oneShots.Count;
        stats.player_exp = 7;
        stats.check_player_level();
        game.Frames(2);
        Assert.Equal("levelup", game.world.effect_object_arr[5].GetComponent<Animator>()!.currentStateName);
        Assert.Contains(game.Audio().oneShots.Skip(sounds), p => p.clip == GameSounds.Get().character[2].name);
    }

    [Fact]
    public void Stored_experience_over_the_threshold_levels_up_at_start_up_and_the_level_survives_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var first = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        // 8 is over level 1's 6.6 but is saved without a level check, which leaves the level-up to
        // the next start.
        first.registry._player_stats.player_exp = 8;
        first.world.Save_playerdata();

        var second = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        Assert.Equal(2, second.registry._player_stats.player_level);
        Assert.Equal(10, second.registry._player_stats.level_point);

        // Nothing here saves after the second start, so level 2 in the third game shows that the
        // start-up level-up stored itself.
        var third = UiTestGame.Ready(new HeadlessOptions { prefs = prefs });
        Assert.Equal(2, third.registry._player_stats.player_level);
        Assert.Equal(0f, third.registry._player_stats.player_exp);
    }

    [Theory]
    [InlineData(0, 11)]
    [InlineData(5, 10)]
    [InlineData(-3, 4)]
    public void Randomint_stays_below_its_upper_bound_and_reaches_both_ends(int a, int b)
    {
        var game = HeadlessGame.Boot();
        // With at most 11 possible values, 2000 even draws practically cannot miss either end.
        var draws = Enumerable.Range(0, 2000).Select(_ => game.registry._player_stats.randomint(a, b)).ToList();
        Assert.All(draws, d => Assert.InRange(d, a, b - 1));
        Assert.Contains(a, draws);
        Assert.Contains(b - 1, draws);
    }

    [Fact]
    public void Randomfloat_stays_within_both_ends()
    {
        var game = HeadlessGame.Boot();
        // The two end bands checked below are each 0.01 of a 0.15 range, about one draw in
        // fifteen.
        var draws = Enumerable.Range(0, 2000).Select(_ => game.registry._player_stats.randomfloat(-0.05f, 0.1f)).ToList();
        Assert.All(draws, d => Assert.InRange(d, -0.05f, 0.1f));
        Assert.Contains(draws, d => d < -0.04f);
        Assert.Contains(draws, d => d > 0.09f);
    }
}
