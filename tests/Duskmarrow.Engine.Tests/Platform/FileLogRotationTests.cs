/*
 * Checks how FileLog moves a full log.txt aside into numbered old files and drops the oldest. Each
 * test writes through a small size limit in its own temporary folder and reads the files back.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public sealed class FileLogRotationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("dm-logrot-").FullName;
    private string LogPath => Path.Combine(_dir, "log.txt");

    public void Dispose() => Directory.Delete(_dir, true);

    private static string Numbered(int i) => $"line {i:D4}";

    /// <summary>The lines still on disk, oldest file first.</summary>
    private string[] Kept(int keptFiles) =>
        Enumerable.Range(1, keptFiles).Reverse().Select(n => FileLog.OldFile(LogPath, n)).Append(LogPath)
            .Where(File.Exists).SelectMany(File.ReadAllLines).ToArray();

    /// <summary>
    /// A numbered line takes 10 bytes with a one-byte line end, so a file holds ten and 200 lines
    /// rotate many times. With keptFiles at 0 only log.txt may remain.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_long_session_keeps_the_newest_lines_in_files_under_the_limit(int keptFiles)
    {
        const int limit = 100;
        var log = new FileLog(LogPath, limit, keptFiles);
        const int lines = 200;
        for (int i = 0; i < lines; i++) log.Line(Numbered(i));

        var files = Directory.GetFiles(_dir).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(Enumerable.Range(1, keptFiles).Select(n => $"log.txt.{n}").Prepend("log.txt").Order(), files);
        Assert.All(files, f => Assert.InRange(new FileInfo(Path.Combine(_dir, f!)).Length, 1, limit));
        // Nothing lost between the files: the kept lines are the last ones written, in order.
        var kept = Kept(keptFiles);
        Assert.Equal(Enumerable.Range(lines - kept.Length, kept.Length).Select(Numbered), kept);
        Assert.Equal(Numbered(lines - 1), File.ReadAllLines(LogPath).Last());
    }

    /// <summary>
    /// The old file already holds at least 96 bytes, and 12 more would pass 100, so it is moved
    /// aside before the first new line is written.
    /// </summary>
    [Fact]
    public void The_last_sessions_log_counts_toward_the_limit()
    {
        File.WriteAllText(LogPath, new string('x', 95) + Environment.NewLine);
        var log = new FileLog(LogPath, 100, 1);
        log.Line("new session");
        Assert.Equal(["new session"], File.ReadAllLines(LogPath));
        Assert.Equal(new string('x', 95), File.ReadAllLines(FileLog.OldFile(LogPath, 1)).Single());
    }

    /// <summary>
    /// The long line gets a file to itself, and "after" then moves it aside. Only one old file is
    /// kept, so the one with "short" is gone.
    /// </summary>
    [Fact]
    public void A_line_longer_than_the_limit_is_still_written_on_its_own()
    {
        var log = new FileLog(LogPath, 20, 1);
        log.Line("short");
        var longLine = new string('y', 50);
        log.Line(longLine);
        log.Line("after");
        Assert.Equal(["after"], File.ReadAllLines(LogPath));
        Assert.Equal([longLine], File.ReadAllLines(FileLog.OldFile(LogPath, 1)));
    }
}
