using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Builds the man: the body that walks and is moved by teleports, and the figure drawn on it.</summary>
public static class PlayerBuilder
{
    /// <summary>The body's centre stands this far above his soles, so the camera's offsets frame the street.</summary>
    public const float BodyHeight = 0.62f;

    public static GameObject Build(TownLayout town, SpriteCatalog sprites)
    {
        var body = new GameObject("player_object_one") { tag = "Player" };
        body.transform.position = new Vector3(town.spawnX, BodyHeight, 0);
        var rb = body.AddComponent<Rigidbody2D>();
        rb.constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = body.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.26f, 0.56f);
        box.offset = new Vector2(0, -BodyHeight + 0.28f);
        body.AddComponent<player>();

        var figure = new GameObject("player_object");
        figure.transform.SetParent(body.transform);
        figure.transform.localPosition = new Vector3(0, -BodyHeight - 0.01f, 0);
        var r = figure.AddComponent<SpriteRenderer>();
        r.sprite = sprites.Get("man_idle_0");
        r.sortingOrder = 10;
        var anim = figure.AddComponent<Animator>();
        anim.runtimeAnimatorController = ManAnimations.Create();
        figure.AddComponent<FrameSprites>().sprites = sprites;
        return body;
    }
}
