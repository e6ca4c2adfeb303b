/*
 * Draws the customer art into PNG sheets so that body, face, hair and order UI can be judged
 * together. Main paints one large sheet in three rows, then two close-ups of three looks each and
 * one of the bubble and bars, and prints the paths. Positions are in world units measured from the
 * top left with y downwards, and the helpers multiply them by the scale they are given, so the
 * same code serves several sizes. Nothing is sorted by depth: the order of calls decides what
 * covers what, with the wall first and the counter after the customers.
 */
using SkiaSharp;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;
using SnackRush.Desktop.Art.Painters.Customers;
using Svg.Skia;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.CustomerSheet;

/// <summary>Composes each customer body with its hair and an emoji face behind a counter, plus the order bubble and bars.</summary>
public static class Program
{
    /// <summary>
    /// Pixels per world unit: Big for the upper rows, Game for 13 units over 1080 pixels, about 83.
    /// </summary>
    private const float Big = 130f;
    private const float Game = 1080f / 13f;

    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : "customers.png";
        // Painters are looked up by sprite name without the prefix, such as "customer_body_0". A
        // missing name throws when it is first drawn.
        var painters = CustomerPainters.Painters.ToDictionary(p => p.Sprite.Name[ArtLibrary.DrawnPrefix.Length..], p => p.Painter, StringComparer.Ordinal);
        using var face = LoadFace();

        const int Width = 1900, Height = 1750;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        Wall(c, Width, Height);

        // Row 1: the six looks, large.
        for (var i = 0; i < 6; i++)
        {
            Customer(c, painters, face, i, 1.25f + (i * 2.3f), 3.5f, Big);
        }

        // Drawn after the customers so that it hides their lowest 0.44 units, as if they stood
        // behind it.
        Counter(c, 0f, 3.5f - 0.44f, Width / Big, 1.0f, Big);

        // Row 2: hair fit check (face circle outline, eye line), then the order UI.
        for (var i = 0; i < 6; i++)
        {
            FitCheck(c, painters, 1.25f + (i * 2.3f), 5.6f, i, Big);
        }

        var y = 6.7f;
        Bubble(c, painters, 0.4f, y, Big, 3);
        Bubble(c, painters, 4.0f, y, Big, 1);
        float[] fills = [1f, 0.5f, 0.15f];
        SKColor[] tints = [new(0x5C, 0xD6, 0x5A), new(0xFF, 0xB3, 0x2E), new(0xF0, 0x4A, 0x3A)];
        for (var i = 0; i < 3; i++)
        {
            Bar(c, painters, 7.8f, y + 0.3f + (i * 0.55f), Big, fills[i], tints[i]);
        }

        // Row 3: a game-scale scene.
        var baseY = (Height - 30f) / Game;
        // baseY is the bottom of the row in game-scale units, 30 pixels above the sheet's edge:
        // 1720 / 83.08 is about 20.7. Bubbles and bars are placed upwards from it.
        for (var i = 0; i < 6; i++)
        {
            var x = 1.5f + (i * 3.7f);
            Customer(c, painters, face, i, x, baseY, Game);
            Bubble(c, painters, x - 0.3f, baseY - 5.6f, Game, 1 + (i % 3));
            // The fill falls from 1 to 0.15 over the six customers, and i / 2 gives the tints in
            // pairs: the first two green, the next two amber, the last two red.
            Bar(c, painters, x - 0.95f, baseY - 3.55f, Game, 1f - (i * 0.17f), tints[Math.Min(2, i / 2)]);
        }

        Counter(c, 0f, baseY - 0.44f, Width / Game, 1.0f, Game);

        using (var image = surface.Snapshot())
        {
            Save(image, output);
        }

