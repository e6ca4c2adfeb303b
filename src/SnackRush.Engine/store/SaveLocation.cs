namespace SnackRush.Platform;

/// <summary>Where saved progress lives when the host names no folder.</summary>
public static class SaveLocation
{
    public const string FolderName = "snackrush";

    /// <summary>
    /// The platform's per-user data folder plus <see cref="FolderName"/>: on Linux <c>$XDG_DATA_HOME/snackrush</c>,
    /// else <c>~/.local/share/snackrush</c>. Null when the platform names no such folder (no home directory).
    /// </summary>
    public static string? DefaultFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(root) ? null : Path.Combine(root, FolderName);
    }
}
