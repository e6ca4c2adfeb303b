namespace SnackRush.Platform;

/// <summary>
/// The scene's components kept again by what the frame asks of them, each in creation order: those with a frame step
/// (most pictures, rectangles and labels have none), the tappable sprites, the canvases and the buttons. The frame
/// walks these short lists instead of every component.
/// </summary>
internal sealed class ComponentLists
{
    private readonly List<Component> _frameSteps = [];
    private readonly List<Component> _tapTargets = [];
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiButton> _buttons = [];

    public IReadOnlyList<Component> FrameSteps => _frameSteps;

    public IReadOnlyList<Component> TapTargets => _tapTargets;

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    public IReadOnlyList<UiButton> Buttons => _buttons;

    public void Add(Component component)
    {
        if (component.HasFrameStep)
        {
            _frameSteps.Add(component);
        }
        if (component is ITapTarget)
        {
            _tapTargets.Add(component);
        }
        else if (component is UiCanvas canvas)
        {
            _canvases.Add(canvas);
        }
        else if (component is UiButton button)
        {
            _buttons.Add(button);
        }
    }

    public void Remove(Component component)
    {
        if (component.HasFrameStep)
        {
            _frameSteps.Remove(component);
        }
        if (component is ITapTarget)
        {
            _tapTargets.Remove(component);
        }
        else if (component is UiCanvas canvas)
        {
            _canvases.Remove(canvas);
        }
        else if (component is UiButton button)
        {
            _buttons.Remove(button);
        }
    }

    public void DropDestroyed()
    {
        _frameSteps.RemoveAll(static c => c.IsDestroyed);
        _tapTargets.RemoveAll(static c => c.IsDestroyed);
        _canvases.RemoveAll(static c => c.IsDestroyed);
        _buttons.RemoveAll(static c => c.IsDestroyed);
    }
}
