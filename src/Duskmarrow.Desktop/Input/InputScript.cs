using System.Globalization;
using System.Numerics;
using Duskmarrow.Engine;

namespace Duskmarrow.Desktop;

/// <summary>
/// A script of timed inputs, replayed through the same input path as a person's hands. One command a
/// line; blank lines and lines starting with # are ignored; coordinates are window pixels from the
/// top left; times run in frames of the 30 fps loop, so a replay is the same on any machine.
/// <code>
/// wait 0.5            let half a second of frames pass
/// frames 10           let 10 frames pass
/// key down Space      hold a key (names: Space, A, D, J, W, S, Escape, Return, Tab, Backspace,
/// key up Space          LeftArrow, RightArrow, UpArrow, DownArrow, F11, GamepadA, GamepadB, GamepadStart)
/// tap Space           press a key for one frame
/// type hello          type characters into the focused field
/// stick -0.5          hold the analogue stick at -1..1 (0 lets go)
/// press 200 600       put the pointer down
/// drag 260 600        move it while down
/// release 260 600     lift it
/// click 640 360       press, one frame, release
/// scroll 1            one wheel notch up (negative: down) at the pointer
/// shot FILE           write a screenshot of this frame; later lines run from the next frame
/// speed 20            run game time 20 times as fast (0.1..60), to reach the evening in a review
/// window unfocused    act as if the window lost focus (also: window minimised, window focused); a
///                       script's window is focused until it says otherwise, whatever the window manager does
/// </code>
/// </summary>
public sealed class InputScript
{
    public abstract record Step;
    public sealed record Wait(int frames) : Step;
    public sealed record Key(KeyCode key, bool down) : Step;
    public sealed record Type(string text) : Step;
    public sealed record Stick(float x) : Step;
    public sealed record Pointer(PointerPhase phase, Vector2 at) : Step;
    public sealed record Scroll(float notches) : Step;
    public sealed record Shot(string file) : Step;
    public sealed record Speed(float scale) : Step;
    public sealed record Window(bool focused, bool minimised) : Step;
    public const float MaxSpeed = 60;

    public const int FramesPerSecond = 30;
    public const float MaxWaitSeconds = 3600;

    public IReadOnlyList<Step> steps { get; }
    private int _next;
    private int _waitLeft;

    private InputScript(List<Step> steps) => this.steps = steps;

    public bool finished => _next >= steps.Count && _waitLeft == 0;

    /// <summary>
    /// The window's focus and minimised state as the script last set it: focused until it says otherwise. A replay
    /// draws the same frames on any desktop, so another window taking the focus never pauses it.
    /// </summary>
    public (bool focused, bool minimised)? window { get; private set; } = (true, false);

    /// <summary>Reads a script; on the first line it cannot read, null with the line number and reason.</summary>
    public static (InputScript? script, string? error) Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var err = ParseLine(line, steps);
            if (err != null) return (null, $"input script line {n + 1}: {err}: '{line}'");
        }
        return (new InputScript(steps), null);
    }

    private static string? ParseLine(string line, List<Step> steps)
    {
        var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string cmd = w[0].ToLowerInvariant();
        switch (cmd)
        {
            case "wait" when w.Length == 2 && Num(w[1]) is float s && s >= 0 && s <= MaxWaitSeconds:
                steps.Add(new Wait((int)Math.Ceiling(s * FramesPerSecond))); return null;
            case "frames" when w.Length == 2 && int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f <= MaxWaitSeconds * FramesPerSecond:
                steps.Add(new Wait(f)); return null;
            case "key" when w.Length == 3 && (w[1] == "down" || w[1] == "up"):
                if (KeyOf(w[2]) is not KeyCode k) return "unknown key";
                steps.Add(new Key(k, w[1] == "down")); return null;
            case "tap" when w.Length == 2:
                if (KeyOf(w[1]) is not KeyCode t) return "unknown key";
                steps.Add(new Key(t, true)); steps.Add(new Wait(1)); steps.Add(new Key(t, false)); return null;
            case "type" when w.Length >= 2:
                steps.Add(new Type(line[4..].Trim())); return null;
            case "stick" when w.Length == 2 && Num(w[1]) is float x && x >= -1 && x <= 1:
                steps.Add(new Stick(x)); return null;
            case "press" or "drag" or "release" or "click" when w.Length == 3 && Num(w[1]) is float px && Num(w[2]) is float py:
                var at = new Vector2(px, py);
                if (cmd == "click") { steps.Add(new Pointer(PointerPhase.Press, at)); steps.Add(new Wait(1)); steps.Add(new Pointer(PointerPhase.Release, at)); }
                else steps.Add(new Pointer(cmd == "press" ? PointerPhase.Press : cmd == "drag" ? PointerPhase.Drag : PointerPhase.Release, at));
                return null;
            case "scroll" when w.Length == 2 && Num(w[1]) is float sc:
                steps.Add(new Scroll(sc)); return null;
            case "shot" when w.Length == 2:
                steps.Add(new Shot(w[1])); return null;
            case "speed" when w.Length == 2 && Num(w[1]) is float sp && sp >= 0.1f && sp <= MaxSpeed:
                steps.Add(new Speed(sp)); return null;
            case "window" when w.Length == 2 && WindowOf(w[1].ToLowerInvariant()) is Window win:
                steps.Add(win); return null;
            default: return "not a command";
        }
    }

    private static Window? WindowOf(string state) => state switch
    {
        "focused" => new Window(true, false),
        "unfocused" => new Window(false, false),
        "minimised" or "minimized" => new Window(false, true),
        _ => null,
    };

    private static float? Num(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    // Only a key's name: the enum parser would also take "2" for whichever key has that number.
    private static KeyCode? KeyOf(string name) =>
        name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<KeyCode>(name, ignoreCase: true, out var k) && k != KeyCode.None && Enum.IsDefined(k) ? k : null;

    /// <summary>Runs the steps due this frame into <paramref name="input"/>, up to the next wait.</summary>
    public void Advance(DesktopInput input, Action<string> screenshot, Action<float> speed)
    {
        if (_waitLeft > 0) { _waitLeft--; if (_waitLeft > 0) return; }
        while (_next < steps.Count)
        {
            var step = steps[_next++];
            switch (step)
            {
                case Wait wt when wt.frames > 0: _waitLeft = wt.frames; return;
                case Key k: if (k.down) input.script.KeyDown(k.key); else input.script.KeyUp(k.key); break;
                case Type t: input.script.Type(t.text); break;
                case Stick s: input.script.stickX = s.x; break;
                case Pointer p: input.script.Pointer(p.phase, p.at); break;
                case Scroll sc: input.script.Scroll(sc.notches); break;
                case Speed sp: speed(sp.scale); break;
                case Window win: window = (win.focused, win.minimised); break;
                // The picture shows this frame; what follows the shot waits for the next one.
                case Shot sh: screenshot(sh.file); return;
            }
        }
    }
}
