using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using SnackRush.Desktop.Art.Painters;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The game's pictures as textures. Each name is checked once (file present and parsable, or a painter known), then
/// rasterized per size bucket — sizes rounded up to steps of 12.5 % (3 % for large ones) — so a sprite tweening through many sizes shares a
/// few textures. Every size a screen first shows is made while it loads (<see cref="Prepare"/>, or
/// <see cref="PrepareInBackground"/> with the uploads spread over frames); a size asked for later is drawn from the
/// nearest one the picture has until a worker thread has made it, if it is wanted steadily at all. Textures go undrawn
/// for a minute are released unless they are of the window's prepared sizes. Rasters go through an optional PNG
/// cache on disk. Textures are made on the thread that calls <see cref="BeginFrame"/> and <see cref="Get"/> (the
/// graphics thread).
/// </summary>
public sealed class ArtLibrary : IArtSource, IDisposable
{
    public const string EmojiPrefix = "emoji:";
    public const string DrawnPrefix = "drawn:";

    /// <summary>The largest texture side the library makes; larger requests are drawn from this size.</summary>
    public const int MaxSize = 4096;

    // Raise when the rasterizing itself changes (fitting, sampling), so every cached raster is redrawn.
    private const int RasterVersion = 1;

    private static readonly int[] Buckets = BuildBuckets();

    private readonly AssetFolder assets;
    private readonly IPainterLookup painters;
    private readonly ArtDiskCache? cache;
    private readonly ConcurrentDictionary<string, Source> sources = new(StringComparer.Ordinal);
    private readonly TextureCache<Texture2D> textures = new(BucketSize);
    private readonly List<ArtPreparation> preparations = [];
    private readonly Action<RasterKey, Texture2D> release;
    private readonly System.Diagnostics.Stopwatch uploadClock = new();
    private RasterWorker? worker;
    private byte[] uploadBuffer = [];
    private GraphicsDevice? device;
    private bool disposed;

    /// <summary>The shipped assets, the game's painters and the user's disk cache.</summary>
    public ArtLibrary()
        : this(AssetFolder.Default, CatalogPainters.Instance, ArtDiskCache.ForCurrentUser())
    {
    }

    /// <param name="cache">Where rasters persist between runs; null keeps them in memory only.</param>
    public ArtLibrary(AssetFolder assets, IPainterLookup painters, ArtDiskCache? cache)
    {
        this.assets = assets ?? throw new ArgumentNullException(nameof(assets));
        this.painters = painters ?? throw new ArgumentNullException(nameof(painters));
        this.cache = cache;
        release = Release;
    }

    /// <summary>Number of textures held (one per name and size bucket).</summary>
    public int TextureCount => textures.Count;

    /// <summary>Bytes of the textures held (four per texel).</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Textures held, at every size, of the pictures <paramref name="belongs"/> picks (a kitchen's).</summary>
    public int TexturesOf(Func<string, bool> belongs) => textures.CountWhere(belongs);

    /// <summary>Textures made since the library was created.</summary>
    public int TexturesMade { get; private set; }

    /// <summary>Textures that had to be rasterized by <see cref="Get"/>, on the frame thread, while drawing.</summary>
    public int TexturesMadeOnFrameThread { get; private set; }

    /// <summary>Sizes a worker is making for pictures already drawn at another size.</summary>
    public int RastersPending => worker?.Pending ?? 0;

    /// <summary>
    /// Checks every name up front: each emoji file exists and parses (or has rasters of these exact bytes in the disk
    /// cache, which proves it did), each drawn name has a painter. Throws a <see cref="MissingAssetException"/> naming
    /// the first missing one (in the order given).
    /// </summary>
    public void Verify(IEnumerable<string> spriteNames)
    {
        ArgumentNullException.ThrowIfNull(spriteNames);
        var names = spriteNames.Distinct(StringComparer.Ordinal).ToArray();

        // Parsing dominates start-up; spread it, then report in the caller's order so the message is stable.
        var failures = new MissingAssetException?[names.Length];
        Parallel.For(0, names.Length, i =>
        {
            try
            {
                SourceOf(names[i]);
            }
            catch (MissingAssetException e)
            {
                failures[i] = e;
            }
        });
        var first = failures.FirstOrDefault(f => f is not null);
        if (first is not null)
        {
            throw first;
        }
    }

