namespace SnackRush.Platform;

/// <summary>Another copy of the game holds the save folder: opening a second store there would overwrite its progress.</summary>
public sealed class SaveFolderInUseException(string folder)
    : IOException($"another copy of the game is already running with the save folder {folder}; close it first")
{
    public string Folder { get; } = folder;
}
