/*
 * Checks that the emoji named in the art catalogue exist as usable SVG files in the repository.
 * EmojiNames turns the catalogue into test cases, and each case finds the repository root, loads
 * its file and inspects the XML. The files are read from the source tree, so the tests need the
 * solution file in a folder above them.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using SnackRush.Content;

// Not SnackRush.Tests.Content: that namespace would hide SnackRush.Content from the other test folders.
namespace SnackRush.Tests.Assets;

public class ArtCatalogTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// Strips the prefix, so "emoji:x" yields "x", and drops repeats because several sprites may
    /// share a picture.
    /// </summary>
    public static TheoryData<string> EmojiNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in Art.All.Select(s => s.Name).Where(n => n.StartsWith("emoji:", StringComparison.Ordinal)).Distinct())
        {
            names.Add(name["emoji:".Length..]);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(EmojiNames))]
    public void Every_emoji_the_game_names_ships_as_one_svg_document_with_a_view_box(string emoji)
    {
        var path = Path.Combine(RepoRoot(), "assets", "emoji", emoji + ".svg");
        Assert.True(File.Exists(path), $"assets/emoji/{emoji}.svg is missing; add it to tools/emoji/icons.txt and run extract.mjs");

        var root = XDocument.Load(path).Root!;
        Assert.Equal(Svg + "svg", root.Name);
        // Descendants leaves out the root, so this rejects only nested svg elements.
        Assert.Empty(root.Descendants(Svg + "svg"));
        var box = ((string?)root.Attribute("viewBox") ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(v => double.TryParse(v, CultureInfo.InvariantCulture, out var n) ? n : double.NaN)
            .ToArray();
        // The pattern needs exactly four numbers with positive width and height. A missing
        // attribute gives an empty array and fails; NaN is looked for separately because the first
        // two places accept any number.
        Assert.True(box is [_, _, > 0, > 0] && !box.Any(double.IsNaN), $"{emoji}.svg has no usable viewBox");
    }

    // Builds may put the binaries outside the tree (--artifacts-path); the source file's own path then finds it.
    private static string RepoRoot([CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) })
        {
            for (var dir = start is null ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "SnackRush.sln")))
                {
                    return dir.FullName;
                }
            }
        }

        throw new InvalidOperationException("No folder holding SnackRush.sln above the tests.");
    }
}
