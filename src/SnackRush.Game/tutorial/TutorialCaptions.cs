namespace SnackRush.Tutorial;

/// <summary>
/// The line shown with each tutorial step of a kitchen copy ("Tap the patties to put one on the grill"). It lives on
/// the kitchen's root, beside the steps it describes, and goes with the copy.
/// </summary>
public sealed class TutorialCaptions : Component
{
    private readonly Dictionary<TutorialObject, string> _captions = new(ReferenceEqualityComparer.Instance);

    public void Set(TutorialObject step, string caption) => _captions[step] = caption;

    /// <summary>The step's caption; empty when it has none.</summary>
    public string Of(TutorialObject step) => _captions.TryGetValue(step, out var caption) ? caption : string.Empty;
}
