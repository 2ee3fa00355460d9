/*
 * Checks that TryAcquire returns null while another holder is undisposed, even within one process,
 * and succeeds again once that holder is disposed.
 */
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

public class DataFolderLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        using var dir = new TempFolder();
        var first = DataFolderLock.TryAcquire(dir.path);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.TryAcquire(dir.path));
        first.Dispose();
        using var again = DataFolderLock.TryAcquire(dir.path);
        Assert.NotNull(again);
    }
}
