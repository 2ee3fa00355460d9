using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Builds the man: the body that walks and is moved by teleports, the figure drawn on it and the swing's hit area.</summary>
public static class PlayerBuilder
{
    /// <summary>The body's centre stands this far above his soles, so the camera's offsets frame the street.</summary>
    public const float BodyHeight = 0.62f;

    public static player Build(TownLayout town, SpriteCatalog sprites, int carts)
    {
        var body = new GameObject("player_object_one") { tag = "Player" };
        body.transform.position = new Vector3(town.spawnX, BodyHeight, 0);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        // With no input the velocity is left alone, so the body's own damping brings him to rest.
        rb.drag = 10f;
        var box = body.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.26f, 0.56f);
        box.offset = new Vector2(0, -BodyHeight + 0.28f);
        box.friction = 0f;

        var figure = new GameObject("player_object");
        figure.transform.SetParent(body.transform);
        figure.transform.localPosition = new Vector3(0, -BodyHeight - 0.01f, 0);
        var r = figure.AddComponent<SpriteRenderer>();
        r.sprite = sprites.Get("man_idle_0");
        r.sortingOrder = 10;
        var anim = figure.AddComponent<Animator>();
        anim.runtimeAnimatorController = ManAnimations.Create();
        figure.AddComponent<FrameSprites>().sprites = sprites;

        // Where the crowbar lands, in front of him at about his hips, and the hit area a swing moves there.
        var spot = new GameObject("atk_spot");
        spot.transform.SetParent(body.transform);
        spot.transform.localPosition = new Vector3(0.34f, -BodyHeight + 0.25f, 0);
        var hit = new GameObject("atk_object") { tag = "attack_col" };
        hit.transform.position = player.HitAreaRest;
        var hitBox = hit.AddComponent<BoxCollider2D>();
        hitBox.isTrigger = true;
        hitBox.size = new Vector2(0.22f, 0.3f);

        var p = body.AddComponent<player>();
        p.player_object_one = body;
        p.player_object = figure;
        p.atk_spot = spot;
        p.atk_object = hit;
        p.bounds = WalkBounds.Of(town);
        CartAndSack.Build(p, body, sprites, carts);
        Bubble(p, body, sprites);
        return p;
    }

    /// <summary>The round bubbles, then the square ones the traditional script uses; a trigger picks one of each eleven.</summary>
    public static readonly string[] TalkSprites =
    [
        "talk_00", "talk_01", "talk_02", "talk_03", "talk_04", "talk_05", "talk_06", "talk_07", "talk_08", "talk_09", "talk_10",
        // Never drawn: it only keeps the traditional bubbles at 12..22.
        "talk_00",
        "talk_12", "talk_13", "talk_14", "talk_15", "talk_16", "talk_17", "talk_18", "talk_19", "talk_20", "talk_21", "talk_22",
    ];

    /// <summary>Just above his cap; the tail's tip is the picture's bottom centre.</summary>
    public const float BubbleLift = 0.6f;

    private static void Bubble(player p, GameObject body, SpriteCatalog sprites)
    {
        // A child of the body: walking left mirrors the body and gives the bubble the same scale,
        // so the two flips cancel and the pictogram never reads backwards.
        var frame = new GameObject("frame_talk");
        frame.transform.SetParent(body.transform);
        frame.transform.localPosition = new Vector3(0, -BodyHeight + BubbleLift, 0);
        var picture = new GameObject("sprite_talk");
        picture.transform.SetParent(frame.transform);
        var r = picture.AddComponent<SpriteRenderer>();
        r.sortingOrder = 40;
        if (TalkSprites.All(sprites.Has))
        {
            p.talk = TalkSprites.Select(sprites.Get).ToList();
            r.sprite = p.talk[0];
        }
        p.frame_talk = frame;
        p.sprite_talk = picture;
        frame.SetActive(false);
    }
}
