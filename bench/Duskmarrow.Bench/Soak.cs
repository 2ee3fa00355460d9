using System.Diagnostics;
using Duskmarrow.Engine;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Bench;

/// <summary>
/// Days of headless play on one store file: seeded random walking, swinging and button presses, pauses with
/// time away, and quits and restarts on the same store. Prints, for each game day, the exceptions so far (must
/// stay 0), the saves, the store's size and the process's memory (must stay flat).
/// Usage: soak [days] [seed]
/// </summary>
public static class Soak
{
    public const int DefaultDays = 30;
    public const int DefaultSeed = 17;
    /// <summary>Frames of one burst of random input between checks.</summary>
    private const int BurstFrames = 30;
    /// <summary>A day that has not ended after this many frames is ended by a sleep where he stands.</summary>
    private const int MaxFramesPerDay = 60 * 60 * HeadlessGameFrameRate;
    private const int HeadlessGameFrameRate = 30;
    /// <summary>A clock standing this long (a night out, a collapse) ends with a sleep where he stands.</summary>
    private const int StandingClockFrames = 20 * HeadlessGameFrameRate;
    private const int RestartEveryDays = 3;
    private const int ShownExceptions = 3;

    private static readonly KeyCode[] Keys = [KeyCode.A, KeyCode.D, KeyCode.J, KeyCode.Space, KeyCode.W, KeyCode.S, KeyCode.Escape, KeyCode.Return];

    private sealed class CountingStore(FilePreferenceStore inner) : IPreferenceStore
    {
        public int saves;
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public bool HasKey(string key) => inner.HasKey(key);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save() { saves++; inner.Save(); }
    }

    public static int Run(string[] args)
    {
        int days = args.Length > 1 && int.TryParse(args[1], out var d) && d > 0 ? d : DefaultDays;
        int seed = args.Length > 2 && int.TryParse(args[2], out var s) ? s : DefaultSeed;
        var random = new Random(seed);
        var dir = Directory.CreateTempSubdirectory("duskmarrow-soak-");
        var path = Path.Combine(dir.FullName, DataFolders.PrefsFileName);
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        const int MaxExceptions = 20;
        int exceptions = 0, restarts = 0, pauses = 0, clicks = 0, forcedNights = 0, totalSaves = 0;
        long frames = 0;
        var storeLog = new MemoryLog();
        CountingStore store = null!;
        HeadlessGame game = null!;
        void Boot()
        {
            if (store != null) totalSaves += store.saves;
            store = new CountingStore(new FilePreferenceStore(path, storeLog));
            game = HeadlessGame.Boot(new HeadlessOptions { prefs = store, clock = clock, seed = random.Next() }).RunUntilStarted();
        }
        void Failed(Exception e, string during)
        {
            exceptions++;
            if (exceptions <= ShownExceptions) Console.WriteLine($"  exception during {during}: {e}");
            // The scene may be half-way through something; the player would start again.
            Boot();
            restarts++;
        }

        Console.WriteLine($"soak: {days} game days, seed {seed}, store {path}");
        Console.WriteLine($"{"day",4} {"frames",9} {"exceptions",10} {"saves",7} {"store B",8} {"managed MB",10} {"working MB",10} {"restarts",8} {"pauses",6} {"clicks",7}");
        var wall = Stopwatch.StartNew();
        try
        {
            Boot();
            for (int day = 1; day <= days; day++)
            {
                int startDay = game.world.day, dayFrames = 0, standing = 0;
                while (game.world.day == startDay && exceptions < MaxExceptions)
                {
                    try
                    {
                        Burst(game, random, ref clicks);
                        frames += BurstFrames;
                        dayFrames += BurstFrames;
                        standing = game.world.time_onoff ? 0 : standing + BurstFrames;
                        if (standing >= StandingClockFrames || dayFrames >= MaxFramesPerDay)
                        {
                            game.world.day_reset();
                            forcedNights++;
                            standing = 0;
                        }
                        if (random.Next(40) == 0)
                        {
                            // Away for up to an hour: the loaders apply the time on resume.
                            game.Pause();
                            clock.Advance(random.Next(1, 3600));
                            game.Resume();
                            game.Frames(2);
                            pauses++;
                        }
                        if (game.host.quitRequested)
                        {
                            game.Quit();
                            Boot();
                            restarts++;
                            // A start counts a day of its own; only days played to their end count here.
                            startDay = game.world.day;
                        }
                    }
                    catch (Exception e) { Failed(e, $"day {day}"); startDay = game.world.day; }
                }
                if (day % RestartEveryDays == 0)
                {
                    try { game.Quit(); } catch (Exception e) { Failed(e, "quit"); }
                    Boot();
                    restarts++;
                }
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                long managed = GC.GetTotalMemory(true);
                long working = Process.GetCurrentProcess().WorkingSet64;
                long size = File.Exists(path) ? new FileInfo(path).Length : 0;
                Console.WriteLine($"{day,4} {frames,9} {exceptions,10} {totalSaves + store.saves,7} {size,8} {managed / 1048576.0,10:F1} {working / 1048576.0,10:F1} {restarts,8} {pauses,6} {clicks,7}");
            }
            game.Quit();
        }
        finally
        {
            dir.Delete(true);
        }
        var storeLines = storeLog.lines.Count;
        Console.WriteLine($"soak done in {wall.Elapsed.TotalSeconds:F0} s: {exceptions} exceptions, {forcedNights} nights ended by the soak, {storeLines} store log lines");
        return exceptions == 0 ? 0 : 1;
    }

    /// <summary>One burst: a held key or two, a swing, maybe a press on a shown button, for a second of frames.</summary>
    private static void Burst(HeadlessGame game, Random random, ref int clicks)
    {
        var held = Keys[random.Next(Keys.Length)];
        if (random.Next(3) != 0) game.Hold(held);
        if (random.Next(4) == 0) game.input.stickX = random.NextSingle() * 2 - 1;
        if (random.Next(3) == 0)
        {
            var buttons = game.scene.objects.Select(o => o.GetComponent<Button>()).Where(b => b != null && b.IsInteractable()).ToList();
            if (buttons.Count > 0)
            {
                buttons[random.Next(buttons.Count)]!.Click();
                clicks++;
            }
        }
        if (random.Next(5) == 0)
        {
            float x = random.Next(game.host.screenWidth), y = random.Next(game.host.screenHeight);
            game.PointerAt(PointerPhase.Press, x, y);
            game.Frames(1);
            game.PointerAt(PointerPhase.Release, x, y);
        }
        game.Frames(BurstFrames - 1);
        game.Release(held);
        game.input.stickX = 0;
        game.Frames(1);
    }
}
