namespace SnackRush.Desktop.Art;

/// <summary>
/// An asset the game needs is absent, unreadable, or has no painter. The message is one line naming it, fit to print
/// to the player as is (e.g. "Missing art: assets/emoji/gem-stone.svg").
/// </summary>
public sealed class MissingAssetException : Exception
{
    public MissingAssetException()
    {
    }

    public MissingAssetException(string message)
        : base(message)
    {
    }

    public MissingAssetException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public MissingAssetException(string message, string asset, Exception? innerException = null)
        : base(message, innerException)
    {
        Asset = asset;
    }

    /// <summary>The file, relative to the executable's folder ("assets/emoji/x.svg"), or the drawn name ("drawn:x").</summary>
    public string? Asset { get; }

    internal static MissingAssetException Missing(string asset) => new($"Missing art: {asset}", asset);

    internal static MissingAssetException Unreadable(string asset, Exception? cause) =>
        new($"Unreadable art: {asset}" + (cause is null ? "" : $" ({cause.Message})"), asset, cause);
}
