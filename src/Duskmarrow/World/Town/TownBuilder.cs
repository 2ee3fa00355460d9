using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>Builds the street from its layout: the repeating layers, the buildings and props, the floor and the street's ends.</summary>
public static class TownBuilder
{
    // Wide enough for a 32:9 window at the camera's height.
    private const float WidestView = 2f * 32f / 9f;

    public static GameObject Build(TownLayout town, SpriteCatalog sprites, Camera camera)
    {
        var root = new GameObject("Town");
        foreach (var layer in town.layers)
        {
            var strip = new GameObject("layer_" + layer.name);
            strip.transform.SetParent(root.transform);
            var sprite = sprites.Get(layer.sprite);
            var parallax = strip.AddComponent<Parallax>();
            parallax.camera = camera;
            parallax.factor = layer.parallax;
            parallax.tileWidth = sprite.size.X;
            parallax.baseY = layer.y;
            int count = layer.parallax >= 1f ? 1 : Parallax.TilesFor(sprite.size.X, WidestView);
            for (int i = 0; i < count; i++)
            {
                var tile = new GameObject($"{layer.name}_{i}");
                tile.transform.SetParent(strip.transform);
                var r = tile.AddComponent<SpriteRenderer>();
                r.sprite = sprite;
                r.sortingOrder = layer.order;
                parallax.tiles.Add(tile.transform);
            }
        }

        foreach (var piece in town.pieces)
        {
            var go = new GameObject(piece.name);
            go.transform.SetParent(root.transform);
            go.transform.localPosition = new Vector3(piece.x, piece.y, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprites.Get(piece.sprite);
            r.sortingOrder = piece.order;
            r.flipX = piece.flip;
        }

        // The street the man and the coins rest on: a solid slab whose top is the walking line.
        var floor = new GameObject("street_floor") { tag = "Floor" };
        floor.transform.SetParent(root.transform);
        float width = town.right - town.left + 8f;
        floor.transform.localPosition = new Vector3((town.left + town.right) / 2, -0.5f, 0);
        floor.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        floor.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);

        AddEnd(root, "camera_limit_left", town.left);
        AddEnd(root, "camera_limit_right", town.right);
        return root;
    }

    private static void AddEnd(GameObject root, string name, float x)
    {
        // A wall the man cannot walk through; the camera-edge triggers of the places sit beside it.
        var wall = new GameObject(name) { tag = "Wall" };
        wall.transform.SetParent(root.transform);
        wall.transform.localPosition = new Vector3(x + (x < 0 ? -0.5f : 0.5f), 1f, 0);
        wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 4f);
    }
}
