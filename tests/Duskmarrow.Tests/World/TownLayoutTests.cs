/*
 * Checks the built town against what the player code expects of it: touchable zones, junk
 * placement, teleport destinations and house doors. Each test takes a running headless game from
 * Ready. Some only read the scene's colliders and markers, while others put the man somewhere,
 * press keys and advance frames, because contact and key presses take effect as the game steps.
 * Position and the man's contact state are then compared with fixed expectations.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class TownLayoutTests
{
    private static HeadlessGame Ready() => Games.Ready();

    [Fact]
    public void Every_place_that_arms_a_panel_stands_in_the_town_as_a_touchable_zone()
    {
        var game = Ready();
        // The names come from the player code's own table, so an entry added there is checked here
        // without editing the test.
        foreach (var name in player.Places.Keys)
        {
            var go = GameObject.FindAny(name);
            Assert.True(go != null, $"the town has no {name}");
            Assert.Equal("npc", go!.tag);
            // The pattern also fails when the collider is missing, so null and a solid collider
            // give the same message.
            Assert.True(go.GetComponent<BoxCollider2D>() is { isTrigger: true }, $"{name} has no trigger zone");
        }
    }

    /// <summary>Stepping off junk clears the action key even inside a place, so a door, person or shop with junk closer
    /// than the man's width on both sides could not be used until the junk broke (tough junk beside the drug buyer
    /// kept an early player from him). Each place keeps at least one side clear, so walking in from there works.</summary>
    [Fact]
    public void Every_place_the_action_key_opens_has_a_side_clear_of_junk()
    {
        var game = Ready();
        var scene = game.host.scene!;
        var places = scene.FindAll<BoxCollider2D>().Where(c => c.isTrigger && c.gameObject.tag is "npc" or "spot").ToList();
        // Tutorial objects are left out, so they never count as blocking a place.
        var junk = scene.FindAll<BreakableObject>().Where(b => b is not tuto_object).Select(b => Span(b.GetComponent<BoxCollider2D>()!)).ToList();
        // Only the width matters, since the whole check is done along x.
        float body = game.registry._player.GetComponent<BoxCollider2D>()!.size.X;
        Assert.NotEmpty(places);
        Assert.NotEmpty(junk);
        // Turns a collider into its left and right x. The offset is added because a collider need
        // not be centred on its object: position 10, offset 0.5 and width 2 give 9.5 to 11.5.
        static (float l, float r) Span(BoxCollider2D c)
        {
            float x = c.transform.position.X + c.offset.X;
            return (x - c.size.X / 2, x + c.size.X / 2);
        }
        // Junk that only touches the end of the stretch still leaves it clear.
        bool Clear(float from, float to) => junk.All(j => j.r <= from || j.l >= to);
        // Each side is judged over a stretch one body width either way from the zone's edge. With
        // a zone at 10 to 11 and a body 0.3 wide, the stretches are 9.7 to 10.3 and 10.7 to 11.3;
        // the place is blocked only if junk reaches into both.
        var blocked = places.Select(p => (p.gameObject.name, span: Span(p)))
            .Where(p => !Clear(p.span.l - body, p.span.l + body) && !Clear(p.span.r - body, p.span.r + body))
            .Select(p => $"{p.name} ({p.span.l:0.00}..{p.span.r:0.00})").ToList();
        Assert.True(blocked.Count == 0, "junk on both sides of: " + string.Join(", ", blocked));
    }

    [Fact]
    public void Every_destination_the_teleports_use_stands_on_a_floor_clear_of_the_camera_edges()
    {
        var game = Ready();
        var town = GameContentCache.Get(GamePaths.ContentDir, GamePaths.ArtDir).town;
        var floors = new List<(float l, float r)> { (town.left, town.right) };
        floors.AddRange(town.rooms.Select(r => (r.left, r.right)));
        var spots = game.registry._player.spot_object;
        // The ids below index this list directly, so its length is checked first.
        Assert.True(spots.Count >= 78);
        // Joins the map's destinations, the home one, two fixed ids and the target of each spot
        // piece in the layout. A repeated id is merely checked twice.
        var used = store_stats.MapDestinations.Append(store_stats.HomeDestination).Append(2).Append(23)
            .Concat(town.pieces.Where(p => p.tag == "spot").Select(p => p.spot_num));
        // A man set down inside a camera-edge zone would leave the camera behind where he was.
        float edge = TownBuilder.CameraEdge + 0.15f;
        foreach (int id in used)
        {
            float x = spots[id].transform.position.X;
            // The point must lie inside one single floor with the margin kept at both ends; a gap
            // between two floors does not count.
            Assert.True(floors.Any(f => x > f.l + edge && x < f.r - edge), $"destination {id} at {x} is not on a floor clear of its edges");
        }
    }

    [Fact]
    public void The_home_door_takes_him_inside_where_he_is_at_home_and_the_inner_door_brings_him_back()
    {
        var game = Ready();
        var man = game.registry._player;
        var door = GameObject.Find("door_home")!;
        man.transform.position = new Vector3(door.transform.position.X, PlayerBuilder.BodyHeight, 0);
        // The contact has to register before the key is pressed, which the next check confirms.
        game.Frames(2);
        Assert.Equal(2, man.coll);
        game.Tap(KeyCode.Space);
        game.Frames(5);
        Assert.Equal(22, game.world.playerGPS);
        Assert.InRange(man.transform.position.X, 101f, 107f);

        var exit = GameObject.Find("door_living_out")!;
        // Only x changes, so he keeps the height he has inside the room.
        man.transform.position = new Vector3(exit.transform.position.X, man.transform.position.Y, 0);
        game.Frames(2);
        game.Tap(KeyCode.Space);
        game.Frames(5);
        Assert.Equal(0, game.world.playerGPS);
        Assert.InRange(man.transform.position.X, -3.5f, 3f);
    }

    [Fact]
    public void Walking_into_the_junk_buyer_arms_the_junk_shop_and_walking_away_re_arms_the_swing()
    {
        var game = Ready();
        var man = game.registry._player;
        var buyer = GameObject.Find("01_buyer_h2")!.transform.position.X;
        game.Hold(KeyCode.D);
        // The frame limit ends the loop if something stops him, so the test fails on the checks
        // below instead of hanging.
        for (int f = 0; f < 300 && man.transform.position.X < buyer; f++) game.Frames(1);
        game.Release(KeyCode.D);
        game.Frames(2);
        Assert.Equal(1, man.coll);
        Assert.Equal(17, man.coll_num);
        game.Hold(KeyCode.A);
        // Long enough to carry him out of the buyer's zone, where the contact value must drop back
        // to 0.
        game.Seconds(1.5);
        game.Release(KeyCode.A);
        Assert.Equal(0, man.coll);
    }

    // The day's end and the health tick go by these names, so each door must really lead to its place.
    [Theory]
    [InlineData("door_home", Locations.InsideHome)]
    [InlineData("door_living_bed", Locations.Bedroom)]
    [InlineData("door_living_yard", Locations.Yard)]
    [InlineData("door_bed_living", Locations.InsideHome)]
    [InlineData("door_yard_living", Locations.InsideHome)]
    public void Each_door_of_the_house_leads_to_the_place_of_that_name(string door, int place)
    {
        var game = Ready();
        var marker = GameObject.Find(door);
        Assert.True(marker != null, $"the house has no {door}");
        // Reads the target stored on the door's marker; nobody walks through the door here.
        Assert.Equal(place, marker!.GetComponent<spot_icon_script>()!.GPS_target);
    }
}
