namespace SnackRush.Platform;

/// <summary>
/// One loaded scene: its object tree, the components in creation order, and the per-scene services
/// (delayed calls, routines, tweens) that end with it.
/// </summary>
/// <remarks>
/// Order of one frame (<see cref="Step"/>), the one place it is defined:
/// 1. the clock advances, loads complete and the ads service delivers its notifications; 2. first-frame steps of components created since the last frame;
/// 3. input: pointer and key events, taps released over sprites; 4. frame steps, in creation order;
/// 5. delayed calls that are due; 6. routine steps; 7. tweens; 8. end-of-frame destroys.
/// </remarks>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _pendingFirstFrame = [];
    private readonly ComponentLists _lists = new();
    // Room for a busy frame's destroys and recycles from the start, so the first ones in play do not grow the lists.
    private readonly List<SceneObject> _destroyObjects = new(64);
    private readonly List<Component> _destroyComponents = new(64);
    private bool _componentsNeedCompaction;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Calls = new DelayedCalls(engine.Clock);
        Routines = new RoutineRunner(engine.Clock);
        Tweens = new TweenRunner(engine.Clock, engine.Display);
        Tweens.Prewarm();
        Pools = new ScenePools(this);
    }

    public string Name { get; }

    public Engine Engine { get; }

    public DelayedCalls Calls { get; }

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Spare copies and records kept for reuse; they end with the scene.</summary>
    public ScenePools Pools { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsUnloaded { get; private set; }

    /// <summary>Creates an active object at the scene root, or under <paramref name="parent"/> keeping local values.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(node);
        }
        else
        {
            node.AttachAsChildWithoutNotify(parent);
        }
        return node;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, keeping the recipe's local placement: a spare one from <see cref="Pools"/> for a recyclable template, else freshly built.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        if (template.Recyclable && Pools.TakeCopy(template) is { } reused)
        {
            reused.SetParent(parent, keepWorldPlacement: false);
            reused.SetActive(true);
            return reused;
        }
        return Build(template, parent);
    }

    /// <summary>Runs the recipe on a fresh root, never taking a spare copy.</summary>
    internal SceneObject Build(Template template, SceneObject? parent)
    {
        using (BeginBuild())
        {
            var root = Create(template.Name, parent);
            template.Build(root);
            if (template.Recyclable)
            {
                root.Recycling = new RecycledCopy(template, root);
            }
            return root;
        }
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, in creation order, active or not.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && !component.Owner.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public void FindAll<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && !component.Owner.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public SceneObject? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
        }
        return null;
    }

    /// <summary>Every component, in creation order (destroyed ones are dropped at the end of the frame).</summary>
    internal IReadOnlyList<Component> Components => _components;

    /// <summary>The components that have a frame step, the tappable sprites, the canvases and the buttons, each in creation order.</summary>
    internal ComponentLists Lists => _lists;

    internal void Step(IStepProfiler? profiler = null)
    {
        RunFirstFrameSteps();
        profiler?.PhaseDone(StepPhase.FirstFrameSteps);
        Engine.Input.Dispatch(this, profiler);

        _lists.FrameSteps.Run(profiler is { TimeFrameSteps: true } ? profiler : null);
        profiler?.PhaseDone(StepPhase.FrameSteps);

        Calls.RunDue();
        profiler?.PhaseDone(StepPhase.DelayedCalls);
        Routines.Step();
        profiler?.PhaseDone(StepPhase.Routines);
        Tweens.Step();
        profiler?.PhaseDone(StepPhase.Tweens);
        FlushDestroys();
        profiler?.PhaseDone(StepPhase.Destroys);
    }

    internal void QueueDestroy(SceneObject node, bool recycle = false)
    {
        if (node.IsDestroyed || node.IsDestroyQueued)
        {
            return;
        }
        node.IsDestroyQueued = true;
        (recycle ? _recycleObjects : _destroyObjects).Add(node);
        _destroysQueued = true;
    }

    // Set with every destroy or recycle asked for, so the end of a frame without any reads one field.
    private bool _destroysQueued;

    internal void QueueDestroy(Component component)
    {
        if (!component.IsDestroyed)
        {
            _destroyComponents.Add(component);
            _destroysQueued = true;
        }
    }

    internal void FlushDestroys()
    {
        if (!_destroysQueued)
        {
            return;
        }
        _destroysQueued = false;
        // Destroying may queue more (a destroyed component's cleanup), so loop by index.
        for (var i = 0; i < _destroyObjects.Count; i++)
        {
            _destroyObjects[i].DestroyNow();
            _componentsNeedCompaction = true;
        }
        _destroyObjects.Clear();
        for (var i = 0; i < _recycleObjects.Count; i++)
        {
            Pools.PutAway(_recycleObjects[i]);
        }
        _recycleObjects.Clear();
        for (var i = 0; i < _destroyComponents.Count; i++)
        {
            _destroyComponents[i].DestroyNow();
            _componentsNeedCompaction = true;
        }
        _destroyComponents.Clear();
        if (_componentsNeedCompaction)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _lists.DropDestroyed();
            _pendingFirstFrame.RemoveAll(static c => c.IsDestroyed);
            _componentsNeedCompaction = false;
        }
    }

    internal void Register(Component component)
    {
        if (component.RegisteredIn == this)
        {
            return;
        }
        component.RegisteredIn = this;
        _components.Add(component);
        _lists.Add(component);
        if (_buildDepth > 0)
        {
            _deferredCreate.Add(component);
        }
        else if (component.Owner.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    internal void OnBecameActive(SceneObject node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Created && !component.IsDestroyed)
            {
                if (_buildDepth > 0)
                {
                    _deferredCreate.Add(component);
                }
                else
                {
                    Create(component);
                }
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            OnBecameActive(node.GetChild(i));
        }
    }

    /// <summary>
    /// Holds back creation steps until the returned scope ends, so a tree built in several calls
    /// (a template copy, the main scene) is complete before any of its components is created.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0)
        {
            return;
        }
        // Creation steps may build more; those join the list and are handled in this same pass.
        for (var i = 0; i < _deferredCreate.Count; i++)
        {
            var component = _deferredCreate[i];
            if (!component.Created && !component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                Create(component);
            }
        }
        _deferredCreate.Clear();
    }

    public readonly struct BuildScope(Scene scene) : IDisposable
    {
        public void Dispose() => scene.EndBuild();
    }

    private int _buildDepth;
    private readonly List<Component> _deferredCreate = [];

    internal void AddRoot(SceneObject node) => _roots.Add(node);

    internal void RemoveRoot(SceneObject node) => _roots.Remove(node);

    internal void Unload(HashSet<SceneObject> keep)
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (!keep.Contains(_roots[i]))
            {
                _roots[i].DestroyNow();
            }
        }
        Calls.Clear();
        Routines.Clear();
        Tweens.KillAll();
        _destroyObjects.Clear();
        _recycleObjects.Clear();
        Pools.Clear();
        _destroyComponents.Clear();
        _components.RemoveAll(static c => c.IsDestroyed);
        _lists.DropDestroyed();
        IsUnloaded = true;
    }

    internal void Adopt(SceneObject keptRoot, Scene from)
    {
        from._roots.Remove(keptRoot);
        _roots.Add(keptRoot);
        keptRoot.ForEachSelfAndDescendant(node =>
        {
            node.Scene = this;
            foreach (var component in node.Components)
            {
                if (!component.IsDestroyed)
                {
                    from._components.Remove(component);
                    from._lists.Remove(component);
                    _components.Add(component);
                    _lists.Add(component);
                    component.RegisteredIn = this;
                }
            }
        });
    }

    private readonly List<SceneObject> _recycleObjects = new(256);

    private void Create(Component component)
    {
        component.Created = true;
        _pendingFirstFrame.Add(component);
        component.RunCreate();
    }

    private void RunFirstFrameSteps()
    {
        // A first-frame step may create more components; they wait for the next frame.
        var count = _pendingFirstFrame.Count;
        if (count == 0)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var component = _pendingFirstFrame[i];
            if (!component.IsDestroyed)
            {
                component.FirstFrameDone = true;
                component.RunFirstFrame();
            }
        }
        _pendingFirstFrame.RemoveRange(0, count);
    }
}
