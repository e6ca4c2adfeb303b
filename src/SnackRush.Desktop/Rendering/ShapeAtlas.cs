using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// One texture, made once, holding everything shapes are cut from: a white block for flat fills, antialiased discs
/// at a few radii (the corners of rounded panels, knobs) and a soft disc for shadows. One texture keeps a run of
/// panels in one draw call.
/// </summary>
internal sealed class ShapeAtlas : IDisposable
{
    private const int Size = 512;
    private static readonly int[] HardRadii = [8, 16, 32, 64, 128];
    private const int SoftRadius = 64;

    private readonly Disc[] _hard = new Disc[HardRadii.Length];

    public ShapeAtlas(GraphicsDevice device)
    {
        var pixels = new Color[Size * Size];
        var x = 0;
        for (var i = HardRadii.Length - 1; i >= 0; i--)
        {
            var radius = HardRadii[i];
            _hard[i] = PaintDisc(pixels, x + 1, 1, radius, soft: false);
            x += (radius * 2) + 2;
        }
        Soft = PaintDisc(pixels, 1, 260, SoftRadius, soft: true);

        // White block: sample its middle so filtering never reaches transparent texels.
        for (var py = 0; py < 6; py++)
        {
            for (var px = 0; px < 6; px++)
            {
                pixels[((400 + py) * Size) + 400 + px] = Color.White;
            }
        }
        White = new Vector2(403f / Size, 403f / Size);

        Texture = new Texture2D(device, Size, Size, false, SurfaceFormat.Color);
        Texture.SetData(pixels);
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinate of an opaque white texel.</summary>
    public Vector2 White { get; }

    public Disc Soft { get; }

    /// <summary>The smallest hard disc at least <paramref name="radiusPixels"/> across its radius (the largest if none is).</summary>
    public Disc HardFor(float radiusPixels)
    {
        for (var i = 0; i < _hard.Length; i++)
        {
            if (_hard[i].Radius >= radiusPixels)
            {
                return _hard[i];
            }
        }
        return _hard[^1];
    }

    private static Disc PaintDisc(Color[] pixels, int left, int top, int radius, bool soft)
    {
        var diameter = radius * 2;
        for (var py = 0; py < diameter; py++)
        {
            for (var px = 0; px < diameter; px++)
            {
                var dx = px + 0.5f - radius;
                var dy = py + 0.5f - radius;
                var distance = MathF.Sqrt((dx * dx) + (dy * dy));
                float alpha;
                if (soft)
                {
                    var t = Math.Clamp(1f - (distance / radius), 0f, 1f);
                    alpha = t * t * (3f - (2f * t));
                }
                else
                {
                    alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                }
                var a = (byte)MathF.Round(alpha * 255f);
                // Premultiplied white: every channel equals the coverage.
                pixels[((top + py) * Size) + left + px] = new Color(a, a, a, a);
            }
        }
        var uv0 = new Vector2((float)left / Size, (float)top / Size);
        var uv1 = new Vector2((float)(left + diameter) / Size, (float)(top + diameter) / Size);
        return new Disc(radius, uv0, (uv0 + uv1) * 0.5f, uv1);
    }

    public void Dispose() => Texture.Dispose();
}

/// <summary>A disc's box in the atlas: top-left, centre and bottom-right texture coordinates.</summary>
internal readonly record struct Disc(int Radius, Vector2 Uv0, Vector2 UvCentre, Vector2 Uv1);
