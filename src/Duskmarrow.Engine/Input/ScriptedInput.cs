using System.Numerics;

namespace Duskmarrow.Engine;

/// <summary>
/// Input that a test, a bot or a replayed script feeds in: key presses and releases and pointer
/// events queued for the next frame, held keys carried from frame to frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly List<KeyCode> _down = new();
    private readonly List<KeyCode> _up = new();
    private readonly List<PointerEvent> _pointer = new();
    private readonly List<char> _text = new();
    private readonly List<string> _deviceKeys = new();
    private Vector2 _pointerPos;
    private bool _pointerDown;
    private float _scroll;

    public float stickX;

    /// <summary>Called at each poll, before the frame is filled; a test notes there when the host read its input.</summary>
    public Action? onPoll;

    public void KeyDown(KeyCode k) { if (_held.Add(k)) _down.Add(k); }
    public void KeyUp(KeyCode k) { if (_held.Remove(k)) _up.Add(k); }
    public void Type(string s) => _text.AddRange(s);

    /// <summary>A keyboard key by its device name going down, as a controls page listening for a key sees it.</summary>
    public void DeviceKey(string name) => _deviceKeys.Add(name);

    /// <summary>Turns the wheel by <paramref name="notches"/>, up positive; whoever scrolls takes it with <see cref="TakeScroll"/>.</summary>
    public void Scroll(float notches) => _scroll += notches;

    public float TakeScroll()
    {
        float notches = _scroll;
        _scroll = 0;
        return notches;
    }

    public void Pointer(PointerPhase phase, Vector2 at) => Pointer(new PointerEvent(phase, at));

    public void Pointer(PointerEvent e)
    {
        _pointer.Add(e);
        _pointerPos = e.position;
        _pointerDown = e.phase != PointerPhase.Release;
    }

    public void Poll(InputFrame frame)
    {
        onPoll?.Invoke();
        frame.held.Clear();
        frame.held.UnionWith(_held);
        // A key pressed and released before this frame still counts as pressed this frame.
        foreach (var k in _down) { frame.pressed.Add(k); frame.held.Add(k); }
        foreach (var k in _up) frame.released.Add(k);
        frame.pointer.AddRange(_pointer);
        frame.text.AddRange(_text);
        frame.deviceKeys.AddRange(_deviceKeys);
        frame.stickX = stickX;
        frame.pointerPosition = _pointerPos;
        frame.pointerDown = _pointerDown;
        _down.Clear();
        _up.Clear();
        _pointer.Clear();
        _text.Clear();
        _deviceKeys.Clear();
    }
}
