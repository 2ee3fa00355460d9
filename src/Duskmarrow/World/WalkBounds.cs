namespace Duskmarrow;

/// <summary>
/// How far the man may walk in each stretch of floor (the street and the home's rooms). The camera stops
/// following him once he is in a floor's end zone, so the walls alone would let him walk out of its view;
/// he stops short of each end instead, with his whole figure still on screen.
/// </summary>
public sealed class WalkBounds
{
    /// <summary>
    /// How far short of a floor's end his centre stops. A held camera's view ends about 0.15 short of the
    /// floor's end at 16:9 and 0.33 at 16:10 (the end zone is half a 16:9 view wide); his picture reaches
    /// 0.38 either side of his centre, so all of him stays in view. The doors by the walls stay in reach.
    /// </summary>
    public const float EndMargin = 0.7f;

    /// <summary>A floor counts as his while he is no further than this past one of its ends.</summary>
    private const float Catch = 1f;

    private readonly List<(float left, float right)> _floors = new();

    public static WalkBounds Of(TownLayout town)
    {
        var b = new WalkBounds();
        b.Add(town.left, town.right);
        foreach (var room in town.rooms) b.Add(room.left, room.right);
        return b;
    }

    private void Add(float left, float right) => _floors.Add((left, right));

    /// <summary>The nearest walkable x to <paramref name="x"/> on the floor he stands on; off every floor, x itself.</summary>
    public float Limit(float x)
    {
        foreach (var (left, right) in _floors)
        {
            if (x < left - Catch || x > right + Catch) continue;
            float min = left + EndMargin, max = right - EndMargin;
            return min > max ? (left + right) / 2 : Math.Clamp(x, min, max);
        }
        return x;
    }
}
