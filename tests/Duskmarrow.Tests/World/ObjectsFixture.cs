using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Tests.World;

/// <summary>Junk whose swing draw the test chooses: below 5 is a critical.</summary>
internal sealed class FixedJunk : object_script
{
    public int draw = 10;
    protected override int DrawSwing() => draw;
}

internal sealed class FixedMonster : object_mob_script
{
    public int draw = 10;
    protected override int DrawSwing() => draw;
}

/// <summary>A still game with the man's attack set exactly and objects placed far from him, hit by hand.</summary>
internal sealed class ObjectsFixture
{
    public HeadlessGame game { get; }
    public world_stats world => game.world;
    public player_stats stats => game.registry._player_stats;
    public all_stats tables => game.registry._all_stats;
    public inven_stats goods => game.registry._inven_stats;
    public Collider2D swing => game.registry._player.atk_object.GetComponent<BoxCollider2D>()!;

    public ObjectsFixture(float attack = 10f, int level = 5)
    {
        game = Games.Still();
        // Let the pool finish its copies so a test sees the pool as the player does.
        game.Frames(120);
        stats.player_atk = attack;
        stats.player_arr[1].player_skilllevel = 0;
        stats.itemeffect_atk = 0;
        stats.player_level = level;
        world.fever_onoff = false;
        stats.atk_plus_onoff = 0;
        foreach (var s in goods.inven_arr) { s.stats = 0; s.item_num = 0; }
        foreach (var p in goods.pocket_arr) p.stats = 0;
        world.check_weight();
    }

    /// <summary>Kind <paramref name="kind"/> reshaped for the test, on an object standing away from the man.</summary>
    public T Place<T>(int kind, float maxHp, params int[] drops) where T : BreakableObject, new()
    {
        var k = tables.object_arr[kind];
        k.max_hp = maxHp;
        k.drop_source = drops.ToList();
        k.drop_num = drops.Length / 2;
        var go = new GameObject($"test_object_{kind}");
        go.transform.position = new Vector3(900, 0.3f, 0);
        var frame = new GameObject("hp_frame");
        frame.transform.SetParent(go.transform);
        var bar = new GameObject("hp_bar");
        bar.transform.SetParent(frame.transform);
        var o = go.AddComponent<T>();
        o.object_num = kind;
        o.hp_frame = frame;
        o.hp_bar = bar;
        o.hp_grade_frame = frame.AddComponent<SpriteRenderer>();
        o.object_reset();
        return o;
    }

    public void Hit(BreakableObject o) => o.OnTriggerEnter2D(swing);

    public int ActiveCoins() =>
        game.scene.FindAll<effect_field_coin_script>(includeInactive: false).Count(c => c.gameObject.activeInHierarchy);

    public int Count(int material) => goods.inven_arr.Where(s => s.stats == 1 && s.item == material).Sum(s => s.item_num);
}
