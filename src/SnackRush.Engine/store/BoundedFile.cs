using Microsoft.Win32.SafeHandles;

namespace SnackRush.Platform;

/// <summary>How reading one of the game's own files went.</summary>
public enum FileReadOutcome
{
    Read,
    Missing,

    /// <summary>Something is there but it cannot be the file: too large, a folder, a device, a named pipe.</summary>
    Damaged,

    /// <summary>The file could not be read (permissions, an I/O error); what it holds is unknown.</summary>
    Unreadable,
}

/// <summary>The bytes of a file, or why there are none; <see cref="Problem"/> is a few lowercase words.</summary>
public readonly record struct FileRead(FileReadOutcome Outcome, byte[] Bytes, string Problem)
{
    public static FileRead Missing => new(FileReadOutcome.Missing, [], "");
}

/// <summary>
/// Reads the files the game keeps (saves, the window size) with a size cap, and only regular files: a path that
/// leads to a device or a named pipe is reported, never read without end or waited on.
/// </summary>
public static class BoundedFile
{
    public static FileRead Read(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        return OperatingSystem.IsWindows() ? ReadWindows(path, maxBytes) : ReadPosix(path, maxBytes);
    }

    private static FileRead ReadPosix(string path, int maxBytes)
    {
        var errno = PosixFile.OpenForReading(path, out var handle);
        using (handle)
        {
            if (errno != 0)
            {
                return errno switch
                {
                    // ENOTDIR: a folder on the way is a file, so there is no such file.
                    PosixFile.ENOENT or 20 => FileRead.Missing,
                    // ENXIO: a socket.
                    6 => Damaged("it is a socket, not a file"),
                    _ => new FileRead(FileReadOutcome.Unreadable, [], PosixFile.Describe(errno)),
                };
            }

            var kind = PosixFile.KindOf(handle);
            return kind switch
            {
                FileKind.Folder => Damaged("it is a folder, not a file"),
                FileKind.NamedPipe => Damaged("it is a named pipe, not a file"),
                FileKind.Device => Damaged("it is a device, not a file"),
                FileKind.Socket => Damaged("it is a socket, not a file"),
                _ => ReadCapped(handle, maxBytes),
            };
        }
    }

    private static FileRead ReadWindows(string path, int maxBytes)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return Damaged("it is a folder, not a file");
            }

            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return ReadCapped(handle, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileReadOutcome.Unreadable, [], IoProblem.Describe(e));
        }
    }

    // The length is only a hint (0 for what is not a regular file): reading stops one byte past the cap either way.
    private static FileRead ReadCapped(SafeFileHandle handle, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            var hint = stream.CanSeek ? stream.Length : 0L;
            var buffer = new byte[(int)Math.Clamp(hint + 1, 1, (long)maxBytes + 1)];
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes)
                    {
                        return Damaged($"larger than {Size(maxBytes)}");
                    }

                    Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, (long)maxBytes + 1));
                }

                var read = stream.Read(buffer, total, buffer.Length - total);
                if (read == 0)
                {
                    return new FileRead(FileReadOutcome.Read, buffer.AsSpan(0, total).ToArray(), "");
                }

                total += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileReadOutcome.Unreadable, [], IoProblem.Describe(e));
        }
    }

    private static FileRead Damaged(string problem) => new(FileReadOutcome.Damaged, [], problem);

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : bytes >= 1 << 10 ? $"{bytes >> 10} KB" : $"{bytes} bytes";
}
