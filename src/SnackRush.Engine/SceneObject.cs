using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// A node of the scene: a name, an active flag, a place in the transform tree and the components attached to it.
/// World values are derived through the parent chain and cached until this node or an ancestor moves.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localRotation;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private Matrix4x4 _inverseWorld = Matrix4x4.Identity;
    private bool _inverseDirty = true;
    private bool _activeSelf = true;

    // Whether this node is active in the hierarchy, as of the activity change numbered _activeEpoch. Every change that
    // can turn some node on or off (activity, parent, destruction) takes the next number, so an answer is kept, and the
    // parent chain left unread, until the next such change anywhere.
    private static long s_activityEpoch;
    private long _activeEpoch = -1;
    private bool _activeInHierarchy;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public string Name { get; set; }

    public Scene Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroy or recycle was asked for and happens at the end of this frame.</summary>
    internal bool IsDestroyQueued { get; set; }

    /// <summary>The recyclable template this node is a copy of, with the state the copy had when first built.</summary>
    internal RecycledCopy? Recycling { get; set; }

    /// <summary>Raised whenever something that changes how this node draws moves (transform, activity).</summary>
    internal int Version { get; private set; }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Makes room for <paramref name="count"/> children now (while loading), so placing them in play allocates nothing.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            var epoch = ActivityEpoch;
            if (_activeEpoch != epoch)
            {
                _activeInHierarchy = _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);
                _activeEpoch = epoch;
            }
            return _activeInHierarchy;
        }
    }

    /// <summary>The number of the last change of activity (of a node or a component) anywhere.</summary>
    internal static long ActivityEpoch => Volatile.Read(ref s_activityEpoch);

    /// <summary>Changes whenever some node or component may have turned on or off: an answer kept with it holds until it moves.</summary>
    public static long ActivityStamp => ActivityEpoch;

    internal static void ActivityChanged()
    {
        Interlocked.Increment(ref s_activityEpoch);
        // What is hovered may have gone or come: the resting pointer's one number says so too.
        HitWatch.Changed();
    }


    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        ActivityChanged();
        Version++;
        if (active && ActiveInHierarchy)
        {
            Scene.OnBecameActive(this);
        }
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    // Setting the value a node already has changes nothing, and leaves it and its subtree clean: many steps write
    // the same placement frame after frame (a bar at its target, a figure standing still).
    public Vector3 LocalPosition
    {
        get
        {
            ApplyHeldWrite();
            return _localPosition;
        }
        set
        {
            ApplyHeldWrite();
            if (value != _localPosition)
            {
                _localPosition = value;
                MarkWorldDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get
        {
            ApplyHeldWrite();
            return _localScale;
        }
        set
        {
            ApplyHeldWrite();
            if (value != _localScale)
            {
                _localScale = value;
                MarkWorldDirty();
            }
        }
    }

    /// <summary>Euler angles in degrees; the game turns things about z only, x and y are kept for completeness.</summary>
    public Vector3 LocalRotation
    {
        get
        {
            ApplyHeldWrite();
            return _localRotation;
        }
        set
        {
            ApplyHeldWrite();
            if (value != _localRotation)
            {
                _localRotation = value;
                MarkWorldDirty();
            }
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            ApplyHeldWrite();
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>World to local space; kept until this node or an ancestor moves (children moved in world space share it).</summary>
    private Matrix4x4 InverseWorldMatrix
    {
        get
        {
            ApplyHeldWrite();
            if (_worldDirty || _inverseDirty)
            {
                Matrix4x4.Invert(WorldMatrix, out _inverseWorld);
                _inverseDirty = false;
            }
            return _inverseWorld;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, Parent.InverseWorldMatrix);
        }
    }

    /// <summary>World scale as the product of the scales up the chain (rotation about z keeps it exact).</summary>
    public Vector3 LossyScale
    {
        get
        {
            ApplyHeldWrite();
            if (!_worldDirty && _lossyValid)
            {
                return _lossyScale;
            }
            var scale = Parent is null ? _localScale : _localScale * Parent.LossyScale;
            // Kept only while the world placement is clean: then the whole chain above is clean too, and any change
            // up the chain marks this node dirty again.
            if (!_worldDirty)
            {
                _lossyScale = scale;
                _lossyValid = true;
            }
            return scale;
        }
    }

    private Vector3 _lossyScale;
    private bool _lossyValid;

    /// <summary>World rotation about z, in degrees.</summary>
    public float WorldRotationZ
    {
        get
        {
            ApplyHeldWrite();
            return Parent is null ? _localRotation.Z : _localRotation.Z + Parent.WorldRotationZ;
        }
    }

    // A tween of a hidden node keeps its latest local value to itself until something reads or writes this node's
    // placement (see PropertyTween). One tween holds at a time, so values land in the order they were written.
    private PropertyTween? _heldBy;

    internal void HoldWrite(PropertyTween writer)
    {
        if (_heldBy != writer)
        {
            ApplyHeldWrite();
            _heldBy = writer;
        }
        // Below a moved node nothing is clean, so a read anywhere in the subtree comes up here first.
        MarkWorldDirty();
    }

    internal void ApplyHeldWrite()
    {
        if (_heldBy is { } writer)
        {
            _heldBy = null;
            writer.WriteHeld();
        }
    }

    /// <summary>Moves this node under <paramref name="parent"/> (or to the scene root), keeping its world or its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }
        for (var node = parent; node != null; node = node.Parent)
        {
            if (node == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        var worldPosition = Position;
        var worldScale = LossyScale;
        var worldRotation = WorldRotationZ;
        var wasActive = ActiveInHierarchy;

        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
            Parent.Version++;
        }

        Parent = parent;
        ActivityChanged();
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            if (parent.Scene != Scene)
            {
                MoveToScene(parent.Scene);
            }
            parent._children.Add(this);
            parent.Version++;
        }

        if (keepWorldPlacement)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            _localRotation = _localRotation with { Z = worldRotation - (parent?.WorldRotationZ ?? 0f) };
            MarkWorldDirty();
            Position = worldPosition;
        }
        else
        {
            MarkWorldDirty();
        }

        if (!wasActive && ActiveInHierarchy)
        {
            Scene.OnBecameActive(this);
        }
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Depth-first search below this node by name (this node excluded).</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
            var found = child.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }
        component.Attach(this);
        _components.Add(component);
        if (component is SpriteRenderer renderer)
        {
            _renderer ??= renderer;
            if (HitWatched)
            {
                HitWatch.Changed();
            }
        }
        else if (component is UiRect rect)
        {
            _rect ??= rect;
        }
        if (component is ITapTarget)
        {
            _tapTargets++;
        }
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    // Hit tests ask every node they pass for its picture and whether it is tappable: answered without a search of
    // the components in the usual case (one renderer, still alive; no tap target at all).
    private SpriteRenderer? _renderer;
    private UiRect? _rect;
    private int _tapTargets;

    /// <summary>The first live <see cref="SpriteRenderer"/>, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal SpriteRenderer? Renderer => _renderer is { IsDestroyed: false } renderer ? renderer : _renderer is null ? null : GetComponent<SpriteRenderer>();

    /// <summary>The first live <see cref="UiRect"/>, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal UiRect? Rect => _rect is { IsDestroyed: false } rect ? rect : _rect is null ? null : GetComponent<UiRect>();

    /// <summary>Whether a live component of this node takes taps.</summary>
    internal bool HasTapTarget => _tapTargets > 0 && GetComponent<ITapTarget>() != null;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Fills <paramref name="results"/> with every live <typeparamref name="T"/> on this node and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys this node and everything under it at the end of the frame.</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    /// <summary>
    /// Removes this node at the end of the frame like <see cref="Destroy"/>; a copy of a recyclable template is kept
    /// aside in the scene's <see cref="Scene.Pools"/> instead and handed out by the next <see cref="Scene.Instantiate"/>
    /// of that template.
    /// </summary>
    public void Recycle() => Scene.QueueDestroy(this, recycle: Recycling != null);

    /// <summary>Recycles every child at the end of the frame.</summary>
    public void RecycleChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Recycle();
        }
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].Destroy();
        }
    }

    internal void AttachAsChildWithoutNotify(SceneObject parent)
    {
        Parent = parent;
        ActivityChanged();
        parent._children.Add(this);
        MarkWorldDirty();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyNow();
        }
        foreach (var component in _components)
        {
            component.DestroyNow();
        }
        IsDestroyed = true;
        ActivityChanged();
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent.Version++;
        }
        else
        {
            Scene.RemoveRoot(this);
        }
        _children.Clear();
    }

    internal void ForEachSelfAndDescendant(Action<SceneObject> action)
    {
        action(this);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].ForEachSelfAndDescendant(action);
        }
    }

    private void MoveToScene(Scene scene)
    {
        ForEachSelfAndDescendant(node =>
        {
            node.Scene = scene;
            foreach (var component in node._components)
            {
                scene.Register(component);
            }
        });
    }

    private Matrix4x4 LocalMatrix()
    {
        const float degrees = MathF.PI / 180f;
        return Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromYawPitchRoll(_localRotation.Y * degrees, _localRotation.X * degrees, _localRotation.Z * degrees)
            * Matrix4x4.CreateTranslation(_localPosition);
    }

    /// <summary>A resting pointer's hover depends on this node's placement (see <see cref="HitWatch"/>).</summary>
    internal bool HitWatched { get; set; }

    private void MarkWorldDirty()
    {
        if (HitWatched)
        {
            HitWatch.Changed();
        }
        Version++;
        _inverseDirty = true;
        if (_worldDirty)
        {
            // Reading a child's world placement cleans its parent first, so a dirty node has dirty descendants.
            return;
        }
        _worldDirty = true;
        _lossyValid = false;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldDirty();
        }
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    public override string ToString() => Name;
}
