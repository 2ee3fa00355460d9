/*
 * Starts the desktop game and turns each way a start can end into a process exit code. Main
 * settles the command line first: help and the content check return before a data folder or window
 * is touched. For a game run it reads the input script, resolves the data folder, takes that
 * folder's lock and looks for a display, in that order, and the first step that fails decides the
 * code. Only then does it open the log and hand control to DesktopApp, whose Run result becomes
 * the exit code.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Duskmarrow: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return UsageError;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.checkContent) return CheckContent(options.checkContentDir ?? DesktopPlatform.ShippedFolder("content"));
        // Stays null when no input file was named. A script that cannot be read or parsed ends the
        // run here, before the data folder is resolved or locked.
        InputScript? script = null;
        if (options.inputFile != null)
        {
            string text;
            try { text = File.ReadAllText(options.inputFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Duskmarrow: cannot read the input script: {e.Message}");
                Console.Error.WriteLine(DesktopOptions.Usage);
                return UsageError;
            }
            (script, var scriptError) = InputScript.Parse(text);
            if (script == null)
            {
                Console.Error.WriteLine($"Duskmarrow: {scriptError}");
                Console.Error.WriteLine(DesktopOptions.Usage);
                return UsageError;
            }
        }
        string dataDir;
        try { dataDir = DataFolders.Resolve(options.dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Duskmarrow: cannot use the data folder: {e.Message}");
            return UsageError;
        }
        // Two failures are kept apart: an exception means the folder cannot be used (code 2),
        // while null means another copy holds it (code 4).
        DataFolderLock? folderLock;
        try { folderLock = DataFolderLock.TryAcquire(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Duskmarrow: cannot use the data folder: {e.Message}");
            return UsageError;
        }
        if (folderLock == null)
        {
            // Nothing of this copy reaches the folder: not a save, not a log line.
            string[] lines = ["Duskmarrow is already running with this data folder:", dataDir, "Close the other copy first."];
            Console.Error.WriteLine($"Duskmarrow: {string.Join(" ", lines)}");
            // The lock is tested before the display, so a second copy without a display skips the
            // notice but still returns 4, not 5.
            if (HasDisplay()) AlreadyRunningNotice.Show(lines, options.frames);
            return AlreadyRunning;
        }
        // Holds the lock until Main returns. Being declared before app, it is disposed after it,
        // so the folder stays locked while the app shuts down.
        using var held = folderLock;
        if (!HasDisplay())
        {
            // Opening a window with no display to open it on ends the process in the native layer, with no word.
            Console.Error.WriteLine("Duskmarrow: cannot open a window: there is no display (DISPLAY and WAYLAND_DISPLAY are not set).");
            return NoDisplay;
        }
        var log = new TeeLog(new ConsoleLog(), new FileLog(Path.Combine(dataDir, "log.txt")));
        CrashLog.Install(log);
        using var app = new DesktopApp(options, script, dataDir, log);
        try { return app.Run(); }
        catch (ContentException e)
        {
            // A damaged table or picture in the install: say which file and entry, not a stack trace.
            log.Line($"Duskmarrow: the game's files are damaged and it cannot start: {e.Message}");
            return DamagedContent;
        }
    }

    public const int ContentProblems = 1;
    public const int UsageError = 2;
    public const int DamagedContent = 3;
    public const int AlreadyRunning = 4;
    public const int NoDisplay = 5;

    /// <summary>
    /// Only Linux is tested; elsewhere this is true. Either variable is enough, and an empty one
    /// counts as unset.
    /// </summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Every problem of a content folder, one a line, for authors editing the tables; nothing else starts.</summary>
    private static int CheckContent(string contentDir)
    {
        if (!Directory.Exists(contentDir))
        {
            Console.Error.WriteLine($"Duskmarrow: there is no content folder at {contentDir}");
            return UsageError;
        }
        // The art comes from the shipped folder even when contentDir was given on the command
        // line, so edited tables elsewhere are checked against the installed pictures.
        var problems = ContentLoader.Check(contentDir, DesktopPlatform.ShippedFolder("assets", "art"));
        if (problems.Count == 0)
        {
            Console.WriteLine($"content ok: {contentDir}");
            return 0;
        }
        // Problems go to standard output and the count to standard error, so redirected output
        // holds just the list.
        foreach (var p in problems) Console.WriteLine(p);
        Console.Error.WriteLine($"Duskmarrow: {problems.Count} content problem(s) in {contentDir}");
        return ContentProblems;
    }
}
