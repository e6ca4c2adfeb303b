using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Tests.Rendering;

/// <summary>Larger text: each label grows by the player's scale as far as its box allows, and not at all at 100 %.</summary>
public class TextFitTests
{
    [Theory]
    // At 100 % a label keeps its size, even one that overflows its box as authored.
    [InlineData(40, 1f, 1000f, 300f, 40)]
    [InlineData(40, 1f, 100f, 300f, 40)]
    // Room to grow: the full scale.
    [InlineData(40, 1.25f, 1000f, 300f, 50)]
    [InlineData(40, 1.5f, 1000f, 300f, 60)]
    [InlineData(40, 1.5f, 300f, 300f, 60)]
    // A box too narrow for the full scale: as large as fits, never below the authored size.
    [InlineData(40, 1.5f, 250f, 300f, 50)]
    [InlineData(40, 1.5f, 100f, 300f, 40)]
    public void A_label_grows_by_the_text_scale_only_as_far_as_its_box_and_never_shrinks(int authored, float scale, float box, float widthAtWanted, int drawn)
    {
        var wanted = TextFit.Wanted(authored, scale);

        Assert.Equal(drawn, TextFit.Chosen(authored, wanted, box, widthAtWanted));
    }
}
