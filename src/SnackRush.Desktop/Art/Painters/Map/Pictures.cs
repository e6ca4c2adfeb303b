using System.Collections.Concurrent;
using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>
/// A restaurant's picture for the level pages and the unlock announcement, 3.6 × 4.0: its shop as the map shows it,
/// its Noto food on the roof and its name on a ribbon, in one picture so that it can be shown anywhere on its own.
/// </summary>
internal static class Pictures
{
    private const float ShopScale = 0.75f;

    private static readonly ConcurrentDictionary<string, Lazy<SvgRasterizer>> Foods = new(StringComparer.Ordinal);

    private static readonly Lazy<SKTypeface> TitleFace = new(() =>
    {
        using var data = SKData.CreateCopy(AssetFolder.Default.ReadAll(FontLibrary.TitleBoldFile));
        return SKTypeface.FromData(data) ?? throw MissingAssetException.Unreadable(AssetFolder.Display(FontLibrary.TitleBoldFile), null);
    });

    public static void Restaurant(SKCanvas c, Action<SKCanvas> shop, string food, string title)
    {
        c.Save();
        c.Scale(ShopScale);
        shop(c);
        c.Restore();

        // The food stands where the map puts it on the shop's roof, at the same scale.
        var size = 2.1f * ShopScale;
        var centreY = (4.6f - Content.Screens.MapScreen.MascotHeight) * ShopScale;
        var svg = Foods.GetOrAdd(food, name => new Lazy<SvgRasterizer>(() => SvgRasterizer.Parse(AssetFolder.Default.ReadAll($"emoji/{name}.svg"), AssetFolder.Display($"emoji/{name}.svg")))).Value;
        svg.DrawInto(c, new SKRect(1.8f - (size / 2f), centreY - (size / 2f), 1.8f + (size / 2f), centreY + (size / 2f)));

        Ribbon(c, title);
    }

    private static void Ribbon(SKCanvas c, string title)
    {
        using var ribbon = Draw.Box(0.08f, 3.28f, 3.44f, 0.64f, 0.32f);
        Draw.Shadow(c, 1.8f, 3.9f, 1.6f, 0.06f, 0.3f);
        Draw.Body(c, ribbon, Ink.Hex(0xE8546A), 0.2f, 0.2f);
        Draw.Gloss(c, ribbon, new SKRect(0.15f, 3.3f, 3.45f, 3.55f), 0.35f);

        // Glyphs are laid out at a hundred times the size, so their spacing is not rounded to whole tiny units.
        const float Up = 100f;
        using var font = new SKFont(TitleFace.Value, 0.4f * Up) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(title) / Up;
        if (width > 3.1f)
        {
            font.Size *= 3.1f / width;
        }
        var baseline = (3.6f * Up) + (font.Size * 0.36f);
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = font.Size * 0.16f, StrokeJoin = SKStrokeJoin.Round, Color = Ink.Hex(0x5B3A29) };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.Save();
        c.Scale(1f / Up);
        c.DrawText(title, 1.8f * Up, baseline, SKTextAlign.Center, font, outline);
        c.DrawText(title, 1.8f * Up, baseline, SKTextAlign.Center, font, fill);
        c.Restore();
    }
}
