/*
 * Tests the disk cache of painted pictures, both directly through Store and TryLoad and behind
 * ArtLibrary.Rasterize. Direct tests check which file a picture gets, what replaces or removes it,
 * and which size folders survive. Those going through the library check that a bad file or an
 * unusable folder costs only a repaint. All of them work below a temporary folder that Dispose
 * deletes.
 */
using SkiaSharp;
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>Rasters on disk by picture, size and version, in a folder per window size of which only the few used last are kept.</summary>
public sealed class ArtDiskCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// files.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("snackrush-art-cache-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_picture_size_and_version_has_a_file_of_its_own_and_a_new_version_replaces_the_old()
    {
        var cache = new ArtDiskCache(_folder);
        // The later paths each differ from the first in one part only: the height, the version or
        // the name's prefix. Leaving any of these out of the file name would make two paths equal.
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
        // Storing v2 removed the v1 file of the same picture and size, so the folder does not grow
        // with each version.
        Assert.Single(Directory.GetFiles(cache.Directory));
    }

    [Theory]
    [InlineData("not a png")]
    [InlineData("")]
    public void A_damaged_or_wrongly_sized_file_is_removed_and_drawn_again(string content)
    {
        var cache = new ArtDiskCache(_folder);
        var path = cache.PathOf("drawn:plate", 16, 16, "v1");
        // Nothing has been stored yet, and WriteAllText does not create missing folders.
        Directory.CreateDirectory(cache.Directory);
        File.WriteAllText(path, content);
        using (var small = Solid(SKColors.Blue, 8, 8))
        {
            cache.Store("drawn:plate", 8, 8, "v1", small);
            // This file is a sound 8 × 8 picture under the name of a 16 × 12 one, so only
            // comparing the decoded size with the asked one can reject it.
            File.Copy(cache.PathOf("drawn:plate", 8, 8, "v1"), cache.PathOf("drawn:plate", 16, 12, "v1"));
        }

        Assert.Null(cache.TryLoad("drawn:plate", 16, 16, "v1"));
        Assert.Null(cache.TryLoad("drawn:plate", 16, 12, "v1"));
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("gone")]
    [InlineData("garbage")]
    public void A_damaged_or_missing_raster_is_painted_again_and_stored_afresh(string damage)
    {
        var cache = new ArtDiskCache(_folder);
        var library = new ArtLibrary(AssetFolder.Default, CatalogPainters.Instance, cache);
        var plate = SnackRush.Content.Art.Plate.Name;
        using var first = library.Rasterize(plate, 40, 16);
        // The first Rasterize must have stored exactly one file, which is then damaged in place.
        var file = Assert.Single(Directory.GetFiles(cache.Directory, "*.png"));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "gone":
                File.Delete(file);
                break;
            default:
                // The length stays the same, so the damage shows only in the content.
                File.WriteAllBytes(file, [.. Enumerable.Repeat((byte)0x5A, bytes.Length)]);
                break;
        }

        using var again = library.Rasterize(plate, 40, 16);

        Assert.Equal(first.Pixels, again.Pixels);
        // The repaint must land under the same name with the same bytes, so painting and encoding
        // have to give the same result each time.
        Assert.Equal(bytes, File.ReadAllBytes(file));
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
        // Asking about a folder that cannot exist answers false instead of throwing.
        Assert.False(cache.HasAny(SnackRush.Content.Art.Plate.Name, "any"));
    }

    [Fact]
    public void Only_the_groups_used_last_are_kept_and_a_group_used_again_counts_as_recent()
    {
        var cache = new ArtDiskCache(_folder, keptGroups: 3);
        using var bitmap = Raster.NewBitmap(4, 4);
        // A loose file beside the group folders, which choosing groups must clear away.
        File.WriteAllText(Path.Combine(_folder, "drawn-plate_4x4_1abc.png"), "left by an older version");

        foreach (var size in new[] { "800x450", "1280x720", "1920x1080" })
        {
            cache.UseGroup(size);
            cache.Store("drawn:plate", 4, 4, "v1", bitmap);
        }
        // Using 800x450 again makes 1280x720 the oldest of the three, so the fourth group,
        // 2560x1440, pushes out 1280x720. The names expected below are in text order, not order of
        // use.
        cache.UseGroup("800x450");
        cache.UseGroup("2560x1440");

        Assert.Equal(["1920x1080", "2560x1440", "800x450"], Directory.GetDirectories(_folder).Select(Path.GetFileName).Order());
        Assert.Empty(Directory.GetFiles(_folder));
        cache.UseGroup("800x450");
        using var cached = cache.TryLoad("drawn:plate", 4, 4, "v1");
        Assert.NotNull(cached);
        cache.UseGroup("2560x1440");
        // The picture was stored under 800x450 but not under 2560x1440: a lookup sees only the
        // group in use.
        Assert.Null(cache.TryLoad("drawn:plate", 4, 4, "v1"));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Solid(SKColor color, int width, int height)
    {
        var bitmap = Raster.NewBitmap(width, height);
        bitmap.Erase(color);
        return bitmap;
    }
}
