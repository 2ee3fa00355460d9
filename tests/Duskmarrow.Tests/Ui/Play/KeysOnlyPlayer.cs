using Duskmarrow.Engine;

namespace Duskmarrow.Tests.Ui.Play;

/// <summary>
/// A player with a keyboard or a gamepad and no mouse. Everything that changes the game goes through the
/// device's keys; to choose which arrow to press he looks at the screen, which here is a search over
/// where each arrow would take the focus (the search moves only the focus, and puts it back).
/// </summary>
internal sealed class KeysOnlyPlayer(HeadlessGame game, Device device, Action<string>? log = null)
{
    private static readonly Intent[] Moves = [Intent.Up, Intent.Down, Intent.Left, Intent.Right];
    /// <summary>More presses than any panel's buttons need to reach one another.</summary>
    private const int MostMoves = 60;
    /// <summary>How near the man must stand to where he walks to.</summary>
    public const float Near = 0.12f;
    /// <summary>Longer than the longest walk of the street at his slowest.</summary>
    private const double LongestWalkSeconds = 120;
    /// <summary>Further than any step: he was carried to another floor.</summary>
    private const float CarriedAway = 20f;
    /// <summary>Frames without a step that mean he stands at his floor's end.</summary>
    private const int StillFrames = 5;
    /// <summary>How far short of a point at a floor's end he may stop.</summary>
    private const float FloorEndSlack = 0.5f;

    public HeadlessGame game { get; } = game;
    public Device device { get; } = device;
    /// <summary>Every key and button this player pressed, to show nothing else was used.</summary>
    public HashSet<KeyCode> used { get; } = new();
    public bool stickUsed { get; private set; }

    private UiFocus focus => game.host.ui.focus;
    public world_stats world => game.world;
    public float manX => game.registry._player.transform.position.X;

    public void Log(string line) => log?.Invoke(line);

    /// <summary>What he does when a panel opens by itself while he walks.</summary>
    public Action? onInterruption;

    public void Do(Intent intent)
    {
        var key = device.keys[intent];
        used.Add(key);
        game.Tap(key);
    }

    /// <summary>Presses as fast as a thumb can: down and up again within each frame.</summary>
    public void Mash(Intent intent)
    {
        var key = device.keys[intent];
        used.Add(key);
        game.input.KeyDown(key);
        game.input.KeyUp(key);
        game.Frames(1);
    }

    public List<Behaviour> Items() =>
        focus.Items(game.scene, game.host.screenWidth, game.host.screenHeight).Select(i => i.target).ToList();

    public Behaviour? focused => focus.current;

    /// <summary>Moves the focus onto the shown button of this name with the arrows; false when the arrows can't get there.</summary>
    public bool FocusOn(string name) => FocusOn(b => b.name == name);

    public bool FocusOn(Func<Behaviour, bool> wanted)
    {
        if (!Items().Any(wanted)) return false;
        if (focus.current == null || !focus.keyboardMode || !Items().Contains(focus.current)) Do(Intent.Down);
        for (int step = 0; step < MostMoves; step++)
        {
            var at = focus.current;
            if (at == null) return false;
            if (wanted(at)) return true;
            var first = FirstMoveToward(at, wanted);
            if (first == null) return false;
            Do(first.Value);
        }
        return false;
    }

    /// <summary>Focuses the button and presses it.</summary>
    public void Press(string name)
    {
        if (!FocusOn(name)) throw new PlayStuck($"the {device} can't reach the button {name}; shown: {string.Join(", ", Items().Select(i => i.name))}");
        Do(Intent.Press);
    }

    /// <summary>The arrow that starts the shortest way from the focused item to a wanted one, or null.</summary>
    private Intent? FirstMoveToward(Behaviour start, Func<Behaviour, bool> wanted)
    {
        var first = new Dictionary<Behaviour, Intent> ();
        var queue = new Queue<Behaviour>([start]);
        var seen = new HashSet<Behaviour> { start };
        Intent? found = null;
        while (queue.Count > 0 && found == null)
        {
            var from = queue.Dequeue();
            foreach (var m in Moves)
            {
                focus.Set(from);
                game.Tap(device.keys[m]);
                if (focus.current is not { } to || !seen.Add(to)) continue;
                var via = from == start ? m : first[from];
                first[to] = via;
                if (wanted(to)) { found = via; break; }
                queue.Enqueue(to);
            }
        }
        focus.Set(start);
        return found;
    }

    /// <summary>Walks the man to a point of his floor and lets go there.</summary>
    public void WalkTo(float x, Func<bool>? until = null)
    {
        double walked = 0;
        int still = 0;
        while (Math.Abs(manX - x) > Near && until?.Invoke() != true)
        {
            int dir = manX < x ? 1 : -1;
            Hold(dir);
            float before = manX;
            game.Frames(1);
            walked += HeadlessGame.FrameTime;
            // The end of his floor: as near as he gets.
            still = manX == before ? still + 1 : 0;
            if (still > StillFrames && Math.Abs(manX - x) < FloorEndSlack) break;
            // Close by, he is let go each frame so he stops on the spot rather than past it.
            if (Math.Abs(manX - x) < 0.4f) Hold(0);
            if (walked > LongestWalkSeconds) { Hold(0); throw new PlayStuck($"the man did not get from {manX} to {x}"); }
            if (world.AnyPanelOpen())
            {
                // A fight or the night comes to him on the way: he answers it, then walks on.
                Hold(0);
                if (onInterruption == null) throw new PlayStuck($"a panel opened on the way to {x}: {string.Join(",", OpenPanels())}");
                float at = manX;
                onInterruption();
                // A lost fight carries him home: this walk is over.
                if (Math.Abs(manX - at) > CarriedAway) throw new CarriedHome();
            }
        }
        Hold(0);
        game.Frames(2);
    }

    private int _held;

    private void Hold(int dir)
    {
        if (dir == _held) return;
        if (device.stickWalks)
        {
            game.input.stickX = dir;
            if (dir != 0) stickUsed = true;
        }
        else
        {
            if (_held != 0) game.Release(_held < 0 ? device.walkLeft : device.walkRight);
            if (dir != 0)
            {
                var key = dir < 0 ? device.walkLeft : device.walkRight;
                used.Add(key);
                game.Hold(key);
            }
        }
        _held = dir;
    }

    public int[] OpenPanels() => game.OpenPanels();
}

/// <summary>A collapse carried the man home in the middle of a walk.</summary>
internal sealed class CarriedHome() : Exception("carried home");

/// <summary>The play came to a place that can't be passed without a mouse.</summary>
internal sealed class PlayStuck(string message) : Exception(message);
