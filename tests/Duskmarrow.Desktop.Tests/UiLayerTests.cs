using Duskmarrow.Engine;

namespace Duskmarrow.Desktop.Tests;

public class UiLayerTests
{
    private static UiCommand Box(float x, float y, float w, float h) =>
        new(UiCommandKind.Image, new UiRect(x, y, w, h), null, Engine.Color.white.WithAlpha(0.8f)) { image = new Image() };

    /// <summary>A plate, a pointer beside it and a button far off: the pointer is the second command.</summary>
    private static List<UiCommand> Display(float pointerY, bool buttonOverPointer = false) =>
    [
        Box(20, 20, 300, 120),
        Box(400, pointerY, 40, 60),
        buttonOverPointer ? Box(380, 90, 120, 120) : Box(1000, 600, 120, 80),
    ];

    private static UiLayer.Use Frame(UiLayer layer, List<UiCommand> ui, bool layerable = true)
    {
        var list = new DrawList { screenWidth = 1280, screenHeight = 720 };
        list.ui.AddRange(ui);
        var occlusion = new Occlusion();
        occlusion.Find(list);
        var seen = new FrameVisibility();
        seen.Mark(list, occlusion);
        return layer.Decide(list.ui, seen, 1280, 720, layerable, FrameVisibility.UiBounds);
    }

    private static string Held(UiLayer layer) => string.Concat(Enumerable.Range(0, 3).Select(i => layer.Holds(i) ? "L" : "-"));

    /// <summary>Plays frames of <paramref name="ui"/> on a new layer until it is first made.</summary>
    private static UiLayer Made(List<UiCommand> ui)
    {
        var layer = new UiLayer();
        for (int f = 0; f < UiLayer.SteadyFrames; f++) Assert.Equal(UiLayer.Use.Direct, Frame(layer, ui));
        Assert.Equal(UiLayer.Use.Rebuild, Frame(layer, ui));
        return layer;
    }

    [Fact]
    public void A_still_interface_is_drawn_straight_then_into_the_layer_then_from_it()
    {
        var layer = Made(Display(100));
        Assert.Equal(UiLayer.Use.Reuse, Frame(layer, Display(100)));
        Assert.Equal("LLL", Held(layer));
    }

    [Fact]
    public void Commands_that_come_and_go_every_few_frames_are_drawn_straight_without_making_a_layer_each_time()
    {
        var layer = Made(Display(100));
        var blinking = new List<UiCommand>(Display(100)) { Box(600, 300, 50, 50) };
        for (int f = 0; f < 20; f++)
            Assert.Equal(UiLayer.Use.Direct, Frame(layer, f / 2 % 2 == 0 ? blinking : Display(100)));
    }

    [Fact]
    public void A_bobbing_pointer_is_kept_out_of_the_layer_and_drawn_over_it_until_it_settles()
    {
        var layer = Made(Display(100));
        // It moves: the layer held it, so the layer is made again without it, and kept while it moves on.
        Assert.Equal(UiLayer.Use.Rebuild, Frame(layer, Display(104)));
        Assert.Equal("L-L", Held(layer));
        for (int f = 0; f < 20; f++) Assert.Equal(UiLayer.Use.Reuse, Frame(layer, Display(100 + f % 3)));
        // Still for long enough, it is taken back in.
        var uses = Enumerable.Range(0, UiLayer.SettleFrames + 2).Select(_ => Frame(layer, Display(102))).ToList();
        Assert.Contains(UiLayer.Use.Rebuild, uses);
        Assert.Equal("LLL", Held(layer));
    }

    [Fact]
    public void Nothing_drawn_over_a_moving_pointer_is_held_in_the_layer()
    {
        var layer = Made(Display(100, buttonOverPointer: true));
        Frame(layer, Display(104, buttonOverPointer: true));
        // The button is drawn after the pointer and over it: laid down first, it would end up under it.
        Assert.Equal("L--", Held(layer));
    }

    public static TheoryData<string, List<UiCommand>, bool> Breaks => new()
    {
        { "a command more", [.. Display(100), Box(600, 300, 50, 50)], true },
        { "a command less", Display(100).Take(2).ToList(), true },
        { "a screen drawn at more pixels than its layout", Display(100), false },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_changed_set_of_commands_or_a_dense_screen_is_drawn_straight(string what, List<UiCommand> next, bool layerable)
    {
        var layer = Made(Display(100));
        Assert.True(Frame(layer, next, layerable) == UiLayer.Use.Direct, what);
    }

    /// <summary>An RGBA picture two cells wide and one high, its texels' alpha set by <paramref name="alpha"/> (x, y).</summary>
    private static byte[] Picture(Func<int, int, byte> alpha)
    {
        const int c = UiLayer.Cell;
        var rgba = new byte[2 * c * (c + 3) * 4];
        for (int y = 0; y < c + 3; y++)
            for (int x = 0; x < 2 * c; x++) rgba[(y * 2 * c + x) * 4 + 3] = alpha(x, y);
        return rgba;
    }

    public static TheoryData<string, byte[], bool, string> Cells => new()
    {
        { "clear throughout", Picture((_, _) => 0), false, "...." },
        { "opaque throughout", Picture((_, _) => 255), false, "####" },
        { "one faint texel", Picture((x, y) => (byte)(x == 20 && y == 3 ? 1 : 0)), false, ".~.." },
        { "opaque but one texel", Picture((x, y) => (byte)(x == 2 && y == 17 ? 254 : 255)), false, "##~#" },
        // The texture's rows run from the bottom up: its first rows are the screen's last.
        { "read from the bottom up", Picture((x, y) => (byte)(y < 3 ? 255 : 0)), true, "..##" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cells_are_told_clear_opaque_or_in_between_and_laid_in_runs(string what, byte[] rgba, bool bottomUp, string expected)
    {
        const int c = UiLayer.Cell, w = 2 * c, h = c + 3;
        var cells = new byte[4];
        UiLayer.Classify(rgba, w, h, bottomUp, cells);
        Assert.True(expected == string.Concat(cells.Select(k => k == UiLayer.Clear ? '.' : k == UiLayer.Opaque ? '#' : '~')), what);
        var opaque = new List<Raylib_cs.Rectangle>();
        var seeThrough = new List<Raylib_cs.Rectangle>();
        UiLayer.Runs(cells, 2, 2, w, h, opaque, seeThrough);
        // The runs cover exactly the cells not clear, inside the picture.
        float Area(List<Raylib_cs.Rectangle> runs) => runs.Sum(r => r.Width * r.Height);
        float Expected(char kind) => Enumerable.Range(0, 4).Where(i => expected[i] == kind).Sum(i => c * (i < 2 ? c : h - c));
        Assert.True((Expected('#'), Expected('~')) == (Area(opaque), Area(seeThrough)), $"{what}: runs cover {Area(opaque)} opaque and {Area(seeThrough)} see-through");
    }
}
