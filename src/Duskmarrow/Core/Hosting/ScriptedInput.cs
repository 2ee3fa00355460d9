using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow;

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
    private Vector2 _pointerPos;
    private bool _pointerDown;

    public float stickX;

    public void KeyDown(KeyCode k) { if (_held.Add(k)) _down.Add(k); }
    public void KeyUp(KeyCode k) { if (_held.Remove(k)) _up.Add(k); }
    public void Type(string s) => _text.AddRange(s);

    public void Pointer(PointerPhase phase, Vector2 at)
    {
        _pointer.Add(new PointerEvent(phase, at));
        _pointerPos = at;
        _pointerDown = phase != PointerPhase.Release;
    }

    public void Poll(InputFrame frame)
    {
        frame.held.Clear();
        frame.held.UnionWith(_held);
        // A key pressed and released before this frame still counts as pressed this frame.
        foreach (var k in _down) { frame.pressed.Add(k); frame.held.Add(k); }
        foreach (var k in _up) frame.released.Add(k);
        frame.pointer.AddRange(_pointer);
        frame.text.AddRange(_text);
        frame.stickX = stickX;
        frame.pointerPosition = _pointerPos;
        frame.pointerDown = _pointerDown;
        _down.Clear();
        _up.Clear();
        _pointer.Clear();
        _text.Clear();
    }
}
