namespace Duskmarrow;

/// <summary>
/// Broken shipped content: the message names the file and, where there is one, the entry. When the check of a
/// whole content folder found several problems, <see cref="problems"/> holds them all, the first one gives
/// <see cref="file"/> and <see cref="entry"/>, and the message lists every one on its own line.
/// </summary>
public sealed class ContentException : Exception
{
    public string file { get; }
    public string? entry { get; }
    public IReadOnlyList<ContentProblem> problems { get; }

    public ContentException(string file, string? entry, string problem, Exception? inner = null)
        : base(new ContentProblem(file, entry, problem).ToString(), inner)
    {
        this.file = file;
        this.entry = entry;
        problems = [new ContentProblem(file, entry, problem)];
    }

    public ContentException(IReadOnlyList<ContentProblem> problems)
        : base(string.Join(Environment.NewLine, problems))
    {
        if (problems.Count == 0) throw new ArgumentException("a content fault needs at least one problem", nameof(problems));
        file = problems[0].file;
        entry = problems[0].entry;
        this.problems = problems;
    }
}

/// <summary>One thing wrong with the content: the file, the entry where there is one, and what is wrong.</summary>
public sealed record ContentProblem(string file, string? entry, string problem)
{
    public override string ToString() => entry == null ? $"{file}: {problem}" : $"{file}: {entry}: {problem}";
}

/// <summary>The problems one check of a content folder has found so far, in the order the files were checked.</summary>
internal sealed class ContentProblems
{
    private readonly List<ContentProblem> list = new();

    public IReadOnlyList<ContentProblem> all => list;
    public int Count => list.Count;

    public void Add(string file, string? entry, string problem) => list.Add(new ContentProblem(file, entry, problem));

    public void Add(ContentException e)
    {
        foreach (var p in e.problems) list.Add(p);
    }

    /// <summary>Runs a reader that stops at its first fault and keeps that fault; null when it failed.</summary>
    public T? Catch<T>(Func<T> read) where T : class
    {
        try { return read(); }
        catch (ContentException e)
        {
            Add(e);
            return null;
        }
    }
}
