namespace SnackRush.Platform;

/// <summary>
/// A number raised whenever something a resting pointer's hover depends on changes: any change of activity or of the
/// tap targets, a button's interactable flag, and for the nodes the hover watches their placement, picture or sorting
/// order, the camera's zoom, the viewport. While it stands, and the hovered sprite still takes taps, the hover stands
/// without testing again.
/// </summary>
internal static class HitWatch
{
    private static int s_version;

    public static int Version => Volatile.Read(ref s_version);

    public static void Changed() => Interlocked.Increment(ref s_version);
}
