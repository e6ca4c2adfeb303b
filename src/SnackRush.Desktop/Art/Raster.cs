using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using SnackRush.Desktop.Art.Painters;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The one pixel layout the art path uses: RGBA bytes in that order, premultiplied — what
/// <see cref="SurfaceFormat.Color"/> holds and what <see cref="BlendState.AlphaBlend"/> expects.
/// </summary>
public static class Raster
{
    public static SKImageInfo InfoOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>A cleared bitmap in the art layout.</summary>
    public static SKBitmap NewBitmap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        var bitmap = new SKBitmap(InfoOf(width, height));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Runs <paramref name="painter"/> on a surface drawing straight into a new bitmap of the given size.</summary>
    public static SKBitmap Paint(Painter painter, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(painter);
        var bitmap = NewBitmap(width, height);
        using (var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes))
        {
            if (surface is null)
            {
                bitmap.Dispose();
                throw new InvalidOperationException($"No drawing surface for {width}×{height}.");
            }

            surface.Canvas.Clear(SKColors.Transparent);
            painter(surface.Canvas, width, height);
            surface.Canvas.Flush();
        }

        return bitmap;
    }

    /// <summary>Uploads a bitmap in the art layout as a texture; the bitmap stays the caller's.</summary>
    public static Texture2D ToTexture(GraphicsDevice device, SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(bitmap);
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
        {
            // Any other layout would upload with swapped channels (BGRA) or double-blended edges (unpremultiplied).
            throw new ArgumentException($"Expected premultiplied RGBA, got {bitmap.ColorType}/{bitmap.AlphaType}.", nameof(bitmap));
        }

        var texture = new Texture2D(device, bitmap.Width, bitmap.Height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(PackedPixels(bitmap));
        return texture;
    }

    /// <summary>
    /// As <see cref="ToTexture(GraphicsDevice, SKBitmap)"/>, packing the pixels into <paramref name="buffer"/> (grown
    /// when too small and kept by the caller), so uploads in play allocate no pixel array.
    /// </summary>
    public static Texture2D ToTexture(GraphicsDevice device, SKBitmap bitmap, ref byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(device);
        ArgumentNullException.ThrowIfNull(bitmap);
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
        {
            throw new ArgumentException($"Expected premultiplied RGBA, got {bitmap.ColorType}/{bitmap.AlphaType}.", nameof(bitmap));
        }

        var rowBytes = bitmap.Width * 4;
        var length = rowBytes * bitmap.Height;
        if (buffer.Length < length)
        {
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
        }
        var source = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(buffer.AsSpan(y * rowBytes));
        }
        var texture = new Texture2D(device, bitmap.Width, bitmap.Height, mipmap: false, SurfaceFormat.Color);
        texture.SetData(0, null, buffer, 0, length);
        return texture;
    }

    /// <summary>The pixel bytes, rows back to back (the layout a texture upload takes).</summary>
    public static byte[] PackedPixels(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        var rowBytes = bitmap.Width * 4;
        var source = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes)
        {
            return source[..(rowBytes * bitmap.Height)].ToArray();
        }

        var packed = new byte[rowBytes * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(packed.AsSpan(y * rowBytes));
        }

        return packed;
    }
}