    /// <summary>
    /// Verifies the names, then makes the texture of every (name, pixel size) — rasterizing in parallel, uploading on
    /// this thread — so drawing never waits on a raster (they are released like any size once they go undrawn).
    /// Remembers <paramref name="graphicsDevice"/> for <see cref="Get"/>.
    /// </summary>
    public void Prepare(GraphicsDevice graphicsDevice, IEnumerable<(string name, int w, int h)> sprites)
    {
        var preparation = Start(graphicsDevice, sprites, cacheGroup: null, pinGroup: null);
        preparation.Wait();
        while (!preparation.IsComplete)
        {
            Upload(preparation, TimeSpan.MaxValue);
        }
    }

    /// <summary>
    /// Starts making the textures of every (name, pixel size): names are verified and rasterized on worker threads in
    /// parallel, and each <see cref="BeginFrame"/> uploads what is done. Once all are in they become the sizes pinned
    /// under <paramref name="pinGroup"/> (the ones pinned there before may then be released). A missing asset is
    /// thrown by the <see cref="BeginFrame"/> that finds it. <paramref name="cacheGroup"/> names the disk cache's group
    /// (the window size) these rasters belong to; with no <paramref name="pinGroup"/> they are released like any size
    /// once they go undrawn.
    /// </summary>
    /// <param name="alsoVerify">Names checked with these but made later (a kitchen's, when it is chosen), so a missing one stops the start.</param>
    public ArtPreparation PrepareInBackground(GraphicsDevice graphicsDevice, IEnumerable<(string name, int w, int h)> sprites, string? cacheGroup, string? pinGroup, IEnumerable<string>? alsoVerify = null) =>
        Start(graphicsDevice, sprites, cacheGroup, pinGroup, alsoVerify);

    /// <summary>Stops a preparation no longer wanted (a kitchen left before its art was in); what it uploaded stays until released.</summary>
    public void Cancel(ArtPreparation preparation)
    {
        ArgumentNullException.ThrowIfNull(preparation);
        if (preparations.Remove(preparation))
        {
            preparation.Dispose();
        }
    }

