using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Customers;

/// <summary>The order bubble over a customer and the patience bar under it.</summary>
internal static class OrderUi
{
    private static readonly SKColor Warm = Pen.Hex(0xF2C48C);

    /// <summary>
    /// A white speech bubble of <paramref name="width"/> × <paramref name="height"/> world units, its tail down-left to
    /// the tip the sprite is pinned at (by the customer's mouth); the body above the tail holds the item cells.
    /// </summary>
    public static void Bubble(SKCanvas c, float width, float height)
    {
        var bottom = height - 0.42f;
        using var round = Pen.Box(0.18f, 0.06f, width - 0.24f, bottom - 0.06f, 0.42f);
        using var tail = Pen.Build(b =>
        {
            b.MoveTo(0.5f, bottom - 0.12f);
            b.CubicTo(0.5f, bottom + 0.1f, 0.36f, bottom + 0.26f, 0.06f, bottom + 0.37f);
            b.CubicTo(0.5f, bottom + 0.34f, 0.84f, bottom + 0.2f, 1.0f, bottom - 0.06f);
            b.Close();
        });
        using var bubble = Pen.Union(round, tail);
        using (var shadow = new SKPath(bubble))
        {
            c.Save();
            c.Translate(0.03f, 0.06f);
            Pen.Glow(c, shadow, Pen.Hex(0x6E3C1C).Alpha(0.35f), 0.05f);
            c.Restore();
        }

        Pen.Gradient(c, bubble, SKColors.White, Pen.Hex(0xFFF4E2));
        Pen.Inside(c, bubble, () =>
        {
            using var glow = Pen.Box(0f, bottom - 0.08f, width, 0.6f, 0f);
            Pen.Glow(c, glow, Warm.Alpha(0.35f), 0.08f);
        });
        Pen.Stroke(c, bubble, Pen.Hex(0xE3A66A), 0.035f);
        using var rim = Pen.Curve(0.6f, 0.16f, width * 0.5f, 0.13f, width - 0.5f, 0.16f);
        Pen.Stroke(c, rim, Pen.Hex(0xFFFFFF), 0.03f);
        Pen.Spark(c, 0.55f, 0.3f, 0.1f, 0.05f, 0.9f);
    }

    /// <summary>1.9 × 0.32: the dark track the patience bar runs in.</summary>
    public static void PatienceBack(SKCanvas c)
    {
        var dark = Pen.Hex(0x3E2C30);
        using var track = Pen.Box(0.02f, 0.025f, 1.86f, 0.27f, 0.09f);
        Pen.Gradient(c, track, dark.Shade(-0.25f), dark.Shade(0.12f));
        Pen.Inside(c, track, () =>
        {
            using var top = Pen.Box(0f, -0.1f, 1.9f, 0.16f, 0f);
            Pen.Glow(c, top, SKColors.Black.Alpha(0.45f), 0.03f);
        });
        Pen.Stroke(c, track, Pen.Hex(0xFFF3E4).Alpha(0.9f), 0.03f);
        using var outer = Pen.Box(0.005f, 0.01f, 1.89f, 0.3f, 0.1f);
        Pen.Stroke(c, outer, dark.Alpha(0.5f), 0.012f);
    }

    /// <summary>
    /// 1.9 × 0.32: the near-white bar the game tints and squeezes from the left. It is slimmer than the track, whose
    /// ends are only softly rounded, so even squeezed to a sliver at the left end it stays inside the rim; its gloss is
    /// a band, which survives any horizontal scale.
    /// </summary>
    public static void PatienceFill(SKCanvas c)
    {
        using var bar = Pen.Box(0.07f, 0.085f, 1.76f, 0.15f, 0.075f);
        Pen.Gradient(c, bar, SKColors.White, Pen.Hex(0xC9C9C9));
        using var gloss = Pen.Box(0.12f, 0.1f, 1.66f, 0.045f, 0.0225f);
        Pen.Flat(c, gloss, SKColors.White.Alpha(0.75f));
        using var low = Pen.Box(0.1f, 0.2f, 1.7f, 0.025f, 0.0125f);
        Pen.Flat(c, low, Pen.Hex(0xB0B0B0).Alpha(0.5f));
        Pen.Outline(c, bar, Pen.Hex(0xD4D4D4), 0.018f);
    }
}
