using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow;

/// <summary>What a headless game is booted with; everything left out gets a fresh in-memory stand-in.</summary>
public sealed class HeadlessOptions
{
    public IPreferenceStore? prefs { get; init; }
    public ManualClock? clock { get; init; }
    public IHttpClient? http { get; init; }
    public IVideoAds? ads { get; init; }
    public IAppActivity? activity { get; init; }
    public int seed { get; init; } = 1;
    public int screenWidth { get; init; } = 1280;
    public int screenHeight { get; init; } = 720;
    /// <summary>Runs as a phone build would (the phone-only screen fitting applies).</summary>
    public bool mobile { get; init; }
    public string? language { get; init; }
    /// <summary>The desktop language the first start finds ("English", "ChineseSimplified", ...); null reads the real one.</summary>
    public string? systemLanguage { get; init; }
    /// <summary>A stand-in for the desktop's window, to see what the settings ask of it.</summary>
    public IGameWindow? window { get; init; }
    /// <summary>Opens links; null keeps a recorder that opens nothing.</summary>
    public ILinkOpener? links { get; init; }
    /// <summary>Opens the title scene first instead of the main scene.</summary>
    public bool title { get; init; }
}

/// <summary>
/// The real main scene without a window: fixed 30 frames a second, an injected store, clock, seed and
/// HTTP, and input pressed by code. The clock moves with the frames, so game seconds pass in milliseconds.
/// </summary>
public sealed class HeadlessGame
{
    public const float FrameTime = 1f / 30f;
    /// <summary>Far more frames than the start-up's steps take; a start-up still running by then is stuck.</summary>
    public const int StartUpFrameLimit = 300;

    public EngineHost host { get; }
    public ScriptedInput input { get; } = new();
    public ManualClock clock { get; }
    public IPreferenceStore prefs { get; }
    public MemoryLog log { get; } = new();

    /// <summary>How long a test waits for the title's version request, which is bounded by its own time-out, before giving up.</summary>
    public static readonly TimeSpan RequestWaitLimit = TimeSpan.FromSeconds(10);

    /// <summary>This game's own boot, whichever host ran last on the thread.</summary>
    public GameContext context => (GameContext)host.game!;
    public GameScript registry => context.script!;
    public world_stats world => registry._world;
    public Scene scene => host.scene!;

    private HeadlessGame(HeadlessOptions o)
    {
        clock = o.clock ?? new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        prefs = o.prefs ?? new MemoryPreferenceStore();
        var platform = TestPlatform.Create(prefs, o.seed, clock, o.http, log, ads: o.ads, links: o.links, activity: o.activity);
        host = new EngineHost(platform, input);
        host.SetScreenSize(o.screenWidth, o.screenHeight);
        host.isMobile = o.mobile;
        var system = o.systemLanguage;
        GameBoot.Start(host, new GameOptions
        {
            seed = o.seed,
            language = o.language,
            systemLanguage = system == null ? null : () => system,
            window = o.window,
            firstScene = o.title ? GameBoot.TitleSceneIndex : GameBoot.MainSceneIndex,
        });
    }

    /// <summary>Boots the main scene and runs its first frame, so the registry and the start-up's step 0 exist.</summary>
    public static HeadlessGame Boot(HeadlessOptions? options = null)
    {
        var g = new HeadlessGame(options ?? new HeadlessOptions());
        g.Frames(1);
        return g;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            clock.Advance(FrameTime);
            host.Step(FrameTime);
        }
    }

    /// <summary>Runs the frames of <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    public void Tap(KeyCode key)
    {
        input.KeyDown(key);
        Frames(1);
        input.KeyUp(key);
        Frames(1);
    }

    public void Hold(KeyCode key) => input.KeyDown(key);
    public void Release(KeyCode key) => input.KeyUp(key);

    public void PointerAt(PointerPhase phase, float x, float y) => input.Pointer(phase, new Vector2(x, y));

    /// <summary>Clicks the shown button on the object of this name, as a press and release over it would.</summary>
    public void Click(string objectName)
    {
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException($"No shown object '{objectName}'.");
        var button = go.GetComponent<Button>() ?? throw new InvalidOperationException($"'{objectName}' is not a button.");
        button.Click();
        Frames(1);
    }

    /// <summary>Runs frames until the last start-up step has run: the records are loaded and the clock started, not yet ticked.</summary>
    public HeadlessGame RunUntilStarted()
    {
        for (int frames = 0; !world.startUpDone; frames++)
        {
            if (frames == StartUpFrameLimit)
                throw new InvalidOperationException($"The start-up did not finish within {StartUpFrameLimit} frames.");
            Frames(1);
        }
        return this;
    }

    /// <summary>Boots the title scene and runs its first frame; the version request is on its way.</summary>
    public static HeadlessGame BootTitle(HeadlessOptions? options = null)
    {
        var o = options ?? new HeadlessOptions();
        var g = new HeadlessGame(new HeadlessOptions
        {
            prefs = o.prefs, clock = o.clock, http = o.http, ads = o.ads, seed = o.seed, screenWidth = o.screenWidth,
            screenHeight = o.screenHeight, language = o.language, systemLanguage = o.systemLanguage, title = true,
        });
        g.Frames(1);
        return g;
    }

    /// <summary>The title's controller while the title scene runs.</summary>
    public intro_script? title => host.scene?.FindFirst<intro_script>();

    /// <summary>
    /// Runs the title until its logo has ended and its buttons show. The frames of a headless game take no
    /// real time, so while the version request is out they wait for it: it ends by itself within its time-out.
    /// </summary>
    public HeadlessGame RunUntilTitleReady()
    {
        for (int frames = 0; host.scene?.FindFirst<LogoEnd>() is not { ended: true }; frames++)
        {
            if (frames == StartUpFrameLimit)
                throw new InvalidOperationException($"The title was not ready within {StartUpFrameLimit} frames.");
            if (title?.request is { } pending && !pending.Wait(RequestWaitLimit))
                throw new InvalidOperationException("The title's version request outlived its time-out.");
            Frames(1);
        }
        return this;
    }

    /// <summary>Boots a game whose day clock never ticks, for tests of what the start-up alone loads and saves.</summary>
    public static HeadlessGame BootStill(HeadlessOptions? options = null)
    {
        var g = Boot(options).RunUntilStarted();
        g.world.StopCoroutine("time_status");
        return g;
    }

    public void Pause() => host.NotifyPause(true);
    public void Resume() => host.NotifyPause(false);
    public void Focus(bool focused) => host.NotifyFocus(focused);
    public void Quit() => host.NotifyQuit();
}
