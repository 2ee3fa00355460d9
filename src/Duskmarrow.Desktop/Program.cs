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
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        InputScript? script = null;
        if (options.inputFile != null)
        {
            string text;
            try { text = File.ReadAllText(options.inputFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Duskmarrow: cannot read the input script: {e.Message}");
                Console.Error.WriteLine(DesktopOptions.Usage);
                return 2;
            }
            (script, var scriptError) = InputScript.Parse(text);
            if (script == null)
            {
                Console.Error.WriteLine($"Duskmarrow: {scriptError}");
                Console.Error.WriteLine(DesktopOptions.Usage);
                return 2;
            }
        }
        string dataDir;
        try { dataDir = DataFolders.Resolve(options.dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Duskmarrow: cannot use the data folder: {e.Message}");
            return 2;
        }
        var log = new TeeLog(new ConsoleLog(), new FileLog(Path.Combine(dataDir, "log.txt")));
        using var app = new DesktopApp(options, script, dataDir, log);
        try { return app.Run(); }
        catch (ContentException e)
        {
            // A damaged table or picture in the install: say which file and entry, not a stack trace.
            log.Line($"Duskmarrow: the game's files are damaged and it cannot start: {e.Message}");
            return 3;
        }
    }
}
