/*
 * Immutable four-byte colour compared by value; its helpers return new colours.
 */
namespace SnackRush.Platform;

/// <summary>A straight (not premultiplied) 8-bit colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>
    /// Reads 0xRRGGBB and drops the top byte: 0xFFB627 gives 255, 182, 39.
    /// </summary>
    public static Rgba Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Beyond 0 to 1, the channels below could leave the byte range.
        t = Math.Clamp(t, 0f, 1f);
        // Casts drop the fraction: 0 to 255 at 0.5 gives 127.
        return new Rgba(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }
}
