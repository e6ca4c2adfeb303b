using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>The disk cache keeps a folder per window size and only the few used most recently.</summary>
public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("snackrush-art-cache-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string[] Groups() => Directory.GetDirectories(_root).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void Only_the_groups_used_last_are_kept_and_a_group_used_again_counts_as_recent()
    {
        var cache = new ArtDiskCache(_root, keptGroups: 3);
        using var bitmap = Raster.NewBitmap(4, 4);
        File.WriteAllText(Path.Combine(_root, "drawn-plate_4x4_1abc.png"), "left by an older version");

        foreach (var size in new[] { "800x450", "1280x720", "1920x1080" })
        {
            cache.UseGroup(size);
            cache.Store("drawn:plate", 4, 4, "v1", bitmap);
        }
        cache.UseGroup("800x450");
        cache.UseGroup("2560x1440");

        Assert.Equal(["1920x1080", "2560x1440", "800x450"], Groups());
        Assert.Empty(Directory.GetFiles(_root));
        cache.UseGroup("800x450");
        using var cached = cache.TryLoad("drawn:plate", 4, 4, "v1");
        Assert.NotNull(cached);
        cache.UseGroup("2560x1440");
        Assert.Null(cache.TryLoad("drawn:plate", 4, 4, "v1"));
    }
}
