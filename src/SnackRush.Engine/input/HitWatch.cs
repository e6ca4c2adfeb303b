namespace SnackRush.Platform;

/// <summary>
/// A number raised whenever something a resting pointer's hit test depends on changes for the nodes it watches: their
/// placement, picture or sorting order, the camera's zoom, the viewport. With it and the activity number unchanged,
/// and the hovered sprite still taking taps, the hover stands without testing again.
/// </summary>
internal static class HitWatch
{
    private static int s_version;

    public static int Version => Volatile.Read(ref s_version);

    public static void Changed() => Interlocked.Increment(ref s_version);
}
