namespace Duskmarrow.Tests.Core;

public class AwayTimeTests
{
    // Seconds left on leaving, seconds away, then what is left on return.
    [Theory]
    [InlineData(300, 0L, 300)]
    [InlineData(300, 299L, 1)]
    [InlineData(300, 300L, 0)]
    [InlineData(300, 100_000L, 0)]
    [InlineData(0, 0L, 0)]
    [InlineData(-5, 0L, 0)]
    public void A_countdown_loses_the_time_away_and_ends_at_zero(int left, long away, int remaining) =>
        Assert.Equal(remaining, AwayTime.Remaining(left, away));
}
