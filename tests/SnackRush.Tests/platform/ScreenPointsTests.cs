/*
 * Checks finding objects by a path of names and turning them into screen points. Kitchen builds
 * the scene the tests share in form: a camera, two slots with a plate each, a hidden plate and a
 * canvas button. Tests pass the result of ScreenPoints.Find, or the objects Kitchen hands out, to
 * ScreenPoints.Of, which gives null where there is nothing to aim at.
 */
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

/// <summary>Input scripts aim taps at objects by name: the name is found among what is shown, and its centre on screen.</summary>
public class ScreenPointsTests
{
    private static GameHarness Kitchen(out SceneObject secondPlate, out SceneObject button)
    {
        // Lambdas cannot capture out parameters, so the objects go through locals. The loop
        // overwrites plate, which leaves the one in Slot 2.
        SceneObject? plate = null;
        SceneObject? ok = null;
        var game = GameHarness.WithScene(scene =>
        {
            scene.Create("Camera").AddComponent<Camera2D>().OrthographicSize = 5f;
            for (var i = 1; i <= 2; i++)
            {
                var slot = scene.Create($"Slot {i}");
                slot.LocalPosition = new Vector3(i * 2f, 1f, 0f);
                plate = scene.Create("Plate", slot);
                // The pivot sits at the bottom centre, so the picture's middle lies half a unit
                // above the object's position.
                plate.AddComponent<SpriteRenderer>().Sprite = new Sprite("drawn:plate", new Vector2(2f, 1f), new Vector2(0.5f, 0f));
            }
            var hidden = scene.Create("Hidden");
            hidden.SetActive(false);
            // This plate is itself switched on and hidden only by its parent, so a search has to
            // respect inherited activity.
            scene.Create("Plate", hidden).AddComponent<SpriteRenderer>();
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<UiCanvas>();
            ok = scene.Create("OK", canvas);
            ok.AddComponent<UiRect>().Size = new Vector2(200f, 100f);
            ok.LocalPosition = new Vector3(480f, -270f, 0f);
        });
        secondPlate = plate!;
        button = ok!;
        return game;
    }

    [Theory]
    [InlineData("Plate", "Slot 1")]
    [InlineData("Slot 2/Plate", "Slot 2")]
    [InlineData(" Slot 2 / Plate ", "Slot 2")]
    public void A_path_finds_the_first_shown_object_below_each_name(string path, string parent)
    {
        var game = Kitchen(out _, out _);

        var found = ScreenPoints.Find(game.Scene, path);

        Assert.Equal(parent, found?.Parent?.Name);
    }

    [Fact]
    public void Aiming_by_name_allocates_nothing()
    {
        var game = Kitchen(out _, out _);
        // A first call before counting keeps one-time setup costs out of the measurement.
        ScreenPoints.Of(ScreenPoints.Find(game.Scene, "Slot 2/Plate")!);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var plate = ScreenPoints.Find(game.Scene, " Slot 2 / Plate ")!;
        var button = ScreenPoints.Find(game.Scene, "Canvas/OK")!;
        var aims = (ScreenPoints.Of(plate), ScreenPoints.Of(button));
        // The difference is taken before the asserts, since those may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.NotNull(aims.Item1);
        Assert.NotNull(aims.Item2);
    }

    /// <summary>
    /// Covers a path through an inactive parent, a missing first name, and a path with no names in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Hidden/Plate")]
    [InlineData("Slot 3/Plate")]
    [InlineData("/")]
    public void Hidden_or_absent_objects_are_not_found(string path)
    {
        Assert.Null(ScreenPoints.Find(Kitchen(out _, out _).Scene, path));
    }

    [Fact]
    public void A_sprite_is_aimed_at_through_the_camera_and_a_ui_rectangle_through_the_canvas()
    {
        var game = Kitchen(out var plate, out var button);
        game.Engine.ViewportSize = new Vector2(1280f, 720f);

        // 72 px per unit: the plate's picture centre (4, 1.5) is 288 px right of and 108 px above the middle.
        Assert.Equal(new Vector2(928f, 252f), ScreenPoints.Of(plate));
        // The canvas scales 1920×1080 down by 2/3.
        Assert.Equal(new Vector2(960f, 540f), ScreenPoints.Of(button));
        // A slot has neither a sprite nor a UI rectangle, so there is no point to aim at.
        Assert.Null(ScreenPoints.Of(plate.Parent!));
    }
}
