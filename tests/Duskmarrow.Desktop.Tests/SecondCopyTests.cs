/*
 * Locks a data folder in the test's own process, then checks that the program started on it
 * refuses to run.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Desktop.Tests;

public class SecondCopyTests
{
    [Fact]
    public void A_second_copy_on_a_held_folder_says_so_exits_4_and_writes_nothing()
    {
        using var data = new ProgramRunner.TempFolder();
        using var first = DataFolderLock.TryAcquire(data.path);
        Assert.NotNull(first);
        // Listed after the lock is taken, so nothing the lock itself makes counts as written.
        var before = Directory.GetFileSystemEntries(data.path);

        var r = ProgramRunner.Run(null, "--data-dir", data.path, "--frames", "3");

        Assert.Equal(Program.AlreadyRunning, r.exitCode);
        Assert.Contains("already running", r.stderr);
        Assert.Equal(before, Directory.GetFileSystemEntries(data.path));
    }
}
