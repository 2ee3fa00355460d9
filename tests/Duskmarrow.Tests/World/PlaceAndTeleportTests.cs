/*
 * Tests how zones in the street act on the man and how he travels between areas. Most tests put a
 * trigger box on him, run a frame so the physics reports the contact, and read coll (0 swing, 1
 * open a panel, 2 travel) with the number that goes with it. Moving the zone away and running
 * another frame gives the leaving side. The map and home trips call the store directly and check
 * price, area and position together.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

public class PlaceAndTeleportTests
{
    /// <summary>A game past its start-up with no panel open and 80 destinations laid out along the street.</summary>
    private static HeadlessGame Ready()
    {
        var game = Games.Ready();
        var man = game.registry._player;
        // Replaces the destinations with spots two units apart, so the man's X tells which index
        // he was sent to: spot 12 is at 324, spot 60 at 420, spot 77 at 454. The list must reach
        // at least index 77 for the trip home.
        man.spot_object = Enumerable.Range(0, 80).Select(i =>
        {
            var spot = new GameObject($"spot_{i}");
            spot.transform.position = new Vector3(300 + i * 2, PlayerBuilder.BodyHeight, 0);
            return spot;
        }).ToList();
        game.Frames(1);
        return game;
    }

    /// <summary>A trigger zone around the man, as the town's places have.</summary>
    private static GameObject ZoneAtMan(HeadlessGame game, string name, string tag)
    {
        var zone = new GameObject(name) { tag = tag };
        zone.transform.position = game.registry._player.transform.position;
        var box = zone.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1, 2);
        // The contact is noticed when a frame runs, so callers can read its effect as soon as this
        // returns.
        game.Frames(1);
        return zone;
    }

    private static string Text(HeadlessGame game, string key) => game.host.platform.localization.Get(key);

    [Theory]
    [InlineData("01_buyer_h2", 17, -1)]
    [InlineData("box_machine_zombie", 15, -1)]
    [InlineData("npc_35_battle", 12, 14)]
    [InlineData("icon_in_sleep", 12, 0)]
    [InlineData("repair_gold_col", 35, 8)]
    [InlineData("box_machine_help", 26, -1)]
    public void Touching_a_place_arms_the_action_button_for_its_panel(string place, int panel, int sub)
    {
        var game = Ready();
        var man = game.registry._player;
        ZoneAtMan(game, place, "npc");
        Assert.Equal(1, man.coll);
        Assert.Equal(panel, man.coll_num);
        // A sub of -1 means the case makes no claim about a sub-panel. Otherwise the touch alone
        // must have switched it on, before the key is pressed.
        if (sub >= 0) Assert.True(game.world.ui_arr_sub[sub].activeSelf);

        game.Tap(KeyCode.Space);
        Assert.True(game.world.ui_arr[panel].activeSelf);
        Assert.Equal(0, game.world.chr_attackstop); // it opened the place, it did not swing
    }

    [Fact]
    public void An_unknown_place_keeps_the_panel_armed_before_and_leaving_re_arms_the_swing()
    {
        var game = Ready();
        var man = game.registry._player;
        var shop = ZoneAtMan(game, "06_pub_h", "npc");
        // Taking the zone away stands in for the man walking out of it.
        shop.transform.position += new Vector3(50, 0, 0);
        game.Frames(1);
        Assert.Equal(0, man.coll);
        ZoneAtMan(game, "a_stranger", "npc");
        Assert.Equal(1, man.coll);
        // The 4 was set by the pub. Leaving cleared coll but kept coll_num, and the unknown name
        // armed the button again without choosing a panel, so the pub's number is still there.
        Assert.Equal(4, man.coll_num);
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(9.5f, 0.5f)]
    [InlineData(10f, 1f)]
    [InlineData(25f, 1f)]
    public void A_bullet_hurts_by_what_the_defence_leaves(float defence, float loss)
    {
        var game = Ready();
        var w = game.world;
        // The bullet's 10 is reduced by the defence, and once nothing is left it still takes 1. So
        // 9.5 gives 0.5, while 10 and 25 both give 1: the 1 replaces a result of zero or less and
        // is not a general minimum.
        game.registry._player_stats.player_def = defence;
        float before = w.player_HP;
        ZoneAtMan(game, "bullet", "bullet");
        Assert.Equal(before - loss, w.player_HP, 3);
    }

    [Fact]
    public void A_bullet_passing_through_a_shop_re_arms_the_swing_until_he_enters_again()
    {
        var game = Ready();
        var man = game.registry._player;
        ZoneAtMan(game, "10_store_h", "npc");
        var bullet = ZoneAtMan(game, "bullet", "bullet");
        bullet.transform.position += new Vector3(30, 0, 0);
        game.Frames(1);
        // He still stands in the shop's zone, but the bullet's exit has cleared coll. Nothing sets
        // it again until he enters a place anew.
        Assert.Equal(0, man.coll);
    }

    [Fact]
    public void Camera_edge_zones_hold_the_camera_while_he_is_inside()
    {
        var game = Ready();
        // The hold is a state that lasts between enter and exit, so both sides are checked.
        var zone = ZoneAtMan(game, "edge", "cameralimit");
        Assert.Equal(1, game.world.cameralimit_stats);
        zone.transform.position += new Vector3(30, 0, 0);
        game.Frames(1);
        Assert.Equal(0, game.world.cameralimit_stats);
    }

    [Fact]
    public void A_marker_offers_its_destination_and_the_action_button_travels_there()
    {
        var game = Ready();
        var man = game.registry._player;
        var marker = ZoneAtMan(game, "door", "spot");
        var script = marker.AddComponent<spot_icon_script>();
        script.spot_num = 12;
        script.GPS_target = 22;
        // Re-enter so the new marker script hears the man.
        marker.SetActive(false);
        game.Frames(1);
        marker.SetActive(true);
        game.Frames(1);
        Assert.Equal(2, man.coll);
        // Touching the marker only stores the destination; the man and playerGPS change when the
        // key is pressed.
        Assert.Equal(12, man.spot_stats);
        game.Tap(KeyCode.Space);
        Assert.Equal(man.spot_object[12].transform.position.X, man.transform.position.X, 2);
        Assert.Equal(22, game.world.playerGPS);
    }

    [Theory]
    [InlineData(3, 5, 30, "effect_deep")]
    [InlineData(0, 0, 0, "effect_position")]
    [InlineData(0, 4, 0, "effect_diamond")]
    public void Map_travel_refusals_change_nothing(int phase, int area, int diamonds, string key)
    {
        var game = Ready();
        var w = game.world;
        var man = game.registry._player;
        // Each case isolates one refusal. Phase 3 is refused despite 30 diamonds and a different
        // area; area 0 is where he already is; area 4 fails on having no diamonds.
        w.time_stats = phase;
        w.playerGPS = 0;
        w.dia = diamonds;
        var at = man.transform.position;
        var store = game.registry._store_stats;
        store.target_num_map = area;
        store.buy_map_teleport();
        game.Frames(1);
        Assert.Equal(Text(game, key), w.effect_text.text);
        // A refusal must come before any change, so the price, the area and the position are all
        // compared with their starting values.
        Assert.Equal(diamonds, w.dia);
        Assert.Equal(0, w.playerGPS);
        Assert.Equal(at.X, man.transform.position.X, 3);
    }

    [Fact]
    public void Map_travel_costs_a_diamond_and_puts_him_in_the_chosen_area()
    {
        var game = Ready();
        var w = game.world;
        var man = game.registry._player;
        w.playerGPS = 0;
        w.playerGPS_target = 22; // the last marker's target is overwritten by the area
        int dia = w.dia;
        var store = game.registry._store_stats;
        store.click_target_map(7);
        store.buy_map_teleport();
        Assert.Equal(dia - 1, w.dia);
        Assert.Equal(7, w.playerGPS);
        // Area 7 leads to spot 60, so area numbers and spot numbers are separate and must not be
        // used for each other.
        Assert.Equal(man.spot_object[60].transform.position.X, man.transform.position.X, 2);
        // The diamond count is saved as text, unlike the coin's gold, which is read back with
        // GetLong.
        Assert.Equal((dia - 1).ToString(), SecurityPlayerPrefs.GetString("PlayerDia", ""));
    }

    [Fact]
    public void Home_travel_refuses_at_home_and_when_short_of_gold_then_costs_a_thousand()
    {
        var game = Ready();
        var w = game.world;
        var man = game.registry._player;
        var store = game.registry._store_stats;

        // Area 22 is home, so the trip is refused there whatever he owns.
        w.playerGPS = 22;
        store.home_teleport();
        Assert.Equal(Text(game, "effect_position"), w.effect_text.text);

        w.playerGPS = 3;
        // One short of the price, which pins the limit at a thousand from below.
        w.gold = 999;
        store.home_teleport();
        Assert.Equal(Text(game, "effect_money"), w.effect_text.text);
        Assert.Equal(999, w.gold);
        Assert.Equal(3, w.playerGPS);

        w.gold = 5000;
        // The three steps share one game, so this also shows that the earlier refusals do not
        // block a later trip.
        store.home_teleport();
        Assert.Equal(4000, w.gold);
        Assert.Equal(22, w.playerGPS);
        Assert.Equal(man.spot_object[77].transform.position.X, man.transform.position.X, 2);
    }
}
