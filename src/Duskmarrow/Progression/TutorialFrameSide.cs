using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

/// <summary>
/// Keeps the step frame off what the step points at. On wide windows the street is drawn larger, and the
/// crate of the first step (with its finger and the door's arrow) sits right under the frame's usual place
/// below the status plate; then the frame moves under the day bar, and back when that side would hide it.
/// The fever's and the boost's countdowns under the day bar come first: the frame never sits over them.
/// </summary>
public sealed class TutorialFrameSide : MonoBehaviour
{
    /// <summary>How often the pointed place is looked at again, in real seconds: the camera glides, it doesn't jump.</summary>
    public const float CheckEvery = 0.25f;
    /// <summary>The room kept around the finger, in world units (about its own height).</summary>
    public const float FingerRoom = 0.45f;
    /// <summary>Right of the drink button and below the experience bar, so both show beside the frame.</summary>
    public static readonly Vector2 LeftPosition = new(110, -262);
    /// <summary>Level with it, clear of the status plate and left of the diamond buttons.</summary>
    public static readonly Vector2 RightPosition = new(-190, -262);
    // Hiding a running countdown costs more than hiding the finger.
    private const int TimerCost = 2, FingerCost = 1;
    private static readonly string[] Timers = [FeverHud.FrameName, FeverHud.ChipName];

    public Tutorial_script? tuto;
    public bool onRight { get; private set; }
    private float _next;
    private readonly RectTransform?[] _timers = new RectTransform?[Timers.Length];

    public override void Update()
    {
        if (Time.unscaledTime < _next) return;
        _next = Time.unscaledTime + CheckEvery;
        Place(Screen.width, Screen.height);
    }

    /// <summary>Moves the frame to the other side when that side hides less of what matters.</summary>
    public void Place(int screenWidth, int screenHeight)
    {
        if (transform is not RectTransform rt) return;
        var finger = PointedAt(screenWidth, screenHeight);
        if (Cost(rt, !onRight, finger, screenWidth, screenHeight) >= Cost(rt, onRight, finger, screenWidth, screenHeight)) return;
        onRight = !onRight;
        Put(rt, onRight);
    }

    /// <summary>The screen rectangle around the shown world finger of the current step; null when none shows.</summary>
    private UiRect? PointedAt(int screenWidth, int screenHeight)
    {
        if (tuto == null || Camera.main is not Camera cam) return null;
        foreach (var step in tuto.tutorial_arr)
        {
            if (step.sign_object is not { activeInHierarchy: true } sign) continue;
            var finger = sign.transform.Find("finger");
            if (finger == null || !finger.gameObject.activeInHierarchy) continue;
            var at = cam.WorldToScreenPoint(finger.position, screenWidth, screenHeight);
            float room = FingerRoom * cam.PixelsPerUnit(screenHeight);
            return new UiRect(at.X - room, at.Y - room, 2 * room, 2 * room);
        }
        return null;
    }

    /// <summary>What the frame would hide on one side: the shown countdowns and the finger, weighed.</summary>
    private int Cost(RectTransform rt, bool right, UiRect? finger, int screenWidth, int screenHeight)
    {
        var (anchor, position) = (rt.anchorMin, rt.anchoredPosition);
        Put(rt, right);
        var r = UiLayout.ScreenRect(rt, screenWidth, screenHeight);
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        if (r is not UiRect frame) return 0;

        int cost = finger is UiRect f && !frame.Intersect(f).isEmpty ? FingerCost : 0;
        for (int i = 0; i < Timers.Length; i++)
        {
            _timers[i] ??= GameObject.FindAny(Timers[i])?.transform as RectTransform;
            if (_timers[i] is { } timer && timer.gameObject.activeInHierarchy
                && UiLayout.ScreenRect(timer, screenWidth, screenHeight) is UiRect t && !frame.Intersect(t).isEmpty)
                cost += TimerCost;
        }
        return cost;
    }

    private static void Put(RectTransform rt, bool right)
    {
        var anchor = right ? new Vector2(1, 1) : new Vector2(0, 1);
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = right ? RightPosition : LeftPosition;
    }
}
