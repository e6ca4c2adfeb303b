namespace SnackRush.Platform;

/// <summary>
/// The lookup every manager uses: the cached instance, or, on first use and whenever the cached one was destroyed
/// or belongs to another scene, the one component of that type in the active scene.
/// </summary>
public static class SingleInstance<T> where T : Component
{
    private static T? _cached;

    // Forgotten when a scene ends, so no static field keeps a component of a scene that is gone.
    static SingleInstance() => Engine.SceneEnded += static () => _cached = null;

    public static T? Find()
    {
        var engine = Engine.Current;
        if (engine is null)
        {
            return null;
        }
        if (_cached is null || _cached.IsDestroyed || _cached.Scene != engine.Scene)
        {
            _cached = engine.Scene.FindFirst<T>();
        }
        return _cached;
    }

    /// <summary>The instance, or a clear failure naming the missing manager (a scene built without it is a programming error).</summary>
    public static T Get() => Find() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
