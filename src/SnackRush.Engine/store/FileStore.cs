using System.Diagnostics;
using System.Globalization;

namespace SnackRush.Platform;

/// <summary>How <see cref="FileStore.Flush"/> writes.</summary>
public enum FileStoreWrites
{
    /// <summary>A writer thread writes the newest snapshot; <see cref="FileStore.Flush"/> only queues it.</summary>
    Background,

    /// <summary><see cref="FileStore.Flush"/> returns once the file and its folder entry are on the disk.</summary>
    Synchronous,
}

/// <summary>
/// Saved progress kept in one JSON file (<see cref="FileName"/>) in a folder, read once on opening and served from
/// memory. A save writes a temp file beside it, fsyncs it (result checked), replaces the file keeping the old one as
/// <c>.bak</c>, then fsyncs the folder, so the file on disk is always one complete save, never a mix.
/// <para>
/// Durability. In <see cref="FileStoreWrites.Synchronous"/> mode a save is on the disk when <see cref="Flush"/>
/// returns. In <see cref="FileStoreWrites.Background"/> mode <see cref="Flush"/> copies the values and queues them;
/// saves queued while a write runs merge into the next write (each holds every value). Disposing the store, or a
/// normal process exit, waits for the queue (up to 10 s). If the process is killed or the machine loses power before
/// the writer finishes, the file still holds the last completed save: what was flushed after it starts — the write in
/// flight and the one queued behind it, a few milliseconds of progress — is lost, never the older progress.
/// </para>
/// <para>
/// A damaged or unreadable file is renamed aside (<c>progress.json.damaged-&lt;UTC time&gt;</c>, never deleted) and
/// the backup is tried; each outcome is one line in the log. If the folder or a damaged file cannot be dealt with,
/// the store keeps progress in memory only and reports every save it cannot make. A failed write keeps the previous
/// file, is logged on the first failure and on recovery, and the next save tries again. The log is called from the
/// writer thread in background mode.
/// </para>
/// </summary>
public sealed class FileStore : IKeyValueStore, IDisposable
{
    public const string FileName = "progress.json";

    private const long MaxFileBytes = 16 << 20;
    private static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly SaveDisk _disk;
    private readonly bool _synchronous;
    // Why nothing can be saved this session; null while saving works.
    private readonly string? _unusable;

    private readonly object _gate = new();
    private readonly object _writeLock = new();
    private KeyValuePair<string, StoredValue>[]? _pending;
    private long _queued;
    private long _finished;
    private long _durable;
    private Thread? _writer;
    private bool _stopping;
    private bool _disposed;

    private volatile string? _lastWriteError;
    private int _failedWrites;

    /// <param name="folder">The save folder; <see cref="SaveLocation.DefaultFolder"/> when null. Created if missing.</param>
    /// <param name="writes">Whether <see cref="Flush"/> queues the save or writes it before returning.</param>
    /// <param name="log">Where the one-line reports go; <see cref="GameLog"/> (standard error) when null.</param>
    public FileStore(string? folder = null, FileStoreWrites writes = FileStoreWrites.Background, Action<string>? log = null)
        : this(folder, writes, log, SaveDisk.Real)
    {
    }

