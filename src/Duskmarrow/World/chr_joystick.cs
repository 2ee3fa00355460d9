using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// The on-screen stick. Its background's pivot sits on its right edge, so a touch across the whole
/// width maps to -1..1; only the sign is used, so any deflection walks at full speed.
/// </summary>
public sealed class chr_joystick : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Image bgimg = null!;
    public Image joystickimg = null!;
    public Vector3 inputvector;

    public void OnPointerDown(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        var rt = bgimg.rectTransform;
        if (!TryLocalPoint(rt, e.position, out var local)) return;
        float w = rt.sizeDelta.X;
        if (w <= 0) return;
        float x = 2 * local.X / w + 1;
        inputvector = new Vector3(x, 0, 0);
        if (inputvector.Length() > 1) inputvector = Vector3.Normalize(inputvector);
        joystickimg.rectTransform.anchoredPosition = new Vector2(inputvector.X * w / 3, 0);
    }

    public void OnPointerUp(PointerEventData e)
    {
        h.script._world.chr_movestats = 0;
        inputvector = Vector3.Zero;
        joystickimg.rectTransform.anchoredPosition = Vector2.Zero;
    }

    private bool _keysHeld;

    /// <summary>The stick's x, or the keyboard's (and gamepad's) horizontal axis while the stick rests.</summary>
    public float Horizontal()
    {
        if (inputvector.X != 0) { _keysHeld = false; return inputvector.X; }
        float keys = Input.GetAxisRaw("Horizontal");
        // Letting go of the keys is letting go of the stick: without this he would stay in his walking
        // pose, with the arrow lit, after the keys come up.
        if (keys == 0 && _keysHeld) h.script._world.chr_movestats = 0;
        _keysHeld = keys != 0;
        return keys;
    }

    /// <summary>A screen point in the rectangle's own units, relative to its pivot (y up).</summary>
    private static bool TryLocalPoint(RectTransform rt, Vector2 screen, out Vector2 local)
    {
        local = default;
        var frame = UiLayout.FrameOf(rt, Screen.width, Screen.height);
        var canvas = UiLayout.RootCanvasOf(rt);
        if (frame is not UiFrame f || canvas == null) return false;
        float s = canvas.ScaleFor(Screen.width, Screen.height);
        if (s <= 0 || f.scale.X == 0 || f.scale.Y == 0) return false;
        var canvasPoint = new Vector2(screen.X / s, (Screen.height - screen.Y) / s);
        local = (canvasPoint - f.origin) / f.scale;
        return true;
    }
}
