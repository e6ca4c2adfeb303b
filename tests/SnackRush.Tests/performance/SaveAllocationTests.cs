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
        Assert.Equal(0f, store.GetFloat("MusicVol"));
        Assert.Equal(0f, GlobalInfo.g_MusicVolume);
    }
}
