namespace Duskmarrow.Tests.Survival;

/// <summary>Ten whole game days through the real scene: days counted, needs moving, nights out and collapses recovered from their panels.</summary>
public class TenDaysTests
{
    internal static HeadlessGame Ready() => Games.Ready();

    /// <summary>Plays until <paramref name="days"/> more days have begun, pressing whatever panel the day's end opens.</summary>
    internal static (int nightsOut, int collapses, float lowestHealth) Play(HeadlessGame game, int days, Action? eachDay = null)
    {
        var w = game.world;
        int start = w.day, nightsOut = 0, collapses = 0;
        float lowest = w.player_HP;
        for (int s = 0; w.day < start + days; s++)
        {
            Assert.True(s < days * 1200, $"stuck on day {w.day}");
            game.Seconds(1);
            lowest = Math.Min(lowest, w.player_HP);
            if (w.ui_arr[Panels.NightOut].activeSelf) { nightsOut++; game.Click("btn_nightout"); eachDay?.Invoke(); }
            else if (w.ui_arr[Panels.Collapse].activeSelf) { collapses++; game.Click("btn_collapse"); eachDay?.Invoke(); }
        }
        return (nightsOut, collapses, lowest);
    }

    [Fact]
    public void Ten_days_at_home_pass_without_a_panel_and_he_stays_well()
    {
        var game = Ready();
        var w = game.world;
        game.registry._store_stats.home_teleport();
        Assert.Equal(22, w.playerGPS);
        float food = w.zombie_food;
        var (nightsOut, collapses, lowest) = Play(game, 10);
        Assert.Equal((0, 0), (nightsOut, collapses));
        Assert.True(lowest > 100, $"health fell to {lowest} at home");
        Assert.True(w.zombie_food < food, "the wife's food never went down");
        Assert.Equal(w.day, SecurityPlayerPrefs.GetInt("Day", -1));
    }

}

/// <summary>The street's ten days, a class of their own so they run beside the home's ten days.</summary>
public class TenDaysInTheStreetTests
{
    private static HeadlessGame Ready() => TenDaysTests.Ready();
    private static (int nightsOut, int collapses, float lowestHealth) Play(HeadlessGame game, int days, Action? eachDay = null) =>
        TenDaysTests.Play(game, days, eachDay);

    [Fact]
    public void Ten_days_in_the_street_end_in_nights_out_or_collapses_and_each_is_recovered()
    {
        var game = Ready();
        var w = game.world;
        float max = w.player_HP;
        // Each morning he goes back out, as a player who never goes home would.
        void Out()
        {
            w.playerGPS = 0;
            game.registry._player.transform.position = game.registry._player.spot_object[47].transform.position;
        }
        Out();
        var (nightsOut, collapses, lowest) = Play(game, 10, Out);
        Assert.True(nightsOut + collapses >= 10, $"{nightsOut} nights out and {collapses} collapses in ten days");
        Assert.True(lowest < max, "health never moved outdoors");
        Assert.True(w.time_onoff, "the clock did not run again after the last night");
    }
}
