using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Survival;

/// <summary>A game past its start-up whose clock routine is stopped, so each test runs the ticks it means to.</summary>
internal static class ClockFixture
{
    public static HeadlessGame Ready(int seed = 1) => Games.Still(seed);

    public static float DotX(world_stats w) => w.time_dot[0].transform.position.X;
    public static float MarkerX(world_stats w, int i) => w.time_dot[i].transform.position.X;

    /// <summary>Puts the day's dot <paramref name="offset"/> past marker <paramref name="marker"/>.</summary>
    public static void DotAt(world_stats w, int marker, float offset = 0)
    {
        var p = w.time_dot[marker].transform.position;
        w.time_dot[0].transform.position = new Vector3(p.X + offset, p.Y, p.Z);
    }

    /// <summary>Destinations far off the street, so a move is easy to see.</summary>
    public static void LayOutSpots(HeadlessGame game)
    {
        game.registry._player.spot_object = Enumerable.Range(0, 80).Select(i =>
        {
            var spot = new GameObject($"test_spot_{i}");
            spot.transform.position = new Vector3(200 + i * 2, PlayerBuilder.BodyHeight, 0);
            return spot;
        }).ToList();
    }

    public static Sprite? Sky(world_stats w) => w.BG?.GetComponent<SpriteRenderer>()?.sprite;
}
