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
        return new Coverage(ContentOf(pixels, bitmap.Width, bitmap.Height, bitmap.RowBytes), OpaqueOf(pixels, bitmap.Width, bitmap.Height, bitmap.RowBytes));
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
