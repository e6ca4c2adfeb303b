using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using SnackRush.Desktop.Art.Painters;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The game's pictures as textures. Each name is checked once (file present and parsable, or a painter known), then
/// rasterized per size bucket — sizes rounded up to steps of 12.5 % — so a sprite tweening through many sizes shares a
/// few textures. Rasters go through an optional PNG cache on disk; textures are made on the thread that calls
/// <see cref="Prepare"/> and <see cref="Get"/> (the graphics thread).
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
    private readonly Dictionary<(string Name, int Width, int Height), Texture2D> textures = [];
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
    }

    /// <summary>Number of textures held (one per name and size bucket).</summary>
    public int TextureCount => textures.Count;

    /// <summary>Bytes of the textures held (four per texel).</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Textures made since the library was created.</summary>
    public int TexturesMade { get; private set; }

    /// <summary>Textures that had to be rasterized by <see cref="Get"/>, on the frame thread, while drawing.</summary>
    public int TexturesMadeOnFrameThread { get; private set; }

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
    /// this thread — so drawing never waits on a raster. Remembers <paramref name="graphicsDevice"/> for <see cref="Get"/>.
    /// </summary>
    public void Prepare(GraphicsDevice graphicsDevice, IEnumerable<(string name, int w, int h)> sprites)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        device = graphicsDevice ?? throw new ArgumentNullException(nameof(graphicsDevice));
        ArgumentNullException.ThrowIfNull(sprites);
        var wanted = sprites.ToArray();
        Verify(wanted.Select(s => s.name));

        var keys = wanted
            .Select(s => (Name: s.name, Width: BucketSize(s.w), Height: BucketSize(s.h)))
            .Distinct()
            .Where(k => !textures.ContainsKey(k))
            .ToArray();
        var bitmaps = new SKBitmap[keys.Length];
        try
        {
            Parallel.For(0, keys.Length, i => bitmaps[i] = Rasterize(keys[i].Name, keys[i].Width, keys[i].Height));
            for (var i = 0; i < keys.Length; i++)
            {
                Keep(keys[i], Raster.ToTexture(graphicsDevice, bitmaps[i]));
            }
        }
        finally
        {
            foreach (var bitmap in bitmaps)
            {
                bitmap?.Dispose();
            }
        }
    }

    /// <summary>
    /// The texture of <paramref name="spriteName"/> at the bucket holding the requested size (made now if
    /// <see cref="Prepare"/> did not); its pixel size is at least the request up to <see cref="MaxSize"/>.
    /// </summary>
    public Texture2D Get(string spriteName, int pixelWidth, int pixelHeight)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var key = (spriteName, BucketSize(pixelWidth), BucketSize(pixelHeight));
        if (textures.TryGetValue(key, out var texture))
        {
            return texture;
        }

        var graphicsDevice = device ?? throw new InvalidOperationException("Call Prepare with the graphics device before Get.");
        using var bitmap = Rasterize(key.spriteName, key.Item2, key.Item3);
        texture = Raster.ToTexture(graphicsDevice, bitmap);
        Keep(key, texture);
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
    /// 12.5 %, capped at <see cref="MaxSize"/>. Width and height are bucketed alike.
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
        foreach (var texture in textures.Values)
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

    private void Keep((string Name, int Width, int Height) key, Texture2D texture)
    {
        textures[key] = texture;
        TexturesMade++;
        TextureBytes += 4L * texture.Width * texture.Height;
    }

    private static int[] BuildBuckets()
    {
        var sizes = new List<int>();
        for (var size = 1; size < MaxSize; size = size < 16 ? size + 1 : Math.Max(size + 1, (int)Math.Ceiling(size * 1.125)))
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
