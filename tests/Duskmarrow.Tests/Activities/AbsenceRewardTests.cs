/*
 * Checks the reward for time spent away, first as plain arithmetic in AbsenceReward and then
 * through a running game. The game tests set the tutorial flag, and where it matters the machine
 * levels and the time away, before the reward is worked out. They then compare the panel and the
 * balances. The last test goes through pause and resume instead of calling time_reward itself.
 */
using Xunit;

namespace Duskmarrow.Tests.Activities;

/// <summary>The absence reward: its amounts around the hour and by the machines' levels, and the panel that shows them.</summary>
public class AbsenceRewardTests
{
    /// <summary>
    /// The rows fit 0.6 gold and 0.03 drug per second, times a factor for each level, with the
    /// fraction dropped: 3601 s gives 2160.6, paid as 2160. Below 3600 s both are zero. For 7200 s
    /// at level 9, gold is 4320 × 20 = 86400 and drug is 216 × 10 = 2160.
    /// </summary>
    [Theory]
    [InlineData(3599, 0, 0, 0, 0)]
    [InlineData(3600, 0, 0, 2160, 108)]
    [InlineData(3601, 0, 0, 2160, 108)]
    [InlineData(3600, 6, 2, 15120, 324)]
    [InlineData(3600, 7, 0, 34560, 108)]
    [InlineData(7200, 9, 9, 86400, 2160)]
    [InlineData(100000, 0, 0, 60000, 3000)]
    public void The_amounts_by_time_away_and_machine_levels(long away, int goldLevel, int drugLevel, long gold, long drug)
    {
        Assert.Equal((gold, drug), AbsenceReward.For(away, goldLevel, drugLevel));
    }

    /// <summary>
    /// The factor is the level plus one up to level 6, and twice that at 7: (7 + 1) × 2 = 16.
    /// </summary>
    [Theory]
    [InlineData(6, 7)]
    [InlineData(7, 16)]
    [InlineData(0, 1)]
    public void The_gold_factor_doubles_past_level_6(int level, int factor) => Assert.Equal(factor, AbsenceReward.GoldFactor(level));

    [Theory]
    [InlineData(1, 3600, true)]
    [InlineData(1, 3599, false)]
    [InlineData(0, 3600, false)]
    public void Coming_back_after_an_hour_shows_and_pays_the_reward(int tutorialDone, long away, bool paid)
    {
        var game = Games.Ready();
        var w = game.world;
        singletone.Instance.first_time = tutorialDone;
        // Gold level 7 gives factor 16, so 2160 × 16 = 34560. Drug level 1 gives factor 2, so 108
        // × 2 = 216.
        w.machine_level[0] = 7;
        w.machine_level[1] = 1;
        w.Interval = away;
        long gold = w.gold;
        int drug = w.drug;
        w.time_reward();
        Assert.Equal(paid, w.ui_arr[Panels.TimeReward].activeSelf);
        if (!paid) { Assert.Equal((gold, drug), (w.gold, w.drug)); return; }
        Assert.Equal((gold + 34560, drug + 216), (w.gold, w.drug));
        Assert.Equal((Currency.currency(34560), Currency.currency(216)), (w.text_time_reward[0]!.text, w.text_time_reward[1]!.text));
        // 8 and 2 are one above the machine levels set earlier. Contains leaves the wording around
        // them free.
        Assert.Contains("8", w.text_time_reward[3]!.text);
        Assert.Contains("2", w.text_time_reward[3]!.text);
        game.Click("btn_time_reward_ok");
        Assert.False(w.ui_arr[Panels.TimeReward].activeSelf);
    }

    [Fact]
    public void A_resume_after_an_hour_away_pays_the_reward()
    {
        var game = Games.Ready();
        var w = game.world;
        singletone.Instance.first_time = 1;
        long gold = w.gold;
        game.Pause();
        game.clock.Advance(3700);
        game.Resume();
        Assert.True(w.ui_arr[Panels.TimeReward].activeSelf);
        // 3700 s × 0.6 is 2220 at factor 1. The check is a lower bound, so other gold earned
        // meanwhile does not break it.
        Assert.True(w.gold >= gold + 2220);
    }
}
