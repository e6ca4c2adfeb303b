/*
 * Compares tweens with the reduced motion setting off and on. Each test gets a fresh game holding
 * a single object, starts tweens on it and steps time, then checks the object's placement, whether
 * the tween is still active and how often its completion callback ran. The setting is normally in
 * place before a tween is made; one test switches it while loops are playing. Expected values
 * follow from durations and eases, so changing either means recalculating the times at which a
 * test looks.
 */
using System.Numerics;
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

/// <summary>Tweens with reduced motion off play as written; with it on they settle without overshoot, loops rest and flights are quicker.</summary>
public class ReducedMotionTests
{
    private static (GameHarness Game, SceneObject Thing) Scene(bool reduced)
    {
        SceneObject? thing = null;
        var game = GameHarness.WithScene(scene => thing = scene.Create("thing"));
        game.Engine.Display.ReducedMotion = reduced;
        return (game, thing!);
    }

    /// <summary>The scale's x every frame until <paramref name="seconds"/> have passed.</summary>
    private static List<float> Follow(GameHarness game, SceneObject thing, float seconds)
    {
        var xs = new List<float>();
        var end = game.Time + seconds;
        // The small margin absorbs rounding in the summed frame times, which could otherwise add
        // one frame too many.
        while (game.Time < end - 1e-4f)
        {
            game.Step();
            xs.Add(thing.LocalScale.X);
        }
        return xs;
    }

    public static TheoryData<Ease> Springy => [Ease.OutElastic, Ease.OutBounce, Ease.OutBack, Ease.InOutElastic];

    [Theory]
    [MemberData(nameof(Springy))]
    public void A_springy_ease_overshoots_or_rebounds_as_made_and_settles_calmly_with_reduced_motion_in_the_same_time(Ease ease)
    {
        foreach (var reduced in new[] { false, true })
        {
            var (game, thing) = Scene(reduced);
            thing.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var tween = game.Scene.Tweens.Scale(thing, Vector3.One, 0.5f).SetEase(ease);

            // Looks at 0.45 of 0.5 seconds, when the tween must still run, and then past its end.
            // Both stretches go into one list so that the shape of the whole movement is judged.
            var xs = Follow(game, thing, 0.45f);
            Assert.True(tween.IsActive, "the duration is the same either way");
            xs.AddRange(Follow(game, thing, 0.1f));

            Assert.False(tween.IsActive);
            Assert.Equal(1f, xs[^1]);
            // Springy: beyond an end, or back the way it came (a bounce).
            var springy = xs.Any(x => x > 1f + 1e-4f || x < 0.5f - 1e-4f) || xs.Zip(xs.Skip(1)).Any(pair => pair.Second < pair.First - 1e-5f);
            // Being unequal asks for both halves: springy with the setting off and calm with it
            // on. An ease that is calm in both cases fails too.
            Assert.True(springy != reduced, $"{ease} with reduced motion {(reduced ? "on" : "off")} is {(springy ? "springy" : "calm")}");
        }
    }

