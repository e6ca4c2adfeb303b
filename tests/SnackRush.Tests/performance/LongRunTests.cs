using SnackRush.Content;
using SnackRush.Tests.Harness;
using Xunit.Abstractions;

namespace SnackRush.Tests.Performance;

/// <summary>What a long headless run keeps: bounded, whatever the number of levels played.</summary>
public class LongRunTests(ITestOutputHelper output)
{
    [Fact]
    public void The_headless_recorder_keeps_only_the_newest_plays()
    {
        var game = GameHarness.StartGame();
        var audio = new RecordingAudio(game.Engine.Clock, keep: 8);
        var source = game.Scene.FindFirst<AudioSource>()!;
        var clips = Enumerable.Range(0, 30).Select(i => new AudioClip($"clip {i}", new short[10], 44100, 1)).ToList();

        foreach (var clip in clips)
        {
            audio.PlayOneShot(source, clip, 1f);
            Assert.InRange(audio.Played.Count, 1, 8);
        }

        // The newest plays, in order, and at least half of what may be kept.
        Assert.InRange(audio.Played.Count, 4, 8);
        Assert.Equal(clips.TakeLast(audio.Played.Count), audio.Played.Select(p => p.Clip));
    }

    /// <summary>A thousand levels, each a reload of the main scene and a kitchen opened in play, hold no more memory than the first few hundred.</summary>
    [Fact]
    public void A_thousand_level_reloads_keep_the_heap_flat() => ReloadAndMeasure(1000);

    private void ReloadAndMeasure(int reloads)
    {
        var game = GameHarness.StartGame();
        var heap = new List<(int Reload, long Bytes)>();
        for (var reload = 1; reload <= reloads; reload++)
        {
            game.Engine.ReloadScene(GameBootstrap.MainSceneName);
            game.Step();
            var fixture = KitchenFixture.OpenIn(game, EnumRestaurantNames.BURGER, level =>
            {
                level.m_TotalNumberofCustomersToCome = 3;
                level.m_TimeGapBetweenCustomerGeneration = 0.5f;
            });
            fixture.Game.Step(90);
            if (reload % (reloads / 8) == 0)
            {
                heap.Add((reload, GC.GetTotalMemory(forceFullCollection: true)));
            }
        }

        output.WriteLine(string.Join(", ", heap.Select(h => $"{h.Reload}: {h.Bytes / 1024.0 / 1024.0:0.0} MB")));
        // The first eighth fills the caches and pools; from there on nothing may pile up.
        var settled = heap[1].Bytes;
        Assert.True(heap[^1].Bytes - settled < 3 << 20, $"the heap grew from {settled >> 20} MB to {heap[^1].Bytes >> 20} MB over {reloads} reloads");
    }
}
