using Microsoft.Xna.Framework;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// What the window shows before the scene and its pictures are ready: the scene's dark backdrop, a burger built of
/// rounded shapes that bobs gently, and a bar filling as the art is made. Shapes only, so it needs no picture, no
/// font and nearly no start-up work.
/// </summary>
internal static class Splash
{
    private static readonly Color Top = new(0x3A, 0x24, 0x1C);
    private static readonly Color Bottom = new(0x2B, 0x1B, 0x17);
    private static readonly Color BunLight = new(0xF6, 0xB2, 0x4A);
    private static readonly Color BunDark = new(0xE0, 0x8A, 0x2E);
    private static readonly Color Seed = new(0xFF, 0xF4, 0xDC);
    private static readonly Color Lettuce = new(0x7C, 0xC2, 0x42);
    private static readonly Color Cheese = new(0xFF, 0xD2, 0x3F);
    private static readonly Color PattyLight = new(0x8A, 0x4D, 0x28);
    private static readonly Color PattyDark = new(0x5B, 0x30, 0x18);
    private static readonly Color BaseLight = new(0xE8, 0x96, 0x3A);
    private static readonly Color BaseDark = new(0xC9, 0x75, 0x26);
    private static readonly Color Track = new(0x4A, 0x32, 0x28);
    private static readonly Color Fill = new(0xFF, 0xC9, 0x4A);

    /// <summary>Draws into a batch begun over a viewport of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static void Draw(Shapes shapes, int width, int height, float progress, float seconds)
    {
        shapes.FlatRect(Box(0f, 0f, width, height), Top, Bottom);
        var unit = height / 1080f;
        var cx = width * 0.5f;
        var cy = (height * 0.46f) + (MathF.Sin(seconds * 2.4f) * 6f * unit);

        shapes.Shadow(Centred(cx, cy + (150f * unit), 300f * unit, 30f * unit), 15f * unit, 18f * unit, new Color(0, 0, 0, 90));
        shapes.RoundedRect(Centred(cx, cy + (100f * unit), 300f * unit, 62f * unit), 26f * unit, BaseLight, BaseDark);
        shapes.RoundedRect(Centred(cx, cy + (52f * unit), 316f * unit, 54f * unit), 27f * unit, PattyLight, PattyDark);
        shapes.RoundedRect(Centred(cx, cy + (22f * unit), 304f * unit, 20f * unit), 6f * unit, Cheese, Cheese);
        shapes.RoundedRect(Centred(cx, cy + (4f * unit), 326f * unit, 26f * unit), 13f * unit, Lettuce, Lettuce);
        shapes.RoundedRect(Centred(cx, cy - (64f * unit), 304f * unit, 140f * unit), 70f * unit, BunLight, BunDark);
        for (var i = 0; i < 5; i++)
        {
            var x = cx + ((i - 2) * 52f * unit);
            var y = cy - ((i % 2 == 0 ? 92f : 74f) * unit);
            shapes.Disc(new Vector2(x, y), 7f * unit, Seed);
        }

        var bar = Centred(cx, cy + (240f * unit), 420f * unit, 16f * unit);
        shapes.RoundedRect(bar, 8f * unit, Track, Track);
        var done = Math.Clamp(progress, 0f, 1f);
        if (done > 0f)
        {
            shapes.RoundedRect(new Frame(bar.Origin, bar.AxisX * done, bar.AxisY), 8f * unit, Fill, Fill);
        }
    }

    private static Frame Box(float x, float y, float width, float height) => new(new Vector2(x, y), new Vector2(width, 0f), new Vector2(0f, height));

    private static Frame Centred(float cx, float cy, float width, float height) => Box(cx - (width * 0.5f), cy - (height * 0.5f), width, height);
}
