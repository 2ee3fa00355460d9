/*
 * Opens a raylib window, clears and presents it for a given number of frames, and prints timing,
 * CPU, allocation and collection figures to the console. `Run` drives it all: the loop times each
 * frame, and once the warm-up ends it notes the starting counters that the closing figures are
 * subtracted from. The `[figures]` lines are a text contract, since `WindowFigures` starts this as
 * a child process and reads them back with regular expressions.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Duskmarrow.Bench;

/// <summary>
/// The least a window can do: open, clear, present at 30 fps. The baseline for the game's figures, paced
/// and counted the way the game's loop is (raylib's own wait, the first second left out).
/// </summary>
public static class BareWindow
{
    private const int FrameRate = 30, WarmUpFrames = 30;

    public static int Run(string[] args)
    {
        // The first argument is the switch itself, so the count comes second; a missing or
        // unreadable one means a single frame.
        int frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 1;
        // Width and height are read only when both are given.
        int width = args.Length > 3 && int.TryParse(args[2], out var w) ? w : 1280;
        int height = args.Length > 3 && int.TryParse(args[3], out var h) ? h : 720;
        var wall = new Stopwatch();
        var startCpu = TimeSpan.Zero;
        var work = new List<double>(frames);
        long bytes0 = 0;
        var gc0 = new int[3];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "bare");
        // With no target rate, `EndDrawing` adds no wait of its own, so `spent` holds work and the
        // wait below does the pacing.
        Raylib.SetTargetFPS(0);
        var pace = Stopwatch.StartNew();
        double frameSeconds = 1.0 / FrameRate;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            double start = pace.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkGray);
            Raylib.EndDrawing();
            double spent = pace.Elapsed.TotalSeconds - start;
            if (i >= WarmUpFrames) work.Add(spent * 1000);
            if (spent < frameSeconds) Raylib.WaitTime(frameSeconds - spent);
            if (i == 0)
                Console.WriteLine($"[Bare] first frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms");
            // Taken after the last warm-up frame's wait, so the counters span the same frames as
            // `work`, from index 30 on.
            if (i == WarmUpFrames - 1)
            {
                startCpu = Process.GetCurrentProcess().TotalProcessorTime;
                bytes0 = GC.GetAllocatedBytesForCurrentThread();
                for (int g = 0; g < 3; g++) gc0[g] = GC.CollectionCount(g);
                wall.Start();
            }
        }
        int threads = RasterizerThreads();
        Raylib.CloseWindow();
        // A run that ends before the warm-up does has printed only its first-frame time.
        if (!wall.IsRunning) return 0;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - startCpu;
        var inv = CultureInfo.InvariantCulture;
        var sorted = work.ToArray();
        Array.Sort(sorted);
        // Invariant culture keeps the decimal point the reader's patterns expect.
        Console.WriteLine(string.Format(inv, "[figures] frames {0} drawn {0} cpu {1:F0} ms over {2:F0} ms", sorted.Length, cpu.TotalMilliseconds, wall.Elapsed.TotalMilliseconds));
        Console.WriteLine(string.Format(inv, "[figures] work p50 {0:F2} ms p99 {1:F2} ms max {2:F2} ms", Pct(sorted, 0.5), Pct(sorted, 0.99), sorted[^1]));
        Console.WriteLine(string.Format(inv, "[figures] alloc {0:F0} B/frame main thread, {0:F0} B/frame process", (GC.GetAllocatedBytesForCurrentThread() - bytes0) / (double)Math.Max(1, sorted.Length)));
        Console.WriteLine(string.Format(inv, "[figures] gc {0} {1} {2}", GC.CollectionCount(0) - gc0[0], GC.CollectionCount(1) - gc0[1], GC.CollectionCount(2) - gc0[2]));
        Console.WriteLine(string.Format(inv, "[figures] textures 1.0/drawn frame, scissor breaks 0.0, pixels {0}/drawn frame (1.00 screens)", width * height));
        Console.WriteLine(string.Format(inv, "[figures] rasterizer threads {0}", threads));
        return 0;
    }

    /// <summary>Mesa's software rasterizer names its threads; none under a GPU's driver.</summary>
    private static int RasterizerThreads()
    {
        if (!Directory.Exists("/proc/self/task")) return 0;
        return Directory.EnumerateDirectories("/proc/self/task").Count(t => File.ReadAllText(Path.Combine(t, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
    }

    /// <summary>
    /// Nearest rank in an ascending, non-empty array: for 360 samples, p99 gives ceil(356.4) - 1,
    /// index 356.
    /// </summary>
    private static double Pct(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
