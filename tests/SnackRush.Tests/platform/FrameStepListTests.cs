/*
 * Drives frames in which one component changes the activity, parent or sleep state of others, and
 * compares the names logged with the expected order. Recorder carries out a one-time action at the
 * start of its step and then logs its name; Sleeper logs and goes back to sleep after each run.
 * Components run in creation order, so whether a change counts in the same frame depends on
 * whether the affected one's turn is still to come. The last test leaves frame steps aside and
 * checks ActiveInHierarchy directly.
 */
using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

/// <summary>
/// The frame walks a list that keeps each component's "runs" answer until the next change of activity anywhere, and
/// skips sleeping ones: every change made in a frame must still reach the components whose turn comes after it.
/// </summary>
public class FrameStepListTests
{
    [Fact]
    public void Changes_made_by_an_earlier_frame_step_reach_later_ones_in_the_same_frame()
    {
        var game = GameHarness.WithScene(_ => { });
        var log = new List<string>();
        var first = Add(game, "first", log);
        var holder = game.Scene.Create("holder");
        // Parented under the holder, so switching the holder off must stop this component although
        // its own object is untouched.
        var second = Add(game, "second", log, holder);
        var third = Add(game, "third", log);
        game.Step();
        Assert.Equal(["first", "second", "third"], log);

        // Each change is made by the first component's step, before the others' turn.
        (string Change, Action Act, string[] Ran)[] cases =
        [
            ("parent off", () => holder.SetActive(false), ["first", "third"]),
            ("parent on", () => holder.SetActive(true), ["first", "second", "third"]),
            ("disabled", () => third.Enabled = false, ["first", "second"]),
            ("enabled", () => third.Enabled = true, ["first", "second", "third"]),
            ("moved under an inactive parent", () => MoveUnderInactive(game, second), ["first", "third"]),
            ("moved back to the root", () => second.Owner.SetParent(null, keepWorldPlacement: false), ["first", "second", "third"]),
        ];
        // The cases share one scene and build on each other: each "off" row is followed by the row
        // that undoes it, so their order matters.
        foreach (var (change, act, ran) in cases)
        {
            log.Clear();
            first.Before = act;
            game.Step();
            Assert.True(ran.SequenceEqual(log), change + ": " + string.Join(",", log));
        }
    }

    [Fact]
    public void A_sleeping_step_is_skipped_until_woken_and_then_runs_in_its_place()
    {
        var game = GameHarness.WithScene(_ => { });
        var log = new List<string>();
        var waker = Add(game, "waker", log);
        var sleeper = game.Scene.Create("sleeper").AddComponent<Sleeper>();
        sleeper.Log = log;
        var last = Add(game, "last", log);
        game.Step();
        // The sleeper runs in its first frame and puts itself to sleep at the end of that step.
        Assert.Equal(["waker", "sleeper", "last"], log);

        log.Clear();
        game.Step();
        game.Step();
        Assert.Equal(["waker", "last", "waker", "last"], log);

        // Woken by a step that runs before its turn: it runs in this very frame, in creation order.
        log.Clear();
        waker.Before = sleeper.Wake;
        game.Step();
        Assert.Equal(["waker", "sleeper", "last"], log);
    }

    [Fact]
    public void Sleeps_and_wakes_within_a_pass_keep_every_other_step_in_its_turn()
    {
        var game = GameHarness.WithScene(_ => { });
        var log = new List<string>();
        var a = Add(game, "a", log);
        var sleeper = game.Scene.Create("s").AddComponent<Sleeper>();
        sleeper.Log = log;
        var b = Add(game, "b", log);
        var c = Add(game, "c", log);
        game.Step();
        Assert.Equal(["a", "s", "b", "c"], log);

        // Each change is made by one component's step; the frame it is made in, then the next.
        (string Change, Recorder By, Action Act, string[] Now, string[] Next)[] cases =
        [
            ("woken after its turn", b, sleeper.Wake, ["a", "b", "c"], ["a", "s", "b", "c"]),
            ("woken before its turn", a, sleeper.Wake, ["a", "s", "b", "c"], ["a", "b", "c"]),
            ("later one put to sleep", a, c.Sleep, ["a", "b"], ["a", "b"]),
            ("earlier one woken and one slept and woken", b, () => { c.Wake(); a.Sleep(); a.Wake(); }, ["a", "b", "c"], ["a", "b", "c"]),
            ("earlier one put to sleep", c, b.Sleep, ["a", "b", "c"], ["a", "c"]),
            ("itself put to sleep and a later one woken", a, () => { a.Sleep(); b.Wake(); }, ["a", "b", "c"], ["b", "c"]),
            ("added during the pass", b, () => { a.Wake(); Add(game, "d", log); }, ["b", "c"], ["a", "b", "c", "d"]),
        ];
        // Each case starts from the sleep states the previous one left, so rows cannot be
        // reordered or removed alone. In the first, b wakes the sleeper after its turn has passed,
        // so it is missing from that frame and runs in the next.
        foreach (var (change, by, act, now, next) in cases)
        {
            log.Clear();
            by.Before = act;
            game.Step();
            Assert.True(now.SequenceEqual(log), change + ", that frame: " + string.Join(",", log));
            log.Clear();
            // The action has cleared itself by now, so this second frame shows only its lasting
            // effect. The component added by b, for instance, misses the frame it was created in
            // and first runs here, last in line.
            game.Step();
            Assert.True(next.SequenceEqual(log), change + ", the next: " + string.Join(",", log));
        }
    }

