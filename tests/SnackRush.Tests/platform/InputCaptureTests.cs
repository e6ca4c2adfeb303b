/*
 * Checks that a capturing overlay takes input away from the scene, even when the capture begins
 * partway through a frame. One test queues several events at once, and a button's click handler
 * turns the capture on while the rest still wait. The overlay records what it receives, the sprite
 * counts its taps, and the assertions compare the two. The capture is then switched off to show
 * that the scene gets its taps back.
 */
using System.Numerics;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class InputCaptureTests
{
    private sealed class Overlay : IInputCapture
    {
        public bool IsCapturing { get; set; }

        public List<string> Seen { get; } = [];

        public void PointerMoved(Vector2 position, Vector2 viewport) => Seen.Add("move");

        public void PointerDown(Vector2 position, Vector2 viewport) => Seen.Add("down");

        public void PointerUp(Vector2 position, Vector2 viewport) => Seen.Add("up");

        public void KeyPressed(Key key) => Seen.Add(key.ToString());
    }

    private sealed class Tappable : Component, ITapTarget
    {
        public int Taps { get; private set; }

        public void OnTapReleased() => Taps++;
    }

    [Fact]
    public void While_an_overlay_captures_input_nothing_reaches_the_scene_not_even_later_in_the_same_frame()
    {
        var overlay = new Overlay();
        UiButton? button = null;
        Tappable? sprite = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>();
            var node = scene.Create("kitchen");
            // Keeps the sprite clear of the button, which would otherwise take the final tap
            // before the sprite could.
            node.LocalPosition = new Vector3(4f, 0f, 0f);
            node.AddComponent<SpriteRenderer>().Sprite = new Sprite("drawn:test", new Vector2(2, 2));
            sprite = node.AddComponent<Tappable>();
            var canvas = scene.Create("canvas");
            canvas.AddComponent<UiCanvas>();
            var buttonNode = scene.Create("video button", canvas);
            buttonNode.AddComponent<UiRect>().Size = new Vector2(300, 300);
            button = buttonNode.AddComponent<UiButton>();
        });
        game.Engine.Input.Capture = overlay;
        var clicks = 0;
        // Of the five events queued before the first step, the first down and up make this click;
        // the remaining down, up and Escape then go to the overlay. The second step adds another
        // down and up, so five entries are seen and the click count stays at 1.
        button!.Clicked += () =>
        {
            clicks++;
            overlay.IsCapturing = true;
        };
        var onButton = new Vector2(960f, 540f);
        var onSprite = game.ScreenPointOf(sprite!.Owner);
        var input = game.Engine.Input;

        input.QueuePointerDown(onButton);
        input.QueuePointerUp(onButton);
        input.QueuePointerDown(onSprite);
        input.QueuePointerUp(onSprite);
        input.QueueKey(Key.Escape);
        game.Step();
        input.QueuePointerDown(onButton);
        input.QueuePointerUp(onButton);
        game.Step();

        Assert.Equal(1, clicks);
        Assert.Equal(0, sprite.Taps);
        Assert.False(input.WasPressed(Key.Escape));
        Assert.Equal(["down", "up", "Escape", "down", "up"], overlay.Seen);

        overlay.IsCapturing = false;
        game.Tap(sprite.Owner);
        Assert.Equal(1, sprite.Taps);
    }
}
