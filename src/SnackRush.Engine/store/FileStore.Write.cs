namespace SnackRush.Platform;

/// <summary>One save, step by step, and how its failures are reported.</summary>
public sealed partial class FileStore
{
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // Written by the one thread that writes (the writer, or the caller under the write lock).
    private readonly HashSet<string> _reportedFailures = new(StringComparer.Ordinal);
    private int _failedWrites;

    private bool WriteSnapshot(KeyValuePair<string, StoredValue>[] buffer, int count)
    {
        var temp = TempName();
        string? secondName = null;
        try
        {
            var bytes = SaveFileFormat.Write(buffer.AsSpan(0, count));
            using (var stream = CreateTemp(temp))
            {
                _disk.Write(stream, bytes);
                _disk.SyncFile(stream, temp);
            }

            if (File.Exists(FilePath))
            {
                // The current file becomes the backup without ever being missing: a second name, renamed over .bak.
                secondName = TempName();
                _disk.KeepAside(FilePath, secondName);
                _disk.Rename(secondName, BackupPath);
            }

            _disk.Rename(temp, FilePath);
            _disk.SyncFolder(Folder);
        }
        catch (Exception e)
        {
            // Any failure, not only I/O: the writer thread must survive to make the next save.
            TryDelete(temp);
            ReportFailure(e);
            return false;
        }
        finally
        {
            if (secondName is not null)
            {
                // Still there only when the file and its backup already were one file (a kill between two renames).
                TryDelete(secondName);
            }
        }

        if (_failedWrites > 0)
        {
            _log($"Saving progress to {FilePath} works again after {_failedWrites} failed {(_failedWrites == 1 ? "save" : "saves")}.");
            _failedWrites = 0;
        }

        _lastWriteError = null;
        return true;
    }

    private string TempName() => $"{FilePath}.tmp-{Random.Shared.Next():x8}";

    // The new file gets the mode of the one it replaces (a player's chmod stays), 0600 for a first save.
    private FileStream CreateTemp(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, options);
        }

        var mode = ModeToKeep();
        options.UnixCreateMode = mode;
        var stream = new FileStream(path, options);
        try
        {
            // The umask may have taken bits away.
            File.SetUnixFileMode(stream.SafeFileHandle, mode);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        return stream;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private UnixFileMode ModeToKeep()
    {
        try
        {
            return File.Exists(FilePath) ? File.GetUnixFileMode(FilePath) : OwnerOnlyFile;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OwnerOnlyFile;
        }
    }

    private void ReportFailure(Exception e)
    {
        var reason = IoProblem.Describe(e);
        _lastWriteError = reason;
        _failedWrites++;
        if (_reportedFailures.Add(reason))
        {
            _log($"Could not save progress to {FilePath} ({reason}); the previous save is kept and the next save tries again.");
        }
    }
}
