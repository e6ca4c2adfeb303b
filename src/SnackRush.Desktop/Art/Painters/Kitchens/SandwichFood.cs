using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>
/// The sandwich bar's food: slices in the toaster, toast lying on a board and standing beside it, the fillings that
/// layer between (ham, tuna, cheese, tomato, lettuce) and lemonade. White and brown bread differ in crumb, crust and
/// seeds, so the bread a customer asks for reads at bubble size.
/// </summary>
internal static class SandwichFood
{
    public static readonly Bread White = new(Ink.Hex(0xFFF4DA), Ink.Hex(0xE4B978), Ink.Hex(0xF3C56E), Ink.Hex(0xB8732E), Seeded: false);
    public static readonly Bread Brown = new(Ink.Hex(0xC8976A), Ink.Hex(0x8C5A33), Ink.Hex(0xA86B3A), Ink.Hex(0x66391C), Seeded: true);
    public static readonly SKColor Ham = Ink.Hex(0xF29BA8);
    public static readonly SKColor Tuna = Ink.Hex(0xE7CBA6);
    public static readonly SKColor Lemonade = Ink.Hex(0xF7E470);
    public static readonly SKColor Lemon = Ink.Hex(0xF5D520);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.ToastWhiteDown, c => InToaster(c, White, up: false)),
        Paint(GameArt.ToastWhiteUp, c => InToaster(c, White, up: true)),
        Paint(GameArt.ToastWhiteBurning, c => KitchenKit.Burning(c, 1.4f, 0.06f, g => InToaster(g, White, up: true))),
        Paint(GameArt.ToastWhiteBurned, c => KitchenKit.Burned(c, 1.4f, 0.7f, g => InToaster(g, White, up: true))),
        Paint(GameArt.ToastBrownDown, c => InToaster(c, Brown, up: false)),
        Paint(GameArt.ToastBrownUp, c => InToaster(c, Brown, up: true)),
        Paint(GameArt.ToastBrownBurning, c => KitchenKit.Burning(c, 1.4f, 0.06f, g => InToaster(g, Brown, up: true))),
        Paint(GameArt.ToastBrownBurned, c => KitchenKit.Burned(c, 1.4f, 0.7f, g => InToaster(g, Brown, up: true))),

        Paint(GameArt.WhiteSlice, c => Lying(c, White)),
        Paint(GameArt.BrownSlice, c => Lying(c, Brown)),
        Paint(GameArt.WhiteSliceStanding, c => Standing(c, 0f, 0f, 0.8f, 0.85f, White, toasted: true)),
        Paint(GameArt.BrownSliceStanding, c => Standing(c, 0f, 0f, 0.8f, 0.85f, Brown, toasted: true)),
        Paint(GameArt.HamLayer, HamLayer),
        Paint(GameArt.TunaLayer, TunaLayer),
        Paint(GameArt.CheeseLayer, CheeseLayer),
        Paint(GameArt.TomatoLayer, TomatoLayer),
        Paint(GameArt.LettuceLayer, LettuceLayer),

        Paint(GameArt.LemonadeFilling, c => Tumblers.Filling(c, Lemonade, Ink.Hex(0xFFFBE0))),
        Paint(GameArt.LemonadeFull, LemonadeFull),
    ];

    /// <summary>A painter of this family by its sprite, at the sprite's own size.</summary>
    public static Action<SKCanvas> Of(SnackRush.Platform.Sprite sprite) => c =>
    {
        var entry = Painters.First(p => p.Sprite == sprite);
        entry.Painter(c, sprite.Size.X, sprite.Size.Y);
    };

    /// <summary>
    /// The outline of a slice of sandwich bread in a w × h box: straight sides under a domed top with its two
    /// shoulders.
    /// </summary>
    public static SKPath SliceShape(float x, float y, float w, float h)
    {
        using var builder = new SKPathBuilder();
        float X(float u) => x + (u * w);
        float Y(float v) => y + (v * h);
        builder.MoveTo(X(0.12f), Y(0.9f));
        builder.LineTo(X(0.1f), Y(0.4f));
        builder.CubicTo(X(-0.02f), Y(0.34f), X(0f), Y(0.06f), X(0.24f), Y(0.05f));
        builder.CubicTo(X(0.36f), Y(-0.01f), X(0.64f), Y(-0.01f), X(0.76f), Y(0.05f));
        builder.CubicTo(X(1f), Y(0.06f), X(1.02f), Y(0.34f), X(0.9f), Y(0.4f));
        builder.LineTo(X(0.88f), Y(0.9f));
        builder.QuadTo(X(0.88f), Y(1f), X(0.78f), Y(1f));
        builder.LineTo(X(0.22f), Y(1f));
        builder.QuadTo(X(0.12f), Y(1f), X(0.12f), Y(0.9f));
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A slice standing up, face on: crust round a crumb that is toasted golden, or pale while it is bread.</summary>
    public static void Standing(SKCanvas c, float x, float y, float w, float h, Bread bread, bool toasted)
    {
        using var crust = SliceShape(x, y, w, h);
        Draw.Body(c, crust, toasted ? bread.ToastCrust : bread.Crust, 0.2f, 0.15f);
        using var crumb = SliceShape(x + (w * 0.08f), y + (h * 0.08f), w * 0.84f, h * 0.86f);
        if (toasted)
        {
            PancakeFood.Radial(c, crumb, bread.Toast.Shade(-0.12f), bread.Toast.Shade(0.25f));
        }
        else
        {
            Draw.Gradient(c, crumb, bread.Crumb.Shade(0.2f), bread.Crumb.Shade(-0.05f));
        }

        Texture(c, crumb, bread, x, y, w, h);
        Draw.Gloss(c, crust, new SKRect(x, y, x + (w * 0.6f), y + (h * 0.45f)), 0.3f);
    }

    /// <summary>The crumb's pores, and on brown bread its seeds.</summary>
    private static void Texture(SKCanvas c, SKPath crumb, Bread bread, float x, float y, float w, float h)
    {
        c.Save();
        c.ClipPath(crumb, SKClipOperation.Intersect, true);
        var count = bread.Seeded ? 16 : 12;
        for (var i = 0; i < count; i++)
        {
            var p = Draw.Scatter(i + (bread.Seeded ? 60 : 20));
            var px = x + (w * (0.15f + (p.X * 0.7f)));
            var py = y + (h * (0.15f + (p.Y * 0.75f)));
            if (bread.Seeded && i % 2 == 0)
            {
                c.Save();
                c.RotateDegrees(i * 37f, px, py);
                using var seed = Draw.Oval(px, py, w * 0.04f, w * 0.018f);
                Draw.Flat(c, seed, Ink.Hex(0xF2E2C0));
                c.Restore();
            }
            else
            {
                using var pore = Draw.Oval(px, py, w * 0.022f, w * 0.014f);
                Draw.Flat(c, pore, bread.Crust.Shade(-0.2f).Alpha(0.35f));
            }
        }

        c.Restore();
    }

    /// <summary>
    /// Two slices in the toaster's slots (1.4 wide, the slots' front edge along the bottom): down and pale while they
    /// toast, with the elements glowing, or popped up and golden.
    /// </summary>
    private static void InToaster(SKCanvas c, Bread bread, bool up)
    {
        const float SliceW = 0.5f, SliceH = 0.68f;
        foreach (var cx in (ReadOnlySpan<float>)[0.375f, 1.025f])
        {
            if (!up)
            {
                using var glow = Draw.Oval(cx, 0.68f, 0.3f, 0.08f);
                Draw.Glow(c, glow, Ink.Hex(0xFF6A1A).Alpha(0.75f), 0.05f);
            }

            c.Save();
            c.ClipRect(new SKRect(cx - 0.4f, -0.5f, cx + 0.4f, 0.7f));
            Standing(c, cx - (SliceW * 0.5f), up ? 0.08f : 0.5f, SliceW, SliceH, bread, toasted: up);
            c.Restore();
        }
    }

    /// <summary>A toasted slice lying on the board, seen from the front and above: its face and the crust along its edge.</summary>
    private static void Lying(SKCanvas c, Bread bread)
    {
        Draw.Shadow(c, 0.7f, 0.3f, 0.64f, 0.05f, 0.3f);
        using var edge = Draw.Box(0.08f, 0.14f, 1.24f, 0.16f, 0.07f);
        Draw.Body(c, edge, bread.ToastCrust, 0.15f, 0.15f);
        using var face = Draw.Box(0.04f, 0.02f, 1.32f, 0.22f, 0.1f);
        Draw.Body(c, face, bread.ToastCrust, 0.25f, 0.05f);
        using var crumb = Draw.Box(0.12f, 0.045f, 1.16f, 0.15f, 0.07f);
        PancakeFood.Radial(c, crumb, bread.Toast.Shade(-0.1f), bread.Toast.Shade(0.2f));
        Texture(c, crumb, bread, 0.04f, 0.02f, 1.32f, 0.22f);
    }

    /// <summary>Ham folded in soft waves, its pale fat rim along the front.</summary>
    private static void HamLayer(SKCanvas c)
    {
        using var slice = WavyBand(0.02f, 1.38f, 0.05f, 0.22f, 7, 0.035f);
        Draw.Body(c, slice, Ham, 0.2f, 0.12f);
        c.Save();
        c.ClipPath(slice, SKClipOperation.Intersect, true);
        for (var i = 0; i < 7; i++)
        {
            var x = 0.12f + (i * 0.19f);
            Draw.Line2(c, x, 0.07f, x + 0.06f, 0.2f, Ham.Shade(-0.18f).Alpha(0.5f), 0.03f);
        }

        using var fat = WavyBand(0.02f, 1.38f, 0.19f, 0.27f, 7, 0.035f);
        Draw.Flat(c, fat, Ink.Hex(0xFFE3E6));
        c.Restore();
        Draw.Gloss(c, slice, new SKRect(0.1f, 0.04f, 1.0f, 0.14f), 0.45f);
    }

    /// <summary>Tuna spread in a lumpy layer, flaked and flecked with herbs.</summary>
    private static void TunaLayer(SKCanvas c)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 8; i++)
        {
            var p = Draw.Scatter(i + 5);
            builder.AddOval(new SKRect(0.06f + (i * 0.155f), 0.05f + (p.Y * 0.04f), 0.28f + (i * 0.155f), 0.26f));
        }

        using var lumps = builder.Detach();
        using var spread = lumps.Simplify() ?? new SKPath(lumps);
        Draw.Body(c, spread, Tuna, 0.2f, 0.15f);
        c.Save();
        c.ClipPath(spread, SKClipOperation.Intersect, true);
        for (var i = 0; i < 22; i++)
        {
            var p = Draw.Scatter(i + 31);
            using var flake = Draw.Oval(0.08f + (p.X * 1.2f), 0.08f + (p.Y * 0.16f), 0.035f, 0.016f);
            Draw.Flat(c, flake, (i % 5 == 0 ? Ink.Hex(0x5FA83A) : Tuna.Shade(-0.25f)).Alpha(0.8f));
        }

        c.Restore();
        Draw.Gloss(c, spread, new SKRect(0.1f, 0.05f, 1.1f, 0.15f), 0.35f);
    }

    /// <summary>A square slice of cheese with its corners drooping over the bread's edges.</summary>
    private static void CheeseLayer(SKCanvas c)
    {
        using var slice = Draw.Poly(0.05f, 0.02f, 0.1f, 1.38f, 0.1f, 1.3f, 0.32f, 1.14f, 0.2f, 0.26f, 0.2f, 0.1f, 0.32f);
        Draw.Body(c, slice, Ink.Cheese, 0.3f, 0.1f);
        using var top = Draw.Box(0.12f, 0.04f, 1.16f, 0.1f, 0.04f);
        Draw.Body(c, top, Ink.Cheese.Shade(0.3f), 0.2f, 0f, 0.02f);
        for (var i = 0; i < 4; i++)
        {
            using var hole = Draw.Oval(0.3f + (i * 0.27f), 0.14f + ((i % 2) * 0.03f), 0.04f, 0.02f);
            Draw.Flat(c, hole, Ink.Cheese.Shade(-0.2f));
        }

        Draw.Gloss(c, slice, new SKRect(0.1f, 0.06f, 1.2f, 0.18f), 0.4f);
    }

    /// <summary>Lettuce leaves overlapping along the sandwich, their frilled edges hanging over the front.</summary>
    private static void LettuceLayer(SKCanvas c)
    {
        Frill(c, 1.5f, 0.05f, 0.2f, Ink.Leaf.Shade(-0.15f), 3);
        ReadOnlySpan<float> leaves = [0.28f, 0.15f, -8f, 0.62f, 0.17f, 6f, 0.95f, 0.14f, -4f, 1.24f, 0.16f, 10f];
        for (var i = 0; i < leaves.Length; i += 3)
        {
            Leaf(c, leaves[i], leaves[i + 1], 0.22f, 0.1f, leaves[i + 2], i % 2 == 0 ? Ink.Leaf : Ink.Leaf.Shade(0.1f), i + 4);
        }
    }

    private static void TomatoLayer(SKCanvas c)
    {
        for (var i = 0; i < 3; i++)
        {
            Food.TomatoSlice(c, 0.26f + (i * 0.39f), 0.12f + ((i % 2) * 0.02f), 0.23f, 0.1f);
        }
    }

    /// <summary>A frilled leafy band, <paramref name="w"/> wide, lit from above with a pale vein along it.</summary>
    public static void Frill(SKCanvas c, float w, float top, float bottom, SKColor green, int seed)
    {
        using var leaf = WavyBand(0.03f, w - 0.03f, top, bottom, 9, 0.07f);
        Draw.Body(c, leaf, green, 0.35f, 0.18f);
        using var veinBuilder = new SKPathBuilder();
        veinBuilder.MoveTo(0.1f, top + ((bottom - top) * 0.35f));
        veinBuilder.CubicTo(w * 0.35f, top, w * 0.65f, bottom - 0.06f, w - 0.1f, top + ((bottom - top) * 0.35f));
        using var vein = veinBuilder.Detach();
        Draw.Stroke(c, vein, green.Shade(0.6f).Alpha(0.85f), 0.025f);
        for (var i = 0; i < 5; i++)
        {
            var p = Draw.Scatter(i + seed);
            var x = 0.15f + (p.X * (w - 0.3f));
            Draw.Line2(c, x, bottom - 0.03f, x + 0.05f, top + ((bottom - top) * 0.45f), green.Shade(0.45f).Alpha(0.6f), 0.018f);
        }

        Draw.Gloss(c, leaf, new SKRect(0.05f, top, w - 0.3f, (top + bottom) * 0.5f), 0.35f);
    }

    /// <summary>A lettuce leaf lying loose, <paramref name="rx"/> by <paramref name="ry"/>, its rib down the middle.</summary>
    public static void Leaf(SKCanvas c, float cx, float cy, float rx, float ry, float degrees, SKColor green, int seed)
    {
        c.Save();
        c.RotateDegrees(degrees, cx, cy);
        using var leaf = Draw.Blob(cx, cy, rx, ry, 0.09f, 9, seed);
        Draw.Body(c, leaf, green, 0.3f, 0.15f);
        using var ribBuilder = new SKPathBuilder();
        ribBuilder.MoveTo(cx - (rx * 0.8f), cy + (ry * 0.1f));
        ribBuilder.QuadTo(cx, cy - (ry * 0.3f), cx + (rx * 0.8f), cy);
        using var rib = ribBuilder.Detach();
        Draw.Stroke(c, rib, green.Shade(0.6f), 0.025f);
        Draw.Gloss(c, leaf, new SKRect(cx - rx, cy - ry, cx + (rx * 0.3f), cy), 0.35f);
        c.Restore();
    }

    /// <summary>A band from x0 to x1 whose lower edge ruffles in <paramref name="waves"/> soft scallops.</summary>
    private static SKPath WavyBand(float x0, float x1, float top, float bottom, int waves, float depth)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x0 + 0.05f, top);
        builder.LineTo(x1 - 0.05f, top);
        builder.QuadTo(x1, top, x1, top + 0.05f);
        builder.LineTo(x1, bottom - depth);
        var step = (x1 - x0) / waves;
        for (var i = waves - 1; i >= 0; i--)
        {
            var p = Draw.Scatter(i + waves);
            builder.QuadTo(x0 + ((i + 0.5f) * step), bottom + (p.Y * depth), x0 + (i * step), bottom - depth);
        }

        builder.LineTo(x0, top + 0.05f);
        builder.QuadTo(x0, top, x0 + 0.05f, top);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A glass of lemonade: ice, a lemon wheel inside and a wedge on the rim.</summary>
    private static void LemonadeFull(SKCanvas c) => Tumblers.Full(
        c,
        Lemonade,
        Ink.Hex(0xF25C8A),
        g =>
        {
            ReadOnlySpan<float> ice = [0.22f, 0.5f, 12f, 0.46f, 0.58f, -18f, 0.3f, 0.72f, 30f];
            for (var i = 0; i < ice.Length; i += 3)
            {
                g.Save();
                g.RotateDegrees(ice[i + 2], ice[i], ice[i + 1]);
                using var cube = Draw.Box(ice[i] - 0.09f, ice[i + 1] - 0.08f, 0.18f, 0.16f, 0.04f);
                Draw.Body(g, cube, SKColors.White.Alpha(0.65f), 0.3f, 0f, 0.015f);
                g.Restore();
            }

            Tumblers.CitrusSlice(g, 0.5f, 0.88f, 0.13f, Lemon);
        },
        g => Tumblers.CitrusSlice(g, 0.66f, 0.4f, 0.16f, Lemon));

    /// <summary>The colours of one bread: its crumb and crust as bread and once toasted, and whether it carries seeds.</summary>
    public readonly record struct Bread(SKColor Crumb, SKColor Crust, SKColor Toast, SKColor ToastCrust, bool Seeded);
}
