/*
 * Covers small visual details of the street and the home. Most tests change the world, let frames
 * run and read sprites from the draw list. The coin test follows one pooled object through its
 * whole life, and the last test reads the shipped SVG text without starting a game.
 */
using System.Text.RegularExpressions;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

/// <summary>What the street and the home show: nothing lying about that is not there, light where there is light.</summary>
public class LookLooseEndsTests
{
    private static List<WorldSpriteCommand> Drawn(HeadlessGame game) => DrawList.Build(game.scene, 1280, 720).world;

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "cart_1")]
    [InlineData(3, "cart_3")]
    public void The_cart_in_use_shows_and_before_the_first_cart_nothing_lies_at_his_heels(int cart, string? shown)
    {
        var game = Games.Ready();
        // Setting use_cart does not change the picture by itself. check_cart applies it, and the
        // frames bring it to the draw list.
        game.world.use_cart = cart;
        game.world.check_cart();
        game.Frames(2);
        var carts = Drawn(game).Where(s => s.sprite.name.StartsWith("cart_")).Select(s => s.sprite.name).ToList();
        // The null row demands that no cart sprite is drawn at all, not merely that a certain one
        // is absent.
        if (shown == null) Assert.Empty(carts);
        else Assert.Contains(carts, n => n.StartsWith(shown));
    }

    [Fact]
    public void Lit_windows_keep_their_glow_while_the_night_darkens_the_house()
    {
        var game = Games.Ready();
        game.world.time_stats = 2;
        game.Seconds(3);
        var drawn = Drawn(game);
        // Single also fails if the house or its lit layer is drawn twice or not at all.
        var house = drawn.Single(s => s.sprite.name == "house_home");
        var lit = drawn.Single(s => s.sprite.name == "house_home_lit");
        Assert.True(house.color.b < 0.95f || house.color.r < 0.95f, $"the night does not reach the house: {house.color}");
        // The lit layer must stay pure white while the house is tinted, and it must share the
        // house's corner so that the windows line up.
        Assert.Equal(Color.white, lit.color);
        Assert.Equal(house.min, lit.min);
        // Pictures without lit windows are not missing art.
        Assert.DoesNotContain(game.context.sprites!.missing, n => n.EndsWith(TownBuilder.LitSuffix));
    }

    [Fact]
    public void A_coin_left_lying_fades_out_before_it_goes_and_a_fresh_one_is_whole()
    {
        var game = Games.Ready();
        // Far from the man, so he cannot pick it up.
        var coin = game.registry._objPool.Get("field_coin_00")!;
        coin.transform.position = game.registry._player.player_object_one.transform.position + new System.Numerics.Vector3(3, 1, 0);
        var picture = coin.GetComponent<SpriteRenderer>()!;
        Assert.Equal(1f, picture.color.a);
        float least = 1f;
        // Alpha is sampled only while the coin is active, so a value set as it goes does not count
        // as fading.
        while (coin.activeSelf) { game.Frames(1); if (coin.activeSelf) least = Math.Min(least, picture.color.a); }
        Assert.True(least < 0.5f, $"the coin went at alpha {least}");

        // The pool may hand back the coin that has just faded, so its alpha must be whole again
        // when it is taken out.
        var again = game.registry._objPool.Get("field_coin_00")!;
        Assert.Equal(1f, again.GetComponent<SpriteRenderer>()!.color.a);
    }

    [Theory]
    [InlineData("home/room_back.svg")]
    [InlineData("home/bedroom_back.svg")]
    [InlineData("home/door_out.svg")]
    public void The_homes_windows_and_open_door_paint_no_sky_of_their_own(string file)
    {
        // The sky of the hour shows through them; a painted one would be night at midday.
        var svg = File.ReadAllText(Path.Combine(Duskmarrow.Tests.Core.Content.ContentFolder.ShippedArt, file));
        // Matches either of two fill colours, or any name ending in _sky.
        Assert.DoesNotMatch(new Regex("#121a33|#252a4f|_sky\\b"), svg);
    }
}
