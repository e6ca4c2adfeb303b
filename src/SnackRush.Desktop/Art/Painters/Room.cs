using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>The burger diner room: wall behind the customers, the kitchen worktop and the serving counter.</summary>
internal static class Room
{
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.BurgerBackground, Background),
        Paint(GameArt.Worktop, Worktop),
        Paint(GameArt.Counter, Counter),
    ];

    private const float Rail = 4.3f;

    /// <summary>26 × 13.5; customers stand in front of the middle, so the windows and menu board keep to the edges and top.</summary>
    public static void Background(SKCanvas c)
    {
        using var wall = Draw.Box(0f, 0f, 26f, Rail, 0f);
        Draw.Gradient(c, wall, Ink.Hex(0xFFF0CF), Ink.Hex(0xFFDFA6));
        for (var x = 0.35f; x < 26f; x += 1.3f)
        {
            using var stripe = Draw.Box(x, 0f, 0.6f, Rail, 0f);
            Draw.Flat(c, stripe, Ink.Hex(0xFFD28A).Alpha(0.25f));
        }

        Tiles(c, Rail, 13.5f);
        using var ceiling = Draw.Box(0f, 0f, 26f, 0.5f, 0f);
        Draw.Gradient(c, ceiling, Ink.Hex(0x9E3B26), Ink.Hex(0xC2522F));
        Draw.Line2(c, 0f, 0.5f, 26f, 0.5f, Ink.Hex(0xFFB36B), 0.06f);
        using var rail = Draw.Box(-0.1f, Rail - 0.12f, 26.2f, 0.26f, 0.08f);
        Draw.Cylinder(c, rail, Ink.Steel);
        Draw.Line2(c, 0f, Rail - 0.04f, 26f, Rail - 0.04f, SKColors.White.Alpha(0.7f), 0.04f);

        Window(c, 1.9f, 1.2f, 4.4f, 2.6f);
        Window(c, 19.7f, 1.2f, 4.4f, 2.6f);
        MenuBoard(c, 9.6f, 1.0f, 6.8f, 2.4f);
        Lamp(c, 7.6f, 1.5f);
        Lamp(c, 18.4f, 1.5f);
    }

    /// <summary>26 × 6.2: a butcher-block surface with a steel back rail and front lip.</summary>
    public static void Worktop(SKCanvas c)
    {
        const float Plank = 0.9f;
        for (var i = 0; i < 7; i++)
        {
            var y = 0.3f + (i * Plank);
            var wood = i % 2 == 0 ? Ink.Wood : Ink.Wood.Shade(-0.06f);
            using var plank = Draw.Box(0f, y, 26f, Plank, 0f);
            Draw.Gradient(c, plank, wood.Shade(0.12f), wood.Shade(-0.05f));
            for (var g = 0; g < 10; g++)
            {
                var p = Draw.Scatter((i * 10) + g);
                var x = p.X * 26f;
                using var grainBuilder = new SKPathBuilder();
                grainBuilder.MoveTo(x, y + 0.25f + (p.Y * 0.4f));
                grainBuilder.CubicTo(x + 0.8f, y + 0.1f + (p.Y * 0.4f), x + 1.6f, y + 0.5f + (p.Y * 0.3f), x + 2.6f, y + 0.3f + (p.Y * 0.4f));
                using var grain = grainBuilder.Detach();
                Draw.Stroke(c, grain, wood.Shade(-0.2f).Alpha(0.35f), 0.035f);
            }

            Draw.Line2(c, 0f, y, 26f, y, wood.Shade(-0.35f).Alpha(0.7f), 0.035f);
            Draw.Line2(c, 0f, y + 0.04f, 26f, y + 0.04f, wood.Shade(0.4f).Alpha(0.5f), 0.03f);
        }

        using var back = Draw.Box(0f, 0f, 26f, 0.32f, 0f);
        Draw.Gradient(c, back, Ink.Steel.Shade(-0.2f), Ink.Steel.Shade(0.3f));
        using var front = Draw.Box(0f, 5.7f, 26f, 0.5f, 0f);
        Draw.Gradient(c, front, Ink.Steel.Shade(0.45f), Ink.Steel.Shade(-0.25f));
        Draw.Line2(c, 0f, 5.72f, 26f, 5.72f, Ink.Steel.Shade(-0.4f), 0.04f);
        Draw.Line2(c, 0f, 5.8f, 26f, 5.8f, SKColors.White.Alpha(0.8f), 0.04f);
    }

    /// <summary>26 × 1.6: a cream counter top with a chrome edge over a red front.</summary>
    public static void Counter(SKCanvas c)
    {
        using var front = Draw.Box(0f, 0.55f, 26f, 1.05f, 0f);
        Draw.Gradient(c, front, Ink.Red.Shade(0.05f), Ink.Red.Shade(-0.3f));
        for (var x = 0.65f; x < 26f; x += 1.3f)
        {
            Draw.Line2(c, x, 0.85f, x, 1.5f, Ink.Red.Shade(-0.4f).Alpha(0.5f), 0.05f);
            Draw.Line2(c, x + 0.06f, 0.85f, x + 0.06f, 1.5f, Ink.Red.Shade(0.35f).Alpha(0.4f), 0.03f);
        }

        using var stripe = Draw.Box(0f, 0.66f, 26f, 0.1f, 0f);
        Draw.Flat(c, stripe, Ink.Cream);
        using var top = Draw.Box(0f, 0.02f, 26f, 0.44f, 0f);
        Draw.Gradient(c, top, Ink.Hex(0xFFFBF2), Ink.Hex(0xF2E2C6));
        for (var i = 0; i < 160; i++)
        {
            var p = Draw.Scatter(i);
            using var fleck = Draw.Oval(p.X * 26f, 0.08f + (p.Y * 0.34f), 0.05f, 0.02f);
            Draw.Flat(c, fleck, (i % 3 == 0 ? Ink.Hex(0xE8A27A) : Ink.Hex(0xC9B08A)).Alpha(0.22f));
        }

        Draw.Line2(c, 0f, 0.14f, 26f, 0.14f, SKColors.White.Alpha(0.7f), 0.05f);
        Draw.Line2(c, 0f, 0.03f, 26f, 0.03f, Ink.Hex(0xC9B08A), 0.04f);
        using var edge = Draw.Box(0f, 0.44f, 26f, 0.14f, 0f);
        Draw.Gradient(c, edge, SKColors.White, Ink.Steel.Shade(-0.25f));
        Draw.Line2(c, 0f, 0.58f, 26f, 0.58f, Ink.DarkSteel.Alpha(0.8f), 0.03f);
    }

    private static void Tiles(SKCanvas c, float top, float bottom)
    {
        var tile = Ink.Hex(0x6CC9B8);
        using var back = Draw.Box(0f, top, 26f, bottom - top, 0f);
        Draw.Gradient(c, back, tile.Shade(0.05f), tile.Shade(-0.12f));
        var row = 0;
        for (var y = top; y < bottom; y += 0.5f, row++)
        {
            Draw.Line2(c, 0f, y, 26f, y, tile.Shade(0.5f).Alpha(0.7f), 0.05f);
            for (var x = row % 2 == 0 ? 0f : 0.5f; x < 26f; x += 1f)
            {
                Draw.Line2(c, x, y, x, y + 0.5f, tile.Shade(0.45f).Alpha(0.6f), 0.05f);
                Draw.Line2(c, x + 0.1f, y + 0.12f, x + 0.5f, y + 0.12f, SKColors.White.Alpha(0.15f), 0.05f);
            }
        }
    }

    private static void Window(SKCanvas c, float x, float y, float w, float h)
    {
        using var frame = Draw.Box(x, y, w, h, 0.25f);
        Draw.Body(c, frame, Ink.Hex(0xFFFFFF), 0.2f, 0.1f);
        using var sky = Draw.Box(x + 0.2f, y + 0.2f, w - 0.4f, h - 0.4f, 0.12f);
        Draw.Gradient(c, sky, Ink.Hex(0x6CC6F2), Ink.Hex(0xC8EEFF));
        c.Save();
        c.ClipPath(sky, SKClipOperation.Intersect, true);
        Cloud(c, x + 1.1f, y + 1.0f, 0.5f);
        Cloud(c, x + 3.2f, y + 1.6f, 0.35f);
        using var hill = Draw.Oval(x + (w * 0.35f), y + h + 0.2f, w * 0.6f, 0.8f);
        Draw.Body(c, hill, Ink.Hex(0x8ED36B), 0.2f, 0.1f, 0f);
        c.Restore();
        Draw.Line2(c, x + (w * 0.5f), y + 0.2f, x + (w * 0.5f), y + h - 0.2f, SKColors.White, 0.12f);
        Draw.Outline(c, sky, Ink.Hex(0x9EC3D6));
        Draw.Line2(c, x + 0.5f, y + h - 0.5f, x + 1.3f, y + 0.5f, SKColors.White.Alpha(0.35f), 0.18f);
        Awning(c, x - 0.2f, y - 0.15f, w + 0.4f);
        using var sill = Draw.Box(x - 0.2f, y + h - 0.08f, w + 0.4f, 0.2f, 0.08f);
        Draw.Body(c, sill, Ink.Hex(0xFFFFFF), 0f, 0.15f);
    }

    private static void Awning(SKCanvas c, float x, float y, float w)
    {
        const int Stripes = 8;
        var step = w / Stripes;
        using var shapeBuilder = new SKPathBuilder();
        shapeBuilder.MoveTo(x + 0.1f, y);
        shapeBuilder.LineTo(x + w - 0.1f, y);
        shapeBuilder.LineTo(x + w, y + 0.55f);
        for (var i = Stripes - 1; i >= 0; i--)
        {
            shapeBuilder.QuadTo(x + ((i + 0.5f) * step), y + 0.85f, x + (i * step), y + 0.55f);
        }

        shapeBuilder.Close();
        using var shape = shapeBuilder.Detach();
        Draw.Body(c, shape, SKColors.White, 0f, 0.08f, 0f);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (var i = 0; i < Stripes; i += 2)
        {
            using var stripe = Draw.Box(x + (i * step), y - 0.1f, step, 1f, 0f);
            Draw.Gradient(c, stripe, Ink.Red.Shade(0.1f), Ink.Red.Shade(-0.1f));
        }

        c.Restore();
        Draw.Outline(c, shape, Ink.Red);
        Draw.Gloss(c, shape, new SKRect(x, y, x + w, y + 0.4f), 0.3f);
    }

    private static void Cloud(SKCanvas c, float cx, float cy, float r)
    {
        using var cloudBuilder = new SKPathBuilder();
        cloudBuilder.AddOval(new SKRect(cx - r, cy - (r * 0.4f), cx + r, cy + (r * 0.4f)));
        cloudBuilder.AddCircle(cx - (r * 0.35f), cy - (r * 0.25f), r * 0.42f);
        cloudBuilder.AddCircle(cx + (r * 0.25f), cy - (r * 0.35f), r * 0.5f);
        using var cloud = cloudBuilder.Detach();
        Draw.Flat(c, cloud, SKColors.White.Alpha(0.92f));
    }

    private static void MenuBoard(SKCanvas c, float x, float y, float w, float h)
    {
        Draw.Line2(c, x + 1f, 0.4f, x + 1f, y + 0.1f, Ink.DarkSteel, 0.05f);
        Draw.Line2(c, x + w - 1f, 0.4f, x + w - 1f, y + 0.1f, Ink.DarkSteel, 0.05f);
        Draw.Shadow(c, x + (w * 0.5f), y + h + 0.05f, w * 0.48f, 0.16f, 0.25f);
        using var frame = Draw.Box(x, y, w, h, 0.22f);
        Draw.Body(c, frame, Ink.Hex(0xB8733F), 0.2f, 0.2f);
        using var board = Draw.Box(x + 0.18f, y + 0.18f, w - 0.36f, h - 0.36f, 0.12f);
        Draw.Gradient(c, board, Ink.Hex(0x3C4A44), Ink.Hex(0x2B3631));
        var cell = (w - 0.36f) / 3f;
        for (var i = 0; i < 3; i++)
        {
            var cx = x + 0.18f + (cell * (i + 0.5f));
            var cy = y + (h * 0.42f);
            switch (i)
            {
                case 0:
                    Icon(c, cx, cy, 0.9f, g => Food.BunCrown(g, false), -0.05f);
                    Icon(c, cx, cy + 0.28f, 0.85f, Food.PattyStack, -0.72f, -0.2f);
                    break;
                case 1:
                    Icon(c, cx, cy - 0.08f, 0.75f, Food.FriesCarton, -0.55f, -0.65f);
                    break;
                default:
                    Icon(c, cx, cy - 0.08f, 0.8f, Food.CupFull, -0.45f, -0.68f);
                    break;
            }

            for (var d = 0; d < 3; d++)
            {
                using var dot = Draw.Oval(cx - 0.3f + (d * 0.3f), y + h - 0.42f, 0.07f, 0.07f);
                Draw.Flat(c, dot, Ink.Gold.Alpha(d == 0 ? 0.95f : 0.45f));
            }
        }

        Draw.Gloss(c, board, new SKRect(x + 0.2f, y + 0.2f, x + w - 1f, y + 1.1f), 0.12f);
    }

    private static void Icon(SKCanvas c, float x, float y, float scale, Action<SKCanvas> paint, float dx = 0f, float dy = 0f)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(dx, dy);
        paint(c);
        c.Restore();
    }

    private static void Lamp(SKCanvas c, float x, float y)
    {
        Draw.Line2(c, x, 0.4f, x, y, Ink.DarkSteel, 0.05f);
        using var glow = Draw.Oval(x, y + 0.9f, 1.4f, 0.9f);
        Draw.Glow(c, glow, Ink.Hex(0xFFE9A8).Alpha(0.45f), 0.4f);
        using var bulb = Draw.Oval(x, y + 0.5f, 0.2f, 0.16f);
        Draw.Body(c, bulb, Ink.Hex(0xFFF2B8), 0.6f, 0f, 0f);
        using var shadeBuilder = new SKPathBuilder();
        shadeBuilder.MoveTo(x - 0.7f, y + 0.55f);
        shadeBuilder.CubicTo(x - 0.65f, y - 0.05f, x + 0.65f, y - 0.05f, x + 0.7f, y + 0.55f);
        shadeBuilder.Close();
        using var shade = shadeBuilder.Detach();
        Draw.Body(c, shade, Ink.Hex(0x2FA38F), 0.25f, 0.2f);
        Draw.Gloss(c, shade, new SKRect(x - 0.55f, y, x + 0.1f, y + 0.4f), 0.5f);
    }
}
