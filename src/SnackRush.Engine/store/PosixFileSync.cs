using System.Runtime.InteropServices;

namespace SnackRush.Platform;

/// <summary>
/// Forces a file, or a folder's entries, to the disk and reports when that fails. On this .NET
/// <see cref="FileStream.Flush(bool)"/> calls fsync but drops its result, so a failed sync would look like a save.
/// </summary>
internal static partial class PosixFileSync
{
    internal const int EINTR = 4;
    private const int O_RDONLY = 0;
    // macOS: fsync only reaches the drive's cache; F_FULLFSYNC asks the drive to empty it.
    private const int F_FULLFSYNC = 51;

    /// <summary>Makes the file's contents durable; throws <see cref="IOException"/> with the system's reason.</summary>
    public static void SyncFile(FileStream stream, string path)
    {
        stream.Flush();
        if (OperatingSystem.IsWindows())
        {
            // FlushFileBuffers, which reports its failure as an exception there.
            stream.Flush(flushToDisk: true);
            return;
        }

        var handle = stream.SafeFileHandle;
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            Sync((int)handle.DangerousGetHandle(), path);
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>Makes the folder's entries (a rename into it) durable. Windows has no equivalent and needs none.</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int fd;
        do
        {
            fd = Open(folder, O_RDONLY);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == EINTR);

        if (fd < 0)
        {
            throw Failure("open", folder);
        }

        try
        {
            Sync(fd, folder);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static void Sync(int fd, string path)
    {
        if (OperatingSystem.IsMacOS() && FileControl(fd, F_FULLFSYNC, 0) == 0)
        {
            return;
        }

        int result;
        do
        {
            result = FileSync(fd);
        }
        while (result != 0 && Marshal.GetLastPInvokeError() == EINTR);

        if (result != 0)
        {
            throw Failure("fsync", path);
        }
    }

    private static IOException Failure(string call, string path)
    {
        var errno = Marshal.GetLastPInvokeError();
        return new IOException($"{call} of {path} failed: {Marshal.GetPInvokeErrorMessage(errno)} (errno {errno})", errno);
    }

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int fd);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int FileControl(int fd, int command, int argument);
}
