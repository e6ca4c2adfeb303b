namespace SnackRush.Platform;

/// <summary>Templates stored by name (the kitchens: "BURGER", …), loaded asynchronously.</summary>
public sealed class ResourceStore(GameClock clock)
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly List<LoadRequest> _pending = [];

    public void Register(Template template) => _templates[template.Name] = template;

    public bool Contains(string name) => _templates.ContainsKey(name);

    public IEnumerable<string> Names => _templates.Keys;

    /// <summary>Starts a load; it completes on a later frame with the template, or with nothing for an unknown name.</summary>
    public LoadRequest LoadAsync(string name)
    {
        var request = new LoadRequest(name) { StartedFrame = clock.FrameCount };
        _pending.Add(request);
        return request;
    }

    /// <summary>Completes the loads started before this frame (called by the engine at the start of a frame).</summary>
    internal void CompletePending()
    {
        var frame = clock.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var request = _pending[i];
            if (request.StartedFrame < frame)
            {
                _templates.TryGetValue(request.Name, out var template);
                request.Complete(template);
                _pending.RemoveAt(i--);
            }
        }
    }
}

/// <summary>An asynchronous load of a template; <see cref="Result"/> is null when the name is unknown.</summary>
public sealed class LoadRequest
{
    internal LoadRequest(string name) => Name = name;

    public string Name { get; }

    public bool IsDone { get; private set; }

    public Template? Result { get; private set; }

    internal long StartedFrame { get; set; } = -1;

    internal void Complete(Template? template)
    {
        Result = template;
        IsDone = true;
    }
}
