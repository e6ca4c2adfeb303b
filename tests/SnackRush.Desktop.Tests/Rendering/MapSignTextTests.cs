/*
 * Checks that each shop's name fits its plate on the map at several screen heights and text
 * scales. It follows the steps of drawing: an authored size in pixels, the size wanted at the text
 * scale, then the size TextFit chooses for the plate.
 */
using SnackRush.Content;
using SnackRush.Content.Screens;
using SnackRush.Data;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters.Map;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;

namespace SnackRush.Desktop.Tests.Rendering;

/// <summary>The shops' names on their plates, measured in the game's own font as the map draws them.</summary>
public class MapSignTextTests
{
    // The map's camera at 16:9 shows 13 units of height.
    [Theory]
    [InlineData(1080, 1f)]
    [InlineData(1080, 1.5f)]
    [InlineData(720, 1.5f)]
    public void Every_shop_name_outline_and_all_stays_between_its_plates_rivets(int screenHeight, float textScale)
    {
        using var fonts = new FontLibrary();
        var pixelsPerUnit = screenHeight / 13f;
        foreach (var restaurant in Enum.GetValues<EnumRestaurantNames>().Where(r => r != EnumRestaurantNames.NONE))
        {
            var title = RestaurantLooks.Of(restaurant).Title;
            // At 1080 pixels a unit is about 83.1 pixels, so the authored size is 35; at 720 it is
            // 23.
            var authored = (int)MathF.Round(0.42f * pixelsPerUnit);
            var wanted = TextFit.Wanted(authored, textScale);
            var widthAtWanted = fonts.Get(FontFace.Title, wanted).MeasureString(title).X;
            var drawn = TextFit.Chosen(authored, wanted, MapScreen.NamePlateFace * pixelsPerUnit, widthAtWanted);

            // Measured afresh at the chosen size, since glyph widths need not scale evenly, with
            // the outline counted once for each side.
            var inked = fonts.Get(FontFace.Title, drawn).MeasureString(title).X + (2f * TextFit.OutlineWidth(drawn));

            Assert.True(inked <= Signs.NamePlateClearWidth * pixelsPerUnit,
                $"\"{title}\" at {textScale:P0} on a {screenHeight}-pixel screen is {inked:0.#} px wide with its outline; the rivets leave {Signs.NamePlateClearWidth * pixelsPerUnit:0.#} px");
        }
    }
}
