using System.Globalization;
using Microsoft.Xna.Framework;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>
/// "--fill-report [PNG [FRAME]]": draws the renderer benchmark's busy kitchen frame at 1920×1080 and prints the pixels it fills,
/// in all and by the largest quads (overdraw is what software GL pays for). Needs a display.
/// </summary>
internal static class FillReport
{
    public static int Run(string? png, string? frame)
    {
        var bench = new RendererBenchmarks();
        bench.Setup();
        try
        {
            if (png != null)
            {
                bench.SaveFrame(png);
            }
            if (frame != null)
            {
                RecordedFrame.Save(frame, bench.RecordedQuads);
            }
            var screen = 1920.0 * 1080.0;
            var quads = bench.RecordedQuads;
            var rows = quads
                .Select(q => (Name: NameOf(q), Pixels: Shown(q), q.Opaque))
                .GroupBy(r => (r.Name, r.Opaque))
                .Select(g => (g.Key.Name, g.Key.Opaque, Quads: g.Count(), Pixels: g.Sum(r => r.Pixels)))
                .OrderByDescending(r => r.Pixels)
                .ToList();
            var total = rows.Sum(r => r.Pixels);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"fill {total / 1e6:F2} Mpx = {total / screen:F2}x the screen in {quads.Count} quads; counted by the renderer: {bench.FillPixels / 1e6:F2} Mpx"));
            var (renderer, bare, whole) = Medians(bench.RendererFrame, bench.SpriteBatchFrame, bench.SpriteBatchWholeFrame);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"per frame, medians of 15 runs of 30 frames taken in turn: renderer {renderer:F2} ms, bare SpriteBatch on the same quads {bare:F2} ms ({renderer / bare:F2}x), " +
                $"bare SpriteBatch on whole sprites {whole:F2} ms"));
            foreach (var row in rows.Take(60))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{row.Pixels / 1e6,7:F3} Mpx {row.Pixels / screen,6:P1}  {row.Quads,4} quads  {(row.Opaque ? "opaque " : "blended")}  {row.Name}"));
            }
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }

    /// <summary>The three draws timed in turn, so a change in the machine's load falls on all of them alike.</summary>
    private static (double, double, double) Medians(Action a, Action b, Action c)
    {
        const int Runs = 15;
        var times = new double[3][];
        for (var k = 0; k < 3; k++)
        {
            times[k] = new double[Runs];
        }
        Action[] draws = [a, b, c];
        for (var r = 0; r < Runs; r++)
        {
            for (var k = 0; k < 3; k++)
            {
                var clock = System.Diagnostics.Stopwatch.StartNew();
                for (var i = 0; i < 30; i++)
                {
                    draws[k]();
                }
                times[k][r] = clock.Elapsed.TotalMilliseconds / 30;
            }
        }
        foreach (var t in times)
        {
            Array.Sort(t);
        }
        return (times[0][Runs / 2], times[1][Runs / 2], times[2][Runs / 2]);
    }

    // Shapes are cut from one atlas: its soft disc (lower half) makes shadows and glows, the rest panels and knobs.
    private static string NameOf(RecordedQuad quad) =>
        !string.IsNullOrEmpty(quad.Texture.Name) ? quad.Texture.Name
        : quad.Texture.Width == 512 && quad.Texture.Height == 512 ? (Math.Min(quad.Uv0.Y, quad.Uv1.Y) >= 259f / 512f && Math.Max(quad.Uv0.Y, quad.Uv1.Y) < 0.77f ? "shapes: shadows" : "shapes: panels")
        : $"({quad.Texture.Width}x{quad.Texture.Height})";

    /// <summary>The quad's area inside the screen (its bounding box's share on screen, exact for unrotated quads).</summary>
    private static double Shown(RecordedQuad quad)
    {
        var x = quad.TopRight - quad.TopLeft;
        var y = quad.BottomLeft - quad.TopLeft;
        var area = Math.Abs((x.X * y.Y) - (x.Y * y.X));
        Vector2[] corners = [quad.TopLeft, quad.TopRight, quad.BottomLeft, quad.TopRight + y];
        var left = corners.Min(c => c.X);
        var right = corners.Max(c => c.X);
        var top = corners.Min(c => c.Y);
        var bottom = corners.Max(c => c.Y);
        var box = (right - left) * (bottom - top);
        var shown = Math.Max(0, Math.Min(right, 1920) - Math.Max(left, 0)) * Math.Max(0, Math.Min(bottom, 1080) - Math.Max(top, 0));
        return box > 0 ? area * shown / box : 0;
    }
}