        Console.WriteLine(output);
        for (var half = 0; half < 2; half++)
        {
            var close = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, $"{Path.GetFileNameWithoutExtension(output)}-close{half}.png");
            // half * 3 is the first look shown, so the files ending in close0 and close1 hold
            // looks 0 to 2 and 3 to 5.
            Save(CloseUp(painters, face, half * 3), close);
            Console.WriteLine(close);
        }

        var ui = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, $"{Path.GetFileNameWithoutExtension(output)}-ui.png");
        Save(UiCloseUp(painters), ui);
        Console.WriteLine(ui);
        return 0;
    }

    /// <summary>The bubble and the bars at twice the game scale, the bars at full, half, low and nearly empty.</summary>
    private static SKImage UiCloseUp(Dictionary<string, Painter> painters)
    {
        const float Scale = 180f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(6.4f * Scale), (int)(2.4f * Scale)));
        var c = surface.Canvas;
        Wall(c, (int)(6.4f * Scale), (int)(2.4f * Scale));
        Bubble(c, painters, 0.2f, 0.2f, Scale, 3);
        // The fourth fill, 0.04, shows how the bar's end looks when almost nothing is left; it
        // shares the red of the low one.
        float[] fills = [1f, 0.5f, 0.15f, 0.04f];
        SKColor[] tints = [new(0x5C, 0xD6, 0x5A), new(0xFF, 0xB3, 0x2E), new(0xF0, 0x4A, 0x3A), new(0xF0, 0x4A, 0x3A)];
        for (var i = 0; i < 4; i++)
        {
            Bar(c, painters, 3.9f, 0.45f + (i * 0.5f), Scale, fills[i], tints[i]);
        }

        return surface.Snapshot();
    }

    /// <summary>Three looks at twice the game scale, to judge line work and detail.</summary>
    private static SKImage CloseUp(Dictionary<string, Painter> painters, SKSvg? face, int first)
    {
        const float Scale = 180f;
        using var surface = SKSurface.Create(new SKImageInfo((int)(7.2f * Scale), (int)(4.2f * Scale)));
        var c = surface.Canvas;
        Wall(c, (int)(7.2f * Scale), (int)(4.2f * Scale));
        for (var i = 0; i < 3; i++)
        {
            Customer(c, painters, face, first + i, 1.2f + (i * 2.4f), 3.7f, Scale);
        }

        // The counter spans the full 7.2 units of the picture and, as on the main sheet, must
        // follow the customers.
        Counter(c, 0f, 3.7f - 0.44f, 7.2f, 1f, Scale);
        return surface.Snapshot();
    }

    private static void Save(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Looks for the emoji in the current directory and then in each parent up to the root, so the
    /// tool can be started from a subfolder of the project. Returns null if it is nowhere on that
    /// path, and Customer then draws a plain oval.
    /// </summary>
    private static SKSvg? LoadFace()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "emoji", "slightly-smiling-face.svg");
            if (File.Exists(path))
            {
                var svg = new SKSvg();
                svg.Load(path);
                return svg;
            }
        }

        return null;
    }

    /// <summary>
    /// Draws one look with x as its centre line and bottom as its lower edge, both in units. Body,
    /// face and hair must go in that order: the face covers the head area from 3.0 to 1.8 above the
    /// bottom, and the hair, from 3.4 to 2.4, has to fall over the forehead.
    /// </summary>
    private static void Customer(SKCanvas c, Dictionary<string, Painter> painters, SKSvg? face, int look, float x, float bottom, float scale)
    {
        Sprite(c, painters["customer_body_" + look], x - 1f, bottom - 2.9f, 2f, 2.9f, scale);
        var faceRect = new SKRect((x - 0.6f) * scale, (bottom - 3.0f) * scale, (x + 0.6f) * scale, (bottom - 1.8f) * scale);
        if (face?.Picture is { } picture)
        {
            c.Save();
            c.Translate(faceRect.Left, faceRect.Top);
            // Stretches the picture to the 1.2 unit square whatever size the SVG was drawn at. The
            // translation must come first, or the offset would be scaled too.
            c.Scale(faceRect.Width / picture.CullRect.Width, faceRect.Height / picture.CullRect.Height);
            c.DrawPicture(picture);
            c.Restore();
        }
        else
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFD, 0xD8, 0x35) };
            c.DrawOval(faceRect, paint);
        }

        Sprite(c, painters["customer_hair_" + look], x - 0.75f, bottom - 3.4f, 1.5f, 1f, scale);
    }

    /// <summary>
    /// Shows the hair alone over a see-through face circle, with its frame and the eye line. The
    /// circle's centre lies 1 unit below the hair's top, just as in Customer, where the hair starts
    /// at 3.4 and the face is centred 2.4 above the bottom. A change to either offset there must be
    /// made here too.
    /// </summary>
    private static void FitCheck(SKCanvas c, Dictionary<string, Painter> painters, float x, float top, int look, float scale)
    {
        using var circle = new SKPaint { IsAntialias = true, Color = new SKColor(0xFD, 0xD8, 0x35, 0x90) };
        c.DrawCircle(x * scale, (top + 1f) * scale, 0.544f * scale, circle);
        Sprite(c, painters["customer_hair_" + look], x - 0.75f, top, 1.5f, 1f, scale);
        using var line = new SKPaint { Color = SKColors.Red, StrokeWidth = 1f };
        c.DrawLine((x - 0.3f) * scale, (top + 0.78f) * scale, (x + 0.3f) * scale, (top + 0.78f) * scale, line);
        using var frame = new SKPaint { Style = SKPaintStyle.Stroke, Color = new SKColor(0, 0, 0, 60) };
        c.DrawRect((x - 0.75f) * scale, top * scale, 1.5f * scale, 1f * scale, frame);
    }

    private static void Bubble(SKCanvas c, Dictionary<string, Painter> painters, float x, float y, float scale, int items)
    {
        Sprite(c, painters["order_bubble"], x, y, GameArt.OrderBubble.Size.X, GameArt.OrderBubble.Size.Y, scale);
        SKColor[] colors = [new(0xF0, 0xA2, 0x3C), new(0xFF, 0xCF, 0x3F), new(0x6A, 0x33, 0x18)];
        // Centres the row of items on 1.6 units from the bubble's left: one item sits at 1.6,
        // three at 0.65, 1.6 and 2.55. There are three colours, so items may be at most 3.
        var start = 1.6f - ((items - 1) * 0.475f);
        for (var i = 0; i < items; i++)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colors[i] };
            var cx = x + start + (i * 0.95f);
            c.DrawRoundRect(new SKRect((cx - 0.35f) * scale, (y + 0.42f) * scale, (cx + 0.35f) * scale, (y + 1.12f) * scale), 8f, 8f, paint);
        }
    }

    /// <summary>The patience bar laid on its side (it stands upright in the game), its full end on the left.</summary>
    private static void Bar(SKCanvas c, Dictionary<string, Painter> painters, float x, float y, float scale, float fill, SKColor tint)
    {
        var upright = GameArt.PatienceBack.Size;
        var (width, height) = (upright.X * scale, upright.Y * scale);
        c.Save();
        // After a quarter turn clockwise the upright bar's down direction points left on the
        // sheet. Moving the origin right by the bar's height first makes it cover x to x + height,
        // with y as its middle line.
        c.Translate((x * scale) + height, (y * scale) - (width / 2f));
        c.RotateDegrees(90f);
        using (var back = Raster(painters["patience_back"], width, height))
        using (var image = SKImage.FromBitmap(back))
        {
            c.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear));
        }

        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        using var bitmap = Raster(painters["patience_fill"], width, height);
        using var fillImage = SKImage.FromBitmap(bitmap);
        // The fill occupies the lower part of the upright bar, which is the left part once turned:
        // at 0.15 it runs from 85% of the height to the end. The whole picture is squeezed into
        // that part, not cropped, so its rounded ends would shrink with it.
        c.DrawImage(fillImage, new SKRect(0f, height * (1f - fill), width, height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        c.Restore();
    }

    /// <summary>Rasterizes at the pixel size first, as the game does, then draws the texture.</summary>
    private static void Sprite(SKCanvas c, Painter painter, float x, float y, float w, float h, float scale)
    {
        using var bitmap = Raster(painter, w * scale, h * scale);
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, x * scale, y * scale, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Paints at whole pixels, rounded up, and tells the painter the rounded size so that it fills
    /// the bitmap. The caller disposes the result.
    /// </summary>
    private static SKBitmap Raster(Painter painter, float width, float height)
    {
        var bitmap = new SKBitmap((int)MathF.Ceiling(width), (int)MathF.Ceiling(height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        painter(canvas, bitmap.Width, bitmap.Height);
        return bitmap;
    }

    /// <summary>
    /// Covers the whole surface with an opaque gradient, so it must be called before anything else
    /// is drawn.
    /// </summary>
    private static void Wall(SKCanvas c, int width, int height)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [new SKColor(0xFF, 0xF0, 0xCF), new SKColor(0x6C, 0xC9, 0xB8)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>
    /// Three bands from the top: 0.3 units of worktop, a 0.1 edge, and the front in what remains.
    /// With h at 1 the front is 0.6 tall, so h has to be more than 0.4.
    /// </summary>
    private static void Counter(SKCanvas c, float x, float y, float w, float h, float scale)
    {
        using var top = new SKPaint { Color = new SKColor(0xFB, 0xF1, 0xDE) };
        using var front = new SKPaint { Color = new SKColor(0xE2, 0x41, 0x2F) };
        using var edge = new SKPaint { Color = new SKColor(0xC3, 0xCC, 0xD6) };
        c.DrawRect(x * scale, y * scale, w * scale, 0.3f * scale, top);
        c.DrawRect(x * scale, (y + 0.3f) * scale, w * scale, 0.1f * scale, edge);
        c.DrawRect(x * scale, (y + 0.4f) * scale, w * scale, (h - 0.4f) * scale, front);
    }
}
