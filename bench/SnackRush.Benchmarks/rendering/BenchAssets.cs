using SnackRush.Desktop.Art;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>The shipped assets: beside the benchmark's build when copied there, else the repository's assets folder above it.</summary>
internal static class BenchAssets
{
    public static AssetFolder Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "emoji")) && Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return new AssetFolder(candidate);
            }
        }
        throw new DirectoryNotFoundException($"no assets folder (with emoji/ and fonts/) at or above {AppContext.BaseDirectory}");
    }
}
