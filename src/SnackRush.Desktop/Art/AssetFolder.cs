using SnackRush.Platform;

namespace SnackRush.Desktop.Art;

/// <summary>Where the shipped assets live: the folder the build copies ../../assets into, beside the executable.</summary>
public sealed class AssetFolder(string root)
{
    /// <summary>The assets beside the running executable.</summary>
    public static AssetFolder Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string Root { get; } = root;

    /// <summary>The absolute path of <paramref name="relative"/> ("emoji/x.svg").</summary>
    public string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>How messages name a file: "assets/emoji/x.svg", whatever the machine's folder is.</summary>
    public static string Display(string relative) => "assets/" + relative.Replace('\\', '/');

    // Far above any font or picture shipped; a path that leads to a device or a named pipe is never read without end.
    private const int MaxAssetBytes = 32 << 20;

    /// <summary>The bytes of <paramref name="relative"/>, or a <see cref="MissingAssetException"/> naming it.</summary>
    public byte[] ReadAll(string relative)
    {
        var read = BoundedFile.Read(PathOf(relative), MaxAssetBytes);
        return read.Outcome switch
        {
            FileReadOutcome.Read => read.Bytes,
            FileReadOutcome.Missing => throw MissingAssetException.Missing(Display(relative)),
            _ => throw MissingAssetException.Unreadable(Display(relative), new IOException(read.Problem)),
        };
    }
}
