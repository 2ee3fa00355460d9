/*
 * Measures the fever frame and the boost chip as screen rectangles and compares them with the rest
 * of the HUD. The first test forces everything visible at once, at each size in
 * LayoutChecks.Sizes, and looks for overlaps; the second checks that the chip moves when the fever
 * ends. Both set the game's state directly and then run two frames before measuring, so that the
 * HUD has caught up with it.
 */
using Duskmarrow.Engine;
using static Duskmarrow.Tests.Activities.LayoutChecks;

namespace Duskmarrow.Tests.Activities;

/// <summary>The fever frame and the boost's countdown as the window shows them, with everything else the HUD may show at once.</summary>
public class FeverHudLayoutTests
{
    /// <summary>What shares the top of the screen with them; every part of each counts.</summary>
    private static readonly string[] Neighbours =
    [
        "hud_money", "hud_survival", "daybar", "addelay_frame", "drinkbtn", "btn_ad_dia", "btn_ad_atk",
        "btn_hud_bag", "btn_hud_status", "btn_hud_quest", "btn_hud_diary", "btn_hud_map", "btn_hud_setup",
        "btn_menu_open", "tutorial_frame_object",
    ];

    /// <summary>
    /// Walks the object and all its descendants; the list grows while it is being indexed, which
    /// visits them level by level. Only rectangles with a Graphic count, since a bare container
    /// paints nothing and may be larger than its content. Inactive children are not filtered out.
    /// </summary>
    private static IEnumerable<(string name, UiRect rect)> Drawn(HeadlessGame game, string name)
    {
        var root = GameObject.FindAny(name)!.transform;
        var all = new List<Transform> { root };
        for (int i = 0; i < all.Count; i++) all.AddRange(all[i].children);
        foreach (var t in all)
            if (t is RectTransform rt && t.gameObject.GetComponent<Graphic>() != null) yield return (t.gameObject.name, RectOf(game, rt));
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(LayoutChecks))]
    public void The_fever_frame_and_the_boost_chip_stay_clear_of_each_other_and_of_the_rest_of_the_hud(int width, int height)
    {
        var game = Games.Still(new HeadlessOptions { screenWidth = width, screenHeight = height });
        var w = game.world;
        w.start_fever(false);
        var stats = game.registry._player_stats;
        stats.atk_plus_onoff = 1;
        stats.atk_plustime = 100;
        w.ADdelay = 100;
        w.check_addelay();
        // Has to come after start_fever, which hides the drink button; activated earlier, that
        // neighbour would be hidden again.
        foreach (var name in Neighbours) GameObject.FindAny(name)!.SetActive(true);
        game.Frames(2);
        var screen = new UiRect(0, 0, width, height);
        var ours = new[] { "fever_frame", "hud_boost" }.Select(n => (n, RectOf(game, n))).ToList();
        Assert.All(ours, o => Assert.True(Inside(o.Item2, screen), $"{o.n} leaves the screen at {width}x{height}"));
        Assert.False(Overlap(ours[0].Item2, ours[1].Item2), "the boost chip lies over the fever frame");
        // Each neighbour is tested part by part rather than by its outer rectangle, so a child
        // that sticks out of its parent is caught, and the message names it.
        foreach (var name in Neighbours)
            foreach (var (part, rect) in Drawn(game, name))
                foreach (var (mine, at) in ours)
                    Assert.False(Overlap(at, rect), $"{mine} lies over {part} at {width}x{height}");
    }

    [Fact]
    public void The_boost_chip_takes_the_fever_frames_place_when_no_fever_runs()
    {
        var game = Games.Still();
        var stats = game.registry._player_stats;
        stats.atk_plus_onoff = 1;
        stats.atk_plustime = 100;
        game.world.start_fever(false);
        game.Frames(2);
        // Taken while the fever runs, because this is the place the chip must move into once the
        // frame is gone.
        var frame = RectOf(game, "fever_frame");
        Assert.True(RectOf(game, "hud_boost").y >= frame.yMax);
        game.world.stop_fever();
        game.Frames(2);
        Assert.Equal(frame.y, RectOf(game, "hud_boost").y, 0.5f);
    }
}
