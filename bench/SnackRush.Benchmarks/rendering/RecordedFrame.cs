using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>
/// A frame's quads written to a file (texture sizes, then each quad's corners, texture box, colour and blending), so
/// a bare MonoGame loop in another process can draw the same quads: a text file, one line each.
/// </summary>
internal static class RecordedFrame
{
    public static void Save(string path, IReadOnlyList<RecordedQuad> quads)
    {
        var textures = quads.Select(q => q.Texture).Distinct().ToList();
        var lines = new List<string> { "# SnackRush recorded frame: texture W H, then quad T x0 y0 x1 y1 x2 y2 u0 v0 u1 v1 rgba opaque" };
        lines.AddRange(textures.Select(t => $"texture {t.Width} {t.Height}"));
        foreach (var q in quads)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"quad {textures.IndexOf(q.Texture)} {q.TopLeft.X} {q.TopLeft.Y} {q.TopRight.X} {q.TopRight.Y} {q.BottomLeft.X} {q.BottomLeft.Y} {q.Uv0.X} {q.Uv0.Y} {q.Uv1.X} {q.Uv1.Y} {q.Color.PackedValue} {(q.Opaque ? 1 : 0)}"));
        }
        File.WriteAllLines(path, lines);
    }

    /// <summary>The frame's quads over textures of the recorded sizes, each filled with one half-transparent colour (what it shows costs the GL nothing more).</summary>
    public static List<RecordedQuad> Load(string path, GraphicsDevice device)
    {
        var textures = new List<Texture2D>();
        var quads = new List<RecordedQuad>();
        foreach (var line in File.ReadLines(path))
        {
            var w = line.Split(' ');
            float F(int i) => float.Parse(w[i], CultureInfo.InvariantCulture);
            if (w[0] == "texture")
            {
                var texture = new Texture2D(device, int.Parse(w[1], CultureInfo.InvariantCulture), int.Parse(w[2], CultureInfo.InvariantCulture));
                var pixels = new Color[texture.Width * texture.Height];
                Array.Fill(pixels, new Color(120, 90, 60, 200));
                texture.SetData(pixels);
                textures.Add(texture);
            }
            else if (w[0] == "quad")
            {
                quads.Add(new RecordedQuad(textures[int.Parse(w[1], CultureInfo.InvariantCulture)], new Vector2(F(2), F(3)), new Vector2(F(4), F(5)), new Vector2(F(6), F(7)),
                    new Vector2(F(8), F(9)), new Vector2(F(10), F(11)), new Color(uint.Parse(w[12], CultureInfo.InvariantCulture)), w[13] == "1"));
            }
        }
        return quads;
    }
}
