using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Puts the bar's dot where the day's dot is between the start and end markers. The day lives in world
/// units the clock moves; the bar is drawn in interface units at any window size, so it follows rather than holds the day.
/// </summary>
public sealed class DayBarView : MonoBehaviour
{
    public Transform dot = null!;
    public Transform start = null!;
    public Transform end = null!;

    public override void LateUpdate() => Place();

    public void Place()
    {
        if (transform is not RectTransform rt) return;
        float at = Share(dot.position.X, start.position.X, end.position.X);
        rt.anchorMin = rt.anchorMax = new Vector2(at, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
    }

    /// <summary>How far <paramref name="x"/> is from <paramref name="from"/> to <paramref name="to"/>, 0..1.</summary>
    public static float Share(float x, float from, float to) =>
        to > from ? Math.Clamp((x - from) / (to - from), 0f, 1f) : 0f;
}
