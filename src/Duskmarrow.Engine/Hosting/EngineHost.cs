using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine;

/// <summary>
/// Runs frames of one game. Each frame, in order: input and pointer events; the physics step and
/// its contacts; Start of new behaviours; Update; routines waiting for the next frame, for seconds
/// or a condition; delayed calls; tweens; animators (so a trigger set in Update takes effect in the
/// same frame and state hooks run before LateUpdate); LateUpdate; drawing; routines waiting for the
/// end of the frame. The desktop and the headless host both drive it through <see cref="Step"/>.
/// </summary>
public sealed class EngineHost
{
    [ThreadStatic] private static EngineHost? _current;

    /// <summary>The host whose frame is running on this thread (the statics Time, Input and Screen read it).</summary>
    public static EngineHost? current => _current;

    /// <summary>The current host; code that needs one and runs outside every host is a mistake, said plainly.</summary>
    public static EngineHost running =>
        _current ?? throw new InvalidOperationException("No engine host runs on this thread: boot a game or make a host current first.");

    /// <summary>Leaves this thread without a current host, as a fresh thread starts.</summary>
    public static void LeaveCurrent() => _current = null;

    private readonly Dictionary<int, (string name, Action<Scene> build)> _scenes = new();
    private int? _pendingScene;

    public Clockwork clock { get; } = new();
    public PlatformServices platform { get; }
    public InputFrame input { get; } = new();
    public IInputSource inputSource { get; set; }
    public PhysicsWorld2D physics { get; } = new();
    public TweenRunner tweens { get; } = new();
    public UiSystem ui { get; } = new();
    /// <summary>The player's own keyboard keys for the game's keys; the desktop input reads it.</summary>
    public KeyMap keys { get; } = new();
    public Scene? scene { get; private set; }

    /// <summary>What the game booted on this host keeps for that boot; the engine only carries it.</summary>
    public object? game { get; set; }

    public int screenWidth { get; private set; } = 1280;
    public int screenHeight { get; private set; } = 720;
    public int targetFrameRate { get; set; } = 30;
    public bool isMobile { get; set; }
    public bool quitRequested { get; private set; }

    /// <summary>
    /// While the application is paused a frame steps nothing of the game: no time, physics, routines,
    /// tweens or behaviours. The input is still read, so the window can be brought back, and the frozen
    /// scene is still drawn. The loaders apply the time away once, on resume.
    /// </summary>
    public bool paused { get; private set; }

    /// <summary>Sounds asked to play once so far (muted ones too): a click that adds none was silent.</summary>
    public int soundsPlayed { get; private set; }

    /// <summary>Hears every sound asked to play once, by name (the desktop logs them under --frames).</summary>
    public Action<AudioClip>? onSound { get; set; }

    /// <summary><see cref="soundsPlayed"/> as the running frame began.</summary>
    public int soundsAtFrameStart { get; private set; }

    /// <summary>True when something was heard in the running frame so far.</summary>
    public bool soundThisFrame => soundsPlayed != soundsAtFrameStart;

    internal void NoteSound(AudioClip clip)
    {
        soundsPlayed++;
        onSound?.Invoke(clip);
    }

    // The one music channel belongs to the source that last started music on it.
    internal AudioSource? musicOwner;

    /// <summary>Called after LateUpdate with the scene to draw; the desktop draws, the headless host may ignore it.</summary>
    public Action<Scene>? render { get; set; }

    public EngineHost(PlatformServices platform, IInputSource inputSource)
    {
        this.platform = platform;
        this.inputSource = inputSource;
    }

    /// <summary>Makes this host the current one on this thread without running a frame.</summary>
    public void MakeCurrent() => _current = this;

    public void RegisterScene(int buildIndex, string name, Action<Scene> build) => _scenes[buildIndex] = (name, build);

    public void SetScreenSize(int width, int height)
    {
        screenWidth = Math.Max(1, width);
        screenHeight = Math.Max(1, height);
    }

