/*
 * Turns a table of twelve stage compositions into ready but hidden story pages. Build walks Pages
 * in order and gives each row a full-size page holding a stage at the top and a caption near the
 * bottom. Stage paints from back to front: sky, ground, then the figures, each sized by Figure_
 * from its sprite's proportions. TitleScene calls Build while making its story panel and has set
 * UiKit.sprites by then, which the sprite lookups here rely on.
 */
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The twelve pages of the story the title tells a new player: each a small stage composed from the
/// game's own art (a sky, the ground and a few figures standing on it) over a caption in the player's
/// language ("story_0" .. "story_11").
/// </summary>
public static class StoryPages
{
    /// <summary>
    /// Follows the last page index in intro_script, while Build loops over Pages itself. A new page
    /// therefore needs a row in Pages, a "story_N" text and a higher LastPage together.
    /// </summary>
    public const int Count = intro_script.LastPage + 1;
    public static readonly Vector2 StageSize = new(960, 430);
    private const float GroundHeight = 70f, StandLine = 56f;

    /// <summary>A figure on a page: the sprite, its centre across the stage (0..1) and its height in canvas units.</summary>
    public readonly record struct Figure(string sprite, float x, float height);

    /// <summary>
    /// Figures are created in the order listed, so a later one stands in front: on the fourth page
    /// wife_state_5 comes after wife_box at the same 0.5 and appears before it.
    /// </summary>
    public static readonly (string sky, Figure[] figures)[] Pages =
    [
        ("sky_evening", [new("house_home", 0.52f, 300), new("lamp_post", 0.2f, 300), new("man_idle_0", 0.36f, 150)]),
        ("sky_night", [new("tree_dead", 0.18f, 280), new("car_wreck", 0.5f, 130), new("fence", 0.82f, 110)]),
        ("sky_evening", [new("house_home", 0.36f, 300), new("wife_state_5", 0.66f, 160)]),
        ("sky_night", [new("wife_box", 0.5f, 230), new("wife_state_5", 0.5f, 150)]),
        ("sky_day", [new("machine_vaccine", 0.42f, 250), new("man_idle_1", 0.66f, 150)]),
        ("sky_day", [new("man_idle_0", 0.34f, 160), new("cart_0", 0.58f, 110), new("trash_bin", 0.8f, 80)]),
        ("sky_day", [new("shop_junk", 0.7f, 280), new("obj_03", 0.38f, 110), new("man_swing_a_2", 0.24f, 160)]),
        ("sky_day", [new("shop_grocery", 0.62f, 300), new("man_walk_1", 0.3f, 160)]),
        ("sky_evening", [new("machine_gold", 0.24f, 200), new("machine_drug", 0.5f, 200), new("machine_energy", 0.76f, 200)]),
        ("sky_evening", [new("wife_state_0", 0.2f, 150), new("wife_state_1", 0.4f, 150), new("wife_state_2", 0.6f, 150), new("wife_state_3", 0.8f, 150)]),
        ("sky_night", [new("lamp_post", 0.5f, 300), new("man_idle_0", 0.3f, 160), new("enemy_0", 0.7f, 220)]),
        ("sky_evening", [new("house_home", 0.5f, 300), new("man_idle_0", 0.3f, 150), new("wife_state_5", 0.7f, 150)]),
    ];

    /// <summary>Builds every page under <paramref name="frame"/>, all hidden; returns them in order.</summary>
    public static List<GameObject> Build(RectTransform frame)
    {
        var pages = new List<GameObject>();
        for (int i = 0; i < Pages.Length; i++)
        {
            var page = UiKit.Fill(frame, $"intro_{i}");
            var stage = UiKit.Pinned(page, $"intro_{i}_stage", new Vector2(0.5f, 1), new Vector2(0, -40), StageSize);
            Stage(stage, Pages[i].sky, Pages[i].figures);
            // The anchors stretch the caption across the page and the -200 takes 100 units off
            // each side; it spans 96 to 216 units above the bottom edge.
            var caption = UiKit.Rect(page, $"intro_{i}_caption", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(-200, 120));
            var text = UiKit.Localized(caption, $"story_{i}", 30, UiKit.Ink, TextAnchor.MiddleCenter);
            text.supportRichText = false;
            // Each page leaves here switched off, so nothing of the story shows until the holder
            // of the returned list activates one.
            page.gameObject.SetActive(false);
            pages.Add(page.gameObject);
        }
        return pages;
    }

    private static void Stage(RectTransform stage, string sky, Figure[] figures)
    {
        var face = UiKit.Card(stage, UiKit.Night, 18, 5);
        var view = UiKit.Inset(face, stage.gameObject.name + "_view", 6);
        var skyPic = UiKit.Picture(view, sky, UiKit.Night, 12);
        // The sky fills the whole view even if that distorts it; keeping its aspect could leave
        // bare strips at the edges.
        skyPic.preserveAspect = false;
        skyPic.raycastTarget = false;
        // The ground is 70 units high and figures stand at 56, so their feet land 14 units below
        // its upper edge, on the street instead of along its rim.
        var ground = UiKit.Rect(view, stage.gameObject.name + "_ground", Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, GroundHeight));
        var groundPic = UiKit.Picture(ground, "street_ground", UiKit.PaperShade, 0);
        groundPic.preserveAspect = false;
        groundPic.raycastTarget = false;
        foreach (var f in figures) Figure_(view, f);
    }

    private static void Figure_(RectTransform view, Figure f)
    {
        // Width over height of the sprite. A missing sprite or one of zero height counts as
        // square, which also avoids dividing by zero. A 200 by 400 sprite gives 0.5, so a figure
        // 150 high becomes 75 wide.
        float aspect = UiKit.HasSprite(f.sprite) && UiKit.sprites!.Get(f.sprite).size is { Y: > 0 } size ? size.X / size.Y : 1f;
        var rt = UiKit.Rect(view, $"{view.gameObject.name}_{f.sprite}", new Vector2(f.x, 0), new Vector2(f.x, 0), new Vector2(0.5f, 0),
            new Vector2(0, StandLine), new Vector2(f.height * aspect, f.height));
        UiKit.Picture(rt, f.sprite, UiKit.PaperShade).raycastTarget = false;
    }
}