    /// <summary>
    /// Releases now every texture, at every size, of the pictures <paramref name="belongs"/> picks (a kitchen no
    /// longer shown), pinned or not. Call outside play, and only for pictures nothing draws any more: drawing one
    /// again would rasterize it on the frame thread.
    /// </summary>
    public int Release(Func<string, bool> belongs)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return textures.ReleaseWhere(belongs, release);
    }

    private ArtPreparation Start(GraphicsDevice graphicsDevice, IEnumerable<(string name, int w, int h)> sprites, string? cacheGroup, string? pinGroup, IEnumerable<string>? alsoVerify = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        device = graphicsDevice ?? throw new ArgumentNullException(nameof(graphicsDevice));
        ArgumentNullException.ThrowIfNull(sprites);
        worker ??= new RasterWorker(key => Rasterize(key.Name, key.Width, key.Height));
        if (cacheGroup != null)
        {
            cache?.UseGroup(cacheGroup);
        }
        var wanted = sprites.ToArray();
        var keys = wanted.Select(s => new RasterKey(s.name, BucketSize(s.w), BucketSize(s.h))).Distinct().ToArray();
        var missing = keys.Where(k => !textures.Contains(k)).ToArray();
        var preparation = new ArtPreparation(keys, missing.Length, pinGroup);
        preparation.Start(() =>
        {
            Verify(wanted.Select(s => s.name).Concat(alsoVerify ?? []));
            Parallel.For(0, missing.Length, new ParallelOptions { CancellationToken = preparation.Cancellation }, i =>
            {
                var bitmap = Rasterize(missing[i].Name, missing[i].Width, missing[i].Height);
                preparation.Finished(new RasterResult(missing[i], bitmap, Coverage.Of(bitmap), null));
            });
        });
        preparations.Add(preparation);
        return preparation;
    }

    /// <summary>
    /// Once per frame, before drawing: uploads finished rasters — of preparations within <paramref name="uploadBudget"/>
    /// (at least one), of sizes asked for while drawing at most one — and releases textures gone undrawn. While
    /// <paramref name="inPlay"/>, sizes asked for while drawing wait and nothing is released (making and freeing a
    /// texture allocates), so a frame of play allocates nothing; the next menu catches up. In scripted runs (see
    /// <see cref="ArtFrame"/>) it waits for every size asked for and takes them all, so what a frame shows does not hang
    /// on how fast the worker ran.
    /// </summary>
    public void BeginFrame(TimeSpan uploadBudget, bool inPlay = false, ArtFrame kind = ArtFrame.Counted)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var everyAskedSize = kind != ArtFrame.Counted;
        if (kind != ArtFrame.ScriptedWait)
        {
            textures.BeginFrame(inPlay ? null : release);
        }
        uploadClock.Restart();
        for (var i = 0; i < preparations.Count; i++)
        {
            var preparation = preparations[i];
            Upload(preparation, uploadBudget);
            if (preparation.IsComplete)
            {
                if (preparation.PinGroup is { } group)
                {
                    textures.Pin(group, preparation.Keys);
                }
                preparations.RemoveAt(i--);
                preparation.Dispose();
            }
        }
        if (inPlay || worker is null)
        {
            return;
        }
        if (everyAskedSize)
        {
            worker.WaitForAsked();
        }
        while (worker.TryTake(out var made))
        {
            // A size asked for a picture let go since (a kitchen left) is not wanted any more.
            if (textures.HasAny(made.Key.Name))
            {
                Keep(made);
            }
            else
            {
                made.Bitmap?.Dispose();
            }
            if (!everyAskedSize)
            {
                break;
            }
        }
    }

    /// <summary>
    /// The picture will be drawn at about this size: when drawing it would ask for the size to be made, a worker
    /// starts on it now (the menus call this for what a level will show, so its first frames make nothing).
    /// </summary>
    public void Want(string spriteName, int pixelWidth, int pixelHeight)
    {
        var width = BucketSize(pixelWidth);
        var height = BucketSize(pixelHeight);
        if (worker != null && textures.WouldMake(spriteName, width, height))
        {
            worker.Request(new RasterKey(spriteName, width, height));
        }
    }

    /// <summary>
    /// The texture of <paramref name="spriteName"/> for the bucket holding the requested size: its own when made, else
    /// the nearest size the picture has (the exact one then follows from a worker if it stays wanted). Only a picture
    /// with no texture at all is rasterized here and now.
    /// </summary>
    public Texture2D Get(string spriteName, int pixelWidth, int pixelHeight)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var width = BucketSize(pixelWidth);
        var height = BucketSize(pixelHeight);
        var texture = textures.Find(spriteName, width, height, (pixelWidth, pixelHeight), out var make);
        if (texture != null)
        {
            if (make)
            {
                worker?.Request(new RasterKey(spriteName, width, height));
            }
            return texture;
        }

        var graphicsDevice = device ?? throw new InvalidOperationException("Call Prepare with the graphics device before Get.");
        using var bitmap = Rasterize(spriteName, width, height);
        texture = Upload(graphicsDevice, new RasterKey(spriteName, width, height), bitmap, Coverage.Of(bitmap));
        TexturesMadeOnFrameThread++;
        return texture;
    }

    /// <summary>
    /// A bitmap of exactly <paramref name="width"/> × <paramref name="height"/> (no bucketing), from the disk cache when
    /// it holds this version, else drawn and stored there. The caller owns the bitmap. Thread-safe.
    /// </summary>
    public SKBitmap Rasterize(string spriteName, int width, int height)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var source = SourceOf(spriteName);
        var cached = cache?.TryLoad(spriteName, width, height, source.Version);
        if (cached is not null)
        {
            return cached;
        }

        var bitmap = source.Svg is not null ? source.Svg.Value.Rasterize(width, height) : Raster.Paint(source.Painter!, width, height);
        cache?.Store(spriteName, width, height, source.Version, bitmap);
        return bitmap;
    }

    /// <summary>
    /// The texture side used for a requested side: exact up to 16 px, then the next step of a ladder growing by
    /// 12.5 % (3 % past 1024 px), capped at <see cref="MaxSize"/>. Width and height are bucketed alike.
    /// </summary>
    public static int BucketSize(int pixels)
    {
        if (pixels <= 1)
        {
            return 1;
        }

        var index = Array.BinarySearch(Buckets, pixels);
        return index >= 0 ? Buckets[index] : Buckets[Math.Min(~index, Buckets.Length - 1)];
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var preparation in preparations)
        {
            preparation.Dispose();
        }

        preparations.Clear();
        worker?.Dispose();
        foreach (var texture in textures.All)
        {
            texture.Dispose();
        }

        textures.Clear();
        foreach (var source in sources.Values)
        {
            source.Dispose();
        }

        sources.Clear();
    }

    private void Upload(ArtPreparation preparation, TimeSpan budget)
    {
        preparation.ThrowIfFailed();
        do
        {
            if (!preparation.TryTake(out var result))
            {
                return;
            }
            Keep(result);
        }
        while (uploadClock.Elapsed < budget);
    }

    /// <summary>A finished raster becomes a texture (unless the size has one already, or it could not be made).</summary>
    private void Keep(RasterResult result)
    {
        using var bitmap = result.Bitmap;
        if (bitmap is null || textures.Contains(result.Key) || device is null)
        {
            return;
        }
        Upload(device, result.Key, bitmap, result.Coverage ?? Coverage.Of(bitmap));
    }

    private Texture2D Upload(GraphicsDevice graphicsDevice, RasterKey key, SKBitmap bitmap, Coverage coverage)
    {
        var texture = Raster.ToTexture(graphicsDevice, bitmap, ref uploadBuffer);
        texture.Name = key.Name;
        texture.Tag = coverage;
        textures.Add(key, texture);
        TexturesMade++;
        TextureBytes += 4L * texture.Width * texture.Height;
        return texture;
    }

    private void Release(RasterKey key, Texture2D texture)
    {
        TextureBytes -= 4L * texture.Width * texture.Height;
        texture.Dispose();
    }

    private static int[] BuildBuckets()
    {
        var sizes = new List<int>();
        // Past 1024 px the steps shrink to 3 %: such pictures are backdrops that hold their size, and an eighth more
        // of each side would be a fifth more texture memory for nothing.
        for (var size = 1; size < MaxSize; size = size < 16 ? size + 1 : Math.Max(size + 1, (int)Math.Ceiling(size * (size < 1024 ? 1.125 : 1.03))))
        {
            sizes.Add(size);
        }

        sizes.Add(MaxSize);
        return [.. sizes];
    }

    private Source SourceOf(string spriteName)
    {
        if (sources.TryGetValue(spriteName, out var known))
        {
            return known;
        }

        var made = Load(spriteName);
        if (sources.TryAdd(spriteName, made))
        {
            return made;
        }

        // Another thread loaded the same name first; keep one document alive.
        made.Dispose();
        return sources[spriteName];
    }

    private Source Load(string spriteName)
    {
        ArgumentNullException.ThrowIfNull(spriteName);
        if (spriteName.StartsWith(EmojiPrefix, StringComparison.Ordinal))
        {
            var relative = $"emoji/{spriteName[EmojiPrefix.Length..]}.svg";
            var bytes = assets.ReadAll(relative);
            var version = VersionOf(bytes);
            var svg = new Lazy<SvgRasterizer>(() => SvgRasterizer.Parse(bytes, AssetFolder.Display(relative)));

            // A cached raster of these exact bytes proves they parsed before; skipping the parse keeps a warm start fast.
            if (cache?.HasAny(spriteName, version) != true)
            {
                _ = svg.Value;
            }

            return new Source(svg, null, version);
        }

        if (spriteName.StartsWith(DrawnPrefix, StringComparison.Ordinal))
        {
            var name = spriteName[DrawnPrefix.Length..];
            if (!painters.TryGet(spriteName, out var painter))
            {
                throw new MissingAssetException($"Missing art: no painter for {spriteName}", spriteName);
            }

            // The painter's assembly identity changes with any edit to its code, so edited painters are redrawn.
            var identity = $"{name}|{painters.Version}|{painter.Method.Module.ModuleVersionId}";
            return new Source(null, painter, VersionOf(Encoding.UTF8.GetBytes(identity)));
        }

        throw new MissingAssetException($"Missing art: {spriteName} (names start with \"{EmojiPrefix}\" or \"{DrawnPrefix}\")", spriteName);
    }

    private static string VersionOf(byte[] source)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(source, hash);
        return $"{RasterVersion}{Convert.ToHexStringLower(hash[..8])}";
    }

    /// <summary>An emoji (its document, parsed on first need) or a painter, with the version its cached rasters carry.</summary>
    private sealed record Source(Lazy<SvgRasterizer>? Svg, Painter? Painter, string Version) : IDisposable
    {
        public void Dispose()
        {
            if (Svg is { IsValueCreated: true })
            {
                Svg.Value.Dispose();
            }
        }
    }
}

/// <summary>How a frame counts for the sizes the art makes and releases (sizes drawn steadily, textures gone undrawn).</summary>
public enum ArtFrame
{
    /// <summary>A frame of the game as played: sizes asked for are taken as the worker finishes them.</summary>
    Counted,

    /// <summary>A frame of a scripted run: every size asked for is finished and taken before it goes on.</summary>
    Scripted,

    /// <summary>A frame a scripted run spends waiting for art: as scripted, and not counted at all.</summary>
    ScriptedWait,
}
