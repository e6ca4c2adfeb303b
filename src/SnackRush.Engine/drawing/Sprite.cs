using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// A picture by name, with its size in the units of the space it is drawn in (world units for sprite renderers,
/// canvas pixels for UI images). The desktop resolves <see cref="Name"/> to a texture; headless it is just a name.
/// </summary>
public sealed class Sprite(string name, Vector2 size, Vector2? pivot = null)
{
    public string Name { get; } = name;

    public Vector2 Size { get; } = size;

    /// <summary>Where the object's origin sits on the picture: (0.5, 0.5) is the centre, (0.5, 0) the bottom middle.</summary>
    public Vector2 Pivot { get; } = pivot ?? new Vector2(0.5f, 0.5f);

    public override string ToString() => Name;
}
