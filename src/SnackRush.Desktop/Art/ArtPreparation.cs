using System.Collections.Concurrent;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The art of a screen being made in the background: how far it has got, and the finished rasters waiting for the
/// frame thread to upload them. Complete once every raster is uploaded.
/// </summary>
public sealed class ArtPreparation : IDisposable
{
    private readonly ConcurrentQueue<RasterResult> _finished = new();
    private readonly CancellationTokenSource _cancel = new();
    private Task? _work;
    private int _uploaded;
    private volatile Exception? _failure;

    internal ArtPreparation(IReadOnlyList<RasterKey> keys, int toMake, string? pinGroup)
    {
        Keys = keys;
        Total = toMake;
        PinGroup = pinGroup;
    }

    /// <summary>Once complete, these sizes stay however long they go undrawn, in place of those pinned before under this group; null pins nothing.</summary>
    public string? PinGroup { get; }

    /// <summary>Every size this preparation stands for, made now or before.</summary>
    public IReadOnlyList<RasterKey> Keys { get; }

    /// <summary>Textures this preparation makes.</summary>
    public int Total { get; }

    /// <summary>Textures uploaded so far.</summary>
    public int Uploaded => _uploaded;

    public bool IsComplete => _uploaded >= Total && _failure is null;

    /// <summary>Share done, 0 to 1, for a progress bar.</summary>
    public float Progress => Total == 0 ? 1f : Math.Min(1f, (float)_uploaded / Total);

    internal CancellationToken Cancellation => _cancel.Token;

    internal void Start(Action work) => _work = Task.Run(() =>
    {
        try
        {
            work();
        }
        catch (OperationCanceledException)
        {
        }
        catch (AggregateException e) when (e.InnerExceptions.Count > 0)
        {
            _failure = e.InnerExceptions[0];
        }
        catch (Exception e)
        {
            _failure = e;
        }
    });

    internal void Finished(RasterResult result) => _finished.Enqueue(result);

    internal bool TryTake(out RasterResult result)
    {
        if (_finished.TryDequeue(out result!))
        {
            _uploaded++;
            return true;
        }
        return false;
    }

    /// <summary>Rethrows on the caller's thread what stopped the work (a missing or broken picture).</summary>
    internal void ThrowIfFailed()
    {
        if (_failure is { } failure)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        }
    }

    /// <summary>Waits until every raster is made (or the work failed).</summary>
    internal void Wait() => _work?.Wait();

    public void Dispose()
    {
        _cancel.Cancel();
        try
        {
            _work?.Wait();
        }
        catch (AggregateException)
        {
        }
        while (_finished.TryDequeue(out var left))
        {
            left.Bitmap?.Dispose();
        }
        _cancel.Dispose();
    }
}
