using Duskmarrow.Engine;

namespace Duskmarrow.Desktop.Tests;

public class OcclusionTests
{
    private static readonly UiRect Panel = new(200, 100, 800, 500);

    private static UiCommand Box(UiRect r, Engine.Color color, float radius = 0, UiRect? clip = null, Sprite? sprite = null, float fill = 1) =>
        new(UiCommandKind.Image, r, clip, color) { image = new Image { cornerRadius = radius, sprite = sprite, filled = fill < 1, fillAmount = fill } };

    private static DrawList Frame(params UiCommand[] ui)
    {
        var list = new DrawList { screenWidth = 1280, screenHeight = 720 };
        list.ui.AddRange(ui);
        return list;
    }

    private static PixelRect Px(UiRect r) => PixelRect.Around(r.x, r.y, r.width, r.height);

    /// <summary>A small box (the second command) against the panel drawn over it (the third).</summary>
    public static TheoryData<string, UiCommand, Cover> Panels => new()
    {
        { "an opaque panel hides what is well inside it", Box(Panel, Engine.Color.white, 24), Cover.Hidden },
        { "a panel seen through hides nothing", Box(Panel, Engine.Color.white.WithAlpha(0.9f), 24), Cover.Open },
        { "a picture may be clear in places", Box(Panel, Engine.Color.white, 0, sprite: new Sprite("panel", System.Numerics.Vector2.One)), Cover.Open },
        { "a gauge filled in part covers only its part", Box(Panel, Engine.Color.white, 0, fill: 0.5f), Cover.Open },
        { "a panel clipped away hides nothing", Box(Panel, Engine.Color.white, 0, clip: new UiRect(0, 0, 100, 100)), Cover.Open },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Only_an_opaque_plain_box_drawn_later_hides_a_draw(string what, UiCommand panel, Cover expected)
    {
        var small = new UiRect(500, 300, 100, 60);
        var occlusion = new Occlusion();
        occlusion.Find(Frame(Box(new UiRect(0, 0, 1280, 720), Engine.Color.black.WithAlpha(0.5f)), Box(small, Engine.Color.white), panel));
        Assert.True(expected == occlusion.Cut(Px(small), 1), what);
        // Drawn after the panel, the same box is on top of it.
        Assert.Equal(Cover.Open, occlusion.Cut(Px(small), 2));
    }

    [Fact]
    public void A_rounded_panel_keeps_what_lies_in_its_corners()
    {
        var occlusion = new Occlusion();
        occlusion.Find(Frame(Box(Panel, Engine.Color.white, 40)));
        // The corner square outside the arc shows what is under it.
        Assert.NotEqual(Cover.Hidden, occlusion.Cut(Px(new UiRect(Panel.x, Panel.y, 8, 8)), -1));
        Assert.Equal(Cover.Hidden, occlusion.Cut(Px(new UiRect(Panel.x + 20, Panel.y + 20, 50, 50)), -1));
    }

    [Fact]
    public void A_draw_under_a_panel_is_cut_to_pieces_that_cover_exactly_what_the_panel_leaves()
    {
        var occlusion = new Occlusion();
        var list = Frame(Box(Panel, Engine.Color.white, 30), Box(new UiRect(700, 250, 200, 200), Engine.Color.white));
        occlusion.Find(list);
        var screen = new PixelRect(0, 0, 1280, 720);
        Assert.Equal(Cover.Partly, occlusion.Cut(screen, -1));
        var pieces = Enumerable.Range(0, occlusion.pieceCount).Select(occlusion.Piece).ToList();
        var hole = Occlusion.Hole(list.ui[0])!.Value;
        // Every pixel of the screen is in one piece or in the panel's hole, never in two pieces.
        var count = new int[1280, 720];
        foreach (var p in pieces)
        {
            Assert.True(screen.Contains(p));
            for (int x = p.x0; x < p.x1; x++)
                for (int y = p.y0; y < p.y1; y++) count[x, y]++;
        }
        for (int x = 0; x < 1280; x++)
            for (int y = 0; y < 720; y++)
            {
                bool inHole = x >= hole.x0 && x < hole.x1 && y >= hole.y0 && y < hole.y1;
                Assert.Equal(inHole ? 0 : 1, count[x, y]);
            }
        // The hole lies inside the panel, past its rounded corners.
        Assert.True(Px(Panel).Contains(hole));
        Assert.True(hole.x0 >= Panel.x + 30 * 0.29f && hole.y0 >= Panel.y + 30 * 0.29f);
    }

    [Fact]
    public void A_solid_world_sprite_hides_only_the_sprites_drawn_before_it_and_no_interface()
    {
        var list = Frame(Box(new UiRect(500, 300, 100, 60), Engine.Color.white));
        list.world.AddRange(new WorldSpriteCommand[3]);
        var occlusion = new Occlusion();
        occlusion.Begin(list);
        occlusion.Add(1, new PixelRect(0, 200, 1280, 720));
        occlusion.Ready();
        var inside = new PixelRect(100, 400, 300, 500);
        Assert.Equal(Cover.Hidden, occlusion.Cut(inside, 0));
        Assert.Equal(Cover.Open, occlusion.Cut(inside, 1));
        Assert.Equal(Cover.Open, occlusion.Cut(inside, 2));
        Assert.Equal(Cover.Open, occlusion.Cut(PixelRect.Around(500, 300, 100, 60), occlusion.InterfaceOrder(0)));
        Assert.Equal(3, occlusion.InterfaceOrder(0));
    }
}
