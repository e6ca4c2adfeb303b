using SkiaSharp;
using Svg.Skia;

namespace SnackRush.Desktop.Art;

/// <summary>
/// One parsed SVG document that rasterizes to premultiplied RGBA bitmaps at any pixel size. It owns the
/// <see cref="SKSvg"/> because the picture it hands out is only valid while that object lives.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    private readonly SKSvg svg;
    private readonly SKPicture picture;

    private SvgRasterizer(SKSvg svg, SKPicture picture)
    {
        this.svg = svg;
        this.picture = picture;
        Bounds = picture.CullRect;
    }

    /// <summary>The document's own box (its viewBox), in SVG units.</summary>
    public SKRect Bounds { get; }

    /// <summary>Parses the file at <paramref name="path"/>; a missing or unparsable file throws a <see cref="MissingAssetException"/> naming it.</summary>
    public static SvgRasterizer Load(string path)
    {
        var read = Platform.BoundedFile.Read(path, 32 << 20);
        return read.Outcome switch
        {
            Platform.FileReadOutcome.Read => Parse(read.Bytes, path),
            Platform.FileReadOutcome.Missing => throw MissingAssetException.Missing(path),
            _ => throw MissingAssetException.Unreadable(path, new IOException(read.Problem)),
        };
    }

    /// <summary>Parses SVG text; <paramref name="displayName"/> names the source in the error if it does not parse.</summary>
    public static SvgRasterizer Parse(byte[] svgBytes, string displayName)
    {
        ArgumentNullException.ThrowIfNull(svgBytes);
        var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(svgBytes, writable: false);
            var picture = svg.Load(stream);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                throw MissingAssetException.Unreadable(displayName, null);
            }

            return new SvgRasterizer(svg, picture);
        }
        catch (MissingAssetException)
        {
            svg.Dispose();
            throw;
        }
        catch (Exception e)
        {
            // The parser throws whatever its XML and SVG layers throw; any of it means the file cannot be drawn.
            svg.Dispose();
            throw MissingAssetException.Unreadable(displayName, e);
        }
    }

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> bitmap with the picture fitted inside, centred, aspect kept,
    /// transparent around. Safe to call from several threads at once (the picture is immutable).
    /// </summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = Raster.NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = Math.Min(width / Bounds.Width, height / Bounds.Height);
        canvas.Translate((width - (Bounds.Width * scale)) / 2f, (height - (Bounds.Height * scale)) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Draws the picture as vectors on a caller's canvas, fitted inside <paramref name="into"/>, centred, aspect kept.</summary>
    public void DrawInto(SKCanvas canvas, SKRect into)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var scale = Math.Min(into.Width / Bounds.Width, into.Height / Bounds.Height);
        canvas.Save();
        canvas.Translate(into.Left + ((into.Width - (Bounds.Width * scale)) / 2f), into.Top + ((into.Height - (Bounds.Height * scale)) / 2f));
        canvas.Scale(scale);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public void Dispose() => svg.Dispose();
}
