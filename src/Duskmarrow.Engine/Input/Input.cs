using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>The keys and buttons the game listens to, whatever device they come from.</summary>
public enum KeyCode
{
    None, Escape, Space, Return, Tab, Backspace, A, D, J, W, S, LeftArrow, RightArrow, UpArrow, DownArrow,
    F11, F12, GamepadA, GamepadB, GamepadStart,
    // Sheets and tabs: Q/E and Page Up/Down on the keyboard, the shoulder buttons on a gamepad; Select reaches the HUD.
    Q, E, PageUp, PageDown, GamepadLeftShoulder, GamepadRightShoulder, GamepadSelect,
}

public enum PointerPhase { Press, Drag, Release }

/// <summary>One pointer event at a screen point in pixels, origin at the top left.</summary>
public readonly record struct PointerEvent(PointerPhase phase, Vector2 position, int pointerId = 0);

/// <summary>What the input devices reported for one frame.</summary>
public sealed class InputFrame
{
    public readonly HashSet<KeyCode> held = new();
    public readonly HashSet<KeyCode> pressed = new();
    public readonly HashSet<KeyCode> released = new();
    public readonly List<PointerEvent> pointer = new();
    public readonly List<char> text = new();
    /// <summary>Device names of the keyboard keys that went down this frame ("A", "Space"), for a controls page that listens for one.</summary>
    public readonly List<string> deviceKeys = new();
    /// <summary>The horizontal axis from an analogue stick, -1..1; keys add to it in <see cref="Input"/>.</summary>
    public float stickX;
    public Vector2 pointerPosition;
    public bool pointerDown;

    public void Clear()
    {
        pressed.Clear();
        released.Clear();
        pointer.Clear();
        text.Clear();
        deviceKeys.Clear();
    }
}

/// <summary>Where a frame's input comes from: the devices, a script, a test.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> for the frame about to run; held keys carry over.</summary>
    void Poll(InputFrame frame);
}

/// <summary>The current frame's input, as components read it.</summary>
public static class Input
{
    private static InputFrame F => EngineHost.current?.input ?? Empty;
    private static readonly InputFrame Empty = new();

    public static bool GetKey(KeyCode k) => F.held.Contains(k);
    public static bool GetKeyDown(KeyCode k) => F.pressed.Contains(k);
    public static bool GetKeyUp(KeyCode k) => F.released.Contains(k);
    public static Vector2 pointerPosition => F.pointerPosition;
    public static bool pointerDown => F.pointerDown;
    public static IReadOnlyList<PointerEvent> pointerEvents => F.pointer;
    public static IReadOnlyList<string> deviceKeysDown => F.deviceKeys;

    /// <summary>"Horizontal": -1 left, 1 right, from A/D, the arrows and a gamepad's stick.</summary>
    public static float GetAxisRaw(string axis)
    {
        if (axis != "Horizontal") return 0;
        float v = F.stickX;
        if (GetKey(KeyCode.A) || GetKey(KeyCode.LeftArrow)) v -= 1;
        if (GetKey(KeyCode.D) || GetKey(KeyCode.RightArrow)) v += 1;
        return Math.Clamp(v, -1f, 1f);
    }
}
