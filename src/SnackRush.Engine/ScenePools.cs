namespace SnackRush.Platform;

/// <summary>
/// The spare objects of one scene, kept for reuse so play allocates nothing once warm: copies of recyclable templates,
/// and the game's own pools of records (<see cref="Get{T}"/>). They end with the scene, so nothing pooled can refer to
/// an object of a scene that has ended; a new scene fills its pools again while it loads (see <see cref="Prewarm"/>).
/// </summary>
public sealed class ScenePools
{
    private readonly Scene _scene;
    private readonly Dictionary<Type, object> _pools = [];
    private readonly Dictionary<Template, Stack<SceneObject>> _copies = [];
    private SceneObject? _bin;

    internal ScenePools(Scene scene) => _scene = scene;

    /// <summary>This scene's one pool of type <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_pools.TryGetValue(typeof(T), out var pool))
        {
            pool = new T();
            _pools[typeof(T)] = pool;
        }
        return (T)pool;
    }

    /// <summary>Whether a pool of type <typeparamref name="T"/> was made in this scene.</summary>
    public bool Has<T>() where T : class => _pools.ContainsKey(typeof(T));

    /// <summary>Spare copies of <paramref name="template"/> waiting to be handed out.</summary>
    public int SpareCopies(Template template) => _copies.TryGetValue(template, out var spare) ? spare.Count : 0;

    /// <summary>Every spare copy waiting, of every template (for checks that nothing pooled went stale).</summary>
    public IEnumerable<SceneObject> AllSpareCopies => _copies.Values.SelectMany(static spare => spare);

    /// <summary>
    /// Builds copies of a recyclable template now, until <paramref name="count"/> are spare, so play later takes them
    /// without building (call it while the scene or a kitchen loads).
    /// </summary>
    public void Prewarm(Template template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.Recyclable)
        {
            throw new ArgumentException($"Template '{template.Name}' is not recyclable; only recyclable copies are kept.", nameof(template));
        }
        while (SpareCopies(template) < count)
        {
            var copy = _scene.Build(template, Bin());
            PutAway(copy);
        }
    }

    /// <summary>A spare copy of <paramref name="template"/>, looking as first built, or null when none waits.</summary>
    internal SceneObject? TakeCopy(Template template)
    {
        if (!_copies.TryGetValue(template, out var spare) || spare.Count == 0)
        {
            return null;
        }
        var copy = spare.Pop();
        copy.Recycling!.Restore();
        return copy;
    }

    /// <summary>Keeps a recycled copy aside, hidden, off whatever it was placed under.</summary>
    internal void PutAway(SceneObject copy)
    {
        copy.IsDestroyQueued = false;
        if (copy.IsDestroyed || copy.Recycling is null)
        {
            return;
        }
        copy.SetActive(false);
        copy.SetParent(Bin(), keepWorldPlacement: false);
        if (!_copies.TryGetValue(copy.Recycling.Template, out var spare))
        {
            spare = new Stack<SceneObject>();
            _copies[copy.Recycling.Template] = spare;
        }
        spare.Push(copy);
    }

    internal void Clear()
    {
        _copies.Clear();
        _pools.Clear();
        _bin = null;
    }

    private SceneObject Bin()
    {
        if (_bin is null || _bin.IsDestroyed)
        {
            _bin = _scene.Create("Recycled Copies");
            _bin.SetActive(false);
        }
        return _bin;
    }
}
