namespace SnackRush.Platform;

/// <summary>
/// Grows the runtime's type-cast cache to its largest size once per process, while the game opens. The cache starts
/// small and doubles (6 KB up to 96 KB) whenever one of its buckets fills; which cast fills one depends on where the
/// types landed in memory, so left alone the growth falls on a random frame, often one of play (24 KB in about one
/// session in four). At its largest size the cache replaces entries and allocates no more.
/// </summary>
public static class CastCacheWarmup
{
    // New casts in a row that grew nothing: by then the cache is at its largest (it gets there after about 2,500).
    private const int QuietCasts = 4096;
    private static int _started;

    /// <summary>Asks the runtime new cast questions until the cache stops growing; only the first call in a process does anything.</summary>
    public static void Run()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
        {
            return;
        }
        // Every pair of the engine's own types is a question the cache has not seen: about 19,000 of them.
        var types = typeof(CastCacheWarmup).Assembly.GetTypes();
        var quiet = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (var target in types)
        {
            foreach (var source in types)
            {
                _ = target.IsAssignableFrom(source);
                var now = GC.GetAllocatedBytesForCurrentThread();
                quiet = now == allocated ? quiet + 1 : 0;
                allocated = now;
                if (quiet == QuietCasts)
                {
                    return;
                }
            }
        }
    }
}
