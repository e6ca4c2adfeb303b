using System.Numerics;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class InputTests
{
    private static GameHarness KitchenWithTwoOverlappingSprites(out TapCounter below, out TapCounter above)
    {
        TapCounter? low = null, high = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>().OrthographicSize = 5f;
            low = Tappable(scene, "low", order: 1, new Vector3(0, 0, 0));
            high = Tappable(scene, "high", order: 3, new Vector3(0.5f, 0, 0));
        });
        below = low!;
        above = high!;
        return game;
    }

    private static TapCounter Tappable(Scene scene, string name, int order, Vector3 position)
    {
        var node = scene.Create(name);
        node.LocalPosition = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("drawn:test", new Vector2(2, 2));
        renderer.SortingOrder = order;
        return node.AddComponent<TapCounter>();
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_tappable_sprite_by_sorting_order()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);

        game.Tap(above.Owner);
        Assert.Equal((0, 1), (below.Taps, above.Taps));

        // Where only the lower one lies, it gets the tap.
        var camera = game.Engine.MainCamera!;
        var leftEdge = camera.WorldToScreen(new Vector3(-0.8f, 0, 0));
        game.Engine.Input.QueuePointerDown(leftEdge);
        game.Engine.Input.QueuePointerUp(leftEdge);
        game.Step();
        Assert.Equal((1, 1), (below.Taps, above.Taps));
    }

    [Fact]
    public void Inactive_sprites_take_no_taps_and_a_release_elsewhere_is_no_tap()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);
        above.Owner.SetActive(false);

        game.Tap(below.Owner);
        Assert.Equal((1, 0), (below.Taps, above.Taps));

        game.Drag(game.ScreenPointOf(below.Owner), new Vector2(5, 5));
        Assert.Equal(1, below.Taps);
    }

    [Fact]
    public void The_ui_takes_the_pointer_first()
    {
        UiButton? button = null;
        TapCounter? sprite = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>();
            sprite = Tappable(scene, "kitchen", order: 100, Vector3.Zero);
            var canvas = scene.Create("canvas");
            canvas.AddComponent<UiCanvas>();
            canvas.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;
            var node = scene.Create("button", canvas);
            node.AddComponent<UiRect>().Size = new Vector2(300, 300);
            button = node.AddComponent<UiButton>();
        });
        var clicks = 0;
        button!.Clicked += () => clicks++;

        game.Tap(sprite!.Owner);

        Assert.Equal(1, clicks);
        Assert.Equal(0, sprite.Taps);
    }

    private sealed class TapCounter : Component, ITapTarget
    {
        public int Taps { get; private set; }

        public void OnTapReleased() => Taps++;
    }
}
