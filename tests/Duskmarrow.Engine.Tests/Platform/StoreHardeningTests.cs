using System.Text;
using Duskmarrow.Engine.Platform;

namespace Duskmarrow.Engine.Tests.Platform;

/// <summary>What the store does when the folder around it is not as it left it: a backup it cannot replace,
/// a write cut between its renames, a file that is not a file, a store too big to be the game's.</summary>
public class StoreHardeningTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly ListLog _log = new();
    private string StorePath => _dir.File("prefs.dat");

    public void Dispose() => _dir.Dispose();

    private FilePreferenceStore Open() => new(StorePath, _log);

    [Fact]
    public void A_backup_that_cannot_be_replaced_costs_the_backup_not_the_saves()
    {
        var s = Open();
        s.SetString("water", "85.42");
        s.Save();
        Directory.CreateDirectory(AtomicFile.BackupPath(StorePath) + "/in-the-way");
        for (int i = 0; i < 3; i++)
        {
            s.SetString("water", $"80.{i}");
            s.Save();
        }

        Assert.Equal("80.2", Open().GetString("water"));
        Assert.Single(_log.lines, l => l.Contains("Could not keep the backup", StringComparison.Ordinal));
        Assert.DoesNotContain(_log.lines, l => l.Contains("Could not save", StringComparison.Ordinal));
    }
}
