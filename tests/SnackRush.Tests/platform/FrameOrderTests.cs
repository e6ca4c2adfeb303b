using SnackRush.Platform;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Platform;

public class FrameOrderTests
{
    [Fact]
    public void Within_a_frame_steps_run_before_due_calls_and_calls_before_routines()
    {
        var log = new List<string>();
        var game = GameHarness.WithScene(_ => { });
        var logger = game.Scene.Create("logger").AddComponent<Logger>();
        logger.Log = log;
        game.Step();
        log.Clear();

        logger.CallLater(nameof(Logger.Ping), 0f);
        logger.StartRoutine(logger.Routine());
        Assert.Equal(["routine:first"], log);

        game.Step();
        Assert.Equal(["routine:first", "frame", "ping", "routine:second"], log);
    }

    [Fact]
    public void Delayed_calls_fire_when_due_in_order_and_can_be_cancelled()
    {
        var log = new List<string>();
        var game = GameHarness.WithScene(_ => { });
        var logger = game.Scene.Create("logger").AddComponent<Logger>();
        logger.Log = log;
        logger.Quiet = true;

        logger.CallLater(nameof(Logger.Pong), 0.5f);
        logger.CallLater(nameof(Logger.Ping), 0.25f);
        logger.CallLater(nameof(Logger.Ping), 1f);
        game.RunFor(0.3f);
        Assert.Equal(["ping"], log);
        Assert.True(logger.IsCallPending(nameof(Logger.Ping)));

        logger.CancelCall(nameof(Logger.Ping));
        game.RunFor(2f);
        Assert.Equal(["ping", "pong"], log);
    }

    [Fact]
    public void Routines_wait_frames_seconds_and_loads()
    {
        var game = GameHarness.WithScene(_ => { });
        game.Engine.Resources.Register(new Template("KIT", _ => { }));
        var owner = game.Scene.Create("owner").AddComponent<Logger>();
        var marks = new List<float>();
        var load = game.Engine.Resources.LoadAsync("KIT");
        Template? loaded = null;

        IEnumerator<Wait> Steps()
        {
            marks.Add(game.Time);
            yield return Wait.NextFrame;
            marks.Add(game.Time);
            yield return Wait.ForSeconds(0.5f);
            marks.Add(game.Time);
            yield return Wait.ForLoad(load);
            loaded = load.Result;
        }

        var routine = owner.StartRoutine(Steps());
        game.RunFor(1f);

        Assert.Equal(3, marks.Count);
        Assert.Equal(GameHarness.FrameTime, marks[1] - marks[0], 4);
        Assert.InRange(marks[2] - marks[1], 0.5f, 0.5f + GameHarness.FrameTime);
        Assert.NotNull(loaded);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_and_an_unknown_name_with_nothing()
    {
        var game = GameHarness.WithScene(_ => { });
        game.Engine.Resources.Register(new Template("BURGER", _ => { }));

        var known = game.Engine.Resources.LoadAsync("BURGER");
        var unknown = game.Engine.Resources.LoadAsync("PIZZA");
        Assert.False(known.IsDone);

        game.Step();
        Assert.True(known.IsDone);
        Assert.Equal("BURGER", known.Result!.Name);
        Assert.True(unknown.IsDone);
        Assert.Null(unknown.Result);
    }

    [Fact]
    public void A_scene_reload_ends_calls_routines_and_components_but_keeps_statics_and_kept_alive_objects()
    {
        var engine = new Engine();
        var builds = 0;
        engine.RegisterScene("Main", scene =>
        {
            builds++;
            scene.Create("manager").AddComponent<Logger>();
        });
        engine.LoadScene("Main");
        var oldLogger = engine.Scene.FindFirst<Logger>()!;
        var log = new List<string>();
        oldLogger.Log = log;
        oldLogger.CallLater(nameof(Logger.Ping), 0.1f);
        oldLogger.StartRoutine(oldLogger.Routine());
        var tween = engine.Scene.Tweens.Scale(oldLogger.Owner, new Vector3(2f, 2f, 2f), 5f);
        var kept = engine.Scene.Create("ads");
        var keptProbe = kept.AddComponent<Logger>();
        engine.KeepAlive(kept);
        log.Clear();

        // The reload happens at the end of the frame that asked for it; after that the old scene is silent.
        engine.ReloadScene("Main");
        engine.Step(1f / 60f);
        log.Clear();
        engine.Step(1f);

        Assert.Equal(2, builds);
        Assert.True(oldLogger.IsDestroyed);
        Assert.False(tween.IsActive);
        Assert.Equal(0, engine.Scene.Tweens.ActiveCount);
        Assert.Empty(log);
        Assert.Same(engine.Scene, kept.Scene);
        Assert.False(keptProbe.IsDestroyed);
        Assert.Contains(kept, engine.Scene.Roots);
    }

    [Fact]
    public void The_single_instance_lookup_caches_and_finds_again_after_a_reload()
    {
        var engine = new Engine();
        engine.RegisterScene("Main", scene => scene.Create("manager").AddComponent<Logger>());
        engine.LoadScene("Main");

        var first = SingleInstance<Logger>.Get();
        Assert.Same(first, SingleInstance<Logger>.Get());

        engine.ReloadScene("Main");
        engine.Step(0.016f);
        var second = SingleInstance<Logger>.Get();
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_named_call_runs_on_its_own_component_reaches_a_base_class_private_operation_and_allocates_nothing_once_resolved()
    {
        var game = GameHarness.WithScene(_ => { });
        var first = game.Scene.Create("first").AddComponent<Bell>();
        var second = game.Scene.Create("second").AddComponent<Bell>();
        var unknown = Assert.Throws<InvalidOperationException>(() => first.CallLater("Missing", 0f));
        Assert.Contains("Missing", unknown.Message);
        first.CallLater("Ring", 0f);
        game.Step();
        Assert.Equal((1, 0), (first.Rings, second.Rings));

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.CallLater("Ring", 0.25f);
        first.CallLater("Ring", 0.5f);
        first.CancelCall("Ring");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        game.RunFor(1f);

        Assert.Equal(0, allocated);
        Assert.Equal((1, 1), (first.Rings, second.Rings));
    }

    private class BellBase : Component
    {
        public int Rings { get; private set; }

        // Private and declared on the base: the named call still finds it for the derived type.
        private void Ring() => Rings++;
    }

    private sealed class Bell : BellBase;

    private sealed class Logger : Component
    {
        public List<string> Log { get; set; } = [];

        public bool Quiet { get; set; }

        public void Ping() => Log.Add("ping");

        public void Pong() => Log.Add("pong");

        public IEnumerator<Wait> Routine()
        {
            Log.Add("routine:first");
            yield return Wait.NextFrame;
            Log.Add("routine:second");
        }

        protected override void OnFrame()
        {
            if (!Quiet)
            {
                Log.Add("frame");
            }
        }
    }
}
