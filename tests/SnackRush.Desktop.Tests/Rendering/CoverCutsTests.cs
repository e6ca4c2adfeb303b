using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Tests.Rendering;

/// <summary>A backdrop cut around what hides it must still cover every pixel that shows, once.</summary>
public class CoverCutsTests
{
    public static TheoryData<string, float[][]> Holes() => new()
    {
        { "a band across, as a worktop", [[-10, 500, 2000, 900]] },
        { "inside, as a speech bubble", [[100, 100, 300, 200]] },
        { "over a corner and past the edge", [[1800, -50, 2100, 100]] },
        { "overlapping each other", [[100, 100, 400, 300], [300, 200, 600, 500], [0, 950, 1920, 1080]] },
        { "covering it all", [[-1, -1, 2000, 2000]] },
        { "missing it", [[3000, 0, 3100, 100]] },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void The_pieces_cover_the_box_less_the_holes_exactly_once(string what, float[][] holes)
    {
        var box = new ScreenRect(0, 0, 1920, 1080);
        var cuts = new CoverCuts();
        cuts.Start(box);
        foreach (var h in holes)
        {
            cuts.Remove(new ScreenRect(h[0], h[1], h[2], h[3]));
        }

        // Sampled on a grid of pixel centres: each shown pixel lies in exactly one piece, each hidden one in none.
        for (var y = 0.5f; y < 1080; y += 7f)
        {
            for (var x = 0.5f; x < 1920; x += 7f)
            {
                var hidden = holes.Any(h => x >= h[0] && x < h[2] && y >= h[1] && y < h[3]);
                var pieces = Enumerable.Range(0, cuts.Count).Count(i => x >= cuts[i].Left && x < cuts[i].Right && y >= cuts[i].Top && y < cuts[i].Bottom);
                Assert.True(pieces == (hidden ? 0 : 1), $"{what}: pixel ({x}, {y}) is in {pieces} pieces");
            }
        }
    }

    [Fact]
    public void More_holes_than_it_has_room_to_cut_around_still_leave_every_shown_pixel_in_one_piece()
    {
        // Sixty trees and plates scattered over a town: past its room for pieces it keeps pieces whole, which may
        // draw a hidden pixel but never leaves a shown one out or draws it twice.
        var holes = Enumerable.Range(0, 60).Select(i => new ScreenRect(i * 31 % 1900, i * 53 % 1060, (i * 31 % 1900) + 40, (i * 53 % 1060) + 30)).ToArray();
        var cuts = new CoverCuts();
        cuts.Start(new ScreenRect(0, 0, 1920, 1080));
        foreach (var hole in holes)
        {
            cuts.Remove(hole);
        }

        for (var y = 0.5f; y < 1080; y += 5f)
        {
            for (var x = 0.5f; x < 1920; x += 5f)
            {
                var hidden = holes.Any(h => x >= h.Left && x < h.Right && y >= h.Top && y < h.Bottom);
                var pieces = Enumerable.Range(0, cuts.Count).Count(i => x >= cuts[i].Left && x < cuts[i].Right && y >= cuts[i].Top && y < cuts[i].Bottom);
                Assert.True(hidden ? pieces <= 1 : pieces == 1, $"pixel ({x}, {y}) is in {pieces} pieces");
            }
        }
    }
}
