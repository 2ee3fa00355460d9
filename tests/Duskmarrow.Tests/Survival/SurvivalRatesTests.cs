namespace Duskmarrow.Tests.Survival;

public class SurvivalRatesTests
{
    // Place, health, health item carried, watching an ad, then the change of one tick.
    [Theory]
    [InlineData(Locations.InsideHome, 50f, false, false, 1.8f)]
    // At home he heals even while watching and at zero.
    [InlineData(Locations.InsideHome, 0f, true, true, 1.8f)]
    [InlineData(Locations.Bedroom, 50f, false, false, 0f)]
    [InlineData(Locations.Yard, 50f, true, false, 0f)]
    [InlineData(0, 50f, false, false, -0.28f)]
    [InlineData(10, 50f, true, false, -0.21f)]
    [InlineData(5, 0.1f, false, false, -0.28f)]
    [InlineData(5, 0f, false, false, 0f)]
    [InlineData(5, 50f, false, true, 0f)]
    public void Health_changes_by_place_item_and_advert(int place, float health, bool item, bool watching, float change) =>
        Assert.Equal(change, SurvivalRates.HealthChange(place, health, item, watching));

    [Theory]
    [InlineData(Locations.InsideHome, true)]
    [InlineData(Locations.Bedroom, false)]
    [InlineData(Locations.Yard, false)]
    [InlineData(3, false)]
    public void Only_the_home_inside_shows_the_healing_gauge(int place, bool heals) =>
        Assert.Equal(heals, SurvivalRates.Heals(place));

    [Theory]
    [InlineData(0, -0.045f, -0.03f)]
    [InlineData(5, -0.045f, -0.03f)]
    [InlineData(6, -0.045f, -0.03f)]
    [InlineData(world_stats.WifeDead, 0f, 0f)]
    public void The_wife_needs_water_and_food_until_she_is_dead(int state, float water, float food) =>
        Assert.Equal((water, food), SurvivalRates.WifeNeeds(state));

    // Saved health, place, seconds away, then health on return (before the cap).
    [Theory]
    [InlineData(50f, Locations.InsideHome, 100L, 150f)]
    [InlineData(50f, Locations.Bedroom, 100L, 50f)]
    [InlineData(50f, 4, 100_000L, 50f)]
    // Back nearly dead, he comes back with a little health instead of collapsing at once.
    [InlineData(15f, 4, 0L, 35f)]
    [InlineData(15.5f, 4, 0L, 15.5f)]
    [InlineData(0f, 4, 100L, 35f)]
    // At home the time away counts before the floor is judged.
    [InlineData(5f, Locations.InsideHome, 20L, 25f)]
    [InlineData(5f, Locations.InsideHome, 5L, 35f)]
    public void Health_after_a_time_away_rises_only_at_home_and_never_returns_near_zero(float saved, int place, long away, float back) =>
        Assert.Equal(back, SurvivalRates.HealthAfterAway(saved, place, away));

    [Theory]
    [InlineData(0f, 0L, 0f)]
    [InlineData(400f, 250L, 650f)]
    [InlineData(990f, 100_000L, 100_990f)]
    public void The_generator_charges_a_point_a_second_away_wherever_he_was(float saved, long away, float back) =>
        Assert.Equal(back, SurvivalRates.GeneratorAfterAway(saved, away));
}
