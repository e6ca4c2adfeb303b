using System.Runtime.CompilerServices;

namespace SnackRush.Platform;

/// <summary>
/// The lookup every manager uses: the cached instance, or, on first use and whenever the cached one was destroyed
/// or belongs to another scene, the one component of that type in the active scene.
/// </summary>
public static class SingleInstance<T> where T : Component
{
    // A slot of one shared table, not a static field of its own: a type's first lookup (often in play) allocates
    // nothing, and ending a scene empties every slot at once.
    private static readonly int Slot = SingleInstanceSlots.Claim();

    // Looked up many times a frame: the check of the cached one is small enough to be inlined where the type is known.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Find()
    {
        var engine = Engine.Current;
        // Only a T is ever stored in this slot.
        var cached = Unsafe.As<T?>(SingleInstanceSlots.Read(Slot));
        if (engine is not null && cached is not null && !cached.IsDestroyed && cached.Scene == engine.Scene)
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
        if (engine is null)
        {
            return null;
        }
        var found = engine.Scene.FindFirst<T>();
        SingleInstanceSlots.Write(Slot, found);
        return found;
    }

    private static T Missing() => throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}

/// <summary>The cached instances of every <see cref="SingleInstance{T}"/>, one slot per type, forgotten when a scene ends.</summary>
internal static class SingleInstanceSlots
{
    // Room for every manager type the game has; a table that runs out grows (tests reach many types).
    private static Component?[] _slots = new Component?[64];
    private static int _claimed;
    private static readonly Lock Gate = new();

    static SingleInstanceSlots() => Engine.SceneEnded += static () => Array.Clear(Volatile.Read(ref _slots));

    public static int Claim()
    {
        lock (Gate)
        {
            if (_claimed == _slots.Length)
            {
                var larger = new Component?[_slots.Length * 2];
                _slots.CopyTo(larger, 0);
                Volatile.Write(ref _slots, larger);
            }
            return _claimed++;
        }
    }

    // A write racing a growth may land in the old table; the lookup then just searches again.
    public static Component? Read(int slot) => Volatile.Read(ref _slots)[slot];

    public static void Write(int slot, Component? instance) => Volatile.Read(ref _slots)[slot] = instance;
}
