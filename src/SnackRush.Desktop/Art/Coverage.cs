using SkiaSharp;

namespace SnackRush.Desktop.Art;

/// <summary>A box of texels: columns <see cref="Left"/> up to <see cref="Right"/>, rows <see cref="Top"/> up to <see cref="Bottom"/> (ends excluded).</summary>
public readonly record struct TexelBox(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);
}

/// <summary>
/// What of a raster shows, worked out once when it is made and kept with its texture: the box holding every texel
/// that is not fully transparent (drawing only that fills fewer pixels), and a box where every texel is fully opaque
/// (drawn there without blending, software GL reads nothing below; and what it covers need not be drawn at all).
/// </summary>
public sealed record Coverage(TexelBox Content, TexelBox Opaque)
{
    /// <summary>
    /// The raster's rows in bands, top to bottom, each with the columns that show in it: a tree's crown and trunk, a
    /// shop's roof and walls, drawn band by band, leave out the clear corners the content box holds. Empty: draw
    /// <see cref="Content"/>.
    /// </summary>
    public ContentBand[] Bands { get; init; } = [];

    /// <summary>
    /// Boxes of fully opaque texels besides <see cref="Opaque"/>, from bands of rows opaque across the same columns:
    /// the parts of an outline the one box misses (a shop's roof above its walls).
    /// </summary>
    public TexelBox[] Solids { get; init; } = [];

    /// <summary>Everything may show, nothing is known to be opaque.</summary>
    public static Coverage Unknown(int width, int height) => new(new TexelBox(0, 0, width, height), default);

