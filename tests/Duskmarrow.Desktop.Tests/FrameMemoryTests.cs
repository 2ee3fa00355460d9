using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop.Tests;

public class FrameMemoryTests
{
    /// <summary>A frame of one world sprite, one gauge and one label; the labels and images are live objects, as in a scene.</summary>
    public sealed class Scene
    {
        public readonly Sprite man = new("man", new Vector2(0.5f, 1));
        public readonly Image gauge = new() { filled = true, fillAmount = 0.5f };
        public readonly Text label = new() { text = "Day 01" };
        public Vector2 manAt = new(1, 0), camera = Vector2.Zero;

        public DrawList Build(DrawList into)
        {
            into.world.Clear();
            into.ui.Clear();
            into.screenWidth = 1280;
            into.screenHeight = 720;
            into.cameraPosition = camera;
            into.world.Add(new WorldSpriteCommand(man, manAt, man.size, manAt, 0, false, Engine.Color.white));
            into.ui.Add(new UiCommand(UiCommandKind.Image, new UiRect(10, 10, 200, 20), null, Engine.Color.white) { image = gauge });
            into.ui.Add(new UiCommand(UiCommandKind.Text, new UiRect(10, 40, 200, 30), null, Engine.Color.white) { text = label });
            return into;
        }
    }

    public static TheoryData<string, Action<Scene>, bool> Changes => new()
    {
        { "nothing", _ => { }, true },
        { "the same words in a new string", s => s.label.text = string.Concat("Day ", "01"), true },
        { "a label's words", s => s.label.text = "Day 02", false },
        { "a label's outline", s => s.label.outline = Engine.Color.black, false },
        { "a gauge's fill", s => s.gauge.fillAmount = 0.51f, false },
        { "an image's picture", s => s.gauge.sprite = new Sprite("bar", Vector2.One), false },
        { "a sprite's place", s => s.manAt += new Vector2(0.01f, 0), false },
        { "the camera", s => s.camera = new Vector2(0.2f, 0), false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_skipped_only_when_it_draws_what_the_last_presented_one_drew(string what, Action<Scene> change, bool skipped)
    {
        var scene = new Scene();
        var memory = new FrameMemory();
        var list = new DrawList();
        Assert.False(memory.SameAsLast(scene.Build(list)));
        // The live label and image are changed in place, as the game changes them between frames.
        change(scene);
        Assert.True(skipped == memory.SameAsLast(scene.Build(list)), what);
        // Whatever was drawn is now the picture on the screen.
        Assert.True(memory.SameAsLast(scene.Build(list)), what);
    }

    [Fact]
    public void After_an_expose_or_a_resize_the_same_picture_is_drawn_again()
    {
        var scene = new Scene();
        var memory = new FrameMemory();
        var list = new DrawList();
        memory.SameAsLast(scene.Build(list));
        memory.Invalidate();
        Assert.False(memory.SameAsLast(scene.Build(list)));
        Assert.True(memory.SameAsLast(scene.Build(list)));
    }

    /// <summary>The scene with an opaque panel over most of the screen (the man stands under it at first).</summary>
    private static DrawList WithPanel(Scene scene, DrawList list, bool open = true)
    {
        scene.Build(list);
        // Seventy-two pixels a unit: the man is a small figure in the middle of the screen.
        list.orthographicSize = 5;
        if (open) list.ui.Add(new UiCommand(UiCommandKind.Image, new UiRect(100, 60, 1080, 640), null, Engine.Color.white) { image = new Image { cornerRadius = 12 } });
        return list;
    }

    private static bool Same(FrameMemory memory, DrawList list)
    {
        var occlusion = new Occlusion();
        occlusion.Find(list);
        var seen = new FrameVisibility();
        seen.Mark(list, occlusion);
        return memory.SameAsLast(list, seen);
    }

    public static TheoryData<string, Action<Scene>, bool, bool> UnderAPanel => new()
    {
        { "the man steps under the panel", s => s.manAt += new Vector2(0.05f, 0), true, true },
        { "a gauge under the panel fills", s => s.gauge.fillAmount = 0.9f, true, true },
        { "a label under the panel changes", s => s.label.text = "Day 02", true, true },
        // Far enough to the side, he stands in the margin the panel leaves.
        { "the man steps out beside the panel", s => s.manAt = new Vector2(-7.6f, 0), true, false },
        { "the panel closes", _ => { }, false, false },
    };

    [Theory]
    [MemberData(nameof(UnderAPanel))]
    public void What_an_opaque_panel_hides_whole_does_not_count_as_a_change(string what, Action<Scene> change, bool stillOpen, bool skipped)
    {
        var scene = new Scene { manAt = new Vector2(0, 0) };
        scene.gauge.fillAmount = 0.5f;
        var memory = new FrameMemory();
        var list = new DrawList();
        Assert.False(Same(memory, Move(WithPanel(scene, list))));
        change(scene);
        Assert.True(skipped == Same(memory, Move(WithPanel(scene, list, stillOpen))), what);
    }

    /// <summary>Puts the scene's gauge and label well inside the panel.</summary>
    private static DrawList Move(DrawList list)
    {
        for (int i = 0; i < 2; i++) list.ui[i] = list.ui[i] with { rect = list.ui[i].rect with { x = 400, y = 300 + 40 * i } };
        return list;
    }
}
