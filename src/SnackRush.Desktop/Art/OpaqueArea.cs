using SkiaSharp;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The part of a raster where every texel is fully opaque, as a band of rows and, within it, of columns: drawn there
/// without blending, a picture costs software GL no read of what lies below. Empty when no such band is worth it.
/// </summary>
public readonly record struct OpaqueArea(int Left, int Top, int Right, int Bottom)
{
    public static readonly OpaqueArea None = default;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public bool Covers(int width, int height) => Left == 0 && Top == 0 && Right == width && Bottom == height;

    /// <summary>
    /// The widest run of rows that are opaque across a common run of columns, then that column run: for backdrops,
    /// worktops and counters that is their whole solid body.
    /// </summary>
    public static OpaqueArea Of(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var width = bitmap.Width;
        var height = bitmap.Height;
        // Alpha is the fourth byte of both four-byte layouts.
        if (bitmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888) || width < 8 || height < 8)
        {
            return None;
        }
        var pixels = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;

        // Per row, the opaque run around the middle column; consecutive rows keep the columns they share.
        var middle = width / 2;
        var best = None;
        var bestArea = 0L;
        var runTop = -1;
        int runLeft = 0, runRight = 0;
        for (var y = 0; y < height; y++)
        {
            var has = OpaqueRun(pixels.Slice(y * rowBytes, width * 4), middle, out var left, out var right);
            if (runTop >= 0 && has && Math.Max(runLeft, left) < Math.Min(runRight, right))
            {
                runLeft = Math.Max(runLeft, left);
                runRight = Math.Min(runRight, right);
                continue;
            }
            if (runTop >= 0)
            {
                Keep(new OpaqueArea(runLeft, runTop, runRight, y), ref best, ref bestArea);
            }
            (runTop, runLeft, runRight) = has ? (y, left, right) : (-1, 0, 0);
        }
        if (runTop >= 0)
        {
            Keep(new OpaqueArea(runLeft, runTop, runRight, height), ref best, ref bestArea);
        }
        // Small bands are not worth the extra quads.
        return bestArea * 4 >= (long)width * height ? best : None;
    }

    private static void Keep(OpaqueArea area, ref OpaqueArea best, ref long bestArea)
    {
        var size = (long)(area.Right - area.Left) * (area.Bottom - area.Top);
        if (size > bestArea)
        {
            best = area;
            bestArea = size;
        }
    }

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
