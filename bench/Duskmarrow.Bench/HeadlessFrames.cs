/*
 * Boots the main scene without a window, from a fixed seed, and averages time and allocation over
 * a long run of frames.
 */
using System.Diagnostics;

namespace Duskmarrow.Bench;

/// <summary>The cost of one headless frame of the full main scene, and what it allocates.</summary>
public static class HeadlessFrames
{
    public static void Run()
    {
        var game = HeadlessGame.Boot(new HeadlessOptions { seed = 7 });
        // Run before the counters start, so boot and first-use costs stay out of the average.
        game.Frames(300);
        const int frames = 3000;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        game.Frames(frames);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        // Milliseconds times 1000, shared over 3000 frames: 30 ms in total would print 10.0 µs.
        BenchMain.Print("headless frame of the main scene", $"{sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs");
        BenchMain.Print("bytes allocated per headless frame", $"{bytes / (double)frames:F0} B");
        BenchMain.Print("scene objects / behaviours", $"{game.scene.objects.Count} / {game.scene.behaviours.Count}");
    }
}
