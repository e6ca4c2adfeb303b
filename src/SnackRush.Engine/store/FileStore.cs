using System.Diagnostics;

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
/// memory. A save writes a temp file beside it and fsyncs it (result checked), gives the current file a second name
/// and renames that over <c>.bak</c>, renames the temp over the file, then fsyncs the folder: every step is one
/// atomic rename, so the file is always one complete save and, once a save has succeeded, a backup always exists.
/// Saves keep the permissions of the file they replace (a first save is 0600 in a 0700 folder).
/// <para>
/// Durability. <see cref="FlushAndWait()"/> returns once the save is on the disk: the game uses it for what a player
/// would mind losing. <see cref="Flush"/> in <see cref="FileStoreWrites.Background"/> mode copies the values into a
/// reused buffer and queues them, allocating nothing; saves queued while a write runs merge into the next write. If
/// the process is killed before the writer finishes, the file still holds the last completed save. Disposing the
/// store, or a normal process exit, waits for the queue (up to 10 s).
/// </para>
/// <para>
/// One game per folder: opening takes an exclusive lock on <see cref="LockFileName"/> and throws
/// <see cref="SaveFolderInUseException"/> while another store (in any process) holds it.
/// </para>
/// <para>
/// A damaged or unreadable file (also anything that is not a regular file, or is over 16 MB) is renamed aside
/// (<c>progress.json.damaged-&lt;UTC time&gt;</c>, never deleted) and the backup is tried; each outcome is one line
/// in the log. If the folder cannot be used, or a damaged file cannot be moved, progress lives in memory only for
/// the run (the backup still loads). A failed write keeps the previous files, is logged once per distinct reason
/// and on recovery, and the next save tries again. The log is called from the writer thread in background mode.
/// </para>
/// </summary>
public sealed partial class FileStore : IKeyValueStore, IDisposable
{
    public const string FileName = "progress.json";
    public const string LockFileName = "progress.lock";

    /// <summary>How long <see cref="FlushAndWait()"/> holds the game for a slow disk before going on without it.</summary>
    public static readonly TimeSpan DurableWait = TimeSpan.FromSeconds(3);

    internal const int MaxFileBytes = 16 << 20;
    private static readonly TimeSpan ShutdownWait = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly SaveDisk _disk;
    private readonly bool _synchronous;
    // Why nothing can be saved this run; null while saving works.
    private readonly string? _unusable;
    private readonly string? _unusableError;

    private readonly object _gate = new();
    private readonly object _writeLock = new();
    // Two buffers take turns: the writer writes one while the game fills the other, so a queued save allocates nothing.
    private KeyValuePair<string, StoredValue>[]? _pending;
    private int _pendingCount;
    private KeyValuePair<string, StoredValue>[]? _spare;
    private KeyValuePair<string, StoredValue>[]? _secondSpare;
    private long _queued;
    private long _finished;
    private long _durable;
    private Thread? _writer;
    private bool _stopping;
    private bool _disposed;
    private bool _slowDiskReported;
    // The save a wait gave up on; later waits are skipped until the writer has finished it.
    private long _stalledAt;

    private volatile string? _lastWriteError;

    /// <param name="folder">The save folder; <see cref="SaveLocation.DefaultFolder"/> when null. Created if missing.</param>
    /// <param name="writes">Whether <see cref="Flush"/> queues the save or writes it before returning.</param>
    /// <param name="log">Where the one-line reports go; <see cref="GameLog"/> (standard error) when null.</param>
    /// <exception cref="SaveFolderInUseException">Another store, in this process or another, has the folder.</exception>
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
        if (folder is null)
        {
            _unusable = "the system names no folder for it";
            _log($"Progress will not be saved this run: {_unusable}.");
        }
        else
        {
            _unusable = Open();
        }

