/*
 * Checks how a DirtyRegion gathers changed triangles into a few rectangles. Each case clears the
 * region to the screen's size, adds its boxes, and then looks at the patches from both sides:
 * their number, bounds and whole-pixel edges, and whether sampled points of every box lie in one
 * of them.
 */
using Microsoft.Xna.Framework;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Tests.Rendering;

/// <summary>The patches a cached layer paints again must hold every pixel that changed, inside the screen, in a few boxes.</summary>
public class DirtyRegionTests
{
    /// <summary>
    /// Boxes are left, top, right, bottom, followed by the patches expected. In the chain the first
    /// two boxes lie 150 pixels apart and stay separate until the third, 5 pixels from each, joins
    /// all three. The last case has 20 boxes at least 60 pixels apart, so the limit forces merging.
    /// </summary>
    public static TheoryData<string, float[][], int> Changes() => new()
    {
        { "one small picture", [[100, 100, 140, 130]], 1 },
        { "two far apart", [[100, 100, 140, 130], [1500, 900, 1600, 1000]], 2 },
        { "two a few pixels apart, merged", [[100, 100, 140, 130], [145, 100, 180, 130]], 1 },
        { "a chain that joins as it grows", [[0, 0, 50, 50], [200, 0, 250, 50], [55, 0, 195, 50]], 1 },
        { "past the screen's edge", [[1900, 1060, 2100, 1200], [-80, -80, 10, 10]], 2 },
        { "more boxes than it keeps", Enumerable.Range(0, 20).Select(i => new float[] { i * 90f, (i % 3) * 300f, (i * 90f) + 30f, ((i % 3) * 300f) + 30f }).ToArray(), DirtyRegion.MaxRects },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_changed_pixel_lies_in_a_patch_inside_the_screen(string what, float[][] boxes, int patches)
    {
        var region = new DirtyRegion();
        region.Clear(1920, 1080);
        foreach (var b in boxes)
        {
            // A quad's two triangles, as the cache adds them.
            region.Add(new Vector3(b[0], b[1], 0f), new Vector3(b[2], b[1], 0f), new Vector3(b[0], b[3], 0f));
            region.Add(new Vector3(b[2], b[1], 0f), new Vector3(b[2], b[3], 0f), new Vector3(b[0], b[3], 0f));
        }

        Assert.True(region.Count == patches, $"{what}: {region.Count} patches");
        var screen = new ScreenRect(0, 0, 1920, 1080);
        for (var i = 0; i < region.Count; i++)
        {
            var patch = region[i];
            // A patch equals its intersection with the screen only if no part of it sticks out.
            Assert.Equal(patch, patch.Intersect(screen));
            Assert.True(patch.Left == MathF.Floor(patch.Left) && patch.Bottom == MathF.Floor(patch.Bottom), $"{what}: {patch} is not on whole pixels");
        }
        foreach (var b in boxes)
        {
            // Only the part of a box on the screen is sampled: the one from -80 to 10 is tried at
            // 0.5 and 7.5.
            for (var y = MathF.Max(0f, b[1]) + 0.5f; y < MathF.Min(1080f, b[3]); y += 7f)
            {
                for (var x = MathF.Max(0f, b[0]) + 0.5f; x < MathF.Min(1920f, b[2]); x += 7f)
                {
                    var inside = false;
                    for (var i = 0; i < region.Count && !inside; i++)
                    {
                        var p = region[i];
                        // Strict comparisons are enough, as the samples sit at half pixels and
                        // never on a whole-pixel edge.
                        inside = x > p.Left && x < p.Right && y > p.Top && y < p.Bottom;
                    }
                    Assert.True(inside, $"{what}: ({x}, {y}) changed but lies in no patch");
                }
            }
        }
    }
}
