using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Keeps the street's framing on a window of any shape: a window narrower than 16:9 sees as much of
/// the street's width as a 16:9 one (the view grows taller about the camera,
/// which already sits higher over the man on a narrow screen); a wider one simply sees more street.
/// </summary>
public sealed class CameraFraming : MonoBehaviour
{
    public const float FramedAspect = 16f / 9f;
    /// <summary>The view's half height at 16:9 and wider, in world units.</summary>
    public const float BaseSize = 1f;

    /// <summary>
    /// How much of the taller view goes above the street. None: the camera keeps the height over the man
    /// that the screen's shape gives it (higher on narrow screens already), and the view grows evenly.
    /// </summary>
    public const float LiftShare = 0f;

    public Camera view = null!;
    private float _lift;
    private float _setY = float.NaN;

    /// <summary>The view's half height for a window of this shape.</summary>
    public static float SizeFor(int width, int height)
    {
        float aspect = Math.Max(1, width) / (float)Math.Max(1, height);
        return BaseSize * Math.Max(1f, FramedAspect / aspect);
    }

    public override void LateUpdate()
    {
        float size = SizeFor(Screen.width, Screen.height);
        view.orthographicSize = size;
        // The camera follows the man from its own height; the taller view is lifted so its bottom stays put.
        var p = view.transform.position;
        float followed = p.Y == _setY ? p.Y - _lift : p.Y;
        _lift = (size - BaseSize) * LiftShare;
        _setY = followed + _lift;
        view.transform.position = new System.Numerics.Vector3(p.X, _setY, p.Z);
    }
}
