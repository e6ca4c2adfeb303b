/*
 * Tests the worker that paints requested sizes in the background, and the measuring of what a
 * painted picture covers. The worker tests pass in a paint function that waits on a gate, so
 * requests stay unfinished until the test opens it and the outcome does not hang on thread timing.
 * Results are collected with TryTake, and whoever takes one disposes its bitmap. The coverage test
 * stands apart and uses no worker.
 */
using SkiaSharp;
using SnackRush.Desktop.Art;

namespace SnackRush.Desktop.Tests.Art;

public class RasterWorkerTests
{
    /// <summary>
    /// TryTake does not wait for a result, so this polls; the deadline turns a stuck worker into a
    /// failure instead of a hung run.
    /// </summary>
    private static RasterResult Take(RasterWorker worker)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (worker.TryTake(out var result))
            {
                return result;
            }
            Thread.Sleep(1);
        }
        throw new TimeoutException("the worker finished nothing in 10 s");
    }

    [Fact]
    public void Asked_sizes_come_back_once_each_and_a_failing_raster_is_reported_without_stopping_the_worker()
    {
        // Declared before the worker so that it is disposed after it; usings are released in
        // reverse order.
        using var gate = new ManualResetEventSlim(false);
        using var worker = new RasterWorker(key =>
        {
            gate.Wait();
            return key.Name == "broken" ? throw new InvalidDataException("bad picture") : Raster.NewBitmap(key.Width, key.Height);
        });

        Assert.True(worker.Request(new RasterKey("cup", 10, 20)));
        // The gate still holds the first request, so the same key is certain to be pending and
        // must be refused.
        Assert.False(worker.Request(new RasterKey("cup", 10, 20)));
        Assert.True(worker.Request(new RasterKey("broken", 5, 5)));
        Assert.True(worker.Request(new RasterKey("cup", 30, 40)));
        gate.Set();

        var results = new[] { Take(worker), Take(worker), Take(worker) };
        try
        {
            // Sorted before comparing, so the order in which the results finish does not matter.
            Assert.Equal(["broken", "cup", "cup"], results.Select(r => r.Key.Name).Order());
            var failed = Assert.Single(results, r => r.Bitmap is null);
            Assert.IsType<InvalidDataException>(failed.Error);
            Assert.Equal([10, 30], results.Where(r => r.Bitmap != null).Select(r => r.Bitmap!.Width).Order());
            Assert.Equal(0, worker.Pending);
            // Taken, so it may be asked for again.
            Assert.True(worker.Request(new RasterKey("cup", 10, 20)));
        }
        finally
        {
            // In a finally block, so that the bitmaps are freed even when an assertion fails.
            foreach (var result in results)
            {
                result.Bitmap?.Dispose();
            }
        }
    }

    [Fact]
    public async Task Waiting_for_the_asked_sizes_returns_once_every_one_can_be_taken()
    {
        using var gate = new ManualResetEventSlim(false);
        using var worker = new RasterWorker(key =>
        {
            gate.Wait();
            return Raster.NewBitmap(key.Width, key.Height);
        }, threads: 2);
        // With nothing asked for, this must return at once; otherwise the test would hang here.
        worker.WaitForAsked();
        worker.Request(new RasterKey("cup", 10, 20));
        worker.Request(new RasterKey("plate", 30, 40));
        worker.Request(new RasterKey("tray", 50, 60));
        // The gate has to be opened from another task, because this thread is blocked in
        // WaitForAsked. The delay gives that wait time to begin while the rasters are still held.
        var release = Task.Run(() =>
        {
            Thread.Sleep(100);
            gate.Set();
        });

        worker.WaitForAsked();

        var taken = new List<RasterResult>();
        // Stops at the first empty answer without polling, so a raster not ready when the wait
        // returned would be missing from the names below.
        while (worker.TryTake(out var result))
        {
            taken.Add(result);
        }
        await release;
        foreach (var result in taken)
        {
            result.Bitmap?.Dispose();
        }
        Assert.Equal(["cup", "plate", "tray"], taken.Select(r => r.Key.Name).Order());
    }

    /// <summary>
    /// Each row gives the solid box, then the box of all that shows. For the clear top, the body
    /// starts at 12 and a circle of radius 6 centred there reaches up to 6, so the tops are 12 and
    /// 6. The speck spans 27 to 37 across, yet its solid box is expected to be empty.
    /// </summary>
    [Theory]
    [InlineData("opaque", 0, 0, 64, 32, 0, 0, 64, 32)]
    [InlineData("clear top", 0, 12, 64, 32, 0, 6, 64, 32)]
    [InlineData("bubble", 16, 4, 49, 28, 10, 3, 55, 29)]
    [InlineData("speck", 0, 0, 0, 0, 27, 11, 37, 21)]
    public void What_of_a_raster_shows_and_what_is_solid_is_found_so_the_rest_need_not_be_drawn(
        string look, int left, int top, int right, int bottom, int contentLeft, int contentTop, int contentRight, int contentBottom)
    {
        using var bitmap = Raster.NewBitmap(64, 32);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var paint = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true };
            switch (look)
            {
                case "opaque":
                    canvas.Clear(SKColors.SaddleBrown);
                    break;
                case "clear top":
                    // A scalloped top edge above a solid body.
                    canvas.DrawRect(0, 12, 64, 20, paint);
                    canvas.DrawCircle(16, 12, 6, paint);
                    break;
                case "bubble":
                    canvas.DrawRoundRect(10, 3, 45, 26, 10, 10, paint);
                    break;
                default:
                    canvas.DrawCircle(32, 16, 5, paint);
                    break;
            }
        }

        var coverage = Coverage.Of(bitmap);

        Assert.Equal(new TexelBox(left, top, right, bottom), coverage.Opaque);
        Assert.Equal(new TexelBox(contentLeft, contentTop, contentRight, contentBottom), coverage.Content);
    }
}
