/*
 * Checks that saving through a file store with background writes costs the calling thread no
 * allocations, and that the values really arrive. One test drags the music slider in a running
 * engine, the other writes forty new keys to a fresh store and waits for them. The byte counter is
 * per thread, so work done on other threads is not part of either figure.
 */
using SnackRush.Content;
using SnackRush.Tests.Platform.Store;
using SnackRush.UI;

namespace SnackRush.Tests.Performance;

public class SaveAllocationTests
{
    [Fact]
    public void Dragging_a_volume_slider_saves_on_the_real_store_without_allocating()
    {
        using var folder = new TempFolder();
        using var store = new FileStore(folder.Path, FileStoreWrites.Background, new LogLines().Add);
        GlobalInfo.StartRun();
        var engine = new Engine(new EngineServices { Store = store });
        GameBootstrap.Start(engine);
        var slider = UIManager.Instance.m_SldrMusic!;
        // What the frame's pointer step does for a drag: the slider's handler sets the volume and saves it.
        long Drag(int frames)
        {
            // Sums the bytes of the slider assignments alone; the engine step sits outside the two
            // readings, so its allocations do not count.
            var allocated = 0L;
            for (var i = 1; i <= frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                slider.Value = (i % 100) / 100f;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                engine.Step(1f / 60f);
            }

            return allocated;
        }

        Drag(120);

        Assert.Equal(0, Drag(600));
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
        // The last of 600 frames sets (600 % 100) / 100 = 0, so both the stored and the live
        // volume must end at zero.
        Assert.Equal(0f, store.GetFloat("MusicVol"));
        Assert.Equal(0f, GlobalInfo.g_MusicVolume);
    }

    [Fact]
    public void A_new_saves_first_saves_queued_and_waited_for_in_play_allocate_nothing()
    {
        using var folder = new TempFolder();
        using var store = new FileStore(folder.Path, FileStoreWrites.Background, new LogLines().Add);
        // A first level won on a fresh save adds its keys and waits for the disk; the keys' texts are the game's.
        var keys = Enumerable.Range(0, 40).Select(i => "TotalLevelsUnlocked" + i).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var key in keys)
        {
            store.SetInt(key, 2);
        }
        store.Flush();
        var durable = store.FlushAndWait();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, true), (allocated, durable));
        // Closed before the folder is opened again, so the values checked below are read by a
        // second store and not from the first one's memory.
        store.Dispose();
        using var reopened = new FileStore(folder.Path, FileStoreWrites.Synchronous, new LogLines().Add);
        Assert.All(keys, key => Assert.Equal(2, reopened.GetInt(key)));
    }
}