    public static Coverage Of(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        // Alpha is the fourth byte of both four-byte layouts.
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return Unknown(bitmap.Width, bitmap.Height);
        }
        var pixels = bitmap.GetPixelSpan();
        var opaque = OpaqueOf(pixels, bitmap.Width, bitmap.Height, bitmap.RowBytes);
        var bands = BandsOf(pixels, bitmap.Width, bitmap.Height, bitmap.RowBytes);
        return new Coverage(ContentOf(pixels, bitmap.Width, bitmap.Height, bitmap.RowBytes), opaque)
        {
            Bands = bands,
            Solids = SolidsOf(bands, opaque, (long)bitmap.Width * bitmap.Height),
        };
    }

    /// <summary>Rows per band: about <see cref="MaxBands"/> bands, none thinner than a few rows.</summary>
    private const int MaxBands = 24;

    private static ContentBand[] BandsOf(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes)
    {
        if (width < 16 || height < 16)
        {
            return [];
        }
        var rows = Math.Max(4, (height + MaxBands - 1) / MaxBands);
        var solid = new bool[width];
        var bands = new List<ContentBand>(MaxBands);
        for (var top = 0; top < height; top += rows)
        {
            var bottom = Math.Min(height, top + rows);
            int left = width, right = 0;
            Array.Fill(solid, true);
            for (var y = top; y < bottom; y++)
            {
                var row = pixels.Slice(y * rowBytes, width * 4);
                for (var x = 0; x < width; x++)
                {
                    var alpha = row[(x * 4) + 3];
                    if (alpha != 0)
                    {
                        left = Math.Min(left, x);
                        right = Math.Max(right, x + 1);
                    }
                    solid[x] &= alpha == 255;
                }
            }
            var (solidLeft, solidRight) = LongestRun(solid);
            var band = right > left
                ? new ContentBand(top, bottom, left, right, solidLeft, solidRight)
                : new ContentBand(top, bottom, 0, 0, 0, 0);
            // Bands alike are one band: a plain body is one quad, as before.
            if (bands.Count > 0 && bands[^1].SameColumns(band))
            {
                bands[^1] = bands[^1] with { Bottom = bottom };
            }
            else
            {
                bands.Add(band);
            }
        }
        return bands.Count > 1 ? [.. bands] : [];
    }

    private static (int, int) LongestRun(bool[] solid)
    {
        int best = 0, bestLeft = 0, start = -1;
        for (var x = 0; x <= solid.Length; x++)
        {
            if (x < solid.Length && solid[x])
            {
                if (start < 0)
                {
                    start = x;
                }
                continue;
            }
            if (start >= 0 && x - start > best)
            {
                best = x - start;
                bestLeft = start;
            }
            start = -1;
        }
        return (bestLeft, bestLeft + best);
    }

    /// <summary>
    /// Solid runs of consecutive bands joined into boxes while they share most of their width, the boxes kept that
    /// add at least a thirtieth of <paramref name="opaque"/> (and a three-hundredth of the raster) outside it.
    /// </summary>
    private static TexelBox[] SolidsOf(ContentBand[] bands, TexelBox opaque, long rasterArea)
    {
        var boxes = new List<TexelBox>();
        var box = default(TexelBox);
        foreach (var band in bands)
        {
            var run = new TexelBox(band.SolidLeft, band.Top, band.SolidRight, band.Bottom);
            if (run.IsEmpty)
            {
                Keep(boxes, box, opaque, rasterArea);
                box = default;
                continue;
            }
            var shared = Math.Min(box.Right, run.Right) - Math.Max(box.Left, run.Left);
            if (!box.IsEmpty && shared * 10 >= Math.Max(box.Right - box.Left, run.Right - run.Left) * 9)
            {
                box = new TexelBox(Math.Max(box.Left, run.Left), box.Top, Math.Min(box.Right, run.Right), run.Bottom);
            }
            else
            {
                Keep(boxes, box, opaque, rasterArea);
                box = run;
            }
        }
        Keep(boxes, box, opaque, rasterArea);
        return [.. boxes];
    }

    private static void Keep(List<TexelBox> boxes, TexelBox box, TexelBox opaque, long rasterArea)
    {
        var overlap = new TexelBox(Math.Max(box.Left, opaque.Left), Math.Max(box.Top, opaque.Top), Math.Min(box.Right, opaque.Right), Math.Min(box.Bottom, opaque.Bottom));
        var outside = box.Area - overlap.Area;
        if (outside * 30 >= Math.Max(opaque.Area, 1) && outside * 300 >= rasterArea)
        {
            boxes.Add(box);
        }
    }

    private static TexelBox ContentOf(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes)
    {
        int left = width, top = height, right = 0, bottom = 0;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = x;
                    break;
                }
            }
            if (first < 0)
            {
                continue;
            }
            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    last = x;
                    break;
                }
            }
            left = Math.Min(left, first);
            right = Math.Max(right, last + 1);
            top = Math.Min(top, y);
            bottom = y + 1;
        }
        return right > left ? new TexelBox(left, top, right, bottom) : default;
    }

    /// <summary>
    /// A large box of fully opaque texels: from the middle row's opaque run around the middle column, rows are added
    /// above or below — whichever keeps more of the run — and the largest box met is kept. For backdrops, worktops and
    /// counters that is their whole solid body; for a rounded bubble, the box inside it. Empty when under a quarter of
    /// the raster.
    /// </summary>
    private static TexelBox OpaqueOf(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes)
    {
        if (width < 8 || height < 8)
        {
            return default;
        }
        var middle = width / 2;
        var row = height / 2;
        if (!OpaqueRun(pixels.Slice(row * rowBytes, width * 4), middle, out var left, out var right))
        {
            return default;
        }
        int top = row, bottom = row + 1;
        var best = new TexelBox(left, top, right, bottom);
        while (true)
        {
            var up = top > 0 ? Shared(pixels.Slice((top - 1) * rowBytes, width * 4), middle, left, right) : (0, 0);
            var down = bottom < height ? Shared(pixels.Slice(bottom * rowBytes, width * 4), middle, left, right) : (0, 0);
            var upWidth = up.Item2 - up.Item1;
            var downWidth = down.Item2 - down.Item1;
            if (upWidth <= 0 && downWidth <= 0)
            {
                break;
            }
            if (upWidth >= downWidth)
            {
                (left, right) = up;
                top--;
            }
            else
            {
                (left, right) = down;
                bottom++;
            }
            best = Larger(best, new TexelBox(left, top, right, bottom));
        }
        return best.Area * 4 >= (long)width * height ? best : default;
    }

    /// <summary>The part of columns <paramref name="left"/>–<paramref name="right"/> that is opaque in this row around the middle.</summary>
    private static (int, int) Shared(ReadOnlySpan<byte> row, int middle, int left, int right) =>
        OpaqueRun(row, middle, out var l, out var r) ? (Math.Max(l, left), Math.Min(r, right)) : (0, 0);

    private static TexelBox Larger(TexelBox a, TexelBox b) => b.Area > a.Area ? b : a;

    private static bool OpaqueRun(ReadOnlySpan<byte> row, int middle, out int left, out int right)
    {
        left = right = middle;
        if (row[(middle * 4) + 3] != 255)
        {
            return false;
        }
        var width = row.Length / 4;
        while (left > 0 && row[((left - 1) * 4) + 3] == 255)
        {
            left--;
        }
        right = middle + 1;
        while (right < width && row[(right * 4) + 3] == 255)
        {
            right++;
        }
        return true;
    }
}

/// <summary>
/// Rows <see cref="Top"/> up to <see cref="Bottom"/> of a raster: the columns holding a texel that is not fully
/// transparent (<see cref="Left"/> up to <see cref="Right"/>, empty when none), and the widest run of columns opaque in
/// every one of the rows.
/// </summary>
public readonly record struct ContentBand(int Top, int Bottom, int Left, int Right, int SolidLeft, int SolidRight)
{
    public bool IsEmpty => Right <= Left;

    public bool SameColumns(in ContentBand other) =>
        Left == other.Left && Right == other.Right && SolidLeft == other.SolidLeft && SolidRight == other.SolidRight;
}
