using System.Numerics;
using Duskmarrow.Engine;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The keyboard, mouse and first gamepad, plus whatever a replayed script presses: both feed the same
/// frame, so a script reaches exactly what a person can.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private static readonly (KeyboardKey raw, KeyCode key)[] Keys =
    {
        (KeyboardKey.A, KeyCode.A), (KeyboardKey.D, KeyCode.D), (KeyboardKey.W, KeyCode.W), (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.J, KeyCode.J), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.F11, KeyCode.F11), (KeyboardKey.F12, KeyCode.F12),
        (KeyboardKey.Q, KeyCode.Q), (KeyboardKey.E, KeyCode.E), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
    };

    private static readonly (GamepadButton raw, KeyCode key)[] Pad =
    {
        (GamepadButton.RightFaceDown, KeyCode.GamepadA), (GamepadButton.RightFaceRight, KeyCode.GamepadB),
        (GamepadButton.MiddleRight, KeyCode.GamepadStart), (GamepadButton.LeftFaceLeft, KeyCode.LeftArrow),
        (GamepadButton.LeftFaceRight, KeyCode.RightArrow), (GamepadButton.LeftFaceUp, KeyCode.UpArrow), (GamepadButton.LeftFaceDown, KeyCode.DownArrow),
        (GamepadButton.LeftTrigger1, KeyCode.GamepadLeftShoulder), (GamepadButton.RightTrigger1, KeyCode.GamepadRightShoulder),
        (GamepadButton.MiddleLeft, KeyCode.GamepadSelect),
    };

    /// <summary>The pad's buttons by the names the settings keep a chosen button under.</summary>
    public static readonly (GamepadButton raw, string name)[] PadNames =
    {
        (GamepadButton.RightFaceDown, "PadA"), (GamepadButton.RightFaceRight, "PadB"), (GamepadButton.RightFaceLeft, "PadX"),
        (GamepadButton.RightFaceUp, "PadY"), (GamepadButton.LeftTrigger1, "PadLB"), (GamepadButton.RightTrigger1, "PadRB"),
        (GamepadButton.LeftTrigger2, "PadLT"), (GamepadButton.RightTrigger2, "PadRT"), (GamepadButton.MiddleLeft, "PadSelect"),
        (GamepadButton.MiddleRight, "PadStart"), (GamepadButton.LeftThumb, "PadL3"), (GamepadButton.RightThumb, "PadR3"),
        (GamepadButton.LeftFaceUp, "PadUp"), (GamepadButton.LeftFaceDown, "PadDown"), (GamepadButton.LeftFaceLeft, "PadLeft"),
        (GamepadButton.LeftFaceRight, "PadRight"),
    };

    /// <summary>The pad button read for the game's <paramref name="key"/>: the one the player chose for it, or its own <paramref name="raw"/>.</summary>
    public static GamepadButton PadButtonFor(GamepadButton raw, KeyCode key, KeyMap? map)
    {
        if (map?.BoundTo(key) is not { } name) return raw;
        foreach (var (button, n) in PadNames) if (n == name) return button;
        return raw;
    }

    /// <summary>How far the stick must lean before it counts as a d-pad press for the menus.</summary>
    private const float StickAsArrow = 0.6f;

    private readonly HashSet<KeyCode> _prevHeld = new();
    private Vector2 _pointerPos;
    private bool _mouseDown;
    private Vector2 _lastMouse;

    /// <summary>When false the real devices are not read (a replay without a person, or a window without focus).</summary>
    public bool readDevices = true;
    /// <summary>What a replayed script presses; it reaches the frame before the devices add theirs.</summary>
    public ScriptedInput script { get; } = new();
    /// <summary>Receives wheel movement (notches, up positive) at the pointer, for the UI's scroll views.</summary>
    public Action<Vector2, Vector2>? onScroll;
    /// <summary>The player's own keys; null reads every key as itself.</summary>
    public KeyMap? keyMap;

    public void Poll(InputFrame frame)
    {
        script.Poll(frame);
        if (frame.pointer.Count > 0) _pointerPos = frame.pointerPosition;
        bool scriptPointerDown = frame.pointerDown;
        float stick = frame.stickX;
        var wheel = new Vector2(0, script.TakeScroll());
        if (readDevices) wheel += ReadDevices(frame, frame.held, ref stick);
        if (wheel != Vector2.Zero) onScroll?.Invoke(wheel, _pointerPos);

        // The script's own presses and releases are in already; the devices' show as changes of what is held.
        foreach (var k in frame.held) if (!_prevHeld.Contains(k)) frame.pressed.Add(k);
        foreach (var k in _prevHeld) if (!frame.held.Contains(k)) frame.released.Add(k);
        _prevHeld.Clear();
        _prevHeld.UnionWith(frame.held);

        frame.stickX = Math.Clamp(stick, -1f, 1f);
        frame.pointerPosition = _pointerPos;
        frame.pointerDown = _mouseDown || scriptPointerDown;
    }

    private Vector2 ReadDevices(InputFrame frame, HashSet<KeyCode> held, ref float stick)
    {
        foreach (var (raw, key) in Keys)
        {
            // A key the player rebound is read from the key chosen for it instead.
            var bound = keyMap?.BoundTo(key) is { } name && Enum.TryParse<KeyboardKey>(name, out var chosen) ? chosen : raw;
            if (Rl.IsKeyDown(bound)) held.Add(key);
        }
        for (var k = (KeyboardKey)Rl.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Rl.GetKeyPressed()) frame.deviceKeys.Add(k.ToString());
        for (int ch = Rl.GetCharPressed(); ch != 0; ch = Rl.GetCharPressed())
            if (ch is > 0 and <= 0x10FFFF && !(ch is >= 0xD800 and <= 0xDFFF)) frame.text.AddRange(char.ConvertFromUtf32(ch));
        var mouse = Rl.GetMousePosition();
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            frame.pointer.Add(new PointerEvent(PointerPhase.Press, mouse));
            _mouseDown = true;
        }
        else if (_mouseDown && Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            frame.pointer.Add(new PointerEvent(PointerPhase.Release, mouse));
            _mouseDown = false;
        }
        else if (_mouseDown && mouse != _lastMouse) frame.pointer.Add(new PointerEvent(PointerPhase.Drag, mouse));
        if (mouse != _lastMouse || _mouseDown) _pointerPos = mouse;
        _lastMouse = mouse;
        if (Rl.IsGamepadAvailable(0))
        {
            float x = Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            if (Math.Abs(x) > 0.2f) stick += x;
            // A leaning stick moves the menus' focus as the d-pad does.
            float y = Rl.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            if (y < -StickAsArrow) held.Add(KeyCode.UpArrow);
            if (y > StickAsArrow) held.Add(KeyCode.DownArrow);
            if (x < -StickAsArrow) held.Add(KeyCode.LeftArrow);
            if (x > StickAsArrow) held.Add(KeyCode.RightArrow);
            // A button the player chose for an action is read in place of the action's own.
            foreach (var (raw, key) in Pad) if (Rl.IsGamepadButtonDown(0, PadButtonFor(raw, key, keyMap))) held.Add(key);
            // The buttons going down by name, for a controls page listening for a new button.
            foreach (var (raw, name) in PadNames) if (Rl.IsGamepadButtonPressed(0, raw)) frame.deviceKeys.Add(name);
        }
        return Rl.GetMouseWheelMoveV();
    }
}
