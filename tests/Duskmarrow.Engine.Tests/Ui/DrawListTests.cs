/*
 * Checks what DrawList.Build makes of a scene: which sprites and images it lists, in what order,
 * and with what position, size and colour. Each test builds its objects through UiFixture and then
 * builds a list for a 1280 by 720 screen. World sprites need a camera in the scene and come back
 * in list.world; canvas images come back in list.ui. Put makes the sprites, 0.4 by 0.6 world
 * units, for a test to adjust.
 */
using System.Numerics;

namespace Duskmarrow.Engine.Tests.Ui;

public class DrawListTests
{
    private static SpriteRenderer Put(string name, Vector3 at, int order = 0, float scaleX = 1)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = new Vector3(scaleX, 1, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, new Vector2(0.4f, 0.6f));
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void World_sprites_draw_by_sorting_order_then_creation_order()
    {
        var f = new UiFixture(_ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            // Created in an order that differs from the drawing order. The two sprites with equal
            // order 0 show that creation order settles ties.
            Put("front", Vector3.Zero, 5);
            Put("first", Vector3.Zero);
            Put("second", Vector3.Zero);
            Put("back", Vector3.Zero, -3);
        });
        var names = DrawList.Build(f.scene, 1280, 720).world.Select(w => w.sprite.name);
        Assert.Equal(new[] { "back", "first", "second", "front" }, names);
    }

    [Fact]
    public void The_cameras_light_tints_the_sprites_from_its_order_up_and_leaves_the_sky_alone()
    {
        var f = new UiFixture(_ =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.tint = new Color(0.5f, 0.6f, 0.8f, 1f);
            // The limit is inclusive: the house sits exactly at -50 and is tinted, while the sky
            // at -100 is not.
            cam.tintFromOrder = -50;
            Put("sky", Vector3.Zero, -100);
            Put("house", Vector3.Zero, -50).color = new Color(1f, 0.5f, 1f, 0.5f);
        });
        var world = DrawList.Build(f.scene, 1280, 720).world;
        Assert.Equal(Color.white, world[0].color);
        // Tint and sprite colour multiply channel by channel: 0.6 * 0.5 gives the green 0.3, and
        // the sprite's own alpha 0.5 stays.
        Assert.Equal(new Color(0.5f, 0.3f, 0.8f, 0.5f), world[1].color);
    }

    // x scale, flipX, expected flip, expected left edge (pivot at the bottom centre, off-centre pivot at 0.25)
    [Theory]
    [InlineData(1f, false, false, 0.9f)]
    [InlineData(-1f, false, true, 0.7f)]
    [InlineData(1f, true, true, 0.7f)]
    [InlineData(-1f, true, false, 0.9f)]
    [InlineData(2f, false, false, 0.8f)]
    public void Scale_and_flip_mirror_a_sprite_about_its_pivot(float scaleX, bool flipX, bool flipped, float left)
    {
        var f = new UiFixture(_ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            var r = Put("man", new Vector3(1, -0.5f, 0), scaleX: scaleX);
            r.sprite = new Sprite("man", new Vector2(0.4f, 0.6f)) { pivot = new Vector2(0.25f, 0) };
            r.flipX = flipX;
        });
        var cmd = Assert.Single(DrawList.Build(f.scene, 1280, 720).world);
        Assert.Equal(flipped, cmd.flipX);
        Assert.Equal(left, cmd.min.X, 3);
        Assert.Equal(-0.5f, cmd.min.Y, 3);   // feet on the object's position
        // A negative scale shows up as a flip, so the size stays positive.
        Assert.Equal(0.4f * Math.Abs(scaleX), cmd.size.X, 3);
    }

    [Fact]
    public void Sprites_off_camera_and_hidden_ones_are_left_out()
    {
        var f = new UiFixture(_ =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            // At 360 pixels per unit the screen is about 3.56 units wide, so this camera sees x
            // from roughly 8.2 to 11.8, and "far" at 0 is outside.
            cam.transform.position = new Vector3(10, 0, 0);
            Put("seen", new Vector3(10.5f, 0, 0));
            Put("far", new Vector3(0, 0, 0));
            Put("hidden", new Vector3(10, 0, 0)).gameObject.SetActive(false);
            // In view and active, but fully transparent, so there is nothing to draw.
            Put("clear", new Vector3(10, 0, 0)).color = Color.white.WithAlpha(0);
        });
        var list = DrawList.Build(f.scene, 1280, 720);
        Assert.Equal("seen", Assert.Single(list.world).sprite.name);
        // The camera's position maps to the screen centre (640, 360). Half a unit to the right
        // adds 180 pixels, giving x = 820.
        Assert.Equal(new Vector2(640 + 0.5f * 360, 360), list.WorldToScreen(new Vector2(10.5f, 0)));
    }

    [Fact]
    public void Ui_alpha_multiplies_down_fade_groups_and_empty_fills_are_skipped()
    {
        var f = new UiFixture(_ =>
        {
            var c = UiFixture.NewCanvas();
            c.AddComponent<CanvasGroup>().alpha = 0.5f;
            var panel = UiFixture.Box("panel", c.transform, 0, 0, 100, 100);
            panel.AddComponent<CanvasGroup>().alpha = 0.5f;
            panel.GetComponent<Image>()!.color = new Color(1, 0, 0, 0.8f);
            var gauge = UiFixture.Box("gauge", panel.transform, 0, 0, 50, 10).GetComponent<Image>()!;
            gauge.filled = true;
            // The gauge is in place and enabled, but with a fill of 0 it must produce no command,
            // which leaves the panel as the single one.
            gauge.fillAmount = 0;
        });
        var cmd = Assert.Single(DrawList.Build(f.scene, 1280, 720).ui);
        // The image's alpha 0.8 is halved by the panel's group and again by the canvas's group:
        // 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, cmd.color.a, 4);
    }
}
