namespace Duskmarrow;

/// <summary>Broken shipped content: the message names the file and, where there is one, the entry.</summary>
public sealed class ContentException : Exception
{
    public string file { get; }
    public string? entry { get; }

    public ContentException(string file, string? entry, string problem, Exception? inner = null)
        : base(Compose(file, entry, problem), inner)
    {
        this.file = file;
        this.entry = entry;
    }

    private static string Compose(string file, string? entry, string problem) =>
        entry == null ? $"{file}: {problem}" : $"{file}: {entry}: {problem}";
}
