/*
 * Gives the store tests a log that keeps its lines in memory and a throwaway folder to work in.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

internal sealed class ListLog : ILog
{
    public List<string> lines { get; } = [];
    public void Line(string text) => lines.Add(text);
}

/// <summary>A fresh folder under the system's temp folder, removed with everything in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public string path { get; } = Path.Combine(Path.GetTempPath(), "duskmarrow-store-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(path);

    public string File(string name) => Path.Combine(path, name);

    /// <summary>
    /// Lists files but not subfolders, sorted ordinally so that a test can compare the result with
    /// a fixed array.
    /// </summary>
    public string[] Names() => Directory.GetFiles(path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // A failed clean-up must not turn a passed test into a failed one.
        try { Directory.Delete(path, recursive: true); }
        catch (IOException) { }
    }
}
