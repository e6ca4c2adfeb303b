/*
 * Drives the restaurant map and the level pages with scripted pointer input and checks that frames
 * allocate nothing after a warm-up. Each test has a local Frame function that queues at most one
 * pointer event, chosen by a running frame counter, and then steps the game. Warm-up and
 * measurement share that counter, so the gesture cycle carries on unbroken between them.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Performance;

/// <summary>The map and the level pages allocate nothing per frame once warm, while the player drags, swipes and turns pages.</summary>
public class SelectionAllocationTests
{
    private static long AllocatedOver(Action frame, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Map_frames_with_the_marker_bobbing_clouds_drifting_and_the_map_dragged_allocate_nothing()
    {
        var map = SelectionFixture.OpenMap();
        var input = map.Game.Engine.Input;
        var frame = 0;
        void Frame()
        {
            // A drag left and right, a release, a press: the pan and its dead zone both run.
            switch (frame++ % 40)
            {
                case 0:
                    input.QueuePointerDown(new Vector2(900f, 500f));
                    break;
                case < 18:
                    input.QueuePointerMove(new Vector2(900f + ((frame % 40) * 12f), 500f + (frame % 40)));
                    break;
                case 18:
                    input.QueuePointerUp(new Vector2(1100f, 518f));
                    break;
                default:
                    input.QueuePointerMove(new Vector2(1100f - ((frame % 40) * 5f), 520f));
                    break;
            }
            map.Game.Step();
        }
        // Six whole cycles, so press, drag and release have all run before measuring.
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }

        Assert.Equal(0, AllocatedOver(Frame, 1200));
    }

    [Fact]
    public void Level_page_frames_with_glides_swipes_and_the_next_level_pulsing_allocate_nothing()
    {
        var pages = SelectionFixture.OpenMap(store => store.SetInt("TotalLevelsUnlockedBURGER", 12)).OpenLevels();
        var input = pages.Game.Engine.Input;
        var canvas = pages.Game.Scene.FindFirst<UiCanvas>()!;
        var left = canvas.CanvasToScreen(new Vector2(-300f, -70f));
        var right = canvas.CanvasToScreen(new Vector2(300f, -70f));
        var frame = 0;
        void Frame()
        {
            // Every second a swipe one way or the other; the glide runs in between.
            var swipeLeft = frame / 90 % 2 == 0;
            switch (frame++ % 90)
            {
                case 0:
                    input.QueuePointerDown(swipeLeft ? right : left);
                    break;
                case 1:
                    input.QueuePointerMove(swipeLeft ? left : right);
                    break;
                case 2:
                    input.QueuePointerUp(swipeLeft ? left : right);
                    break;
            }
            pages.Game.Step();
        }
        for (var i = 0; i < 360; i++)
        {
            Frame();
        }
        // The recorder's list would allocate when it grows, so room is made first.
        pages.Game.Audio.Played.Capacity = pages.Game.Audio.Played.Count + 1000;
        var clicks = pages.Game.SoundNames().Count;

        Assert.Equal(0, AllocatedOver(Frame, 1800));
        // 1800 frames are 20 swipes; at least 19 new sounds prove that pages turned and that the
        // zero was not measured on an idle screen.
        Assert.True(pages.Game.SoundNames().Count - clicks >= 19, "the swipes did not turn the pages");
    }
}
