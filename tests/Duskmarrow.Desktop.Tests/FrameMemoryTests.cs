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
}
