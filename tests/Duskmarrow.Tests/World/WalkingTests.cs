/*
 * Measures the man's walking in a running headless game by holding keys, advancing a fixed number
 * of frames and comparing positions. The expected values come from the game's own data: the speed
 * from the status label, the floor ends from the town layout through Floor. One test works on the
 * layout and walk bounds alone, without starting a game. The last one forces the day to end in the
 * yard and checks where he wakes.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

/// <summary>How fast and how far the man walks, and where the day's end in the yard leaves him.</summary>
public partial class WalkingTests
{
    // Half the man's picture: it is 0.76 world units wide, centred on him.
    private const float HalfPicture = 0.38f;

    /// <summary>
    /// The rows vary skill, equipment, fever and weight separately from a plain base case. The
    /// label supplies the expected speed, so a change to the speed formula passes as long as label
    /// and movement still agree.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, false, 1f)]
    [InlineData(2, 0.3f, false, 1f)]
    [InlineData(0, 0f, true, 1f)]
    [InlineData(1, 0.2f, false, 0.6f)]
    public void He_walks_at_the_speed_his_status_shows(int skill, float equipment, bool fever, float weightFactor)
    {
        var game = Games.Still();
        var w = game.world;
        var ps = game.registry._player_stats;
        ps.player_arr[2].player_skilllevel = skill;
        ps.itemeffect_speed = equipment;
        w.fever_onoff = fever;
        // The label is refreshed only after skill, equipment and fever are set, because the
        // expected speed is read from it.
        w.check_stats_info();
        float shown = ShownSpeed(w.stats_info_text[1].text);
        // Set after the label is read and multiplied in separately below, so the shown speed
        // stands for walking without the weight factor.
        ps.speed_down = weightFactor;

        var man = game.registry._player;
        man.transform.position = new Vector3(20f, man.transform.position.Y, 0);
        game.Frames(2);
        game.Hold(KeyCode.RightArrow);
        // These frames pass before the start is noted, so getting under way is not part of the
        // measured distance.
        game.Frames(2);
        float from = man.transform.position.X;
        const int frames = 60;
        game.Frames(frames);
        float walked = man.transform.position.X - from;
        game.Release(KeyCode.RightArrow);

        float expected = shown * weightFactor * frames * HeadlessGame.FrameTime;
        Assert.InRange(walked, expected * 0.99f, expected * 1.01f);
    }

    [Fact]
    public void A_swing_begun_while_walking_brings_him_to_rest_as_letting_go_does()
    {
        var game = Games.Still();
        var man = game.registry._player;
        man.transform.position = new Vector3(20f, man.transform.position.Y, 0);
        game.Frames(2);
        game.Hold(KeyCode.RightArrow);
        game.Seconds(0.5);
        game.Tap(KeyCode.Space);
        game.Frames(6);
        float x = man.transform.position.X;
        // The key is still held during these frames, so it is the swing that must keep him still,
        // not the release.
        game.Frames(3);
        game.Release(KeyCode.RightArrow);

        Assert.Equal(1, game.world.chr_attackstop);
        Assert.Equal(x, man.transform.position.X, 2);
    }

    // "1.60<color=cyan>(+0.30)</color>": the base with the skills, then the equipment's share.
    private static float ShownSpeed(string label)
    {
        // The invariant culture makes the point a decimal separator on machines whose locale uses
        // a comma.
        var numbers = Number().Matches(label).Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
        Assert.True(numbers.Count >= 2, $"no speed in \"{label}\"");
        // Only the last two decimals count, so 1.60 and 0.30 give 1.90 and any decimal earlier in
        // the label is ignored.
        return numbers[^2] + numbers[^1];
    }

    /// <summary>
    /// Needs digits on both sides of a point, so whole numbers are skipped and a leading sign is
    /// not captured.
    /// </summary>
    [GeneratedRegex(@"\d+\.\d+")]
    private static partial Regex Number();

    /// <summary>
    /// Pairs each of the four floors with -1 for its left end and 1 for its right, giving eight
    /// cases.
    /// </summary>
    public static IEnumerable<object[]> FloorEnds()
    {
        foreach (var floor in new[] { "street", "living_room", "bedroom", "yard" })
            foreach (int side in new[] { -1, 1 })
                yield return new object[] { floor, side };
    }

    [Theory]
    [MemberData(nameof(FloorEnds))]
    public void He_stops_at_each_end_of_every_floor_with_his_whole_figure_on_screen(string floor, int side)
    {
        var game = Games.Still();
        var (left, right) = Floor(floor);
        float end = side < 0 ? left : right;
        var man = game.registry._player;
        // Set down clear of the floor's camera-edge zones, so the camera follows him there first.
        man.transform.position = new Vector3(end - side * (TownBuilder.CameraEdge + 0.4f), PlayerBuilder.BodyHeight, 0);
        // Speed left from before the move must not carry him away from the chosen spot.
        man.rb2d.velocity = Vector2.Zero;
        game.Frames(5);

        var key = side < 0 ? KeyCode.LeftArrow : KeyCode.RightArrow;
        game.Hold(key);
        game.Seconds(3);
        float held = man.transform.position.X;
        game.Seconds(1);
        // He is still pushing against the end here, so an unchanged x shows he has really stopped
        // and is not creeping on.
        Assert.Equal(held, man.transform.position.X, 3);
        game.Release(key);
        game.Seconds(1);

        float x = man.transform.position.X;
        Assert.True(x > left && x < right, $"{floor}: he stands at {x}, off the floor {left}..{right}");
        Assert.True(MathF.Abs(end - x) < 0.8f, $"{floor}: he stops at {x}, far short of the end at {end}");
        var cam = game.world.cam;
        // The orthographic size is half the view's height, so the 1280 by 720 shape turns it into
        // half the width: a size of 3.6 gives 6.4.
        float halfView = cam.GetComponent<Camera>()!.orthographicSize * 1280f / 720f;
        float cx = cam.transform.position.X;
        Assert.True(x - HalfPicture >= cx - halfView && x + HalfPicture <= cx + halfView,
            $"{floor}: at {x} he is outside the view {cx - halfView}..{cx + halfView}");
    }

    [Fact]
    public void Every_place_and_door_can_still_be_touched_from_where_he_may_walk()
    {
        var town = GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town;
        var bounds = WalkBounds.Of(town);
        const float halfBody = 0.13f;
        foreach (var piece in town.pieces.Where(p => p.zoneWidth > 0 && p.tag is "npc" or "spot"))
        {
            float nearest = bounds.Limit(piece.x);
            // Half the body plus half the zone, less the distance between centres, is how far the
            // two overlap. A zone 1 wide at 10 with the closest stand at 9.5 gives 0.13 and
            // passes; a closest stand at 9.4 gives 0.03 and fails.
            float overlap = halfBody + piece.zoneWidth / 2 - MathF.Abs(nearest - piece.x);
            Assert.True(overlap > 0.1f, $"{piece.name} at {piece.x} is out of his reach (closest {nearest})");
        }
    }

    [Theory]
    [InlineData(21)] // he came out by the living room's door to the yard
    [InlineData(22)] // he has touched the yard's door back in since
    public void A_day_that_ends_in_the_yard_wakes_him_in_the_bedroom_and_he_is_counted_there(int lastMarker)
    {
        var game = Games.Still();
        var w = game.world;
        var man = game.registry._player;
        var (yardLeft, _) = Floor("yard");
        man.transform.position = new Vector3(yardLeft + 3f, PlayerBuilder.BodyHeight, 0);
        w.playerGPS = Locations.Yard;
        // The last door marker differs between the two cases, yet both must end in the same place.
        w.playerGPS_target = lastMarker;
        game.Frames(2);
        var dot = w.time_dot[2].transform.position;
        // Puts the moving dot just past the end mark of the day bar, so the direct call below ends
        // the day without playing through it.
        w.time_dot[0].transform.position = new Vector3(dot.X + 0.0001f, dot.Y, dot.Z);

        w.time_day_value();

        var (bedLeft, bedRight) = Floor("bedroom");
        float x = man.transform.position.X;
        Assert.True(x > bedLeft && x < bedRight, $"he is at {x}, not in the bedroom");
        Assert.Equal(20, w.playerGPS);
        Assert.Equal(2, w.day);
    }

    /// <summary>
    /// The street's ends are the town's own; other names are looked up among the rooms, and Single
    /// throws if a name is missing or appears twice.
    /// </summary>
    private static (float left, float right) Floor(string name)
    {
        var town = GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town;
        if (name == "street") return (town.left, town.right);
        var room = town.rooms.Single(r => r.name == name);
        return (room.left, room.right);
    }
}
