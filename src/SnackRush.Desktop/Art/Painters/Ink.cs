using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>Colour helpers: shades keep the hue, so outlines and shadows read as the same material.</summary>
internal static class Ink
{
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Darker (negative) or lighter (positive, towards white) by a fraction, hue kept.</summary>
    public static SKColor Shade(this SKColor color, float amount)
    {
        color.ToHsl(out var h, out var s, out var l);
        if (amount < 0f)
        {
            // Darker shades gain a little saturation, as real shading does, instead of turning grey.
            l *= 1f + amount;
            s = Math.Min(100f, s * (1f - (amount * 0.25f)));
        }
        else
        {
            l += (100f - l) * amount;
        }

        return SKColor.FromHsl(h, s, l, color.Alpha);
    }

    public static SKColor Alpha(this SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    // Shared palette.
    public static readonly SKColor Bun = Hex(0xF0A23C);
    public static readonly SKColor BunCut = Hex(0xFCE3B4);
    public static readonly SKColor Sesame = Hex(0xFFF6DE);
    public static readonly SKColor Meat = Hex(0x8E4A26);
    public static readonly SKColor RawMeat = Hex(0xF08C96);
    public static readonly SKColor Char = Hex(0x3A2823);
    public static readonly SKColor Cheese = Hex(0xFFC02E);
    public static readonly SKColor Tomato = Hex(0xEE3B2B);
    public static readonly SKColor TomatoFlesh = Hex(0xFF7657);
    public static readonly SKColor Leaf = Hex(0x76C442);
    public static readonly SKColor Fry = Hex(0xFFCF3F);
    public static readonly SKColor Red = Hex(0xE2412F);
    public static readonly SKColor Steel = Hex(0xC3CCD6);
    public static readonly SKColor DarkSteel = Hex(0x5D6670);
    public static readonly SKColor Griddle = Hex(0x3A3B42);
    public static readonly SKColor Porcelain = Hex(0xF7F9FB);
    public static readonly SKColor Cola = Hex(0x6A3318);
    public static readonly SKColor Gold = Hex(0xFFB627);
    public static readonly SKColor Wood = Hex(0xD99A5B);
    public static readonly SKColor Cream = Hex(0xFFEBC4);
}
