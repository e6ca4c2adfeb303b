using SkiaSharp;
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>
/// A picture drawn band by band must still draw every texel that shows, and what is taken as solid must be solid:
/// a texel left out is a hole in the picture, a see-through one taken as solid a hole in what lies under it.
/// </summary>
public class CoverageBandTests
{
    public static TheoryData<string> Looks() => ["tree", "shop", "bubble", "opaque", "speck", "clear"];

    private static SKBitmap Paint(string look)
    {
        var bitmap = Raster.NewBitmap(96, 120);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.ForestGreen, IsAntialias = true };
        switch (look)
        {
            case "tree":
                // A round crown over a thin trunk: the crown's bands are wide, the trunk's narrow.
                canvas.DrawCircle(48, 40, 36, paint);
                canvas.DrawRect(42, 70, 12, 46, paint);
                break;
            case "shop":
                // A scalloped awning over a wider body, a soft shadow under it.
                for (var x = 10; x < 90; x += 16)
                {
                    canvas.DrawCircle(x + 8, 30, 8, paint);
                }
                canvas.DrawRect(10, 14, 80, 16, paint);
                canvas.DrawRect(4, 38, 88, 70, paint);
                using (var shade = new SKPaint { Color = new SKColor(0, 0, 0, 60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
                {
                    canvas.DrawRect(6, 108, 84, 6, shade);
                }
                break;
            case "bubble":
                canvas.DrawRoundRect(8, 20, 80, 70, 24, 24, paint);
                break;
            case "opaque":
                canvas.Clear(SKColors.SaddleBrown);
                break;
            case "speck":
                canvas.DrawCircle(70, 100, 3, paint);
                break;
            default:
                break;
        }
        return bitmap;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Bands_hold_every_texel_that_shows_and_solids_only_opaque_ones(string look)
    {
        using var bitmap = Paint(look);
        var coverage = Coverage.Of(bitmap);
        var bands = coverage.Bands;

        if (bands.Length > 0)
        {
            // The bands tile the rows top to bottom, none left out or held twice.
            Assert.Equal(0, bands[0].Top);
            Assert.Equal(bitmap.Height, bands[^1].Bottom);
            Assert.All(bands.Zip(bands.Skip(1)), pair => Assert.Equal(pair.First.Bottom, pair.Second.Top));
        }
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var alpha = bitmap.GetPixel(x, y).Alpha;
                if (alpha != 0 && bands.Length > 0)
                {
                    var band = bands.Single(b => y >= b.Top && y < b.Bottom);
                    Assert.True(x >= band.Left && x < band.Right, $"{look}: texel ({x}, {y}) shows but lies outside its band");
                }
                foreach (var solid in coverage.Solids.Append(coverage.Opaque))
                {
                    var inside = x >= solid.Left && x < solid.Right && y >= solid.Top && y < solid.Bottom;
                    Assert.False(inside && alpha != 255, $"{look}: texel ({x}, {y}) of alpha {alpha} lies in a solid box");
                }
            }
        }
    }

    [Fact]
    public void A_shape_with_a_narrow_part_is_drawn_in_bands_and_its_solid_parts_found_beyond_the_one_box()
    {
        using var tree = Paint("tree");
        var coverage = Coverage.Of(tree);
        var shown = coverage.Bands.Sum(b => (long)(b.Right - b.Left) * (b.Bottom - b.Top));
        // The trunk's bands are narrow: far less than the content box is drawn.
        Assert.True(shown < coverage.Content.Area * 0.85, $"bands hold {shown} texels of a {coverage.Content.Area}-texel content box");

        using var shop = Paint("shop");
        var found = Coverage.Of(shop);
        // The awning is opaque across its width above the body: a solid box besides the body's.
        Assert.Contains(found.Solids, s => s.Bottom <= 38 && s.Right - s.Left >= 60);
    }

    [Fact]
    public void A_plain_picture_is_one_band_drawn_as_its_content_box()
    {
        using var opaque = Paint("opaque");
        Assert.Empty(Coverage.Of(opaque).Bands);
        Assert.Empty(Coverage.Of(opaque).Solids);
    }
}
