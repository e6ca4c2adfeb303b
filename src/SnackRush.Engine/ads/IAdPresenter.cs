namespace SnackRush.Platform;

/// <summary>
/// Shows a loaded advert over the whole game and says how the viewing went: the desktop's sponsored clip, or a
/// scripted stand-in in tests. Called on the main thread; it reports back on the main thread too.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Starts showing; false when it cannot, and the video then reports that it failed to show.</summary>
    bool TryPresent(IAdViewing viewing);

    /// <summary>Advances the advert being shown by the frame time.</summary>
    void Update(float deltaTime);
}

/// <summary>How a presenter reports on the advert it shows.</summary>
public interface IAdViewing
{
    /// <summary>The advert played to its end: the reward is earned (the advert may stay up until dismissed).</summary>
    void PlayedToEnd();

    /// <summary>The player closed the advert; after this the presenter reports nothing more on it.</summary>
    void Dismissed();
}
