namespace SnackRush.Platform;

/// <summary>
/// The scene's components kept again by what the frame asks of them, each in creation order: those with a frame step
/// (most pictures, rectangles and labels have none), the tappable sprites, the canvases and the buttons. The frame
/// walks these short lists instead of every component.
/// </summary>
internal sealed class ComponentLists
{
    private readonly FrameStepList _frameSteps = new();
    private readonly List<Component> _tapTargets = [];
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiButton> _buttons = [];

    public FrameStepList FrameSteps => _frameSteps;

    public IReadOnlyList<Component> TapTargets => _tapTargets;

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    public IReadOnlyList<UiButton> Buttons => _buttons;

    /// <summary>Changes whenever a tap target joins or leaves <see cref="TapTargets"/>, so results kept by index know they are stale.</summary>
    public int TapTargetsVersion { get; private set; }

    public void Add(Component component) => Change(component, add: true);

    public void Remove(Component component) => Change(component, add: false);

    public void DropDestroyed()
    {
        _frameSteps.DropDestroyed();
        if (_tapTargets.RemoveAll(static c => c.IsDestroyed) > 0)
        {
            TapTargetsVersion++;
            HitWatch.Changed();
        }
        _canvases.RemoveAll(static c => c.IsDestroyed);
        _buttons.RemoveAll(static c => c.IsDestroyed);
    }

    private void Change(Component component, bool add)
    {
        if (component.HasFrameStep)
        {
            if (add)
            {
                _frameSteps.Add(component);
            }
            else
            {
                _frameSteps.Remove(component);
            }
        }
        if (component is ITapTarget)
        {
            Change(_tapTargets, component, add);
            TapTargetsVersion++;
            HitWatch.Changed();
        }
        else if (component is UiCanvas canvas)
        {
            Change(_canvases, canvas, add);
        }
        else if (component is UiButton button)
        {
            Change(_buttons, button, add);
        }
    }

    private static void Change<T>(List<T> list, T item, bool add)
    {
        if (add)
        {
            list.Add(item);
        }
        else
        {
            list.Remove(item);
        }
    }
}
