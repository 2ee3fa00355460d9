using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Duskmarrow.Bench;

/// <summary>
/// Start-up to the first frame and CPU use at the frame cap, of the game's window beside a bare
/// window. Both run as their own processes and report their own figures on stdout.
/// </summary>
public static partial class WindowFigures
{
    /// <summary>
    /// The start of every scene on a fresh store: the sponsor's card that opens the first start is
    /// closed, then the welcome note, so the street itself is measured.
    /// </summary>
    private const string IntoTheStreet = "wait 1\nclick 1073 105\nwait 0.5\nclick 963 236\n";

    /// <summary>The three scenes: a script of inputs at 1280×720 and what it shows once the game has settled.</summary>
    private static readonly (string name, string script, bool pastTutorial)[] Scenes =
    [
        ("standing", IntoTheStreet, false),
        ("walking the street", IntoTheStreet + "wait 0.5\n" + string.Concat(Enumerable.Repeat("key down D\nwait 4\nkey up D\nkey down A\nwait 4\nkey up A\n", 40)), false),
        ("a panel open (bag)", IntoTheStreet + "wait 0.5\nclick 707 50\n", false),
    ];

    /// <summary>The map's buttons for every place but the one he starts in, then that one (Home Street), at 1280×720.</summary>
    private static readonly (int x, int y)[] Places =
        [(552, 263), (728, 263), (904, 263), (376, 347), (552, 347), (727, 347), (904, 347), (464, 431), (640, 431), (816, 431), (376, 263)];

    /// <summary>The heads-up buttons past the tutorial: bag, status, quests, diary and settings.</summary>
    private static readonly int[] HudButtons = [706, 796, 886, 976, 1157];

    /// <summary>
    /// The whole town, past the tutorial: the map to every place in turn, a walk each way there, every
    /// panel of the heads-up display opened and closed, then the way home and a walk in the house.
    /// </summary>
    private static string WholeTown()
    {
        var s = new System.Text.StringBuilder("frames 20\ntap Escape\nframes 10\ntap Escape\nframes 20\n");
        foreach (var (x, y) in Places)
        {
            s.Append($"click 1067 50\nwait 0.6\nclick {x} {y}\nwait 0.3\nclick 510 540\nwait 1.5\n");
            s.Append("key down D\nwait 4\nkey up D\nkey down A\nwait 4\nkey up A\n");
            foreach (int b in HudButtons) s.Append($"click {b} 50\nwait 1.2\ntap Escape\nwait 0.5\n");
        }
        s.Append("click 1067 50\nwait 0.6\nclick 769 540\nwait 2\n");
        s.Append(string.Concat(Enumerable.Repeat("key down A\nwait 3\nkey up A\nkey down D\nwait 3\nkey up D\n", 10)));
        return s.ToString();
    }

