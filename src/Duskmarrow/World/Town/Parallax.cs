using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Keeps a repeating strip under the camera: the strip slides by a share of the camera's movement
/// (0 = fixed to the street, 1 = fixed to the screen) and its few tiles wrap, so they cover a street
/// of any length and a window of any width.
/// </summary>
public sealed class Parallax : MonoBehaviour
{
    public Camera camera = null!;
    public float factor;
    public float tileWidth = 4f;
    /// <summary>The tile's height; the sky grows when a tall window shows more than it.</summary>
    public float tileHeight;
    /// <summary>World y of the tiles' bottom; for a strip fixed to the screen, relative to the view's bottom.</summary>
    public float baseY;
    public List<Transform> tiles = new();

    public override void LateUpdate() => Place();

    public void Place()
    {
        if (tiles.Count == 0 || tileWidth <= 0) return;
        var cam = camera.transform.position;
        float halfHeight = camera.orthographicSize;
        float halfWidth = halfHeight * Screen.width / Math.Max(1, Screen.height);
        if (factor >= 1f)
        {
            // The sky: one picture across the whole view, stretched only when the window is wider than it.
            var t = tiles[0];
            t.position = new Vector3(cam.X, cam.Y - halfHeight + baseY, 0);
            // A tall window grows it evenly, so the sun stays round.
            float tall = tileHeight > 0 ? Math.Max(1f, 2 * halfHeight / tileHeight) : 1f;
            t.localScale = new Vector3(Math.Max(tall, 2 * halfWidth / tileWidth), tall, 1);
            for (int i = 1; i < tiles.Count; i++) tiles[i].gameObject.SetActive(false);
            return;
        }
        float origin = cam.X * factor;
        int first = (int)MathF.Floor((cam.X - halfWidth - origin) / tileWidth);
        for (int i = 0; i < tiles.Count; i++)
            tiles[i].position = new Vector3(origin + (first + i) * tileWidth + tileWidth / 2, baseY, 0);
    }

    /// <summary>How many tiles cover the widest window the game allows.</summary>
    public static int TilesFor(float tileWidth, float maxViewWidth) => (int)MathF.Ceiling(maxViewWidth / tileWidth) + 1;
}
