/*
 * Pins down when things happen inside a frame and what outlives a scene reload. Tests either step
 * a GameHarness scene or drive an Engine directly, then compare what small private components
 * recorded: Logger writes names to a list, while Bell and InheritedTicker count. Covered are frame
 * steps, named delayed calls, routines and their waits, resource loads and the SingleInstance
 * lookup. Several tests also measure allocated bytes around a few calls, so setup that may
 * allocate has to come before the first reading.
 */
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
        // Gives the component one ordinary frame first; clearing the log afterwards leaves only
        // entries caused by the requests below.
        game.Step();
        log.Clear();

        logger.CallLater(nameof(Logger.Ping), 0f);
        logger.StartRoutine(logger.Routine());
        // Starting a routine runs its body up to the first yield at once, inside StartRoutine,
        // while the call with zero delay still waits for a frame.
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

        // Requested out of due order on purpose: the 0.25 s call must fire before the 0.5 s one
        // made earlier. Two calls of the same name are also pending together.
        logger.CallLater(nameof(Logger.Pong), 0.5f);
        logger.CallLater(nameof(Logger.Ping), 0.25f);
        logger.CallLater(nameof(Logger.Ping), 1f);
        game.RunFor(0.3f);
        Assert.Equal(["ping"], log);
        // The first Ping has fired by 0.3 s, so the pending one is the call due at 1 s.
        Assert.True(logger.IsCallPending(nameof(Logger.Ping)));

        logger.CancelCall(nameof(Logger.Ping));
        // Runs past both 0.5 s and 1 s, so the cancelled Ping would have shown up, and Pong proves
        // that cancelling goes by name.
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
        // Requested before the routine starts, so the load is long finished when the routine
        // reaches Wait.ForLoad about half a second later; waiting on a completed load must not
        // hang.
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
        // A wait in seconds ends on the first frame at or after its time, so it may run up to one
        // frame long but not short.
        Assert.InRange(marks[2] - marks[1], 0.5f, 0.5f + GameHarness.FrameTime);
        Assert.NotNull(loaded);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_waiting_for_seconds_each_resume_on_the_first_frame_at_their_time_however_they_were_started()
    {
        var game = GameHarness.WithScene(_ => { });
        var owner = game.Scene.Create("owner").AddComponent<Logger>();
        var other = game.Scene.Create("other").AddComponent<Logger>();
        var resumed = new List<(string Name, float Due, float At)>();

        // Runs the given waits one after another and records for each when it should have ended
        // and when it did. The optional action runs in the same step as the last resume, which
        // lets one routine start another in the middle of a frame.
        IEnumerator<Wait> Waits(string name, float[] waits, Action? after = null)
        {
            foreach (var seconds in waits)
            {
                // Counted from the actual resume time, so a frame of lateness in one wait shifts
                // the next one's due time instead of being made up.
                var due = game.Time + seconds;
                yield return Wait.ForSeconds(seconds);
                resumed.Add((name, due, game.Time));
            }
            after?.Invoke();
        }

        owner.StartRoutine(Waits("long", [0.3f, 1f]));
        // One started by another's step, while the rest wait.
        owner.StartRoutine(Waits("starter", [0.7f], () => owner.StartRoutine(Waits("started", [0.1f, 0.25f]))));
        var stopped = other.StartRoutine(Waits("stopped", [0.5f]));
        game.RunFor(0.2f);
        other.StopRoutine(stopped);
        game.RunFor(0.7f);
        // One started from outside between two frames.
        other.StartRoutine(Waits("late", [0.05f]));
        game.RunFor(1f);

        // Due times are roughly long 0.3, starter 0.7, started 0.8, late 0.95, started 1.05 and
        // long 1.3. The stopped routine was due at 0.5 but ended at 0.2, so its name must be
        // missing.
        Assert.Equal(["long", "starter", "started", "late", "started", "long"], resumed.Select(r => r.Name));
        // The small extra on both sides absorbs float rounding in the subtracted times.
        Assert.All(resumed, r => Assert.InRange(r.At - r.Due, -0.0001f, GameHarness.FrameTime + 0.0001f));
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_and_an_unknown_name_with_nothing()
    {
        var game = GameHarness.WithScene(_ => { });
        game.Engine.Resources.Register(new Template("BURGER", _ => { }));

        var known = game.Engine.Resources.LoadAsync("BURGER");
        var unknown = game.Engine.Resources.LoadAsync("PIZZA");
        // Even a registered template is not ready inside the LoadAsync call; callers must let a
        // frame pass.
        Assert.False(known.IsDone);

        game.Step();
        Assert.True(known.IsDone);
        Assert.Equal("BURGER", known.Result!.Name);
        // An unknown name still completes, with a null result, so code waiting on it goes on and
        // has to check for null.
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
        // The call, the routine and the 5 s tween are all unfinished when the reload comes, so
        // each has something left to do that must be dropped.
        oldLogger.CallLater(nameof(Logger.Ping), 0.1f);
        oldLogger.StartRoutine(oldLogger.Routine());
        var tween = engine.Scene.Tweens.Scale(oldLogger.Owner, new Vector3(2f, 2f, 2f), 5f);
        var kept = engine.Scene.Create("ads");
        // This component keeps its own default log list, as does the manager built by the reload,
        // so neither writes to the list checked below.
        var keptProbe = kept.AddComponent<Logger>();
        engine.KeepAlive(kept);
        log.Clear();

        // The reload happens at the end of the frame that asked for it; after that the old scene is silent.
        engine.ReloadScene("Main");
        engine.Step(1f / 60f);
        // The old component may still take part in the frame that carries out the reload; those
        // entries are discarded here.
        log.Clear();
        // One second is well past the 0.1 s due time of the old Ping, so an empty log shows the
        // call was dropped, not merely still waiting.
        engine.Step(1f);

        // One build for the first load and one for the reload.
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
        // The cached instance was destroyed with its scene, so returning it again would hand out a
        // dead component.
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_first_single_instance_lookup_in_play_allocates_nothing_and_a_reload_forgets_it()
    {
        // The game opens with the cast cache at its largest; a lookup's type tests then add nothing to it.
        CastCacheWarmup.Run();
        var engine = new Engine();
        engine.RegisterScene("Main", scene => scene.Create("bell").AddComponent<Bell>());
        engine.LoadScene("Main");
        engine.Step(0.016f);
        // Any lookup at all makes the shared table of cached instances; the game's first one is in loading.
        SingleInstance<Logger>.Find();

        // Only the Find call lies between the two readings. The assertions come after the reload,
        // because they may allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = SingleInstance<Bell>.Find();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        engine.ReloadScene("Main");
        engine.Step(0.016f);

        Assert.Equal(0, allocated);
        Assert.True(found!.IsDestroyed);
        Assert.NotSame(found, SingleInstance<Bell>.Find());
    }

    [Fact]
    public void A_prepared_routine_waits_for_its_start_starts_without_allocating_and_only_once()
    {
        // Room for four entries up front: starting the routine adds one inside the measured
        // stretch, and a list that had to grow there would allocate.
        var log = new List<string>(4);
        var game = GameHarness.WithScene(_ => { });
        var logger = game.Scene.Create("logger").AddComponent<Logger>();
        logger.Log = log;
        logger.Quiet = true;
        // The iterator object is created here, outside the measurement. Preparing does not run its
        // body, as the three steps below confirm.
        var prepared = logger.PrepareRoutine(logger.Routine());
        game.Step(3);
        Assert.Empty(log);
        Assert.False(prepared.IsRunning);

        var before = GC.GetAllocatedBytesForCurrentThread();
        logger.StartRoutine(prepared);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        game.Step();

        Assert.Equal(0, allocated);
        Assert.Equal(["routine:first", "routine:second"], log);
        // A prepared routine is good for one start; a second one throws, even after the first run
        // has finished.
        Assert.Throws<InvalidOperationException>(() => logger.StartRoutine(prepared));
    }

    [Fact]
    public void A_named_call_runs_on_its_own_component_reaches_a_base_class_private_operation_and_allocates_nothing_once_resolved()
    {
        var game = GameHarness.WithScene(_ => { });
        var first = game.Scene.Create("first").AddComponent<Bell>();
        var second = game.Scene.Create("second").AddComponent<Bell>();
        // The name is looked up when the call is requested, so a misspelt one throws here and not
        // later when it falls due.
        var unknown = Assert.Throws<InvalidOperationException>(() => first.CallLater("Missing", 0f));
        Assert.Contains("Missing", unknown.Message);
        // Also resolves "Ring" for Bell ahead of the measurement, which covers only requests for a
        // name already resolved.
        first.CallLater("Ring", 0f);
        game.Step();
        Assert.Equal((1, 0), (first.Rings, second.Rings));

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.CallLater("Ring", 0.25f);
        first.CallLater("Ring", 0.5f);
        // Cancels only on this component: the second bell's call of the same name still rings at
        // 0.25 s, giving one ring each.
        first.CancelCall("Ring");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        game.RunFor(1f);

        Assert.Equal(0, allocated);
        Assert.Equal((1, 1), (first.Rings, second.Rings));
    }

    [Fact]
    public void Frame_steps_run_for_inherited_overrides_and_for_kept_objects_after_a_reload_but_not_for_destroyed_ones()
    {
        var engine = new Engine();
        engine.RegisterScene("Main", scene => scene.Create("ticker").AddComponent<InheritedTicker>());
        engine.LoadScene("Main");
        var kept = engine.Scene.Create("kept").AddComponent<InheritedTicker>();
        engine.KeepAlive(kept.Owner);
        var gone = engine.Scene.FindRoot("ticker")!.GetComponent<InheritedTicker>()!;
        engine.Step(0.1f);
        Assert.Equal((1, 1), (gone.Ticks, kept.Ticks));

        engine.ReloadScene("Main");
        engine.Step(0.1f);
        // Taken after the reload frame, so the final check compares gains over the three later
        // steps and does not depend on who ran during the reload.
        var (goneBefore, keptBefore) = (gone.Ticks, kept.Ticks);
        var fresh = engine.Scene.FindRoot("ticker")!.GetComponent<InheritedTicker>()!;
        for (var i = 0; i < 3; i++)
        {
            engine.Step(0.1f);
        }

        Assert.True(gone.IsDestroyed);
        Assert.NotSame(gone, fresh);
        // The destroyed component gains nothing, the kept one gains three, and the rebuilt one has
        // three in total, so it had not run before these steps.
        Assert.Equal((goneBefore, keptBefore + 3, 3), (gone.Ticks, kept.Ticks, fresh.Ticks));
    }

    private class Ticker : Component
    {
        public int Ticks { get; private set; }

        protected override void OnFrame() => Ticks++;
    }

    // The frame step is declared on the base class only.
    private sealed class InheritedTicker : Ticker;

    private class BellBase : Component
    {
        public int Rings { get; private set; }

        // Private and declared on the base: the named call still finds it for the derived type.
        private void Ring() => Rings++;
    }

    private sealed class Bell : BellBase;

    /// <summary>
    /// Tests hand in their own Log list to read the order of events, possibly after setting Quiet,
    /// which silences only the per-frame entry and leaves calls and routines logging.
    /// </summary>
    private sealed class Logger : Component
    {
        public List<string> Log { get; set; } = [];

        public bool Quiet { get; set; }

        public void Ping() => Log.Add("ping");

        public void Pong() => Log.Add("pong");

        /// <summary>
        /// As an iterator, calling this runs none of the body; "routine:first" is logged only once
        /// the routine is started.
        /// </summary>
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
