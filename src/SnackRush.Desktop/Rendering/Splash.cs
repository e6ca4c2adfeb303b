using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// What the window shows before the scene and its pictures are ready: the loading screen's warm backdrop, a burger
/// built of rounded shapes that bobs gently where the loading screen's snacks will hop, and its bar filling as the art
/// is made, so the loading screen takes over without a jump. Shapes only: it needs no picture, no font and nearly no
/// start-up work.
/// </summary>
internal static class Splash
{
    private const float TrackWidth = 900f;

    private static readonly Color Top = new(0xFF, 0xD8, 0x6B);
    private static readonly Color Bottom = new(0xF5, 0x9A, 0x3A);
    private static readonly Color BunLight = new(0xF6, 0xB2, 0x4A);
    private static readonly Color BunDark = new(0xE0, 0x8A, 0x2E);
    private static readonly Color Outline = new(0x7A, 0x3E, 0x1C);
    private static readonly Color Seed = new(0xFF, 0xF4, 0xDC);
    private static readonly Color Lettuce = new(0x7C, 0xC2, 0x42);
    private static readonly Color Cheese = new(0xFF, 0xD2, 0x3F);
    private static readonly Color PattyLight = new(0x8A, 0x4D, 0x28);
    private static readonly Color PattyDark = new(0x5B, 0x30, 0x18);
    private static readonly Color BaseLight = new(0xE8, 0x96, 0x3A);
    private static readonly Color BaseDark = new(0xC9, 0x75, 0x26);
    // The loading screen's track: cocoa at a third over the backdrop, a cream rim; the bar cream to butter.
    private static readonly Color TrackFill = new(0xBA, 0x9A, 0x7E);
    private static readonly Color TrackRim = new(0xFF, 0xF4, 0xDC);
    private static readonly Color BarTop = new(0xFF, 0xF4, 0xDC);
    private static readonly Color BarBottom = new(0xFF, 0xC9, 0x4A);

    /// <summary>Draws into a batch begun over a viewport of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static void Draw(Shapes shapes, int width, int height, float progress, float seconds)
    {
        shapes.FlatRect(Box(0f, 0f, width, height), Top, Bottom);
        var unit = height / 1080f;
        var cx = width * 0.5f;
        var cy = (height * 0.5f) + (80f * unit) + (MathF.Sin(seconds * 2.4f) * 6f * unit);
        var scale = 0.55f;
        unit *= scale;

        shapes.Shadow(Centred(cx, cy + (150f * unit), 300f * unit, 30f * unit), 15f * unit, 18f * unit, new Color(0, 0, 0, 90));
        // Bottom layer first; each with the thin dark outline the emoji pictures have.
        Layer(shapes, cx, cy + (100f * unit), 300f, 62f, 26f, unit, BaseLight, BaseDark);
        Layer(shapes, cx, cy + (52f * unit), 316f, 54f, 27f, unit, PattyLight, PattyDark);
        Layer(shapes, cx, cy + (22f * unit), 304f, 20f, 6f, unit, Cheese, Cheese);
        Layer(shapes, cx, cy + (4f * unit), 326f, 26f, 13f, unit, Lettuce, Lettuce);
        Layer(shapes, cx, cy - (64f * unit), 304f, 140f, 70f, unit, BunLight, BunDark);
        for (var i = 0; i < 5; i++)
        {
            var x = cx + ((i - 2) * 52f * unit);
            var y = cy - ((i % 2 == 0 ? 92f : 74f) * unit);
            shapes.Disc(new Vector2(x, y), 7f * unit, Seed);
        }

        // The loading screen's track, in canvas units (900 × 52, 300 below the middle).
        var canvas = height / 1080f;
        var track = Centred(width * 0.5f, (height * 0.5f) + (300f * canvas), TrackWidth * canvas, 52f * canvas);
        shapes.RoundedRect(track, 26f * canvas, TrackRim, TrackRim);
        var inner = Centred(width * 0.5f, (height * 0.5f) + (300f * canvas), (TrackWidth - 6f) * canvas, 46f * canvas);
        shapes.RoundedRect(inner, 23f * canvas, TrackFill, TrackFill);
        var done = Math.Clamp(progress, 0f, 1f);
        if (done > 0f)
        {
            var bar = Centred(width * 0.5f, (height * 0.5f) + (300f * canvas), (TrackWidth - 12f) * canvas, 40f * canvas);
            shapes.RoundedRect(new Frame(bar.Origin, bar.AxisX * done, bar.AxisY), 20f * canvas, BarTop, BarBottom);
        }
    }

    private static void Layer(Shapes shapes, float cx, float cy, float width, float height, float radius, float unit, Color top, Color bottom)
    {
        var rim = 5f * unit;
        shapes.RoundedRect(Centred(cx, cy, (width * unit) + (2f * rim), (height * unit) + (2f * rim)), (radius * unit) + rim, Outline, Outline);
        shapes.RoundedRect(Centred(cx, cy, width * unit, height * unit), radius * unit, top, bottom);
    }

    private static Frame Box(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, 0f), new Vector2(0f, height));

    private static Frame Centred(float cx, float cy, float width, float height) => Box(cx - (width * 0.5f), cy - (height * 0.5f), width, height);
}
