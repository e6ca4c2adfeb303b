using System.Collections.Concurrent;
using SkiaSharp;

namespace SnackRush.Desktop.Art;

/// <summary>A finished raster: its bitmap (the taker owns it) or why it could not be made.</summary>
public sealed record RasterResult(RasterKey Key, SKBitmap? Bitmap, Coverage? Coverage, Exception? Error);

/// <summary>
/// Rasterizes pictures on threads of its own, below the frame thread's priority, so drawing never waits on a raster:
/// the frame thread asks with <see cref="Request"/> and takes finished bitmaps with <see cref="TryTake"/> (both
/// from the one thread). A size already asked for is not asked again until it has been taken.
/// </summary>
public sealed class RasterWorker : IDisposable
{
    private readonly Func<RasterKey, SKBitmap> _rasterize;
    private readonly BlockingCollection<RasterKey> _jobs = new(new ConcurrentQueue<RasterKey>());
    private readonly ConcurrentQueue<RasterResult> _done = new();
    private readonly HashSet<RasterKey> _asked = [];
    private readonly Thread[] _threads;
    private readonly object _gate = new();
    private int _unfinished;
    private bool _disposed;

    public RasterWorker(Func<RasterKey, SKBitmap> rasterize, int threads = 1)
    {
        _rasterize = rasterize ?? throw new ArgumentNullException(nameof(rasterize));
        _threads = new Thread[Math.Max(1, threads)];
        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Work) { IsBackground = true, Name = "art raster", Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    /// <summary>Sizes asked for and not yet taken.</summary>
    public int Pending => _asked.Count;

    /// <summary>Queues <paramref name="key"/> unless it is queued already; false then.</summary>
    public bool Request(RasterKey key)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_asked.Add(key))
        {
            return false;
        }
        lock (_gate)
        {
            _unfinished++;
        }
        _jobs.Add(key);
        return true;
    }

    /// <summary>Blocks until every size asked for so far is finished (ready to take).</summary>
    public void WaitForAsked()
    {
        lock (_gate)
        {
            while (_unfinished > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    public bool TryTake(out RasterResult result)
    {
        if (_done.TryDequeue(out var taken))
        {
            _asked.Remove(taken.Key);
            result = taken;
            return true;
        }
        result = null!;
        return false;
    }

    private void Work()
    {
        foreach (var key in _jobs.GetConsumingEnumerable())
        {
            try
            {
                var bitmap = _rasterize(key);
                _done.Enqueue(new RasterResult(key, bitmap, Coverage.Of(bitmap), null));
            }
            catch (Exception e)
            {
                _done.Enqueue(new RasterResult(key, null, null, e));
            }
            lock (_gate)
            {
                if (--_unfinished == 0)
                {
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Stops taking work, waits for the raster in hand, and frees every bitmap not taken.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _jobs.CompleteAdding();
        foreach (var thread in _threads)
        {
            thread.Join();
        }
        while (_done.TryDequeue(out var left))
        {
            left.Bitmap?.Dispose();
        }
        _jobs.Dispose();
    }
}
