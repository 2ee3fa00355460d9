namespace Duskmarrow.Engine.Platform;

/// <summary>Diagnostic lines to the console.</summary>
public sealed class ConsoleLog : ILog
{
    public void Line(string text)
    {
        try { Console.WriteLine(text); }
        catch (IOException) { }
    }
}

/// <summary>Appends each line to a file; a full disk or a locked file costs the line, never the game.</summary>
public sealed class FileLog(string path) : ILog
{
    private readonly object _gate = new();
    public string path { get; } = path;

    public void Line(string text)
    {
        lock (_gate)
        {
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.AppendAllText(path, text + Environment.NewLine);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException) { }
        }
    }
}

/// <summary>Writes every line to each of several logs.</summary>
public sealed class TeeLog(params ILog[] logs) : ILog
{
    public void Line(string text)
    {
        foreach (var l in logs) l.Line(text);
    }
}

/// <summary>A test log that keeps its lines.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> lines => _lines;
    public void Line(string text) => _lines.Add(text);
    public bool Contains(string part) => _lines.Exists(l => l.Contains(part, StringComparison.Ordinal));
    public void Clear() => _lines.Clear();
}
