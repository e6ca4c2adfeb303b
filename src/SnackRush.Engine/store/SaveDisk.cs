namespace SnackRush.Platform;

/// <summary>
/// The file operations of the store, a method per step, so a test can make any step fail the way a full, failing or
/// read-only disk would, or look at the folder between two steps as a kill would leave it (root ignores folder
/// permissions, so they cannot stand in for that).
/// </summary>
internal class SaveDisk
{
    private const int EXDEV = 18;
    private const int EPERM = 1;
    private const int EMLINK = 31;

    public static SaveDisk Real { get; } = new();

    public virtual FileRead Read(string path, int maxBytes) => BoundedFile.Read(path, maxBytes);

    public virtual void Write(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public virtual void SyncFile(FileStream stream, string path) => PosixFileSync.SyncFile(stream, path);

    /// <summary>
    /// Gives the file <paramref name="existing"/> a second name: a hard link, so the old save stays whole and in
    /// place; a durable copy where the file system makes no links.
    /// </summary>
    public virtual void KeepAside(string existing, string newName)
    {
        if (!OperatingSystem.IsWindows())
        {
            var errno = PosixFile.HardLink(existing, newName);
            if (errno == 0)
            {
                return;
            }

            // No links here: another file system, or one without them (EOPNOTSUPP is 95 on Linux, 45/102 on macOS).
            if (errno is not (EXDEV or EPERM or EMLINK or 95 or 45 or 102))
            {
                throw new IOException($"{PosixFile.Describe(errno)} : '{newName}'", errno);
            }
        }

        File.Copy(existing, newName);
        using var copy = new FileStream(newName, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        SyncFile(copy, newName);
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/> in one atomic step.</summary>
    public virtual void Rename(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>Moves a damaged file or folder to a name that is free; never replaces anything.</summary>
    public virtual void SetAside(string path, string aside)
    {
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }
    }

    public virtual void SyncFolder(string folder) => PosixFileSync.SyncFolder(folder);
}