        _unusableError = _unusable is null ? null : $"progress is not saved: {_unusable}";
        if (!_synchronous && _unusable is null)
        {
            AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
            PrepareWrites();
        }
    }

    // Room for the keys a whole game saves: first saves (the first level won) come in play, and allocate nothing.
    private const int KeysRoom = 512;

    // The writer and both buffers now, while the game opens, so the first save queued in play makes none of them.
    private void PrepareWrites()
    {
        var room = Math.Max(KeysRoom, _values.Count * 2);
        _values.EnsureCapacity(room);
        lock (_gate)
        {
            _spare = new KeyValuePair<string, StoredValue>[room];
            _secondSpare = new KeyValuePair<string, StoredValue>[room];
            _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Save writer" };
            _writer.Start();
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
        if (_unusableError is not null)
        {
            // Said once when the store opened; the game goes on in memory.
            _lastWriteError = _unusableError;
        }
        else if (_synchronous)
        {
            WriteNow();
        }
        else
        {
            Enqueue();
        }
    }

    /// <summary>
    /// Saves every value and returns once the save is on the disk, or after <see cref="DurableWait"/> when the disk
    /// is that slow (said once in the log; the save still finishes behind the game). False when it is not on the disk.
    /// </summary>
    public bool FlushAndWait()
    {
        if (!_synchronous && _unusable is null && Volatile.Read(ref _finished) < _stalledAt)
        {
            // The disk has not finished the save that already held the game up: queue this one, wait no more.
            Flush();
            return false;
        }

        if (FlushAndWait(DurableWaitFor))
        {
            return true;
        }

        if (_unusable is null && !_synchronous && Volatile.Read(ref _finished) < Volatile.Read(ref _queued))
        {
            _stalledAt = Volatile.Read(ref _queued);
            if (!_slowDiskReported)
            {
                _slowDiskReported = true;
                _log($"Saving progress to {FilePath} is taking over {DurableWaitFor.TotalSeconds:0.#} s; the game goes on and the save finishes behind it.");
            }
        }

        return false;
    }

    internal TimeSpan DurableWaitFor { get; set; } = DurableWait;

    /// <summary>Saves every value and waits until that save is on the disk; false when it failed or timed out.</summary>
    public bool FlushAndWait(TimeSpan timeout)
    {
        if (_synchronous || _unusable is not null)
        {
            Flush();
            return _lastWriteError is null;
        }

        ObjectDisposedException.ThrowIf(_disposed, this);
        return WaitFor(Enqueue(), timeout);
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

    /// <summary>Writes what is queued (and retries a save that failed) before returning, then lets the folder go.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_unusable is null && _synchronous && _lastWriteError is not null)
        {
            WriteNow();
        }
        else if (_unusable is null && !_synchronous && !StopWriter())
        {
            // The writer may still rename files: the lock stays until the process ends.
            return;
        }

        ReleaseFolderLock();
    }

    private void OnProcessExit(object? sender, EventArgs e) => WaitForWrites(ShutdownWait);

    private bool StopWriter()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Thread? writer;
        lock (_gate)
        {
            // One more try after a failure, so a passing fault does not cost the session's progress.
            if (_lastWriteError is not null && _pending is null && _writer is not null)
            {
                _pending = CopyValues(TakeSpare(), out _pendingCount);
                _queued++;
            }

            _stopping = true;
            writer = _writer;
            Monitor.PulseAll(_gate);
        }

        if (writer is not null && !writer.Join(ShutdownWait))
        {
            _log($"Saving progress to {FilePath} is taking over {ShutdownWait.TotalSeconds:0} s; the game stops waiting and the newest progress may be lost.");
            return false;
        }

        return true;
    }

    private void WriteNow()
    {
        lock (_writeLock)
        {
            var buffer = CopyValues(_spare, out var count);
            _spare = buffer;
            WriteSnapshot(buffer, count);
        }
    }

    private long Enqueue()
    {
        lock (_gate)
        {
            _pending = CopyValues(_pending ?? TakeSpare(), out _pendingCount);
            _queued++;
            if (_writer is null)
            {
                // The second buffer now, so the first save queued during a write does not allocate it mid-play.
                _spare ??= new KeyValuePair<string, StoredValue>[_pending.Length];
                _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Save writer" };
                _writer.Start();
            }

            Monitor.PulseAll(_gate);
            return _queued;
        }
    }

    // Under the gate. Both buffers can be free at once (the writer finished and nothing was queued meanwhile).
    private KeyValuePair<string, StoredValue>[]? TakeSpare()
    {
        var buffer = _spare ?? _secondSpare;
        if (_spare is not null)
        {
            _spare = null;
        }
        else
        {
            _secondSpare = null;
        }

        return buffer;
    }

    private void ReturnSpare(KeyValuePair<string, StoredValue>[] buffer)
    {
        if (_spare is null)
        {
            _spare = buffer;
        }
        else
        {
            _secondSpare = buffer;
        }
    }

    // Copies every value into the buffer, replacing it only when the values outgrew it.
    private KeyValuePair<string, StoredValue>[] CopyValues(KeyValuePair<string, StoredValue>[]? buffer, out int count)
    {
        if (buffer is null || buffer.Length < _values.Count)
        {
            buffer = new KeyValuePair<string, StoredValue>[Math.Max(16, _values.Count * 2)];
        }

        count = 0;
        foreach (var pair in _values)
        {
            buffer[count++] = pair;
        }

        return buffer;
    }

    private bool WaitFor(long generation, TimeSpan timeout)
    {
        var start = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            while (_finished < generation)
            {
                if (timeout == Timeout.InfiniteTimeSpan)
                {
                    Monitor.Wait(_gate);
                    continue;
                }

                var left = timeout - Stopwatch.GetElapsedTime(start);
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
            int count;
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
                count = _pendingCount;
                generation = _queued;
                _pending = null;
            }

            var written = WriteSnapshot(snapshot, count);
            lock (_gate)
            {
                _finished = generation;
                if (written)
                {
                    _durable = generation;
                }

                ReturnSpare(snapshot);
                Monitor.PulseAll(_gate);
            }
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
