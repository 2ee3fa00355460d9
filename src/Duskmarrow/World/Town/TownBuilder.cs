using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Builds the town from its layout: the repeating layers; the street and the rooms, each a floor with
/// walls and camera-edge zones at its ends; the buildings, characters and markers with their trigger
/// zones; and the numbered destinations.
/// </summary>
public static class TownBuilder
{
    // Wide enough for a 32:9 window at the camera's height.
    private const float WidestView = 2f * 32f / 9f;

    /// <summary>The camera holds once the man is this close to a floor's end: half a 16:9 view.</summary>
    public const float CameraEdge = 1.8f;

    public static List<GameObject> Build(TownLayout town, SpriteCatalog sprites, Camera camera)
    {
        var root = new GameObject("Town");
        foreach (var layer in town.layers) Layer(root, layer, sprites, camera);
        foreach (var piece in town.pieces) Piece(root, piece, sprites);
        Floor(root, "street", town.left, town.right);
        foreach (var room in town.rooms) Floor(root, room.name, room.left, room.right);
        return Spots(root, town);
    }

    private static void Layer(GameObject root, TownLayer layer, SpriteCatalog sprites, Camera camera)
    {
        var strip = new GameObject("layer_" + layer.name);
        strip.transform.SetParent(root.transform);
        var sprite = sprites.Get(layer.sprite);
        var parallax = strip.AddComponent<Parallax>();
        parallax.camera = camera;
        parallax.factor = layer.parallax;
        parallax.tileWidth = sprite.size.X;
        parallax.tileHeight = sprite.size.Y;
        parallax.baseY = layer.y;
        int count = layer.parallax >= 1f ? 1 : Parallax.TilesFor(sprite.size.X, WidestView);
        for (int i = 0; i < count; i++)
        {
            var tile = new GameObject($"{layer.name}_{i}");
            tile.transform.SetParent(strip.transform);
            var r = tile.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = layer.order;
            LitOverlay(tile, layer.sprite, layer.order, false, sprites);
            parallax.tiles.Add(tile.transform);
        }
    }

    /// <summary>The picture's lit windows, if it has any, laid over it and kept out of the night's tint.</summary>
    public const string LitSuffix = "_lit";

    public static void LitOverlay(GameObject owner, string sprite, int order, bool flip, SpriteCatalog sprites)
    {
        // Most pictures have no lit windows: asking the names, not Has, keeps them off the missing-art list.
        if (!sprites.names.Contains(sprite + LitSuffix)) return;
        var lit = new GameObject(owner.name + LitSuffix);
        lit.transform.SetParent(owner.transform);
        lit.transform.localPosition = Vector3.Zero;
        var r = lit.AddComponent<SpriteRenderer>();
        r.sprite = sprites.Get(sprite + LitSuffix);
        // The same order, made after the picture: drawn right over it.
        r.sortingOrder = order;
        r.flipX = flip;
        r.unlit = true;
    }

    private static void Piece(GameObject root, TownPiece piece, SpriteCatalog sprites)
    {
        var go = new GameObject(piece.name);
        go.transform.SetParent(root.transform);
        go.transform.localPosition = new Vector3(piece.x, piece.y, 0);
        if (piece.tag.Length > 0) go.tag = piece.tag;
        if (piece.sprite.Length > 0)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprites.Get(piece.sprite);
            r.sortingOrder = piece.order;
            r.flipX = piece.flip;
            LitOverlay(go, piece.sprite, piece.order, piece.flip, sprites);
        }
        if (piece.zoneWidth > 0 && piece.zoneHeight > 0)
        {
            var zone = go.AddComponent<BoxCollider2D>();
            zone.isTrigger = true;
            zone.size = new Vector2(piece.zoneWidth, piece.zoneHeight);
            zone.offset = new Vector2(0, piece.zoneHeight / 2 - piece.y);
        }
        if (piece.tag == "spot")
        {
            var marker = go.AddComponent<spot_icon_script>();
            marker.spot_num = piece.spot_num;
            marker.GPS_target = piece.GPS_target;
        }
        if (piece.hidden) go.SetActive(false);
    }

    /// <summary>A solid slab whose top is the walking line, walls at both ends and the camera-edge zones beside them.</summary>
    private static void Floor(GameObject root, string name, float left, float right)
    {
        var floor = new GameObject(name + "_floor") { tag = "Floor" };
        floor.transform.SetParent(root.transform);
        floor.transform.localPosition = new Vector3((left + right) / 2, -0.5f, 0);
        floor.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        floor.AddComponent<BoxCollider2D>().size = new Vector2(right - left + 2f, 1f);

        foreach (var (x, side) in new[] { (left, -1f), (right, 1f) })
        {
            var wall = new GameObject($"{name}_wall_{(side < 0 ? "left" : "right")}") { tag = "Wall" };
            wall.transform.SetParent(root.transform);
            wall.transform.localPosition = new Vector3(x + side * 0.5f, 1f, 0);
            wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 4f);

            float width = Math.Min(CameraEdge, (right - left) / 2 - 0.2f);
            var edge = new GameObject($"{name}_camera_{(side < 0 ? "left" : "right")}") { tag = "cameralimit" };
            edge.transform.SetParent(root.transform);
            edge.transform.localPosition = new Vector3(x - side * width / 2, 0.6f, 0);
            var zone = edge.AddComponent<BoxCollider2D>();
            zone.isTrigger = true;
            zone.size = new Vector2(width, 1.2f);
        }
    }

    private static List<GameObject> Spots(GameObject root, TownLayout town)
    {
        var holder = new GameObject("spots");
        holder.transform.SetParent(root.transform);
        var at = new float[town.spotCount];
        Array.Fill(at, town.spawnX);
        foreach (var s in town.spots) at[s.id] = s.x;
        var list = new List<GameObject>(town.spotCount);
        for (int i = 0; i < town.spotCount; i++)
        {
            var spot = new GameObject($"spot_{i}");
            spot.transform.SetParent(holder.transform);
            // A destination is where the body's centre goes, so his feet land on the walking line.
            spot.transform.localPosition = new Vector3(at[i], PlayerBuilder.BodyHeight, 0);
            list.Add(spot);
        }
        return list;
    }
}
