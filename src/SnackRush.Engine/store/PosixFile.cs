using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace SnackRush.Platform;

/// <summary>What a path turned out to be once opened.</summary>
internal enum FileKind
{
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
    Unknown,
}

/// <summary>
/// The few POSIX calls .NET does not offer: opening a path without blocking on a named pipe, asking what was opened,
/// a hard link and a non-blocking exclusive lock. Errors come back as errno, never as exceptions.
/// </summary>
internal static partial class PosixFile
{
    public const int ENOENT = 2;
    public const int EIO = 5;
    public const int EACCES = 13;
    public const int ESPIPE = 29;
    public const int EROFS = 30;

    private const int LOCK_EX = 2;
    private const int LOCK_NB = 4;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 1;
    private const int S_IFMT = 0xF000;

    // O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC: a named pipe opens at once instead of waiting for a writer.
    private static int ReadFlags => OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    private static int EWOULDBLOCK => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Opens <paramref name="path"/> (following links) for reading; 0 or the errno of the failure.</summary>
    public static int OpenForReading(string path, out SafeFileHandle handle)
    {
        int fd;
        do
        {
            fd = Open(path, ReadFlags);
        }
        while (fd < 0 && Marshal.GetLastPInvokeError() == PosixFileSync.EINTR);

        if (fd < 0)
        {
            handle = new SafeFileHandle();
            return Marshal.GetLastPInvokeError();
        }

        handle = new SafeFileHandle(fd, ownsHandle: true);
        return 0;
    }

    /// <summary>The kind of the opened file; <see cref="FileKind.Unknown"/> where the system cannot say cheaply.</summary>
    public static FileKind KindOf(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
        {
            return FileKind.Unknown;
        }

        // statx has one layout on every Linux architecture (stx_mode is the u16 at byte 28); stat has several.
        Span<byte> buffer = stackalloc byte[256];
        int result;
        try
        {
            result = StatX(handle, "", AT_EMPTY_PATH, STATX_TYPE, ref MemoryMarshal.GetReference(buffer));
        }
        catch (EntryPointNotFoundException)
        {
            return FileKind.Unknown;
        }

        if (result != 0)
        {
            return FileKind.Unknown;
        }

        return (BitConverter.ToUInt16(buffer[28..]) & S_IFMT) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    /// <summary>A second name for an existing file; 0 or the errno (EXDEV, EPERM, ENOTSUP where links are not made).</summary>
    public static int HardLink(string existing, string newName) =>
        Link(existing, newName) == 0 ? 0 : Marshal.GetLastPInvokeError();

    /// <summary>Takes the exclusive lock on an open file without waiting: 0, or the errno (EWOULDBLOCK when another holds it).</summary>
    public static int TryLock(SafeFileHandle handle)
    {
        int result;
        do
        {
            result = FileLock(handle, LOCK_EX | LOCK_NB);
        }
        while (result != 0 && Marshal.GetLastPInvokeError() == PosixFileSync.EINTR);

        return result == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    public static bool IsHeldElsewhere(int errno) => errno == EWOULDBLOCK;

    /// <summary>The system's words for an errno, starting lowercase so they read inside a sentence ("permission denied").</summary>
    public static string Describe(int errno)
    {
        var text = Marshal.GetPInvokeErrorMessage(errno).TrimEnd('.');
        return text.Length > 1 && char.IsUpper(text[0]) && !char.IsUpper(text[1]) ? char.ToLowerInvariant(text[0]) + text[1..] : text;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(SafeFileHandle dirfd, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string newName);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FileLock(SafeFileHandle handle, int operation);
}
