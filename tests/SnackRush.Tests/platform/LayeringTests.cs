/*
 * Guards the layering by reading the references recorded in the built assemblies: neither layer
 * may refer to a drawing library, and the engine may not refer to the game.
 */
using SnackRush.UI;

namespace SnackRush.Tests.Platform;

public class LayeringTests
{
    public static TheoryData<string, string> LayersAndLibraries()
    {
        var data = new TheoryData<string, string>();
        foreach (var layer in new[] { "engine", "game" })
        {
            foreach (var library in new[] { "MonoGame", "SkiaSharp", "Svg", "FontStashSharp" })
            {
                data.Add(layer, library);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LayersAndLibraries))]
    public void The_game_and_its_engine_layer_reference_no_drawing_library(string layer, string library)
    {
        // One type from each layer serves to find its assembly. The list holds direct references,
        // so a library reached through another assembly does not show here.
        var assembly = layer == "engine" ? typeof(Engine).Assembly : typeof(UIManager).Assembly;
        var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty);

        // Compares the beginning of the name, so "MonoGame" also catches "MonoGame.Framework".
        Assert.DoesNotContain(references, name => name.StartsWith(library, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_engine_layer_knows_nothing_of_the_game()
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty);

        Assert.DoesNotContain("SnackRush.Game", references);
    }
}
