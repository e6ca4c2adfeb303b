using System.Globalization;

namespace SnackRush.Platform;

/// <summary>Opening: the folder, the lock, and loading the file or its backup.</summary>
public sealed partial class FileStore
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private FileStream? _folderLock;

    // Returns why saving cannot work this run, or null.
    private string? Open()
    {
        if (CreateFolder() is { } problem)
        {
            var reason = $"the save folder {Folder} cannot be made ({problem})";
            _log($"Progress will not be saved this run: {reason}.");
            return reason;
        }

        TakeFolderLock();
        RemoveLeftoverTemps();
        var main = ReadSave(FilePath);
        if (main.Values is not null)
        {
            Load(main.Values);
            return null;
        }

        string? mainAside = null;
        if (main.Problem is not null && !TrySetAside(FilePath, out mainAside, out var stuck))
        {
            return KeepStuckFile(main, stuck);
        }

        var backup = ReadSave(BackupPath);
        if (backup.Values is not null)
        {
            Load(backup.Values);
            _log(mainAside is null
                ? $"Saved progress {FilePath} was missing; loaded the backup from {BackupPath}."
                : $"Saved progress in {FilePath} {main.Said}; kept it as {mainAside} and loaded the backup from {BackupPath}.");
            return null;
        }

        if (backup.Problem is null)
        {
            if (mainAside is not null)
            {
                _log($"Saved progress in {FilePath} {main.Said}; kept it as {mainAside}. There is no backup, so progress starts fresh.");
            }

            return null;
        }

        if (!TrySetAside(BackupPath, out var backupAside, out stuck))
        {
            var reason = $"its backup {BackupPath} {backup.Said} and cannot be moved aside ({stuck})";
            _log(mainAside is null
                ? $"Saved progress {FilePath} is missing and {reason}; progress starts fresh and is not saved this run."
                : $"Saved progress in {FilePath} {main.Said} (kept as {mainAside}) and {reason}; progress starts fresh and is not saved this run.");
            return reason;
        }

        _log(mainAside is null
            ? $"Saved progress {FilePath} was missing and its backup {BackupPath} {backup.Said}; kept the backup as {backupAside}. Progress starts fresh."
            : $"Saved progress in {FilePath} {main.Said} and its backup {backup.Said}; kept them as {mainAside} and {backupAside}. Progress starts fresh.");
        return null;
    }

    // A damaged file that cannot be moved would become the backup at the next save: the backup is loaded, nothing saved.
    private string KeepStuckFile(SaveRead main, string stuck)
    {
        var reason = $"{FilePath} {main.Said} and cannot be moved aside ({stuck})";
        var backup = ReadSave(BackupPath);
        if (backup.Values is not null)
        {
            Load(backup.Values);
            _log($"Saved progress in {FilePath} {main.Said} and cannot be moved aside ({stuck}); loaded the backup from {BackupPath}. Progress is not saved this run.");
        }
        else
        {
            var noBackup = backup.Problem is null ? "there is no backup" : $"its backup {backup.Said}";
            _log($"Saved progress in {FilePath} {main.Said} and cannot be moved aside ({stuck}); {noBackup}, so progress starts fresh and is not saved this run.");
        }

        return reason;
    }

    private string? CreateFolder()
    {
        try
        {
            if (Directory.Exists(Folder))
            {
                return null;
            }

            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(Folder);
                return null;
            }

            // The parents are the system's shared folders and keep the usual mode; only ours is the player's alone.
            if (Path.GetDirectoryName(Folder) is { Length: > 0 } parent)
            {
                Directory.CreateDirectory(parent);
            }

            Directory.CreateDirectory(Folder, OwnerOnlyFolder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileInTheWay(Folder) is { } file ? $"{file} is a file, not a folder" : IoProblem.Describe(e);
        }
    }

    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    // Another store holding the lock means another game is saving here: refuse before touching any file.
    private void TakeFolderLock()
    {
        var path = Path.Combine(Folder, LockFileName);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        FileStream stream;
        try
        {
            stream = new FileStream(path, options);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new SaveFolderInUseException(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder: nothing can be written, so there is nothing to guard, but a lock that exists still counts.
            try
            {
                stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException again) when (IsHeldElsewhere(again))
            {
                throw new SaveFolderInUseException(Folder);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }

        // .NET takes the same lock for FileShare.None unless told not to; asking for it here makes it certain.
        if (!OperatingSystem.IsWindows() && PosixFile.IsHeldElsewhere(PosixFile.TryLock(stream.SafeFileHandle)))
        {
            stream.Dispose();
            throw new SaveFolderInUseException(Folder);
        }

        _folderLock = stream;
    }

    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : PosixFile.IsHeldElsewhere(e.HResult);

    private void ReleaseFolderLock()
    {
        _folderLock?.Dispose();
        _folderLock = null;
    }

    private void Load(Dictionary<string, StoredValue> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private readonly record struct SaveRead(Dictionary<string, StoredValue>? Values, string? Problem, string Said);

    private SaveRead ReadSave(string path)
    {
        var read = _disk.Read(path, MaxFileBytes);
        switch (read.Outcome)
        {
            case FileReadOutcome.Missing:
                return new SaveRead(null, null, "");
            case FileReadOutcome.Unreadable:
                return new SaveRead(null, read.Problem, $"could not be read ({read.Problem})");
            case FileReadOutcome.Damaged:
                return new SaveRead(null, read.Problem, $"was damaged ({read.Problem})");
            default:
                return SaveFileFormat.TryRead(read.Bytes, out var values, out var problem)
                    ? new SaveRead(values, null, "")
                    : new SaveRead(null, problem, $"was damaged ({problem})");
        }
    }

    // Renames a damaged file to a name no other file has; never deletes it.
    private bool TrySetAside(string path, out string aside, out string failure)
    {
        var stem = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        aside = stem;
        failure = "no free name";
        for (var n = 1; n <= 100; n++, aside = $"{stem}-{n}")
        {
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                _disk.SetAside(path, aside);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = IoProblem.Describe(e);
                if (!File.Exists(aside))
                {
                    // Not a name taken meanwhile: the folder does not let us rename.
                    break;
                }
            }
        }

        return false;
    }

    private void RemoveLeftoverTemps()
    {
        try
        {
            // A temp file is cut short by a crash, a finished save not yet renamed, or a second name of the current
            // file; it never holds the only copy of a save that was reported done.
            foreach (var temp in Directory.EnumerateFiles(Folder, FileName + ".tmp-*"))
            {
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
