/*
 * Covers how the pointer finds its target: which sprite or button a tap reaches, and which one is
 * hovered while the pointer moves, rests or leaves the window. Each test builds a small scene
 * through the harness, queues pointer events on the engine's input and steps the game, since
 * queued events take effect in a step. Results are read from tap counters and from the hovered
 * target. Where a change may leave either another sprite or nothing under the pointer, the
 * expected hover comes from a direct search of the scene.
 */
using System.Numerics;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class InputTests
{
    /// <summary>
    /// Both pictures are 2 by 2 and centred on their objects, so the low one spans x from -1 to 1
    /// and the high one from -0.5 to 1.5. They share -0.5 to 1, where sorting order decides; left
    /// of -0.5 there is just the low one.
    /// </summary>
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

    /// <summary>
    /// Builds an object that has both a picture to hit and a counter to receive the tap. The
    /// counter is returned because its Owner leads back to the object; a null size gives a 2 by 2
    /// picture.
    /// </summary>
    private static TapCounter Tappable(Scene scene, string name, int order, Vector3 position, Vector2? size = null)
    {
        var node = scene.Create(name);
        node.LocalPosition = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("drawn:test", size ?? new Vector2(2, 2));
        renderer.SortingOrder = order;
        return node.AddComponent<TapCounter>();
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_tappable_sprite_by_sorting_order()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);

        // The centre of the high sprite, x = 0.5, lies inside the low one too, so order 3 against
        // 1 settles who gets the tap.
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

        // The press starts on the sprite but the release falls near the window's corner, so the
        // count stays at the 1 left by the tap before.
        game.Drag(game.ScreenPointOf(below.Owner), new Vector2(5, 5));
        Assert.Equal(1, below.Taps);
    }

    /// <summary>
    /// A dish-like holder (order 1) with food drawn on it reaching above it (order 5), a hidden picture, and a child
    /// tappable in its own right; beside it a lower sprite the food overlaps (order 3) and a small one over the food (order 9).
    /// </summary>
    private static GameHarness HolderWithFoodOnIt()
    {
        // The food covers x -0.5 to 0.5 and y 0.5 to 2.5, the low sprite x -1 to 1 and y 2 to 3.
        // Both lie under a point such as (0, 2.3), where the food's order 5 beats 3 although the
        // holder's own order is just 1.
        return GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>().OrthographicSize = 5f;
            var holder = Tappable(scene, "holder", order: 1, Vector3.Zero, new Vector2(2f, 1f));
            // The food has to remain the holder's first child, because the hover test below
            // fetches it with GetChild(0).
            Picture(holder.Owner, "food", order: 5, new Vector3(0f, 1.5f, 0f), new Vector2(1f, 2f));
            Picture(holder.Owner, "hidden", order: 5, new Vector3(3f, 0f, 0f), Vector2.One).SetActive(false);
            var nested = Tappable(scene, "nested", order: 2, new Vector3(-3f, 0f, 0f), Vector2.One);
            // Made at the root first and then moved under the holder with its world placement
            // kept, so it still lies at x = -3 for the test data.
            nested.Owner.SetParent(holder.Owner, keepWorldPlacement: true);
            Tappable(scene, "low", order: 3, new Vector3(0f, 2.5f, 0f), new Vector2(2f, 1f));
            Tappable(scene, "top", order: 9, new Vector3(0.4f, 1f, 0f), new Vector2(0.4f, 0.4f));
        });
    }

    [Theory]
    [InlineData(0f, -0.3f, "holder")] // its own picture
    [InlineData(0f, 1.8f, "holder")] // the food, above the holder's own picture
    [InlineData(0f, 2.3f, "holder")] // the food's top, drawn over the lower sprite
    [InlineData(0.8f, 2.2f, "low")] // beside the food, only the lower sprite
    [InlineData(0.4f, 1f, "top")] // a sprite drawn over the food
    [InlineData(-3f, 0f, "nested")] // a tappable child answers for itself
    [InlineData(3f, 0f, null)] // a hidden picture covers nothing
    public void A_tappable_sprite_answers_for_the_pictures_drawn_on_it(float x, float y, string? expected)
    {
        var game = HolderWithFoodOnIt();
        var point = game.Engine.MainCamera!.WorldToScreen(new Vector3(x, y, 0f));

        // The hover is read after a move alone, before any press, so hovering and tapping are
        // checked as two separate answers for the same point.
        game.Engine.Input.QueuePointerMove(point);
        game.Step();
        var hovered = (game.Engine.Input.HoveredTapTarget as Component)?.Owner.Name;
        game.Engine.Input.QueuePointerDown(point);
        game.Engine.Input.QueuePointerUp(point);
        game.Step();
        // Walks the whole tree, since the nested target is not a root. The pattern also drops
        // objects without a counter, and collecting every tapped name makes the test fail if one
        // tap reached two targets.
        var tapped = game.Scene.Roots.SelectMany(Descendants).Select(n => n.GetComponent<TapCounter>()).Where(c => c is { Taps: > 0 }).Select(c => c!.Owner.Name);

        Assert.Equal(expected, hovered);
        Assert.Equal(expected is null ? [] : [expected], tapped);
    }

    [Fact]
    public void A_sprite_whose_picture_was_replaced_is_hit_through_its_new_picture()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);
        var old = above.Owner.GetComponent<SpriteRenderer>()!;
        var point = game.ScreenPointOf(above.Owner);
        game.Step();

        // The first picture goes; one drawn under the other sprite takes over on the same object, so the tap falls through.
        var replacement = above.Owner.AddComponent<SpriteRenderer>();
        (replacement.Sprite, replacement.SortingOrder) = (old.Sprite, 0);
        // The new picture covers the same area as the old one, so the order alone changes the
        // outcome: 0 lies under the other sprite's 1. If the destroyed picture's order 3 still
        // counted, the tap would go to the wrong sprite.
        old.Destroy();
        game.Step();
        game.Tap(above.Owner);

        Assert.Equal((0, 1), (above.Taps, below.Taps));
    }

    [Fact]
    public void Under_a_resting_pointer_the_hover_drops_at_once_and_takes_up_what_arrives_within_half_a_second()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);
        var input = game.Engine.Input;
        input.QueuePointerMove(game.ScreenPointOf(above.Owner));
        game.Step();
        Assert.Same(above, input.HoveredTapTarget);

        // The hovered sprite goes: the one under it is hovered the very next frame.
        above.Owner.SetActive(false);
        game.Step();
        Assert.Same(below, input.HoveredTapTarget);

        // It comes back over the resting pointer: within the resting interval, not necessarily at once.
        above.Owner.SetActive(true);
        var frames = 0;
        // The frame limit turns a hover that does not return into a failed assertion instead of an
        // endless loop.
        while (input.HoveredTapTarget != above && frames < PointerHover.RestingFrames)
        {
            game.Step();
            frames++;
        }
        Assert.Same(above, input.HoveredTapTarget);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("smaller picture")]
    [InlineData("order lowered")]
    [InlineData("stops taking taps")]
    [InlineData("camera moved")]
    [InlineData("camera zoomed")]
    [InlineData("window resized")]
    public void Under_a_resting_pointer_the_hover_changes_the_very_frame_its_sprite_does(string change)
    {
        var game = KitchenWithTwoOverlappingSprites(out _, out var above);
        var input = game.Engine.Input;
        input.QueuePointerMove(game.ScreenPointOf(above.Owner));
        // The pointer is moved once and then left alone, so by the last of these frames nothing
        // has changed and the hover has to react to the sprite, not to a pointer event.
        for (var i = 0; i < 3; i++)
        {
            game.Step();
        }
        Assert.Same(above, input.HoveredTapTarget);

        var camera = game.Engine.MainCamera!;
        var renderer = above.Owner.GetComponent<SpriteRenderer>()!;
        switch (change)
        {
            // The sprite's span becomes 2.5 to 4.5, away from the pointer at world x = 0.5, which
            // leaves the low sprite under it.
            case "moved": above.Owner.LocalPosition += new Vector3(3f, 0f, 0f); break;
            // A picture this small would still surround a pointer at the object's centre; the
            // third argument is what takes it out from under it.
            case "smaller picture": renderer.Sprite = new Sprite("drawn:test", new Vector2(0.1f, 0.1f), new Vector2(-20f, 0.5f)); break;
            case "order lowered": renderer.SortingOrder = 0; break;
            case "stops taking taps": above.Accepts = false; break;
            // The pointer keeps its screen position, so it now points at world x = 0.5 + 1.5 = 2,
            // past the high sprite's right edge at 1.5.
            case "camera moved": camera.Owner.LocalPosition += new Vector3(1.5f, 0f, 0f); break;
            // Going from size 5 to 20 makes each pixel span four times the distance, so the
            // resting pointer goes from world x = 0.5 to 2, again past the edge at 1.5.
            case "camera zoomed": camera.OrthographicSize = 20f; break;
            default: game.Engine.ViewportSize = new Vector2(1280f, 720f); break;
        }
        game.Step();

        Assert.NotSame(above, input.HoveredTapTarget);
        // Some changes uncover the low sprite and others leave nothing there, so the expected
        // target is looked up afresh instead of being named per case.
        Assert.Same(PointerHits.TopmostTapTarget(game.Scene, input.PointerPosition), input.HoveredTapTarget);
    }

    [Theory]
    [InlineData("food moved")]
    [InlineData("smaller food picture")]
    [InlineData("food order lowered")]
    [InlineData("food hidden")]
    [InlineData("holder moved")]
    public void Under_a_resting_pointer_the_hover_follows_the_pictures_drawn_on_its_sprite_the_very_frame(string change)
    {
        var game = HolderWithFoodOnIt();
        var holder = game.Scene.FindRoot("holder")!;
        var food = holder.GetChild(0);
        var input = game.Engine.Input;
        // Over the food's top, where it is drawn over the lower sprite.
        input.QueuePointerMove(game.Engine.MainCamera!.WorldToScreen(new Vector3(0f, 2.3f, 0f)));
        for (var i = 0; i < 3; i++)
        {
            game.Step();
        }
        Assert.Equal("holder", (input.HoveredTapTarget as Component)?.Owner.Name);

        var foodPicture = food.GetComponent<SpriteRenderer>()!;
        // Each change takes the food away from (0, 2.3) or below the low sprite. Moving it by 2
        // gives x 1.5 to 2.5, the 0.5 high picture ends at y = 1.75, and order 0 is under 3. The
        // holder carries its food along to x -2.5 to -1.5, while the low sprite, a root of its
        // own, stays.
        switch (change)
        {
            case "food moved": food.LocalPosition += new Vector3(2f, 0f, 0f); break;
            case "smaller food picture": foodPicture.Sprite = new Sprite("drawn:test", new Vector2(1f, 0.5f)); break;
            case "food order lowered": foodPicture.SortingOrder = 0; break;
            case "food hidden": food.SetActive(false); break;
            default: holder.LocalPosition += new Vector3(-2f, 0f, 0f); break;
        }
        game.Step();

        Assert.Equal("low", (input.HoveredTapTarget as Component)?.Owner.Name);
        Assert.Same(PointerHits.TopmostTapTarget(game.Scene, input.PointerPosition), input.HoveredTapTarget);
    }

    [Fact]
    public void A_button_under_a_resting_pointer_loses_its_hover_the_frame_it_stops_taking_presses()
    {
        UiButton? button = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>();
            button = ButtonInTheMiddle(scene);
        });
        game.Engine.Input.QueuePointerMove(game.Engine.MainCamera!.WorldToScreen(Vector3.Zero));
        game.Step();
        game.Step();
        Assert.True(button!.Hovered);

        // The pointer stays where it is, so this flag is the one thing that can end the hover in
        // the next frame.
        button.Interactable = false;
        game.Step();
        Assert.False(button.Hovered);
    }

    [Fact]
    public void The_hover_follows_the_pointer_and_ends_when_it_leaves_the_window()
    {
        var game = KitchenWithTwoOverlappingSprites(out var below, out var above);
        var input = game.Engine.Input;

        // A tap leaves the pointer where it was released, so the sprite is still hovered
        // afterwards.
        game.Tap(above.Owner);
        Assert.Same(above, input.HoveredTapTarget);

        // Off every sprite: nothing stays lit where the last tap was.
        input.QueuePointerMove(Vector2.Zero);
        game.Step();
        Assert.Null(input.HoveredTapTarget);

        input.QueuePointerMove(game.ScreenPointOf(above.Owner));
        game.Step();
        // Leaving carries no position, so the hover has to end although the last known point still
        // lies on the sprite. The move queued further down shows that it resumes when the pointer
        // returns.
        input.QueuePointerLeft();
        game.Step();
        Assert.Null(input.HoveredTapTarget);

        input.QueuePointerMove(game.Engine.MainCamera!.WorldToScreen(new Vector3(-0.8f, 0f, 0f)));
        game.Step();
        Assert.Same(below, input.HoveredTapTarget);
    }

    /// <summary>
    /// Yields the node itself first and then each child's subtree in order; a leaf has an empty
    /// range and yields just itself.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject node) =>
        Enumerable.Range(0, node.ChildCount).SelectMany(i => Descendants(node.GetChild(i))).Prepend(node);

    /// <summary>
    /// Adds a picture without a tap counter, so it is no target itself and a hit on it has to be
    /// answered by its parent. The position is local to that parent.
    /// </summary>
    private static SceneObject Picture(SceneObject parent, string name, int order, Vector3 position, Vector2 size)
    {
        var node = parent.Scene.Create(name, parent);
        node.LocalPosition = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("drawn:test", size);
        renderer.SortingOrder = order;
        return node;
    }

    [Fact]
    public void The_ui_takes_the_pointer_first()
    {
        UiButton? button = null;
        TapCounter? sprite = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("camera").AddComponent<Camera2D>();
            // Even order 100 must not lift the sprite over the button, which lies on the same spot
            // in the middle of the window.
            sprite = Tappable(scene, "kitchen", order: 100, Vector3.Zero);
            button = ButtonInTheMiddle(scene);
        });
        var clicks = 0;
        button!.Clicked += () => clicks++;

        game.Tap(sprite!.Owner);

        Assert.Equal(1, clicks);
        Assert.Equal(0, sprite.Taps);
    }

    private static UiButton ButtonInTheMiddle(Scene scene)
    {
        var canvas = scene.Create("canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;
        var node = scene.Create("button", canvas);
        node.AddComponent<UiRect>().Size = new Vector2(300, 300);
        return node.AddComponent<UiButton>();
    }

    private sealed class TapCounter : Component, ITapTarget
    {
        public int Taps { get; private set; }

        /// <summary>
        /// Lets a test make the target refuse taps while its object stays active and its picture
        /// stays in place.
        /// </summary>
        public bool Accepts { get; set; } = true;

        public bool AcceptsTaps => Accepts;

        public void OnTapReleased() => Taps++;
    }
}
