/*
 * Draws the game's painted sprites to two PNG files for checking by eye. Main takes names and
 * sizes from the painter catalog, narrows them by the optional filter and passes them to Sheet,
 * which packs the pictures in rows with labels. Kitchen then places a fixed list of sprites in a
 * mock scene, always from the unfiltered sizes. Both get their bitmaps from Render, which runs one
 * painter at a given scale, and both results go to Save, which writes and disposes them.
 */
using SkiaSharp;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;

namespace SnackRush.ArtSheet;

/// <summary>Renders every painter onto a labelled contact sheet and a mock kitchen at 1080p scale.</summary>
public static class Program
{
    /// <summary>
    /// The mock camera shows 13 world units over 1080 pixels, about 83 pixels a unit.
    /// </summary>
    private const float PixelsPerUnit = 1080f / 13f;

    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : "sheet.png";
        // Names without the "drawn:" prefix, as the sheet labels them; sizes are the sprites' own.
        // An optional second argument keeps only the pictures whose names contain one of its comma-separated words,
        // or, when it names a restaurant ("DONUT"), the pictures that restaurant's kitchen shows.
        var only = args.Length > 1 ? args[1].Split(',', StringSplitOptions.RemoveEmptyEntries) : [];
        // Only a lone word that exactly matches a restaurant's enum name, case included, builds
        // that kitchen. "DONUT,BURGER" is two words, so both are matched as parts of picture names
        // instead.
        var kitchenPictures = only is [var word] && KitchenPictures.IsRestaurant(word) ? KitchenPictures.Of(word) : null;
        // Keys lose the prefix here and Render puts it back for its lookup, so the two must stay
        // in step. Two painters with the same name would make ToDictionary throw.
        var sizes = PainterCatalog.All.ToDictionary(
            p => p.Sprite.Name[ArtLibrary.DrawnPrefix.Length..],
            p => new SKSize(p.Sprite.Size.X, p.Sprite.Size.Y),
            StringComparer.Ordinal);
        using var font = new SKFont(SKTypeface.FromFile("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf") ?? SKTypeface.Default, 18f);
        // A restaurant's pictures win over the word filter, and no words at all means the whole
        // catalog.
        var shown = kitchenPictures is not null ? sizes.Where(s => kitchenPictures.Contains(s.Key)).ToDictionary()
            : only.Length == 0 ? sizes
            : sizes.Where(s => only.Any(word => s.Key.Contains(word, StringComparison.Ordinal))).ToDictionary();
        Save(Sheet(shown, font), output);
        // The second file lands beside the first: "out/sheet.png" gives "out/sheet-kitchen.png".
        var kitchen = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, Path.GetFileNameWithoutExtension(output) + "-kitchen.png");
        // Takes the full sizes, not the filtered ones, because Put looks up its fixed names by key
        // and would throw on one that had been filtered out.
        Save(Kitchen(sizes), kitchen);
        Console.WriteLine($"{output}\n{kitchen}");
        return 0;
    }

    /// <summary>Small pictures at twice game scale for detail, the room pieces at half scale.</summary>
    private static SKBitmap Sheet(Dictionary<string, SKSize> sizes, SKFont font)
    {
        const int Width = 2400, Pad = 24, LabelHeight = 28;
        var cells = new List<(string Name, SKBitmap Image, SKPointI At)>();
        int x = Pad, y = Pad, rowHeight = 0;
        // Pictures wider than 20 units go last, so they don't stretch the rows of small ones. The
        // sort is stable, so order within the two groups is kept.
        foreach (var (name, size) in sizes.OrderBy(s => s.Value.Width > 20f ? 1 : 0))
        {
            var scale = size.Width > 20f ? PixelsPerUnit * 1.05f : PixelsPerUnit * 2f;
            var image = Render(name, size, scale);
            // Starts a new row when the picture would cross the right margin at 2376. The row just
            // ended takes its tallest picture plus the label strip and padding, and rowHeight must
            // then restart at zero.
            if (x + image.Width > Width - Pad)
            {
                x = Pad;
                y += rowHeight + LabelHeight + Pad;
                rowHeight = 0;
            }

            cells.Add((name, image, new SKPointI(x, y)));
            // A cell advances by at least 180 pixels, to give a narrow picture's label some room
            // before the next one.
            x += Math.Max(image.Width, 180) + Pad;
            rowHeight = Math.Max(rowHeight, image.Height);
        }

        // The sheet can be created only now, since its height depends on where the last row ended.
        // That row has not been added to y yet, hence rowHeight here.
        var sheet = new SKBitmap(Width, y + rowHeight + LabelHeight + Pad);
        using var canvas = new SKCanvas(sheet);
        Checker(canvas, sheet.Width, sheet.Height);
        using var box = new SKPaint { Style = SKPaintStyle.Stroke, Color = new SKColor(0, 120, 255, 90), StrokeWidth = 1f };
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(40, 30, 30) };
        foreach (var (name, image, at) in cells)
        {
            // The half-pixel offset centres the one-pixel stroke just outside the picture, so the
            // frame covers none of it.
            canvas.DrawRect(at.X - 0.5f, at.Y - 0.5f, image.Width + 1f, image.Height + 1f, box);
            canvas.DrawBitmap(image, at.X, at.Y, SKSamplingOptions.Default, null);
            canvas.DrawText(name, at.X, at.Y + image.Height + 21f, SKTextAlign.Left, font, text);
            image.Dispose();
        }

        return sheet;
    }

    /// <summary>A kitchen laid out roughly as the game will: world units, y up, camera 13 units tall at 16:9.</summary>
    private static SKBitmap Kitchen(Dictionary<string, SKSize> sizes)
    {
        var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Draws a sprite centred on a world point. The origin is the middle of the bitmap, at 960,
        // 540, and y is negated because the canvas runs downwards: the grill at -9.6, -2.1 lands
        // near pixel 162, 714. Save and Restore keep the move, the turn and the clip from reaching
        // the next sprite.
        void Put(string name, float wx, float wy, float degrees = 0f, SKColor? tint = null, float sweep = 360f)
        {
            using var image = Render(name, sizes[name], PixelsPerUnit);
            canvas.Save();
            canvas.Translate(960f + (wx * PixelsPerUnit), 540f - (wy * PixelsPerUnit));
            canvas.RotateDegrees(degrees);
            if (sweep < 360f)
            {
                // The game's radial timer: the fill cut to a pie sector from twelve o'clock.
                using var sector = new SKPathBuilder();
                sector.MoveTo(0f, 0f);
                // The arc's radii are the image's full width and height, twice what an inscribed
                // circle would have, so the sector reaches past the corners and only its two
                // straight edges cut the picture. -90 degrees is twelve o'clock, and the sweep
                // runs clockwise.
                sector.ArcTo(new SKRect(-image.Width, -image.Height, image.Width, image.Height), -90f, sweep, false);
                sector.Close();
                using var clip = sector.Detach();
                canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            }

            // Modulate multiplies the colours, so white areas take the tint and dark ones stay
            // dark. Without a tint the filter is null and the sprite keeps its own colours.
            using var filter = tint is { } colour ? SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate) : null;
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.DrawBitmap(image, -image.Width / 2f, -image.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }

        // Piles layers upwards from just above wy. A layer raises the next one's base by only 62%
        // of its height, so they overlap: with a height of 0.5 at wy -2, the layer starts at -1.98
        // and the next at -1.67.
        void Stack(float wx, float wy, params string[] layers)
        {
            var bottom = wy + 0.02f;
            foreach (var layer in layers)
            {
                var h = sizes[layer].Height;
                Put(layer, wx, bottom + (h * 0.5f));
                bottom += h * 0.62f;
            }
        }

        // Later calls paint over earlier ones, so the order below runs from back to front: room
        // first, then worktop and counter, then what stands on them.
        Put("bg_burger", 0f, 0f);
        Put("worktop", 0f, -3.4f);
        Put("counter", 0f, 0.3f);

        // One entry for each of the four grills; null is an empty grill, which gets the glow
        // instead of a patty and timer.
        string?[] cooking = ["patty_raw", "patty_cooked", "patty_burning", null];
        for (var i = 0; i < 4; i++)
        {
            var gx = -9.6f + (i * 2.5f);
            Put("grill", gx, -2.1f);
            if (cooking[i] is { } patty)
            {
                Put(patty, gx, patty == "patty_burning" ? -1.65f : -1.82f);
                Put("timer_back", gx + 0.85f, -1.1f);
                // The three timers sweep 300, 190 and 80 degrees. The fourth grill has no patty,
                // so i never passes the end of the three TimerColours.
                Put("timer_fill", gx + 0.85f, -1.1f, 0f, TimerColours[i], 300f - (i * 110f));
            }
            else
            {
                Put("grill_glow", gx, -2.1f);
            }
        }

        Put("grill_locked", -9.6f, -4.0f);
        Put("lock_badge", -9.6f, -3.7f);
        Put("plate", 0.9f, -2.0f);
        Stack(0.6f, -2.0f, "bun_bottom", "patty_stack", "cheese_slice", "lettuce", "tomato_slices");
        Put("bun_top", 1.35f, -1.65f, 12f);
        Put("plate", 3.3f, -2.0f);
        Stack(3.3f, -2.0f, "bun_bottom", "patty_stack", "cheese_slice", "bun_top");
        Put("plate_locked", 5.7f, -2.0f);
        Put("soda_machine", 8.1f, -1.75f);
        Put("cup_filling", 8.1f, -1.92f);
        Put("soda_machine", 10.0f, -1.75f);
        Put("cup_full", 10.0f, -1.85f);

        Put("tray_patties", -7.3f, -5.0f);
        Put("tray_buns", -5.1f, -5.0f);
        Put("tray_cheese", -3.1f, -5.0f);
        Put("tray_tomato", -1.4f, -5.0f);
        Put("tray_lettuce", 0.3f, -5.0f);
        Put("tray_fries", 2.3f, -4.95f);
        Put("fries_holder", 4.4f, -5.3f);
        Put("fries_carton", 4.4f, -4.6f);
        Put("fries_holder", 5.8f, -5.3f);
        Put("fries_holder_locked", 7.2f, -5.3f);
        Put("soda_machine_locked", 9.0f, -4.7f);
        Put("trash_can", 10.6f, -5.1f);
        return bitmap;
    }

    private static readonly SKColor[] TimerColours = [new(120, 200, 80), new(255, 190, 40), new(240, 70, 50)];

    /// <summary>
    /// Runs a painter on a transparent bitmap which the caller must dispose. The size is rounded up
    /// so that a fraction of a pixel is not cut off: 1 unit at 166.15 pixels becomes 167. A name
    /// the catalog doesn't know comes out as a solid magenta block.
    /// </summary>
    private static SKBitmap Render(string name, SKSize size, float scale)
    {
        var w = (int)MathF.Ceiling(size.Width * scale);
        var h = (int)MathF.Ceiling(size.Height * scale);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (PainterCatalog.TryGet(ArtLibrary.DrawnPrefix + name, out var painter))
        {
            painter(canvas, w, h);
        }
        else
        {
            using var paint = new SKPaint { Color = SKColors.Magenta };
            canvas.DrawRect(0, 0, w, h, paint);
        }

        return bitmap;
    }

    private static void Checker(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(236, 232, 226));
        using var dark = new SKPaint { Color = new SKColor(222, 216, 208) };
        for (var y = 0; y < height; y += 16)
        {
            // Odd rows start 16 pixels further in. With a step of 32 this gives alternating
            // squares, against which transparent areas show up.
            for (var x = (y / 16 % 2) * 16; x < width; x += 32)
            {
                canvas.DrawRect(x, y, 16, 16, dark);
            }
        }
    }

    /// <summary>
    /// Takes over the bitmap and disposes it, so callers must not use it afterwards. An existing
    /// file at the path is replaced.
    /// </summary>
    private static void Save(SKBitmap bitmap, string path)
    {
        using (bitmap)
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }
    }
}
