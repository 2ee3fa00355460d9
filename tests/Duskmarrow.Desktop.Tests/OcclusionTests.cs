/*
 * Checks how Occlusion works out which pixels of a draw are covered by opaque draws made after it.
 * A test builds a DrawList, hands it to Find (or, for world sprites, to Begin, Add and Ready in
 * that order), then asks Cut about a pixel rectangle and a place in the drawing order. After
 * Partly, the uncovered rest is read through pieceCount and Piece. Lists from Frame alone hold no
 * world sprites, so there a command's place is its index in ui, and -1 stands before the first
 * draw.
 */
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
        // Order 0 is a half-clear backdrop, 1 the small box and 2 the panel, so asking with 1
        // takes in the panel only and asking with 2 leaves nothing later to hide the box.
        occlusion.Find(Frame(Box(new UiRect(0, 0, 1280, 720), Engine.Color.black.WithAlpha(0.5f)), Box(small, Engine.Color.white), panel));
        Assert.True(expected == occlusion.Cut(Px(small), 1), what);
        // Drawn after the panel, the same box is on top of it.
        Assert.Equal(Cover.Open, occlusion.Cut(Px(small), 2));
    }

    /// <summary>
    /// Set in by 4 on each side (204, 104, 792 by 492), so a rim of the outline stays in view.
    /// </summary>
    private static readonly UiRect Face = new(Panel.x + 4, Panel.y + 4, Panel.width - 8, Panel.height - 8);
    private static readonly Engine.Color Tint = new(0.17f, 0.13f, 0.2f, 0.72f);

    /// <summary>An outline and a tinted face over it (as the HUD's plates are made).</summary>
    public static TheoryData<string, UiCommand[], Cover> Plates => new()
    {
        { "a tinted face straight over an opaque outline", [Box(Panel, Engine.Color.black, 24), Box(Face, Tint, 22)], Cover.Hidden },
        { "over an outline seen through", [Box(Panel, Engine.Color.black.WithAlpha(0.9f), 24), Box(Face, Tint, 22)], Cover.Open },
        { "a draw between the outline and the face", [Box(Panel, Engine.Color.black, 24), Box(new UiRect(0, 0, 10, 10), Engine.Color.white), Box(Face, Tint, 22)], Cover.Open },
        { "a face reaching past the outline's inside", [Box(Panel, Engine.Color.black, 24), Box(Panel, Tint, 0)], Cover.Open },
        { "a face that is a picture", [Box(Panel, Engine.Color.black, 24), Box(Face, Tint, 0, sprite: new Sprite("plate", System.Numerics.Vector2.One))], Cover.Open },
        { "a face filled in part", [Box(Panel, Engine.Color.black, 24), Box(Face, Tint, 22, fill: 0.5f)], Cover.Open },
        { "a face clear through", [Box(Panel, Engine.Color.black, 24), Box(Face, Tint.WithAlpha(0), 22)], Cover.Open },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void A_tinted_face_straight_over_an_opaque_outline_hides_the_outline_inside_it(string what, UiCommand[] plate, Cover expected)
    {
        var inside = Px(new UiRect(500, 300, 100, 60));
        var occlusion = new Occlusion();
        var list = Frame(plate);
        occlusion.Find(list);
        // The face is the last command in each case: order 1, or 2 with a draw in between.
        int face = plate.Length - 1;
        // The outline's pixels well inside the face.
        Assert.True(expected == occlusion.Cut(inside, 0), what);
        // The outline is hidden exactly when the face has a flat part; leaving the outline out
        // without one would let what lies below show through the tint.
        Assert.True((expected == Cover.Hidden) == (occlusion.FlatPart(face) != null), what);
        // The face is drawn whole, on top.
        Assert.Equal(Cover.Open, occlusion.Cut(inside, face));
        if (occlusion.FlatPart(face) is not PixelRect flat) return;
        // The one-colour part lies inside the outline's hole, so both cover all of it; the outline keeps its rim.
        Assert.True(Occlusion.Hole(list.ui[0])!.Value.Contains(flat), what);
        // This Cut must come last before the loop, since pieceCount and Piece describe the latest
        // Cut. The panel's whole rectangle takes in the rim, so only part of it is hidden.
        Assert.Equal(Cover.Partly, occlusion.Cut(Px(Panel), 0));
        for (int k = 0; k < occlusion.pieceCount; k++) Assert.True(occlusion.Piece(k).Intersect(flat).isEmpty, what);
    }

    [Fact]
    public void The_mix_of_a_tinted_face_over_an_opaque_colour_is_the_blend_rounded_to_the_nearest_unit()
    {
        for (int a = 1; a < 255; a += 7)
            for (int s = 0; s < 256; s += 15)
                for (int d = 0; d < 256; d += 17)
                {
                    var mix = Occlusion.Over(new Raylib_cs.Color((byte)s, (byte)s, (byte)s, (byte)a), new Raylib_cs.Color((byte)d, (byte)d, (byte)d, (byte)255));
                    double exact = (s * a + d * (255.0 - a)) / 255;
                    Assert.True(Math.Abs(mix.R - exact) <= 1, $"{s} at {a} over {d}: {mix.R} against {exact}");
                    Assert.Equal(255, mix.A);
                }
        // The loop lets an error of one unit pass; this pins exact values. At alpha 128 over
        // black, 255 gives 128, and 128 gives 128 * 128 / 255 = 64.25, so 64.
        Assert.Equal(new Raylib_cs.Color((byte)128, (byte)64, (byte)0, (byte)255), Occlusion.Over(new Raylib_cs.Color((byte)255, (byte)128, (byte)0, (byte)128), new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)255)));
    }

    [Fact]
    public void A_rounded_panel_keeps_what_lies_in_its_corners()
    {
        var occlusion = new Occlusion();
        occlusion.Find(Frame(Box(Panel, Engine.Color.white, 40)));
        // The corner square outside the arc shows what is under it.
        Assert.NotEqual(Cover.Hidden, occlusion.Cut(Px(new UiRect(Panel.x, Panel.y, 8, 8)), -1));
        // With radius 40, a point 20 in from both sides is about 28 from the arc's centre, so
        // inside it; the 8 by 8 corner square above stays over 45 away.
        Assert.Equal(Cover.Hidden, occlusion.Cut(Px(new UiRect(Panel.x + 20, Panel.y + 20, 50, 50)), -1));
    }

    [Fact]
    public void A_draw_under_a_panel_is_cut_to_pieces_that_cover_exactly_what_the_panel_leaves()
    {
        var occlusion = new Occlusion();
        // The second box lies within the panel's hole and adds nothing to it, so the pieces can be
        // checked against the panel's hole alone.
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
                // Left and top edges belong to the hole, right and bottom do not, as in the loop
                // over the pieces, so touching rectangles share no pixel.
                bool inHole = x >= hole.x0 && x < hole.x1 && y >= hole.y0 && y < hole.y1;
                Assert.Equal(inHole ? 0 : 1, count[x, y]);
            }
        // The hole lies inside the panel, past its rounded corners.
        Assert.True(Px(Panel).Contains(hole));
        // An arc of radius r crosses the corner's diagonal about 0.293 r in from each side, so
        // with radius 30 the hole may start no nearer than 8.7: x0 from 208.7, y0 from 108.7.
        Assert.True(hole.x0 >= Panel.x + 30 * 0.29f && hole.y0 >= Panel.y + 30 * 0.29f);
    }

    [Fact]
    public void A_solid_world_sprite_hides_only_the_sprites_drawn_before_it_and_no_interface()
    {
        var list = Frame(Box(new UiRect(500, 300, 100, 60), Engine.Color.white));
        // Three blank world sprites take orders 0 to 2, which puts the first interface command at
        // 3.
        list.world.AddRange(new WorldSpriteCommand[3]);
        var occlusion = new Occlusion();
        occlusion.Begin(list);
        // Only sprite 1 is declared solid, and the rectangles asked about lie within its area:
        // sprite 0 is under it, it does not hide itself, and sprite 2 and the box come later.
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
