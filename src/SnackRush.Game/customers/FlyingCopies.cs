namespace SnackRush.Customers;

/// <summary>
/// Copies of scene objects that fly for a moment (a served item into its bubble, a diamond to the counter). A finished
/// copy is put away instead of destroyed and becomes the next copy: its pictures come back from their templates'
/// recycled copies, so a serve allocates nothing once the level is warm.
/// </summary>
internal sealed class FlyingCopies
{
    private readonly Stack<SceneObject> _spare = new();
    private SceneObject? _shelf;

    /// <summary>A copy of <paramref name="source"/> and its children, placed under <paramref name="parent"/> with the source's local values.</summary>
    public SceneObject CopyOf(SceneObject source, SceneObject? parent)
    {
        while (_spare.Count > 0)
        {
            var reused = _spare.Pop();
            if (!reused.IsDestroyed && reused.Scene == source.Scene && ComponentsMatch(reused, source))
            {
                reused.SetParent(parent, keepWorldPlacement: false);
                CopyPlacement(source, reused);
                reused.SetActive(true);
                CopyPictures(source, reused);
                return reused;
            }
        }
        return FreshCopy(source, parent);
    }

    /// <summary>Ends a copy's flight: its pictures go back to their templates, the copy waits hidden for the next flight.</summary>
    public void PutAway(SceneObject copy)
    {
        if (copy.IsDestroyed)
        {
            return;
        }
        copy.RecycleChildren();
        copy.SetActive(false);
        // Off the slot it flew to, so nothing that empties the slot later mistakes it for a picture.
        if (_shelf is null || _shelf.IsDestroyed)
        {
            _shelf = copy.Scene.Create("Flying Copies");
            _shelf.SetActive(false);
        }
        copy.SetParent(_shelf, keepWorldPlacement: false);
        _spare.Push(copy);
    }

    private static SceneObject FreshCopy(SceneObject source, SceneObject? parent)
    {
        // Only the source's own components are copied; its pictures are handed out by their templates.
        var copy = source.Scene.Create(source.Name, parent);
        using (source.Scene.BeginBuild())
        {
            foreach (var component in source.Components)
            {
                if (!component.IsDestroyed)
                {
                    copy.AddComponent(component.CloneForCopy());
                }
            }
        }
        CopyPlacement(source, copy);
        CopyPictures(source, copy);
        return copy;
    }

    private static void CopyPictures(SceneObject source, SceneObject copy)
    {
        var count = source.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = source.GetChild(i);
            if (child == copy || child.IsDestroyQueued)
            {
                continue;
            }
            var picture = child.RecycledFrom is { } template ? source.Scene.Instantiate(template, copy) : child.Clone(copy);
            CopyPlacement(child, picture);
        }
    }

    private static void CopyPlacement(SceneObject from, SceneObject to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalScale = from.LocalScale;
        to.LocalRotation = from.LocalRotation;
    }

    private static bool ComponentsMatch(SceneObject a, SceneObject b)
    {
        if (a.Components.Count != b.Components.Count)
        {
            return false;
        }
        for (var i = 0; i < a.Components.Count; i++)
        {
            if (a.Components[i].GetType() != b.Components[i].GetType())
            {
                return false;
            }
        }
        return true;
    }
}
