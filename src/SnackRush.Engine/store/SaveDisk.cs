namespace SnackRush.Platform;

/// <summary>
/// The file operations of one save, a method per step, so a test can make any step fail the way a full or failing
/// disk would (root ignores folder permissions, so they cannot stand in for that).
/// </summary>
internal class SaveDisk
{
    public static SaveDisk Real { get; } = new();

    public virtual void Write(FileStream stream, ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public virtual void SyncFile(FileStream stream, string path) => PosixFileSync.SyncFile(stream, path);

    public virtual void Replace(string source, string target, string backup) =>
        File.Replace(source, target, backup, ignoreMetadataErrors: true);

    public virtual void Move(string source, string target) => File.Move(source, target);

    public virtual void SyncFolder(string folder) => PosixFileSync.SyncFolder(folder);
}
