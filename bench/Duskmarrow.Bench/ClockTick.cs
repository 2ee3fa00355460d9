using System.Diagnostics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Bench;

/// <summary>
/// One clock tick of the main scene inside a frame, with the health, system and money records it saves:
/// the frame writes and flushes the file store once as it ends.
/// </summary>
public static class ClockTick
{
    private sealed class Ticker : MonoBehaviour
    {
        public world_stats? world;
        public bool due;

        public override void Update()
        {
            if (!due) return;
            due = false;
            world!.time_status_value();
            world.time_day_value();
        }
    }

    public static void Run()
    {
        var dir = Directory.CreateTempSubdirectory("duskmarrow-bench-clock-");
        try
        {
            var store = new FilePreferenceStore(Path.Combine(dir.FullName, "prefs.json"), new MemoryLog());
            var game = HeadlessGame.Boot(new HeadlessOptions { prefs = store, seed = 3 });
            game.Frames(8);
            var w = game.world;
            // Timed by hand, one tick at a time, so the routine's own ticks must not interleave.
            w.StopCoroutine("time_status");
            w.ui_clear();
            w.playerGPS = 22;
            for (int i = 0; i < 3; i++) game.registry._tuto.repair_machine[i] = 1;
            var ticker = new GameObject("bench ticker").AddComponent<Ticker>();
            ticker.world = w;
            game.Frames(1);
            var times = new List<double>();
            for (int i = 0; i < 300; i++)
            {
                ticker.due = true;
                var sw = Stopwatch.StartNew();
                game.Frames(1);
                sw.Stop();
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            BenchMain.Print("frame with a clock tick and its saves, file store (median)", $"{BenchMain.Median(times):F3} ms");
            BenchMain.Print("frame with a clock tick and its saves (p99)", $"{times[(int)Math.Ceiling(0.99 * times.Count) - 1]:F3} ms");
            BenchMain.Print("frame with a clock tick and its saves (worst of 300)", $"{times.Max():F3} ms");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
