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

    /// <summary>The bytes of <paramref name="relative"/>, or a <see cref="MissingAssetException"/> naming it.</summary>
    public byte[] ReadAll(string relative)
    {
        try
        {
            return File.ReadAllBytes(PathOf(relative));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw MissingAssetException.Missing(Display(relative));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw MissingAssetException.Unreadable(Display(relative), e);
        }
    }
}
