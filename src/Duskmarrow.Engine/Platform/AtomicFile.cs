using System.Runtime.InteropServices;

namespace Duskmarrow.Engine.Platform;

/// <summary>
/// Replaces a file so that a crash at any instant leaves a whole file behind: the new one at the path,
/// or the previous one at the path or at path + ".bak". Never a torn mix of the two.
/// </summary>
public static class AtomicFile
{
    public const string BackupSuffix = ".bak";
    /// <summary>Marks the temporary files of a write in progress; whatever carries it after a restart was abandoned.</summary>
    public const string TempMarker = ".tmp-";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// Writes <paramref name="bytes"/> to a temporary file next to <paramref name="path"/>, forces it to the disk,
    /// turns the current file into the backup and renames the temporary file into place, then syncs the folder
    /// so the renames themselves survive a power cut. IO faults surface as exceptions; the old file stays.
    /// A backup that cannot be replaced (a folder or a locked file in its place) costs the backup, not the
    /// save: the new file still goes into place and the result is false.
    /// </summary>
    public static bool WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes.AsSpan());

    /// <inheritdoc cref="WriteAllBytes(string, byte[])"/>
    public static bool WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);
        var temp = full + TempMarker + Guid.NewGuid().ToString("N");
        bool backupKept = true;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Rename, not copy: the old file becomes the backup in one step, so between the two renames a
            // whole copy still sits at the backup path and a loader that misses the main file finds it there.
            if (File.Exists(full)) backupKept = TryMove(full, BackupPath(full));
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FolderSync.Sync(folder);
        return backupKept;
    }

    private static bool TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Deletes the temporary files that a killed writer left next to <paramref name="path"/>.</summary>
    public static int RemoveStaleTemps(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder)) return 0;
        int removed = 0;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(full) + TempMarker + "*"))
                if (TryDelete(stale)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return removed;
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>.NET cannot fsync a folder, so on Linux we ask libc; elsewhere the rename is as durable as it gets.</summary>
    private static class FolderSync
    {
        private static bool _unavailable = !OperatingSystem.IsLinux();

        public static void Sync(string folder)
        {
            if (_unavailable) return;
            try
            {
                int fd = open(folder, 0 /* O_RDONLY */);
                if (fd < 0) return;
                try { fsync(fd); }
                finally { close(fd); }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _unavailable = true;
            }
        }

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int fsync(int fd);

        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int close(int fd);
    }
}
