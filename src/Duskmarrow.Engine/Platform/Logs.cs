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

/// <summary>
/// Appends each line to a file; a full disk or a locked file costs the line, never the game. A line that would
/// take the file past <paramref name="maxBytes"/> first moves it aside as "name.1" (an older "name.1" becomes
/// "name.2", and so on), keeping <paramref name="keptFiles"/> old files, so a long session never fills the disk.
/// </summary>
public sealed class FileLog(string path, long maxBytes = FileLog.DefaultMaxBytes, int keptFiles = FileLog.DefaultKeptFiles) : ILog
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 2;

    private readonly object _gate = new();
    // Unknown until the first line: the file may hold an earlier session's lines.
    private long _size = -1;

    public string path { get; } = path;
    public long maxBytes { get; } = maxBytes > 0 ? maxBytes : throw new ArgumentOutOfRangeException(nameof(maxBytes));
    public int keptFiles { get; } = keptFiles >= 0 ? keptFiles : throw new ArgumentOutOfRangeException(nameof(keptFiles));

    /// <summary>The name of the <paramref name="n"/>-th older file, 1 the most recent.</summary>
    public static string OldFile(string path, int n) => $"{path}.{n}";

    public void Line(string text)
    {
        var line = text + Environment.NewLine;
        long bytes = System.Text.Encoding.UTF8.GetByteCount(line);
        lock (_gate)
        {
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                if (_size < 0) _size = File.Exists(path) ? new FileInfo(path).Length : 0;
                if (_size > 0 && _size + bytes > maxBytes) Rotate();
                File.AppendAllText(path, line);
                _size += bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // The size is read again with the next line, whatever part of this one reached the disk.
                _size = -1;
            }
        }
    }

    private void Rotate()
    {
        if (keptFiles == 0)
        {
            File.Delete(path);
        }
        else
        {
            File.Delete(OldFile(path, keptFiles));
            for (int n = keptFiles - 1; n >= 1; n--)
                if (File.Exists(OldFile(path, n))) File.Move(OldFile(path, n), OldFile(path, n + 1));
            File.Move(path, OldFile(path, 1));
        }
        _size = 0;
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
