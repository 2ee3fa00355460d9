using System.Numerics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Duskmarrow.Desktop;

/// <summary>
/// The window and its loop: 1280×720, resizable, 30 frames a second with the thread asleep between
/// frames. Minimising the window pauses the game, and so does leaving it while the player's setting
/// asks for that; coming back resumes it, closing it quits. While paused the loop only reads the window
/// and the input and draws the frozen picture under a veil, so no time passes in the game.
/// </summary>
public sealed class DesktopApp(DesktopOptions options, InputScript? script, string dataDir, ILog log) : IDisposable
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const int FrameRate = 30;
    /// <summary>How much of a frame goes to making textures of pictures read ahead.</summary>
    private const double AheadBudgetMs = 3;
    /// <summary>The longest an unchanged picture goes without being presented again.</summary>
    private const double RefreshSeconds = 1.0;

    private RaylibAudio? _audio;
    private TextureLibrary? _textures;
    private FontBook? _fonts;
    private UiAtlas? _atlas;
    private UiLayer? _layer;
    private DrawState? _drawState;
    private bool _windowOpen;

    public int Run()
    {
        SoftwareRasterizer.LimitThreads();
        // The tables, texts and art index load while the window opens; a fault in them is raised
        // again, with its message, when the game asks for them on this thread.
        var artDir = DesktopPlatform.ShippedFolder("assets", "art");
        var contentDir = DesktopPlatform.ShippedFolder("content");
        var content = Task.Run(() => GameContentCache.Get(contentDir, artDir));
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA, no vsync: the frame cap alone sets the pace, and minimised windows keep running.
        // A dense screen gets a window of the same size on the desk, drawn at its real pixels.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow);
        // The window opens where the player left it, unless the command line says otherwise.
        var placed = options.windowGiven || options.frames != null ? null : WindowPlacement.Load(dataDir);
        Rl.InitWindow(placed?.width ?? options.width, placed?.height ?? options.height, "Duskmarrow");
        if (!Rl.IsWindowReady())
        {
            log.Line("[desktop] cannot open a window (is there a display?)");
            return 1;
        }
        _windowOpen = true;
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(320, 180);
        // The loop paces itself (see FramePacer), so it can tell a frame's work from its wait.
        Rl.SetTargetFPS(0);
        if (placed != null) Rl.SetWindowPosition(placed.x, placed.y);
        if (options.fullscreen || placed?.fullscreen == true) Rl.ToggleBorderlessWindowed();
        WindowIcon.Apply(artDir, log.Line);

        var started = DateTime.UtcNow;
        _audio = new RaylibAudio(log.Line);
        var input = new DesktopInput();
        int seed = options.seed ?? Environment.TickCount;
        var platform = DesktopPlatform.Compose(dataDir, seed, log, _audio);
        var host = new EngineHost(platform, input);
        input.onScroll = (delta, at) => host.ui.QueueScroll(delta, at);
        input.keyMap = host.keys;
        // A fixed run says what it played, so a review can hear every action in the log.
        if (options.frames != null) host.onSound = clip => log.Line($"[sound] {clip.name}");
        host.SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

        _atlas = new UiAtlas();
        float display = DisplayScale.Read();
        log.Line($"[desktop] display scale {display:0.##}: a {host.screenWidth}x{host.screenHeight} window drawn at {Rl.GetRenderWidth()}x{Rl.GetRenderHeight()} pixels");
        _textures = new TextureLibrary(artDir, Path.Combine(dataDir, "art-cache"), log.Line, DisplayScale.ArtScale(host.screenHeight / 2f, display), _atlas) { displayScale = display };
        _fonts = new FontBook(DesktopPlatform.ShippedFolder("assets", "fonts"), log.Line, LanguageTexts(contentDir), _atlas);
        _textures.WarmUp();
        var figures = new FrameFigures();
        _layer = options.noUiLayer ? null : new UiLayer();
        _drawState = new DrawState(figures, texelShader: !options.noTexelShader);
        var renderer = new Renderer(_textures, _fonts, figures, _layer, _drawState, options.noWorldCells ? null : new WorldCover());
        var veil = new PauseVeil(_fonts);
        var drawList = new DrawList();
        var memory = new FrameMemory();
        bool drawn = false;
        // A frame that would draw the picture already on the screen is not drawn nor presented; the
        // loop still reads the input and keeps its pace.
        Scene? aheadFor = null;
        host.render = scene =>
        {
            // Every picture a scene's sprites show is got ready in the background once it is up, so a
            // place first walked into (a room of the home) does not stop the frame that shows it.
            if (scene != aheadFor)
            {
                aheadFor = scene;
                _textures.LoadAhead(scene.FindAll<SpriteRenderer>().Select(r => r.sprite?.name).OfType<string>());
            }
            _textures.TakeAhead(AheadBudgetMs);
            DrawList.Build(scene, host.screenWidth, host.screenHeight, drawList);
            renderer.Plan(drawList);
            if (memory.SameAsLast(drawList, renderer.visibility)) return;
            Rl.BeginDrawing();
            renderer.Draw(drawList);
            drawn = true;
        };

        // The tables and art are read in the background; meanwhile the window shows that it is on its way.
        var loading = new LoadingScreen(_fonts);
        var loadStarted = DateTime.UtcNow;
        ShowLoading(loading, loadStarted, () => content.IsCompleted, null);
        try { content.Wait(); } catch (AggregateException) { }
        // A replay or a fixed run steps exact frames so it draws the same picture on any machine.
        bool fixedStep = script != null || options.frames != null;
        bool shapeNamed = options.fullscreen || options.width != DefaultWidth || options.height != DefaultHeight;
        // The window as the player last left it (window.txt) already holds what the settings chose then.
        GameStart.Boot(host, options, dataDir, contentDir, artDir, seed, new DesktopWindow(shapeNamed || fixedStep || placed != null, log));
        log.Line($"[desktop] ready in {(DateTime.UtcNow - started).TotalMilliseconds:0} ms ({_textures.count} art files, data in {dataDir})");
        // The pictures the first scene shows are drawn off this thread while the bar counts them, so a
        // first start (nothing cached yet) neither freezes the window nor opens on half its art.
        if (host.scene != null)
        {
            DrawList.Build(host.scene, host.screenWidth, host.screenHeight, drawList);
            var art = _textures.PrepareAhead(drawList);
            ShowLoading(loading, loadStarted, () => art.finished, art);
            log.Line($"[art] the first scene's {art.done} of {art.total} pictures ready");
        }

        var window = new WindowPauseState();
        int frame = 0;
        string? shotNow = null;
        var idleWall = new System.Diagnostics.Stopwatch();
        var idleCpuStart = TimeSpan.Zero;
        Action<string> takeShot = f => shotNow = f;
        Action<float> setSpeed = k => host.clock.timeScale = k;
        var pace = System.Diagnostics.Stopwatch.StartNew();
        double lastStart = 0, lastPresent = 0;
        var pacer = new FramePacer(1.0 / FrameRate);
        bool wasFocused = true, wasMinimised = false, wasPaused = false;
        while (true)
        {
            double start = pace.Elapsed.TotalSeconds;
            double realDelta = start - lastStart;
            lastStart = start;
            if (Rl.WindowShouldClose() || host.quitRequested)
            {
                host.NotifyQuit();
                if (options.frames == null) KeepPlacement(dataDir);
                break;
            }
            host.SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

            var (focused, minimised) = script?.window ?? (Rl.IsWindowFocused(), Rl.IsWindowMinimized());
            foreach (var change in window.Update(focused, minimised, singletone.Instance.pausesWhenUnfocused))
                Report(host, change);

            script?.Advance(input, takeShot, setSpeed);
            float dt = fixedStep ? 1f / FrameRate : Math.Clamp((float)realDelta, 0f, 0.1f);
            // The window manager may have drawn over the window, or shows it anew: draw it whole. raylib
            // reports no expose, so a picture is also presented at least once a second.
            bool shotDue = shotNow != null || (options.screenshot != null && options.frames is int due && frame + 1 >= due);
            if (Rl.IsWindowResized() || focused != wasFocused || minimised != wasMinimised || host.paused != wasPaused
                || shotDue || start - lastPresent >= RefreshSeconds)
                memory.Invalidate();
            (wasFocused, wasMinimised, wasPaused) = (focused, minimised, host.paused);
            drawn = false;
            host.Step(dt);
            if (!drawn && host.scene == null)
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(Raylib_cs.Color.Black);
                drawn = true;
            }
            if (drawn && host.paused) veil.Draw(host.screenWidth, host.screenHeight, host.platform.localization);
            _audio.Update();
            // F11 comes through the game's input, so a replayed script can switch it too; it is the
            // settings' switch, so the choice is saved and shown like a press in the panel.
            if (host.input.pressed.Contains(KeyCode.F11))
            {
                if (GameContext.Running?.script?._world is { } world) world.setup_btn_fullscreen();
                else if (GameContext.Running != null) WindowSettings.ToggleFullscreen();
                else Rl.ToggleBorderlessWindowed();
            }
            frame++;
            bool last = options.frames is int n && frame >= n;
            if (shotNow != null) { Screenshot(shotNow); shotNow = null; }
            if (last && options.screenshot != null && !Screenshot(options.screenshot))
            {
                if (drawn) Rl.EndDrawing();
                return 1;
            }
            if (drawn)
            {
                Rl.EndDrawing();
                lastPresent = start;
            }
            else Rl.PollInputEvents();
            double work = pace.Elapsed.TotalSeconds - start;
            figures.EndFrame(work * 1000, drawn);
            pacer.Wait(start, pace.Elapsed.TotalSeconds);
            if (frame == 1)
            {
                var self = System.Diagnostics.Process.GetCurrentProcess();
                log.Line($"[desktop] first frame after {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms");
                idleCpuStart = self.TotalProcessorTime;
                idleWall.Start();
                ReportMissingArt();
            }
            if (last) { host.NotifyQuit(); ReportMissingArt(); break; }
        }
        // What the loop costs from the first frame on, so the bench can set it beside a bare window.
        if (options.frames != null && idleWall.IsRunning)
        {
            var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - idleCpuStart;
            log.Line($"[desktop] cpu {cpu.TotalMilliseconds:0} ms over {idleWall.Elapsed.TotalMilliseconds:0} ms");
            foreach (var line in figures.Report()) log.Line(line);
        }
        return 0;
    }

    /// <summary>Shows the loading screen, at the game's pace, until <paramref name="ready"/> or the window is closed.</summary>
    private static void ShowLoading(LoadingScreen loading, DateTime since, Func<bool> ready, LoadProgress? progress)
    {
        while (!ready() && !Rl.WindowShouldClose())
        {
            Rl.BeginDrawing();
            loading.Draw(Rl.GetScreenWidth(), Rl.GetScreenHeight(), (DateTime.UtcNow - since).TotalSeconds, progress);
            Rl.EndDrawing();
            Rl.WaitTime(LoadingScreen.FrameSeconds);
        }
    }

    // A full-screen window keeps the size it had before, so leaving full screen later finds it again.
    private void KeepPlacement(string dataDir)
    {
        bool full = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var old = WindowPlacement.Load(dataDir);
        var pos = Rl.GetWindowPosition();
        var now = full && old != null
            ? old with { fullscreen = true }
            : new WindowPlacement((int)pos.X, (int)pos.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight(), full);
        now.Save(dataDir, log.Line);
    }

    private void Report(EngineHost host, WindowEvent change)
    {
        switch (change)
        {
            case WindowEvent.FocusLost: host.NotifyFocus(false); break;
            case WindowEvent.FocusGained: host.NotifyFocus(true); break;
            case WindowEvent.Paused: host.NotifyPause(true); _audio?.Mute(true); break;
            case WindowEvent.Resumed: _audio?.Mute(false); host.NotifyPause(false); break;
        }
    }

    /// <summary>Reads the picture just drawn (before it is shown, while the back buffer still holds it).</summary>
    private bool Screenshot(string file)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Line($"[desktop] cannot write the screenshot {file}: {e.Message}");
            return false;
        }
        // Draw calls wait in raylib's batch until the frame ends; flush them so the picture is complete.
        Rlgl.DrawRenderBatchActive();
        var img = Rl.LoadImageFromScreen();
        bool ok = Rl.ExportImage(img, file);
        Rl.UnloadImage(img);
        log.Line(ok ? $"[desktop] screenshot {file}" : $"[desktop] cannot write the screenshot {file}");
        return ok;
    }

    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);

    /// <summary>The scene draws a plain shape where a picture is missing; the log says which, once each.</summary>
    private void ReportMissingArt()
    {
        var missing = GameContext.Running?.sprites?.missing;
        if (missing == null) return;
        var fresh = missing.Where(_missingReported.Add).ToList();
        if (fresh.Count > 0) log.Line($"[art] no picture under assets/art for: {string.Join(", ", fresh)}");
    }

    /// <summary>Every text of the shipped languages, so their glyphs are baked before the first frame.</summary>
    private IEnumerable<string> LanguageTexts(string contentDir)
    {
        var dir = Path.Combine(contentDir, "lang");
        if (!Directory.Exists(dir)) yield break;
        foreach (var f in Directory.EnumerateFiles(dir, "*.json"))
        {
            string? text = null;
            try { text = File.ReadAllText(f); }
            catch (IOException e) { log.Line($"[font] cannot read {f}: {e.Message}"); }
            if (text != null) yield return text;
        }
    }

    public void Dispose()
    {
        _layer?.Dispose();
        _drawState?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        _atlas?.Dispose();
        _audio?.Dispose();
        if (_windowOpen) Rl.CloseWindow();
        _windowOpen = false;
    }
}