    /// <summary>Unloads the running scene, all but its kept objects, and builds scene <paramref name="buildIndex"/> at once.</summary>
    public Scene LoadScene(int buildIndex)
    {
        if (!_scenes.TryGetValue(buildIndex, out var entry))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene {buildIndex} is registered.");
        _current = this;
        var kept = scene?.Unload() ?? [];
        tweens.Clear();
        var s = new Scene(this, buildIndex, entry.name);
        scene = s;
        foreach (var root in kept) s.Adopt(root);
        entry.build(s);
        s.FinishLoad();
        return s;
    }

    internal void LoadSceneDeferred(int buildIndex) => _pendingScene = buildIndex;

    public void RequestQuit() => quitRequested = true;

    /// <summary>True while <see cref="Step"/> runs a frame: saves asked for now are written when it ends.</summary>
    public bool inFrame { get; private set; }

    private readonly List<IPreferenceStore> _pendingSaves = new();

    /// <summary>
    /// Asks for <paramref name="store"/> to be written: at the end of the running frame, with every other
    /// change of that frame in one write, or at once outside a frame (pause, focus and quit hooks run
    /// outside one, so a change made as the game closes is written before it goes).
    /// </summary>
    public void SaveAtFrameEnd(IPreferenceStore store)
    {
        if (!inFrame) { store.Save(); return; }
        if (!_pendingSaves.Contains(store)) _pendingSaves.Add(store);
    }

    // Stores whose frame-end write may still be on its way to the disk: pause and quit wait for them.
    private readonly List<IPreferenceStore> _writingSaves = new();

    private void FlushSaves()
    {
        try
        {
            for (int i = 0; i < _pendingSaves.Count; i++)
            {
                var store = _pendingSaves[i];
                if (!_writingSaves.Contains(store)) _writingSaves.Add(store);
                store.SaveSoon();
            }
        }
        finally
        {
            _pendingSaves.Clear();
        }
    }

    /// <summary>
    /// Returns once every frame's save is on the disk, so a pause (the player may never come back) or a
    /// quit right after a change loses nothing.
    /// </summary>
    public void WaitForSaves()
    {
        for (int i = 0; i < _writingSaves.Count; i++) _writingSaves[i].WaitForSaves();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds; the saves it asked for are written once, as it ends.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        inFrame = true;
        try
        {
            StepFrame(realDelta);
        }
        finally
        {
            inFrame = false;
            FlushSaves();
        }
    }

    private void StepFrame(float realDelta)
    {
        if (paused)
        {
            StepPaused();
            return;
        }
        if (_pendingScene is int next)
        {
            _pendingScene = null;
            LoadScene(next);
        }
        clock.BeginFrame(realDelta);
        soundsAtFrameStart = soundsPlayed;
        input.Clear();
        inputSource.Poll(input);
        var s = scene;
        if (s == null) return;
        ui.Dispatch(s, input, screenWidth, screenHeight);
        physics.Step(s, clock.deltaTime);
        s.RunStarts();
        s.RunUpdates();
        s.routines.RunUpdatePhase();
        s.delayed.Run();
        tweens.Update(clock);
        s.RunAnimators(clock);
        s.RunLateUpdates();
        render?.Invoke(s);
        s.routines.RunEndOfFramePhase();
    }

    private void StepPaused()
    {
        input.Clear();
        inputSource.Poll(input);
        if (scene is { } s) render?.Invoke(s);
    }

    /// <summary>
    /// Reports a pause or a resume to the scene, only when it changes the state: a second pause, or a
    /// resume with no pause before it, would make the loaders count the same time away twice.
    /// </summary>
    public void NotifyPause(bool paused)
    {
        _current = this;
        if (this.paused == paused) return;
        this.paused = paused;
        scene?.Broadcast(mb => mb.OnApplicationPause(paused));
        if (paused) WaitForSaves();
    }

    public void NotifyFocus(bool focused)
    {
        _current = this;
        scene?.Broadcast(mb => mb.OnApplicationFocus(focused));
    }

    public void NotifyQuit()
    {
        _current = this;
        scene?.Broadcast(mb => mb.OnApplicationQuit());
        WaitForSaves();
    }
}
