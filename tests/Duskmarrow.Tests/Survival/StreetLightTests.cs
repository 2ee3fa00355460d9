/*
 * Sets the phase and the place by hand, lets the light ease, then checks the blue of the camera's
 * tint to two decimals and the order the tint starts from.
 */
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

public class StreetLightTests
{
    [Theory]
    [InlineData(0, false, 1f)]
    [InlineData(1, false, 0.82f)]
    [InlineData(2, false, 0.84f)]
    [InlineData(3, false, 0.84f)]
    [InlineData(2, true, 0.9f)]
    [InlineData(1, true, 1f)]
    public void The_street_takes_the_light_of_the_phase_and_the_home_stays_lamp_lit(int phase, bool atHome, float blue)
    {
        var game = Games.Still();
        game.world.time_stats = phase;
        game.world.playerGPS = atHome ? Locations.InsideHome : 3;
        // Eight ease lengths let the tint settle close enough to its target for a two-decimal
        // comparison.
        game.Seconds(StreetLight.EaseSeconds * 8);

        var cam = game.world.cam.GetComponent<Camera>()!;
        Assert.Equal(blue, cam.tint.b, 2);
        Assert.Equal(StreetLight.FromOrder, cam.tintFromOrder);
    }
}
