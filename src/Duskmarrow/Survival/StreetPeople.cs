using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Who is out in which part of the day. The town places the people; this says which of them keep
/// daytime hours, which come out at night and which come only some days. Someone the town lacks is
/// put on the street as a plain figure, so the day cycle always has its cast.
/// </summary>
public static class StreetPeople
{
    /// <summary>Out every day until night falls.</summary>
    public static readonly (string name, string sprite, float x)[] Regulars =
    [
        ("11_trade_quest", "npc_trader_a", 34.6f),
        ("npc_20_quest", "npc_trader_b", 37.4f),
        ("npc_21_quest", "npc_trader_c", 40.6f),
        ("npc_34_buydrug", "npc_drugbuyer", 55.8f),
    ];

    /// <summary>Out on some days, until night falls.</summary>
    public static readonly (string name, string sprite, float x)[] Occasionals =
    [
        ("npc_26_quest", "npc_trader_d", 43.4f),
        ("npc_29_quest", "npc_trader_e", 46.6f),
        ("npc_59_quest", "npc_trader_f", 52.4f),
        ("npc_60_quest", "npc_trader_a", 54.2f),
    ];

    /// <summary>Out only at night: the fighter and the buyers of stolen planes.</summary>
    public static readonly (string name, string sprite, float x)[] NightOwls =
    [
        ("npc_35_battle", "npc_challenger", 58.6f),
        ("npc_36_buyfeiji", "npc_plane_a", 60.6f),
        ("npc_37_buyfeiji01", "npc_plane_b", 62.4f),
    ];

    /// <summary>The lamps of the places that stay open late; they light at evening.</summary>
    public static readonly (string name, string sprite, float x)[] NightLamps =
    [
        ("icon_night_open_pub", "lamp_post", 18.5f),
        ("icon_night_open_magic", "lamp_post", 26.6f),
    ];

    public const string FoodBoy = "npc_33_buyfood";
    public const string Exchanger = "01_exchanger";

    public static void Bind(world_stats world, SpriteCatalog sprites)
    {
        world.tmp_npc_arr = [.. Regulars.Concat(Occasionals).Select(p => FindOrPlace(p, sprites))];
        world.tmp_night_arr = [.. NightOwls.Select(p => FindOrPlace(p, sprites))];
        world.icon_night_open = [.. NightLamps.Select(p => FindOrPlace(p, sprites, order: -45))];
        world.npc_buy_food_boy = FindOrPlace((FoodBoy, "npc_foodboy", 49.4f), sprites);
        world.npc_coin_to_gems = FindOrPlace((Exchanger, "npc_exchanger", 31.6f), sprites);
        // The night's cast waits for the dark; the day reset at start-up sets everyone else.
        foreach (var o in world.tmp_night_arr.Concat(world.icon_night_open)) o.SetActive(false);
    }

    private static GameObject FindOrPlace((string name, string sprite, float x) p, SpriteCatalog sprites, int order = -15)
    {
        if (GameObject.FindAny(p.name) is { } found) return found;
        var go = new GameObject(p.name);
        go.transform.position = new Vector3(p.x, 0, 0);
        var r = go.AddComponent<SpriteRenderer>();
        if (sprites.Has(p.sprite)) r.sprite = sprites.Get(p.sprite);
        r.sortingOrder = order;
        if (r.sprite != null) TownBuilder.LitOverlay(go, p.sprite, order, false, sprites);
        return go;
    }
}
