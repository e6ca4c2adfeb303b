using System.Collections.Concurrent;
using System.Reflection;

namespace SnackRush.Platform;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The scene calls, in this order:
/// <see cref="OnCreate"/> once when the object is first active, <see cref="OnFirstFrame"/> at the start of the next
/// frame step, then <see cref="OnFrame"/> every frame while the object is active. The frame order is in <see cref="Scene.Step"/>.
/// </summary>
public abstract class Component
{
    // One open delegate per component type and operation, shared by every instance: scheduling a call allocates nothing once its operation was resolved.
    // The comparer is made with the table: left to the first lookup that meets a filled bucket, it is made then, often in play.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> Operations = new(EqualityComparer<(Type, string)>.Default);
    private static readonly MethodInfo OpenCallMaker = typeof(Component).GetMethod(nameof(MakeOpenCall), BindingFlags.NonPublic | BindingFlags.Static)!;

    public SceneObject Owner { get; private set; } = null!;

    public Scene Scene => Owner.Scene;

    public Engine Engine => Owner.Scene.Engine;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                SceneObject.ActivityChanged();
            }
        }
    }

    private bool _enabled = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this type overrides <see cref="OnFrame"/>; the scene's frame walks only those.</summary>
    internal bool HasFrameStep { get; }

    protected Component() => HasFrameStep = FrameStepTypes.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnFrame), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component));

    private static readonly ConcurrentDictionary<Type, bool> FrameStepTypes = new(EqualityComparer<Type>.Default);

    internal bool Created { get; set; }

    /// <summary>Where this component stands in its scene's frame-step list, or -1.</summary>
    internal int FrameStepSlot { get; set; } = -1;

    /// <summary>Its frame step is skipped until <see cref="WakeFrameSteps"/>.</summary>
    internal bool FrameStepAsleep { get; private set; }

    /// <summary>
    /// Skips this component's frame step, from the next component on, until <see cref="WakeFrameSteps"/>: for one that
    /// has nothing to do until something calls it, so quiet frames never touch it. It keeps its place in the order.
    /// </summary>
    protected void SleepFrameSteps() => SetFrameStepsAsleep(true);

    /// <summary>Runs the frame step again, from this frame's pass when its turn has not come yet.</summary>
    protected void WakeFrameSteps() => SetFrameStepsAsleep(false);

    private void SetFrameStepsAsleep(bool asleep)
    {
        if (FrameStepAsleep == asleep)
        {
            return;
        }
        FrameStepAsleep = asleep;
        RegisteredIn?.Lists.FrameSteps.SetAsleep(this, asleep);
    }

    internal bool FirstFrameDone
    {
        get => _firstFrameDone;
        set
        {
            _firstFrameDone = value;
            // Only the frame-step list asks, so only its entry is told: every other answer kept stands.
            RegisteredIn?.Lists.FrameSteps.Refresh(this);
        }
    }

    private bool _firstFrameDone;

    /// <summary>The scene whose component list holds this one (so registering twice is a flag test, not a search).</summary>
    internal Scene? RegisteredIn { get; set; }

    /// <summary>Whether the frame pass would run this component's step now: past its first frame, alive, enabled and active.</summary>
    public bool FrameStepWouldRun => FirstFrameDone && IsActiveAndEnabled;

    /// <summary>True when this component runs: alive, enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && Enabled && Owner.ActiveInHierarchy;

    /// <summary>Creation step: once, when the object is first active.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Before-first-frame step: at the start of the first frame after creation.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Frame step: every frame while active.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Runs when the component or its object is destroyed (also at scene unload).</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Starts a routine; its first step runs now, the rest as its waits allow.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Scene.Routines.Start(this, routine);

    /// <summary>
    /// Makes a routine now (while loading) without running it, for <see cref="StartRoutine(Routine)"/> to start in play
    /// allocating nothing. A prepared routine starts once.
    /// </summary>
    public Routine PrepareRoutine(IEnumerator<Wait> routine) => new(this, routine) { IsRunning = false };

    /// <summary>Starts a routine made by <see cref="PrepareRoutine"/>, as <see cref="StartRoutine(IEnumerator{Wait})"/> would start it.</summary>
    public Routine StartRoutine(Routine prepared) => Scene.Routines.Start(prepared);

    public void StopRoutine(Routine routine) => Scene.Routines.Stop(routine);

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Calls this component's parameterless operation <paramref name="operation"/> after <paramref name="delay"/> seconds.</summary>
    public void CallLater(string operation, float delay) => Scene.Calls.Schedule(this, operation, ResolveOperation(GetType(), operation), delay);

    /// <summary>Resolves <paramref name="operation"/> now (call it while loading) so its first <see cref="CallLater"/> in play allocates nothing.</summary>
    protected void PrepareCall(string operation) => ResolveOperation(GetType(), operation);

    public void CancelCall(string operation) => Scene.Calls.Cancel(this, operation);

    public void CancelAllCalls() => Scene.Calls.CancelAll(this);

    public bool IsCallPending(string operation) => Scene.Calls.IsPending(this, operation);

    /// <summary>Destroys this component at the end of the frame (its object stays).</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    internal void Attach(SceneObject owner) => Owner = owner;

    internal void RunCreate() => OnCreate();

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        SceneObject.ActivityChanged();
        Scene.Routines.StopAll(this);
        Scene.Calls.CancelAll(this);
        if (Created)
        {
            OnDestroyed();
        }
    }

    private static Action<Component> ResolveOperation(Type type, string operation)
    {
        if (Operations.TryGetValue((type, operation), out var call))
        {
            return call;
        }
        var method = FindOperation(type, operation)
            ?? throw new InvalidOperationException($"{type.Name} has no parameterless operation named '{operation}'.");
        call = (Action<Component>)OpenCallMaker.MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;
        return Operations.GetOrAdd((type, operation), call);
    }

    private static Action<Component> MakeOpenCall<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return component => call((T)component);
    }

    private static MethodInfo? FindOperation(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void))
            {
                return method;
            }
        }
        return null;
    }
}
