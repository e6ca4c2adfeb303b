/*
 * Checks which texture a cache hands out for a picture name and a bucketed size, when it asks for
 * a new size to be made, and which textures it lets go. Strings serve as the texture type, so an
 * assertion can read the picked size straight from the result. BeginFrame opens a frame and passes
 * released textures to its callback; Find then returns the texture to draw and sets its out flag
 * when the wanted size should be made. Each test fills its own cache through CacheWith, so nothing
 * carries over between tests.
 */
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>Which size is drawn while another is missing, when a size gets made, and what is released.</summary>
public class TextureCacheTests
{
    /// <summary>
    /// Same bucketing as the caches under test are built with, so the expected keys follow the
    /// bucket edges wherever ArtLibrary puts them.
    /// </summary>
    private static int B(int pixels) => ArtLibrary.BucketSize(pixels);

    private static TextureCache<string> CacheWith(params (string name, int w, int h)[] sizes)
    {
        var cache = new TextureCache<string>(ArtLibrary.BucketSize);
        foreach (var (name, w, h) in sizes)
        {
            cache.Add(new RasterKey(name, B(w), B(h)), $"{name} {B(w)}x{B(h)}");
        }
        return cache;
    }

    [Fact]
    public void A_missing_size_is_drawn_from_the_nearest_one_the_picture_has_larger_preferred_and_nothing_for_an_unknown_picture()
    {
        var cache = CacheWith(("plate", 100, 40), ("plate", 200, 80), ("plate", 400, 160));

        Assert.Equal($"plate {B(200)}x{B(80)}", cache.Find("plate", B(200), B(80), out _));
        // 240 wide lies between 200 and 400: drawing 400 smaller stays sharp, 200 larger would blur.
        Assert.Equal($"plate {B(400)}x{B(160)}", cache.Find("plate", B(300), B(120), out _));
        Assert.Equal($"plate {B(100)}x{B(40)}", cache.Find("plate", B(90), B(36), out _));
        // The name has to match before size counts: three sizes of plate are no help to a cup.
        Assert.Null(cache.Find("cup", B(100), B(100), out _));
    }

    [Fact]
    public void Only_a_size_wanted_steadily_and_more_than_a_bucket_off_is_made_and_it_is_asked_for_once()
    {
        var cache = CacheWith(("grill", 200, 130));
        var far = (w: B(260), h: B(169));
        var nextBucket = (w: B(B(200) + 1), h: B(B(130) + 1));
        // Counts the frames on which Find asks for the size. The calls below share one cache, and
        // the wanted size is never added, so a single ask in 120 frames means the cache remembers
        // having asked. The call that expects it must stay last.
        int Asks((int w, int h) size, int frames, bool creeping = false)
        {
            var asks = 0;
            for (var i = 0; i < frames; i++)
            {
                cache.BeginFrame(static (_, _) => { });
                // Creeping: a bar shrinking slowly, a pixel every other frame, within the one bucket.
                var exact = creeping ? (size.w - (i % 8 / 2), size.h) : size;
                // While creeping, the exact width runs w, w, w-1, w-1, w-2, w-2, w-3, w-3 and
                // starts over, with the bucketed size unchanged. No width lasts more than two
                // frames, so steadiness has to be judged on the exact size.
                cache.Find("grill", size.w, size.h, exact, out var make);
                asks += make ? 1 : 0;
            }
            return asks;
        }

        Assert.Equal(0, Asks(far, TextureCache<string>.SteadyFrames - 1));  // a tween passing through
        Assert.Equal(0, Asks(nextBucket, 120));                             // drawn one bucket off, good enough
        Assert.Equal(0, Asks(far, 120, creeping: true));                    // never the same size long
        Assert.Equal(1, Asks(far, 120));                                    // held there: made, and asked for once
    }

    [Fact]
    public void Textures_gone_undrawn_are_released_unless_pinned_or_still_drawn()
    {
        var cache = CacheWith(("old", 50, 50), ("pinned", 50, 50), ("drawn", 50, 50));
        cache.Pin("window", [new RasterKey("pinned", B(50), B(50))]);
        var released = new List<string>();

        // The extra 240 frames let the release come somewhat after the idle limit without failing
        // the test.
        for (var i = 0; i < TextureCache<string>.IdleFrames + 240; i++)
        {
            cache.BeginFrame((_, texture) => released.Add(texture));
            cache.Find("drawn", B(50), B(50), out _);
        }

        Assert.Equal([$"old {B(50)}x{B(50)}"], released);
        Assert.Null(cache.Find("old", B(50), B(50), out _));
        Assert.NotNull(cache.Find("pinned", B(50), B(50), out _));
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Pins_of_one_group_replace_only_that_groups_own()
    {
        var cache = CacheWith(("map", 50, 50), ("grill", 50, 50), ("fryer", 50, 50));
        cache.Pin("shared", [new RasterKey("map", B(50), B(50))]);
        cache.Pin("kitchen", [new RasterKey("grill", B(50), B(50))]);
        // The second pin under "kitchen" takes the place of the first, which leaves the grill to
        // idle out. Were pins added up, nothing would be released; were all groups replaced, the
        // map would go too.
        cache.Pin("kitchen", [new RasterKey("fryer", B(50), B(50))]);
        var released = new List<string>();

        for (var i = 0; i < TextureCache<string>.IdleFrames + 240; i++)
        {
            cache.BeginFrame((key, _) => released.Add(key.Name));
        }

        Assert.Equal(["grill"], released);
        Assert.NotNull(cache.Find("map", B(50), B(50), out _));
        Assert.NotNull(cache.Find("fryer", B(50), B(50), out _));
    }

    [Fact]
    public void A_kitchen_let_go_releases_every_size_of_its_pictures_pinned_or_not_and_nothing_else()
    {
        var cache = CacheWith(("donut:fryer", 50, 50), ("donut:fryer", 120, 120), ("donut:tray", 40, 40), ("map", 50, 50));
        cache.Pin("kitchen", [new RasterKey("donut:fryer", B(50), B(50))]);
        var released = new List<string>();

        var count = cache.ReleaseWhere(name => name.StartsWith("donut:", StringComparison.Ordinal), (_, texture) => released.Add(texture));

        Assert.Equal(3, count);
        // Sorted before comparing, so the order of release does not matter. The sort is by text,
        // which is why 120 stands before 50.
        Assert.Equal([$"donut:fryer {B(120)}x{B(120)}", $"donut:fryer {B(50)}x{B(50)}", $"donut:tray {B(40)}x{B(40)}"], released.Order(StringComparer.Ordinal));
        // Nothing of the kitchen is left to draw from: it would be made afresh, never drawn from a freed texture.
        Assert.Null(cache.Find("donut:fryer", B(50), B(50), out _));
        Assert.Equal(1, cache.Count);
        cache.Add(new RasterKey("donut:fryer", B(50), B(50)), "again");
        Assert.Equal("again", cache.Find("donut:fryer", B(50), B(50), out _));
    }
}