    public static void Run(bool fiveMinutes, bool townOnly = false)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && OperatingSystem.IsLinux())
        {
            BenchMain.Print("window figures", "skipped: no DISPLAY (run under Xvfb)");
            return;
        }
        var desktop = FindDesktop();
        if (desktop == null)
        {
            BenchMain.Print("window figures", "skipped: build src/Duskmarrow.Desktop first");
            return;
        }
        var data = Directory.CreateTempSubdirectory("duskmarrow-bench-win-");
        try
        {
            // The first start rasterizes the art; later starts find it cached. The cache is kept between
            // bench runs (and filled once, by a longer run) so the scenes measure play, not rasterizing.
            var cold = Measure(desktop, ["--data-dir", data.FullName, "--frames", "1"]);
            var art = Path.Combine(Path.GetTempPath(), "duskmarrow-bench-art");
            // The marker names the art it was filled from: new or changed pictures fill it again, so
            // no scene pays for rasterizing them in the background.
            var marker = Path.Combine(art, WarmMarker);
            string artNow = ArtFingerprint();
            if (!File.Exists(marker) || File.ReadAllText(marker) != artNow)
            {
                Measure(desktop, ["--data-dir", art, "--frames", WarmUpFrames.ToString()]);
                File.WriteAllText(marker, artNow);
            }
            var warm = Measure(desktop, ["--data-dir", art, "--frames", "1"]);
            var bare = Measure(Self(), ["--bare-window", "1"]);
            BenchMain.Print("start to first frame, game (first start)", Ms(cold.firstFrame));
            BenchMain.Print("start to first frame, game (art cached)", Ms(warm.firstFrame));
            BenchMain.Print("start to first frame, bare window", Ms(bare.firstFrame));

            // Each scene runs for the same frames as the bare window, at the same size and cap, after five seconds to settle.
            int frames = fiveMinutes || townOnly ? FiveMinutes : Short;
            var baseline = Measure(Self(), ["--bare-window", frames.ToString(), "1280", "720"]);
            Print("bare window", baseline, baseline);
            // The game asks a software rasterizer for fewer threads than the cores; the bare window at
            // that count shows how much of the difference is the threads and how much the drawing.
            var fewer = Environment.ProcessorCount > GameRasterizerThreads && Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null or ""
                ? Measure(Self(), ["--bare-window", frames.ToString(), "1280", "720"], ("LP_NUM_THREADS", GameRasterizerThreads.ToString()))
                : null;
            if (fewer != null) Print($"bare window, {GameRasterizerThreads} rasterizer threads", fewer, baseline);
            // The whole town takes minutes to walk: it is played in the five-minute runs only.
            var scenes = townOnly ? [] : Scenes.ToList();
            if (fiveMinutes || townOnly) scenes.Add(("the whole town", WholeTown(), true));
            foreach (var (name, script, pastTutorial) in scenes)
            {
                var scenario = Path.Combine(data.FullName, "scene.txt");
                File.WriteAllText(scenario, script);
                var sceneData = Directory.CreateDirectory(Path.Combine(data.FullName, "scene-" + name.Length));
                CopyArtCache(art, sceneData.FullName);
                if (pastTutorial) PastTheTutorial(sceneData.FullName);
                // The scenes are played in the street; the title would stand in front of them.
                var r = Measure(desktop, ["--skip-title", "--data-dir", sceneData.FullName, "--seed", "5", "--frames", frames.ToString(), "--input", scenario]);
                Print(name, r, baseline, fewer);
            }
        }
        finally
        {
            data.Delete(true);
        }
    }

    // The game's figures leave out its first five seconds (start-up); the scenes then measure 240 frames, or five minutes.
    private const int Short = 390, FiveMinutes = 9150, WarmUpFrames = 900;
    private const string WarmMarker = "warmed";

    /// <summary>The shipped pictures' names, sizes and times, enough to tell that the art has changed.</summary>
    private static string ArtFingerprint()
    {
        var root = RepositoryRoot();
        var dir = root == null ? null : Path.Combine(root, "assets", "art");
        if (dir == null || !Directory.Exists(dir)) return "";
        long hash = 17;
        int count = 0;
        foreach (var f in Directory.EnumerateFiles(dir, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(f);
            // Strings hash differently in every process, so the name is folded in by hand.
            foreach (char ch in Path.GetRelativePath(dir, f)) hash = hash * 31 + ch;
            hash = hash * 31 + info.Length;
            hash = hash * 31 + info.LastWriteTimeUtc.Ticks;
            count++;
        }
        return $"{count} {hash}";
    }

    /// <summary>A store that has shown the drink button and holds no tutorial keys is taken as past the tutorial.</summary>
    private static void PastTheTutorial(string dataDir)
    {
        var prefs = new Duskmarrow.Engine.Platform.FilePreferenceStore(Path.Combine(dataDir, "prefs.dat"), new Duskmarrow.Engine.Platform.MemoryLog());
        prefs.SetInt(Duskmarrow.world_stats.ShowDrinkKey, 1);
        prefs.Save();
    }

    private static void CopyArtCache(string from, string to)
    {
        var cache = Path.Combine(from, "art-cache");
        if (!Directory.Exists(cache)) return;
        var into = Directory.CreateDirectory(Path.Combine(to, "art-cache"));
        foreach (var f in Directory.EnumerateFiles(cache)) File.Copy(f, Path.Combine(into.FullName, Path.GetFileName(f)), true);
    }

    /// <summary>The threads the game asks a software rasterizer for on a machine with more cores.</summary>
    private const int GameRasterizerThreads = 4;

    private static void Print(string scene, Figures r, Figures bare, Figures? fewer = null)
    {
        if (r.cpu is not double c || r.wall is not double w || w <= 0)
        {
            BenchMain.Print($"window, {scene}", "n/a (the run gave no figures)");
            return;
        }
        double share = c / w;
        string ratio = bare.cpu is double bc && bare.wall is double bw && bc > 0 ? $"{share / (bc / bw):F2}× bare" : "n/a";
        if (fewer is { cpu: double fc, wall: double fw } && fc > 0) ratio += $", {share / (fc / fw):F2}× bare at {GameRasterizerThreads} threads";
        BenchMain.Print($"window, {scene}: CPU per wall second", $"{share:F3} ({ratio}; {r.frames} frames, {r.drawn} drawn)");
        BenchMain.Print($"window, {scene}: frame work p50 / p99 / max", $"{r.p50:F2} / {r.p99:F2} / {r.max:F2} ms");
        if (r.longFrames != null) BenchMain.Print($"window, {scene}: frames over 50 ms", r.longFrames);
        BenchMain.Print($"window, {scene}: allocated per frame", $"{r.allocMain:F0} B main thread, {r.allocAll:F0} B process, {r.allocDraw:F0} B by the renderer a drawn frame");
        BenchMain.Print($"window, {scene}: gen-0/1/2 collections", r.gc ?? "n/a");
        BenchMain.Print($"window, {scene}: per drawn frame", $"{r.textures:F1} texture changes, {r.quads:F0} quads, {r.pixels:F0} px ({r.screens:F2} screens)");
        BenchMain.Print($"window, {scene}: rasterizer threads", r.threads?.ToString() ?? "n/a");
        foreach (var (what, screens) in r.biggest.Take(BiggestShown))
            BenchMain.Print($"window, {scene}:   drawn by {what}", $"{screens} screens");
    }

    /// <summary>How many of the elements that cover the most pixels a scene names.</summary>
    private const int BiggestShown = 8;

    private static string Ms(double? v) => v is double d ? $"{d:F0} ms" : "n/a";

    private sealed record Figures(double? firstFrame, double? cpu, double? wall)
    {
        public int frames, drawn;
        public double p50, p99, max, allocMain, allocAll, allocDraw, textures, pixels, screens, quads;
        public int? threads;
        public string? gc, longFrames;
        public List<(string what, string screens)> biggest = new();
    }

    private static Figures Measure(string[] command, string[] args, (string name, string value)? env = null)
    {
        var psi = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (env is var (name, value)) psi.Environment[name] = value;
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeOut)) { p.Kill(true); return new Figures(null, null, null); }
        var text = stdout.Result;
        double? first = Grab(FirstFrame(), text);
        var cpu = FiguresCpu().Match(text);
        if (!cpu.Success) return new Figures(first, null, null);
        var run = new Figures(first, D(cpu.Groups[3]), D(cpu.Groups[4])) { frames = (int)D(cpu.Groups[1]), drawn = (int)D(cpu.Groups[2]) };
        if (FiguresWork().Match(text) is { Success: true } wk) { run.p50 = D(wk.Groups[1]); run.p99 = D(wk.Groups[2]); run.max = D(wk.Groups[3]); }
        if (FiguresLong().Match(text) is { Success: true } lf) run.longFrames = lf.Groups[1].Value;
        if (FiguresAlloc().Match(text) is { Success: true } al) { run.allocMain = D(al.Groups[1]); run.allocAll = D(al.Groups[2]); }
        if (FiguresDrawAlloc().Match(text) is { Success: true } da) run.allocDraw = D(da.Groups[1]);
        if (FiguresGc().Match(text) is { Success: true } gc) run.gc = $"{gc.Groups[1].Value} / {gc.Groups[2].Value} / {gc.Groups[3].Value}";
        if (FiguresDraw().Match(text) is { Success: true } dr) { run.textures = D(dr.Groups[1]); run.pixels = D(dr.Groups[2]); run.screens = D(dr.Groups[3]); }
        if (FiguresQuads().Match(text) is { Success: true } q) run.quads = D(q.Groups[1]);
        if (FiguresThreads().Match(text) is { Success: true } th) run.threads = (int)D(th.Groups[1]);
        foreach (Match m in FiguresSource().Matches(text)) run.biggest.Add((m.Groups[1].Value, m.Groups[2].Value));
        return run;
    }

    private static readonly TimeSpan TimeOut = TimeSpan.FromMinutes(7);

    private static double D(Group g) => double.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture);

    private static double? Grab(Regex r, string text)
    {
        var m = r.Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value) : null;
    }

    [GeneratedRegex(@"first frame after (\d+(?:\.\d+)?) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"\[figures\] frames (\d+) drawn (\d+) cpu ([\d.]+) ms over ([\d.]+) ms")]
    private static partial Regex FiguresCpu();

    [GeneratedRegex(@"\[figures\] work p50 ([\d.]+) ms p99 ([\d.]+) ms max ([\d.]+) ms")]
    private static partial Regex FiguresWork();

    [GeneratedRegex(@"\[figures\] frames over 50 ms: (.+)")]
    private static partial Regex FiguresLong();

    [GeneratedRegex(@"\[figures\] alloc ([\d.]+) B/frame main thread, ([\d.]+) B/frame process")]
    private static partial Regex FiguresAlloc();

    [GeneratedRegex(@"\[figures\] alloc in the renderer ([\d.]+) B/drawn frame")]
    private static partial Regex FiguresDrawAlloc();

    [GeneratedRegex(@"\[figures\] gc (\d+) (\d+) (\d+)")]
    private static partial Regex FiguresGc();

    [GeneratedRegex(@"\[figures\] textures ([\d.]+)/drawn frame, scissor breaks [\d.]+, pixels ([\d.]+)/drawn frame \(([\d.]+) screens\)")]
    private static partial Regex FiguresDraw();

    [GeneratedRegex(@"\[figures\] quads ([\d.]+)/drawn frame")]
    private static partial Regex FiguresQuads();

    [GeneratedRegex(@"\[figures\] rasterizer threads (\d+)")]
    private static partial Regex FiguresThreads();

    [GeneratedRegex(@"\[figures\] pixels of (.+): ([\d.]+) screens/drawn frame")]
    private static partial Regex FiguresSource();

    private static string[] Self() => ["dotnet", typeof(WindowFigures).Assembly.Location];

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Duskmarrow.slnx"))) return dir.FullName;
        return null;
    }

    private static string[]? FindDesktop()
    {
        if (RepositoryRoot() is not string root) return null;
        foreach (var config in new[] { "Release", "Debug" })
        {
            var dll = Path.Combine(root, "src", "Duskmarrow.Desktop", "bin", config, "net10.0", "Duskmarrow.Desktop.dll");
            if (File.Exists(dll)) return ["dotnet", dll];
        }
        return null;
    }
}
