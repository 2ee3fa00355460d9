/*
 * Checks when the final boss and the way to it are shown, which depends on two saved facts: the
 * wife's last form and the finished ending. Both facts are tested through a saved store at start,
 * and the form also through the live table during play. The boss and the way are always compared
 * as a pair.
 */
namespace Duskmarrow.Tests.World;

public class FinalBossTests
{
    /// <summary>A game started on a store that already holds the wife's last form and the ending as asked.</summary>
    private static HeadlessGame StartedWith(bool lastForm, bool ending)
    {
        // This first game only supplies a store to write into. It must exist before the writes,
        // and they must be saved before the second game starts on the same prefs.
        var first = Games.Still();
        if (lastForm) SecurityPlayerPrefs.SetString("Zombie4_open", "1");
        if (ending) SecurityPlayerPrefs.SetString("Ending_complete", "1");
        SecurityPlayerPrefs.Save();
        return Games.Ready(new HeadlessOptions { prefs = first.prefs });
    }

    private static (bool boss, bool way) Shown(world_stats w) => (w.finalboss!.activeSelf, w.finalboss_way!.activeSelf);

    /// <summary>
    /// Only the last form without the ending shows the boss. An ending on its own does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void The_boss_stands_in_the_open_way_only_until_the_ending_is_won_at_every_start_and_every_new_day(bool lastForm, bool ending, bool shown)
    {
        var game = StartedWith(lastForm, ending);
        var w = game.world;
        Assert.Equal((shown, shown), Shown(w));

        w.day_reset();
        Assert.Equal((shown, shown), Shown(w));
        // A second reset catches a day change that would flip the state instead of working it out
        // again.
        w.day_reset();
        Assert.Equal((shown, shown), Shown(w));
    }

    [Fact]
    public void Finding_her_last_form_opens_the_way_at_once_and_a_new_day_brings_the_boss_back_whole()
    {
        var game = Games.Ready();
        var w = game.world;
        Assert.Equal((false, false), Shown(w));

        // Writing the table alone changes nothing on the street; check_zombie_stats applies it.
        game.registry._all_stats.zombie_group_arr[4].zombie_group_arr[0].open = 1;
        w.check_zombie_stats();
        Assert.Equal((true, true), Shown(w));

        var boss = w.finalboss!.GetComponent<object_mob_script>()!;
        // Wounds the boss by hand. Another check must leave its 10 points alone, and only the new
        // day may clear first_attack.
        boss.first_attack = 1;
        boss.hp = 10;
        w.check_zombie_stats();
        Assert.Equal(10, boss.hp);

        w.day_reset();
        Assert.Equal((true, true), Shown(w));
        Assert.Equal(0, boss.first_attack);
    }

    [Fact]
    public void The_boss_stands_at_the_far_end_of_the_street_beyond_every_other_object()
    {
        var game = Games.Still();
        var w = game.world;
        float bossX = w.finalboss!.transform.position.X;
        var others = w.tmp_object_arr.Concat(w.tmp_safe_arr).Concat(w.object_arr).Select(o => o.transform.position.X);
        // The comparison is strict, so an object level with the boss fails as well.
        Assert.All(others, x => Assert.True(x < bossX, $"an object at {x} stands beyond the boss at {bossX}"));
        Assert.Equal(bossX, w.finalboss_way!.transform.position.X);
        Assert.DoesNotContain(w.finalboss, w.object_arr);
    }
}
