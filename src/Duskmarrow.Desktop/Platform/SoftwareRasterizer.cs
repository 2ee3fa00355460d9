using System.Runtime.InteropServices;

namespace Duskmarrow.Desktop;

/// <summary>
/// Mesa's software rasterizer shades each frame on one thread per core. A frame of this game is a
/// screen or two of pixels, a few milliseconds' work for a handful of threads; waking fifteen for it
/// and waiting for the last costs more CPU than the extra threads save (walking the street on a
/// fifteen-core machine: about 0.52 CPU a second with fifteen, 0.37 with four, the frame's work
/// still well inside its time). A GPU's driver does not read the setting, and a player's own choice
/// of it is kept.
/// </summary>
public static class SoftwareRasterizer
{
    /// <summary>The variable Mesa's rasterizer reads its thread count from when it starts.</summary>
    public const string ThreadsVariable = "LP_NUM_THREADS";
    /// <summary>Enough threads that the busiest screen's work stays a small part of its frame.</summary>
    public const int Threads = 4;

    /// <summary>The thread count to ask for, or null to leave the rasterizer's own (the player set one, or the cores are few anyway).</summary>
    public static int? ThreadsFor(string? players, int cores) =>
        !string.IsNullOrEmpty(players) || cores <= Threads ? null : Threads;

    /// <summary>
    /// Asks for <see cref="Threads"/> before the window (and with it the rasterizer) starts. Called
    /// first thing, before any other thread may read the environment.
    /// </summary>
    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (ThreadsFor(Environment.GetEnvironmentVariable(ThreadsVariable), Environment.ProcessorCount) is not int n) return;
        // .NET keeps its own copy of the environment; the driver reads the C library's.
        try { SetEnv(ThreadsVariable, n.ToString(System.Globalization.CultureInfo.InvariantCulture), 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>How many of this process's threads are the rasterizer's (none under a GPU's driver, or where that cannot be read).</summary>
    public static int RunningThreads()
    {
        try
        {
            int n = 0;
            foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith(ThreadName, StringComparison.Ordinal)) n++;
            return n;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }

    private const string ThreadName = "llvmpipe";

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
