using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Duskmarrow.Engine.Platform;

/// <summary>
/// Reads a file only when it is a plain file of bounded size. A FIFO, socket or device under a save's name
/// would block the start for ever or feed it without end, so it is refused like a damaged file.
/// </summary>
public static class RegularFile
{
    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;

    /// <summary>The bytes of <paramref name="file"/>, or why it cannot be used; IO faults surface as exceptions.</summary>
    public static (byte[]? bytes, string? problem) Read(string file, long maxBytes)
    {
        using var stream = Open(file);
        // A FIFO or a socket cannot seek; a plain file always can.
        if (!stream.CanSeek) return (null, "not a regular file");
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) return (null, $"larger than {maxBytes} bytes");
        }
        return (buffer.ToArray(), null);
    }

    private static FileStream Open(string file)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Without O_NONBLOCK, opening a FIFO waits for a writer that never comes.
        int fd = open(file, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            if (errno == ENOENT) throw new FileNotFoundException($"Could not find file '{file}'.", file);
            throw new IOException($"Cannot open {file} (errno {errno})");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read);
    }

    private const int ENOENT = 2;

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
