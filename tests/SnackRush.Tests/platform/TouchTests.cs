/*
 * Checks how queued pointer events turn into one touch per frame, with TouchAfter queuing events,
 * stepping once and reporting what the game would see in that frame.
 */
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class TouchTests
{
    private static GameHarness EmptyScene() => GameHarness.WithScene(scene => scene.Create("camera").AddComponent<Camera2D>());

    /// <summary>
    /// Returns null when no touch exists. The count is checked first because GetTouch throws for an
    /// index out of range.
    /// </summary>
    private static (TouchPhase phase, Vector2 delta)? TouchAfter(GameHarness game, params Action<InputState>[] events)
    {
        foreach (var queue in events)
        {
            queue(game.Engine.Input);
        }
        game.Step();
        var input = game.Engine.Input;
        return input.TouchCount == 0 ? null : (input.GetTouch(0).Phase, input.GetTouch(0).DeltaPosition);
    }

    [Fact]
    public void The_held_pointer_is_one_touch_through_its_phases()
    {
        var game = EmptyScene();
        Assert.Null(TouchAfter(game));

        // Each delta is measured from the previous frame's position: (130, 95) - (100, 100) = (30,
        // -5), and the release at x = 140 still reports its last 10.
        Assert.Equal((TouchPhase.Began, Vector2.Zero), TouchAfter(game, i => i.QueuePointerDown(new Vector2(100, 100))));
        Assert.Equal((TouchPhase.Moved, new Vector2(30, -5)), TouchAfter(game, i => i.QueuePointerMove(new Vector2(130, 95))));
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero), TouchAfter(game));
        Assert.Equal((TouchPhase.Ended, new Vector2(10, 0)), TouchAfter(game, i => i.QueuePointerUp(new Vector2(140, 95))));
        Assert.Null(TouchAfter(game));
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Engine.Input.GetTouch(0));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_touch_that_ended()
    {
        var game = EmptyScene();

        var touch = TouchAfter(game, i => i.QueuePointerDown(new Vector2(5, 5)), i => i.QueuePointerUp(new Vector2(5, 5)));

        Assert.Equal(TouchPhase.Ended, touch?.phase);
        // The ended touch lasts for one frame only.
        Assert.Null(TouchAfter(game));
    }
}
