using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>The effect pool's templates, kept hidden; the pool makes its copies from them.</summary>
internal static class PoolTemplates
{
    public const int Coins = 60;
    public const int Effects = 6;
    /// <summary>Digit objects of the gold number: room for a machine output of up to seven digits.</summary>
    public const int GoldDigits = 7;
    public const int PillDigits = 2;
    /// <summary>The coin's picture is this wide in the world; its collider is the same circle.</summary>
    public const float CoinSize = 0.12f;
    /// <summary>Coins pass through one another, so a burst spreads along the street instead of piling up.</summary>
    public const int CoinLayer = 9;
    private const float NumberStart = 0.45f;

    public static void Build(ObjectPoolManager pool, SpriteCatalog sprites)
    {
        var holder = new GameObject("pool_templates");
        holder.SetActive(false);
        pool.defultAmount = Effects;
        pool.poolList.Clear();
        pool.poolAmount.Clear();

        Add(pool, Burst(holder, sprites), Effects);
        Add(pool, Coin(holder, sprites), Coins);
        Add(pool, Number<destroy_gold_effect>(holder, "gold_effect", sprites, "icon_gold", GoldDigits, e => e.num), Effects);
        Add(pool, Number<destroy_pill_effect>(holder, "pill_effect", sprites, "icon_drug", PillDigits, e => e.num), Effects);
        Add(pool, Energy(holder, sprites), Effects);
    }

    private static void Add(ObjectPoolManager pool, GameObject template, int amount)
    {
        pool.poolList.Add(template);
        pool.poolAmount.Add(amount);
    }

    private static GameObject Root(GameObject holder, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder.transform);
        // Copies are made inactive; the template itself never runs.
        go.SetActive(false);
        return go;
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>A picture scaled so its longer side is <paramref name="size"/>; hangs from its bottom centre.</summary>
    private static SpriteRenderer Picture(GameObject go, SpriteCatalog sprites, string picture, float size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        if (!sprites.Has(picture)) return r;
        r.sprite = sprites.Get(picture);
        float longest = Math.Max(r.sprite.size.X, r.sprite.size.Y);
        if (longest > 0) go.transform.localScale = new Vector3(size / longest, size / longest, 1);
        return r;
    }

    private static EffectMotion Motion(GameObject go, Transform picture, float rise, float fadeDelay, float fadeTime, float pop)
    {
        var m = go.AddComponent<EffectMotion>();
        m.picture = picture;
        m.rise = rise;
        m.fadeDelay = fadeDelay;
        m.fadeTime = fadeTime;
        m.pop = pop;
        return m;
    }

    /// <summary>Dust, debris and sparks centred on the blow, played once and faded.</summary>
    private static GameObject Burst(GameObject holder, SpriteCatalog sprites)
    {
        const float size = 0.6f;
        var go = Root(holder, "effect_broken");
        go.AddComponent<destroy_object>();
        var motion = Child(go.transform, "motion", Vector3.Zero);
        var pic = Child(motion.transform, "picture", new Vector3(0, -size / 2, 0));
        var r = Picture(pic, sprites, "fx_break_0", size, 30);
        go.AddComponent<Animator>().runtimeAnimatorController = ObjectAnimations.Burst();
        FrameSprites.ShowOn(go, sprites, r);
        Motion(go, motion.transform, 0.04f, 0.45f, 0.45f, 0.85f);
        return go;
    }

    /// <summary>The generator's energy sign, rising from the blow.</summary>
    private static GameObject Energy(GameObject holder, SpriteCatalog sprites)
    {
        var go = Root(holder, "ZHP_effect");
        go.AddComponent<destroy_object>();
        var motion = Child(go.transform, "motion", Vector3.Zero);
        var pic = Child(motion.transform, "picture", Vector3.Zero);
        Picture(pic, sprites, "icon_energy", 0.22f, 30);
        Motion(go, motion.transform, 0.3f, 0.5f, 0.4f, 0.5f);
        return go;
    }

    /// <summary>A rising "+ digits" row with the currency's picture at its end.</summary>
    private static GameObject Number<T>(GameObject holder, string name, SpriteCatalog sprites, string picture, int count, Func<T, List<GameObject>> digits)
        where T : destroy_object, new()
    {
        var go = Root(holder, name);
        var fx = go.AddComponent<T>();
        // It starts above the man's cap, so the number is never hidden behind him.
        var motion = Child(go.transform, "motion", new Vector3(0, NumberStart, 0));
        var row = go.AddComponent<NumberRow>();
        row.plus = Child(motion.transform, "plus", Vector3.Zero);
        Picture(row.plus, sprites, "fx_plus", 0.12f, 31);
        for (int i = 0; i < count; i++)
        {
            var d = Child(motion.transform, $"num_{i}", Vector3.Zero);
            Picture(d, sprites, "digit_0", 0.12f, 31);
            digits(fx).Add(d);
        }
        row.icon = Child(motion.transform, "icon", Vector3.Zero);
        Picture(row.icon, sprites, picture, row.iconWidth, 31);
        var m = Motion(go, motion.transform, 0.22f, 0.55f, 0.38f, 0.7f);
        m.start = new Vector3(0, NumberStart, 0);
        return go;
    }

    private static GameObject Coin(GameObject holder, SpriteCatalog sprites)
    {
        var go = Root(holder, "field_coin_00");
        // The man's zones know a coin by its tag: walking through coins is not leaving the door he stands at.
        go.tag = "coin";
        go.layer = CoinLayer;
        EngineHost.current?.physics.IgnoreLayerCollision(CoinLayer, CoinLayer);
        var r = Picture(go, sprites, "coin", CoinSize, 30);
        var body = go.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeRotation;
        // Light enough that the burst lifts it a hand or two above the street, as the pictures are scaled.
        body.mass = 0.17f;
        var col = go.AddComponent<CircleCollider2D>();
        // The picture hangs from its bottom centre: the circle is the picture's own, so the coin rests on the walking line.
        float local = r.sprite == null ? 0.5f : r.sprite.size.X / 2;
        col.radius = local;
        col.offset = new Vector2(0, local);
        col.bounciness = 0.55f;
        // Little friction: a coin slides on a little after it lands, so a burst spreads out along the street.
        col.friction = 0.25f;
        go.AddComponent<Animator>().runtimeAnimatorController = ObjectAnimations.Coin();
        FrameSprites.ShowOn(go, sprites, r);
        go.AddComponent<effect_field_coin_script>();
        return go;
    }
}