    [Fact]
    public void Every_calm_ease_stays_within_zero_and_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var calm = Easing.WithoutOvershoot(ease);
            for (var i = 0; i <= 200; i++)
            {
                // Samples 201 points including both ends, with no tolerance, so the slightest
                // overshoot fails.
                Assert.InRange(Easing.Evaluate(calm, i / 200f), 0f, 1f);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_endless_rocking_loop_rocks_as_made_and_rests_upright_with_reduced_motion(bool reduced)
    {
        var (game, thing) = Scene(reduced);
        var rock = game.Scene.Tweens.Rotate(thing, new Vector3(0f, 0f, 3f), 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Halfway through the first 2 second pass the rocking has reached about 1.5 of 3, well
        // over the 0.5 checked below; at rest it stays at 0.
        game.RunFor(1f);

        Assert.Equal(!reduced, rock.IsActive);
        Assert.Equal(!reduced, thing.LocalRotation.Z > 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_counted_bobbing_sequence_bobs_as_made_and_ends_at_once_on_its_rest_with_reduced_motion(bool reduced)
    {
        var (game, thing) = Scene(reduced);
        var ended = 0;
        var bob = game.Scene.Tweens.Sequence()
            .Append(game.Scene.Tweens.MoveLocalY(thing, 1f, 1f).SetEase(Ease.OutSine))
            .Append(game.Scene.Tweens.MoveLocalY(thing, 0f, 1f).SetEase(Ease.InSine))
            .SetLoops(20)
            .OnComplete(() => ended++);

        // One pass takes 2 seconds and twenty take 40, so as made the sequence is still on its
        // first rise here, at a height of about 0.7.
        game.RunFor(0.5f);

        Assert.Equal(!reduced, bob.IsActive);
        Assert.Equal(reduced ? 1 : 0, ended);
        Assert.Equal(reduced, thing.LocalPosition.Y == 0f);
    }

    /// <summary>Loops already playing when the player switches reduced motion on, each with how its object should rest.</summary>
    public static TheoryData<string> PlayingLoops => ["rocking tween", "bobbing sequence", "hidden rocking tween", "counted bobbing sequence"];

    [Theory]
    [MemberData(nameof(PlayingLoops))]
    public void A_loop_already_playing_rests_as_soon_as_reduced_motion_is_switched_on(string loop)
    {
        var (game, thing) = Scene(reduced: false);
        var ended = 0;
        var tweens = game.Scene.Tweens;
        var counted = loop.StartsWith("counted", StringComparison.Ordinal);
        if (loop.Contains("sequence", StringComparison.Ordinal))
        {
            tweens.Sequence()
                .Append(tweens.MoveLocalY(thing, 1f, 1f).SetEase(Ease.OutSine))
                .Append(tweens.MoveLocalY(thing, 0.5f, 1f).SetEase(Ease.InSine))
                .SetLoops(counted ? 20 : -1)
                .OnComplete(() => ended++);
        }
        else
        {
            tweens.Rotate(thing, new Vector3(0f, 0f, 3f), 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (loop.StartsWith("hidden", StringComparison.Ordinal))
        {
            thing.SetActive(false);
        }
        // By now the rocking stands at about 2.6, and the sequence is halfway through its second
        // move, at about 0.85. Both are far from where they should rest, so settling will be
        // visible. The hidden object's loop has to play on as well.
        game.RunFor(1.5f);
        Assert.True(thing.LocalRotation.Z > 0.5f || thing.LocalPosition.Y > 0.5f, "the loop plays");

        game.Engine.Display.ReducedMotion = true;
        game.Step();
        // Taken one frame after the switch and compared again a second later, so the loop must
        // have settled within that frame and nothing may move it afterwards.
        var rotation = thing.LocalRotation.Z;
        var height = thing.LocalPosition.Y;
        game.RunFor(1f);

        Assert.Equal(0, game.Scene.Tweens.ActiveCount);
        Assert.Equal((rotation, height), (thing.LocalRotation.Z, thing.LocalPosition.Y));
        // An endless loop rests where it started; a counted one ends on its final value, as if its passes were done.
        Assert.Equal(counted ? (0f, 0.5f) : (0f, 0f), (rotation, height));
        // A loop cut short without an end does not report completion, while the counted one
        // reports it exactly once.
        Assert.Equal(counted ? 1 : 0, ended);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void A_flight_takes_its_time_as_made_and_half_of_it_with_reduced_motion(bool reduced, float seconds)
    {
        var (game, thing) = Scene(reduced);
        var flight = game.Scene.Tweens.Move(thing, new Vector3(10f, 0f, 0f), 1f).AsFlight().SetEase(Ease.InSine);

        // Checks just before and just after the expected end: 0.95 and 1.02 seconds as made, 0.45
        // and 0.52 with reduced motion. The object still covers the full distance.
        game.RunFor(seconds - 0.05f);
        Assert.True(flight.IsActive);
        game.RunFor(0.07f);

        Assert.False(flight.IsActive);
        Assert.Equal(10f, thing.Position.X);
    }
}