    [Fact]
    public void Sleep_and_wake_reach_the_right_component_after_others_are_destroyed_and_across_a_reload()
    {
        var engine = new Engine();
        engine.RegisterScene("Main", scene => scene.Create("doomed").AddComponent<Sleeper>());
        engine.LoadScene("Main");
        var kept = engine.Scene.Create("kept").AddComponent<Sleeper>();
        var neighbour = engine.Scene.Create("neighbour").AddComponent<Sleeper>();
        engine.KeepAlive(kept.Owner);
        engine.Step(0.1f);
        Assert.Equal((1, 1), (kept.Frames, neighbour.Frames));

        // The destroyed one stood before both: the list closes up and each keeps its own entry.
        engine.Scene.FindRoot("doomed")!.Destroy();
        engine.Step(0.1f);
        neighbour.Wake();
        engine.Step(0.1f);
        // Only the neighbour was woken. Had the wake landed on the wrong entry after the list
        // closed up, the kept one would have counted 2 or the neighbour stayed at 1.
        Assert.Equal((1, 2), (kept.Frames, neighbour.Frames));

        // The kept one moves to the new scene asleep, and wakes there.
        engine.ReloadScene("Main");
        engine.Step(0.1f);
        engine.Step(0.1f);
        // The reload takes effect in the first of these steps and the second runs in the new
        // scene; a count still at 1 means the move did not wake it.
        Assert.Equal(1, kept.Frames);
        kept.Wake();
        engine.Step(0.1f);
        Assert.Equal(2, kept.Frames);
    }

    [Fact]
    public void Activity_answers_follow_every_change_up_the_chain()
    {
        var game = GameHarness.WithScene(_ => { });
        var top = game.Scene.Create("top");
        var middle = game.Scene.Create("middle", top);
        var leaf = game.Scene.Create("leaf", middle);
        var other = game.Scene.Create("other");
        Assert.True(leaf.ActiveInHierarchy);

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.False(middle.ActiveInHierarchy);
        middle.SetParent(other, keepWorldPlacement: true);
        // The leaf's own parent is unchanged; moving the middle object from an inactive parent to
        // an active one must still alter the leaf's answer.
        Assert.True(leaf.ActiveInHierarchy);
        other.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        leaf.SetParent(null, keepWorldPlacement: true);
        Assert.True(leaf.ActiveInHierarchy);
        leaf.Destroy();
        game.Step();
        // Checked after a step, once the destruction has had a frame to take effect: a destroyed
        // object no longer counts as active.
        Assert.False(leaf.ActiveInHierarchy);
    }

    /// <summary>
    /// Creates an object with a Recorder that writes to the shared log. The object's name is what
    /// appears there, and a null parent leaves it at the root.
    /// </summary>
    private static Recorder Add(GameHarness game, string name, List<string> log, SceneObject? parent = null)
    {
        var recorder = game.Scene.Create(name, parent).AddComponent<Recorder>();
        recorder.Log = log;
        return recorder;
    }

    /// <summary>
    /// The new parent is switched off before the move, so it is the change of parent itself that
    /// makes the component inactive.
    /// </summary>
    private static void MoveUnderInactive(GameHarness game, Component component)
    {
        var off = game.Scene.Create("off");
        off.SetActive(false);
        component.Owner.SetParent(off, keepWorldPlacement: false);
    }

    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = [];

        public Action? Before { get; set; }

        public void Sleep() => SleepFrameSteps();

        public void Wake() => WakeFrameSteps();

        protected override void OnFrame()
        {
            // Runs before the name is logged, so a component that puts itself to sleep here still
            // appears in the log for this frame.
            Before?.Invoke();
            // Cleared after the action, so it works for one frame only; an action that set Before
            // on its own component would lose the new value.
            Before = null;
            Log.Add(Owner.Name);
        }
    }

    /// <summary>Runs once, then sleeps until woken; each wake is good for one frame.</summary>
    private sealed class Sleeper : Component
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Counts runs separately from the log, for the reload test, where no shared list is handed
        /// in.
        /// </summary>
        public int Frames { get; private set; }

        public void Wake() => WakeFrameSteps();

        protected override void OnFrame()
        {
            Frames++;
            Log.Add(Owner.Name);
            // Sleeping again at the end of each run is what limits a wake to a single frame.
            SleepFrameSteps();
        }
    }
}
