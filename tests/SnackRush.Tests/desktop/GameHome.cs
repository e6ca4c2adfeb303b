namespace SnackRush.Tests.Desktop;

/// <summary>A data and settings folder the executable is pointed at, so runs can share a save or start from a made one.</summary>
internal sealed class GameHome
{
    private GameHome(string root) => Root = root;

    public string Root { get; }

    public string SaveFolder => Path.Combine(Root, "data", "snackrush");

    /// <summary>The environment that points the executable at this folder.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["XDG_DATA_HOME"] = Path.Combine(Root, "data"),
        ["XDG_CONFIG_HOME"] = Path.Combine(Root, "config"),
    };

    /// <summary>A fresh folder, with a save holding <paramref name="saved"/> written as the game writes its own.</summary>
    public static GameHome Create(params (string key, int value)[] saved)
    {
        var home = new GameHome(Directory.CreateTempSubdirectory("snackrush-home-").FullName);
        if (saved.Length > 0)
        {
            using var store = new FileStore(home.SaveFolder, FileStoreWrites.Synchronous);
            foreach (var (key, value) in saved)
            {
                store.SetInt(key, value);
            }
            store.Flush();
        }
        return home;
    }

    /// <summary>Writes an input script into the folder and returns its path.</summary>
    public string Script(string name, string steps)
    {
        var path = Path.Combine(Root, name);
        File.WriteAllText(path, steps);
        return path;
    }
}
