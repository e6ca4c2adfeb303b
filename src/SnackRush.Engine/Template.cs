namespace SnackRush.Platform;

/// <summary>
/// A recipe for an object tree. "Copying a template" calls the recipe on a fresh root, so copies never share state.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// Copies are plain pictures (no state of their own beyond placement, activity, sorting order and tint), so a
    /// recycled copy is put away and handed out again instead of being destroyed and built anew.
    /// </summary>
    public bool Recyclable { get; init; }

    /// <summary>Fills <paramref name="root"/> (already named after the template) with the recipe's components and children.</summary>
    public void Build(SceneObject root) => build(root);

    public override string ToString() => Name;
}
