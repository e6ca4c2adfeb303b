namespace SnackRush.Tests.Platform;

public class LayeringTests
{
    [Theory]
    [InlineData("MonoGame")]
    [InlineData("SkiaSharp")]
    [InlineData("Svg")]
    [InlineData("FontStashSharp")]
    public void The_game_and_its_engine_layer_reference_no_drawing_library(string library)
    {
        var references = typeof(Engine).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty);

        Assert.DoesNotContain(references, name => name.StartsWith(library, StringComparison.OrdinalIgnoreCase));
    }
}
