/*
 * Keeps three lists in step: the sprites the game can reach, the art table and the painters.
 * Reachable sprites must be in the table, each table entry must pass the library's check, and each
 * painter must serve one table entry under the drawn prefix. The last test runs the painters
 * themselves, since a listed painter could still leave its canvas empty.
 */
using System.Numerics;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;
using SnackRush.Platform;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Tests.Art;

public class PainterTableTests
{
    [Fact]
    public void Every_sprite_the_game_can_show_is_in_the_art_table_so_it_is_made_while_loading()
    {
        var table = GameArt.All.ToHashSet();

        var missing = ReachableSprites.Find().Where(s => !table.Contains(s)).Select(s => s.Name).Distinct().Order().ToList();

        Assert.True(missing.Count == 0, $"sprites shown but not made in Art (declare them there): {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_sprite_of_the_art_table_has_a_painter_or_an_emoji_file()
    {
        var library = new ArtLibrary(AssetFolder.Default, CatalogPainters.Instance, cache: null);

        var error = Record.Exception(() => library.Verify(GameArt.All.Select(s => s.Name)));

        Assert.True(error is null, error?.Message);
    }

    [Fact]
    public void A_drawn_sprite_without_a_painter_is_named_when_the_art_is_checked()
    {
        var library = new ArtLibrary(AssetFolder.Default, CatalogPainters.Instance, cache: null);
        var unpainted = new Sprite("drawn:no_such_picture", Vector2.One);

        // Grill is in the table that the test above verifies, so the made-up sprite is the one
        // that must cause the error.
        var error = Assert.Throws<MissingAssetException>(() => library.Verify([GameArt.Grill.Name, unpainted.Name]));

        Assert.Contains("drawn:no_such_picture", error.Message);
    }

    [Fact]
    public void Every_painter_paints_a_drawn_sprite_of_the_art_table_once()
    {
        var table = GameArt.All.ToHashSet();
        var painters = PainterCatalog.All.ToList();

        Assert.All(painters, p => Assert.True(table.Contains(p.Sprite), $"{p.Sprite.Name} is painted but not declared in Art"));
        Assert.All(painters, p => Assert.StartsWith(ArtLibrary.DrawnPrefix, p.Sprite.Name, StringComparison.Ordinal));
        // Grouped by name, because a second painter for a name passes both checks above.
        var twice = painters.GroupBy(p => p.Sprite.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(twice);
    }

    public static TheoryData<string> DrawnNames() => [.. PainterCatalog.All.Select(p => p.Sprite.Name)];

    [Theory]
    [MemberData(nameof(DrawnNames))]
    public void A_painter_leaves_a_picture_on_its_canvas(string spriteName)
    {
        var entry = PainterCatalog.All.Single(p => p.Sprite.Name == spriteName);
        // Scales the longer side to 64 and keeps the proportions: a 200 × 100 sprite becomes 64 ×
        // 32.
        var size = entry.Sprite.Size * (64f / MathF.Max(entry.Sprite.Size.X, entry.Sprite.Size.Y));

        // A very thin sprite would truncate to zero on its short side, so each side is at least
        // one pixel.
        using var bitmap = Raster.Paint(entry.Painter, Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));

        var covered = bitmap.Pixels.Count(p => p.Alpha > 0);
        // Integer division sets the bar at a twentieth: of 64 × 32 = 2048 pixels, more than 102
        // must show.
        Assert.True(covered > bitmap.Width * bitmap.Height / 20, $"{spriteName} covers only {covered} of {bitmap.Width * bitmap.Height} pixels");
    }
}