    internal FileStore(string? folder, FileStoreWrites writes, Action<string>? log, SaveDisk disk)
    {
        _log = log ?? GameLog.Write;
        _disk = disk;
        _synchronous = writes == FileStoreWrites.Synchronous;
        folder ??= SaveLocation.DefaultFolder();
        Folder = folder is null ? "" : Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + ".bak";
        _unusable = folder is null ? "the system names no per-user data folder" : Open();
        if (_unusable is not null && folder is null)
        {
            _log($"Progress will not be saved: {_unusable}; it is kept in memory only.");
        }

        if (!_synchronous && _unusable is null)
        {
            AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        }
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>False when the folder or a damaged file could not be used: progress then lives in memory only.</summary>
    public bool IsPersistent => _unusable is null;

    /// <summary>Why the latest save failed; null once a save succeeds.</summary>
    public string? LastWriteError => _lastWriteError;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var value) && value.IsInt ? value.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var value) && !value.IsInt ? value.Float : fallback;

    public void SetInt(string key, int value) => _values[CheckKey(key)] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => _values[CheckKey(key)] = StoredValue.Of(value);

    /// <summary>Saves every value: queued for the writer thread, or written before returning in synchronous mode.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var snapshot = _values.ToArray();
        if (_unusable is not null)
        {
            _lastWriteError = $"progress is not saved: {_unusable}";
            _log($"Progress not saved ({_unusable}); it is kept in memory only.");
        }
        else if (_synchronous)
        {
            lock (_writeLock)
            {
                WriteSnapshot(snapshot);
            }
        }
        else
        {
            Enqueue(snapshot);
        }
    }

    /// <summary>Saves every value and waits until that save is on the disk; false when it failed or timed out.</summary>
    public bool FlushAndWait(TimeSpan timeout)
    {
        if (_synchronous || _unusable is not null)
        {
            Flush();
            return _lastWriteError is null;
        }

        ObjectDisposedException.ThrowIf(_disposed, this);
        return WaitFor(Enqueue(_values.ToArray()), timeout);
    }

    /// <summary>Waits until every save queued so far is written; false when one failed or the time ran out.</summary>
    public bool WaitForWrites(TimeSpan timeout)
    {
        if (_synchronous || _unusable is not null)
        {
            return _lastWriteError is null;
        }

        long target;
        lock (_gate)
        {
            target = _queued;
        }

        return WaitFor(target, timeout);
    }

    public bool WaitForWrites() => WaitForWrites(Timeout.InfiniteTimeSpan);

    /// <summary>Writes what is queued (and retries a save that failed) before returning.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_unusable is not null)
        {
            return;
        }

        if (_synchronous)
        {
            if (_lastWriteError is not null)
            {
                lock (_writeLock)
                {
                    WriteSnapshot(_values.ToArray());
                }
            }

            return;
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Thread? writer;
        lock (_gate)
        {
            // One more try after a failure, so a passing fault does not cost the session's progress.
            if (_lastWriteError is not null && _pending is null && _writer is not null)
            {
                _pending = _values.ToArray();
                _queued++;
            }

            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }

        if (writer is not null && !writer.Join(ShutdownWait))
        {
            _log($"Saving progress to {FilePath} is taking over {ShutdownWait.TotalSeconds:0} s; the game stops waiting and the newest progress may be lost.");
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => WaitForWrites(ShutdownWait);

    private long Enqueue(KeyValuePair<string, StoredValue>[] snapshot)
    {
        lock (_gate)
        {
            _pending = snapshot;
            _queued++;
            if (_writer is null)
            {
                _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Save writer" };
                _writer.Start();
            }

            Monitor.PulseAll(_gate);
            return _queued;
        }
    }

    private bool WaitFor(long generation, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        lock (_gate)
        {
            while (_finished < generation)
            {
                if (timeout == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(_gate);
                    continue;
                }

                var left = timeout - clock.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_gate, left);
            }

            return _durable >= generation;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            KeyValuePair<string, StoredValue>[] snapshot;
            long generation;
            lock (_gate)
            {
                while (_pending is null)
                {
                    if (_stopping)
                    {
                        return;
                    }

                    Monitor.Wait(_gate);
                }

                snapshot = _pending;
                generation = _queued;
                _pending = null;
            }

            var written = WriteSnapshot(snapshot);
            lock (_gate)
            {
                _finished = generation;
                if (written)
                {
                    _durable = generation;
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    private bool WriteSnapshot(KeyValuePair<string, StoredValue>[] snapshot)
    {
        var temp = $"{FilePath}.tmp-{Random.Shared.Next():x8}";
        try
        {
            var bytes = SaveFileFormat.Write(snapshot);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                _disk.Write(stream, bytes);
                _disk.SyncFile(stream, temp);
            }

            if (File.Exists(FilePath))
            {
                _disk.Replace(temp, FilePath, BackupPath);
            }
            else
            {
                _disk.Move(temp, FilePath);
            }

            _disk.SyncFolder(Folder);
        }
        catch (Exception e)
        {
            // Any failure, not only I/O: the writer thread must survive to make the next save.
            TryDelete(temp);
            _lastWriteError = e.Message;
            if (++_failedWrites == 1)
            {
                _log($"Could not save progress to {FilePath}: {e.Message}. The previous save is kept; the next save tries again.");
            }

            return false;
        }

        if (_failedWrites > 0)
        {
            _log($"Saving progress to {FilePath} works again after {_failedWrites} failed {(_failedWrites == 1 ? "save" : "saves")}.");
            _failedWrites = 0;
        }

        _lastWriteError = null;
        return true;
    }

    // Returns why saving cannot work this session, or null.
    private string? Open()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var reason = $"the save folder {Folder} cannot be used: {e.Message}";
            _log($"Progress will not be saved: {reason}; it is kept in memory only.");
            return reason;
        }

        RemoveLeftoverTemps();
        var main = Read(FilePath);
        if (main.Values is not null)
        {
            Load(main.Values);
            return null;
        }

        string? mainAside = null;
        if (main.Problem is not null && !TrySetAside(FilePath, main.Problem, out mainAside, out var unusable))
        {
            return unusable;
        }

        var backup = Read(BackupPath);
        if (backup.Values is not null)
        {
            Load(backup.Values);
            _log(mainAside is null
                ? $"Saved progress {FilePath} was missing; loaded the backup from {BackupPath}."
                : $"Saved progress in {FilePath} was damaged ({main.Problem}); kept it as {mainAside} and loaded the backup from {BackupPath}.");
            return null;
        }

        if (backup.Problem is null)
        {
            if (mainAside is not null)
            {
                _log($"Saved progress in {FilePath} was damaged ({main.Problem}); kept it as {mainAside}. There is no backup, so progress starts fresh.");
            }

            return null;
        }

        if (!TrySetAside(BackupPath, backup.Problem, out var backupAside, out unusable))
        {
            return unusable;
        }

        _log(mainAside is null
            ? $"Saved progress {FilePath} was missing and its backup {BackupPath} was damaged ({backup.Problem}); kept the backup as {backupAside}. Progress starts fresh."
            : $"Saved progress in {FilePath} was damaged ({main.Problem}) and so was its backup ({backup.Problem}); kept them as {mainAside} and {backupAside}. Progress starts fresh.");
        return null;
    }

    private void Load(Dictionary<string, StoredValue> values)
    {
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }

    private static (Dictionary<string, StoredValue>? Values, string? Problem) Read(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return (null, "it is a folder, not a file");
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return (null, null);
            }

            if (info.Length > MaxFileBytes)
            {
                return (null, $"larger than {MaxFileBytes >> 20} MB");
            }

            var bytes = File.ReadAllBytes(path);
            return SaveFileFormat.TryRead(bytes, out var values, out var problem) ? (values, null) : (null, problem);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"unreadable: {e.Message}");
        }
    }

    // Renames a damaged file to a name no other file has; never deletes it.
    private bool TrySetAside(string path, string problem, out string aside, out string unusable)
    {
        var stem = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        aside = stem;
        var failure = "no free name";
        for (var n = 1; n <= 100; n++, aside = $"{stem}-{n}")
        {
            if (File.Exists(aside) || Directory.Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Move(path, aside);
                }
                else
                {
                    File.Move(path, aside);
                }

                unusable = "";
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
                if (!File.Exists(aside))
                {
                    // Not a name taken meanwhile: the folder does not let us rename.
                    break;
                }
            }
        }

        unusable = $"{path} is damaged ({problem}) and could not be renamed aside ({failure})";
        _log($"Progress will not be saved: {unusable}; progress is kept in memory only and the file is left as it is.");
        return false;
    }

    private void RemoveLeftoverTemps()
    {
        try
        {
            // A temp file is either cut short by a crash or already renamed; it never holds the only copy of a save.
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

    // A lone surrogate cannot be written as JSON; refusing it here keeps it from failing every later save.
    private static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        for (var i = 0; i < key.Length; i++)
        {
            if (char.IsHighSurrogate(key[i]) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(key[i]))
            {
                throw new ArgumentException($"A saved key must be valid UTF-16; this one has a lone surrogate at {i}.", nameof(key));
            }
        }

        return key;
    }
}
