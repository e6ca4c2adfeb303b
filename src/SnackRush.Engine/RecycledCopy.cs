/*
 * Walks a newly built tree once, parents before children, and keeps each node's local placement,
 * own active flag and first sprite renderer's look in a flat list that Restore writes back to the
 * same nodes. Nodes added later are not in the list, and changes of parent are not undone.
 */
namespace SnackRush.Platform;

/// <summary>How a copy of a recyclable template looked when first built, so a reused copy looks fresh again.</summary>
internal sealed class RecycledCopy
{
    private readonly List<NodeState> _nodes = [];

    public RecycledCopy(Template template, SceneObject root)
    {
        Template = template;
        // Scene.Build gets here after the recipe has run but inside its build scope, so the values
        // predate the creation steps of the copy's components.
        Capture(root);
    }

    public Template Template { get; }

    public void Restore()
    {
        foreach (var state in _nodes)
        {
            state.Node.LocalPosition = state.Position;
            state.Node.LocalScale = state.Scale;
            state.Node.LocalRotation = state.Rotation;
            state.Node.SetActive(state.Active);
            if (state.Renderer != null)
            {
                state.Renderer.SortingOrder = state.SortingOrder;
                state.Renderer.Tint = state.Tint;
            }
        }
    }

    private void Capture(SceneObject node)
    {
        var renderer = node.GetComponent<SpriteRenderer>();
        // For a node without a renderer, 0 and white only fill the record; Restore skips them.
        _nodes.Add(new NodeState(node, node.LocalPosition, node.LocalScale, node.LocalRotation, node.ActiveSelf, renderer, renderer?.SortingOrder ?? 0, renderer?.Tint ?? Rgba.White));
        for (var i = 0; i < node.ChildCount; i++)
        {
            Capture(node.GetChild(i));
        }
    }

    private readonly record struct NodeState(SceneObject Node, Vector3 Position, Vector3 Scale, Vector3 Rotation, bool Active, SpriteRenderer? Renderer, int SortingOrder, Rgba Tint);
}
