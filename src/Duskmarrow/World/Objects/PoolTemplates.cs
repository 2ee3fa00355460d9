using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The effect pool's templates, kept hidden; the pool makes its copies from them.</summary>
internal static class PoolTemplates
{
    public const int Coins = 60;
    public const int Effects = 6;

    public static void Build(ObjectPoolManager pool, SpriteCatalog sprites)
    {
        var holder = new GameObject("pool_templates");
        holder.SetActive(false);
        pool.defultAmount = Effects;
        pool.poolList.Clear();
        pool.poolAmount.Clear();

        Add(pool, Timed<destroy_object>(holder, "effect_broken", sprites, "icon_star", 0.35f), Effects);
        Add(pool, Coin(holder, sprites), Coins);
        Add(pool, Digits<destroy_gold_effect>(holder, "gold_effect", sprites, "icon_gold", 3, e => e.num), Effects);
        Add(pool, Digits<destroy_pill_effect>(holder, "pill_effect", sprites, "icon_drug", 2, e => e.num), Effects);
        Add(pool, Timed<destroy_object>(holder, "ZHP_effect", sprites, "icon_energy", 0.25f), Effects);
    }

    private static void Add(ObjectPoolManager pool, GameObject template, int amount)
    {
        pool.poolList.Add(template);
        pool.poolAmount.Add(amount);
    }

    private static GameObject Shown(GameObject holder, string name, SpriteCatalog sprites, string picture, float size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder.transform);
        // Copies are made inactive; the template itself never runs.
        go.SetActive(false);
        var r = go.AddComponent<SpriteRenderer>();
        if (sprites.Has(picture))
        {
            r.sprite = sprites.Get(picture);
            float longest = Math.Max(r.sprite.size.X, r.sprite.size.Y);
            if (longest > 0) go.transform.localScale = new Vector3(size / longest, size / longest, 1);
        }
        r.sortingOrder = 30;
        return go;
    }

    private static GameObject Timed<T>(GameObject holder, string name, SpriteCatalog sprites, string picture, float size) where T : destroy_object, new()
    {
        var go = Shown(holder, name, sprites, picture, size);
        go.AddComponent<T>();
        return go;
    }

    private static GameObject Digits<T>(GameObject holder, string name, SpriteCatalog sprites, string picture, int count, Func<T, List<GameObject>> digits)
        where T : destroy_object, new()
    {
        var go = Shown(holder, name, sprites, picture, 0.2f);
        var fx = go.AddComponent<T>();
        for (int i = 0; i < count; i++)
        {
            var d = new GameObject($"num_{i}");
            d.transform.SetParent(go.transform);
            d.transform.localPosition = new Vector3(1.2f + i * 0.8f, 0, 0);
            d.AddComponent<SpriteRenderer>().sortingOrder = 31;
            digits(fx).Add(d);
        }
        return go;
    }

    private static GameObject Coin(GameObject holder, SpriteCatalog sprites)
    {
        var go = Shown(holder, "field_coin_00", sprites, "coin", 0.12f);
        var body = go.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        // Light enough that the burst lifts it a hand or two above the street, as the pictures are scaled.
        body.mass = 0.17f;
        var col = go.AddComponent<CircleCollider2D>();
        col.radius = 0.5f;
        col.bounciness = 0.55f;
        col.friction = 0.6f;
        go.AddComponent<effect_field_coin_script>();
        return go;
    }
}
