/*
 * Checks the tween runner of a scene: what each kind of tween changes, its timing, delays, loops,
 * sequences, killing, misuse and memory use. The constructor gives each test a fresh engine with
 * one scene and one object at the origin. Tests start tweens through Tweens, advance time with Run
 * in fixed steps of Dt, then compare values that can be worked out by hand. Handles returned by
 * the runner are kept to ask whether a tween is still active or to kill it.
 */
namespace SnackRush.Tests.Platform;

public class TweenTests
{
    // A binary fraction, so times add up exactly and positions can be compared at chosen times.
    private const float Dt = 0.125f;

    private readonly Engine _engine;
    private readonly SceneObject _obj;

    public TweenTests()
    {
        _engine = new Engine();
        _engine.RegisterScene("T", _ => { });
        _engine.LoadScene("T");
        _obj = _engine.Scene.Create("x");
    }

    /// <summary>
    /// Looked up through the engine on each use, so after a scene change it yields the current
    /// scene's runner and not the old one.
    /// </summary>
    private TweenRunner Tweens => _engine.Scene.Tweens;

    /// <summary>
    /// Turns seconds into whole frames, so times should be multiples of 0.125: Run(0.5f) makes 4
    /// steps. Other times are rounded to the nearest frame.
    /// </summary>
    private void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
        {
            _engine.Step(Dt);
        }
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");
    }

    public static TheoryData<string> Kinds() =>
        new("Move", "MoveX", "MoveY", "MoveZ", "MoveLocal", "MoveLocalX", "MoveLocalY", "MoveLocalZ", "Scale", "Rotate");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_animates_its_own_property_and_nothing_else(string kind)
    {
        // Under a moved, scaled parent, so world and local moves differ.
        var parent = _engine.Scene.Create("parent");
        parent.LocalPosition = new Vector3(10f, 20f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var obj = _engine.Scene.Create("child", parent);
        obj.LocalPosition = new Vector3(1f, 1f, 1f);
        // The child's world position starts at (10, 20, 0) + 2·(1, 1, 1) = (12, 22, 2), while its
        // local position is (1, 1, 1). A tween that mixed up the two spaces would miss its
        // expected end.
        var start = (Position: obj.Position, Local: obj.LocalPosition, Scale: obj.LocalScale, Rotation: obj.LocalRotation);

        Func<Vector3> read;
        Vector3 end;
        switch (kind)
        {
            case "Move": Tweens.Move(obj, new Vector3(14f, 24f, 4f), 1f); read = () => obj.Position; end = new(14f, 24f, 4f); break;
            case "MoveX": Tweens.MoveX(obj, 16f, 1f); read = () => obj.Position; end = start.Position with { X = 16f }; break;
            case "MoveY": Tweens.MoveY(obj, 30f, 1f); read = () => obj.Position; end = start.Position with { Y = 30f }; break;
            case "MoveZ": Tweens.MoveZ(obj, 6f, 1f); read = () => obj.Position; end = start.Position with { Z = 6f }; break;
            case "MoveLocal": Tweens.MoveLocal(obj, new Vector3(3f, 5f, 7f), 1f); read = () => obj.LocalPosition; end = new(3f, 5f, 7f); break;
            case "MoveLocalX": Tweens.MoveLocalX(obj, 5f, 1f); read = () => obj.LocalPosition; end = new(5f, 1f, 1f); break;
            case "MoveLocalY": Tweens.MoveLocalY(obj, 5f, 1f); read = () => obj.LocalPosition; end = new(1f, 5f, 1f); break;
            case "MoveLocalZ": Tweens.MoveLocalZ(obj, 5f, 1f); read = () => obj.LocalPosition; end = new(1f, 1f, 5f); break;
            case "Scale": Tweens.Scale(obj, new Vector3(3f, 2f, 1f), 1f); read = () => obj.LocalScale; end = new(3f, 2f, 1f); break;
            default: Tweens.Rotate(obj, new Vector3(0f, 0f, 90f), 1f); read = () => obj.LocalRotation; end = new(0f, 0f, 90f); break;
        }
        // Read after the tween was made but before any frame, so this is still the starting value.
        var from = read();

        Run(0.5f);
        // The halfway check relies on the default ease being linear.
        Near(Vector3.Lerp(from, end, 0.5f), read());
        Run(0.5f);
        Near(end, read());

        // Position is compared only for Scale and Rotate, since each of the Move kinds changes it.
        var moved = kind.StartsWith("Move", StringComparison.Ordinal);
        if (!moved)
        {
            Near(start.Position, obj.Position);
        }
        if (kind != "Scale")
        {
            Near(start.Scale, obj.LocalScale);
        }
        if (kind != "Rotate")
        {
            Near(start.Rotation, obj.LocalRotation);
        }
    }

    [Fact]
    public void One_axis_tweens_of_the_same_object_run_side_by_side()
    {
        Tweens.MoveX(_obj, 4f, 1f);
        Tweens.MoveY(_obj, 8f, 0.5f);
        Run(0.5f);
        // X is halfway through its second at 2, while Y has already finished its half second at 8.
        // Neither tween overwrites the other's axis.
        Near(new Vector3(2f, 8f, 0f), _obj.Position);
        Run(0.5f);
        Near(new Vector3(4f, 8f, 0f), _obj.Position);
    }

    [Fact]
    public void A_tween_starts_from_where_its_target_stands_when_it_starts_and_waits_its_delay_in_game_time()
    {
        var tween = Tweens.MoveX(_obj, 4f, 1f).SetDelay(0.5f);
        Run(0.25f);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, _obj.Position.X);

        // Moved during the delay, so the tween must run from 2 and not from the 0 it had when it
        // was made. One second in, half the delay-free time has passed: 2 + (4 - 2)/2 = 3.
        _obj.Position = new Vector3(2f, 0f, 0f);
        Run(0.25f + 0.5f);
        Assert.Equal(3f, _obj.Position.X, 4);
        Run(0.5f);
        Assert.Equal(4f, _obj.Position.X);
        Assert.False(tween.IsActive);
    }

    [Theory]
    // case, value now, value halfway, value at the end
    [InlineData("from end value", 5f, 3f, 1f)]
    [InlineData("from given value", 9f, 5f, 1f)]
    [InlineData("from relative", 7f, 4f, 1f)]
    [InlineData("from with delay", 9f, 9f, 5f)]
    [InlineData("one axis from", 9f, 5f, 1f)]
    [InlineData("relative", 1f, 4f, 7f)]
    public void From_and_relative_forms(string form, float now, float half, float end)
    {
        _obj.Position = new Vector3(1f, 2f, 3f);
        // From swaps direction: the object jumps to the given value and travels back to where it
        // stood, x = 1. A value passed to From replaces the target, so -100 never shows. With
        // SetRelative the start becomes 1 + 6 = 7.
        var tween = form switch
        {
            "from end value" => Tweens.Move(_obj, new Vector3(5f, 2f, 3f), 1f).From(),
            "from given value" => Tweens.Move(_obj, new Vector3(-100f, 0f, 0f), 1f).From(new Vector3(9f, 2f, 3f)),
            "from relative" => Tweens.Move(_obj, new Vector3(6f, 0f, 0f), 1f).From().SetRelative(),
            // The delay waits with the from-value shown; the second half-second only reaches the halfway point.
            "from with delay" => Tweens.Move(_obj, Vector3.Zero, 1f).SetDelay(0.5f).From(new Vector3(9f, 2f, 3f)),
            "one axis from" => Tweens.MoveX(_obj, 0f, 1f).From(9f),
            _ => Tweens.MoveX(_obj, 6f, 1f).SetRelative(),
        };

        // Checked before any frame has run, because From must show its start value at once.
        Assert.Equal(now, _obj.Position.X, 4);
        Run(0.5f);
        Assert.Equal(half, _obj.Position.X, 4);
        Run(0.5f);
        Assert.Equal(end, _obj.Position.X, 4);
        // Packs Y and Z into one vector to check that both kept their values, 2 and 3.
        Assert.Equal(new Vector3(2f, 3f, 0f), new Vector3(_obj.Position.Y, _obj.Position.Z, 0f));
        Assert.Equal(form == "from with delay", tween.IsActive);
    }

    [Theory]
    // 0 → 4 over 1 s, played three times (or twice); x at chosen times.
    [InlineData(LoopType.Restart, 3, 0.5f, 2f)]
    [InlineData(LoopType.Restart, 3, 1.25f, 1f)]
    [InlineData(LoopType.Restart, 3, 2.75f, 3f)]
    [InlineData(LoopType.Restart, 3, 3f, 4f)]
    [InlineData(LoopType.Yoyo, 3, 0.5f, 2f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 3f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 1f)]
    [InlineData(LoopType.Yoyo, 3, 3f, 4f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int count, float time, float expectedX)
    {
        var completed = 0;
        var tween = Tweens.MoveX(_obj, 4f, 1f).SetLoops(count, type).OnComplete(() => completed++);
        Run(time);
        Assert.Equal(expectedX, _obj.Position.X, 4);

        var total = (float)count;
        // The handle turns inactive in the very frame that reaches the total time, not one later.
        Assert.Equal(time >= total, !tween.IsActive);
        // Runs one second past the end, which would reveal a second completion call.
        Run(total + 1f - time);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 3f)]
    public void Endless_loops_keep_running(LoopType type, float expectedX)
    {
        var completed = false;
        var tween = Tweens.MoveX(_obj, 4f, 1f).SetLoops(-1, type).OnComplete(() => completed = true);
        // 101 whole passes and a quarter: Restart is at 4·0.25 = 1. Pass number 101, counted from
        // 0, is odd, so Yoyo is on its way back at 4 - 1 = 3.
        Run(101.25f);
        Assert.Equal(expectedX, _obj.Position.X, 3);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void A_sequence_plays_its_tweens_in_order_each_from_where_the_last_left_off()
    {
        var log = new List<string>();
        var other = _engine.Scene.Create("other");
        var grow = Tweens.Scale(_obj, new Vector3(2f), 1f).OnComplete(() => log.Add($"grow {_obj.LocalScale.X}"));
        // Made while the scale is already 1. If it took its start value now it would have nothing
        // to animate, so the 1.5 seen later shows that it starts from the 2 that grow leaves
        // behind.
        var shrink = Tweens.Scale(_obj, Vector3.One, 0.5f);
        var slide = Tweens.MoveX(other, 4f, 1f);
        var sequence = Tweens.Sequence().Append(grow).Append(shrink).Append(slide).OnComplete(() => log.Add("done"));

        Run(0.5f);
        Assert.Equal(1.5f, _obj.LocalScale.X, 4);
        Assert.Equal(0f, other.Position.X);
        // The time is now 1.25 s: grow is done, and shrink is halfway from 2 to 1.
        Run(0.75f);
        Assert.Equal(1.5f, _obj.LocalScale.X, 4);
        Assert.Equal(["grow 2"], log);
        // At 2 s shrink has ended at 1.5 s, and slide has had half a second, which takes it to 2.
        Run(0.75f);
        Assert.Equal(1f, _obj.LocalScale.X);
        Assert.Equal(2f, other.Position.X, 4);
        Assert.True(sequence.IsActive);
        Assert.True(slide.IsActive);
        Run(0.5f);
        Assert.Equal(["grow 2", "done"], log);
        Assert.False(sequence.IsActive);
        Assert.False(slide.IsActive);
    }

    [Theory]
    // A: 0 → 4 in 1 s, then B: 0 → 4 in 1 s, the whole played twice.
    [InlineData(LoopType.Restart, 1.5f, 4f, 2f)]
    [InlineData(LoopType.Restart, 2.5f, 2f, 0f)]
    [InlineData(LoopType.Restart, 3.5f, 4f, 2f)]
    [InlineData(LoopType.Restart, 4f, 4f, 4f)]
    [InlineData(LoopType.Yoyo, 2.5f, 4f, 2f)]
    [InlineData(LoopType.Yoyo, 3.5f, 2f, 0f)]
    [InlineData(LoopType.Yoyo, 4f, 0f, 0f)]
    public void Sequence_loops_repeat_the_whole(LoopType type, float time, float expectedA, float expectedB)
    {
        // A and B move different objects, so each row shows both parts at once. At 2.5 s Restart
        // has put B back to 0 while A replays, whereas Yoyo plays the parts in reverse order: B
        // returns first and A still stands at 4.
        var b = _engine.Scene.Create("b");
        var completed = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.MoveX(_obj, 4f, 1f))
            .Append(Tweens.MoveX(b, 4f, 1f))
            .SetLoops(2, type)
            .OnComplete(() => completed++);

        Run(time);
        Assert.Equal(expectedA, _obj.Position.X, 4);
        Assert.Equal(expectedB, b.Position.X, 4);
        Assert.Equal(time >= 4f, !sequence.IsActive);
        Run(5f - time);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Endless_sequences_keep_running()
    {
        var sequence = Tweens.Sequence()
            .Append(Tweens.MoveX(_obj, 4f, 0.5f))
            .Append(Tweens.MoveX(_obj, 0f, 0.5f).SetDelay(0.25f))
            .SetLoops(-1, LoopType.Restart);
        // One pass lasts 0.5 + 0.25 + 0.5 = 1.25 s, as the inner delay is repeated too. Twelve
        // passes plus 0.25 s land halfway through the first move, at 2.
        Run(12f * 1.25f + 0.25f);
        Assert.True(sequence.IsActive);
        Assert.Equal(2f, _obj.Position.X, 3);
    }

    [Fact]
    public void Killing_leaves_values_where_they_stood_and_raises_no_completion()
    {
        var b = _engine.Scene.Create("b");
        var completions = 0;
        var tween = Tweens.MoveX(_obj, 4f, 1f).OnComplete(() => completions++);
        var child = Tweens.MoveX(b, 4f, 1f).OnComplete(() => completions++);
        var sequence = Tweens.Sequence().Append(child).OnComplete(() => completions++);
        Run(0.5f);

        tween.Kill();
        // Killing the sequence has to end its child as well; the child's own handle is checked
        // below.
        sequence.Kill();
        Run(1f);

        Assert.Equal(2f, _obj.Position.X, 4);
        Assert.Equal(2f, b.Position.X, 4);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(child.IsActive);
        // Nothing may stay registered with the runner after the kills.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    // case, x after Kill(complete: true)
    [InlineData("running", 4f)]
    [InlineData("yoyo twice", 0f)]
    [InlineData("endless", 4f)]
    [InlineData("from in its delay", 1f)]
    [InlineData("sequence", 5f)]
    [InlineData("sequence yoyo twice", 1f)]
    public void Kill_with_complete_jumps_to_the_end_and_completes_once(string form, float expectedX)
    {
        _obj.Position = new Vector3(1f, 0f, 0f);
        var completed = 0;
        void Done() => completed++;
        // An endless tween has no last pass, so completing it goes to the target, 4. The delayed
        // From tween shows 9 while it waits and ends at its old place, 1. In the sequence the
        // second move has not started when it is killed, so its relative step must count from the
        // first one's end: 4 + 1 = 5.
        Action kill = form switch
        {
            "running" => Killer(Tweens.MoveX(_obj, 4f, 1f).OnComplete(Done)),
            // From 0 to 1 and back: ends at the from-value.
            "yoyo twice" => Killer(Tweens.MoveX(_obj, 0f, 1f).From(0f).SetLoops(2, LoopType.Yoyo).OnComplete(Done)),
            "endless" => Killer(Tweens.MoveX(_obj, 4f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(Done)),
            "from in its delay" => Killer(Tweens.MoveX(_obj, 9f, 1f).From().SetDelay(5f).OnComplete(Done)),
            _ => Killer(Tweens.Sequence()
                .Append(Tweens.MoveX(_obj, 4f, 1f))
                .Append(Tweens.MoveX(_obj, 1f, 1f).SetRelative())
                .SetLoops(form == "sequence" ? 1 : 2, LoopType.Yoyo)
                .OnComplete(Done)),
        };

        Run(0.5f);
        kill();
        Assert.Equal(expectedX, _obj.Position.X, 4);
        Assert.Equal(1, completed);
        // A second kill must change nothing and must not raise the completion again.
        kill();
        Run(2f);
        Assert.Equal(expectedX, _obj.Position.X, 4);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Wraps the kill in an Action, so tweens and sequences, which have different handle types, fit
    /// into the same switch. The overload below does this for sequences.
    /// </summary>
    private static Action Killer(TweenHandle tween) => () => tween.Kill(complete: true);

    private static Action Killer(SequenceHandle sequence) => () => sequence.Kill(complete: true);

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reused_its_object()
    {
        var other = _engine.Scene.Create("other");
        var first = Tweens.MoveX(_obj, 1f, Dt);
        var firstSequence = Tweens.Sequence().Append(Tweens.MoveY(_obj, 1f, Dt));
        // One frame finishes both, since each lasts exactly Dt.
        Run(Dt);
        Assert.False(first.IsActive);
        Assert.False(firstSequence.IsActive);

        // The pools hold exactly the objects just finished, so these reuse them.
        var second = Tweens.MoveX(other, 4f, 1f);
        var secondSequence = Tweens.Sequence().Append(Tweens.MoveY(other, 4f, 1f));
        first.Kill();
        first.Kill(complete: true);
        // If any of these calls reached the reused tween, it would loop forever, start late or
        // throw on completion. The checks after Run(1f) would then fail.
        first.SetEase(Ease.OutBounce).SetLoops(-1).SetDelay(3f).OnComplete(() => throw new InvalidOperationException("stale"));
        firstSequence.Kill();
        firstSequence.SetLoops(-1).OnComplete(() => throw new InvalidOperationException("stale"));
        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.True(secondSequence.IsActive);

        Run(1f);
        Near(new Vector3(4f, 4f, 0f), other.Position);
        Assert.False(second.IsActive);
        Assert.False(secondSequence.IsActive);
    }

    /// <summary>
    /// A handle that was never assigned accepts the whole chain of calls without throwing, so
    /// callers need no check before using one.
    /// </summary>
    [Fact]
    public void Default_handles_are_inert()
    {
        var tween = default(TweenHandle);
        var sequence = default(SequenceHandle);
        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        tween.SetEase(Ease.OutBack).From().SetRelative().SetDelay(1f).SetLoops(2).OnComplete(() => { }).Kill(complete: true);
        sequence.SetLoops(2).SetDelay(1f).OnComplete(() => { }).Kill(complete: true);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_or_an_unloaded_scene_end_silently()
    {
        var completions = 0;
        var doomed = _engine.Scene.Create("doomed");
        var tween = Tweens.MoveX(doomed, 4f, 1f).OnComplete(() => completions++);
        // The first part moves a surviving object and ends after 0.25 s, so the sequence is
        // already inside the doomed object's part when that object is destroyed.
        var sequence = Tweens.Sequence()
            .Append(Tweens.MoveX(_obj, 4f, 0.25f))
            .Append(Tweens.MoveY(doomed, 4f, 1f))
            .OnComplete(() => completions++);
        // Still in its ten-second delay at the time of destruction, so tweens that have not begun
        // moving are covered too.
        var waiting = Tweens.MoveX(doomed, 4f, 1f).SetDelay(10f).OnComplete(() => completions++);
        Run(0.5f);
        doomed.Destroy();
        Run(2f);
        Assert.False(tween.IsActive);
        Assert.False(sequence.IsActive);
        Assert.False(waiting.IsActive);

        var survivor = Tweens.MoveX(_obj, 9f, 1f).OnComplete(() => completions++);
        // Loading replaces the scene whose runner owns the survivor. Its old handle must then
        // report inactive, and its completion must not be raised.
        _engine.LoadScene("T");
        Run(2f);
        Assert.False(survivor.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Completion_callbacks_see_the_final_value_and_may_start_and_kill_tweens()
    {
        var other = _engine.Scene.Create("other");
        var log = new List<string>();
        // Given default values first, because the callback uses these handles before all of them
        // are assigned.
        TweenHandle self = default, victim = default, started = default;
        self = Tweens.MoveX(_obj, 4f, 0.5f).OnComplete(() =>
        {
            log.Add($"done at {_obj.Position.X}");
            // By now this tween is completing, so killing it from its own callback must do no
            // harm.
            self.Kill();
            victim.Kill();
            started = Tweens.MoveY(_obj, 1f, 1f);
        });
        victim = Tweens.MoveX(other, 4f, 1f);

        Run(0.5f);
        Assert.Equal(["done at 4"], log);
        // Killed before its turn in the same pass: it stands where the previous frame left it.
        Assert.Equal(1.5f, other.Position.X, 4);
        // Started inside this frame's pass: it takes its first step next frame.
        Assert.Equal(0f, _obj.Position.Y);
        Assert.True(started.IsActive);
        Run(0.5f);
        Assert.Equal(0.5f, _obj.Position.Y, 4);
        Assert.Equal(1.5f, other.Position.X, 4);
    }

    [Theory]
    [InlineData("negative duration")]
    [InlineData("no loops")]
    [InlineData("float from on three axes")]
    [InlineData("vector from on one axis")]
    [InlineData("delay after start")]
    [InlineData("append a started tween")]
    [InlineData("append a finished tween")]
    [InlineData("append to a started sequence")]
    public void Misuse_fails_loudly(string misuse)
    {
        var started = Tweens.MoveX(_obj, 1f, 1f);
        // A duration of zero is allowed and finishes within the single step below; only a negative
        // one is refused.
        var finished = Tweens.MoveY(_obj, 1f, 0f);
        var running = Tweens.Sequence().Append(Tweens.MoveZ(_obj, 1f, 1f));
        // Without this step the tweens would not have started, and a delay or an append would
        // still be legal.
        _engine.Step(Dt);

        // Each case is wrapped in a delegate, so its exception is thrown inside Record.Exception
        // and not while the switch runs.
        Action act = misuse switch
        {
            "negative duration" => () => Tweens.Move(_obj, Vector3.One, -1f),
            "no loops" => () => Tweens.Move(_obj, Vector3.One, 1f).SetLoops(0),
            "float from on three axes" => () => Tweens.Move(_obj, Vector3.One, 1f).From(1f),
            "vector from on one axis" => () => Tweens.MoveX(_obj, 1f, 1f).From(Vector3.One),
            "delay after start" => () => started.SetDelay(1f),
            "append a started tween" => () => Tweens.Sequence().Append(started),
            "append a finished tween" => () => Tweens.Sequence().Append(finished),
            _ => () => running.Append(Tweens.Scale(_obj, Vector3.One, 1f)),
        };
        var error = Record.Exception(act);
        Assert.True(error is ArgumentException or InvalidOperationException, $"{misuse}: {error?.GetType().Name ?? "no error"}");
    }

    [Fact]
    public void After_warm_up_tweens_and_sequences_allocate_nothing()
    {
        var other = _engine.Scene.Create("other");
        var completions = 0;
        // One delegate made up front and reused, since a lambda created inside Cycle could
        // allocate and spoil the count.
        Action done = () => completions++;

        void Cycle()
        {
            Tweens.Move(_obj, new Vector3(1f, 2f, 3f), 2 * Dt).SetEase(Ease.OutBack).OnComplete(done);
            Tweens.Scale(other, new Vector3(2f), Dt).SetLoops(2, LoopType.Yoyo).From().OnComplete(done);
            Tweens.Rotate(other, new Vector3(0f, 0f, 90f), Dt).SetRelative().SetDelay(Dt);
            var killed = Tweens.MoveLocalY(other, 5f, 10f);
            Tweens.Sequence()
                .Append(Tweens.MoveX(_obj, 4f, Dt))
                .Append(Tweens.MoveY(_obj, 4f, Dt).SetEase(Ease.InOutElastic))
                .SetLoops(2, LoopType.Yoyo)
                .OnComplete(done);
            var endless = Tweens.Sequence().Append(Tweens.MoveZ(other, 1f, Dt)).SetLoops(-1).OnComplete(done);
            // Five frames cover the longest finite item: the sequence needs two parts of Dt,
            // played twice, which makes four frames.
            for (var frame = 0; frame < 5; frame++)
            {
                _engine.Step(Dt);
            }
            killed.Kill();
            // Ends the endless sequence with its completion. Together with the move, the scale and
            // the finite sequence, that makes four completions per cycle.
            endless.Kill(complete: true);
            _engine.Step(Dt);
        }

        // These ten rounds fill the pools and let their storage grow, so that the measured rounds
        // only reuse objects.
        for (var i = 0; i < 10; i++)
        {
            Cycle();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            Cycle();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Warm-up and measured rounds both count: (10 + 1000)·4 = 4040. This also shows that the
        // tweens really ran while nothing was allocated.
        Assert.Equal(1010 * 4, completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
