using Duskmarrow.Engine.Platform;

// Usage: Duskmarrow.PrefsWriter <store path>
//        Duskmarrow.PrefsWriter --crash <log path>   (throws on a worker thread with the crash log installed)
// Every save holds one generation: "generation" = g, and every value names g. A reader that finds values
// of two generations, or a file it cannot read, has caught a torn write.
if (args is ["--crash", var logPath])
{
    CrashLog.Install(new FileLog(logPath));
    var worker = new Thread(() => throw new InvalidOperationException("the worker fell over"));
    worker.Start();
    worker.Join();
    return 0;
}
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Duskmarrow.PrefsWriter <store path>");
    return 2;
}

var store = new FilePreferenceStore(args[0], new ConsoleLog());
int generation = store.GetInt(WriterLayout.GenerationKey, 0);
bool announced = false;
while (true)
{
    generation++;
    WriterLayout.Fill(store, generation);
    store.Save();
    if (!announced)
    {
        // The test waits for this line, so every kill lands after at least one whole save.
        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        announced = true;
    }
}

internal sealed class ConsoleLog : ILog
{
    public void Line(string text) => Console.Error.WriteLine(text);
}
