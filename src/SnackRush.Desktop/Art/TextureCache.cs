namespace SnackRush.Desktop.Art;

/// <summary>A picture at one size bucket.</summary>
public readonly record struct RasterKey(string Name, int Width, int Height);

/// <summary>
/// Which texture to draw for a picture at a size, and which sizes to make and to release; the art library's policy,
/// kept apart from the graphics device. A size that has no texture yet is drawn from the nearest size the picture
/// has, scaled; it is asked to be made only once it is wanted steadily and the nearest is more than one bucket off,
/// so a tween passing through sizes makes nothing. Textures not drawn for a while are released, except the pinned
/// ones (the sizes prepared for the current window and kitchen); a kitchen's are released at once when another is chosen.
/// </summary>
public sealed class TextureCache<TTexture>(Func<int, int> bucket) where TTexture : class
{
    /// <summary>Frames in a row a missing size is drawn at one pixel size before it is made.</summary>
    public const int SteadyFrames = 30;

    /// <summary>Frames a texture may go undrawn before it is released (unless pinned).</summary>
    public const int IdleFrames = 60 * 60;

    private const int CountWindowFrames = 300;
    private const int SweepEveryFrames = 120;

    private readonly Dictionary<RasterKey, Entry> _entries = [];
    private readonly Dictionary<string, List<Entry>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<RasterKey, Ask> _asks = new(512);
    private readonly List<RasterKey> _oldAsks = new(512);
    private readonly List<Entry> _released = [];
    private readonly Dictionary<string, HashSet<RasterKey>> _pinned = new(StringComparer.Ordinal);
    private long _frame;

    public int Count => _entries.Count;

    public long Frame => _frame;

    /// <summary>
    /// Advances the frame count; every few frames releases what has gone undrawn, through <paramref name="release"/>
    /// (none when it is null: then nothing is released this frame).
    /// </summary>
    public void BeginFrame(Action<RasterKey, TTexture>? release)
    {
        _frame++;
        if (_frame % CountWindowFrames == 0)
        {
            ForgetOldAsks();
        }
        if (release is null || _frame % SweepEveryFrames != 0)
        {
            return;
        }
        foreach (var entry in _entries.Values)
        {
            if (_frame - entry.LastDrawn > IdleFrames && !IsPinned(entry.Key))
            {
                _released.Add(entry);
            }
        }
        for (var i = 0; i < _released.Count; i++)
        {
            var entry = _released[i];
            _entries.Remove(entry.Key);
            _byName[entry.Key.Name].Remove(entry);
            release(entry.Key, entry.Texture);
        }
        _released.Clear();
    }

    public bool Contains(RasterKey key) => _entries.ContainsKey(key);

    /// <summary>Whether the picture has a texture at any size.</summary>
    public bool HasAny(string name) => _byName.TryGetValue(name, out var sizes) && sizes.Count > 0;

    /// <summary>Textures held, at every size, of the pictures <paramref name="belongs"/> picks.</summary>
    public int CountWhere(Func<string, bool> belongs)
    {
        var count = 0;
        foreach (var (name, sizes) in _byName)
        {
            count += belongs(name) ? sizes.Count : 0;
        }
        return count;
    }

    /// <summary>Sizes no longer asked for are forgotten, so the asks kept stay few; runs in progress go on.</summary>
    private void ForgetOldAsks()
    {
        foreach (var (key, ask) in _asks)
        {
            if (ask.Frame < _frame - 1)
            {
                _oldAsks.Add(key);
            }
        }
        for (var i = 0; i < _oldAsks.Count; i++)
        {
            _asks.Remove(_oldAsks[i]);
        }
        _oldAsks.Clear();
    }

    public void Add(RasterKey key, TTexture texture)
    {
        if (_entries.ContainsKey(key))
        {
            throw new InvalidOperationException($"{key} has a texture already.");
        }
        var entry = new Entry(key, texture) { LastDrawn = _frame };
        _entries[key] = entry;
        if (!_byName.TryGetValue(key.Name, out var sizes))
        {
            _byName[key.Name] = sizes = [];
        }
        sizes.Add(entry);
    }

    /// <summary>
    /// From now on these sizes stay however long they go undrawn; the sizes pinned before under the same
    /// <paramref name="group"/> (the window's shared art, the chosen kitchen's) may be released.
    /// </summary>
    public void Pin(string group, IEnumerable<RasterKey> keys) => _pinned[group] = [.. keys];

