using System.Runtime.CompilerServices;

namespace SnackRush.Platform;

/// <summary>
/// The lookup every manager uses: the cached instance, or, on first use and whenever the cached one was destroyed
/// or belongs to another scene, the one component of that type in the active scene.
/// </summary>
/// <remarks>
/// Managers are looked up many times a frame. The check of the cached one is small enough to be inlined where the
/// type is known, and the class has no static constructor of its own (a field initializer subscribes to scene ends),
/// so a lookup is a few field reads with no class-initialisation check or generic dictionary in the way.
/// </remarks>
public static class SingleInstance<T> where T : Component
{
    private static T? _cached;

    // Forgotten when a scene ends, so no static field keeps a component of a scene that is gone.
    private static readonly bool Subscribed = Subscribe();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Find()
    {
        var cached = _cached;
        var engine = Engine.Current;
        if (cached is not null && engine is not null && !cached.IsDestroyed && cached.Scene == engine.Scene)
        {
            return cached;
        }
        return FindAgain(engine);
    }

    /// <summary>The instance, or a clear failure naming the missing manager (a scene built without it is a programming error).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Get() => Find() ?? Missing();

    private static T? FindAgain(Engine? engine)
    {
        _ = Subscribed;
        if (engine is null)
        {
            return null;
        }
        _cached = engine.Scene.FindFirst<T>();
        return _cached;
    }

    private static T Missing() => throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    private static bool Subscribe()
    {
        Engine.SceneEnded += static () => _cached = null;
        return true;
    }
}
