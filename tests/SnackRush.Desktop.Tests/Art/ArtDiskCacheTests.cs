using SkiaSharp;
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("snackrush-art-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_picture_size_and_version_has_a_file_of_its_own_and_a_new_version_replaces_the_old()
    {
        var cache = new ArtDiskCache(_folder);
        string[] paths = [cache.PathOf("drawn:grill", 64, 32, "v1"), cache.PathOf("drawn:grill", 64, 33, "v1"), cache.PathOf("drawn:grill", 64, 32, "v2"), cache.PathOf("emoji:grill", 64, 32, "v1")];
        Assert.Equal(paths.Length, paths.Distinct().Count());

        using var red = Solid(SKColors.Red, 64, 32);
        cache.Store("drawn:grill", 64, 32, "v1", red);
        cache.Store("drawn:grill", 64, 32, "v2", red);

        Assert.Null(cache.TryLoad("drawn:grill", 64, 32, "v1"));
        using var loaded = cache.TryLoad("drawn:grill", 64, 32, "v2");
        Assert.NotNull(loaded);
        Assert.Equal(SKColors.Red, loaded.GetPixel(10, 10));
        Assert.True(cache.HasAny("drawn:grill", "v2"));
        Assert.Single(Directory.GetFiles(_folder));
    }

    [Theory]
    [InlineData("not a png")]
    [InlineData("")]
    public void A_damaged_or_wrongly_sized_file_is_removed_and_drawn_again(string content)
    {
        var cache = new ArtDiskCache(_folder);
        var path = cache.PathOf("drawn:plate", 16, 16, "v1");
        File.WriteAllText(path, content);
        using (var small = Solid(SKColors.Blue, 8, 8))
        {
            cache.Store("drawn:plate", 8, 8, "v1", small);
            File.Copy(cache.PathOf("drawn:plate", 8, 8, "v1"), cache.PathOf("drawn:plate", 16, 12, "v1"));
        }

        Assert.Null(cache.TryLoad("drawn:plate", 16, 16, "v1"));
        Assert.Null(cache.TryLoad("drawn:plate", 16, 12, "v1"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_skipped_and_pictures_are_still_drawn()
    {
        // A file where the folder should be: nothing can be written below it, whoever runs the test.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "");
        var cache = new ArtDiskCache(Path.Combine(blocked, "art"));
        var library = new ArtLibrary(AssetFolder.Default, CatalogPainters.Instance, cache);

        using var bitmap = library.Rasterize(SnackRush.Content.Art.Plate.Name, 40, 16);

        Assert.Equal((40, 16), (bitmap.Width, bitmap.Height));
        Assert.False(cache.HasAny(SnackRush.Content.Art.Plate.Name, "any"));
    }

    private static SKBitmap Solid(SKColor color, int width, int height)
    {
        var bitmap = Raster.NewBitmap(width, height);
        bitmap.Erase(color);
        return bitmap;
    }
}