    private bool IsPinned(RasterKey key)
    {
        foreach (var keys in _pinned.Values)
        {
            if (keys.Contains(key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Releases now, through <paramref name="release"/>, every size of every picture <paramref name="belongs"/> picks,
    /// pinned or not (a kitchen no longer shown); returns how many went.
    /// </summary>
    public int ReleaseWhere(Func<string, bool> belongs, Action<RasterKey, TTexture> release)
    {
        ArgumentNullException.ThrowIfNull(belongs);
        ArgumentNullException.ThrowIfNull(release);
        foreach (var (name, sizes) in _byName)
        {
            if (belongs(name))
            {
                _released.AddRange(sizes);
            }
        }
        var count = _released.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = _released[i];
            _entries.Remove(entry.Key);
            _byName[entry.Key.Name].Remove(entry);
            release(entry.Key, entry.Texture);
        }
        _released.Clear();
        return count;
    }

    /// <summary>
    /// The texture to draw <paramref name="name"/> at a bucketed size: its own, else the nearest the picture has
    /// (<paramref name="make"/> is set when that size should now be made), else null when the picture has none.
    /// <paramref name="exact"/> is the pixel size asked for, before bucketing.
    /// </summary>
    public TTexture? Find(string name, int width, int height, out bool make) => Find(name, width, height, (width, height), out make);

    public TTexture? Find(string name, int width, int height, (int Width, int Height) exact, out bool make)
    {
        make = false;
        var key = new RasterKey(name, width, height);
        if (_entries.TryGetValue(key, out var own))
        {
            own.LastDrawn = _frame;
            return own.Texture;
        }
        if (!_byName.TryGetValue(name, out var sizes) || sizes.Count == 0)
        {
            return null;
        }
        var nearest = Nearest(sizes, width, height);
        nearest.LastDrawn = _frame;
        if (!WithinOneBucket(nearest.Key, width, height))
        {
            _asks.TryGetValue(key, out var ask);
            if (ask.Frame != _frame)
            {
                var held = ask.Exact == exact && ask.Frame == _frame - 1;
                ask = new Ask(exact, _frame, held ? ask.Run + 1 : 1);
                _asks[key] = ask;
                make = ask.Run == SteadyFrames;
            }
        }
        return nearest.Texture;
    }

    /// <summary>Whether drawing the picture at this bucketed size would ask for it to be made once drawn steadily.</summary>
    public bool WouldMake(string name, int width, int height) =>
        !_entries.ContainsKey(new RasterKey(name, width, height))
        && _byName.TryGetValue(name, out var sizes) && sizes.Count > 0
        && !WithinOneBucket(Nearest(sizes, width, height).Key, width, height);

    /// <summary>The closest size, larger ones preferred: drawing a texture smaller keeps it sharp, larger blurs it.</summary>
    private static Entry Nearest(List<Entry> sizes, int width, int height)
    {
        var best = sizes[0];
        var bestCost = double.MaxValue;
        for (var i = 0; i < sizes.Count; i++)
        {
            var cost = Distance(sizes[i].Key.Width, width) + Distance(sizes[i].Key.Height, height);
            if (cost < bestCost)
            {
                best = sizes[i];
                bestCost = cost;
            }
        }
        return best;
    }

    private static double Distance(int have, int want) => have >= want ? Math.Log((double)have / want) : 2 * Math.Log((double)want / have);

    private bool WithinOneBucket(RasterKey have, int width, int height) =>
        Near(have.Width, width) && Near(have.Height, height);

    // The same bucket, or the next one up or down.
    private bool Near(int have, int want) => have == want || have == bucket(want + 1) || bucket(have + 1) == want;

    /// <summary>Everything held, for disposal.</summary>
    public IEnumerable<TTexture> All => _entries.Values.Select(e => e.Texture);

    public void Clear()
    {
        _entries.Clear();
        _byName.Clear();
        _asks.Clear();
        _pinned.Clear();
    }

    /// <summary>A missing size: the pixel size last drawn, in which frame, and for how many frames in a row.</summary>
    private readonly record struct Ask((int Width, int Height) Exact, long Frame, int Run);

    private sealed class Entry(RasterKey key, TTexture texture)
    {
        public RasterKey Key { get; } = key;

        public TTexture Texture { get; } = texture;

        public long LastDrawn { get; set; }
    }
}
