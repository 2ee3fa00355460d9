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
    };

    private static readonly (GamepadButton raw, KeyCode key)[] Pad =
    {
        (GamepadButton.RightFaceDown, KeyCode.GamepadA), (GamepadButton.RightFaceRight, KeyCode.GamepadB),
        (GamepadButton.MiddleRight, KeyCode.GamepadStart), (GamepadButton.LeftFaceLeft, KeyCode.LeftArrow),
        (GamepadButton.LeftFaceRight, KeyCode.RightArrow), (GamepadButton.LeftFaceUp, KeyCode.UpArrow), (GamepadButton.LeftFaceDown, KeyCode.DownArrow),
    };

    private readonly HashSet<KeyCode> _prevHeld = new();
    private readonly HashSet<KeyCode> _scriptHeld = new();
    private readonly List<KeyCode> _scriptDown = new();
    private readonly List<KeyCode> _scriptUp = new();
    private readonly List<PointerEvent> _scriptPointer = new();
    private readonly List<char> _scriptText = new();
    private float _scriptScroll;
    private Vector2 _pointerPos;
    private bool _mouseDown, _scriptPointerDown;
    private Vector2 _lastMouse;

    /// <summary>When false the real devices are not read (a replay without a person, or a window without focus).</summary>
    public bool readDevices = true;
    public float scriptStickX;
    /// <summary>Receives wheel movement (notches, up positive) at the pointer, for the UI's scroll views.</summary>
    public Action<Vector2, Vector2>? onScroll;

    public void ScriptKey(KeyCode k, bool down)
    {
        if (down) { if (_scriptHeld.Add(k)) _scriptDown.Add(k); }
        else if (_scriptHeld.Remove(k)) _scriptUp.Add(k);
    }

    public void ScriptText(string s) => _scriptText.AddRange(s);
    public void ScriptScroll(float notches) => _scriptScroll += notches;

    public void ScriptPointer(PointerPhase phase, Vector2 at)
    {
        _scriptPointer.Add(new PointerEvent(phase, at));
        _pointerPos = at;
        _scriptPointerDown = phase != PointerPhase.Release;
    }

    public void Poll(InputFrame frame)
    {
        var held = new HashSet<KeyCode>(_scriptHeld);
        float stick = scriptStickX;
        var wheel = new Vector2(0, _scriptScroll);
        _scriptScroll = 0;
        if (readDevices) wheel += ReadDevices(frame, held, ref stick);
        if (wheel != Vector2.Zero) onScroll?.Invoke(wheel, _pointerPos);
        foreach (var k in _scriptDown) held.Add(k);

        frame.held.Clear();
        frame.held.UnionWith(held);
        foreach (var k in held) if (!_prevHeld.Contains(k)) frame.pressed.Add(k);
        foreach (var k in _scriptDown) frame.pressed.Add(k);
        foreach (var k in _prevHeld) if (!held.Contains(k)) frame.released.Add(k);
        foreach (var k in _scriptUp) frame.released.Add(k);
        _prevHeld.Clear();
        _prevHeld.UnionWith(held);

        frame.pointer.AddRange(_scriptPointer);
        frame.text.AddRange(_scriptText);
        frame.stickX = Math.Clamp(stick, -1f, 1f);
        frame.pointerPosition = _pointerPos;
        frame.pointerDown = _mouseDown || _scriptPointerDown;
        _scriptDown.Clear();
        _scriptUp.Clear();
        _scriptPointer.Clear();
        _scriptText.Clear();
    }

    private Vector2 ReadDevices(InputFrame frame, HashSet<KeyCode> held, ref float stick)
    {
        foreach (var (raw, key) in Keys) if (Rl.IsKeyDown(raw)) held.Add(key);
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
            foreach (var (raw, key) in Pad) if (Rl.IsGamepadButtonDown(0, raw)) held.Add(key);
        }
        return Rl.GetMouseWheelMoveV();
    }
}
